using System.Numerics;
using FourFronts.Game.Content;
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Tests.Model;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Towers;

/// <summary>
/// A real level of the first world with the towers' HUD, set to play: the save store,
/// the enemy registry, the pools, the game status and the gameplay controller.
/// </summary>
internal sealed class TowerLevelFixture : IDisposable
{
    private readonly SaveStoreFixture _game = new();

    public TowerLevelFixture(int level = 2)
    {
        LevelLoader.Register(_game.Engine);
        FourFronts.Platform.Scene.Layers.Name(8, Main_Gameplay.TouchLayerName);
        _game.CreateStore();
        KindTableBuilder.Build();
        TheDataManager.THE_PLAYER_DATA.iCurrentLevel = level;
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = 4f;
        new SceneObject("TheEnemyManager").AddComponent<TheEnemyManager>();

        var poolObject = new SceneObject("ObjectPolling");
        poolObject.SetActive(false);
        var pools = poolObject.AddComponent<ObjectPolling>();
        EffectTemplates.AddPools(pools);
        TowerTemplates.AddPools(pools);
        poolObject.SetActive(true);

        Status = new SceneObject("TheGameStatus").AddComponent<TheGameStatus>();
        new SceneObject("Main_Gameplay").AddComponent<Main_Gameplay>();
        HudGameplay.Build(pools);
        Engine.Step();
        Engine.Step();
        Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Playing;
    }

    public FourFronts.Platform.Engine Engine => _game.Engine;

    public TheGameStatus Status { get; }

    public static TrackOfBuildingPlayer Track => TrackOfBuildingPlayer.Instance!;

    public static ThePrefabLevel Level => ThePrefabLevel.Instance!;

    public static List<ThePlayerPos> Spots => Main_Gameplay.Instance!.LIST_PlAYER_POS_IN_GAMEPLAY;

    public static List<ThePlayer> Towers => Main_Gameplay.Instance!.LIST_TOWER_IN_GAMEPLAY;

    /// <summary>Taps the first spot and presses the buy button of <paramref name="kind"/>.</summary>
    public ThePlayer Build(KIND_OF_PLAYER kind, int spot = 0)
    {
        var count = Towers.Count;
        TheEventManager.PostEvent_InputPlayer(Spots[spot].GetPos());
        foreach (var entry in Track.LIST_BUTTON_BUY_PLAYER)
            if (entry.m_SoldierData.eKindOfPlayer == kind) entry.buBuy.Click();
        Engine.Step();
        Assert.Equal(count + 1, Towers.Count);
        return Towers[^1];
    }

    /// <summary>
    /// Puts an enemy of <paramref name="type"/> at <paramref name="at"/>, alive with its full
    /// health and holding its place (it never departs), counted in the wave.
    /// </summary>
    public TheEnemy Release(ENEMY_TYPE type, Vector2 at)
    {
        var enemy = Level.GetEnemyFromPool(type);
        enemy.Init(Level.LIST_ROAD_IN_LELVE[0], 0);
        TheEnemyManager.Instance!.iTotalEnemyInWave++;
        enemy.SceneObject.SetActive(true);
        for (var i = 0; i < 5; i++) Engine.Step(); // its life starts after 0.05 s
        enemy.fTimeDelayToMove = float.MaxValue;
        enemy.m_tranThis.Position = new Vector3(at, 0f);
        return enemy;
    }

    /// <summary>Steps the engine for <paramref name="seconds"/> of play at the fixed step.</summary>
    public void Play(float seconds) => Engine.StepSeconds(seconds);

    public void Dispose() => _game.Dispose();
}
