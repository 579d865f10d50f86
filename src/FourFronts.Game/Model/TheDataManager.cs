using FourFronts.Platform.Assets;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Timing;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Model;

/// <summary>
/// The long-lived owner of the game's data: the player's progress and its save file, the
/// balance records and their lookups, the level files, the wipe of all progress, and the
/// game speed. Created with the first scene, it survives every scene change.
/// </summary>
/// <remarks>
/// A second store (one placed in a scene that is loaded again) destroys its own object but
/// still reloads the record from the save file, so after a reset the first scene writes a
/// fresh file with the defaults.
/// </remarks>
public sealed partial class TheDataManager : Component
{
    /// <summary>Release is the normal game; Test opens every level and pays no rewards.</summary>
    public enum MODE
    {
        Release,
        Test,
    }

    public const string SAVE_FILE_NAME = "PlayerData.xml";

    /// <summary>Setting (command line or environment) that replaces the shipped save key.</summary>
    public const string SETTING_SAVE_KEY = "save-key";

    /// <summary>Setting that keeps this run's saves in memory ("memory"): nothing is read from or written to the data folder.</summary>
    public const string SETTING_SAVE = "save";

    public const string SAVE_IN_MEMORY = "memory";

    /// <summary>Setting naming a progress file (a save, or the plain XML of a record) the run starts from; it is read, never written.</summary>
    public const string SETTING_PROGRESS = "progress";

    /// <summary>The scene a wipe of all progress returns to.</summary>
    public const string FIRST_SCENE = "Slash";

    public MODE eCURRENT_MODE = MODE.Release;

    public List<InfoGame> LIST_INFO_GAME = [];

    /// <summary>The android entry of <see cref="LIST_INFO_GAME"/>: the one the desktop game uses.</summary>
    public InfoGame? INFO_GAME;

    private string PATH_OF_PLAYER_DATA_XML = "";

    public List<SoldierData> LIST_CONFIG_SOLDIER_DATA = [];

    public List<EnemyData> LIST_CONFIG_ENEMY_DATA = [];

    /// <summary>Timings of the support items, for the skill manager.</summary>
    public ConfigSupport CONFIG_SUPPORT = new();

    /// <summary>The entries of the item shop, in shop order.</summary>
    public List<ItemInShopData> LIST_ITEM_IN_SHOP = [];

    /// <summary>
    /// How a wipe of all progress opens the first scene. The screen manager points this at its
    /// own scene change (with its short wait); until it does, the engine loads the scene directly.
    /// </summary>
    public static Action<string>? OpenScene { get; set; }

    /// <summary>Raised by <see cref="ResetGame"/> once the data is wiped, so the managers that hold settings in memory start fresh too.</summary>
    public static event Action? GameWasReset;

    /// <summary>Game speed: 1 normally, 2 under fast-forward, 0 while a popup holds the level. Every set is announced.</summary>
    public static float TIME_SCALE
    {
        get => Time.TimeScale;
        set
        {
            Time.TimeScale = value;
            TheEventManager.PostEvent_ChangeTimeScale();
        }
    }

    /// <summary>Full path of the save file (empty until the store is created).</summary>
    public string SaveFilePath => PATH_OF_PLAYER_DATA_XML;

    protected override void Awake()
    {
        if (Instance is null)
            Instance = this;
        else
            Destroy(SceneObject);
        DontDestroyOnLoad(SceneObject);

        var engine = SceneObject.Engine;
        ConfigRecords.ApplySaveKey(engine);
        ContentProblems = ConfigRecords.LoadInto(this, engine);
        INFO_GAME = GetInfoGame(PLATFORM.android);
        THE_PLAYER_DATA = new ThePlayerData();
        PATH_OF_PLAYER_DATA_XML = Path.Combine(engine.Services.DataFolder, SAVE_FILE_NAME);
        var settings = engine.Services.Settings;
        SavesInMemory = settings.TryGetValue(SETTING_SAVE, out var save) && save == SAVE_IN_MEMORY;
        var hasProgress = settings.TryGetValue(SETTING_PROGRESS, out var progress);
        if (SavesInMemory)
        {
            engine.Log.Write("SERIALZER: saves of this run stay in memory; the data folder is not touched");
            if (hasProgress) StartFrom(progress!);
            return;
        }

        engine.Log.Write("SERIALZER: save file " + PATH_OF_PLAYER_DATA_XML);
        var stale = AtomicFile.RemoveStale(PATH_OF_PLAYER_DATA_XML);
        if (stale > 0) engine.Log.Write($"SERIALZER: removed {stale} unfinished save(s) left by an interrupted run");
        if (hasProgress)
            StartFrom(progress!);
        else if (DataFile.AnythingAt(PATH_OF_PLAYER_DATA_XML))
            LoadOrSetAside();
        else
            SerialzerPlayerData();
    }

