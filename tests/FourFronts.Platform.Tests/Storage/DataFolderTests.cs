/*
 * Checks how the data folder is chosen: an explicit option first, then the environment's value,
 * then the desktop's own convention. Locate takes its variables through a lookup function and the
 * desktop as an argument, so the conventions of all three desktops can be tried on one machine.
 * Resolve also creates the folder.
 */
using static FourFronts.Platform.Storage.DataFolder;

namespace FourFronts.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// Holds the variables of several desktops at once, so a row passes only if the right one is
    /// picked.
    /// </summary>
    private static readonly Dictionary<string, string> Machine = new()
    {
        ["HOME"] = "/home/ana",
        ["XDG_DATA_HOME"] = "/data/ana",
        ["APPDATA"] = "/win/Roaming",
    };

    /// <summary>
    /// Blank and empty values count as not given. The FourFronts subfolder is added only to the
    /// desktop's convention, not to a folder named explicitly.
    /// </summary>
    [Theory]
    [InlineData("/tmp/arg", "/tmp/env", DesktopKind.Linux, "/tmp/arg")]
    [InlineData(null, "/tmp/env", DesktopKind.Linux, "/tmp/env")]
    [InlineData("  ", "/tmp/env", DesktopKind.Windows, "/tmp/env")]
    [InlineData(null, null, DesktopKind.Linux, "/data/ana/FourFronts")]
    [InlineData(null, "", DesktopKind.Windows, "/win/Roaming/FourFronts")]
    [InlineData(null, null, DesktopKind.MacOs, "/home/ana/Library/Application Support/FourFronts")]
    public void The_option_wins_over_the_environment_which_wins_over_the_desktop_convention(
        string? argument, string? environment, DesktopKind desktop, string expected)
    {
        Assert.Equal(expected, Locate(argument, environment, Lookup(Machine), desktop));
    }

    /// <summary>
    /// Null leaves the variable unset; a relative value is ignored in the same way.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("relative/share")]
    public void Linux_without_a_usable_XDG_DATA_HOME_uses_local_share(string? xdg)
    {
        var machine = new Dictionary<string, string> { ["HOME"] = "/home/ana" };
        if (xdg is not null)
            machine["XDG_DATA_HOME"] = xdg;
        Assert.Equal("/home/ana/.local/share/FourFronts", Locate(null, null, Lookup(machine), DesktopKind.Linux));
    }

    [Fact]
    public void A_relative_option_becomes_absolute_and_resolving_creates_the_folder()
    {
        using var temp = new TempFolder();
        var wanted = Path.Combine(temp.Path, "nested", "data");
        var folder = Resolve(wanted, null);
        Assert.Equal(wanted, folder);
        Assert.True(Directory.Exists(folder));
        // Goes through Locate, because Resolve would create "saves" in the working directory.
        Assert.True(Path.IsPathRooted(Locate("saves", null, Lookup(Machine), DesktopKind.Linux)));
    }

    private static Func<string, string?> Lookup(Dictionary<string, string> machine) =>
        name => machine.TryGetValue(name, out var value) ? value : null;
}
