using FourFronts.Game.Services;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend;

/// <summary>
/// The base of every popup screen: its kind, its close button and whether it shows. A
/// derived popup wires its own buttons on its first frame and answers them in
/// <see cref="SetButton"/> after calling the base, so the close button always works.
/// </summary>
public abstract class PopUp : Component
{
    public TheUIManager.SCREEN ePopup;
    public Button? buClose;
    public SceneObject? objGameobject;
    public bool isShowing;

    public bool IS_SHOWING => isShowing;

    protected override void Awake() => objGameobject = SceneObject;

    protected override void Start()
    {
        var close = buClose;
        close?.OnClick.AddListener(() => SetButton(close));
    }

    /// <summary>Makes a press of each of <paramref name="buttons"/> call <see cref="SetButton"/> with it (on the first frame).</summary>
    protected void Wire(params Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button is null) continue;
            button.OnClick.AddListener(() => SetButton(button));
        }
    }

    /// <summary>The base answers only the close button: the back sound, and the popup hides.</summary>
    public virtual void SetButton(Button _bu)
    {
        if (_bu != buClose) return;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickBack);
        TheUIManager.Instance?.HidePopup(ePopup);
    }

    protected override void OnEnable() => isShowing = ePopup != TheUIManager.SCREEN.success;

    protected override void OnDisable() => isShowing = false;

    /// <summary>Shows or hides the popup's own object.</summary>
    public void Active(bool _active)
    {
        objGameobject ??= SceneObject;
        objGameobject.SetActive(_active);
    }
}
