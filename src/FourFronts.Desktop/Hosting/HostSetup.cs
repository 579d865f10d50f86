using FourFronts.Desktop.Cli;
using FourFronts.Platform;
using FourFronts.Platform.Ads.House;
using FourFronts.Platform.Analytics;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Os;
using FourFronts.Platform.Storage;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// Everything a run of the game gets from this machine: the content folder beside the
/// program, the player's data folder (--data-dir, else FOURFRONTS_DATA_DIR, else the
/// desktop's usual place), the log file in it, the wall clock and the desktop's opener.
/// Command-line options the host does not use itself reach the game as settings.
/// </summary>
internal sealed class HostSetup : IDisposable
{
    /// <summary>Options the host consumes; every other option is handed to the game.</summary>
    private static readonly HashSet<string> HostOptions = new(StringComparer.Ordinal)
        { "data-dir", "seed", "scene", "frames", "popup", "progress", "size", "now", "ads-primary", "ads-secondary" };

    /// <summary>
    /// Switches that bend the rules for tests and screenshots. They work only with a data
    /// folder that is not the player's own, so a player's save never meets them.
    /// </summary>
    public static readonly IReadOnlyList<string> DevelopmentOptions = ["now", "ads-primary", "ads-secondary"];

    /// <summary>Ad cards of the house networks, in the content.</summary>
    public const string HouseCardsPath = "Data/Config/HouseAds";

    private readonly FileLog _log;

    private HostSetup(EngineServices services, FileLog log, DesktopOsServices os)
    {
        Services = services;
        _log = log;
        Os = os;
    }

    public EngineServices Services { get; }

    public DesktopOsServices Os { get; }

    public ILog Log => _log;

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <param name="audio">Null for a silent run (screenshots, simulations).</param>
    /// <param name="quit">What "quit" does in this run.</param>
    /// <param name="defaultSeed">Seed when the command line gives none.</param>
    /// <param name="dataFolder">A folder to use instead of the player's own (a screenshot's scratch folder).</param>
    public static HostSetup Create(CommandLine commandLine, Func<ILog, IAudioBackend>? audio, Action quit, int defaultSeed, string? dataFolder = null)
    {
        dataFolder ??= DataFolder.Resolve(commandLine.Option("data-dir"), Environment.GetEnvironmentVariable(DataFolder.EnvironmentOverride));
        var development = DevelopmentSwitches.Accept(commandLine, dataFolder, Console.Error);
        IClock clock = new SystemClock();
        if (development.Now is { } now) clock = new ShiftedClock(clock, now);
        var log = new FileLog(dataFolder, clock, Console.Error);
        var os = new DesktopOsServices(quit, typeof(HostSetup).Assembly, log);

        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, value) in commandLine.Options)
        {
            if (!HostOptions.Contains(name)) settings[name] = value;
        }

        // The save file's key may also come from the environment; --save-key wins.
        var saveKey = Environment.GetEnvironmentVariable("FOURFRONTS_SAVE_KEY");
        if (!string.IsNullOrEmpty(saveKey)) settings.TryAdd("save-key", saveKey);

        var stage = new HouseAdStage(HouseCardsPath);
        var services = new EngineServices
        {
            ContentRoot = ContentRoot,
            DataFolder = dataFolder,
            Clock = clock,
            Log = log,
            Os = os,
            Audio = audio?.Invoke(log) ?? new NullAudioBackend(),
            PrimaryAds = new HousePrimaryAds(stage, development.PrimaryAds),
            SecondaryAds = new HouseSecondaryAds(stage, development.SecondaryAds),
            Analytics = new JsonLinesAnalytics(dataFolder, clock, log),
            Seed = commandLine.IntOption("seed", defaultSeed),
            Settings = settings,
        };
        log.Write($"Four Fronts {os.Version}: data in {dataFolder}");
        return new HostSetup(services, log, os);
    }

    public void Dispose()
    {
        (Services.Audio as IDisposable)?.Dispose();
        _log.Dispose();
    }
}
