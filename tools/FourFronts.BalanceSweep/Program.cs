using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace FourFronts.BalanceSweep;

/// <summary>
/// Plays every chosen level on every chosen difficulty with the playing bots, one level per
/// child process and many at once, and prints (or writes) the table of how each one ended:
/// result, stars and hearts left. Reads the balance records from the repository's content,
/// so a designer edits a number and reruns.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == OneLevel.Verb) return OneLevel.Run(args[1..]);
        if (args.Length > 0 && args[0] is "--help" or "-h")
        {
            Console.WriteLine("usage: " + SweepOptions.Usage);
            return 0;
        }

        SweepOptions options;
        try
        {
            options = SweepOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"sweep: {e.Message}");
            Console.Error.WriteLine("usage: " + SweepOptions.Usage);
            return 2;
        }

        var watch = Stopwatch.StartNew();
        var entries = Play(options);
        var table = SweepTable.Markdown(options, entries);
        if (options.Output is { } file)
        {
            File.WriteAllText(file, table, new UTF8Encoding(false));
            Console.WriteLine($"wrote {file}");
        }
        else
        {
            Console.Write(table);
        }

        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{entries.Count} runs in {watch.Elapsed.TotalSeconds:0.0} s"));
        var broken = 0;
        foreach (var entry in entries)
            if (entry.Errors > 0 || entry.Result is "NoLevel" or "crashed") broken++;
        return broken == 0 ? 0 : 1;
    }

    private static List<SweepEntry> Play(SweepOptions options)
    {
        var jobs = new List<(SweepRun Run, int World, int Level, int Seed)>();
        foreach (var seed in options.Seeds)
        {
            foreach (var run in options.Runs)
            {
                foreach (var world in options.Worlds)
                    foreach (var level in options.Levels) jobs.Add((run, world, level, seed));
            }
        }

        var results = new ConcurrentBag<SweepEntry>();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, job =>
        {
            var entry = PlayOne(options, job.Run, job.World, job.Level, job.Seed);
            results.Add(entry);
        });
        var list = new List<SweepEntry>(results);
        list.Sort((a, b) => (a.Difficulty, a.World, a.Level, a.Bot, a.Seed).CompareTo((b.Difficulty, b.World, b.Level, b.Bot, b.Seed)));
        return list;
    }

    private static SweepEntry PlayOne(SweepOptions options, SweepRun run, int world, int level, int seed)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var self = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.FileName = self;
        foreach (var a in new[]
                 {
                     OneLevel.Verb, options.ContentRoot, world.ToString(CultureInfo.InvariantCulture), level.ToString(CultureInfo.InvariantCulture),
                     run.Difficulty.ToString(), run.Bot, seed.ToString(CultureInfo.InvariantCulture),
                 })
        {
            start.ArgumentList.Add(a);
        }

        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (SweepEntry.Parse(line) is { } entry) return entry;

        Console.Error.WriteLine($"World {world} level {level} {run.Label} gave no result: {errors.Result.Trim()}");
        return new SweepEntry(world, level, run.Difficulty, run.Bot, "crashed", 0, 0, 0, 0, 0, 1, 0) { Seed = seed };
    }
}
