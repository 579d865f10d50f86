#pragma warning disable RS0030 // storage: an unreadable file is moved aside here

using System.Globalization;
using FourFronts.Platform.Os;

namespace FourFronts.Platform.Storage;

/// <summary>
/// Keeps a file the game could not read instead of overwriting it: it is renamed to
/// "&lt;name&gt;.corrupt-&lt;UTC time&gt;" beside the original, so a player (or we) can still
/// look at it, and the game goes on with fresh data.
/// </summary>
public static class CorruptFile
{
    /// <summary>Moves the file aside and returns where it now is, or null if it could not be moved.</summary>
    public static string? MoveAside(string path, IClock clock, ILog log)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(log);
        var stamp = clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var destination = path + ".corrupt-" + stamp;
        for (var attempt = 1; File.Exists(destination) || Directory.Exists(destination); attempt++)
            destination = path + ".corrupt-" + stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        try
        {
            // A folder where the save should be is moved aside too, or no save could ever take its place.
            if (Directory.Exists(path)) Directory.Move(path, destination);
            else File.Move(path, destination);
            log.Write($"STORAGE: could not read {path}; kept it as {destination}");
            return destination;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"STORAGE: could not read {path} and could not move it aside ({e.Message})");
            return null;
        }
    }
}
