namespace FourFronts.Desktop.Cli;

/// <summary>
/// One verb of the command line as <c>--help</c> shows it and as the host runs it: its
/// name, the words that follow it, one line of what it does, and the options it takes
/// besides the shared ones. An option a verb does not declare is refused.
/// </summary>
internal sealed record VerbSpec(string Name, string Arguments, string Summary, Func<CommandLine, int> Run, IReadOnlyList<OptionSpec> Options)
{
    /// <summary>Whether <paramref name="option"/> (without dashes) is one of this verb's or a shared one.</summary>
    public bool Takes(string option) => Declares(Options, option) || Declares(SharedOptions.All, option);

    private static bool Declares(IReadOnlyList<OptionSpec> options, string name)
    {
        foreach (var option in options)
            if (option.Name == name) return true;
        return false;
    }
}
