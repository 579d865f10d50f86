/*
 * Holds the shared options as one table, where each row ties a name and its help text to the
 * function that stores the parsed value.
 */
namespace FourFronts.Game.Context;

/// <summary>Options every verb takes.</summary>
public static class SharedOptions
{
    /// <summary>
    /// Written without dashes; the folder check below spells out "--data-dir" itself, so a rename
    /// must change both.
    /// </summary>
    public const string DataDir = "data-dir";
    public const string Help = "help";
    public const string Version = "version";

    /// <summary>The switch that also echoes the log's lines on standard error.</summary>
    public const string Verbose = "verbose";

    /// <summary>
    /// Each function returns a changed copy through "with" and leaves its input alone, so a caller
    /// must pass each result on to the next option or lose earlier values.
    /// </summary>
    public static readonly OptionSpec[] All =
    [
        new(DataDir, "DIR", "keep saves, preferences, the log and crash reports in DIR (also FOURFRONTS_DATA_DIR)",
            (s, v) => s with { DataDir = PathArguments.Folder("--data-dir", v) }),
        new("seed", "N", "seed of the random numbers, for a run that can be repeated", (s, v) => s with { Seed = OptionValues.Number("seed", v) }),
        new(Help, "", "show this help and exit", (s, v) => s with { Help = OptionValues.Switch(v) }),
        new(Version, "", "print the version and exit", (s, v) => s with { Version = OptionValues.Switch(v) }),
        new(Verbose, "", "echo the log on standard error as well", (s, v) => s with { Verbose = OptionValues.Switch(v) }),
    ];
}
