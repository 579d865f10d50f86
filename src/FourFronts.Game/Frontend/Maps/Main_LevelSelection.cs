using System.Globalization;
using System.Numerics;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Game.Frontend.Keyboard;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Frontend.Maps;

/// <summary>
/// The level map of the chosen world: two pages of 15 levels that a sideways drag, the
/// wheel, the arrow keys or the page arrows turn, the stars of the world per difficulty,
/// and the buttons back, settings, video gifts and bug report.
/// </summary>
public sealed class Main_LevelSelection : Component, ISceneKeys, IFocusScene
{
    /// <summary>Real seconds a hint (why a level is locked) stays up.</summary>
    public const float HintSeconds = 2.5f;

    public static Main_LevelSelection? Instance { get; private set; }

    public Vector2 m_vMouseDown;
    public Vector2 m_vMouseUp;
    public Vector3 m_vCam1;
    public Vector3 m_vCam2;
    public SceneObject? m_objCamera;
    public Text? txtTotalStarEasy;
    public Text? txtTotalStarNormal;
    public Text? txtTotalStarHard;
    public Text? txtCountPage;
    public Popup_StartLevel? m_PopupStartLevel;
    public List<Sprite?> LIST_SPRITE_LEVEL_EASY = [];
    public List<Sprite?> LIST_SPRITE_LEVEL_NORMAL = [];
    public List<Sprite?> LIST_SPRITE_LEVEL_HARD = [];
    public Sprite? sprNextLevel;
    public Sprite? sprUnlockLevel;
    public Button? buBack;
    public Button? buSetting;
    public Button? buRewardVideo;
    public Button? buBugReport;
    public Button? buEmail;

    /// <summary>The visible page arrows, for players who would rather click than drag.</summary>
    public Button? buPagePrevious;
    public Button? buPageNext;

    /// <summary>The world's name over the map.</summary>
    public Text? txtWorldName;

    /// <summary>The name the map gives the fourth world, which the world map names itself.</summary>
    public string strWorld4Name = "";

    /// <summary>A short line at the foot of the map: why a pressed level is still locked.</summary>
    public Text? txtHint;

    private float _hintLeft;

    /// <summary>
    /// A level (0-based) whose start popup opens as soon as the map is up: the victory
    /// screen's Next leads here. -1 when the map opens plainly; it is used once.
    /// </summary>
    public static int StartPopupOnArrival = -1;

    private int _arrival = -1;

    public bool IsStartPopupOpen => m_PopupStartLevel is not null && m_PopupStartLevel.isShowing();

    protected override void Awake()
    {
        var os = SceneObject.Engine.Services.Os;
        os.TargetFrameRate = 60;
        TheEventManager.PostEvent_StartScene();
        os.KeepScreenAwake = true;
        Instance = this;
        m_objCamera?.Transform.Position = m_vCam1;
        var world = TheDataManager.THE_PLAYER_DATA.CURRENT_WORLD;
        var player = TheDataManager.THE_PLAYER_DATA;
        txtWorldName?.Value = TheWorldSelection.NameOf(world) ?? strWorld4Name;
        SetStars(txtTotalStarEasy, player.CountTotalStar(world, DIFFICUFT.Easy));
        SetStars(txtTotalStarNormal, player.CountTotalStar(world, DIFFICUFT.Normal));
        SetStars(txtTotalStarHard, player.CountTotalStar(world, DIFFICUFT.Hard));
        ShowPage(1);
    }

    private static void SetStars(Text? text, int stars)
    {
        text?.Value = stars.ToString(CultureInfo.InvariantCulture) + "/90";
    }

    protected override void OnEnable()
    {
        FrontKeys.Scene = this;
        KeyboardFocus.Scene = this;
    }

    protected override void OnDisable()
    {
        if (FrontKeys.Scene == this) FrontKeys.Scene = null;
        if (KeyboardFocus.Scene == this) KeyboardFocus.Scene = null;
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        SetUi();
        _arrival = StartPopupOnArrival;
        StartPopupOnArrival = -1;
    }

    /// <summary>
    /// Opens the start popup asked for on arrival. It waits for the first frame: the level
    /// buttons learn their numbers in their own first steps, which may come after this one's.
    /// </summary>
    private void OpenOnArrival()
    {
        var level = _arrival;
        _arrival = -1;
        if (level >= TheGroup.LevelsPerPage)
        {
            m_objCamera?.Transform.Position = m_vCam2;
            ShowPage(2);
        }

        SceneObject.Find(PopupShowcase.LevelButtonName(level))?.GetComponent<TheButtonLevel>()?.OpenStartPopup();
    }

    public void SetUi()
    {
        Hook(buBack);
        Hook(buSetting);
        Hook(buRewardVideo);
        Hook(buBugReport);
        Hook(buPagePrevious);
        Hook(buPageNext);
    }

