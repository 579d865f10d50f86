using System.Runtime.InteropServices;

namespace FourFronts.Platform.Storage;

/// <summary>
/// Where the game keeps saves, preferences, logs and analytics: the usual per-user data
/// folder of each desktop, unless the player or a test points it elsewhere.
/// </summary>
public static class DataFolder
{
    public const string FolderName = "FourFronts";

    /// <summary>Environment variable that moves the data folder (the --data-dir option wins over it).</summary>
    public const string EnvironmentOverride = "FOURFRONTS_DATA_DIR";

    /// <summary>The kinds of desktop whose conventions differ.</summary>
    public enum DesktopKind
    {
        Linux,
        Windows,
        MacOs,
    }

    /// <summary>
    /// The data folder for this machine, created if missing. <paramref name="dataDirArgument"/>
    /// (from --data-dir) wins over <paramref name="dataDirEnvironment"/> (from FOURFRONTS_DATA_DIR),
    /// which wins over the desktop's convention.
    /// </summary>
    /// <exception cref="DataFolderException">The folder cannot be worked out, created or written to.</exception>
    public static string Resolve(string? dataDirArgument, string? dataDirEnvironment) =>
        Prepare(Locate(dataDirArgument, dataDirEnvironment, ReadEnvironment, CurrentDesktop()));

    /// <summary>Creates <paramref name="folder"/> if missing and proves a file can be written in it.</summary>
    /// <exception cref="DataFolderException">It cannot hold the game's files; the message says why.</exception>
    public static string Prepare(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (WhyNotWritable(folder, out var error) is { } why)
            throw DataFolderException.Unusable(folder, why, error);
        return folder;
    }

    /// <summary>Creates <paramref name="folder"/> if missing and proves a file can be written in it; null when it can, else why not.</summary>
    public static string? WhyNotWritable(string folder) => WhyNotWritable(folder, out _);

    private static string? WhyNotWritable(string folder, out Exception? error)
    {
#pragma warning disable RS0030 // storage: a folder is made, and proved writable, where it is chosen
        ArgumentNullException.ThrowIfNull(folder);
        error = null;
        try
        {
            if (File.Exists(folder)) return "a file of that name is in the way";
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-test-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None)) { }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e;
            return Reason(folder, e);
        }
    }

    private static string Reason(string folder, Exception e)
    {
        if (e is PathTooLongException) return "the path is too long";
        if (e is UnauthorizedAccessException) return "permission denied";
        for (var parent = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent)) return $"the file {parent} stands where a folder should be";
            if (Directory.Exists(parent)) break;
        }
        return e.Message.TrimEnd('.');
#pragma warning restore RS0030
    }

    /// <summary>The folder the rules pick, without touching the disk.</summary>
    public static string Locate(string? dataDirArgument, string? dataDirEnvironment,
        Func<string, string?> environment, DesktopKind desktop)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(dataDirArgument))
            return Path.GetFullPath(dataDirArgument);
        if (!string.IsNullOrWhiteSpace(dataDirEnvironment))
            return Path.GetFullPath(dataDirEnvironment);

        // A relative home would put the saves wherever the game happened to be started.
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (desktop != DesktopKind.Windows && (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)))
        {
            throw new DataFolderException("No home folder is known (HOME is unset or not an absolute path), so there is no place for " +
                "the saves. Set HOME, or start the game with --data-dir pointing at a folder you can write to.");
        }

        switch (desktop)
        {
            case DesktopKind.Windows:
                var appData = environment("APPDATA");
                if (string.IsNullOrEmpty(appData) || !Path.IsPathRooted(appData))
                    appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
                if (string.IsNullOrEmpty(appData))
                {
                    throw new DataFolderException("No application data folder is known (APPDATA is unset). " +
                        "Start the game with --data-dir pointing at a folder you can write to.");
                }

                return Path.Combine(appData, FolderName);
            case DesktopKind.MacOs:
                return Path.Combine(home, "Library", "Application Support", FolderName);
            default:
                // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
                var xdg = environment("XDG_DATA_HOME");
                var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? xdg
                    : Path.Combine(home, ".local", "share");
                return Path.Combine(dataHome, FolderName);
        }
    }

    public static DesktopKind CurrentDesktop() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? DesktopKind.Windows
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? DesktopKind.MacOs
        : DesktopKind.Linux;

    // The desktop's own folder conventions live in the environment; this is the one place
    // outside the host that reads it.
#pragma warning disable RS0030
    private static string? ReadEnvironment(string name) => Environment.GetEnvironmentVariable(name);
#pragma warning restore RS0030
}
