using System.Globalization;
using FourFronts.Game.Model;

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
        "gift_1" or "gift_2" or "gift_3" or "gift_4" => "CONGRATULATIONS!",
        "continue_game" => "CLICK OK TO CONTINUE!",
        _ => null,
    };

    /// <summary>Rewards have no close button: they are always collected through OK.</summary>
    public static bool IsReward(string _id) => _id is "free_gem" or "gift_1" or "gift_2" or "gift_3" or "gift_4" or "continue_game";
}
