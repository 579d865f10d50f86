/*
 * Checks the printed help against the verb and option tables it is written from, and checks which
 * options a verb accepts. HelpLines renders the text once per calling test, and the assertions
 * then search its lines by prefix and suffix, so they depend on the order and indentation of the
 * output.
 */
using FourFronts.Desktop.Cli;
using FourFronts.Game.Context;

namespace FourFronts.Desktop.Tests.Cli;

public class HelpTextTests
{
    private static string[] HelpLines()
    {
        var text = new StringWriter();
        HelpText.Write(text, "9.8.7", Program.Verbs);
        // StringWriter ends lines with Environment.NewLine by default, so the split uses the same
        // separator.
        return text.ToString().Split(Environment.NewLine);
    }

    [Fact]
    public void Every_verb_and_each_of_its_options_has_one_line_under_it()
    {
        var lines = HelpLines();
        foreach (var verb in Program.Verbs)
        {
            // The space after the name stops a verb from matching a longer one that begins with
            // the same letters.
            var start = Array.FindIndex(lines, l => l.StartsWith(verb.Name + " ", StringComparison.Ordinal));
            Assert.True(start >= 0, $"no line for {verb.Name}");
            Assert.Contains(verb.Summary, lines[start], StringComparison.Ordinal);
            Assert.Equal(1, lines.Count(l => l.StartsWith(verb.Name + " ", StringComparison.Ordinal)));
            for (var i = 0; i < verb.Options.Count; i++)
            {
                var option = verb.Options[i];
                // Option i must stand i + 1 lines below its verb: the first directly under it, in
                // the order of verb.Options.
                Assert.StartsWith($"  --{option.Name}", lines[start + 1 + i], StringComparison.Ordinal);
                Assert.EndsWith(option.Summary, lines[start + 1 + i], StringComparison.Ordinal);
            }
        }
    }

    [Fact]
    public void The_shared_options_the_version_and_the_exit_codes_are_there()
    {
        var lines = HelpLines();
        Assert.StartsWith("Four Fronts 9.8.7", lines[0], StringComparison.Ordinal);
        // Assert.Single searches the whole help, so a shared option repeated under a verb with the
        // same summary would fail here.
        foreach (var option in SharedOptions.All)
            Assert.Single(lines, l => l.StartsWith($"  --{option.Name} ", StringComparison.Ordinal) && l.EndsWith(option.Summary, StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("exit codes:", StringComparison.Ordinal) && l.Contains($"{ExitCodes.Crashed} crashed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_verb_takes_its_own_and_the_shared_options_only()
    {
        var screenshot = ScreenshotVerb.Spec;
        Assert.True(screenshot.Takes("frames"));
        Assert.True(screenshot.Takes("data-dir"));
        Assert.True(screenshot.Takes("world"));
        Assert.False(screenshot.Takes("fly"));
        // Play refuses the frames option that screenshot takes, so it isn't a shared one.
        Assert.False(PlayVerb.Spec.Takes("frames"));
    }
}
