namespace FourFronts.Platform.Ads;

/// <summary>A full-screen ad that the player closes; one object serves one load and one show.</summary>
public interface IInterstitialAd
{
    void Load(AdRequest request);

    bool IsLoaded { get; }

    /// <summary>Shows the ad when it is loaded; nothing otherwise.</summary>
    void Show();

    event Action? OnAdLoaded;

    event Action? OnAdOpening;

    event Action? OnAdClosed;
}
