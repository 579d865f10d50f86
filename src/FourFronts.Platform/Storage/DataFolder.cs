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
    public static string Resolve(string? dataDirArgument, string? dataDirEnvironment)
    {
        var folder = Locate(dataDirArgument, dataDirEnvironment, ReadEnvironment, CurrentDesktop());
#pragma warning disable RS0030 // storage: the data folder is made where it is chosen
        Directory.CreateDirectory(folder);
#pragma warning restore RS0030
        return folder;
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

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        switch (desktop)
        {
            case DesktopKind.Windows:
                var appData = environment("APPDATA");
                if (string.IsNullOrEmpty(appData))
                    appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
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
