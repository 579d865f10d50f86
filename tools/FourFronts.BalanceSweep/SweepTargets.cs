/*
 * Turns the runs of a balance sweep into a Markdown table of difficulty targets, one row per
 * target with a verdict and the measured figure. Check looks up each combination of difficulty and
 * bot with Find, and a combination the sweep did not run leaves its rows out instead of showing
 * them as missed. SweepTable selects the matching entries and supplies means, shares and
 * percentages, while the thresholds sit here beside the target texts that quote them, so a number
 * and its wording must change together. The strong bot on Hard has its own method, which adds to
 * the same list of rows.
 */
using System.Globalization;
using System.Text;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.BalanceSweep;

/// <summary>
/// The difficulty targets, each checked against the sweep's runs when the sweep has the runs
/// it needs: "met" or "missed" with the figure measured, so a designer reads at a glance
/// what a change did to them.
/// </summary>
internal static class SweepTargets
{
    /// <summary>
    /// Keeps decimal points the same on every machine, whatever its regional settings.
    /// </summary>
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public static void Check(StringBuilder text, SweepOptions options, List<SweepEntry> entries)
    {
        // Rows are gathered first, so the heading can be left out when no target applies.
        var lines = new List<string>();
        var worlds = options.Worlds;
        if (Find(options, DIFFICUFT.Easy, "casual") is { } easy)
        {
            var runs = SweepTable.Of(entries, easy, _ => true);
            var won = runs.FindAll(e => e.Won).Count;
            var outright = runs.FindAll(e => e.WonOutright).Count;
            // With 120 runs the bar is 114 wins. Wins without a revive are shown for information
            // and do not affect the verdict.
            lines.Add(Line("Easy: the casual bot wins at least 95 % of all runs", won >= 0.95 * runs.Count,
                $"{won} of {runs.Count} ({SweepTable.Percent(won, runs.Count)}); without a revive {outright} ({SweepTable.Percent(outright, runs.Count)})"));
            var early = SweepTable.Of(entries, easy, e => e.Level <= 5);
            var earlyLost = early.FindAll(e => !e.Won);
            // One lost run is enough to miss this. The count check stops a sweep without levels
            // 1-5 from passing merely because nothing was lost.
            lines.Add(Line("Easy: the casual bot wins every level 1-5 of each world", early.Count > 0 && earlyLost.Count == 0, Where(earlyLost, early.Count)));
        }

        if (Find(options, DIFFICUFT.Easy, "naive") is { } naive)
        {
            var runs = SweepTable.Of(entries, naive, _ => true);
            var won = runs.FindAll(e => e.Won).Count;
            // Built by hand instead of through Line because this figure has no threshold: a dash
            // fills the verdict column.
            lines.Add(string.Create(C, $"| Easy: the naive bot's wins (a lower bound, reported) | – | {won} of {runs.Count} ({SweepTable.Percent(won, runs.Count)}) |\n"));
        }

        if (Find(options, DIFFICUFT.Normal, "greedy") is { } normalGreedy)
        {
            var runs = SweepTable.Of(entries, normalGreedy, _ => true);
            var lost = runs.FindAll(e => !e.Won);
            lines.Add(Line("Normal: the greedy bot wins every level", runs.Count > 0 && lost.Count == 0, Where(lost, runs.Count)));
        }

        if (Find(options, DIFFICUFT.Normal, "casual") is { } normalCasual)
        {
            foreach (var world in new[] { 3, 4 })
            {
                // A world that was not swept has no losses, which would otherwise read as a missed
                // target.
                if (!worlds.Contains(world)) continue;
                var lost = SweepTable.Of(entries, normalCasual, e => e.World == world && !e.Won);
                lines.Add(Line($"Normal: the casual bot loses some levels of World {world}", lost.Count > 0, $"{lost.Count} runs lost"));
            }
        }

        if (Find(options, DIFFICUFT.Hard, "strong") is { } hard) Hard(lines, entries, hard, worlds);

        // One of the two worlds is enough; the figure then covers whichever late runs exist.
        if (Find(options, DIFFICUFT.Hard, "greedy") is { } hardGreedy && (worlds.Contains(3) || worlds.Contains(4)))
        {
            var late = SweepTable.Of(entries, hardGreedy, e => e.World >= 3);
            var lost = late.FindAll(e => !e.Won).Count;
            lines.Add(Line("Hard: the greedy bot loses at least a quarter of the runs of Worlds 3 and 4", lost >= 0.25 * late.Count,
                $"{lost} of {late.Count} ({SweepTable.Percent(lost, late.Count)})"));
        }

        foreach (var run in options.Runs)
        {
            // Matches by prefix, so each Hard run of such a bot gets a row of its own under its
            // own name.
            if (run.Difficulty != DIFFICUFT.Hard || !run.Bot.StartsWith("only-", StringComparison.Ordinal)) continue;
            var late = SweepTable.Of(entries, run, e => e.World >= 3);
            if (late.Count == 0) continue;
            var lost = late.FindAll(e => !e.Won).Count;
            lines.Add(Line($"Hard: {run.Bot} loses at least half of the runs of Worlds 3 and 4", lost >= 0.5 * late.Count,
                $"{lost} of {late.Count} ({SweepTable.Percent(lost, late.Count)})"));
        }

        if (lines.Count == 0) return;
        text.Append("Targets:\n\n| target | | measured |\n|---|---|---|\n");
        foreach (var line in lines) text.Append(line);
        text.Append('\n');
    }

