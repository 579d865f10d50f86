namespace FourFronts.Platform.Ads;

/// <summary>
/// A primary network for tests: nothing fills until the test says so, every call is
/// recorded, and the test plays the player's part (watch to the end, skip, close).
/// It is also the engine's default, where it simply never has an ad to show.
/// </summary>
public sealed class RecordingPrimaryAds : IPrimaryAdsClient
{
    /// <summary>Every call made, in order ("Initialize house-app", "Banner.Show", ...).</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Interstitial objects in the order they were made; the last is the current one.</summary>
    public List<FakeInterstitial> Interstitials { get; } = [];

    public FakeBanner? Banner { get; private set; }

    /// <summary>When set, every load fills at once.</summary>
    public bool FillOnLoad { get; set; }

    public FakeRewardedVideo Video { get; }

    public IRewardedVideoAd RewardedVideo => Video;

    public RecordingPrimaryAds() => Video = new FakeRewardedVideo(this);

    public void Initialize(string appId, Action? completed)
    {
        Calls.Add("Initialize " + appId);
        completed?.Invoke();
    }

    public IBannerAd CreateBanner(string unitId)
    {
        Calls.Add("CreateBanner " + unitId);
        Banner = new FakeBanner(this);
        return Banner;
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        Calls.Add("CreateInterstitial " + unitId);
        var ad = new FakeInterstitial(this);
        Interstitials.Add(ad);
        return ad;
    }

    public FakeInterstitial? CurrentInterstitial => Interstitials.Count > 0 ? Interstitials[^1] : null;

    public sealed class FakeBanner(RecordingPrimaryAds owner) : IBannerAd
    {
        public AdRequest? Request { get; private set; }

        public bool IsShowing { get; private set; }

        public void Load(AdRequest request)
        {
            Request = request;
            owner.Calls.Add("Banner.Load");
        }

        public void Show()
        {
            IsShowing = true;
            owner.Calls.Add("Banner.Show");
        }

        public void Hide()
        {
            IsShowing = false;
            owner.Calls.Add("Banner.Hide");
        }
    }

    public sealed class FakeInterstitial(RecordingPrimaryAds owner) : IInterstitialAd
    {
        public AdRequest? Request { get; private set; }

        public bool IsLoaded { get; private set; }

        public bool IsOpen { get; private set; }

        public event Action? OnAdLoaded;

        public event Action? OnAdOpening;

        public event Action? OnAdClosed;

        public void Load(AdRequest request)
        {
            Request = request;
            owner.Calls.Add("Interstitial.Load");
            if (owner.FillOnLoad) Fill();
        }

        public void Fill()
        {
            IsLoaded = true;
            OnAdLoaded?.Invoke();
        }

        public void Show()
        {
            owner.Calls.Add("Interstitial.Show");
            if (!IsLoaded || IsOpen) return;
            IsOpen = true;
            OnAdOpening?.Invoke();
        }

        /// <summary>The player closes the ad; a shown interstitial is used up.</summary>
        public void Close()
        {
            if (!IsOpen) return;
            IsOpen = false;
            IsLoaded = false;
            OnAdClosed?.Invoke();
        }
    }

    public sealed class FakeRewardedVideo(RecordingPrimaryAds owner) : IRewardedVideoAd
    {
        public string? UnitId { get; private set; }

        public AdRequest? Request { get; private set; }

        public bool IsLoaded { get; private set; }

        public bool IsOpen { get; private set; }

        public event Action? OnAdLoaded;

        public event Action? OnAdOpening;

        public event Action? OnAdRewarded;

        public event Action? OnAdClosed;

        public void Load(AdRequest request, string unitId)
        {
            Request = request;
            UnitId = unitId;
            owner.Calls.Add("RewardedVideo.Load " + unitId);
            if (owner.FillOnLoad) Fill();
        }

        public void Fill()
        {
            IsLoaded = true;
            OnAdLoaded?.Invoke();
        }

        public void Show()
        {
            owner.Calls.Add("RewardedVideo.Show");
            if (!IsLoaded || IsOpen) return;
            IsOpen = true;
            IsLoaded = false;
            OnAdOpening?.Invoke();
        }

        /// <summary>The player watches to the end and closes: rewarded, then closed.</summary>
        public void WatchToTheEnd()
        {
            if (!IsOpen) return;
            OnAdRewarded?.Invoke();
            Close();
        }

        /// <summary>The player leaves early: closed without a reward.</summary>
        public void Close()
        {
            if (!IsOpen) return;
            IsOpen = false;
            OnAdClosed?.Invoke();
        }
    }
}
