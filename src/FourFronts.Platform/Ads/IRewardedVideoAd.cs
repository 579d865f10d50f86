namespace FourFronts.Platform.Ads;

/// <summary>
/// A video the player may watch for a reward. <see cref="OnAdRewarded"/> comes only for a
/// video watched to the end, before <see cref="OnAdClosed"/>; a skipped one only closes.
/// </summary>
public interface IRewardedVideoAd
{
    void Load(AdRequest request, string unitId);

    bool IsLoaded { get; }

    /// <summary>Shows the video when it is loaded; nothing otherwise.</summary>
    void Show();

    event Action? OnAdLoaded;

    event Action? OnAdOpening;

    event Action? OnAdRewarded;

    event Action? OnAdClosed;
}
