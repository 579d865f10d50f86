using System.Globalization;
using System.Text;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.BalanceSweep;

/// <summary>
/// The sweep as Markdown: per run (difficulty and bot) the wins, the stars spread, the
/// hearts-lost curve per world and the gold spent per tower kind; then the difficulty
/// targets checked against them; then one row per level with a cell per seed.
/// </summary>
internal static class SweepTable
{
    /// <summary>
    /// Passed to the formatting calls so that decimals look the same whatever the culture of the
    /// machine.
    /// </summary>
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>
    /// The order must match the indexes of SweepEntry.SpentByKind and the values of KIND_OF_PLAYER,
    /// since both are reached by position here. The length also sets how many kinds SpendShares
    /// adds up.
    /// </summary>
    private static readonly string[] KindNames = ["Rifle", "Laser", "MG", "Cannon", "Rocket", "Flak"];

    public static string Markdown(SweepOptions options, List<SweepEntry> entries)
    {
        var text = new StringBuilder();
        text.Append(C, $"Seeds {string.Join(", ", options.Seeds)}. A cell reads stars and hearts left for a win (\"w3\": hearts were first lost in wave 3), or the wave reached for a defeat; one cell per seed.\n\n");
        Summary(text, options, entries);
        Worlds(text, options, entries);
        HeartsCurve(text, options, entries);
        LevelCurve(text, options, entries);
        Spend(text, options, entries);
        SweepTargets.Check(text, options, entries);
        Levels(text, options, entries);
        return text.ToString();
    }

    private static void Summary(StringBuilder text, SweepOptions options, List<SweepEntry> entries)
    {
        text.Append("| run | runs | won | won without a revive | 3★ | 2★ | 1★ | 1★ or 2★ | lost | worst wave of a 1★ or 2★ win (median) |\n");
        text.Append("|---|---|---|---|---|---|---|---|---|---|\n");
        foreach (var run in options.Runs)
        {
            var runs = Of(entries, run, _ => true);
            int won = 0, lost = 0;
            var stars = new int[4];
            foreach (var e in runs)
            {
                if (!e.Won)
                {
                    lost++;
                    continue;
                }

                won++;
                stars[Math.Clamp(e.Stars, 0, 3)]++;
            }

            var outright = runs.FindAll(e => e.WonOutright).Count;
            text.Append(C, $"| {run.Label} | {runs.Count} | {won} ({Percent(won, runs.Count)}) | {outright} ({Percent(outright, runs.Count)}) | ");
            text.Append(C, $"{stars[3]} ({Percent(stars[3], runs.Count)}) | {stars[2]} ({Percent(stars[2], runs.Count)}) | {stars[1]} ({Percent(stars[1], runs.Count)}) | ");
            text.Append(C, $"{stars[1] + stars[2]} ({Percent(stars[1] + stars[2], runs.Count)}) | {lost} ({Percent(lost, runs.Count)}) | {WorstWaveOfBand(runs)} |\n");
        }

        text.Append('\n');
    }

    /// <summary>
    /// How the one- and two-star wins lost their hearts: the median of their worst wave, in
    /// hearts and as a share of the level's. A small share means leaks spread over the level; a
    /// large one, a wave that broke through and a level that had hearts enough to survive it.
    /// </summary>
    private static string WorstWaveOfBand(List<SweepEntry> runs)
    {
        var band = runs.FindAll(e => e.Won && e.Stars is 1 or 2);
        if (band.Count == 0) return "–";
        band.Sort((a, b) => a.WorstWave.CompareTo(b.WorstWave));
        var shares = band.ConvertAll(e => (double)e.WorstWave / Math.Max(1, e.StartingHearts));
        shares.Sort();
        return string.Create(C, $"{band[band.Count / 2].WorstWave} hearts, {100 * shares[shares.Count / 2]:0} % of the level's");
    }