    /// <summary>
    /// Adds the strong bot's rows in order: the whole sweep, then each world, then the gold shares.
    /// </summary>
    private static void Hard(List<string> lines, List<SweepEntry> entries, SweepRun hard, IReadOnlyList<int> worlds)
    {
        var runs = SweepTable.Of(entries, hard, _ => true);
        var lost = runs.FindAll(e => !e.Won);
        lines.Add(Line("Hard: the strong bot loses at most 5 % of all runs", lost.Count <= 0.05 * runs.Count,
            $"{lost.Count} of {runs.Count} ({SweepTable.Percent(lost.Count, runs.Count)})"));
        // The filter keeps only lost runs, so the number played is unknown here and -1 tells Where
        // to leave it out.
        var early = SweepTable.Of(entries, hard, e => e.Level <= 10 && !e.Won);
        lines.Add(Line("Hard: the strong bot loses none of levels 1-10", early.Count == 0, Where(early, -1)));
        var three = runs.FindAll(e => e.Won && e.Stars == 3).Count;
        lines.Add(Line("Hard: the strong bot takes three stars on at most 50 % of the runs", three <= 0.5 * runs.Count,
            $"{three} of {runs.Count} ({SweepTable.Percent(three, runs.Count)})"));
        // The share is taken of all runs, lost ones included. Of 200 runs, 100 with three stars
        // and 80 with one or two meet both star targets.
        var band = runs.FindAll(e => e.Won && e.Stars is 1 or 2).Count;
        lines.Add(Line("Hard: the strong bot takes one or two stars on at least 40 % of the runs", band >= 0.4 * runs.Count,
            $"{band} of {runs.Count} ({SweepTable.Percent(band, runs.Count)})"));
        foreach (var world in worlds)
        {
            var inWorld = SweepTable.Of(entries, hard, e => e.World == world);
            var threeHere = inWorld.FindAll(e => e.Won && e.Stars == 3).Count;
            // World 1 has no star limit of its own; its runs count only towards the overall 50 %.
            if (world > 1)
            {
                lines.Add(Line($"Hard: three stars on at most 40 % of World {world}", threeHere <= 0.4 * inWorld.Count,
                    $"{threeHere} of {inWorld.Count} ({SweepTable.Percent(threeHere, inWorld.Count)})"));
            }

            var first = SweepTable.MeanHeartsLost(entries, hard, world, 1, 10);
            var last = SweepTable.MeanHeartsLost(entries, hard, world, 21, 30);
            // A mean that is not a number gives no basis for comparison, so the row is dropped.
            if (!double.IsNaN(first) && !double.IsNaN(last))
            {
                lines.Add(Line($"Hard, World {world}: hearts lost in levels 21-30 at least twice those of 1-10", last >= 2 * first,
                    $"{SweepTable.Number(last)} against {SweepTable.Number(first)}"));
            }

            var (costliest, mean) = SweepTable.Costliest(entries, hard, world);
            var thirty = SweepTable.Of(entries, hard, e => e.World == world && e.Level == 30);
            if (thirty.Count > 0)
            {
                var thirtyMean = SweepTable.MeanHeartsLost(entries, hard, world, 30, 30);
                var seeds = SeedsOf(thirty);
                // Too few distinct seeds force both level 30 rows to missed, and this note
                // explains why beside the figures.
                var enough = seeds >= SingleLevelSeeds ? "" : string.Create(C, $" (only {seeds} seeds; a single level is judged over {SingleLevelSeeds})");
                // A tie with the costliest level still counts as met.
                lines.Add(Line($"Hard, World {world}: level 30 costs the most hearts", thirtyMean >= mean && seeds >= SingleLevelSeeds,
                    $"level 30: {SweepTable.Number(thirtyMean)}; costliest: level {costliest}, {SweepTable.Number(mean)}{enough}"));
                var won = thirty.FindAll(e => e.Won).Count;
                // With 9 runs the bar is 6.3, so 7 wins are needed.
                lines.Add(Line($"Hard, World {world}: level 30 is won in at least 70 % of the seeds", won >= 0.7 * thirty.Count && seeds >= SingleLevelSeeds,
                    $"{won} of {thirty.Count} ({SweepTable.Percent(won, thirty.Count)}){enough}"));
            }
        }

        var shares = SweepTable.SpendShares(entries, hard);
        for (var k = 0; k < shares.Length; k++)
        {
            if (double.IsNaN(shares[k])) continue;
            // Shares are fractions and both bounds are inclusive: 0.125 is met and prints as 12.5
            // %.
            lines.Add(Line($"Hard: {SweepTable.KindName(k)} takes 8-35 % of the strong bot's gold", shares[k] is >= 0.08 and <= 0.35,
                (100 * shares[k]).ToString("0.0", C) + " %"));
        }
    }

