using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// The text file a crash leaves behind for the player to send us: the version, the system,
/// the error with its stack, the last lines of the log and, last of all, the journal of the
/// level in play, so that <c>FourFronts replay REPORT --check</c> replays the run that crashed.
/// It goes into the data folder, or into the temporary folder when the data folder cannot take it.
/// </summary>
internal static class CrashReport
{
    public const string FilePrefix = "FourFronts-crash-";

    /// <summary>Writes the report into <paramref name="dataFolder"/> (null when the run found none) and returns where it is.</summary>
    /// <exception cref="IOException">Neither the data folder nor the temporary folder could take it.</exception>
    public static string Write(Exception error, string version, string verb, IReadOnlyList<string> logLines, string? dataFolder, DateTime utcNow)
    {
        var name = FilePrefix + utcNow.ToString("yyyyMMdd'-'HHmmss'Z.txt'", CultureInfo.InvariantCulture);
        if (dataFolder is not null)
        {
            try
            {
                Directory.CreateDirectory(dataFolder);
                var path = Path.Combine(dataFolder, name);
                WriteNew(path, Compose(error, version, verb, logLines, dataFolder, utcNow));
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The data folder is full, read-only or not a folder: the temporary folder still takes it.
            }
        }

        var fallback = Path.Combine(Path.GetTempPath(), name);
        var where = dataFolder is null ? null : dataFolder + " (it could not take this report)";
        WriteNew(fallback, Compose(error, version, verb, logLines, where, utcNow));
        return fallback;
    }

    /// <summary>
    /// Writes a file that must not exist yet: whatever stands at the name (a link planted out
    /// of the folder, a pipe, an earlier report) is never opened, followed or overwritten.
    /// </summary>
    private static void WriteNew(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));
    }

    /// <summary>The report's text; <paramref name="dataFolder"/> is how the data folder is named in it.</summary>
    public static string Compose(Exception error, string version, string verb, IReadOnlyList<string> logLines, string? dataFolder, DateTime utcNow)
    {
        var text = new StringBuilder();
        text.AppendLine("Four Fronts crash report");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Version: {version}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Time: {utcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.RuntimeIdentifier}), {RuntimeInformation.FrameworkDescription}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Command: {verb}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Data folder: {dataFolder ?? "(none could be used)"}");
        text.AppendLine();
        text.AppendLine("Error:");
        text.AppendLine(error.ToString());
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Last log lines ({logLines.Count}):");
        foreach (var line in logLines) text.AppendLine(line);
        if (Game.Journal.LevelSession.Current?.Writer is not { } writer || writer.Bytes.IsEmpty) return text.ToString();
        var journal = writer.Bytes;
        text.AppendLine();
        text.AppendLine("The level in play, to the end of this report (`FourFronts replay THIS-REPORT --check` replays it):");
        text.Append(Game.Journal.JournalText.Utf8.GetString(journal));
        return text.ToString();
    }
}
