namespace FourFronts.Game.Model;

/// <summary>The game's links, contact address, logo and ad identifiers for one publishing platform.</summary>
public sealed class InfoGame
{
    public TheEnumManager.PLATFORM ePlatform { get; init; }

    /// <summary>The title, put into the bug-report e-mail.</summary>
    public string NAME_GAME { get; init; } = "";

    public string strLinkMoreGame { get; init; } = "";

    /// <summary>Store page opened by the like buttons and the rating prompt.</summary>
    public string strLinkLike { get; init; } = "";

    /// <summary>Community page.</summary>
    public string strFacebook { get; init; } = "";

    /// <summary>Sprite name of the logo of the splash and about screens in the content ("Sprites/" + name).</summary>
    public string strLogoSprite { get; init; } = "";

    /// <summary>Feedback link (a mailto: address) opened from the rating prompt.</summary>
    public string strEmailReport { get; init; } = "";

    /// <summary>Contact address, shown on the about screen and used for bug reports.</summary>
    public string strEmailUser { get; init; } = "";

    public string strPrimary_IdPublisher { get; init; } = "";
    public string strPrimary_Id_Banner { get; init; } = "";
    public string strPrimary_Id_Interstitial { get; init; } = "";
    public string strPrimary_Id_VideoReward { get; init; } = "";
    public string strTestDevicesId { get; init; } = "";
    public string strSecondaryAdsID { get; init; } = "";
}
