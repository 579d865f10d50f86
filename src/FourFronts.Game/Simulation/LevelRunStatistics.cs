/*
 * Turns a level's live statistics into a detached record and prints it as text. From runs while
 * the engine still exists, reading totals per tower kind and formatting each tower's line at once,
 * so nothing in the record refers back to the live objects. Lines later walks the stored values
 * and leaves out entries with nothing to tell. The three per-kind arrays share one index, the
 * numeric value of KIND_OF_PLAYER.
 */
using System.Globalization;
using FourFronts.Game.Gameplay;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation;

/// <summary>The after-level statistics of a headless run, copied out before its engine goes.</summary>
public sealed record LevelRunStatistics(
    int[] SpentByKind,
    int[] DamageByKind,
    int[] KillsByKind,
    int GoldEarned,
    int GoldSpent,
    int GoldRefunded,
    int SupportDamage,
    int SupportKills,
    int[] HeartsLostPerWave,
    IReadOnlyList<string> TowerLines)
{
    /// <summary>The six tower kinds, in the order of the build menu.</summary>
    public const int KindCount = 6;

    /// <summary>
    /// One shared instance whose arrays can be written to, so treat them as read-only. The kind
    /// arrays have full length because Lines indexes them without a check.
    /// </summary>
    public static readonly LevelRunStatistics Empty = new(new int[KindCount], new int[KindCount], new int[KindCount], 0, 0, 0, 0, 0, [], []);

    public static LevelRunStatistics From(LevelStatistics? stats)
    {
        if (stats is null) return Empty;
        var spent = new int[KindCount];
        var damage = new int[KindCount];
        var kills = new int[KindCount];
        // The index is cast straight to the enum, so only kinds numbered 0 to 5 are counted.
        for (var k = 0; k < KindCount; k++)
        {
            spent[k] = stats.SpentOn((KIND_OF_PLAYER)k);
            damage[k] = stats.DamageBy((KIND_OF_PLAYER)k);
            kills[k] = stats.KillsBy((KIND_OF_PLAYER)k);
        }

        var lines = new List<string>();
        foreach (var t in stats.Towers)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"tower {t.Number} {t.Kind}: damage {t.Damage}, kills {t.Kills}, gold {t.GoldSpent}{(t.Sold ? ", sold" : "")}"));
        }
        var hearts = new int[stats.HeartsLostPerWave.Count];
        for (var i = 0; i < hearts.Length; i++) hearts[i] = stats.HeartsLostPerWave[i];
        return new LevelRunStatistics(spent, damage, kills, stats.GoldEarned, stats.GoldSpent, stats.GoldRefunded,
            stats.SupportDamage, stats.SupportKills, hearts, lines);
    }

    /// <summary>The statistics, one fact a line, as the run's summary prints them.</summary>
    public IEnumerable<string> Lines()
    {
        var c = CultureInfo.InvariantCulture;
        yield return string.Create(c, $"gold earned: {GoldEarned}");
        yield return string.Create(c, $"gold spent: {GoldSpent}");
        if (GoldRefunded > 0) yield return string.Create(c, $"gold refunded: {GoldRefunded}");
        for (var k = 0; k < KindCount; k++)
        {
            // A kind that cost gold but did no damage still gets its line; kills alone do not
            // bring one.
            if (SpentByKind[k] == 0 && DamageByKind[k] == 0) continue;
            yield return string.Create(c, $"{(KIND_OF_PLAYER)k}: gold {SpentByKind[k]}, damage {DamageByKind[k]}, kills {KillsByKind[k]}");
        }

        if (SupportDamage > 0) yield return string.Create(c, $"bombardment: damage {SupportDamage}, kills {SupportKills}");
        foreach (var line in TowerLines) yield return line;
        // Zeros stay in, so position identifies the wave: [0, 2, 1] prints "0 2 1".
        if (HeartsLostPerWave.Length > 0) yield return "hearts lost per wave: " + string.Join(' ', HeartsLostPerWave);
    }
}
