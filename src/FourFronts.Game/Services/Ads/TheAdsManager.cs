using System.Collections;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Analytics;
using FourFronts.Platform.Ads;
using FourFronts.Platform.Os;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Services.Ads;

/// <summary>
/// The game's one gateway to its two ad networks: the banner of the pause screen,
/// full-screen ads at the front end's quiet moments (at most one per 30 s where the
/// caller asks), and rewarded videos whose reward the notice box pays on OK. Every ad
/// that opens or closes is announced, so music, sound and engine noise fall silent
/// meanwhile.
/// </summary>
public sealed class TheAdsManager : Component
{
    public enum ADS
    {
        primary = 0,
        secondary = 1,
    }

    /// <summary>Why a rewarded video is watched; the reward follows the reason.</summary>
    public enum REWARED_VIDEO
    {
        Null = 0,
        free_gem = 1,
        gift_1 = 2,
        gift_2 = 3,
        gift_3 = 4,
        gift_4 = 5,
        continue_game = 6,
    }

    /// <summary>Real seconds after an ad closes during which a limited full-screen ad is not shown.</summary>
    public const float AdsGapSeconds = 30f;

    /// <summary>Game seconds between the manager's first frame and the start of the networks.</summary>
    public const float InitDelay = 1f;

    /// <summary>Real seconds between the end of a watched video and its reward note.</summary>
    public const float RewardNoteDelay = 0.5f;

    public static TheAdsManager? Instance { get; private set; }

    public static event Action? OnAdsOpen;

    public static event Action? OnAdsClose;

    public bool bShowPrimaryAds;
    public bool bShowSecondaryAds;
    public bool bTestAdsPrimary;
    public string strTestDevicePrimary = "";
    public string strPrimaryAppID = "";
    public string strPrimaryBannerID = "";
    public string strPrimaryInterstitialID = "";
    public string strPrimaryRewardedVideoID = "";
    public string strSecondaryAdsID = "";
    public IBannerAd? m_BannerView;
    public IInterstitialAd? m_InterstitialAd;
    public IRewardedVideoAd? m_RewardedVideoPrimary;
    public bool bShowedAds30s;
    public bool bIsInit;
    public bool isShowingBannger;
    public REWARED_VIDEO eRewaredVideo;
    public bool bShowOneTime;

    private IPrimaryAdsClient _primary = null!;
    private ISecondaryAdsClient _secondary = null!;
    private ILog _log = null!;

    // Set when a video starts and spent by its first reward or end: one video, one reward at most.
    private bool _videoRewardOpen;
    private Action<ShowResult>? _handleShowResult;
    private Action<ShowResult>? _handleSecondaryClosed;

    protected override void Awake()
    {
        if (Instance is null)
        {
            Instance = this;
            // A new run offers the four video gifts again.
            Screen_RewarededVideo.iIndex = 1;
        }
        else
        {
            Destroy(SceneObject);
        }

        DontDestroyOnLoad(SceneObject);
        var engine = SceneObject.Engine;
        _primary = engine.Services.PrimaryAds;
        _secondary = engine.Services.SecondaryAds;
        _log = engine.Log;
        var config = ConfigRecords.Read<AdsConfig>(engine, ConfigRecords.Ads) ?? new AdsConfig();
        bShowPrimaryAds = config.bShowPrimaryAds;
        bShowSecondaryAds = config.bShowSecondaryAds;
        bTestAdsPrimary = config.bTestAdsPrimary;
        _handleShowResult = HandleShowResult;
        _handleSecondaryClosed = HandleSecondaryClosed;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        if (Instance == this) OnAdsClose += HandleOnAdsClose;
    }

    protected override void OnDisable() => OnAdsClose -= HandleOnAdsClose;

    protected override void Start()
    {
        if (Instance == this) Invoke(Init, InitDelay);
    }

    public static void PostEvent_OnAdsOpen() => OnAdsOpen?.Invoke();

    public static void PostEvent_OnAdsClose() => OnAdsClose?.Invoke();

