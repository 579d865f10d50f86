/*
 * Checks how options that shape one run are recognised and validated before anything starts. Parse
 * turns raw arguments into RunSettings through the screenshot verb's option list; those settings
 * then go either to OneRunChoices.Any, which tells such a run from a plain game, or to
 * OneRunChoices.Check, which throws a CommandLineException on a bad value and returns quietly
 * otherwise. No game process is launched here.
 */
using FourFronts.Desktop.Cli;
using FourFronts.Game.Context;

namespace FourFronts.Desktop.Tests.Cli;

public sealed class OneRunChoicesTests
{
    /// <summary>The settings of a screenshot's command line (that verb takes every one-run choice).</summary>
    private static RunSettings Parse(params string[] args) =>
        RunSettings.Read(CommandLine.Parse(["screenshot", "out.png", .. args], v => v is "screenshot"), ScreenshotVerb.Spec.AllOptions);

    /// <summary>
    /// Check receives the known scenes from its caller, so the expected text "Gameplay, Showcase"
    /// in the refusal rows has to follow this list and its order.
    /// </summary>
    private static readonly string[] Scenes = ["Gameplay", "Showcase"];

    [Theory]
    [InlineData(false)]
    [InlineData(false, "--data-dir", "/tmp/x", "--save-key", "abcdefghijklmnop")]
    [InlineData(true, "--world", "4", "--level", "30", "--difficulty", "Hard")]
    [InlineData(true, "--bot", "greedy")]
    [InlineData(true, "--scene", "Showcase")]
    [InlineData(true, "--start", "auto")]
    public void Choices_for_one_run_are_told_apart_from_a_plain_game(bool oneRun, params string[] args) =>
        Assert.Equal(oneRun, OneRunChoices.Any(Parse(args)));

    [Theory]
    [InlineData("scene", "Menus", "Gameplay, Showcase")]
    [InlineData("bot", "dumb", "greedy, strong")]
    [InlineData("popup", "shop", "shop_items, call_shop")]
    [InlineData("world", "9", "1, 2, 3, 4")]
    [InlineData("level", "31", "1, 2, 3")]
    [InlineData("difficulty", "Insane", "Easy, Normal, Hard")]
    [InlineData("start", "now", "auto")]
    public void An_unknown_value_is_refused_with_the_list_of_valid_ones(string name, string value, string listed)
    {
        var e = Assert.Throws<CommandLineException>(() => OneRunChoices.Check(Parse("--" + name, value), Scenes));

        Assert.Contains($"--{name} \"{value}\"", e.Message, StringComparison.Ordinal);
        Assert.Contains(listed, e.Message, StringComparison.Ordinal);
        Assert.Contains("Nothing was written", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// There is no assertion because Check returns nothing: the test passes when no exception is
    /// thrown, with "hard" accepted for the listed "Hard".
    /// </summary>
    [Fact]
    public void Known_values_pass_and_difficulties_read_without_regard_to_case() =>
        OneRunChoices.Check(Parse("--scene", "Gameplay", "--world", "2", "--level", "7", "--difficulty", "hard", "--bot", "strong"), Scenes);

    [Fact]
    public void A_broken_progress_file_is_refused_before_anything_runs()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "not a save");
            // The file exists and can be read, so only its content can cause the refusal, and the
            // message must name its path.
            var e = Assert.Throws<CommandLineException>(() => OneRunChoices.Check(Parse("--progress", file), Scenes));
            Assert.Contains(file, e.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
