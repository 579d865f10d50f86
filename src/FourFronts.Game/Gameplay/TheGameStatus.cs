using System.Collections;
using FourFronts.Game.Frontend;
using FourFronts.Game.Gameplay.Commands;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// The level's state and its three buttons: start / halt, fast-forward and pause. Time
/// freezes while a popup covers a level in play, and victory and defeat play their
/// sound and open their screen.
/// </summary>
public sealed class TheGameStatus : Component
{
    public enum GAME_STATUS
    {
        Loading = 0,
        WaittingUser = 1,
        Playing = 2,
        Pausing = 3,
        Winning = 4,
        Losing = 5,
    }

    public enum SPECIAL_SKILL
    {
        Normal = 0,
        Freeze = 1,
        HomeDefense = 2,
    }

    public static TheGameStatus? Instance { get; private set; }

    public Button? m_buStartGame;
    public Button? m_buFastSpeed;
    public Button? m_buPause;
    public Sprite? sprPause;
    public Sprite? sprPlay;
    public SceneObject? objStartWaveNote;
    public SceneObject? txtPause;
    public GAME_STATUS m_eGamestatus = GAME_STATUS.Loading;
    public SPECIAL_SKILL m_eSpecialSkill = SPECIAL_SKILL.Normal;
    /// <summary>
    /// The time scale to come back to when the last popup closes. It starts at normal speed:
    /// a popup first shown over a lost level (the defeat screen) remembers nothing, and a
    /// revive that closes it must not leave the level frozen.
    /// </summary>
    public float fCurrentTimeScale = 1f;
    public bool bQuit;

    private static readonly Colour FastOffTint = Colour.Grey;

    public static bool IsPlaying => Instance?.m_eGamestatus == GAME_STATUS.Playing;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Hook(m_buStartGame);
        Hook(m_buFastSpeed);
        Hook(m_buPause);
        HandleStatusOfButtonFaster();
    }

    protected override void OnEnable()
    {
        Instance ??= this;
        if (bQuit) return;
        TheEventManager.OnShowPopup += HandleShowPopup;
        TheEventManager.OnHidePopup += HandleHidePopup;
        TheEventManager.OnChangeTimeScale += HandleStatusOfButtonFaster;
    }

    protected override void OnDisable()
    {
        if (!bQuit)
        {
            TheEventManager.OnShowPopup -= HandleShowPopup;
            TheEventManager.OnHidePopup -= HandleHidePopup;
            TheEventManager.OnChangeTimeScale -= HandleStatusOfButtonFaster;
        }

        if (Instance == this) Instance = null;
    }

    private void Hook(Button? button)
    {
        if (button is null) return;
        button.OnClick.AddListener(() => SetButton(button));
    }

    /// <summary>What a press of one of the three HUD buttons does in the current state.</summary>
    public void SetButton(Button pButton)
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        if (pButton == m_buStartGame) PlayerCommands.Issue(PlayerCommand.Start());
        else if (pButton == m_buFastSpeed) PlayerCommands.Issue(PlayerCommand.Speed((int)TheDataManager.TIME_SCALE == 1 ? 2 : 1));
        else if (pButton == m_buPause) PlayerCommands.Issue(PlayerCommand.Pause());
    }

    /// <summary>The start / halt command: the first press starts the waves, later ones halt and go on; false once the level is over.</summary>
    public bool PressStart()
    {
        switch (m_eGamestatus)
        {
            case GAME_STATUS.Loading:
                TheDataManager.TIME_SCALE = 1f;
                m_eGamestatus = GAME_STATUS.Playing;
                ThePrefabLevel.Instance?.LoadWave();
                objStartWaveNote?.SetActive(false);
                ShowPlaying(true);
                return true;
            case GAME_STATUS.Playing:
                m_eGamestatus = GAME_STATUS.WaittingUser;
                ShowPlaying(false);
                return true;
            case GAME_STATUS.WaittingUser:
                m_eGamestatus = GAME_STATUS.Playing;
                ShowPlaying(true);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The speed command: 1 normal, 2 fast-forward.</summary>
    public bool SetSpeed(int scale)
    {
        if (scale is not (1 or 2)) return false;
        TheDataManager.TIME_SCALE = scale;
        return true;
    }

    private void ShowPlaying(bool playing)
    {
        if (StartIcon() is { } icon) icon.Sprite = playing ? sprPause ?? icon.Sprite : sprPlay ?? icon.Sprite;
        txtPause?.SetActive(!playing);
    }

    /// <summary>The start button's icon: its "Icon" child on a round button, or the button's own image.</summary>
    private Image? StartIcon()
    {
        if (m_buStartGame is null) return null;
        return m_buStartGame.SceneObject.FindChild("Icon")?.GetComponent<Image>() ?? m_buStartGame.GetComponent<Image>();
    }

    /// <summary>Runs the entry action of the state just written: defeat at once, victory after a second.</summary>
    public void SetGameStatus()
    {
        switch (m_eGamestatus)
        {
            case GAME_STATUS.Losing:
                TheSoundManager.PlaySound(TheSoundManager.SOUND.gameover);
                TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.gameover);
                break;
            case GAME_STATUS.Winning:
                StartCoroutine(IE_WINNER());
                break;
        }
    }

    public IEnumerator IE_WINNER()
    {
        yield return Wait.Seconds(1f);
        TheSoundManager.PlaySound(TheSoundManager.SOUND.win);
        TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.win);
    }

    public void HandleShowPopup()
    {
        if (m_eGamestatus is GAME_STATUS.Winning or GAME_STATUS.Losing) return;
        // The reward overlay never counts as showing, so nothing would ever thaw the level
        // behind it: only a popup that holds the game freezes time.
        if (TheUIManager.Instance is { isShowing: false }) return;
        var current = TheDataManager.TIME_SCALE;
        if (current != 0f) fCurrentTimeScale = current;
        TheDataManager.TIME_SCALE = 0f;
    }

    public void HandleHidePopup()
    {
        if (TheUIManager.Instance?.isShowing == true) return;
        TheDataManager.TIME_SCALE = (int)fCurrentTimeScale;
    }

    public void HandleStatusOfButtonFaster()
    {
        if (m_buFastSpeed is null) return;
        var tint = (int)TheDataManager.TIME_SCALE == 1 ? FastOffTint : Colour.White;
        if (m_buFastSpeed.TargetGraphic is { } graphic) graphic.Color = tint;
    }
}
