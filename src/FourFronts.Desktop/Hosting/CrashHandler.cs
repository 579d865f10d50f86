using FourFronts.Desktop.Cli;
using FourFronts.Game.Context;
using FourFronts.Platform.Os;
using FourFronts.Platform.Storage;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// What happens when an error escapes everything else: a crash report is written while the
/// run's log is still open (<see cref="Record"/> runs as an exception filter, before the
/// run's resources are disposed), then the player is told where it is and that the progress
/// up to the last save is kept: in a message box when the game has a window, on the error
/// stream always. Saves are written whole or not at all, so a crash cannot tear one; the
/// handler itself writes nothing but the report and a log line.
/// </summary>
internal static class CrashHandler
{
    public const string Title = "Four Fronts has stopped";

    private static readonly Lock Gate = new();
    private static FileLog? s_log;
    private static string? s_dataFolder;
    private static string? s_reportPath;
    private static string? s_reportProblem;
    private static bool s_recorded;

    /// <summary>The run's log and data folder, for the report; the host calls this as soon as both exist.</summary>
    public static void Watch(FileLog log, string dataFolder)
    {
        lock (Gate)
        {
            s_log = log;
            s_dataFolder = dataFolder;
        }
    }

    /// <summary>Errors on other threads (the analytics check finishes on one) are handled the same way, then end the program.</summary>
    public static void HandleOtherThreads(CommandLine commandLine, bool windowed) =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is not Exception error || !Record(error, commandLine)) return;
            Environment.Exit(Tell(windowed));
        };

    /// <summary>Writes the crash report once per run; always true, so it can stand as an exception filter.</summary>
    public static bool Record(Exception error, CommandLine commandLine)
    {
        ArgumentNullException.ThrowIfNull(error);
        ArgumentNullException.ThrowIfNull(commandLine);
        lock (Gate)
        {
            if (s_recorded) return true;
            s_recorded = true;
            try
            {
                // The report stands on its own: the system's clock, not the run's (which --now may move),
                // and a log that may itself be what failed.
                TryLog($"CRASH: the game stopped because of an error it could not recover from: {error}");
                var dataFolder = s_dataFolder ?? DataFolderOf(commandLine);
                s_reportPath = CrashReport.Write(error, GameVersion.Text, commandLine.Verb ?? PlayVerb.Name,
                    s_log?.RecentLines() ?? [], dataFolder, DateTime.UtcNow);
                TryLog($"CRASH: report written to {s_reportPath}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                s_reportProblem = $"{e.Message}; the error was: {error}";
            }

            return true;
        }
    }

    private static void TryLog(string line)
    {
        try
        {
            s_log?.Write(line);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The report is written all the same; its lines come from memory.
        }
    }

    /// <summary>Tells the player about the report <see cref="Record"/> wrote and gives the exit code.</summary>
    public static int Tell(bool windowed)
    {
        string message;
        lock (Gate)
        {
            message = s_reportPath is not null
                ? "Four Fronts stopped because of an error it could not recover from.\n\n"
                  + "Your progress up to the last save is kept.\n\n"
                  + $"A crash report was written to:\n{s_reportPath}\n\nPlease attach it when you tell us about the problem."
                : "Four Fronts stopped because of an error it could not recover from.\n\n"
                  + $"Your progress up to the last save is kept.\n\nNo crash report could be written ({s_reportProblem}).";
        }

        Console.Error.WriteLine(message.Replace("\n\n", " ", StringComparison.Ordinal).Replace('\n', ' '));
        if (windowed) SdlNative.ShowErrorBox(Title, message);
        return ExitCodes.Crashed;
    }

    /// <summary>Whether a message box can be shown: a windowed run with a display to show it on.</summary>
    public static bool HasDisplay()
    {
        var driver = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        if (driver is "offscreen" or "dummy") return false;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>The folder the run would have used, when the error came before it was made.</summary>
    private static string DataFolderOf(CommandLine commandLine) =>
        DataFolder.Locate(commandLine.Option(SharedOptions.DataDir), Environment.GetEnvironmentVariable(DataFolder.EnvironmentOverride),
            Environment.GetEnvironmentVariable, DataFolder.CurrentDesktop());
}
