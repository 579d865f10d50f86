/*
 * Feeds parsed play options to DevelopmentSwitches.Accept together with a data folder, and checks
 * the three outcomes: switches taken on a test folder, refused with a written message on the
 * player's own, and a CommandLineException for an unreadable value. A refusal does not throw; it
 * returns the shared None instance and reports through the error writer.
 */
using FourFronts.Desktop.Cli;
using FourFronts.Desktop.Hosting;
using FourFronts.Game.Context;
using FourFronts.Platform.Ads;
using FourFronts.Platform.Storage;

namespace FourFronts.Desktop.Tests.Hosting;

/// <summary>Development switches work on a test data folder and are refused, aloud, on the player's own.</summary>
public sealed class DevelopmentSwitchesTests
{
    private static RunSettings Parse(params string[] args) => RunSettings.Read(CommandLine.Parse(args, static _ => false), PlayVerb.Spec.AllOptions);

    [Fact]
    public void On_a_test_folder_the_date_and_the_ad_forcing_are_taken()
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-dev-").FullName;
        try
        {
            var errors = new StringWriter();
            var switches = DevelopmentSwitches.Accept(Parse("--data-dir", folder, "--now", "2026-12-25", "--ads-secondary", "ready,skipped"), folder, errors);
            Assert.Equal(new DateTime(2026, 12, 25, 0, 0, 0, DateTimeKind.Utc), switches.Now);
            // DateTime equality ignores Kind, so the comparison above would also pass for a local
            // or unspecified time.
            Assert.Equal(DateTimeKind.Utc, switches.Now!.Value.Kind);
            Assert.Equal(ShowResult.Skipped, switches.SecondaryAds.Result);
            Assert.True(switches.SecondaryAds.Ready);
            // Only --ads-secondary was given; null means the primary ads are not forced either
            // way.
            Assert.Null(switches.PrimaryAds.Ready);
            Assert.Empty(errors.ToString());
        }
        finally
        {
            // Deletes without recursion, so this also fails if Accept left anything in the folder.
            Directory.Delete(folder);
        }
    }

    [Fact]
    public void On_the_players_own_folder_every_switch_is_refused_with_a_word()
    {
        // Located without --data-dir, so Accept sees the very folder a plain run would use.
        var own = DataFolder.Locate(null, null, Environment.GetEnvironmentVariable, DataFolder.CurrentDesktop());
        var errors = new StringWriter();
        var switches = DevelopmentSwitches.Accept(Parse("--now", "2026-12-25T08:00:00Z", "--ads-primary", "never"), own, errors);
        Assert.Same(DevelopmentSwitches.None, switches);
        Assert.Contains("--now works only with a --data-dir that is not the player's own folder", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains("--ads-primary works only", errors.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--now", "tomorrow")]
    [InlineData("--ads-primary", "maybe")]
    public void A_value_that_cannot_be_read_is_a_command_line_error(string option, string value)
    {
        // A folder that is not the player's own is needed here, or the refusal could hide the
        // parsing error.
        var folder = Path.GetTempPath();
        Assert.Throws<CommandLineException>(() => DevelopmentSwitches.Accept(Parse(option, value), folder, TextWriter.Null));
    }
}
