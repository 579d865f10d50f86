namespace FourFronts.Platform.Ads.House;

/// <summary>
/// The primary network, played by the game itself: every unit fills a short while after
/// its load request, and shows the house cards — interstitials the player closes, a
/// video that pays when watched through, a banner strip. It reports loaded, opened,
/// rewarded and closed as a network's client does.
/// </summary>
public sealed class HousePrimaryAds(HouseAdStage stage, HouseAdForce force) : IPrimaryAdsClient
{
    public const string Sponsor = "FOUR FRONTS PRESENTS";

    private HouseRewardedVideo? _video;

    public HouseAdStage Stage => stage;

    public HouseAdForce Force => force;

    public void Initialize(string appId, Action? completed) => completed?.Invoke();

    public IBannerAd CreateBanner(string unitId) => new HouseBanner(this);

    public IInterstitialAd CreateInterstitial(string unitId) => new HouseInterstitial(this);

    public IRewardedVideoAd RewardedVideo => _video ??= new HouseRewardedVideo(this);

    /// <summary>Fills after the network's delay, at once, or never, as the switch says.</summary>
    internal void Fill(Action filled)
    {
        switch (force.Ready)
        {
            case true: filled(); break;
            case false: break;
            default: stage.Screen.After(HouseAdTimings.PrimaryLoadDelay, filled); break;
        }
    }

    /// <summary>Puts up a card, or ends at once when the switch forces a result.</summary>
    internal void Present(bool isVideo, Action<ShowResult> ended)
    {
        if (force.Result is { } forced)
        {
            ended(forced);
            return;
        }

        stage.Screen.ShowCard(stage.NextCard(), Sponsor, isVideo, ended);
    }

    private sealed class HouseBanner(HousePrimaryAds network) : IBannerAd
    {
        private bool _loaded;
        private bool _wanted;

        public bool IsShowing => _wanted && _loaded;

        public void Load(AdRequest request) => network.Fill(() =>
        {
            _loaded = true;
            if (_wanted) network.Stage.Screen.ShowBanner(network.Stage.NextCard());
        });

        public void Show()
        {
            _wanted = true;
            if (_loaded) network.Stage.Screen.ShowBanner(network.Stage.NextCard());
        }

        public void Hide()
        {
            _wanted = false;
            if (_loaded) network.Stage.Screen.HideBanner();
        }
    }

    /// <summary>What an interstitial and the video share: one fill per request, one show per fill.</summary>
    private abstract class HouseUnit(HousePrimaryAds network, bool isVideo)
    {
        private bool _open;
        private bool _loading;

        public bool IsLoaded { get; private set; }

        public event Action? OnAdLoaded;

        public event Action? OnAdOpening;

        public event Action? OnAdClosed;

        protected void Request()
        {
            if (IsLoaded || _loading) return;
            _loading = true;
            network.Fill(() =>
            {
                _loading = false;
                IsLoaded = true;
                OnAdLoaded?.Invoke();
            });
        }

        public void Show()
        {
            if (!IsLoaded || _open) return;
            _open = true;
            IsLoaded = false;
            OnAdOpening?.Invoke();
            network.Present(isVideo, result =>
            {
                _open = false;
                Ended(result);
                OnAdClosed?.Invoke();
            });
        }

        /// <summary>How the show ended, told before the close.</summary>
        protected virtual void Ended(ShowResult result)
        {
        }
    }

    private sealed class HouseInterstitial(HousePrimaryAds network) : HouseUnit(network, isVideo: false), IInterstitialAd
    {
        public void Load(AdRequest request) => Request();
    }

    private sealed class HouseRewardedVideo(HousePrimaryAds network) : HouseUnit(network, isVideo: true), IRewardedVideoAd
    {
        public event Action? OnAdRewarded;

        public void Load(AdRequest request, string unitId) => Request();

        protected override void Ended(ShowResult result)
        {
            if (result == ShowResult.Finished) OnAdRewarded?.Invoke();
        }
    }
}
