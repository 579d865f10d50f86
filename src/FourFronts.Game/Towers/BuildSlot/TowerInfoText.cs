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

    /// <summary>Damage a second against one target: the Machine Gunner fires twice a tick.</summary>
    public static float DamagePerSecond(SoldierData data, LEVEL level)
    {
        var hits = data.eKindOfPlayer == KIND_OF_PLAYER.soldier_gun_machine ? 2f : 1f;
        return hits * data.GetDamage(level) / Math.Max(0.05f, data.GetReload(level));
    }

    /// <summary>"ground", "air" or "ground and air".</summary>
    public static string Targets(SoldierData data) => data.bHitInfantry && data.bAirDefense ? "ground and air"
        : data.bAirDefense ? "air only" : "ground only";

    /// <summary>
    /// The build menu's tooltip for a kind: what it hits and its level-1 figures, with the key
    /// that buys it (the button beside it already shows the kind's name and price).
    /// </summary>
    public static string KindTooltip(SoldierData data, int key) => KindTooltip(data, "key " + key.ToString(Plain));

    /// <summary>The kind's figures, with <paramref name="press"/> (what builds it: "key 1", or a pad's "A") beside its name.</summary>
    public static string KindTooltip(SoldierData data, string press)
    {
        var l = LEVEL.level_1;
        var extra = data.eKindOfPlayer switch
        {
            KIND_OF_PLAYER.soldier_gun_machine => "\nTwo hits a shot",
            KIND_OF_PLAYER.rocket => "\nBlast hits every unit near the target",
            _ => "",
        };
        return string.Create(Plain,
            $"Hits: {Targets(data)}   [{press}]\nDamage {Number(data.GetDamage(l))}   Range {Number(data.GetRange(l))}   Reload {Number(data.GetReload(l))} s\nDamage per second {DamagePerSecond(data, l):0.#}{extra}");
    }

    /// <summary>
    /// What the upgrade button adds to the open tower panel, which already shows the figures,
    /// the next level's gains and both prices: the damage per second now and after the upgrade.
    /// </summary>
    public static string UpgradeTooltip(SoldierData data, LEVEL level) => HasNextLevel(level)
        ? string.Create(Plain, $"Damage per second {DamagePerSecond(data, level):0.#} now, {DamagePerSecond(data, level + 1):0.#} at level {(int)level + 2}")
        : string.Create(Plain, $"Top level: damage per second {DamagePerSecond(data, level):0.#}");

    /// <summary>A standing tower's figures now and, below its top level, at the next level with the upgrade's price.</summary>
    public static string TowerTooltip(SoldierData data, LEVEL level) => TowerTooltip(data, level, "U", "S");

    /// <summary>A standing tower's figures, naming <paramref name="upgrade"/> and <paramref name="sell"/> as what to press.</summary>
    public static string TowerTooltip(SoldierData data, LEVEL level, string upgrade, string sell)
    {
        var now = string.Create(Plain,
            $"{data.strName}, level {(int)level + 1}   ({Targets(data)})\nNow:  damage {Number(data.GetDamage(level))}, range {Number(data.GetRange(level))}, reload {Number(data.GetReload(level))} s, {DamagePerSecond(data, level):0.#} a second");
        if (!HasNextLevel(level)) return now + string.Create(Plain, $"\nTop level   ·   [{sell}] sell for {Number(data.GetPriceToSell(level))} gold");
        var next = level + 1;
        return now + string.Create(Plain,
            $"\nLevel {(int)next + 1}:  damage {Number(data.GetDamage(next))}, range {Number(data.GetRange(next))}, reload {Number(data.GetReload(next))} s, {DamagePerSecond(data, next):0.#} a second\n[{upgrade}] upgrade for {Number(data.GetPriceToUpgrade(level))} gold   ·   [{sell}] sell for {Number(data.GetPriceToSell(level))} gold");
    }
}
