/*
 * Plays towers against enemies in a real tower level and checks hitting, dropping a target, the
 * pause after an upgrade and the turning of the body. A test builds a tower, holds an enemy at a
 * chosen distance, steps the engine and reads health, target or rotation. xUnit makes a new
 * instance for each test, so each one gets its own level.
 */
using System.Numerics;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.Units;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Towers.Units;

/// <summary>Towers choosing, aiming at and hitting enemies, and rockets on their way.</summary>
public sealed class TowerFireTests : IDisposable
{
    private readonly TestGame _level = TestGame.TowerLevel();

    /// <summary>
    /// Plenty of coins, so that a purchase or upgrade does not fail for lack of gold.
    /// </summary>
    public TowerFireTests() => TestGame.TheLevel.m_iCurrentCoin = 100000;

    public void Dispose() => _level.Dispose();

    private static Vector2 Beside(ThePlayer tower, float distance) => tower.POS + new Vector2(distance, 0f);

    [Fact]
    public void A_rocket_hits_the_tank_it_was_fired_at()
    {
        var tower = _level.Build(KIND_OF_PLAYER.rocket);
        var tank = _level.Hold(ENEMY_TYPE.Tank_1, Beside(tower, 1.5f));
        var full = tank.m_iCurrentHeart;
        _level.StepSeconds(1.5f + tower.fReload + 1.2f);
        Assert.True(tank.m_iCurrentHeart < full, "the first rocket should have landed");
    }

    [Fact]
    public void A_target_that_leaves_the_range_is_dropped_on_the_next_firing_tick()
    {
        var tower = _level.Build(KIND_OF_PLAYER.soldier_normal);
        var soldier = _level.Hold(ENEMY_TYPE.Soldier, Beside(tower, 1f));
        // Enough health to survive the shots, so the target can only be lost by leaving the range.
        soldier.m_iCurrentHeart = 100000;
        _level.StepSeconds(1.5f);
        Assert.Same(soldier, tower.CURRENT_ENEMY);

        soldier.m_tranThis.Position = new Vector3(Beside(tower, tower.fRange + 0.5f), 0f);
        // Slightly more than one reload, so that a firing tick falls within the wait.
        _level.StepSeconds(tower.fReload + 0.05f);
        Assert.Null(tower.CURRENT_ENEMY);
    }

    [Fact]
    public void An_upgrade_in_the_middle_of_the_cadence_holds_the_next_shot_for_a_second()
    {
        var tower = _level.Build(KIND_OF_PLAYER.cannon);
        var tank = _level.Hold(ENEMY_TYPE.Tank_1, Beside(tower, 1f));
        tank.m_iCurrentHeart = 100000;
        // Stops at the first damage; the limit of 300 steps turns a tower that does not fire into
        // a failed assert instead of an endless loop.
        for (var i = 0; i < 300 && tank.m_iCurrentHeart == 100000; i++) _level.Engine.Step();
        Assert.True(tank.m_iCurrentHeart < 100000, "the first shot should have been fired");
        _level.StepSeconds(0.5f);

        // Tapping the tower's position selects it, so the upgrade button below acts on this tower.
        TheEventManager.PostEvent_InputPlayer(tower.POS);
        TestGame.Track.buUpgradePlayer.Click();
        Assert.Equal(LEVEL.level_2, tower.eLevel);
        var afterFirst = tank.m_iCurrentHeart;
        // The checks at 0.95 s and 1.05 s enclose the one-second hold: no damage at the first,
        // exactly one shot at the second. iDamage is read after the upgrade, so it is the damage
        // of level 2.
        _level.StepSeconds(0.95f);
        Assert.Equal(afterFirst, tank.m_iCurrentHeart);
        _level.StepSeconds(0.1f);
        Assert.Equal(afterFirst - tower.iDamage, tank.m_iCurrentHeart);
    }

    [Fact]
    public void A_body_turns_toward_its_target_six_degrees_a_frame()
    {
        var tower = _level.Build(KIND_OF_PLAYER.cannon);
        var tank = _level.Hold(ENEMY_TYPE.Tank_1, Beside(tower, 1f));
        // Set directly, so the turn starts in the very next step without waiting for the tower to
        // choose a target.
        tower.CURRENT_ENEMY = tank;
        // A target straight to the right is faced at -90 degrees; start half a turn away.
        tower.m_tranPlayerRender.Rotation = 90f;
        _level.Engine.Step();
        // Gives the size of the turn away from 90, whichever way it went and however the angle is
        // wrapped: 96 gives 186 - 180 = 6, and 84 gives 174 - 180 = -6, made positive by Abs.
        var turned = Math.Abs((tower.m_tranPlayerRender.Rotation - 90f + 540f) % 360f - 180f);
        Assert.Equal(6f, turned, 3);
    }
}
