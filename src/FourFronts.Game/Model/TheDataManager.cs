using FourFronts.Game.Context;
using FourFronts.Platform.Assets;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Timing;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Model;

/// <summary>
/// The game's classes' window onto the run's data: the player's progress and its save file,
/// the balance records and their lookups, the level files, the wipe of all progress, and the
/// game speed. It holds none of it: the <see cref="GameContext"/> read it all at start-up,
/// and this is a view over it that lives for the whole run.
/// </summary>
/// <remarks>A second one (a scene that makes its own) removes itself and changes nothing.</remarks>
public sealed partial class TheDataManager : Component
{
    /// <summary>Release is the normal game; Test opens every level and pays no rewards.</summary>
    public enum MODE
    {
        Release,
        Test,
    }

    public const string SAVE_FILE_NAME = "PlayerData.xml";

    /// <summary>The scene a wipe of all progress returns to.</summary>
    public const string FIRST_SCENE = "Slash";

    /// <summary>A full record is a few kilobytes; a file far beyond that is not a save of ours.</summary>
    internal const int MaxSaveFileBytes = 2 * 1024 * 1024;

    /// <summary>The window title of save trouble told to the player.</summary>
    public const string SAVE_TROUBLE_TITLE = "Four Fronts: progress";

    private GameContext? _context;

    /// <summary>Release or Test, as the records say; a test run may switch it.</summary>
    public MODE eCURRENT_MODE = MODE.Release;

    private GameContext Context => _context ?? throw new InvalidOperationException("The save store's view was used before the game started.");

    public IReadOnlyList<InfoGame> LIST_INFO_GAME => Context.Rules.Infos;

    /// <summary>The android entry of <see cref="LIST_INFO_GAME"/>: the one the desktop game uses.</summary>
    public InfoGame? INFO_GAME => GetInfoGame(PLATFORM.android);

    public IReadOnlyList<SoldierData> LIST_CONFIG_SOLDIER_DATA => Context.Rules.Towers;

    public IReadOnlyList<EnemyData> LIST_CONFIG_ENEMY_DATA => Context.Rules.Enemies;

    /// <summary>Timings of the support items, for the skill manager.</summary>
    public ConfigSupport CONFIG_SUPPORT => Context.Rules.Support;

    /// <summary>The entries of the item shop, in shop order.</summary>
    public IReadOnlyList<ItemInShopData> LIST_ITEM_IN_SHOP => Context.Rules.Shop;

    /// <summary>Gold per gem, the divisor of every gem price of towers.</summary>
    public int iUNIT_OF_GEM_TO_COIN => Context.Rules.GoldPerGem;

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

    /// <summary>Full path of the save file.</summary>
    public string SaveFilePath => Context.Saves.FilePath;

    /// <summary>Whether this run's saves stay in memory instead of the data folder.</summary>
    public bool SavesInMemory => Context.Saves.SavesInMemory;

    /// <summary>What is wrong with the balance records (empty when they are sound); each names its file.</summary>
    public IReadOnlyList<string> ContentProblems => Context.Rules.Problems;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(SceneObject);
            return;
        }

        _context = GameContext.Of(SceneObject.Engine);
        if (_context is null)
        {
            SceneObject.Engine.Log.Write("SERIALZER: a save store's view outside a started game is removed");
            Destroy(SceneObject);
            return;
        }

        Instance = this;
        DontDestroyOnLoad(SceneObject);
        eCURRENT_MODE = _context.Rules.Mode;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(Instance, this))
            return;
        // The run is ending (the window closed, the game quit): whatever the record holds is kept.
        Context.Saves.Save();
        Instance = null;
    }

    /// <summary>Writes the live progress record to the save file.</summary>
    public void SavePlayerData() => Context.Saves.Save();

    /// <summary>The record in a save file's bytes, as the file has it (see <see cref="PlayerDataMending"/>).</summary>
    /// <exception cref="InvalidDataException">The bytes are not a save.</exception>
    public static ThePlayerData Unseal(byte[] bytes) => SaveStore.Unseal(bytes);

    /// <summary>A progress file for a run: a save file as the game writes it, or the plain XML of a record.</summary>
    /// <exception cref="InvalidDataException">It is neither, or cannot be read.</exception>
    public static ThePlayerData ReadProgressFile(string path) => SaveStore.ReadProgressFile(path);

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
        Context.Saves.Wipe();
        // a level left in the middle belongs to the progress just wiped
        Journal.LeftLevels.Forget(SceneObject.Engine);
        GameWasReset?.Invoke();
        Context.OpenScene(FIRST_SCENE);
    }
}
