/*
 * Plays small scenes on a custom level to pin down how the registry picks targets and what it
 * settles when a unit leaves: the wave count, gold, released soldiers, scorch marks and engine
 * noise. The tests release units at chosen points, kill them with a hit far above their health or
 * with a blast, and compare the registry and level state before and after. Most never step the
 * game, so the results they check must come about within the call that kills the unit.
 */
using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level.Asset;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.Skills;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Enemies;

/// <summary>The registry: targets for the towers and the settling of every departure.</summary>
public sealed class TheEnemyManagerTests
{
    /// <summary>
    /// The straight level with aircraft, cars and tanks switched on, plus an air road for
    /// GetRoadOf_Airforce to give to planes.
    /// </summary>
    private static LevelAsset Mixed()
    {
        var level = TestGame.StraightLevel();
        level.m_bAirplane_1 = level.m_bCar_1 = level.m_bTank_1 = true;
        level.roads.Add(TestGame.Road("Road_Air", (-7f, 3f), (5f, 0f)));
        return level;
    }

    [Fact]
    public void Towers_get_the_earliest_made_unit_in_range_not_the_nearest_and_never_one_at_the_very_edge()
    {
        using var game = TestGame.Custom(Mixed());
        // Released first although it stands farther out, so that order and distance point to
        // different units.
        var far = game.Release(ENEMY_TYPE.Tank_1, new(2.5f, 0f));
        var near = game.Release(ENEMY_TYPE.Tank_1, new(0.5f, 0f));
        Assert.True(TestGame.Registry.LIST_ENEMY_ON_GAMEPLAY.IndexOf(far) < TestGame.Registry.LIST_ENEMY_ON_GAMEPLAY.IndexOf(near));
        Assert.Same(far, TestGame.Registry.GetInfantryEnemyNestest(3f, Vector2.Zero));
        // The far tank is at exactly 2.5, and the range excludes its own edge, so the later but
        // nearer one is chosen.
        Assert.Same(near, TestGame.Registry.GetInfantryEnemyNestest(2.5f, Vector2.Zero));
    }

    [Fact]
    public void Aircraft_and_ground_units_are_told_apart()
    {
        using var game = TestGame.Custom(Mixed());
        var plane = game.Release(ENEMY_TYPE.AirPlane_1, new(0f, 0f), TestGame.TheLevel.GetRoadOf_Airforce());
        var soldier = game.Release(ENEMY_TYPE.Soldier, new(0.1f, 0f));
        // The plane came first and stands on the very centre, so only its kind can keep it out of
        // this answer.
        Assert.Same(soldier, TestGame.Registry.GetInfantryEnemyNestest(1f, Vector2.Zero));
        Assert.Same(plane, TestGame.Registry.GetAirforceEnemyNestest(1f, Vector2.Zero));
        soldier.HitButllet(100_000);
        plane.HitButllet(100_000);
        Assert.Null(TestGame.Registry.GetInfantryEnemyNestest(1f, Vector2.Zero));
        Assert.Null(TestGame.Registry.GetAirforceEnemyNestest(1f, Vector2.Zero));
    }

    [Fact]
    public void A_killed_carrier_lets_its_soldiers_out_around_it_and_pays_its_gold_once()
    {
        using var game = TestGame.Custom(Mixed());
        var registry = TestGame.Registry;
        var carrier = game.Release(ENEMY_TYPE.Car_1, new(0f, 0f));
        // Fixed data gives the test known numbers, and the flag below is set by hand because
        // whether a carrier is loaded varies from one release to the next.
        carrier.m_EnemyData = new EnemyData { eEnemy = ENEMY_TYPE.Car_1, iSoldierToBring = 3, iCoin = 7 };
        carrier.bContainSoldiers = true;
        carrier.m_iIndexRoad = 2;
        // Both are read before the kill, since the hit settles them at once.
        int counter = registry.iTotalEnemyInWave, gold = TestGame.TheLevel.m_iCurrentCoin;
        carrier.HitButllet(100_000);

        var soldiers = TestGame.TheLevel.POOL_OF_ENEMY.Where(e => e.isLive && e.eEnemy == ENEMY_TYPE.Soldier).ToList();
        Assert.Equal(3, soldiers.Count);
        Assert.All(soldiers, s =>
        {
            // The small extra absorbs float rounding at the rim of the 0.3 circle.
            Assert.True(Vector2.Distance(s.POS, Vector2.Zero) <= 0.3f + 1e-4f);
            Assert.True(s.IsFromBringer);
            Assert.Equal(2, s.m_iIndexRoad);
        });
        // Three soldiers join the wave and the carrier leaves it, so a count of 1 becomes 3.
        Assert.Equal(counter + 3 - 1, registry.iTotalEnemyInWave);
        Assert.Equal(gold + 7, TestGame.TheLevel.m_iCurrentCoin);
    }

