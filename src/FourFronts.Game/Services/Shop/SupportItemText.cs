using System.Globalization;
using FourFronts.Game.Model;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Services.Shop;

/// <summary>What the screens say about a support item: its name from the shop's content, and what it does.</summary>
public static class SupportItemText
{
    /// <summary>The item's name as the shop sells it ("Cryo Shells"); the item's own name when the shop has no entry for it.</summary>
    public static string Name(SUPPORT _item)
    {
        foreach (var entry in TheDataManager.Instance?.LIST_ITEM_IN_SHOP ?? [])
            if (entry.eSupport == _item && entry.strName.Length > 0) return entry.strName;
        return _item.ToString();
    }

    /// <summary>One sentence on what the item does, with the figures of the support settings.</summary>
    public static string Effect(SUPPORT _item, ConfigSupport _config) => _item switch
    {
        SUPPORT.level_up => "Every tower on the field gains a level.",
        SUPPORT.freeze => "Slows every enemy to " + Percent(_config.fFactorOfFreeze) + " speed for " + Seconds(_config.fTimeOfFreezeForEnemy) + ".",
        SUPPORT.coinX2 => "Each kill pays " + Number(_config.fFactorSupperCoin) + " times the gold for " + Seconds(_config.fTimeOfSupperCoin) + ".",
        SUPPORT.home_defense => Number(Towers.Skills.TheSkillManager.BombsPerBombardment) + " bombs fall across the field.",
        _ => "",
    };

    /// <summary>"1 Air Strike, 1 Cryo Shells": one of each item, as a gift lists them.</summary>
    public static string OneOfEach(IEnumerable<SUPPORT> _items) => string.Join(", ", _items.Select(item => "1 " + Name(item)));

    public static string Seconds(float seconds) => Number((int)MathF.Ceiling(seconds)) + " s";

    private static string Percent(float factor) => Number((int)MathF.Round(factor * 100f)) + " %";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
