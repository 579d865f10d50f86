/*
 * Checks how command-line words become RunSettings, using the simulate verb as the example. Read
 * puts the verb in front of the given words, lets CommandLine.Parse split them, and hands the
 * result to RunSettings.Read with the options that verb accepts. Most tests stop at the settings
 * or the refusal; the last runs SimulateCommand itself to show that the values reach the
 * simulation.
 */
using FourFronts.Game.Context;
using FourFronts.Game.Simulation;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Context;

/// <summary>One reading of the command line fills the run's settings, whatever the verb and the form of its options.</summary>
public sealed class RunSettingsTests
{
    /// <summary>
    /// The accepted options are the shared ones plus simulate's own; a name outside this list, such
    /// as --frames, is refused.
    /// </summary>
    private static readonly OptionSpec[] Simulate = [.. SharedOptions.All, .. SimulateCommand.Options];

    /// <summary>
    /// The last predicate tells the parser which options stand without a value. A name that is not
    /// found yields null, which compares as false, so an unknown option is not treated as a switch.
    /// </summary>
    private static RunSettings Read(params string[] args) =>
        RunSettings.Read(CommandLine.Parse(["simulate", .. args], v => v == "simulate", n => OptionSpec.Find(Simulate, n)?.IsSwitch == true), Simulate);

    [Theory]
    [InlineData("--world=2", "--level=3")]
    [InlineData("--world", "2", "--level", "3")]
    [InlineData("--level=3", "--world", "2")]
    [InlineData("--world", "4", "--world=2", "--level", "3")]
    public void Both_forms_of_an_option_fill_the_same_settings_and_the_last_one_given_counts(params string[] args)
    {
        var settings = Read(args);

        Assert.Equal((2, 3, "simulate"), (settings.World, settings.Level, settings.Verb));
        // A plain number must leave the "all" flags off, since those are set by the word all.
        Assert.False(settings.AllWorlds || settings.AllLevels);
    }

    [Fact]
    public void Values_come_typed_and_a_switch_leaves_the_next_word_alone()
    {
        // The value -4 begins with a dash yet belongs to --seed, while --verbose must not swallow
        // the --level that follows it.
        var settings = Read("--difficulty=hard", "--seed", "-4", "--bot", "none", "--verbose", "--level", "all", "--world=all");

        Assert.Equal(DIFFICUFT.Hard, settings.Difficulty);
        Assert.Equal(-4, settings.Seed);
        // The word none is turned into null, so code reading Bot tests for null and not for that
        // text.
        Assert.Null(settings.Bot);
        Assert.True(settings.Verbose);
        Assert.True(settings.AllLevels && settings.AllWorlds);
        // The word false after the switch does count and turns it off.
        Assert.False(Read("--verbose", "false").Verbose);
        Assert.Equal("greedy", Read("--bot=greedy").Bot);
        // Repeat is 1 when the option is not given.
        Assert.Equal((1, 3), (settings.Repeat, Read("--repeat", "3").Repeat));
    }

    /// <summary>
    /// The values 0 and 101 lie just outside the accepted range of 1 to 100. A word that is no
    /// number gets a different message from a number out of range.
    /// </summary>
    [Theory]
    [InlineData("has no option --frames", "--frames", "3")]
    [InlineData("--world \"5\" is not known; choose one of: 1, 2, 3, 4", "--world=5")]
    [InlineData("--seed needs a whole number, not \"x\"", "--seed", "x")]
    [InlineData("--bot \"nobody\" is not known", "--bot", "nobody")]
    [InlineData("--repeat needs a number from 1 to 100, not \"0\"", "--repeat", "0")]
    [InlineData("--repeat needs a number from 1 to 100, not \"101\"", "--repeat=101")]
    [InlineData("--repeat needs a whole number, not \"twice\"", "--repeat", "twice")]
    public void An_option_the_verb_does_not_take_or_a_value_it_cannot_use_is_refused(string message, params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => Read(args));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_simulate_command_reads_its_options_in_either_form()
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-settings-");
        try
        {
            var output = new StringWriter();
            var services = HeadlessServices.Create(ContentFolder.Root, folder.FullName, seed: 1);
            // Run gets the options without the verb. The seed printed below is the 5 from the
            // command line, not the 1 given to the services.
            Assert.Equal(0, SimulateCommand.Run(["--world=2", "--level=3", "--seed=5"], services, output, output));
            Assert.StartsWith("level: World_2/Level_3 Easy seed 5 bot none", output.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
