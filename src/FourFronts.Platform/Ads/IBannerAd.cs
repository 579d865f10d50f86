namespace FourFronts.Platform.Ads;

/// <summary>A strip along the bottom edge of the screen.</summary>
public interface IBannerAd
{
    void Load(AdRequest request);

    void Show();

    void Hide();

    bool IsShowing { get; }
}
