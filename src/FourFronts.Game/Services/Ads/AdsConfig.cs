namespace FourFronts.Game.Services.Ads;

/// <summary>The ad switches shipped in Data/Config/Ads.json: a build without ads is two false values.</summary>
public sealed class AdsConfig
{
    public bool bShowPrimaryAds = true;
    public bool bShowSecondaryAds = true;

    /// <summary>Adds the test device of the game's info to every primary request.</summary>
    public bool bTestAdsPrimary;
}
