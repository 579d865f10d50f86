/*
 * Checks how CommandLine.Parse splits words into a verb, positionals and options, and how
 * IntOption reads numbers. The Parse helper supplies the test that decides which words are verbs,
 * so these cases don't depend on the program's real verb list.
 */
using FourFronts.Game.Context;

namespace FourFronts.Desktop.Tests.Cli;

public class CommandLineTests
{
    private static CommandLine Parse(params string[] args) => CommandLine.Parse(args, v => v is "screenshot" or "simulate");

    [Fact]
    public void A_verb_its_file_and_options_in_any_form()
    {
        // --fast comes last with no value after it and so reads as "true"; the verb itself is left
        // out of Arguments.
        var c = Parse("screenshot", "out.png", "--scene", "Gameplay", "--frames=5", "--world", "2", "--fast");

        Assert.Equal("screenshot", c.Verb);
        Assert.Equal(["out.png"], c.Positionals);
        Assert.Equal("Gameplay", c.Option("scene"));
        Assert.Equal(5, c.IntOption("frames", 1));
        Assert.Equal("2", c.Option("world"));
        Assert.Equal("true", c.Option("fast"));
        Assert.Equal(["out.png", "--scene", "Gameplay", "--frames=5", "--world", "2", "--fast"], c.Arguments);
    }

    [Fact]
    public void Options_alone_mean_play_and_an_unknown_word_is_not_a_verb()
    {
        var play = Parse("--data-dir", "/tmp/x");
        Assert.Null(play.Verb);
        Assert.Equal("/tmp/x", play.Option("data-dir"));

        // "moon" is taken as the value of --to, which leaves "fly" as the only positional.
        var unknown = Parse("fly", "--to", "moon");
        Assert.Null(unknown.Verb);
        Assert.Equal(["fly"], unknown.Positionals);
    }

    [Fact]
    public void A_number_option_that_is_not_a_number_is_refused_with_its_name()
    {
        var c = Parse("screenshot", "a.png", "--frames", "many");
        // Parsing accepts "many"; the refusal comes when the number is read. An absent option
        // gives the fallback, here 7 for seed.
        var e = Assert.Throws<CommandLineException>(() => c.IntOption("frames", 1));
        Assert.Contains("--frames", e.Message);
        Assert.Equal(7, c.IntOption("seed", 7));
    }
}
