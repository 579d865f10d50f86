using System.Diagnostics;

namespace FourFronts.Desktop.Tests.Hosting;

/// <summary>Runs the real program with no display and no sound card, and gives back its exit code and output.</summary>
internal static class GameProcess
{
    public static (int ExitCode, string Output) Run(params string[] args) => Run(null, args);

    /// <param name="environment">Variables to set for the run.</param>
    public static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        // The SDK names the dotnet that runs the tests; the same one runs the game.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FourFronts.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("FOURFRONTS_DATA_DIR");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out after two minutes");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
