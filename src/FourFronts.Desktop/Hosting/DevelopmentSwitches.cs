using FourFronts.Game.Context;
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

    /// <summary>The switches <paramref name="settings"/> ask for, or none (with a word on <paramref name="errors"/>) on the player's own folder.</summary>
    public static DevelopmentSwitches Accept(RunSettings settings, string dataFolder, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(errors);
        var given = new List<string>();
        if (settings.Now is not null) given.Add("now");
        if (settings.PrimaryAds is not null) given.Add("ads-primary");
        if (settings.SecondaryAds is not null) given.Add("ads-secondary");
        if (given.Count == 0) return None;

        var switches = new DevelopmentSwitches(settings.Now, settings.PrimaryAds ?? HouseAdForce.None, settings.SecondaryAds ?? HouseAdForce.None);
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
}
