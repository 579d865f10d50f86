using System.Diagnostics;
using System.Globalization;

namespace FourFronts.Reliability;

/// <summary>
/// <c>reliability soak</c>: the windowed game under random clicks and keys for an hour (or
/// <c>--minutes</c>), its resident memory sampled every ten seconds. The figure that counts is
/// the slope of a least-squares line through the samples from minute 10 on (start-up and the
/// first caches settle before that), in MB per hour. Needs an X display (<c>--display</c>, an
/// Xvfb of your own) and <c>xdotool</c>; run on demand, never in CI.
/// </summary>
/// <remarks>
/// Clicks land anywhere in the window except on the quit screen's "Quit" button, so that one
/// process lives the whole soak; keys are the ones the game answers (Esc, space, digits).
/// The samples go to a CSV file beside the data folder, for the curve.
/// </remarks>
internal static class Soak
{
    public const string Verb = "soak";

    /// <summary>The most an hour may add, in MB, from minute 10 on.</summary>
    public const double GrowthLimitMbPerHour = 5;

    private const int SampleSeconds = 10;
    private const double SettleMinutes = 10;

    /// <summary>The quit screen's "Quit" button, as fractions of the window (with a margin): never clicked.</summary>
    private static readonly (double Left, double Top, double Right, double Bottom) QuitButton = (0.31, 0.55, 0.50, 0.68);

    private static readonly string[] Keys = ["Escape", "space", "1", "2", "3", "4", "5", "6", "p", "f"];

    public static int Run(string[] args)
    {
        var minutes = Program.Option(args, "--minutes", 60);
        var seed = Program.Option(args, "--seed", 1);
        var display = Text(args, "--display") ?? Environment.GetEnvironmentVariable("DISPLAY");
        var game = Text(args, "--game") ?? GameBinary.Find();
        var dataFolder = Text(args, "--data-dir") ?? Path.Combine(Path.GetTempPath(), "fourfronts-soak-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        if (string.IsNullOrEmpty(display) || game is null || !File.Exists(game))
        {
            Console.Error.WriteLine("usage: reliability soak --display :N [--minutes 60] [--seed S] [--game PATH-TO-FourFronts] [--data-dir DIR]");
            Console.Error.WriteLine(game is null || !File.Exists(game) ? "no game binary found: build the game or pass --game" : "no X display: start an Xvfb and pass --display");
            return 2;
        }

        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, "preferences.json"), "{\"WindowWidth\": 1280, \"WindowHeight\": 720, \"VSync\": \"off\"}");
        var csv = dataFolder.TrimEnd(Path.DirectorySeparatorChar) + "-memory.csv";
        var start = new ProcessStartInfo(game) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("SDL_VIDEODRIVER");
        start.Environment.TryAdd("ALSOFT_DRIVERS", "null");

        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Console.WriteLine($"soak: game {process.Id} on {display}, data in {dataFolder}, {minutes} minutes, samples in {csv}");

        var samples = new List<(double Minute, double Mb)>();
        var random = new System.Random(seed);
        var clock = Stopwatch.StartNew();
        var nextSample = TimeSpan.Zero;
        var window = "";
        long actions = 0;
        using (var writer = new StreamWriter(csv))
        {
            writer.WriteLine("minute,resident_mb");
            while (clock.Elapsed < TimeSpan.FromMinutes(minutes) && !process.HasExited)
            {
                if (clock.Elapsed >= nextSample)
                {
                    nextSample += TimeSpan.FromSeconds(SampleSeconds);
                    if (ResidentMb(process.Id) is { } mb)
                    {
                        var minute = clock.Elapsed.TotalMinutes;
                        samples.Add((minute, mb));
                        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{minute:0.00},{mb:0.0}"));
                        writer.Flush();
                    }
                }
                if (window.Length == 0)
                {
                    window = FindWindow(display, process.Id);
                    if (window.Length > 0) Console.WriteLine($"soak: window {window} found after {clock.Elapsed.TotalSeconds:0} s");
                }
                if (window.Length > 0)
                {
                    // A window that went away (SDL remakes it once at start) is looked up again.
                    if (Act(display, window, random)) actions++;
                    else window = "";
                }
                Thread.Sleep(random.Next(80, 250));
            }
        }

