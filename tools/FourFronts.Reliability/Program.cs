using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace FourFronts.Reliability;

/// <summary>
/// Reruns the harsh tester's probes from seeds and prints the figures: damaged saves,
/// damaged level and balance files, kills during saves, and seeded random play.
/// <code>
/// reliability short                       the CI run: a few hundred cases, seconds
/// reliability long                        10,000 saves, 2,000 files, 1,000 kills, 10,000 levels,
///                                         every data-folder case 10 times, 100,000 gift clocks, 2,000 command lines
/// reliability run --saves N --files N --kills N --play N --folders N --clocks N --commands N [--seed S] [--workers W]
/// reliability soak --display :N [--minutes 60]   the windowed game under random input, its memory over an hour
/// </code>
/// Cases run in worker processes (the game keeps one engine per process), many at once.
/// The exit code is 0 only when there were no crashes, hangs, lost saves, silent wrong
/// games, locked-out folders or reruns that differ.
/// </summary>
internal static class Program
{
    private const string ProbeVerb = "probe";

    private static readonly string[] Probes = ["saves", "files", "kills", "play", "folders", "clocks", "commands", "journals"];

    /// <summary>Seeds per worker process: small enough to spread, large enough that start-up does not dominate.</summary>
    private static readonly Dictionary<string, int> Chunk = new(StringComparer.Ordinal)
    {
        ["saves"] = 250,
        ["files"] = 40,
        ["kills"] = 25,
        ["play"] = 40,
        ["folders"] = 10,
        ["clocks"] = 500,
        ["commands"] = 25,
        // a worker records the goal-size journal once, then damages it case after case
        ["journals"] = 44,
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0) return Usage();
        switch (args[0])
        {
            case ProbeVerb when args.Length == 4:
                return Probe(args[1], Int(args[2]), Int(args[3]));
            case KillProbe.SaverVerb when args.Length == 2:
                return KillProbe.Saver(args[1]);
            case Soak.Verb:
                return Soak.Run(args);
            case "short":
                return Orchestrate(new Dictionary<string, int> { ["saves"] = 400, ["files"] = 60, ["kills"] = 20, ["play"] = 40, ["folders"] = FolderProbe.Count, ["clocks"] = 2_000, ["commands"] = 40, ["journals"] = 22 }, seed: 1, Environment.ProcessorCount);
            case "long":
                return Orchestrate(new Dictionary<string, int> { ["saves"] = 10_000, ["files"] = 2_000, ["kills"] = 1_000, ["play"] = 10_000, ["folders"] = 10 * FolderProbe.Count, ["clocks"] = 100_000, ["commands"] = 2_000, ["journals"] = 1_100 }, Option(args, "--seed", 1), Option(args, "--workers", Environment.ProcessorCount));
            case "run":
                var counts = new Dictionary<string, int>(StringComparer.Ordinal);
                foreach (var probe in Probes) counts[probe] = Option(args, "--" + probe, 0);
                return Orchestrate(counts, Option(args, "--seed", 1), Option(args, "--workers", Environment.ProcessorCount));
            default:
                return Usage();
        }
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: reliability short | long [--seed S] [--workers W] | run --saves N ... --folders N --clocks N --commands N [--seed S] [--workers W] | soak --display :N [--minutes M]");
        return 2;
    }

    /// <summary>Runs seeds [from, from + count) of one probe in this process and prints the figures line.</summary>
    private static int Probe(string probe, int from, int count)
    {
        var figures = new Figures();
        using var content = probe == "files" ? new ContentProbe() : null;
        for (var seed = from; seed < from + count; seed++)
        {
            try
            {
                switch (probe)
                {
                    case "saves": SaveProbe.Run(seed, figures); break;
                    case "files": content!.Run(seed, figures); break;
                    case "kills": KillProbe.Run(seed, figures); break;
                    case "play": PlayProbe.Run(seed, figures); break;
                    case "folders": FolderProbe.Run(seed, figures); break;
                    case "clocks": ClockProbe.Run(seed, figures); break;
                    case "commands": CommandProbe.Run(seed, figures); break;
                    case "journals": JournalProbe.Run(seed, figures); break;
                    default: return Usage();
                }
            }
            catch (TimeoutException e)
            {
                // A stuck case cannot be taken back: report it and let the parent go on after it.
                figures.Fail("hangs", $"{probe} seed {seed}: {e.Message}");
                figures.Add("resume at", seed + 1);
                Console.WriteLine(figures.ToLine());
                Console.Out.Flush();
                Environment.Exit(5);
            }
        }
        Console.WriteLine(figures.ToLine());
        return 0;
    }

    private static int Orchestrate(Dictionary<string, int> counts, int seed, int workers)
    {
        var watch = Stopwatch.StartNew();
        var jobs = new List<(string Probe, int From, int Count)>();
        foreach (var probe in Probes)
        {
            if (!counts.TryGetValue(probe, out var cases) || cases <= 0) continue;
            for (var from = 0; from < cases; from += Chunk[probe]) jobs.Add((probe, seed + from, Math.Min(Chunk[probe], cases - from)));
        }

        var results = new ConcurrentDictionary<string, Figures>(StringComparer.Ordinal);
        var seconds = new ConcurrentDictionary<string, double>(StringComparer.Ordinal);
        // Kills and play are the slow ones; start them first so the run ends evenly.
        jobs.Sort((a, b) => Array.IndexOf(Probes, b.Probe).CompareTo(Array.IndexOf(Probes, a.Probe)));
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, workers) }, job =>
        {
            var timer = Stopwatch.StartNew();
            var figures = RunWorker(job.Probe, job.From, job.Count);
            lock (results)
            {
                results.GetOrAdd(job.Probe, _ => new Figures()).Merge(figures);
                seconds[job.Probe] = seconds.GetValueOrDefault(job.Probe) + timer.Elapsed.TotalSeconds;
            }
        });

        var total = new Figures();
        var titles = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["saves"] = "Damaged saves",
            ["files"] = "Damaged level and balance files",
            ["kills"] = "Kills during saves",
            ["play"] = "Seeded random-play levels",
            ["folders"] = "Data-folder files that are not what they should be (the real program)",
            ["clocks"] = "Clocks set back and forward around the daily gift",
            ["commands"] = "Command lines fuzzed from the help's own option table (the real program)",
            ["journals"] = "Damaged journals at goal size (a level of over twenty minutes)",
        };
        foreach (var probe in Probes)
        {
            if (!results.TryGetValue(probe, out var figures)) continue;
            figures.Print(Console.Out, string.Create(CultureInfo.InvariantCulture, $"{titles[probe]} (seeds from {seed}, {seconds[probe]:0} worker-seconds)"));
            foreach (var name in Figures.MustBeZero) total.Add(name, figures[name]);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Total: {string.Join(", ", Figures.MustBeZero.Select(n => $"{total[n]} {n}"))} in {watch.Elapsed.TotalSeconds:0} s on {workers} workers"));
        return total.Clean ? 0 : 1;
    }

    /// <summary>One worker process per chunk; after a hang, a new one takes up the seeds that follow.</summary>
    private static Figures RunWorker(string probe, int from, int count)
    {
        var figures = new Figures();
        var end = from + count;
        while (from < end)
        {
            var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            var self = Environment.ProcessPath!;
            if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
            start.FileName = self;
            foreach (var a in new[] { ProbeVerb, probe, from.ToString(CultureInfo.InvariantCulture), (end - from).ToString(CultureInfo.InvariantCulture) })
                start.ArgumentList.Add(a);
            using var child = Process.Start(start)!;
            var errors = child.StandardError.ReadToEndAsync();
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            Figures? reported = null;
            foreach (var line in output.Split('\n', StringSplitOptions.TrimEntries))
                reported = Figures.Parse(line) ?? reported;
            if (reported is null)
            {
                figures.Fail("crashes", $"{probe} worker from seed {from} died (exit {child.ExitCode}): {Last(errors.Result)}");
                return figures;
            }
            var resume = reported["resume at"];
            figures.Merge(reported);
            if (resume == 0) break;
            figures.Add("resume at", -resume);
            from = (int)resume;
        }
        return figures;
    }

    private static string Last(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Length == 0 ? "no output" : string.Join(" | ", lines.TakeLast(3));
    }

    private static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    internal static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? Int(args[at + 1]) : fallback;
    }
}
