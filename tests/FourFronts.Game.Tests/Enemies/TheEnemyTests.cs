/*
 * Follows single enemies through damage, waiting, movement, turning, arrival and removal. The
 * tests take units from the level's pool, through game.Release or by hand with Init and SetActive,
 * then set the game status to Playing where time has to move them. Departures are watched through
 * the static OnEnemyWasDestroy event, and a finally block removes the handler so that it does not
 * carry over into other tests. Health, skill factors and rotation are overwritten where a test
 * needs known starting numbers.
 */
using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.Skills;
using FourFronts.Game.Towers.Units;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Enemies;

/// <summary>An enemy's life: its health, the hits it takes, its departure and its way home.</summary>
public sealed class TheEnemyTests
{
    [Fact]
    public void A_unit_at_exactly_no_health_lives_on_and_the_next_point_of_damage_kills_it()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var enemy = game.Release(ENEMY_TYPE.Soldier, new(0f, 0f));
        enemy.m_iOriginalBlood = enemy.m_iCurrentHeart = 10;
        // 10 - 10 leaves exactly 0: the bar is empty, yet the unit lives because only health below
        // zero kills.
        enemy.HitButllet(10);
        Assert.True(enemy.isLive);
        Assert.Equal(0f, enemy.m_tranBarHeart!.GetChild(0).LocalScale.X);
        var departures = new List<ENEMY_STATUS>();
        TheEventManager.OnEnemyWasDestroy += Record;
        try
        {
            enemy.HitButllet(1);
            // The unit is already dead here, so this hit must not report a second departure.
            enemy.HitButllet(1);
        }
        finally
        {
            TheEventManager.OnEnemyWasDestroy -= Record;
        }

        Assert.Equal([ENEMY_STATUS.BeKill], departures);
        Assert.False(enemy.SceneObject.ActiveSelf);

