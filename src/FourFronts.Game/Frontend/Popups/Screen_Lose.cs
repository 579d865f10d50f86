using System.Globalization;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Services.Ads;
using FourFronts.Game.Services.Analytics;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// The defeat screen: a revive for gems or for a rewarded video (confirmed on the notice),
/// a replay, the level map, the world map, the item shop and a bug report.
/// </summary>
public sealed class Screen_Lose : PopUp
{
    public static Screen_Lose? Instance { get; private set; }

    public Button m_buRestart = null!;
    public Button m_buLevelSelection = null!;
    public Button m_buMenu = null!;
    public Button m_buBugReport = null!;
    public Button m_WathchVideo = null!;
    public Button m_buBuyLife = null!;
    public Button m_buShop = null!;

    /// <summary>
    /// A revive bought with gems and waiting for the notice's OK. The gems leave the record
    /// only when the revive starts, so a game closed at the notice keeps them and a second
    /// press can never charge twice.
    /// </summary>
    public bool bRevivePaidWithGems;

    /// <summary>Which level and difficulty was lost, under the title.</summary>
    public Text? m_txtLevel;

    private System.Numerics.Vector2? _buyLifePlace;

    protected override void Start()
    {
        base.Start();
        Instance = this;
        if (m_buBuyLife.GetComponentInChildren<Text>() is { } price)
            price.Value = ValueConfig.PRICE_WHEN_BUY_LIFE_AT_GAME_OVER.ToString(CultureInfo.InvariantCulture);
        foreach (var button in new[] { m_buRestart, m_buLevelSelection, m_buMenu, m_buBugReport, m_WathchVideo, m_buBuyLife, m_buShop })
            button.OnClick.AddListener(() => SetButton(button));
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Instance ??= this;
        bRevivePaidWithGems = false;
        m_txtLevel?.Value = Screen_Win.LevelLine();
        var video = TheAdsManager.Instance?.isReadyRewardedVideoAd() == true;
        m_WathchVideo.SceneObject.SetActive(video);
        // alone, the gem offer takes the middle
        if (m_buBuyLife.GetComponent<UiRect>() is { } place)
        {
            _buyLifePlace ??= place.Offset;
            place.Offset = video ? _buyLifePlace.Value : _buyLifePlace.Value with { X = 0f };
        }

        TheEventManager.PostEvent_GameOver();
    }

    public override void SetButton(Button _bu)
    {
        base.SetButton(_bu);
        var ui = TheUIManager.Instance;
        if (_bu == m_buRestart)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            ui?.OpenScene(TheUIManager.SCENE.Gameplay);
            TheAdsManager.Instance?.ShowFullAds(false);
        }
        else if (_bu == m_buLevelSelection || _bu == m_buMenu)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            TheAdsManager.Instance?.ShowFullAds(false);
            ui?.OpenScene(_bu == m_buMenu ? TheUIManager.SCENE.WorldSelection : TheUIManager.SCENE.LevelSelection);
        }
        else if (_bu == m_buBugReport)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            ui?.Button_Email();
        }
        else if (_bu == m_WathchVideo)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            TheAdsManager.Instance?.WatchRewardedVideo(TheAdsManager.REWARED_VIDEO.continue_game);
            Report(static analytics => analytics.PostEvent_ContinueLevelWitchAds());
        }
        else if (_bu == m_buBuyLife)
        {
            BuyLife();
        }
        else if (_bu == m_buShop)
        {
            TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
            ui?.ShowPopup(TheUIManager.SCREEN.shop_items);
        }
    }

    /// <summary>Enough gems: the revive waits on the notice. Too few: the item shop opens instead.</summary>
    private void BuyLife()
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        var ui = TheUIManager.Instance;
        if (TheDataManager.THE_PLAYER_DATA.iPlayerGem >= ValueConfig.PRICE_WHEN_BUY_LIFE_AT_GAME_OVER)
        {
            bRevivePaidWithGems = true;
            ui?.ShowPopup(TheUIManager.SCREEN.note);
            Screen_Note.Instance?.SetNote("continue_game");
            return;
        }

        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        ui?.ShowPopup(TheUIManager.SCREEN.shop_items);
    }

    /// <summary>The player closed the revive offer: nothing is owed, and the offer can be taken again.</summary>
    public void CancelRevive() => bRevivePaidWithGems = false;

    /// <summary>The revive is starting: a revive bought with gems is paid now, once, and saved.</summary>
    public void SettleRevive()
    {
        if (!bRevivePaidWithGems) return;
        bRevivePaidWithGems = false;
        m_txtLevel?.Value = Screen_Win.LevelLine();
    }

    /// <summary>The revive command's price in gems, taken once and saved.</summary>
    public static void PayRevive()
    {
        Instance?.SettleRevive();
        var player = TheDataManager.THE_PLAYER_DATA;
        player.iPlayerGem = Math.Max(0, player.iPlayerGem - ValueConfig.PRICE_WHEN_BUY_LIFE_AT_GAME_OVER);
        TheDataManager.Instance?.SavePlayerData();
        // reported when paid: an offer closed on the notice is no revive
        Report(static analytics => analytics.PostEvent_ContinueLevelWitchGem());
    }

    private static void Report(Action<TheAnalyticsManager> post)
    {
        if (TheAnalyticsManager.Instance is not { } analytics) return;
        try
        {
            post(analytics);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // a revive never waits on the analytics service
        }
    }
}
