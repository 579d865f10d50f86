using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Platform;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Bench.Crowd;

/// <summary>
/// The real gameplay scene of World 4 level 30 on Hard, forced into a crowd: forty towers of
/// all six kinds on the level's spots and beside them, and enemies of the level's own types
/// sent onto every road whenever fewer than the target are alive. The towers kill (gold
/// changes, explosions), the rest reach the home base (hearts change, damage texts), and a
/// new wave is called every few seconds (the wave counter and banner change).
/// </summary>
internal sealed class ForcedCrowd : IDisposable
{
    public const int Towers = 40;

    /// <summary>Steps between two called waves.</summary>
    public const int WaveEvery = 600;

    /// <summary>At most this many enemies join per step, so a crowd spreads along its roads.</summary>
    private const int JoinPerStep = 12;

    /// <summary>Hearts given back whenever they run low: a crowd leaks all the time and the level must go on.</summary>
    private const int HeartReserve = 100_000;

    private readonly List<isRoad> _roads = [];
    private int _nextRoad;
    private int _nextType;
    private int _steps;

    private ForcedCrowd(Engine engine, int target)
    {
        Engine = engine;
        Target = target;
    }

    public Engine Engine { get; }

    public int Target { get; }

    public static ForcedCrowd Create(string dataFolder, int target)
    {
        var engine = LevelServices.StartHardLevel(dataFolder, 4, 30);
        var crowd = new ForcedCrowd(engine, target);
        // A player at the desktop always has a pointer, and the UI lays out and hit-tests for
        // it every step; here it rests in the top-left corner, over the HUD.
        engine.Input.SetPointerPosition(Vector2.Zero);
        // The scene loads, its roads register and the start is pressed within the first seconds.
        for (var i = 0; i < 240; i++) engine.Step();
        crowd.Prepare();
        return crowd;
    }

    public static int Alive()
    {
        var count = 0;
        if (TheEnemyManager.Instance is not { } registry) return 0;
        foreach (var enemy in registry.LIST_ENEMY_ON_GAMEPLAY)
            if (enemy.isLive) count++;
        return count;
    }

    /// <summary>Enemies and effects the pools hold; a pool that runs dry makes one more, which is growth, not a frame's cost.</summary>
    public static int PooledObjects()
    {
        var count = ThePrefabLevel.Instance?.POOL_OF_ENEMY.Count ?? 0;
        if (ObjectPolling.Instance is { } pools)
            foreach (var pool in pools.LIST_POOL) count += pool.LIST_OBJ?.Count ?? 0;
        return count;
    }

    /// <summary>One step of the crowd: tops the crowd up, keeps hearts in reserve, calls a wave now and then; then the engine steps.</summary>
    public void Step()
    {
        var level = ThePrefabLevel.Instance!;
        if (level.m_iCurrentHeart < HeartReserve / 2) level.m_iCurrentHeart = HeartReserve;
        if (++_steps % WaveEvery == 0) CallWave(level);
        var missing = Math.Min(JoinPerStep, Target - Alive());
        for (var i = 0; i < missing; i++) Join(level, i);
        Engine.Step();
    }

    public void Dispose() => Engine.Dispose();

    private void Prepare()
    {
        var level = ThePrefabLevel.Instance ?? throw new InvalidOperationException("World 4 level 30 did not load");
        if (TheGameStatus.Instance?.m_eGamestatus != TheGameStatus.GAME_STATUS.Playing)
            throw new InvalidOperationException("the level did not start");
        level.m_iCurrentHeart = HeartReserve;
        level.m_iCurrentCoin = 10_000_000;
        foreach (var road in level.LIST_ROAD_IN_LELVE) _roads.Add(road);
        BuildTowers();
    }

    /// <summary>Forty towers, the six kinds in turn: on the level's spots first, then half a unit beside them.</summary>
    private static void BuildTowers()
    {
        var gameplay = Main_Gameplay.Instance!;
        var spots = new List<ThePlayerPos>(gameplay.LIST_PlAYER_POS_IN_GAMEPLAY);
        var kinds = Enum.GetValues<KIND_OF_PLAYER>();
        for (var i = 0; i < Towers; i++)
        {
            var data = TheDataManager.Instance!.GetSoldierData(kinds[i % kinds.Length])!;
            SceneObject slot;
            if (i < spots.Count)
            {
                slot = spots[i].SceneObject;
            }
            else
            {
                var beside = spots[i % spots.Count].GetPos() + new Vector2(i < 2 * spots.Count ? 0.7f : -0.7f, 0.35f);
                slot = new SceneObject("ExtraSpot_" + i);
                slot.Transform.Position = new Vector3(beside, 0f);
            }

            TrackOfBuildingPlayer.Build(data, slot);
        }
    }

    private void Join(ThePrefabLevel level, int indexInGroup)
    {
        var types = level.LIST_ENEMY_IN_LEVEL;
        var template = types[_nextType++ % types.Count];
        isRoad? road = null;
        for (var tries = 0; tries < _roads.Count && road is null; tries++)
        {
            var candidate = _roads[_nextRoad++ % _roads.Count];
            var air = template.eGroupOfEnemy == GROUP_ENEMY.Airplane;
            if ((candidate.eRoad == ROAD.Road_Air) == air) road = candidate;
        }

        if (road is null) return;
        if (TheEnemyManager.Instance is { } registry) registry.iTotalEnemyInWave++;
        var enemy = level.GetEnemyFromPool(template.eEnemy);
        enemy.Init(road, indexInGroup);
        enemy.SceneObject.SetActive(true);
    }

    /// <summary>The next wave through the level's own release (banner, counter, previews); past the last one the count starts over.</summary>
    private static void CallWave(ThePrefabLevel level)
    {
        if (level.isLoadWave) return;
        if (level.m_iCurrentWave >= level.iTotalWave - 2) level.m_iCurrentWave = 0;
        level.LoadWave();
    }
}