        void Record(TheEnemy e) => departures.Add(e.eEnemyStatus);
    }

    /// <summary>
    /// The pair brackets the radius: at 2.99 health drops from 1000 to 500, and at exactly 3 it
    /// stays at 1000, so the edge is outside.
    /// </summary>
    [Theory]
    [InlineData(2.99f, true)]
    [InlineData(3.0f, false)]
    public void The_home_defence_bomb_deals_five_hundred_inside_three_units(float distance, bool hit)
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var tank = game.Release(ENEMY_TYPE.Tank_1, new(0f, 0f));
        // Health of 1000 lets the tank survive the bomb, so the exact damage can be read.
        tank.m_iOriginalBlood = tank.m_iCurrentHeart = 1000;
        TheEventManager.PostEvent_UsingSkillHomeDefense(new(distance, 0f));
        Assert.Equal(hit ? 500 : 1000, tank.m_iCurrentHeart);
    }

    /// <summary>
    /// The same open edge as the bomb's, at 0.3; the damage is the amount passed with the event,
    /// here 7.
    /// </summary>
    [Theory]
    [InlineData(0.29f, true)]
    [InlineData(0.3f, false)]
    public void A_rocket_hurts_inside_three_tenths_of_a_unit(float distance, bool hit)
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var tank = game.Release(ENEMY_TYPE.Tank_1, new(0f, 0f));
        var before = tank.m_iCurrentHeart;
        TheEventManager.RocketEvent_Explosion(new(0f, distance), 7);
        Assert.Equal(hit ? before - 7 : before, tank.m_iCurrentHeart);
    }

    [Fact]
    public void Soldiers_of_a_group_leave_one_by_one_and_a_freeze_slows_the_wait()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var first = game.Release(ENEMY_TYPE.Soldier, new(0f, 0f));
        var fifth = TestGame.TheLevel.GetEnemyFromPool(ENEMY_TYPE.Soldier);
        // The second argument is the place in the group, counted from zero, so 4 is the fifth
        // soldier.
        fifth.Init(TestGame.TheLevel.LIST_ROAD_IN_LELVE[0], 4);
        fifth.SceneObject.SetActive(true);
        game.Step(4);
        // The first in line has only the fixed 0.1 seconds to wait.
        Assert.Equal(0.1f, first.fTimeDelayToMove, 3);
        // Each place adds between 1.0 and 1.2 seconds, so the fifth waits from 4.1 to 4.9, with a
        // little room for rounding.
        Assert.InRange(fifth.fTimeDelayToMove, 4 * 1.0f + 0.1f - 1e-4f, 4 * 1.2f + 0.1f + 1e-4f);

        TheSkillManager.Instance!.fFactorOfFreezing = 0.5f;
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Playing;
        var before = fifth.fTimeDelayToMove;
        game.StepSeconds(1f);
        // At a factor of 0.5, one second of play takes only half a second off the wait.
        Assert.Equal(before - 0.5f, fifth.fTimeDelayToMove, 2);
        // Even at half speed the first soldier's 0.1 seconds run out within 0.2, so it is already
        // under way.
        Assert.Equal(ENEMY_STATUS.Moving, first.eEnemyStatus);
    }

    [Fact]
    public void Nothing_moves_while_play_is_halted()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var soldier = game.Release(ENEMY_TYPE.Soldier, new(0f, 0f));
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.WaittingUser;
        game.StepSeconds(2f);
        Assert.Equal(ENEMY_STATUS.Idie, soldier.eEnemyStatus);
        Assert.Equal(new Vector2(0f, 0f), soldier.POS);
    }

    [Fact]
    public void Under_a_freeze_a_unit_moves_slower_but_turns_at_its_full_rate()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var tank = game.Release(ENEMY_TYPE.Tank_1, new(0f, 0f));
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Playing;
        // Lets the starting wait of 0.1 seconds pass, so that the ten frames measured below are
        // all spent moving.
        game.StepSeconds(0.2f);
        Assert.Equal(ENEMY_STATUS.Moving, tank.eEnemyStatus);
        TheSkillManager.Instance!.fFactorOfFreezing = 0.5f;
        // A known starting angle makes the final rotation equal to the turn made; it is set after
        // the freeze starts so that the whole turn happens under it.
        tank.m_tranRender.Rotation = 0f;
        var from = tank.POS;
        game.Step(10);
        var moved = Vector2.Distance(from, tank.POS);
        // Ten frames of a sixtieth of a second at half speed: a speed of 1.2 would cover 0.1
        // units.
        Assert.Equal(tank.m_fSpeedMovable * 0.5f * 10f / 60f, moved, 3);
        var turn = MathF.Abs(TurnMath.DeltaAngle(0f, tank.m_tranRender.Rotation));
        // The freeze factor is absent here on purpose. A rate of 5 degrees a frame gives 50, while
        // 12 would give 120 and stops at the 90 the road asks for.
        Assert.Equal(Math.Min(10 * tank.m_EnemyData.fSpeedRoationOfBody, 90f), turn, 2);
    }

    [Fact]
    public void A_unit_that_passes_its_last_waypoint_reports_it_once_and_goes_back_to_the_pool()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(hearts: 50));
        var car = game.Release(ENEMY_TYPE.Soldier, new(0f, 0f));
        var seen = new List<ENEMY_STATUS>();
        void Record(TheEnemy e) => seen.Add(e.eEnemyStatus);
        TheEventManager.OnEnemyWasDestroy += Record;
        try
        {
            TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Playing;
            TestGame.Registry.iTotalEnemyInWave++; // keep the next wave from taking the unit straight back
            game.StepUntil(() => !car.isLive, 120f);
            // One more frame gives a repeated report the chance to show up in the list.
            game.Step();
        }
        finally
        {
            TheEventManager.OnEnemyWasDestroy -= Record;
        }

        Assert.Equal([ENEMY_STATUS.Completed], seen);
        Assert.False(car.SceneObject.ActiveSelf);
        // A unit back in the pool is parked at this point, away from the roads.
        Assert.Equal(new Vector3(100f, 100f, 0f), car.Transform.Position);
        Assert.Equal(50 - car.m_EnemyData.iDamage, TestGame.TheLevel.m_iCurrentHeart);
    }

    [Fact]
    public void Carriers_carry_soldiers_in_about_four_lives_of_ten_and_others_never()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        // The types are looked up by their soldier count, so the test follows the balance data
        // instead of fixed names.
        var carrierType = TheDataManager.Instance!.LIST_CONFIG_ENEMY_DATA.First(d => d.iSoldierToBring > 0).eEnemy;
        var plainType = TheDataManager.Instance.LIST_CONFIG_ENEMY_DATA.First(d => d.iSoldierToBring == 0 && d.eEnemy != ENEMY_TYPE.Soldier).eEnemy;
        var carrying = 0;
        for (var life = 0; life < 200; life++)
        {
            var carrier = game.Release(carrierType, new(0f, 0f));
            if (carrier.bContainSoldiers) carrying++;
            Assert.Equal(carrier.bContainSoldiers, carrier.objIconOfSoldier!.ActiveSelf);
            // Ends this life so that the unit returns to the pool and the next release rolls
            // again.
            carrier.HandleDestroyEnemyToRevive();
            var plain = game.Release(plainType, new(0f, 0f));
            Assert.False(plain.bContainSoldiers);
            Assert.False(plain.objIconOfSoldier!.ActiveSelf);
            plain.HandleDestroyEnemyToRevive();
        }

        // Four in ten of 200 is 80; 25 either way is more than three standard deviations, so
        // chance alone rarely fails it.
        Assert.InRange(carrying, 55, 105);
    }

    [Fact]
    public void A_revive_sweeps_every_active_unit_away_even_those_still_waiting_to_leave()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var moving = game.Release(ENEMY_TYPE.Soldier, new(0f, 0f));
        var waiting = TestGame.TheLevel.GetEnemyFromPool(ENEMY_TYPE.Soldier);
        // Place 9 in the group means a wait of at least nine seconds, so this unit is active but
        // has not set out.
        waiting.Init(TestGame.TheLevel.LIST_ROAD_IN_LELVE[0], 9);
        waiting.SceneObject.SetActive(true);
        // This unit did not come through game.Release, so the test adds it to the wave count
        // itself.
        TestGame.Registry.iTotalEnemyInWave++;
        int gold = TestGame.TheLevel.m_iCurrentCoin, hearts = TestGame.TheLevel.m_iCurrentHeart;
        TheEventManager.PostEvent_KillEnemyToRevive();
        Assert.Equal(ENEMY_STATUS.KillToReset, moving.eEnemyStatus);
        Assert.Equal(ENEMY_STATUS.KillToReset, waiting.eEnemyStatus);
        Assert.False(moving.isLive || waiting.isLive);
        // A sweep is neither a kill nor an arrival: it pays no gold and costs no hearts.
        Assert.Equal(gold, TestGame.TheLevel.m_iCurrentCoin);
        Assert.Equal(hearts, TestGame.TheLevel.m_iCurrentHeart);
    }
}