    public void Init()
    {
        if (bIsInit) return;
        _log.Write("*********** KHOI TAO ADS *********");
        bIsInit = true;
        if (bShowPrimaryAds)
        {
            var info = TheDataManager.Instance?.INFO_GAME;
            strTestDevicePrimary = info?.strTestDevicesId ?? "";
            strPrimaryAppID = info?.strPrimary_IdPublisher ?? "";
            strPrimaryBannerID = info?.strPrimary_Id_Banner ?? "";
            strPrimaryInterstitialID = info?.strPrimary_Id_Interstitial ?? "";
            strPrimaryRewardedVideoID = info?.strPrimary_Id_VideoReward ?? "";
            _primary.Initialize(strPrimaryAppID, null);
            RequestBanner();
            RequestInterstitial();
            m_RewardedVideoPrimary = _primary.RewardedVideo;
            RequestRewardedVideo();
            m_RewardedVideoPrimary.OnAdRewarded += HandleRewardBasedVideoRewarded;
            m_RewardedVideoPrimary.OnAdClosed += HandleRewardBasedVideoClosed;
            m_RewardedVideoPrimary.OnAdOpening += HandleRewardBasedVideoOpened;
        }

        if (bShowSecondaryAds)
        {
            strSecondaryAdsID = TheDataManager.Instance?.INFO_GAME?.strSecondaryAdsID ?? "";
            _secondary.Initialize(strSecondaryAdsID);
        }
    }

    private AdRequest NewRequest()
    {
        var request = new AdRequest();
        if (bTestAdsPrimary) request.AddTestDevice(strTestDevicePrimary);
        return request;
    }

    public void RequestBanner()
    {
        m_BannerView = _primary.CreateBanner(strPrimaryBannerID);
        m_BannerView.Load(NewRequest());
        HideBanner();
    }

    public void ShowBanner()
    {
        if (!bShowPrimaryAds || isShowingBannger || m_BannerView is null) return;
        m_BannerView.Show();
        isShowingBannger = true;
    }

    public void HideBanner()
    {
        m_BannerView?.Hide();
        isShowingBannger = false;
    }

    /// <summary>A fresh interstitial for the next show. Each one is announced when it opens and closes, not only the first.</summary>
    public void RequestInterstitial()
    {
        // A network switched off is never asked for anything, however often a show falls back.
        if (!bShowPrimaryAds) return;
        if (m_InterstitialAd is not null)
        {
            m_InterstitialAd.OnAdOpening -= HandleOnAdsOpening;
            m_InterstitialAd.OnAdClosed -= HandleOnAdClosed;
        }

        m_InterstitialAd = _primary.CreateInterstitial(strPrimaryInterstitialID);
        m_InterstitialAd.OnAdOpening += HandleOnAdsOpening;
        m_InterstitialAd.OnAdClosed += HandleOnAdClosed;
        m_InterstitialAd.Load(NewRequest());
    }

    public bool isReadyInterstitial_Primary() => bShowPrimaryAds && m_InterstitialAd is { IsLoaded: true };

    public void ShowInterstitial()
    {
        if (isReadyInterstitial_Primary()) m_InterstitialAd!.Show();
    }

    /// <summary>Shows a primary interstitial after <paramref name="_timeDelay"/> real seconds.</summary>
    public void ShowInterstitiall(float _timeDelay) => StartCoroutine(IEShowInterstitial(_timeDelay));

    private IEnumerator IEShowInterstitial(float _timeDelay)
    {
        yield return Wait.RealSeconds(_timeDelay);
        ShowInterstitial();
    }

    public bool isReady_SecondaryAds() => _secondary.IsReady();

    /// <summary>The secondary network's default placement. It is announced like any interstitial, so the gate and the silence hold for it too.</summary>
    public void ShowSecondaryAds()
    {
        if (!bShowSecondaryAds) return;
        PostEvent_OnAdsOpen();
        _secondary.Show(null, _handleSecondaryClosed);
    }

    private void HandleSecondaryClosed(ShowResult _) => PostEvent_OnAdsClose();

    /// <summary>One full-screen ad from whichever network can show; <paramref name="_check30s"/> respects the 30 s gap.</summary>
    public void ShowFullAds(bool _check30s)
    {
        if (_check30s && bShowedAds30s) return;
        // a replayed journal shows no ad: they were shown when it was played
        if (Gameplay.Commands.PlayerCommands.Replaying) return;
        if (isReadyInterstitial_Primary())
        {
            _log.Write("ADS: showing the primary interstitial");
            ShowInterstitial();
            return;
        }

        _log.Write("ADS: the primary network cannot show an interstitial");
        RequestInterstitial();
        if (!isReady_SecondaryAds())
        {
            _log.Write("ADS: the secondary network cannot show either");
            return;
        }

        _log.Write("ADS: showing the secondary network's ad");
        ShowSecondaryAds();
    }