    /// <summary>Per world: runs won and lost, and the share of three-star runs.</summary>
    private static void Worlds(StringBuilder text, SweepOptions options, List<SweepEntry> entries)
    {
        text.Append("Per world (runs lost · three-star share):\n\n| run |");
        foreach (var world in options.Worlds) text.Append(C, $" World {world} |");
        text.Append("\n|---|");
        foreach (var _ in options.Worlds) text.Append("---|");
        text.Append('\n');
        foreach (var run in options.Runs)
        {
            text.Append(C, $"| {run.Label} |");
            foreach (var world in options.Worlds)
            {
                var runs = Of(entries, run, e => e.World == world);
                var lost = runs.FindAll(e => !e.Won).Count;
                var three = runs.FindAll(e => e.Won && e.Stars == 3).Count;
                // With 30 runs, 27 of them won with three stars, the share reads "90 %".
                text.Append(C, $" {lost} lost · 3★ {Percent(three, runs.Count)} |");
            }

            text.Append('\n');
        }

        text.Append('\n');
    }

    /// <summary>Mean hearts lost over the seeds, by tens of levels, and the level of the world that cost most.</summary>
    private static void HeartsCurve(StringBuilder text, SweepOptions options, List<SweepEntry> entries)
    {
        text.Append("Hearts lost (mean per level × seed; a defeat counts all the level's hearts):\n\n");
        text.Append("| run | world | levels 1-10 | 11-20 | 21-30 | level 30 | costliest level |\n|---|---|---|---|---|---|---|\n");
        foreach (var run in options.Runs)
        {
            foreach (var world in options.Worlds)
            {
                // Level 0 means that nothing was swept for this run and world, and is printed as a
                // dash below.
                var (costliest, _) = Costliest(entries, run, world);
                text.Append(C, $"| {run.Label} | {world} | {Number(MeanHeartsLost(entries, run, world, 1, 10))} | ");
                text.Append(C, $"{Number(MeanHeartsLost(entries, run, world, 11, 20))} | {Number(MeanHeartsLost(entries, run, world, 21, 30))} | ");
                // Level 30 is already part of the mean for 21-30 and is shown once more on its
                // own.
                text.Append(C, $"{Number(MeanHeartsLost(entries, run, world, 30, 30))} | {(costliest > 0 ? costliest.ToString(C) : "–")} |\n");
            }
        }

        text.Append('\n');
    }

    /// <summary>
    /// The curve itself: mean hearts lost per level of each world, level 30 in bold and the
    /// world's costliest level starred, so a designer sees whether the world climbs to its end.
    /// </summary>
    private static void LevelCurve(StringBuilder text, SweepOptions options, List<SweepEntry> entries)
    {
        if (options.Levels.Count < 2) return;
        text.Append("Hearts lost per level (mean over the seeds; **level 30**, * the costliest):\n\n| run | world |");
        foreach (var level in options.Levels) text.Append(C, $" {level} |");
        text.Append("\n|---|---|");
        foreach (var _ in options.Levels) text.Append("---|");
        text.Append('\n');
        foreach (var run in options.Runs)
        {
            foreach (var world in options.Worlds)
            {
                var (costliest, _) = Costliest(entries, run, world);
                text.Append(C, $"| {run.Label} | {world} |");
                foreach (var level in options.Levels)
                {
                    var cell = Number(MeanHeartsLost(entries, run, world, level, level));
                    if (level == 30) cell = "**" + cell + "**";
                    if (level == costliest) cell += "*";
                    text.Append(C, $" {cell} |");
                }

                text.Append('\n');
            }
        }

        text.Append('\n');
    }

    /// <summary>The share of the gold spent that went to each tower kind, upgrades included.</summary>
    private static void Spend(StringBuilder text, SweepOptions options, List<SweepEntry> entries)
    {
        text.Append("Gold spent per tower kind (share of all the run's gold spent, upgrades included):\n\n| run |");
        foreach (var name in KindNames) text.Append(C, $" {name} |");
        text.Append("\n|---|");
        foreach (var _ in KindNames) text.Append("---|");
        text.Append('\n');
        foreach (var run in options.Runs)
        {
            var shares = SpendShares(entries, run);
            text.Append(C, $"| {run.Label} |");
            // The shares come in the order of KindNames, so they line up with the header. They are
            // fractions, so 0.25 is printed as "25 %", and NaN, for a run that spent nothing, as a
            // dash.
            foreach (var share in shares) text.Append(C, $" {(double.IsNaN(share) ? "–" : (100 * share).ToString("0", C) + " %")} |");
            text.Append('\n');
        }

        text.Append('\n');
    }

