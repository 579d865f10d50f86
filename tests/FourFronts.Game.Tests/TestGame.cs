using System.Numerics;
using FourFronts.Game.Content;
using FourFronts.Game.Context;
using FourFronts.Game.Enemies;
using FourFronts.Game.Frontend;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Level.Asset;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform;
using FourFronts.Platform.Ads;
using FourFronts.Platform.Analytics;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests;

/// <summary>
/// A whole game for a test: an engine over the real content with quiet services, a fresh
/// data folder and a fixed seed, the gameplay scene loaded for a chosen level (a shipped
/// file, or a level the test lays out itself), and helpers to drive it.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const float WavesDrawnAfter = 0.4f;

    private TestGame(int seed, RunSettings settings, LevelAsset? custom, Action? alsoBuild, string? dataFolder = null, DateTime? now = null,
        bool keepTutorial = false, string scene = GameplaySceneBuilder.SceneName, ThePlayerData? progress = null)
    {
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("fourfronts-game-").FullName;
        Audio = new RecordingAudio();
        if (now is { } start) Clock.UtcNow = start;
        Engine = new Engine(HeadlessServices.Create(ContentFolder.Root, DataFolder, seed) with
        {
            Clock = Clock,
            Log = new ListLog(Log),
            Os = Os,
            Audio = Audio,
            PrimaryAds = PrimaryAds,
            SecondaryAds = SecondaryAds,
            Analytics = Analytics,
        })
        {
            RethrowComponentErrors = true
        };
        Context = GameContext.Start(Engine, settings);
        if (custom is not null)
        {
            var prefab = LevelPrefabBuilder.ToPrefab("Custom", custom);
            var engine = Engine;
            Engine.Assets.RegisterLoader(path => path == TheDataManager.GetLevelPath(WORLD.World_1, 1) ? prefab : LevelLoader.Load(engine, path));
        }

        if (alsoBuild is not null)
        {
            Engine.RegisterScene(GameplaySceneBuilder.SceneName, engine =>
            {
                GameplaySceneBuilder.Build(engine);
                alsoBuild();
            });
        }

        if (progress is not null)
        {
            // as if the player had played to it: the run starts from it, saved at once
            Context.Saves.Record = progress;
            Context.Saves.Save();
        }

        Context.SwapScene(scene);
        Engine.Step();
        // The first level of World 1 opens the tutorial; most tests play on as if the player had closed it.
        if (!keepTutorial) TheUIManager.Instance?.HidePopup(TheUIManager.SCREEN.tutorial);
    }

    private readonly bool _ownsDataFolder;

    public Engine Engine { get; }

    public GameContext Context { get; }

    public NullOsServices Os { get; } = new("0.0.0-test");

    /// <summary>The wall clock of the run; a test may move it.</summary>
    public FixedClock Clock { get; } = new();

    public RecordingPrimaryAds PrimaryAds { get; } = new();

    public RecordingSecondaryAds SecondaryAds { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public string DataFolder { get; }

    public List<string> Log { get; } = [];

    public RecordingAudio Audio { get; }

    public static ThePrefabLevel TheLevel => ThePrefabLevel.Instance!;

    public static TheGameStatus Status => TheGameStatus.Instance!;

    public static TheEnemyManager Registry => TheEnemyManager.Instance!;

    public static Main_Gameplay Gameplay => Main_Gameplay.Instance!;

    public static TrackOfBuildingPlayer Track => TrackOfBuildingPlayer.Instance!;

    /// <summary>The free build spots of the level.</summary>
    public static List<ThePlayerPos> Spots => Gameplay.LIST_PlAYER_POS_IN_GAMEPLAY;

    public static List<ThePlayer> Towers => Gameplay.LIST_TOWER_IN_GAMEPLAY;

    /// <summary>
    /// A shipped level ("World_2", 7), set up and with its waves drawn, not started.
    /// <paramref name="alsoBuild"/> adds objects to the scene as it is built, before its first frame.
    /// </summary>
    public static TestGame Level(string world, int level, int seed = 1, DIFFICUFT difficulty = DIFFICUFT.Easy, bool drawWaves = true,
        Action? alsoBuild = null, bool keepTutorial = false)
    {
        var game = new TestGame(seed, Choice(Enum.Parse<WORLD>(world), level, difficulty), null, alsoBuild, keepTutorial: keepTutorial);
        if (drawWaves) game.StepSeconds(WavesDrawnAfter);
        return game;
    }

    /// <summary>
    /// A run over a data folder the test keeps (to start the game again on the same save) at
    /// the wall-clock time <paramref name="now"/>; the folder outlives the run.
    /// </summary>
    public static TestGame Restart(string dataFolder, DateTime now, string world = "World_1", int level = 2, bool drawWaves = true)
    {
        var game = new TestGame(1, Choice(Enum.Parse<WORLD>(world), level, DIFFICUFT.Easy), null, null, dataFolder, now);
        if (drawWaves) game.StepSeconds(WavesDrawnAfter);
        return game;
    }

    /// <summary>
    /// World 1 level 3 in play with its waves not started: no enemy comes unless the test puts
    /// one on the field (<see cref="Hold"/>), and towers are built with <see cref="Build"/>.
    /// </summary>
    public static TestGame TowerLevel()
    {
        var game = Level("World_1", 3, drawWaves: false);
        game.Step();
        Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Playing;
        return game;
    }

    /// <summary>
    /// One of the front end's scenes ("WorldSelection", "LevelSelection"...), started from
    /// <paramref name="progress"/> (a new player when none is given) and stepped once.
    /// </summary>
    public static TestGame Scene(string scene, ThePlayerData? progress = null, RunSettings? settings = null) =>
        new(1, settings ?? new RunSettings(), null, null, scene: scene, progress: progress);

    /// <summary>A front-end scene over a data folder the test keeps (a second start on the same save); the folder outlives the run.</summary>
    public static TestGame SceneIn(string dataFolder, string scene, int seed = 1) => new(seed, new RunSettings(), null, null, dataFolder, scene: scene);

    /// <summary>Presses the pointer at a canvas pixel and releases it at another, one step each.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        var input = Engine.Input;
        input.SetPointerPosition(from);
        input.PointerPressed();
        Step();
        input.SetPointerPosition(to);
        Step();
        input.PointerReleased();
        Step();
    }

    public void Click(Vector2 at) => Drag(at, at);

    public void PressKey(Platform.Input.Key key)
    {
        Engine.Input.SetKey(key, true);
        Step();
        Engine.Input.SetKey(key, false);
        Step();
    }

    /// <summary>A level the test lays out, played as world 1 level 1 (its first level: the tutorial opens and health is halved).</summary>
    public static TestGame Custom(LevelAsset level, int seed = 1, DIFFICUFT difficulty = DIFFICUFT.Easy, bool drawWaves = true,
        bool keepTutorial = false)
    {
        var game = new TestGame(seed, Choice(WORLD.World_1, 1, difficulty), level, null, keepTutorial: keepTutorial);
        if (drawWaves) game.StepSeconds(WavesDrawnAfter);
        return game;
    }

    /// <summary>A small level: one straight road from the left edge to the home base at (5, 0), soldiers only.</summary>
    public static LevelAsset StraightLevel(int waves = 3, int hearts = 10)
    {
        var level = new LevelAsset
        {
            iTotalWave = waves,
            m_iCurrentHeart = hearts,
            m_bSoldier = true,
            terrain = "Ground_World_1",
            roadTexture = "Road_World_1",
            icon = "Enemy_Soldier",
            homeBase = new LevelHomeAsset { position = new(5f, 0f) },
        };
        level.roads.Add(Road("Road_1", (-7f, 0f), (-2f, 0f), (2f, 0f), (5f, 0f)));
        for (var i = 0; i < 9; i++) level.buildSpots.Add(new(-6f + i * 1.2f, 1.2f));
        return level;
    }

    public static LevelRoadAsset Road(string name, params (float X, float Y)[] points)
    {
        var road = new LevelRoadAsset { name = name };
        foreach (var (x, y) in points) road.waypoints.Add(new LevelPoint(x, y));
        return road;
    }

    private static RunSettings Choice(WORLD world, int level, DIFFICUFT difficulty) =>
        new() { World = (int)world + 1, Level = level, Difficulty = difficulty };

    /// <summary>The progress record as the save file holds it now (what a fresh start would read).</summary>
    public static ThePlayerData SavedRecord(TestGame game)
    {
        var text = File.ReadAllText(Path.Combine(game.DataFolder, TheDataManager.SAVE_FILE_NAME), System.Text.Encoding.ASCII);
        return PlayerDataXml.Read(TheEncryptionManager.DecryptData(text));
    }

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++) Engine.Step();
    }

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds);

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="maxSeconds"/> of real steps.</summary>
    public void StepUntil(Func<bool> done, float maxSeconds = 600f)
    {
        var limit = (int)(maxSeconds * 60f);
        for (var i = 0; i < limit; i++)
        {
            if (done()) return;
            Engine.Step();
        }

        Assert.Fail($"not reached within {maxSeconds} s");
    }

    public void PressStart() => Status.m_buStartGame!.Click();

    /// <summary>
    /// Puts an enemy of <paramref name="type"/> on the field at <paramref name="at"/>, alive with
    /// its full health, on the level's first road; it walks once the level is playing.
    /// </summary>
    public TheEnemy Release(ENEMY_TYPE type, Vector2 at, isRoad? road = null)
    {
        var enemy = TheLevel.GetEnemyFromPool(type);
        enemy.Init(road ?? TheLevel.LIST_ROAD_IN_LELVE[0], 0);
        Registry.iTotalEnemyInWave++;
        enemy.SceneObject.SetActive(true);
        Step(4);
        enemy.m_tranThis.Position = new Vector3(at, 0f);
        return enemy;
    }

    /// <summary>Taps build spot <paramref name="spot"/> and presses the buy button of <paramref name="kind"/>.</summary>
    public ThePlayer Build(KIND_OF_PLAYER kind, int spot = 0)
    {
        var count = Towers.Count;
        TheEventManager.PostEvent_InputPlayer(Spots[spot].GetPos());
        foreach (var entry in Track.LIST_BUTTON_BUY_PLAYER)
            if (entry.m_SoldierData.eKindOfPlayer == kind) entry.buBuy.Click();
        Step();
        Assert.Equal(count + 1, Towers.Count);
        return Towers[^1];
    }

    /// <summary>
    /// Puts an enemy of <paramref name="type"/> at <paramref name="at"/>, alive with its full
    /// health and holding its place (it never departs), counted in the wave.
    /// </summary>
    public TheEnemy Hold(ENEMY_TYPE type, Vector2 at)
    {
        var enemy = TheLevel.GetEnemyFromPool(type);
        enemy.Init(TheLevel.LIST_ROAD_IN_LELVE[0], 0);
        Registry.iTotalEnemyInWave++;
        enemy.SceneObject.SetActive(true);
        Step(5); // its life starts after 0.05 s
        enemy.fTimeDelayToMove = float.MaxValue;
        enemy.m_tranThis.Position = new Vector3(at, 0f);
        return enemy;
    }

    public void Dispose()
    {
        Engine.Dispose();
        TheDataManager.THE_PLAYER_DATA = new ThePlayerData();
        if (!_ownsDataFolder) return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
