using System.Runtime.InteropServices;
using FourFronts.Desktop.Cli;
using FourFronts.Desktop.Rendering;
using FourFronts.Game;
using FourFronts.Game.Context;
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
/// program, a data folder, the log file in it, the wall clock and the desktop's opener, and
/// the run's settings as the game gets them (the save key may also come from the
/// environment). Log lines go to the log file, and also to standard error with <c>--verbose</c>.
/// </summary>
/// <remarks>
/// A plain game works in the player's folder (--data-dir, else FOURFRONTS_DATA_DIR, else the
/// desktop's usual place). A run with a one-run choice (<see cref="OneRunChoices"/>) or a
/// tool verb works in the folder --data-dir names or else in a fresh temporary folder,
/// removed when it ends; the first log line says which. Either way the folder is locked to
/// this process for the run, so two games never write one save.
/// </remarks>
internal sealed class HostSetup : IDisposable
{
    /// <summary>The environment variable that gives the save key when --save-key does not.</summary>
    public const string SaveKeyVariable = "FOURFRONTS_SAVE_KEY";

    /// <summary>Ad cards of the house networks, in the content.</summary>
    public const string HouseCardsPath = "Data/Config/HouseAds";

    private readonly FileLog _log;
    private readonly DataFolderLock _lock;
    private readonly string? _temporaryFolder;

    private HostSetup(EngineServices services, RunSettings settings, FileLog log, DesktopOsServices os, DataFolderLock folderLock, string? temporaryFolder)
    {
        Services = services;
        Settings = settings;
        _log = log;
        Os = os;
        _lock = folderLock;
        _temporaryFolder = temporaryFolder;
    }

    public EngineServices Services { get; }

    /// <summary>The run's settings as the game gets them.</summary>
    public RunSettings Settings { get; }

    public DesktopOsServices Os { get; }

    public ILog Log => _log;

    /// <summary>The game's content folder: beside the program, or in the macOS bundle's Resources.</summary>
    public static string ContentRoot { get; } = ContentRootFor(AppContext.BaseDirectory);

    /// <summary>
    /// In a macOS application bundle the program sits in <c>Contents/MacOS</c> and its
    /// content in <c>Contents/Resources/content</c>, as the bundle rules ask; everywhere
    /// else (and in a development build) the content folder is beside the program.
    /// </summary>
    internal static string ContentRootFor(string programFolder)
    {
        var folder = Path.TrimEndingDirectorySeparator(programFolder);
        if (Path.GetFileName(folder) == "MacOS" && Path.GetDirectoryName(folder) is { } contents && Path.GetFileName(contents) == "Contents")
        {
            var bundled = Path.Combine(contents, "Resources", "content");
            if (Directory.Exists(bundled)) return bundled;
        }

        return Path.Combine(folder, "content");
    }

    /// <param name="settings">The run's settings, read from the command line (data folder, seed, log options, one-run choices).</param>
    /// <param name="audio">Null for a silent run (screenshots, simulations).</param>
    /// <param name="quit">What "quit" does in this run.</param>
    /// <param name="defaultSeed">Seed when the command line gives none.</param>
    /// <param name="verb">The verb being run, for the first line of the log; null for play.</param>
    /// <param name="headless">
    /// A run without a player (<c>simulate</c>): the platform's headless services
    /// (<see cref="HeadlessServices"/>: no links opened, no ads, silent) with this machine's
    /// clock and the log file. Any verb works in a one-run folder whatever its options.
    /// </param>
    /// <param name="messages">How the player is told of trouble (message boxes in the windowed game).</param>
    /// <exception cref="StartRefusedException">The data folder cannot be used or is taken, or the content is damaged.</exception>
    public static HostSetup Create(RunSettings settings, Func<ILog, IAudioBackend>? audio, Action quit, int defaultSeed,
        string? verb = null, bool headless = false, IPlayerMessages? messages = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var seed = settings.Seed ?? defaultSeed;
        var oneRun = verb is not null || headless || OneRunChoices.Any(settings);
        var (dataFolder, temporary, whose) = ChooseFolder(settings.DataDir, oneRun);
        var notes = new NotesLog();
        var folderLock = Lock(dataFolder, temporary, notes);
        var development = DevelopmentSwitches.Accept(settings, dataFolder, Console.Error);
        IClock clock = new SystemClock();
        if (development.Now is { } now) clock = new ShiftedClock(clock, now);
        var log = new FileLog(dataFolder, clock, settings.Verbose ? Console.Error : null);
        if (!settings.Verbose && log.OpenProblem is { } logTrouble) Console.Error.WriteLine(logTrouble);
        CrashHandler.Watch(log, dataFolder);
        var os = new DesktopOsServices(quit, typeof(HostSetup).Assembly, log);
        var run = $"Four Fronts {GameVersion.Text} on {RuntimeInformation.RuntimeIdentifier} ({RuntimeInformation.OSDescription})" + (verb is null ? "" : $" {verb}");
        log.Write($"{run}: data in {dataFolder} ({whose}), log in {log.FilePath}");
        notes.HandOn(log);
        var stale = AtomicFile.RemoveStaleIn(dataFolder);
        if (stale > 0) log.Write($"STORAGE: removed {stale} unfinished file(s) an interrupted run left in {dataFolder}");

        // The save file's key may also come from the environment; a key file or --save-key wins.
        if (settings.SaveKeyOnCommandLine)
        {
            const string Warning = "--save-key puts the save key where every user of this machine can read it (in the list of running programs); " +
                "keep it in a file only you can read and pass --save-key-file FILE, or set " + SaveKeyVariable + ".";
            Console.Error.WriteLine("Warning: " + Warning);
            log.Write("SETTINGS: " + Warning);
        }
        var saveKey = Environment.GetEnvironmentVariable(SaveKeyVariable);
        if (settings.SaveKey is null && !string.IsNullOrEmpty(saveKey)) settings = settings with { SaveKey = saveKey };

        EngineServices services;
        if (headless)
        {
            services = HeadlessServices.Create(ContentRoot, dataFolder, seed) with { Clock = clock, Log = log, Os = new NullOsServices(os.Version) };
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
                Messages = messages ?? LogOnlyMessages.Instance,
                Seed = seed,
            };
        }

