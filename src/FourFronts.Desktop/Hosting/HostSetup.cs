using System.Runtime.InteropServices;
using FourFronts.Desktop.Cli;
using FourFronts.Platform;
using FourFronts.Platform.Ads.House;
using FourFronts.Platform.Analytics;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Headless;
using FourFronts.Platform.Os;
using FourFronts.Platform.Storage;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// Everything a run of the game gets from this machine: the content folder beside the
/// program, the player's data folder (--data-dir, else FOURFRONTS_DATA_DIR, else the
/// desktop's usual place), the log file in it, the wall clock and the desktop's opener.
/// Command-line options the host does not use itself reach the game as settings. Log lines
/// go to the log file, and also to standard error with <c>--verbose</c>.
/// </summary>
internal sealed class HostSetup : IDisposable
{
    /// <summary>Options the host consumes; every other option is handed to the game.</summary>
    private static readonly HashSet<string> HostOptions = new(StringComparer.Ordinal)
        { "data-dir", "seed", "scene", "frames", "popup", "progress", "size", "now", "ads-primary", "ads-secondary", VerboseOption };

    /// <summary>The switch that also echoes the log's lines on standard error.</summary>
    public const string VerboseOption = "verbose";

    /// <summary>
    /// Switches that bend the rules for tests and screenshots. They work only with a data
    /// folder that is not the player's own, so a player's save never meets them.
    /// </summary>
    public static readonly IReadOnlyList<string> DevelopmentOptions = ["now", "ads-primary", "ads-secondary"];

    /// <summary>Ad cards of the house networks, in the content.</summary>
    public const string HouseCardsPath = "Data/Config/HouseAds";

    private readonly FileLog _log;
    private readonly string? _scratch;

    private HostSetup(EngineServices services, FileLog log, DesktopOsServices os, string? scratch)
    {
        Services = services;
        _log = log;
        Os = os;
        _scratch = scratch;
    }

    public EngineServices Services { get; }

    public DesktopOsServices Os { get; }

    public ILog Log => _log;

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <param name="commandLine">The parsed command line (data folder, seed, log options).</param>
    /// <param name="audio">Null for a silent run (screenshots, simulations).</param>
    /// <param name="quit">What "quit" does in this run.</param>
    /// <param name="defaultSeed">Seed when the command line gives none.</param>
    /// <param name="verb">The verb being run, for the first line of the log; null for play.</param>
    /// <param name="headless">
    /// A run without a player (<c>simulate</c>): the platform's headless services
    /// (<see cref="HeadlessServices"/>: no links opened, silent) with this machine's clock and
    /// the log file, and its saves, preferences and analytics in a scratch folder of its own,
    /// removed afterwards, so the player's progress is never touched.
    /// </param>
    /// <param name="dataFolder">A folder to use instead of the player's own (a screenshot's scratch folder).</param>
    public static HostSetup Create(CommandLine commandLine, Func<ILog, IAudioBackend>? audio, Action quit, int defaultSeed,
        string? verb = null, bool headless = false, string? dataFolder = null)
    {
        dataFolder ??= DataFolder.Resolve(commandLine.Option(SharedOptions.DataDir), Environment.GetEnvironmentVariable(DataFolder.EnvironmentOverride));
        var development = DevelopmentSwitches.Accept(commandLine, dataFolder, Console.Error);
        IClock clock = new SystemClock();
        if (development.Now is { } now) clock = new ShiftedClock(clock, now);
        var verbose = commandLine.Option(VerboseOption) is { } v && !string.Equals(v, "false", StringComparison.OrdinalIgnoreCase);
        var log = new FileLog(dataFolder, clock, verbose ? Console.Error : null);
        CrashHandler.Watch(log, dataFolder);
        var os = new DesktopOsServices(quit, typeof(HostSetup).Assembly, log);
        var scratch = headless ? Directory.CreateTempSubdirectory($"fourfronts-{verb ?? "run"}-").FullName : null;

        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, value) in commandLine.Options)
        {
            if (!HostOptions.Contains(name)) settings[name] = value;
        }

        // The save file's key may also come from the environment; --save-key wins.
        var saveKey = Environment.GetEnvironmentVariable("FOURFRONTS_SAVE_KEY");
        if (!string.IsNullOrEmpty(saveKey)) settings.TryAdd("save-key", saveKey);

        var seed = commandLine.IntOption("seed", defaultSeed);
        EngineServices services;
        if (scratch is not null)
        {
            services = HeadlessServices.Create(ContentRoot, scratch, seed, settings) with { Clock = clock, Log = log, Os = new NullOsServices(os.Version) };
        }
        else
        {
            var stage = new HouseAdStage(HouseCardsPath);
            services = new EngineServices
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
                Seed = seed,
                Settings = settings,
            };
        }

        var run = $"Four Fronts {GameVersion.Text} on {RuntimeInformation.RuntimeIdentifier} ({RuntimeInformation.OSDescription})" + (verb is null ? "" : $" {verb}");
        log.Write(scratch is null
            ? $"{run}: data in {dataFolder}"
            : $"{run}: game data in the scratch folder {scratch} (removed afterwards), log in {log.FilePath}");
        DevelopmentCrash.At(DevelopmentCrash.AtStart);
        return new HostSetup(services, log, os, scratch);
    }

    public void Dispose()
    {
        (Services.Audio as IDisposable)?.Dispose();
        _log.Dispose();
        if (_scratch is null) return;
        try
        {
            Directory.Delete(_scratch, recursive: true);
        }
        catch (IOException)
        {
            // a scratch folder left in the temporary folder harms nobody
        }
    }
}
