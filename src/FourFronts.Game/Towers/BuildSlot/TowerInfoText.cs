using System.Globalization;
using FourFronts.Game.Model;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Towers.BuildSlot;

/// <summary>The lines of the tower menu, with the next level's values after a ▲.</summary>
public static class TowerInfoText
{
    private static readonly CultureInfo Plain = CultureInfo.InvariantCulture;

    /// <summary>Floats read like 2.5 or 3: up to seven significant digits, no trailing zeros.</summary>
    public static string Number(float value) => value.ToString("G7", Plain);

    public static string Number(int value) => value.ToString(Plain);

    public static bool HasNextLevel(LEVEL level) => level < LEVEL.level_7;

    public static string Range(SoldierData data, LEVEL level) => HasNextLevel(level)
        ? "Range:    " + Number(data.GetRange(level)) + "   (▲" + Number(data.GetRange(level + 1)) + ")"
        : "Range:    " + Number(data.GetRange(level));

    public static string Damage(SoldierData data, LEVEL level) => HasNextLevel(level)
        ? "Damage:    " + Number(data.GetDamage(level)) + "   (▲" + Number(data.GetDamage(level + 1)) + ")"
        : "Damage:    " + Number(data.GetDamage(level));

    public static string Reload(SoldierData data, LEVEL level) => "Reload:    " + Number(data.GetReload(level)) + "s";

    /// <summary>Gold price on a button, e.g. "30 $".</summary>
    public static string Price(int gold) => Number(gold) + " $";

    /// <summary>Levels read 1 to 7.</summary>
    public static string Level(LEVEL level) => "LEVEL " + Number((int)level + 1);
}