    /// <summary>What is wrong with the balance records (empty when they are sound); each names its file.</summary>
    public IReadOnlyList<string> ContentProblems { get; private set; } = [];

    /// <summary>The run's starting record from a progress file the command line has already checked.</summary>
    private void StartFrom(string progressFile)
    {
        var engine = SceneObject.Engine;
        try
        {
            THE_PLAYER_DATA = MendAndNote(ReadProgressFile(progressFile), engine.Log);
            engine.Log.Write($"SERIALZER: this run starts from the progress in {progressFile}");
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"SERIALZER: the progress file {progressFile} cannot be read ({e.Message}); starting with a new record");
        }
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(Instance, this))
            return;
        // The run is ending (the window closed, the game quit): whatever the record holds is kept.
        SerialzerPlayerData();
        Instance = null;
    }

    /// <summary>Writes the live progress record to the save file.</summary>
    public void SavePlayerData() => SerialzerPlayerData();

    public InfoGame? GetInfoGame(PLATFORM eplatform)
    {
        foreach (var info in LIST_INFO_GAME)
        {
            if (info.ePlatform == eplatform)
                return info;
        }
        return null;
    }

    public SoldierData? GetSoldierData(KIND_OF_PLAYER _kindOfPlayer)
    {
        foreach (var tower in LIST_CONFIG_SOLDIER_DATA)
        {
            if (tower.eKindOfPlayer == _kindOfPlayer)
                return tower;
        }
        return null;
    }

    public EnemyData? GetEnemyData(ENEMY_TYPE _enemy)
    {
        foreach (var enemy in LIST_CONFIG_ENEMY_DATA)
        {
            if (enemy.eEnemy == _enemy)
                return enemy;
        }
        return null;
    }

    /// <summary>Where level <paramref name="_level"/> (1-based) of a world lives: "Data/Levels/World_w/Level_n".</summary>
    public static string GetLevelPath(WORLD _world, int _level)
    {
        var folder = _world switch
        {
            WORLD.World_1 => "Data/Levels/World_1",
            WORLD.World_2 => "Data/Levels/World_2",
            WORLD.World_3 => "Data/Levels/World_3",
            WORLD.World_4 => "Data/Levels/World_4",
            _ => "",
        };
        return folder + "/Level_" + _level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The level file as a template, or null when there is none (an unknown world names no file).</summary>
    public Prefab? GetLevel(WORLD _world, int _level)
    {
        if (_world < WORLD.World_1 || _world > WORLD.World_4 || _level < 1)
            return null;
        return Assets.TryLoad<Prefab>(GetLevelPath(_world, _level));
    }

    /// <summary>
    /// Wipes all progress: preferences (but the key bindings, which are how the player plays),
    /// the record and the save file, then starts over at the first scene.
    /// </summary>
    public void ResetGame()
    {
        Preferences.For(SceneObject.Engine).DeleteAllExcept(Services.Settings.PlayerBindings.KeptOnReset);
        THE_PLAYER_DATA = new ThePlayerData();
        DeleteSaveFile();
        GameWasReset?.Invoke();

        if (OpenScene is { } open)
            open(FIRST_SCENE);
        else if (SceneObject.Engine.HasScene(FIRST_SCENE))
            SceneObject.Engine.LoadScene(FIRST_SCENE);
    }
}
