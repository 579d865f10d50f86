/*
 * Runs the game through GameProcess with different arguments and checks the exit code and what was
 * written to the output and error streams. The cases cover the version, the help, refused command
 * lines and a short simulate run. A request for help must succeed on the output stream, while a
 * mistake must exit with 2 and write only to the error stream.
 */
using System.Text.RegularExpressions;

namespace FourFronts.Desktop.Tests;

/// <summary>The program's manners on the command line, run as a player's shell runs it.</summary>
public sealed partial class ProgramTests
{
    [Fact]
    public void Version_prints_the_one_version_kept_in_the_build_properties()
    {
        var props = File.ReadAllText(Path.Combine(RepositoryFolder.Root(), "Directory.Build.props"));
        // Group 1 is the text between the tags of the first Version element, so a new version
        // number needs no change here.
        var version = VersionProperty().Match(props).Groups[1].Value;

        var run = GameProcess.Run("--version");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"Four Fronts {version}", run.Output.Trim());
    }

    [Fact]
    public void Help_goes_to_the_output_and_exits_cleanly()
    {
        var run = GameProcess.Run("simulate", "--help");

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("Four Fronts ", run.Output, StringComparison.Ordinal);
        Assert.Contains("screenshot FILE", run.Output, StringComparison.Ordinal);
        Assert.Equal("", run.Errors);
    }

    /// <summary>
    /// The first value of each row is the expected message and the rest become the command line.
    /// For --speed=3 the message must name the option without its value.
    /// </summary>
    [Theory]
    [InlineData("there is no verb \"fly\"", "fly", "--to", "moon")]
    [InlineData("play has no option --fly", "--fly")]
    [InlineData("screenshot has no option --speed", "screenshot", "a.png", "--speed=3")]
    [InlineData("simulate has no option --frames", "simulate", "--frames", "3")]
    [InlineData("simulate takes no argument like \"fast\"", "simulate", "fast")]
    public void A_command_line_it_does_not_know_is_refused_with_the_help(string problem, params string[] args)
    {
        var run = GameProcess.Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Output);
        Assert.StartsWith($"FourFronts: {problem}", run.Errors, StringComparison.Ordinal);
        Assert.Contains("options of every verb:", run.Errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--world=2", "--level=3")]
    [InlineData("--world", "2", "--level", "3")]
    public void Simulate_takes_its_options_in_both_forms(params string[] options)
    {
        var data = Directory.CreateTempSubdirectory("fourfronts-program-").FullName;
        try
        {
            var run = GameProcess.Run(["simulate", .. options, "--data-dir", data]);

            Assert.Equal(0, run.ExitCode);
            // Difficulty, seed and bot are not passed, so this line pins their defaults as well as
            // the parsed world and level.
            Assert.StartsWith("level: World_2/Level_3 Easy seed 1 bot none", run.Output, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [GeneratedRegex("<Version>([^<]+)</Version>")]
    private static partial Regex VersionProperty();
}
