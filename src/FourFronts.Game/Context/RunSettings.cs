using System.Numerics;
using FourFronts.Platform.Ads.House;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Context;

/// <summary>
/// Everything one run was asked for from outside (the command line, a few environment
/// variables, a test's set-up), typed. It is filled once, by <see cref="Read"/> from the
/// option tables that also check the values and print <c>--help</c>, and handed to the
/// <see cref="GameContext"/>; nothing reads the command line after that. A run without
/// any choice is <c>new RunSettings()</c>.
/// </summary>
public sealed record RunSettings
{
    /// <summary>The verb that runs (null: play).</summary>
    public string? Verb { get; init; }

    /// <summary>The plain words after the verb (the screenshot's file).</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];

    // ---- every verb ----

    /// <summary>The data folder asked for (--data-dir), or null for the usual one.</summary>
    public string? DataDir { get; init; }

    /// <summary>The seed of the random numbers, or null for the verb's own default.</summary>
    public int? Seed { get; init; }

    /// <summary>The log's lines also go to standard error.</summary>
    public bool Verbose { get; init; }

    public bool Help { get; init; }

    public bool Version { get; init; }

    // ---- the verbs that run the game's scenes ----

    /// <summary>The scene to open first, or null for the usual start.</summary>
    public string? Scene { get; init; }

    /// <summary>The world (1..4) of the level to open, for the first scene that has one.</summary>
    public int? World { get; init; }

    /// <summary>The level (1..30) to open, for the first scene that has one.</summary>
    public int? Level { get; init; }

    public DIFFICUFT? Difficulty { get; init; }

    /// <summary>The waves start by themselves once the level is up.</summary>
    public bool AutoStart { get; init; }

    /// <summary>The save file's key instead of the shipped one (--save-key-file, the environment or --save-key).</summary>
    public string? SaveKey { get; init; }

    /// <summary>The key came with --save-key, where every user of the machine can read it in the process list: the run warns.</summary>
    public bool SaveKeyOnCommandLine { get; init; }

    /// <summary>A progress file (a save, or a record's XML, checked when read) the run starts from; never written.</summary>
    public string? Progress { get; init; }

    /// <summary>
    /// The save file is read but never written or removed: the command line chose a level or a
    /// progress record of its own (--world, --level, --progress), and what such a run plays is
    /// not the player's progress.
    /// </summary>
    public bool KeepsNoProgress { get; init; }

    /// <summary>Saves stay in memory: nothing is read from or written to the data folder (a level played apart).</summary>
    public bool SavesInMemory { get; init; }

    /// <summary>Development: the UTC time the game's clock starts at.</summary>
    public DateTime? Now { get; init; }

    /// <summary>Development: how every show of the first ad network ends.</summary>
    public HouseAdForce? PrimaryAds { get; init; }

    /// <summary>Development: the same for the second ad network.</summary>
    public HouseAdForce? SecondaryAds { get; init; }

    /// <summary>Print how long the start took to the first picture, then end.</summary>
    public bool MeasureStart { get; init; }

    // ---- screenshot and simulate ----

    /// <summary>The bot at the controls (a name of <c>TowerBot.Names</c>), or null for nobody.</summary>
    public string? Bot { get; init; }

    /// <summary>Game steps before the picture, or null for the verb's default.</summary>
    public int? Frames { get; init; }

    /// <summary>Taps at canvas pixels (1920×1080, y down) on the given frames.</summary>
    public IReadOnlyList<(Vector2 At, int Frame)> Taps { get; init; } = [];

    /// <summary>Where the pointer rests, in canvas pixels, or null.</summary>
    public Vector2? Pointer { get; init; }

    /// <summary>Keys pressed on the given frames (down on the frame, up on the next).</summary>
    public IReadOnlyList<(Platform.Input.Key Key, int Frame)> KeyPresses { get; init; } = [];

    /// <summary>Game-pad buttons pressed on the given frames.</summary>
    public IReadOnlyList<(Platform.Input.PadButton Button, int Frame)> PadPresses { get; init; } = [];

    /// <summary>Where the end state is written as JSON, or null.</summary>
    public string? StateFile { get; init; }

    /// <summary>The popup to open on its own scene, or null.</summary>
    public string? Popup { get; init; }

    /// <summary>With the note popup: which notice.</summary>
    public string? Note { get; init; }

    /// <summary>The picture's size, or null for the canvas's own.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Every world in turn instead of <see cref="World"/>.</summary>
    public bool AllWorlds { get; init; }

    /// <summary>Every level in turn instead of <see cref="Level"/>.</summary>
    public bool AllLevels { get; init; }

    /// <summary>How many times <c>simulate</c> plays each level it is asked for, one after the other in the same process.</summary>
    public int Repeat { get; init; } = 1;

    // ---- journals: simulate --record, replay ----

    /// <summary>The file a simulated level's journal is written to, or null.</summary>
    public string? Record { get; init; }

    /// <summary>The replay is checked headless instead of shown.</summary>
    public bool Check { get; init; }

    /// <summary>The step at which a checked replay goes on as a resumed level, or null.</summary>
    public int? ResumeAt { get; init; }

    /// <summary>The replay viewer's speed at the start: 1, 2, 4 or 8.</summary>
    public int ReplaySpeed { get; init; } = 1;

    /// <summary>
    /// Fills the settings from a command line with the options <paramref name="options"/>
    /// declare, each checked as it is read, on top of <paramref name="start"/>.
    /// </summary>
    /// <exception cref="CommandLineException">An option that is not among them, or a value it cannot take.</exception>
    public static RunSettings Read(CommandLine commandLine, IEnumerable<OptionSpec> options, RunSettings? start = null)
    {
        ArgumentNullException.ThrowIfNull(commandLine);
        var known = options.ToArray();
        var settings = (start ?? new RunSettings()) with { Verb = commandLine.Verb, Arguments = commandLine.Positionals };
        foreach (var (name, value) in commandLine.Options)
        {
            var option = OptionSpec.Find(known, name)
                ?? throw new CommandLineException($"{commandLine.Verb ?? "play"} has no option --{name}");
            settings = option.Apply(settings, value);
        }
        return settings;
    }
}