    /// <summary>A full-screen ad the first time in a run, nothing afterwards.</summary>
    public void ShowFullAdsOneTimeInGame()
    {
        if (bShowOneTime) return;
        bShowOneTime = true;
        ShowFullAds(false);
    }

    public void RequestRewardedVideo()
    {
        if (!bShowPrimaryAds || m_RewardedVideoPrimary is null) return;
        m_RewardedVideoPrimary.Load(NewRequest(), strPrimaryRewardedVideoID);
    }

    public bool isReadyRewardedVideo_Primary() => bShowPrimaryAds && m_RewardedVideoPrimary is { IsLoaded: true };

    public void ShowRewardedVideo_Primary(REWARED_VIDEO eRewared)
    {
        if (!isReadyRewardedVideo_Primary()) return;
        eRewaredVideo = eRewared;
        _videoRewardOpen = true;
        m_RewardedVideoPrimary!.Show();
    }

    public void ShowRewardedVideo_Secondary(REWARED_VIDEO eRewared)
    {
        if (!bShowSecondaryAds) return;
        eRewaredVideo = eRewared;
        _videoRewardOpen = true;
        // Announced before the show, so that a show that fails at once still opens before it closes.
        PostEvent_OnAdsOpen();
        _secondary.Show(ISecondaryAdsClient.RewardedVideoPlacement, _handleShowResult);
    }

    public bool isReadyRewardedVideoAd() => isReadyRewardedVideo_Primary() || isReady_SecondaryAds();

    /// <summary>A rewarded video for <paramref name="eRewared"/> from whichever network is ready; nothing when neither is.</summary>
    public void WatchRewardedVideo(REWARED_VIDEO eRewared)
    {
        if (isReadyRewardedVideo_Primary())
        {
            ShowRewardedVideo_Primary(eRewared);
            return;
        }

        RequestRewardedVideo();
        if (isReady_SecondaryAds()) ShowRewardedVideo_Secondary(eRewared);
    }

    private void HandleShowResult(ShowResult result)
    {
        if (!_videoRewardOpen) return;
        _videoRewardOpen = false;
        switch (result)
        {
            case ShowResult.Failed:
                _log.Write("ADS ERROR: Video failed to show");
                break;
            case ShowResult.Skipped:
                _log.Write("ADS WARNING: Video was skipped - Do NOT reward the player");
                break;
            case ShowResult.Finished:
                StartCoroutine(IeVideoAdsSeccefull(eRewaredVideo));
                break;
        }

        PostEvent_OnAdsClose();
    }

    /// <summary>The reward of a watched video: its note, whose OK pays it, and the report.</summary>
    public IEnumerator IeVideoAdsSeccefull(REWARED_VIDEO eRewared)
    {
        yield return Wait.RealSeconds(RewardNoteDelay);
        if (eRewared == REWARED_VIDEO.Null) NoteBox.ShowAsItIs();
        else NoteBox.Show(eRewared.ToString());
        TheAnalyticsManager.Instance?.PostEvent_ClickButton(eRewared.ToString());
    }

    private void HandleOnAdsOpening() => PostEvent_OnAdsOpen();

    private void HandleOnAdClosed()
    {
        RequestInterstitial();
        PostEvent_OnAdsClose();
    }

    private void HandleRewardBasedVideoOpened() => PostEvent_OnAdsOpen();

    private void HandleRewardBasedVideoRewarded()
    {
        if (!_videoRewardOpen) return;
        _videoRewardOpen = false;
        StartCoroutine(IeVideoAdsSeccefull(eRewaredVideo));
    }

    private void HandleRewardBasedVideoClosed()
    {
        _videoRewardOpen = false;
        RequestRewardedVideo();
        PostEvent_OnAdsClose();
    }

    private void HandleOnAdsClose()
    {
        bShowedAds30s = true;
        StartCoroutine(IeReset30sAds());
    }

    private IEnumerator IeReset30sAds()
    {
        yield return Wait.RealSeconds(AdsGapSeconds);
        bShowedAds30s = false;
    }
}
