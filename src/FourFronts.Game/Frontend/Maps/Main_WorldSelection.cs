using System.Collections;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Services.Ads;
using FourFronts.Game.Services.Gifts;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Frontend.Maps;

/// <summary>
/// The world map: on each visit the daily gift, the difficulty from the preference, the
/// music half a second later and, once a run, a full-screen ad; its buttons lead to the
/// settings, the game's links and the quit screen.
/// </summary>
public sealed class Main_WorldSelection : Component, ISceneKeys
{
    public const string DifficultyPreference = "GameDiffcult";

    public static Main_WorldSelection? Instance { get; private set; }

    public Button? buFacebook;
    public Button? buLike;
    public Button? buMoregame;
    public Button? buSetting;

    /// <summary>Opens the quit screen (the desktop has no back key to do it).</summary>
    public Button? buQuit;

    public Screen_Quit? m_ScreenQuit;

    /// <summary>The offer of a level left unfinished, shown when the map opens with one waiting.</summary>
    public ResumeScreen? m_ScreenResume;

    protected override void Awake()
    {
        var os = SceneObject.Engine.Services.Os;
        os.TargetFrameRate = 60;
        TheEventManager.PostEvent_StartScene();
        os.KeepScreenAwake = true;
        Instance = this;
        GiftDaily();
        var stored = (DIFFICUFT)Preferences.For(SceneObject.Engine).GetInt(DifficultyPreference, 0);
        // a value no difficulty carries would leave the next level without one
        TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT = Enum.IsDefined(stored) ? stored : DIFFICUFT.Easy;
        StartCoroutine(Delay());
        TheAdsManager.Instance?.ShowFullAdsOneTimeInGame();
    }

    protected override void OnEnable() => FrontKeys.Scene = this;

    protected override void OnDisable()
    {
        if (FrontKeys.Scene == this) FrontKeys.Scene = null;
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        SetUi();
        if (m_ScreenResume is not null && Journal.LeftLevels.Find(SceneObject.Engine) is { } left) m_ScreenResume.Offer(left);
    }

    /// <summary>Today's gift, when it has not been taken yet.</summary>
    public void GiftDaily() => Screen_DailyGift.CheckIn();

    public IEnumerator Delay()
    {
        yield return Wait.Seconds(0.5f);
        MusicManager.Instance?.Play();
    }

    public void SetUi()
    {
        Hook(buFacebook);
        Hook(buLike);
        Hook(buMoregame);
        Hook(buSetting);
        Hook(buQuit);
    }

    private void Hook(Button? button)
    {
        button?.OnClick.AddListener(() => ClickButton(button));
    }

    public void ClickButton(Button _button)
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        var ui = TheUIManager.Instance;
        var info = TheDataManager.Instance?.INFO_GAME;
        if (ui is null) return;
        if (_button == buFacebook && info is not null) ui.OpenLink(info.strFacebook);
        else if (_button == buLike && info is not null) ui.OpenLink(info.strLinkLike);
        else if (_button == buMoregame && info is not null) ui.OpenLink(info.strLinkMoreGame);
        else if (_button == buSetting) ui.ShowPopup(TheUIManager.SCREEN.setting);
        else if (_button == buQuit) m_ScreenQuit?.Active(true);
    }

    /// <summary>Esc opens the quit screen, or answers it "no" when it is already up.</summary>
    public void PressEscape()
    {
        if (m_ScreenQuit is null) return;
        if (m_ScreenQuit.IS_SHOWING) m_ScreenQuit.buNo.Click();
        else m_ScreenQuit.Active(true);
    }

    public void PressEnter()
    {
    }
}
