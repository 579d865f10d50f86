/*
 * Tests the choice of data folder and the conditions under which HostSetup.Create refuses to
 * start. The constructor points the data folder override at a temporary "player" folder, so a
 * plain Create lands there and not in a real one; Create then parses arguments as the screenshot
 * verb would. Results are read from Services.DataFolder, the first log line and what is left on
 * disk. A setup holds its folder until disposed, which is why tests keep it in a using.
 */
using FourFronts.Desktop.Cli;
using FourFronts.Desktop.Hosting;
using FourFronts.Game.Context;
using FourFronts.Platform.Os;
using FourFronts.Platform.Storage;

namespace FourFronts.Desktop.Tests.Hosting;

/// <summary>Which folder a run works in, and what stops a run before it touches anything.</summary>
public sealed class HostSetupTests : IDisposable
{
    private readonly string _player = Directory.CreateTempSubdirectory("fourfronts-player-").FullName;
    /// <summary>
    /// Read by a field initializer, which runs before the constructor body replaces the variable.
    /// </summary>
    private readonly string? _previousOverride = Environment.GetEnvironmentVariable(DataFolder.EnvironmentOverride);

    /// <summary>
    /// The variable belongs to the whole process, not to this instance, so Dispose has to put the
    /// old value back. A null old value removes it again.
    /// </summary>
    public HostSetupTests() => Environment.SetEnvironmentVariable(DataFolder.EnvironmentOverride, _player);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentOverride, _previousOverride);
        Directory.Delete(_player, recursive: true);
    }

    private static HostSetup Create(params string[] args) =>
        HostSetup.Create(RunSettings.Read(CommandLine.Parse(args, _ => false), ScreenshotVerb.Spec.AllOptions), audio: null, quit: static () => { }, defaultSeed: 1);

    [Fact]
    public void A_plain_game_works_in_the_players_folder_and_says_so_first()
    {
        using var setup = Create();

        Assert.Equal(_player, setup.Services.DataFolder);
        Assert.Contains("the player's folder", File.ReadLines(Path.Combine(_player, FileLog.FileName)).First(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_chosen_on_the_command_line_never_reaches_the_players_folder()
    {
        // Declared outside the using block so that the path can still be checked once the setup is
        // disposed.
        string folder;
        using (var setup = Create("--world", "4", "--level", "30", "--difficulty", "Hard"))
        {
            folder = setup.Services.DataFolder;
            Assert.NotEqual(_player, folder);
            Assert.StartsWith(Path.GetTempPath(), folder, StringComparison.Ordinal);
            Assert.Contains("fresh temporary folder", File.ReadLines(Path.Combine(folder, FileLog.FileName)).First(), StringComparison.Ordinal);
        }

        // Checked after disposal, so writes made while shutting down would be caught too. The
        // temporary folder must be gone by then, while a folder named with --data-dir is not
        // covered by this.
        Assert.Empty(Directory.GetFileSystemEntries(_player));
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_one_run_choice_with_data_dir_works_in_that_folder()
    {
        var named = Path.Combine(_player, "named");
        using var setup = Create("--bot", "greedy", "--data-dir", named);

        Assert.Equal(named, setup.Services.DataFolder);
        Assert.Contains("the --data-dir folder", File.ReadLines(Path.Combine(named, FileLog.FileName)).First(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_and_leaves_the_first_ones_log_alone()
    {
        using var first = Create();
        first.Log.Write("first game's line");

        // The first setup is still open here; disposing it earlier would release the folder and
        // let the second start succeed.
        var e = Assert.Throws<StartRefusedException>(() => Create());

        Assert.Contains("already running", e.Message, StringComparison.Ordinal);
        Assert.Contains(_player, e.Message, StringComparison.Ordinal);
        // A previous log would mean that the refused start had rolled over the first game's log
        // before noticing that the folder was taken.
        Assert.False(File.Exists(Path.Combine(_player, FileLog.FileName + FileLog.PreviousSuffix)));
    }

    [Fact]
    public void An_unusable_data_folder_is_refused_with_a_message_not_a_stack_trace()
    {
        var blocker = Path.Combine(_player, "file");
        File.WriteAllText(blocker, "");

        // The path runs through a plain file, so the folder cannot be created whatever the user's
        // permissions are.
        var e = Assert.Throws<StartRefusedException>(() => Create("--data-dir", Path.Combine(blocker, "saves")));

        Assert.Contains(blocker, e.Message, StringComparison.Ordinal);
        Assert.Contains("--data-dir", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_content_is_found_in_a_macOS_bundles_Resources_and_beside_the_program_elsewhere()
    {
        // The path has the shape of a bundle, but only the MacOS folder is created at first. The
        // same argument therefore gives the content beside the program before Resources exists and
        // the bundle's content afterwards.
        var macOs = Path.Combine(_player, "Four Fronts.app", "Contents", "MacOS");
        var resources = Path.Combine(_player, "Four Fronts.app", "Contents", "Resources", "content");
        var plain = Path.Combine(_player, "FourFronts-1.0.0-linux-x64");
        Directory.CreateDirectory(macOs);

        // a folder named MacOS that is no bundle's (or a bundle without its Resources) keeps the content beside the program
        Assert.Equal(Path.Combine(macOs, "content"), HostSetup.ContentRootFor(macOs + Path.DirectorySeparatorChar));
        Directory.CreateDirectory(resources);
        Assert.Equal(resources, HostSetup.ContentRootFor(macOs + Path.DirectorySeparatorChar));
        // This folder is never created, so outside a bundle the answer comes from the path alone.
        Assert.Equal(Path.Combine(plain, "content"), HostSetup.ContentRootFor(plain));
    }
}
