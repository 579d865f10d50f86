namespace FourFronts.Game.Model;

/// <summary>The game's links, contact address, logo and ad identifiers for one publishing platform.</summary>
public sealed class InfoGame
{
    public TheEnumManager.PLATFORM ePlatform;

    /// <summary>The title, put into the bug-report e-mail.</summary>
    public string NAME_GAME = "";

    public string strLinkMoreGame = "";

    /// <summary>Store page opened by the like buttons and the rating prompt.</summary>
    public string strLinkLike = "";

    /// <summary>Community page.</summary>
    public string strFacebook = "";

    /// <summary>Sprite name of the logo of the splash and about screens in the content ("Sprites/" + name).</summary>
    public string strLogoSprite = "";

    /// <summary>Feedback link (a mailto: address) opened from the rating prompt.</summary>
    public string strEmailReport = "";

    /// <summary>Contact address, shown on the about screen and used for bug reports.</summary>
    public string strEmailUser = "";

    public string strPrimary_IdPublisher = "";
    public string strPrimary_Id_Banner = "";
    public string strPrimary_Id_Interstitial = "";
    public string strPrimary_Id_VideoReward = "";
    public string strTestDevicesId = "";
    public string strSecondaryAdsID = "";
}
