using FourFronts.Game.Context;

namespace FourFronts.Desktop.Cli;

/// <summary>
/// One verb of the command line as <c>--help</c> shows it and as the host runs it: its
/// name, the words that follow it, one line of what it does, and the options it takes
/// besides the shared ones. An option a verb does not declare is refused; the ones it does
/// fill the run's <see cref="RunSettings"/> before it runs.
/// </summary>
internal sealed record VerbSpec(string Name, string Arguments, string Summary, Func<RunSettings, int> Run, IReadOnlyList<OptionSpec> Options)
{
    /// <summary>Whether <paramref name="option"/> (without dashes) is one of this verb's or a shared one.</summary>
    public bool Takes(string option) => Find(option) is not null;

    /// <summary>This verb's option of that name, or the shared one, or null.</summary>
    public OptionSpec? Find(string option) => OptionSpec.Find(Options, option) ?? OptionSpec.Find(SharedOptions.All, option);

    /// <summary>Every option the verb takes: its own, then the shared ones.</summary>
    public IEnumerable<OptionSpec> AllOptions => Options.Concat(SharedOptions.All);
}