    private void Hook(Button? button)
    {
        button?.OnClick.AddListener(() => ClickButton(button));
    }

    public void ClickButton(Button _button)
    {
        if (_button == buPagePrevious || _button == buPageNext)
        {
            TurnTo(_button == buPageNext ? 2 : 1);
            return;
        }

        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        var ui = TheUIManager.Instance;
        if (ui is null) return;
        if (_button == buBack) ui.OpenScene(TheUIManager.SCENE.WorldSelection);
        else if (_button == buSetting) ui.ShowPopup(TheUIManager.SCREEN.setting);
        else if (_button == buRewardVideo) ui.ShowPopup(TheUIManager.SCREEN.rewarded_video);
        else if (_button == buBugReport || _button == buEmail) ui.Button_Email();
    }

    protected override void Update()
    {
        if (_arrival >= 0) OpenOnArrival();
        Swipe();
        PageKeys();
        if (_hintLeft > 0f)
        {
            _hintLeft -= Time.UnscaledDeltaTime;
            if (_hintLeft <= 0f) txtHint?.SceneObject.SetActive(false);
        }
    }

    private bool InTheWay => TheUIManager.Instance?.isShowing == true || IsStartPopupOpen;

    private void Swipe()
    {
        if (Input.PointerDown) m_vMouseDown = PointerOnMap();
        if (!Input.PointerUp || InTheWay) return;
        m_vMouseUp = PointerOnMap();
        var page = LevelMapSwipe.PageAfterDrag(m_vMouseUp.X - m_vMouseDown.X, CameraPosition, m_vCam1, m_vCam2);
        if (page != 0) Glide(page);
    }

    /// <summary>The wheel turns the pages as a drag would; the arrows pick levels and turn the page at its edge.</summary>
    private void PageKeys()
    {
        if (InTheWay) return;
        var wheel = Input.ScrollDelta;
        if (wheel < 0f) TurnTo(2);
        else if (wheel > 0f) TurnTo(1);
    }

    /// <summary>The start popup holds the focus while it is open; else the levels and the map's buttons share it.</summary>
    public FocusRegion FocusRegion => IsStartPopupOpen ? FocusRegion.Inside(m_PopupStartLevel!.SceneObject) : FocusRegion.Anywhere;

    /// <summary>An arrow past the last level of a page turns to the other page.</summary>
    public bool FocusEdge(GameAction direction)
    {
        if (InTheWay) return false;
        var page = direction is GameAction.FocusRight or GameAction.FocusDown ? 2 : 1;
        var from = page == 2 ? m_vCam1 : m_vCam2;
        if (LevelMapSwipe.Distance2D(CameraPosition, from) >= LevelMapSwipe.OnPageDistance) return false;
        Glide(page);
        return true;
    }

    /// <summary>Turns to <paramref name="page"/> unless the map is on it already or still gliding.</summary>
    public void TurnTo(int page)
    {
        var from = page == 2 ? m_vCam1 : m_vCam2;
        if (LevelMapSwipe.Distance2D(CameraPosition, from) < LevelMapSwipe.OnPageDistance) Glide(page);
    }

    private void Glide(int page)
    {
        if (m_objCamera?.GetComponent<TheCamera>() is { } mover)
        {
            mover.m_vNewPosion = page == 1 ? m_vCam1 : m_vCam2;
            mover.m_bMove = true;
        }

        TheSoundManager.PlaySound(TheSoundManager.SOUND.mobing_board_single);
        ShowPage(page);
    }

    private void ShowPage(int page)
    {
        txtCountPage?.Value = page == 1 ? "1/2" : "2/2";
        buPagePrevious?.SceneObject.SetActive(page == 2);
        buPageNext?.SceneObject.SetActive(page == 1);
    }

    public void ShowHint(string text)
    {
        if (txtHint is null) return;
        txtHint.Value = text;
        txtHint.SceneObject.SetActive(true);
        _hintLeft = HintSeconds;
    }

    private Vector3 CameraPosition => m_objCamera?.Transform.Position ?? m_vCam1;

    /// <summary>The pointer's point on the map, through the main camera.</summary>
    public static Vector2 PointerOnMap()
    {
        var camera = Camera.Main;
        if (camera is null) return Vector2.Zero;
        var world = camera.ScreenToWorldPoint(Input.PointerPosition);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Esc goes back to the world map, or closes the level-start popup when it is open.</summary>
    public void PressEscape()
    {
        if (IsStartPopupOpen) m_PopupStartLevel!.buClose.Click();
        else buBack?.Click();
    }

    /// <summary>Enter plays the level of the open level-start popup.</summary>
    public void PressEnter()
    {
        if (IsStartPopupOpen) m_PopupStartLevel!.buPlay.Click();
    }
}
