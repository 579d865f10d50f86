using System.Globalization;
using FourFronts.Desktop.Cli;
using FourFronts.Platform.Ads.House;
using FourFronts.Platform.Storage;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// The development switches of one run: <c>--now</c> (the UTC date and time the game
/// believes it is), <c>--ads-primary</c> and <c>--ads-secondary</c> (ready, never,
/// finished, skipped, failed). Given with the player's own data folder they are refused
/// with a word on the error stream, and the run goes on without them.
/// </summary>
internal sealed record DevelopmentSwitches(DateTime? Now, HouseAdForce PrimaryAds, HouseAdForce SecondaryAds)
{
    public static readonly DevelopmentSwitches None = new(null, HouseAdForce.None, HouseAdForce.None);

    /// <exception cref="CommandLineException">A switch's value cannot be read.</exception>
    public static DevelopmentSwitches Accept(CommandLine commandLine, string dataFolder, TextWriter errors)
    {
        var given = new List<string>();
        foreach (var name in HostSetup.DevelopmentOptions)
            if (commandLine.Option(name) is not null) given.Add(name);
        if (given.Count == 0) return None;

        var switches = new DevelopmentSwitches(
            ParseNow(commandLine.Option("now")),
            ParseForce(commandLine, "ads-primary"),
            ParseForce(commandLine, "ads-secondary"));
        if (IsPlayersOwnFolder(dataFolder))
        {
            foreach (var name in given)
                errors.WriteLine($"--{name} works only with a --data-dir that is not the player's own folder; it is ignored in this run");
            return None;
        }

        return switches;
    }

    /// <summary>Whether <paramref name="dataFolder"/> is where the player's own save lives on this desktop.</summary>
    public static bool IsPlayersOwnFolder(string dataFolder)
    {
        var own = DataFolder.Locate(null, null, Environment.GetEnvironmentVariable, DataFolder.CurrentDesktop());
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        return string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder)), Path.TrimEndingDirectorySeparator(own), comparison);
    }

    private static DateTime? ParseNow(string? text)
    {
        if (text is null) return null;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var now))
            return DateTime.SpecifyKind(now, DateTimeKind.Utc);
        throw new CommandLineException($"--now needs a UTC date such as 2026-12-25 or 2026-12-25T08:00:00Z, not \"{text}\"");
    }

    private static HouseAdForce ParseForce(CommandLine commandLine, string name)
    {
        var text = commandLine.Option(name);
        return HouseAdForce.Parse(text)
            ?? throw new CommandLineException($"--{name} takes ready, never, finished, skipped or failed (joined with commas), not \"{text}\"");
    }
}
