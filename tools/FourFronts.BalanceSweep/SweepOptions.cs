/*
 * Turns the sweep's command line into one record that the rest of the tool reads. Parse starts
 * from defaults, replaces them option by option and passes each value to a helper that checks it.
 * Bad input ends in a FormatException, which Main reports together with Usage before any level is
 * played. The lists kept here decide both which levels are queued and which rows and columns the
 * tables show.
 */
using System.Globalization;
using FourFronts.Support;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.BalanceSweep;

/// <summary>One difficulty played by one bot over the chosen levels.</summary>
internal sealed record SweepRun(DIFFICUFT Difficulty, string Bot)
{
    /// <summary>
    /// Easy with the greedy bot reads "Easy (greedy)".
    /// </summary>
    public string Label => $"{Difficulty} ({Bot})";
}

/// <summary>What to sweep, read from the command line.</summary>
internal sealed record SweepOptions(
    IReadOnlyList<SweepRun> Runs,
    IReadOnlyList<int> Worlds,
    IReadOnlyList<int> Levels,
    IReadOnlyList<int> Seeds,
    int Jobs,
    string ContentRoot,
    string? Output,
    string? Record = null)
{
    public const string Usage =
        "FourFronts.BalanceSweep [--runs Easy:greedy,Hard:strong] [--world all|1-4|1,3] [--level all|1-30|2,5-7] [--seed 7|7,11,23] " +
        "[--jobs N] [--content DIR] [--out FILE.md] [--record FILE.tsv]";

    /// <summary>
    /// Options come as name and value pairs in any order. A repeated option replaces its earlier
    /// value rather than adding to it.
    /// </summary>
    public static SweepOptions Parse(string[] args)
    {
        // With the defaults, 3 runs over 4 worlds, 30 levels and 1 seed make 360 levels to play.
        var runs = new List<SweepRun> { new(DIFFICUFT.Easy, "greedy"), new(DIFFICUFT.Normal, "strong"), new(DIFFICUFT.Hard, "strong") };
        IReadOnlyList<int> worlds = Span(1, 4);
        IReadOnlyList<int> levels = Span(1, 30);
        IReadOnlyList<int> seeds = [7];
        var jobs = Environment.ProcessorCount;
        string? content = null, output = null, record = null;
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            // Checked before the name is looked at, so an unknown option at the very end is
            // reported as lacking a value.
            if (i + 1 >= args.Length) throw new FormatException($"{name} needs a value");
            // Steps over the value, so that the loop's own increment lands on the next name.
            var value = args[++i];
            switch (name)
            {
                case "--runs": runs = ParseRuns(value); break;
                // --worlds and --levels are the older spellings, still understood
                case "--world" or "--worlds": worlds = ParseList(value, 1, 4, name); break;
                case "--level" or "--levels": levels = ParseList(value, 1, 30, name); break;
                // several seeds sweep every level once per seed; the tables count them all
                case "--seed" or "--seeds": seeds = ParseSeeds(value, name); break;
                case "--jobs": jobs = Number(value, 1, 256, name); break;
                case "--content": content = value; break;
                case "--out": output = value; break;
                // every run's outcome, one line each: what the tests' balance sample checks against
                case "--record": record = value; break;
                default: throw new FormatException($"unknown option {name}");
            }
        }

        // The checkout is looked for only when --content was not given, so the tool also runs
        // outside one if told the folder.
        content ??= RepositoryFolder.TryRoot() is { } root
            ? Path.Combine(root, "content")
            : throw new FormatException($"no checkout ({RepositoryFolder.SolutionFile}) above this program or this folder; pass --content DIR");
        // The content path is made absolute here because it is handed on to the worker processes.
        return new SweepOptions(runs, worlds, levels, seeds, jobs, Path.GetFullPath(content), output, record);
    }

    private static List<SweepRun> ParseRuns(string value)
    {
        var runs = new List<SweepRun>();
        foreach (var part in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pieces = part.Split(':');
            // TryParse also accepts plain numbers, even ones that name no difficulty, so
            // "99:greedy" is stopped only by IsDefined.
            if (pieces.Length != 2 || !Enum.TryParse<DIFFICUFT>(pieces[0], ignoreCase: true, out var difficulty) || !Enum.IsDefined(difficulty))
                throw new FormatException($"a run is Difficulty:bot, like Easy:greedy, not \"{part}\"");
            // The bot is created just to test its name. The run keeps the name, from which the
            // worker process creates its own bot.
            if (Game.Simulation.Bots.TowerBot.Create(pieces[1]) is null) throw new FormatException($"there is no bot \"{pieces[1]}\" (bots: {string.Join(", ", Game.Simulation.Bots.TowerBot.Names)})");
            runs.Add(new SweepRun(difficulty, pieces[1]));
        }

        return runs;
    }

    /// <summary>"all", "1-4", "2" or "1,3,5-7".</summary>
    private static List<int> ParseList(string value, int min, int max, string name)
    {
        if (value == "all") return Span(min, max);
        var list = new List<int>();
        foreach (var part in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Without a dash the part is a range of one: "2" gives from = to = 2.
            var dash = part.IndexOf('-', StringComparison.Ordinal);
            var from = Number(dash < 0 ? part : part[..dash], min, max, name);
            // The start is the lower limit for the end, so "7-5" is refused instead of giving an
            // empty range.
            var to = dash < 0 ? from : Number(part[(dash + 1)..], from, max, name);
            // Order and duplicates are kept: "5-7,6" gives 5, 6, 7, 6.
            for (var n = from; n <= to; n++) list.Add(n);
        }

        return list;
    }

    /// <summary>
    /// Seeds know no ranges, since a dash is a minus sign here: "7,-3" is the two seeds 7 and -3.
    /// </summary>
    private static List<int> ParseSeeds(string value, string name)
    {
        var seeds = new List<int>();
        foreach (var part in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            seeds.Add(Number(part, int.MinValue, int.MaxValue, name));
        // Empty parts are dropped by the split, so a value such as "," gets this far with no seed.
        if (seeds.Count == 0) throw new FormatException($"{name} needs at least one seed");
        return seeds;
    }

    /// <summary>
    /// Both ends are included.
    /// </summary>
    private static List<int> Span(int from, int to)
    {
        var list = new List<int>();
        for (var n = from; n <= to; n++) list.Add(n);
        return list;
    }

    private static int Number(string value, int min, int max, string name)
    {
        // Text that is no number, a number too large for an int and one outside the limits all end
        // in the same error.
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw new FormatException($"{name} needs all or whole numbers from {min} to {max}, not \"{value}\"");
        return n;
    }
}
