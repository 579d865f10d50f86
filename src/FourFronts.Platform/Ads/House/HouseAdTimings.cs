namespace FourFronts.Platform.Ads.House;

/// <summary>The house networks' pace, in real seconds.</summary>
public static class HouseAdTimings
{
    /// <summary>From a load request to the primary network's fill.</summary>
    public const float PrimaryLoadDelay = 1.5f;

    /// <summary>From the secondary network's start to its placements being ready, and again after each show.</summary>
    public const float SecondaryLoadDelay = 2.5f;

    /// <summary>An interstitial can be closed this long after it opens.</summary>
    public const float InterstitialCloseAfter = 2f;

    /// <summary>The length of a rewarded video.</summary>
    public const float VideoLength = 5f;
}
