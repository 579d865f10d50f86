using System.Diagnostics;

namespace FourFronts.Reliability;

/// <summary>The real game program, built beside this tool in the source tree, run as a player's shell runs it.</summary>
internal static class GameBinary
{
    public sealed record Run(int ExitCode, string Output, string Errors, bool TimedOut)
    {
        public string All => Output + Errors;
    }

    /// <summary>Names the game's program to run instead of the one built in the source tree (a copy that a rebuild will not touch mid-run).</summary>
    public const string GameVariable = "FOURFRONTS_RELIABILITY_GAME";

    /// <summary>The game's program (<see cref="GameVariable"/>, else the tree's Release, else Debug build), or null when there is none.</summary>
    public static string? Find()
    {
        if (Environment.GetEnvironmentVariable(GameVariable) is { Length: > 0 } named) return File.Exists(named) ? named : null;
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            foreach (var configuration in new[] { "Release", "Debug" })
            {
                var candidate = Path.Combine(folder.FullName, "src", "FourFronts.Desktop", "bin", configuration, "net10.0", "FourFronts");
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }

    /// <summary>The game's program; the tool cannot run these probes without it.</summary>
    public static string Required() => Find() ?? throw new InvalidOperationException("build the game first (dotnet build FourFronts.slnx -c Release)");

    /// <summary>Runs <paramref name="check"/> in a fresh folder of its own, removed afterwards whatever happens.</summary>
    public static void InScratchFolder(string prefix, Action<string> check)
    {
        var root = Directory.CreateTempSubdirectory(prefix).FullName;
        try
        {
            check(root);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Runs the game offscreen and silent with <paramref name="args"/>; killed (and reported) after <paramref name="timeout"/>.</summary>
    public static Run Start(string game, IEnumerable<string> args, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(game) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment.Remove("DISPLAY");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new Run(-1, output.Result, errors.Result, TimedOut: true);
        }
        return new Run(process.ExitCode, output.Result, errors.Result, TimedOut: false);
    }
}