        DevelopmentCrash.At(DevelopmentCrash.AtStart);
        var setup = new HostSetup(services, settings, log, os, folderLock, temporary ? dataFolder : null);
        try
        {
            setup.CheckContent();
        }
        catch
        {
            setup.Dispose();
            throw;
        }
        return setup;
    }

    /// <summary>Starts the game on this machine's services with the run's settings; no scene is open yet.</summary>
    public GameContext StartGame() => GameContext.Start(Services, Settings);

    public void Dispose()
    {
        (Services.Audio as IDisposable)?.Dispose();
        _log.Dispose();
        _lock.Dispose();
        if (_temporaryFolder is null) return;
        try
        {
            Directory.Delete(_temporaryFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover folder under the system's temporary folder is harmless.
        }
    }

    private static (string Folder, bool Temporary, string Whose) ChooseFolder(string? named, bool oneRun)
    {
        try
        {
            if (!oneRun)
                return (DataFolder.Resolve(named, Environment.GetEnvironmentVariable(DataFolder.EnvironmentOverride)), false, "the player's folder");
            if (!string.IsNullOrWhiteSpace(named))
                return (DataFolder.Prepare(Path.GetFullPath(named)), false, "the --data-dir folder, for this run's one-run choices");
            var fresh = Directory.CreateTempSubdirectory("fourfronts-run-").FullName;
            return (fresh, true, "a fresh temporary folder for this run's one-run choices, removed when it ends; --data-dir keeps one");
        }
        catch (DataFolderException e)
        {
            throw new StartRefusedException("Four Fronts cannot start", e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartRefusedException("Four Fronts cannot start",
                $"No temporary folder could be made for this run ({e.Message}). Pass --data-dir with a folder you can write to.");
        }
    }

    private static DataFolderLock Lock(string folder, bool temporary, ILog notes)
    {
        try
        {
            if (DataFolderLock.TryAcquire(folder, notes) is { } held) return held;
        }
        catch (DataFolderException e)
        {
            throw new StartRefusedException("Four Fronts cannot start", e.Message);
        }
        if (temporary) Directory.Delete(folder, recursive: true);
        throw new StartRefusedException("Four Fronts is already running", DataFolderLock.TakenMessage(folder));
    }

    /// <summary>Damaged content stops the run before its first scene, naming the files.</summary>
    private void CheckContent()
    {
        var problems = new List<string>();
        using (var engine = new Engine(Services))
            problems.AddRange(GameContent.Problems(engine));
        foreach (var font in FontLibrary.Files)
        {
            if (FontLibrary.Problem(Path.Combine(Services.ContentRoot, font)) is { } problem) problems.Add($"{font}: {problem}");
        }
        if (problems.Count == 0) return;
        foreach (var problem in problems) _log.Write("CONTENT: damaged: " + problem);
        throw new StartRefusedException("Four Fronts cannot start: damaged game files",
            $"Some of the game's files under {Services.ContentRoot} are damaged or missing, so the game cannot run:\n- " +
            string.Join("\n- ", problems) + "\nReinstall the game to repair them. Your progress was not touched.");
    }
}