        var exited = process.HasExited;
        var exitCode = exited ? process.ExitCode : 0;
        if (!exited)
        {
            process.Kill();
            process.WaitForExit();
        }

        Report(samples, minutes, actions);
        if (exited)
        {
            Console.WriteLine($"soak: FAILED, the game ended by itself after {clock.Elapsed.TotalMinutes:0.0} minutes (exit {exitCode}); see {dataFolder}");
            return 1;
        }
        var slope = Slope(samples.Where(s => s.Minute >= SettleMinutes).ToList());
        var passed = slope is { } s && s < GrowthLimitMbPerHour;
        Console.WriteLine(passed ? "soak: passed" : "soak: FAILED, memory grows too fast (or too few samples)");
        return passed ? 0 : 1;
    }

    /// <summary>The curve every five minutes and the slope from minute 10 on.</summary>
    private static void Report(List<(double Minute, double Mb)> samples, int minutes, long actions)
    {
        Console.WriteLine($"soak: {actions} random inputs, {samples.Count} samples");
        Console.WriteLine("minute  resident MB");
        for (var at = 0; at <= minutes; at += 5)
        {
            var near = samples.Where(s => Math.Abs(s.Minute - at) < SampleSeconds / 60.0 + 0.01).ToList();
            if (near.Count > 0) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{at,6}  {near[0].Mb,10:0.0}"));
        }
        var settled = samples.Where(s => s.Minute >= SettleMinutes).ToList();
        if (Slope(settled) is { } slope)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak: resident memory from minute {SettleMinutes:0} to {settled[^1].Minute:0}: {settled.Min(s => s.Mb):0.0} to {settled.Max(s => s.Mb):0.0} MB, " +
                $"slope of a linear fit {slope:+0.00;-0.00} MB/hour (limit {GrowthLimitMbPerHour:0} MB/hour) over {settled.Count} samples"));
        }
    }

    /// <summary>Least-squares slope in MB per hour, or null with fewer than two samples.</summary>
    public static double? Slope(IReadOnlyList<(double Minute, double Mb)> samples)
    {
        if (samples.Count < 2) return null;
        var meanX = samples.Average(s => s.Minute);
        var meanY = samples.Average(s => s.Mb);
        var spread = samples.Sum(s => (s.Minute - meanX) * (s.Minute - meanX));
        if (spread == 0) return null;
        var perMinute = samples.Sum(s => (s.Minute - meanX) * (s.Mb - meanY)) / spread;
        return perMinute * 60;
    }

    private static double? ResidentMb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
                var kb = long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                return kb / 1024.0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        return null;
    }

    private static string FindWindow(string display, int pid)
    {
        var (code, output) = XDoTool(display, "search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture));
        if (code != 0) return "";
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Length == 0 ? "" : lines[^1];
    }

    /// <summary>One random input: mostly a click somewhere in the window, sometimes a key.</summary>
    private static bool Act(string display, string window, System.Random random)
    {
        if (random.NextDouble() < 0.12)
            return XDoTool(display, "key", "--window", window, Keys[random.Next(Keys.Length)]).Code == 0;
        double x, y;
        do
        {
            x = random.NextDouble();
            y = random.NextDouble();
        }
        while (x >= QuitButton.Left && x <= QuitButton.Right && y >= QuitButton.Top && y <= QuitButton.Bottom);
        var px = ((int)(x * 1280)).ToString(CultureInfo.InvariantCulture);
        var py = ((int)(y * 720)).ToString(CultureInfo.InvariantCulture);
        return XDoTool(display, "mousemove", "--window", window, px, py, "click", "1").Code == 0;
    }

    private static (int Code, string Output) XDoTool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        try
        {
            using var tool = Process.Start(start)!;
            var output = tool.StandardOutput.ReadToEnd();
            tool.StandardError.ReadToEnd();
            tool.WaitForExit();
            return (tool.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (127, "");
        }
    }

    internal static string? Text(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
