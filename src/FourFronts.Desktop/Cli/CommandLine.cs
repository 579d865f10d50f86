using System.Globalization;

namespace FourFronts.Desktop.Cli;

/// <summary>
/// The command line as a verb, its plain arguments and its <c>--name value</c> options.
/// Options the host does not know are kept, so a verb or a scene can read its own
/// (<c>--world 2 --level 7</c>). <c>--name=value</c> works too; an option followed by
/// another option or by nothing is a switch with the value "true".
/// </summary>
internal sealed class CommandLine
{
    private CommandLine(string? verb, string[] arguments, List<string> positionals, Dictionary<string, string> options)
    {
        Verb = verb;
        Arguments = arguments;
        Positionals = positionals;
        Options = options;
    }

    /// <summary>The verb, or null for none (play).</summary>
    public string? Verb { get; }

    /// <summary>Everything after the verb, untouched, for verbs that parse their own.</summary>
    public string[] Arguments { get; }

    public IReadOnlyList<string> Positionals { get; }

    /// <summary>Options by name without the dashes.</summary>
    public IReadOnlyDictionary<string, string> Options { get; }

    /// <param name="args">The program's arguments, as given.</param>
    /// <param name="isVerb">Whether a first plain word names a verb.</param>
    public static CommandLine Parse(string[] args, Func<string, bool> isVerb)
    {
        string? verb = null;
        var start = 0;
        if (args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) && isVerb(args[0]))
        {
            verb = args[0];
            start = 1;
        }

        var positionals = new List<string>();
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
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
            {
                options[name[..equals]] = name[(equals + 1)..];
            }
            else if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                options[name] = args[++i];
            }
            else
            {
                options[name] = "true";
            }
        }

        return new CommandLine(verb, args[start..], positionals, options);
    }

    public string? Option(string name) => Options.TryGetValue(name, out var value) ? value : null;

    /// <summary>A whole-number option, or <paramref name="fallback"/> when absent.</summary>
    /// <exception cref="CommandLineException">The option is there but is not a whole number.</exception>
    public int IntOption(string name, int fallback)
    {
        if (!Options.TryGetValue(name, out var text)) return fallback;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        throw new CommandLineException($"--{name} needs a whole number, not \"{text}\"");
    }
}
