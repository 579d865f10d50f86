using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Towers.Hud;

/// <summary>
/// The in-level head-up display: hearts, gold and "wave / waves", the wave banner, the
/// flash when the home base loses hearts, and the button that opens the skill panel.
/// </summary>
public sealed class TheUiGameplay : Component
{
    public static TheUiGameplay? Instance { get; private set; }

    public Image ImaBoardWave = null!;
    public SceneObject objBloodAlarm = null!;
    public Sprite? sprStartWave;
    public Sprite? sprLastWave;
    public Button buCallSupporter = null!;
    public SceneObject TRACK_SUPPORTER = null!;
    public SceneObject? BOX_COLLIER_OF_TRACK_SUPPORTER;
    public Text m_txtWave = null!;
    public Text m_txtCurrentCoin = null!;
    public Text m_txtCurrentHeart = null!;

    private TheEventManager.GameEvent? _updateBoard;
    private Action? _callSupporter;

    protected override void Awake()
    {
        if (Instance is null || !Instance.IsActiveAndEnabled) Instance = this;
        ImaBoardWave.SceneObject.SetActive(false);
        objBloodAlarm.SetActive(false);
        _callSupporter ??= ButtonCallSupporter;
        buCallSupporter.OnClick.AddListener(_callSupporter);
    }

    protected override void OnEnable()
    {
        Instance ??= this;
        _updateBoard ??= UpdateBoardInfoOfLevel;
        TheEventManager.OnUpdateBoard += _updateBoard;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnUpdateBoard -= _updateBoard;
        if (Instance == this) Instance = null;
    }

    /// <summary>Redraws the three counters; the wave counter reads 0 / N before the first wave.</summary>
    public void UpdateBoardInfoOfLevel()
    {
        var level = ThePrefabLevel.Instance;
        if (level is null) return;
        CounterText.Show(m_txtCurrentHeart, level.m_iCurrentHeart);
        CounterText.Show(m_txtCurrentCoin, level.m_iCurrentCoin);
        CounterText.ShowOutOf(m_txtWave, level.m_iCurrentWave, level.iTotalWave);
    }

    public void ShowTextStartWave() => ShowBanner(sprStartWave);

    public void ShowTextLastWave() => ShowBanner(sprLastWave);

    /// <summary>Flashes the hearts alarm, unless it is already showing.</summary>
    public void ShowBloodAlarm()
    {
        if (!objBloodAlarm.ActiveSelf) objBloodAlarm.SetActive(true);
    }

    /// <summary>Opens or closes the skill panel.</summary>
    public void ButtonCallSupporter()
    {
        var open = TRACK_SUPPORTER.ActiveSelf;
        TheSoundManager.PlaySound(open ? TheSoundManager.SOUND.ClickBack : TheSoundManager.SOUND.ClickNext);
        TRACK_SUPPORTER.SetActive(!open);
        BOX_COLLIER_OF_TRACK_SUPPORTER?.SetActive(open);
    }

    private void ShowBanner(Sprite? look)
    {
        ImaBoardWave.Sprite = look;
        // Restart the banner's own lifetime when it is shown again while still up.
        ImaBoardWave.SceneObject.SetActive(false);
        ImaBoardWave.SceneObject.SetActive(true);
        MusicManager.Instance?.Play();
    }
}