    private static void Levels(StringBuilder text, SweepOptions options, List<SweepEntry> entries)
    {
        text.Append("| level |");
        foreach (var run in options.Runs) text.Append(C, $" {run.Label} |");
        text.Append("\n|---|");
        foreach (var _ in options.Runs) text.Append("---|");
        text.Append('\n');
        foreach (var world in options.Worlds)
        {
            foreach (var level in options.Levels)
            {
                text.Append(C, $"| {world}-{level} |");
                foreach (var run in options.Runs)
                {
                    var cells = new List<string>();
                    foreach (var seed in options.Seeds)
                    {
                        // Find gives null when no entry matches, and the cell becomes a dash, so
                        // the cells always stand in the order of the seeds.
                        var entry = entries.Find(e => e.World == world && e.Level == level && e.Seed == seed && e.Belongs(run));
                        cells.Add(entry?.Cell ?? "–");
                    }

                    text.Append(C, $" {string.Join(" · ", cells)} |");
                }

                text.Append('\n');
            }
        }
    }

    /// <summary>
    /// Returns a new list that keeps the order of the entries; the predicate is asked only about
    /// entries of this run.
    /// </summary>
    public static List<SweepEntry> Of(List<SweepEntry> entries, SweepRun run, Predicate<SweepEntry> where) =>
        entries.FindAll(e => e.Belongs(run) && where(e));

    /// <summary>NaN when no run of those levels was swept.</summary>
    public static double MeanHeartsLost(List<SweepEntry> entries, SweepRun run, int world, int from, int to)
    {
        // Both ends are included, so passing the same level twice selects that level alone, as
        // Costliest does.
        var runs = Of(entries, run, e => e.World == world && e.Level >= from && e.Level <= to);
        if (runs.Count == 0) return double.NaN;
        var sum = 0;
        foreach (var e in runs) sum += e.HeartsLost;
        // The cast keeps the fraction: losses of 3 and 4 hearts give 3.5, where whole-number
        // division would give 3.
        return (double)sum / runs.Count;
    }

    /// <summary>The level of <paramref name="world"/> with the highest mean hearts lost (the later one on a tie), and that mean.</summary>
    public static (int Level, double Mean) Costliest(List<SweepEntry> entries, SweepRun run, int world)
    {
        // The mean starts below zero so that a level costing no hearts can still be chosen. If
        // nothing was swept, this start value is returned and its level 0 tells the caller so.
        var best = (Level: 0, Mean: -1.0);
        // Runs over the full range that SweepOptions accepts; levels that were not swept have a
        // NaN mean and are passed over.
        for (var level = 1; level <= 30; level++)
        {
            var mean = MeanHeartsLost(entries, run, world, level, level);
            if (!double.IsNaN(mean) && mean >= best.Mean) best = (level, mean);
        }

        return best;
    }

    /// <summary>
    /// Adds up the gold per kind over all of the run's entries and divides by the total, so the
    /// shares sum to 1: 300 of 1200 gold gives 0.25. When no gold was spent, each share is NaN.
    /// </summary>
    public static double[] SpendShares(List<SweepEntry> entries, SweepRun run)
    {
        var gold = new long[KindNames.Length];
        long total = 0;
        foreach (var e in Of(entries, run, _ => true))
        {
            for (var k = 0; k < gold.Length; k++)
            {
                gold[k] += e.SpentByKind[k];
                total += e.SpentByKind[k];
            }
        }

        var shares = new double[gold.Length];
        for (var k = 0; k < gold.Length; k++) shares[k] = total == 0 ? double.NaN : (double)gold[k] / total;
        return shares;
    }

    /// <summary>
    /// The index must lie within KindNames, or the lookup throws.
    /// </summary>
    public static string KindName(int kind) => KindNames[kind] + " (" + (KIND_OF_PLAYER)kind + ")";

    /// <summary>
    /// Multiplying by 100.0 first makes the division a floating-point one, so 1 of 3 gives "33 %".
    /// An empty whole gives a dash and avoids dividing by zero.
    /// </summary>
    public static string Percent(int part, int whole) =>
        whole == 0 ? "–" : (100.0 * part / whole).ToString("0", C) + " %";

    /// <summary>
    /// Keeps one decimal even for whole values, so 2 is printed as "2.0".
    /// </summary>
    public static string Number(double value) => double.IsNaN(value) ? "–" : value.ToString("0.0", C);
}
