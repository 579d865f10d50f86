using System.Diagnostics;

namespace FourFronts.Desktop.Tests;

/// <summary>Runs the real program, built beside the tests, with no display and no sound card.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public string All => Output + Errors;

        /// <summary>The exit code and everything the program printed, for tests that read both streams as one.</summary>
        public void Deconstruct(out int exitCode, out string all)
        {
            exitCode = ExitCode;
            all = All;
        }
    }

    /// <summary>Runs the program with <paramref name="args"/> and the <paramref name="environment"/> variables set (a null value removes one).</summary>
    public static Result Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        // The SDK names the dotnet that runs the tests; the same one runs the game.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FourFronts.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment.Remove("DISPLAY");
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return new Result(-1, "", "timed out after two minutes");
        }

        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    public static Result Run(params string[] args) => Run(new Dictionary<string, string?>(), args);
}