    [Fact]
    public void A_blast_reaches_the_units_in_the_order_they_came_on_and_not_the_soldiers_it_lets_out()
    {
        using var game = TestGame.Custom(Mixed());
        var tank = game.Release(ENEMY_TYPE.Tank_1, new(0f, 0.1f));
        var carrier = game.Release(ENEMY_TYPE.Car_1, new(0f, 0f));
        carrier.m_EnemyData = new EnemyData { eEnemy = ENEMY_TYPE.Car_1, iSoldierToBring = 3, iCoin = 7 };
        carrier.bContainSoldiers = true;
        // With 1 health each, the blast of 7 takes both below zero, which is what kills; exactly
        // zero would leave them alive.
        tank.m_iCurrentHeart = carrier.m_iCurrentHeart = 1;
        var departures = new List<TheEnemy>();
        // The event is static and outlives this test, so the handler is removed in a finally block
        // even when the blast throws.
        TheEventManager.OnEnemyWasDestroy += Record;
        try
        {
            TheEventManager.RocketEvent_Explosion(Vector2.Zero, 7);
        }
        finally
        {
            TheEventManager.OnEnemyWasDestroy -= Record;
        }

        // The tank is farther from the centre than the carrier, so this order shows release order
        // and not distance.
        Assert.Equal([tank, carrier], departures);
        // The soldiers jump out inside the blast while it is passed on, and it does not reach them.
        var soldiers = TestGame.TheLevel.POOL_OF_ENEMY.Where(e => e.isLive && e.eEnemy == ENEMY_TYPE.Soldier).ToList();
        Assert.Equal(3, soldiers.Count);

        // Once on the field they hear the next one.
        game.Step(4);
        // The soldiers stand within 0.3 of the centre, well inside this bomb's reach.
        TheEventManager.PostEvent_UsingSkillHomeDefense(Vector2.Zero);
        Assert.DoesNotContain(TestGame.TheLevel.POOL_OF_ENEMY, e => e.isLive);

        void Record(TheEnemy e) => departures.Add(e);
    }

    [Fact]
    public void While_the_coin_skill_runs_a_kill_pays_its_gold_times_the_factor()
    {
        using var game = TestGame.Custom(Mixed());
        TheSkillManager.Instance!.iSuperCoin = 2;
        var tank = game.Release(ENEMY_TYPE.Tank_1, new(0f, 0f));
        var gold = TestGame.TheLevel.m_iCurrentCoin;
        tank.HitButllet(100_000);
        // With the factor at 2, a tank worth 5 would pay 10.
        Assert.Equal(gold + 2 * tank.m_EnemyData.iCoin, TestGame.TheLevel.m_iCurrentCoin);
    }

    [Fact]
    public void Only_the_departure_that_clears_the_wave_asks_for_the_next()
    {
        using var game = TestGame.Custom(Mixed());
        var level = TestGame.TheLevel;
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Playing;
        var a = game.Release(ENEMY_TYPE.Tank_1, new(0f, 0f));
        var b = game.Release(ENEMY_TYPE.Tank_1, new(1f, 0f));
        a.HitButllet(100_000);
        // Two releases made the count 2; the first kill brings it to 1, which must not yet start a
        // wave.
        Assert.Equal(1, TestGame.Registry.iTotalEnemyInWave);
        Assert.Equal(-1, level.m_iCurrentWave);
        b.HitButllet(100_000);
        // The wave index starts at -1, so 0 means the first wave has been asked for.
        Assert.Equal(0, level.m_iCurrentWave);
        Assert.True(level.isLoadWave);
    }

    [Fact]
    public void An_aircraft_kill_leaves_no_scorch_mark_and_a_tank_kill_does()
    {
        using var game = TestGame.Custom(Mixed());
        var scorches = ObjectPolling.Instance!.GetPool(POOL.shadow_of_explosion).LIST_OBJ;
        // The plane has to go first: the tank's mark stays active and would spoil the check that
        // there is none.
        game.Release(ENEMY_TYPE.AirPlane_1, new(0f, 0f), TestGame.TheLevel.GetRoadOf_Airforce()).HitButllet(100_000);
        Assert.DoesNotContain(scorches, s => s!.ActiveSelf);
        Assert.Contains(game.Audio.OneShots, c => c == "Sounds/exploision_1");
        game.Release(ENEMY_TYPE.Tank_1, new(1f, 0f)).HitButllet(100_000);
        // The pool keeps its objects and only switches them on, so marks are counted by their
        // active state and not by the length of the list.
        Assert.Single(scorches, s => s!.ActiveSelf);
        Assert.Contains(game.Audio.OneShots, c => c == "Sounds/exploision_3");
    }

    [Fact]
    public void The_car_noise_stops_with_the_last_car_while_a_live_tank_keeps_its_own()
    {
        using var game = TestGame.Custom(Mixed());
        var registry = TestGame.Registry;
        var car = game.Release(ENEMY_TYPE.Car_1, new(0f, 0f));
        game.Release(ENEMY_TYPE.Tank_1, new(1f, 0f));
        Assert.True(registry.objAudioOfCar!.ActiveSelf && registry.objAudioOfTank!.ActiveSelf);
        Assert.Contains("Sounds/Engine_Car", game.Audio.Loops.Values);
        car.HitButllet(100_000);
        // Checked without a step in between: the kill itself must switch the noise off, and the
        // loop must be gone from the audio as well.
        Assert.False(registry.objAudioOfCar.ActiveSelf);
        Assert.True(registry.objAudioOfTank.ActiveSelf);
        Assert.DoesNotContain("Sounds/Engine_Car", game.Audio.Loops.Values);
    }
}
