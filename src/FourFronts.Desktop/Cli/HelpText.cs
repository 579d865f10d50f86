/*
 * Builds the help page from the verb list passed in and from SharedOptions.All, so an option
 * declared there appears without a change here. Verbs and options both go through Line, which
 * alone sets the layout. The exit code numbers come from ExitCodes, but their wording is written
 * by hand, so a new code must be added here too.
 */
using FourFronts.Game.Context;

namespace FourFronts.Desktop.Cli;

/// <summary>
/// The <c>--help</c> page, written from the verbs' own declarations: every verb with what
/// follows it, then each of its options, then the options every verb takes, one line each.
/// </summary>
internal static class HelpText
{
    private const int Column = 34;

    public static void Write(TextWriter output, string version, IReadOnlyList<VerbSpec> verbs)
    {
        output.WriteLine($"Four Fronts {version}, a tower-defence game.");
        output.WriteLine();
        output.WriteLine("usage: FourFronts [VERB] [ARGUMENTS] [--OPTION VALUE ...]   (--option=value works too)");
        foreach (var verb in verbs)
        {
            output.WriteLine();
            Line(output, "", verb.Arguments.Length == 0 ? verb.Name : verb.Name + " " + verb.Arguments, verb.Summary);
            foreach (var option in verb.Options) Option(output, option);
        }

        output.WriteLine();
        output.WriteLine("options of every verb:");
        foreach (var option in SharedOptions.All) Option(output, option);
        output.WriteLine();
        output.WriteLine($"exit codes: {ExitCodes.Ok} done, {ExitCodes.Failed} a run went wrong, {ExitCodes.Usage} command line not understood, "
            + $"{ExitCodes.NoGraphics} no offscreen OpenGL, {ExitCodes.CouldNotStart} could not start (data folder or game files), {ExitCodes.Crashed} crashed (a crash report was written)");
    }

    private static void Option(TextWriter output, OptionSpec option) =>
        Line(output, "  ", option.Value.Length == 0 ? "--" + option.Name : $"--{option.Name} {option.Value}", option.Summary);

    /// <summary>
    /// A left part of up to 33 characters, indent included, is padded so its summary starts at
    /// column 34: "  --check" is 9 long and gets 25 spaces. A longer one is kept whole, with two
    /// spaces before its summary.
    /// </summary>
    private static void Line(TextWriter output, string indent, string left, string summary)
    {
        var text = indent + left;
        output.WriteLine(text.Length < Column ? text.PadRight(Column) + summary : text + "  " + summary);
    }
}
