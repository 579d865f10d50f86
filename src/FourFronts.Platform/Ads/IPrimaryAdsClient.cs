namespace FourFronts.Platform.Ads;

/// <summary>
/// The primary ad network's client: a banner, interstitials made one object per load,
/// and one shared rewarded-video object. Its notifications arrive on the game's thread.
/// </summary>
public interface IPrimaryAdsClient
{
    /// <summary>Starts the network for an application id; <paramref name="completed"/> runs when it is up.</summary>
    void Initialize(string appId, Action? completed);

    /// <summary>Makes a banner for a unit id, anchored at the bottom edge of the screen.</summary>
    IBannerAd CreateBanner(string unitId);

    /// <summary>Makes a new interstitial object for a unit id; it loads when asked.</summary>
    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>The network's single rewarded-video object.</summary>
    IRewardedVideoAd RewardedVideo { get; }
}
