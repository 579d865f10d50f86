using FourFronts.Platform.Os;

namespace FourFronts.Desktop.Hosting;

/// <summary>The game's version, from the one place it is kept (the build's Version property, stamped into this program).</summary>
internal static class GameVersion
{
    public static readonly string Text = DesktopOsServices.VersionOf(typeof(GameVersion).Assembly);
}
