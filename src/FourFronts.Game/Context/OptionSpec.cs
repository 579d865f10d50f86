namespace FourFronts.Game.Context;

/// <summary>
/// One command-line option, in the one place it exists: its name without the dashes, the
/// kind of value it takes (empty for a switch), one line of what it does for <c>--help</c>,
/// and how its value is checked and written into the run's settings. A value that cannot
/// be used throws a <see cref="CommandLineException"/> saying what to type instead.
/// </summary>
public sealed record OptionSpec(string Name, string Value, string Summary, Func<RunSettings, string, RunSettings> Apply)
{
    /// <summary>A switch takes no value: "--verbose" alone, or "--verbose=false".</summary>
    public bool IsSwitch => Value.Length == 0;

    /// <summary>The option among <paramref name="options"/> named <paramref name="name"/>, or null.</summary>
    public static OptionSpec? Find(IEnumerable<OptionSpec> options, string name)
    {
        ArgumentNullException.ThrowIfNull(options);
        foreach (var option in options)
            if (option.Name == name) return option;
        return null;
    }
}
