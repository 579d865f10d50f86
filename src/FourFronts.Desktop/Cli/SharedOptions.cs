/*
 * Lists the options VerbSpec.Takes accepts for any verb besides its own, so one entry added here
 * reaches them all.
 */
namespace FourFronts.Desktop.Cli;

/// <summary>Options every verb takes.</summary>
internal static class SharedOptions
{
    public const string DataDir = "data-dir";
    public const string Help = "help";
    public const string Version = "version";

    /// <summary>
    /// Names carry no dashes, since VerbSpec.Takes compares them exactly with a dashless name.
    /// </summary>
    public static readonly OptionSpec[] All =
    [
        new(DataDir, "DIR", "keep saves, preferences, the log and crash reports in DIR (also FOURFRONTS_DATA_DIR)"),
        new("seed", "N", "seed of the random numbers, for a run that can be repeated"),
        new(Help, "", "show this help and exit"),
        new(Version, "", "print the version and exit"),
        new(Hosting.HostSetup.VerboseOption, "", "echo the log on standard error as well"),
    ];
}
