using System.Globalization;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Shop;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Frontend.Notes;

/// <summary>The messages of the notice box, by notice id.</summary>
public static class NoteTexts
{
    /// <summary>The message for <paramref name="_id"/>, or null when the id keeps the text on screen.</summary>
    public static string? Message(string _id) => _id switch
    {
        "reset_game" => "YOU WILL LOST ALL DATA! \n ARE YOU SURE?",
        "not_enought_gem" => "NOT ENOUGHT GEM! DO YOU WANT MORE?",
        "level_wasnnot_unlock" => "YOU NEED 3 STARS TO UNLOCK!",
        "not_enought_support" => "DO YOU WANT MORE?",
        "free_gem" => "GREAT! YOU GET "
            + ValueConfig.FREE_COIN_WHEN_COMPLETE_VIDEO_ADS.ToString(CultureInfo.InvariantCulture) + " GEMS.",
        "gift_1" or "gift_2" or "gift_3" or "gift_4" => "CONGRATULATIONS! YOU GET\n"
            + SupportItemText.OneOfEach(GiftItems(_id)).ToUpperInvariant() + ".",
        "continue_game" => "THE VIDEO BOUGHT YOUR REVIVE:\n" + ReviveGives() + ". PRESS OK TO PLAY ON.",
        "link_failed" => "THIS LINK COULD NOT BE OPENED HERE.",
        _ => null,
    };

    /// <summary>The revive offered for gems: what it costs and gives; closing the box goes back to the defeat screen and costs nothing.</summary>
    public static string ReviveForGems() =>
        "REVIVE FOR " + ValueConfig.PRICE_WHEN_BUY_LIFE_AT_GAME_OVER.ToString(CultureInfo.InvariantCulture) + " GEMS?\n"
        + ReviveGives() + ". PRESS OK TO PAY AND PLAY ON, OR CLOSE TO GO BACK.";

    /// <summary>"THE LINK COULD NOT BE OPENED ... ADDRESS": a link the desktop did not open, with the address to type in.</summary>
    public static string LinkFailed(string _address) =>
        "THIS LINK COULD NOT BE OPENED HERE. YOU CAN TYPE THE ADDRESS YOURSELF:\n" + _address;

    /// <summary>The support items a video gift of <paramref name="_id"/> gives, one of each, in the order they are added.</summary>
    public static SUPPORT[] GiftItems(string _id) => _id switch
    {
        "gift_1" => [SUPPORT.home_defense],
        "gift_2" => [SUPPORT.home_defense, SUPPORT.freeze],
        "gift_3" => [SUPPORT.home_defense, SUPPORT.freeze, SUPPORT.level_up],
        "gift_4" => [SUPPORT.home_defense, SUPPORT.freeze, SUPPORT.level_up, SUPPORT.coinX2],
        _ => [],
    };

    private static string ReviveGives() =>
        ValueConfig.HEART_TO_CONTINUE_GAME.ToString(CultureInfo.InvariantCulture) + " HEARTS BACK AND THE WAVE AGAIN";

    /// <summary>Rewards have no close button: they are always collected through OK.</summary>
    public static bool IsReward(string _id) => _id is "free_gem" or "gift_1" or "gift_2" or "gift_3" or "gift_4" or "continue_game";
}
