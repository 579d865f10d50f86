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

        if (options.Record is { } record)
        {
            File.WriteAllText(record, SweepRecord.Write(entries), new UTF8Encoding(false));
            Console.WriteLine($"wrote {record}");
        }

        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{entries.Count} runs in {watch.Elapsed.TotalSeconds:0.0} s"));
        var broken = 0;
        foreach (var entry in entries)
            if (entry.Errors > 0 || entry.Result is "NoLevel" or "crashed") broken++;
        return broken == 0 ? 0 : 1;
    }

    private static List<SweepEntry> Play(SweepOptions options)
    {
        var queue = new Queue<(SweepRun Run, int World, int Level, int Seed)>();
        foreach (var seed in options.Seeds)
        {
            foreach (var run in options.Runs)
            {
                foreach (var world in options.Worlds)
                    foreach (var level in options.Levels) queue.Enqueue((run, world, level, seed));
            }
        }

        var results = new ConcurrentBag<SweepEntry>();
        var workers = Math.Max(1, Math.Min(options.Jobs, queue.Count));
        var threads = new Thread[workers];
        for (var i = 0; i < workers; i++)
        {
            threads[i] = new Thread(() => Work(options, queue, results));
            threads[i].Start();
        }

        foreach (var thread in threads) thread.Join();
        var list = new List<SweepEntry>(results);
        list.Sort((a, b) => (a.Difficulty, a.World, a.Level, a.Bot, a.Seed).CompareTo((b.Difficulty, b.World, b.Level, b.Bot, b.Seed)));
        return list;
    }

    /// <summary>One worker process: fed the next level each time it has told how the last one went, until none is left.</summary>
    private static void Work(SweepOptions options, Queue<(SweepRun Run, int World, int Level, int Seed)> queue, ConcurrentBag<SweepEntry> results)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        var self = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.FileName = self;
        start.ArgumentList.Add(OneLevel.Verb);
        start.ArgumentList.Add(options.ContentRoot);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        while (true)
        {
            (SweepRun Run, int World, int Level, int Seed) job;
            lock (queue)
            {
                if (!queue.TryDequeue(out job)) break;
            }

            child.StandardInput.WriteLine(OneLevel.Line(job.World, job.Level, job.Run.Difficulty, job.Run.Bot, job.Seed));
            child.StandardInput.Flush();
            var line = child.StandardOutput.ReadLine();
            if (line is not null && SweepEntry.Parse(line) is { } entry)
            {
                results.Add(entry);
                continue;
            }

            // The worker died on this level: say so, and go on with a fresh one for the rest.
            Console.Error.WriteLine($"World {job.World} level {job.Level} {job.Run.Label} gave no result: {(line ?? errors.Result).Trim()}");
            results.Add(new SweepEntry(job.World, job.Level, job.Run.Difficulty, job.Run.Bot, "crashed", 0, 0, 0, 0, 0, 1, 0) { Seed = job.Seed });
            if (line is null)
            {
                Work(options, queue, results);
                return;
            }
        }

        child.StandardInput.Close();
        child.WaitForExit();
    }
}