    /// <summary>Seeds a single level's figure is judged over at least.</summary>
    public const int SingleLevelSeeds = 9;

    /// <summary>
    /// Counts distinct seeds, so several runs with the same seed count once.
    /// </summary>
    private static int SeedsOf(List<SweepEntry> runs)
    {
        var seeds = new HashSet<int>();
        foreach (var e in runs) seeds.Add(e.Seed);
        return seeds.Count;
    }

    /// <summary>
    /// Returns the first run with this difficulty and exactly this bot name, or null, which callers
    /// take as a reason to skip the target.
    /// </summary>
    private static SweepRun? Find(SweepOptions options, DIFFICUFT difficulty, string bot)
    {
        foreach (var run in options.Runs)
            if (run.Difficulty == difficulty && run.Bot == bot) return run;
        return null;
    }

    /// <summary>
    /// Lists the lost runs as world-level, for example "2 of 30 lost: 3-7 (seed 4), 4-12 (seed 1)".
    /// A negative total drops the "of 30" part.
    /// </summary>
    private static string Where(List<SweepEntry> lost, int of)
    {
        var where = new List<string>();
        foreach (var e in lost) where.Add(string.Create(C, $"{e.World}-{e.Level} (seed {e.Seed})"));
        var head = of >= 0 ? string.Create(C, $"{lost.Count} of {of} lost") : string.Create(C, $"{lost.Count} lost");
        return where.Count == 0 ? head : head + ": " + string.Join(", ", where);
    }

    /// <summary>
    /// The three cells must match the table heading in Check, and the closing line break lets rows
    /// be appended back to back.
    /// </summary>
    private static string Line(string target, bool met, string measured) =>
        string.Create(C, $"| {target} | {(met ? "met" : "**missed**")} | {measured} |\n");
}
