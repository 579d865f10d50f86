using FourFronts.Game.Model;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend;

/// <summary>
/// The splash: the game's logo fades in, stays a moment, and the intro follows. A click
/// or a key cuts the wait short once the logo is up.
/// </summary>
public sealed class MainCode_Slash : Component
{
    /// <summary>Real seconds the logo takes to fade in.</summary>
    public const float FadeSeconds = 0.6f;

    public Image? m_imLogoSlash;

    /// <summary>Real seconds from the start of the scene to the intro.</summary>
    public float m_fShowSeconds = 2.2f;

    private float _shown;
    private bool _left;

    protected override void Awake() => TheEventManager.PostEvent_StartScene();

    protected override void Start()
    {
        if (m_imLogoSlash is not null && GameLogo.Find(SceneObject.Engine) is { } logo) m_imLogoSlash.Sprite = logo;

        ShowLogo(0f);
    }

    protected override void Update()
    {
        _shown += Time.UnscaledDeltaTime;
        ShowLogo(MathF.Min(1f, _shown / FadeSeconds));
        var skipped = _shown >= FadeSeconds && (Input.PointerDown || Input.ActionDown(GameAction.Confirm) || Input.ActionDown(GameAction.StartOrHalt) || Input.ActionDown(GameAction.Back));
        if (!_left && (_shown >= m_fShowSeconds || skipped))
        {
            _left = true;
            ChangeOtherScene();
        }
    }

    /// <summary>On to the intro once the splash has been seen.</summary>
    public void ChangeOtherScene() => TheUIManager.Instance?.OpenScene(TheUIManager.SCENE.Menu);

    private void ShowLogo(float opacity)
    {
        m_imLogoSlash?.Color = Colour.White.WithOpacity(opacity);
    }
}
