namespace FourFronts.Game.Context;

/// <summary>
/// The command line as words: a verb, its plain arguments and its <c>--name value</c>
/// options, in the order given. <c>--name=value</c> works as well as <c>--name value</c>;
/// an option followed by another option or by nothing, or one the caller says is a switch,
/// has the value "true". What the options mean is <see cref="RunSettings.Read"/>'s job.
/// </summary>
public sealed class CommandLine
{
    private readonly List<KeyValuePair<string, string>> _options;

    private CommandLine(string? verb, string[] arguments, List<string> positionals, List<KeyValuePair<string, string>> options)
    {
        Verb = verb;
        Arguments = arguments;
        Positionals = positionals;
        _options = options;
    }

    /// <summary>The verb, or null for none (play).</summary>
    public string? Verb { get; }

    /// <summary>Everything after the verb, untouched.</summary>
    public string[] Arguments { get; }

    public IReadOnlyList<string> Positionals { get; }

    /// <summary>Options by name without the dashes, in the order given; a name given twice counts once, at its last value.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Options => _options;

    /// <param name="args">The program's arguments, as given.</param>
    /// <param name="isVerb">Whether a first plain word names a verb.</param>
    /// <param name="isSwitch">Whether an option takes no value, so the word after it is not its value.</param>
    public static CommandLine Parse(string[] args, Func<string, bool> isVerb, Func<string, bool>? isSwitch = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(isVerb);
        string? verb = null;
        var start = 0;
        if (args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) && isVerb(args[0]))
        {
            verb = args[0];
            start = 1;
        }

        var positionals = new List<string>();
        var options = new List<KeyValuePair<string, string>>();
        for (var i = start; i < args.Length; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                positionals.Add(arg);
                continue;
            }

            var name = arg[2..];
            var equals = name.IndexOf('=', StringComparison.Ordinal);
            if (equals >= 0)
                Set(options, name[..equals], name[(equals + 1)..]);
            else if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) && (isSwitch is null || !isSwitch(name) || IsTruth(args[i + 1])))
                Set(options, name, args[++i]);
            else
                Set(options, name, "true");
        }

        return new CommandLine(verb, args[start..], positionals, options);
    }

    public string? Option(string name)
    {
        foreach (var (key, value) in _options)
            if (key == name) return value;
        return null;
    }

    /// <summary>A whole-number option, or <paramref name="fallback"/> when absent.</summary>
    /// <exception cref="CommandLineException">The option is there but is not a whole number.</exception>
    public int IntOption(string name, int fallback) => Option(name) is { } text ? OptionValues.Number(name, text) : fallback;

    private static bool IsTruth(string word) => word is "true" or "false";

    private static void Set(List<KeyValuePair<string, string>> options, string name, string value)
    {
        options.RemoveAll(o => o.Key == name);
        options.Add(new(name, value));
    }
}
