/*
 * Checks the level controller by building a small level through TestGame, acting on it, and
 * reading its state back from TestGame.TheLevel, Registry and Status. Each test makes its own game
 * and disposes of it on leaving, so pools and hearts start afresh. Effects that take time, such as
 * a revive or a wave release, are checked after StepSeconds has moved the game on.
 */
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Level;

/// <summary>The level controller: starting gold, the enemy pools and the hearts.</summary>
public sealed class ThePrefabLevelTests
{
    /// <summary>
    /// The rows fit 10 gold a wave on Easy and 6 on Hard, with 100 as the floor: 12 Easy waves pay
    /// 120, 20 Hard waves pay 120, and 16 Hard waves come to 96 and are raised to 100.
    /// </summary>
    [Theory]
    [InlineData(DIFFICUFT.Easy, 10, 100)]
    [InlineData(DIFFICUFT.Easy, 12, 120)]
    [InlineData(DIFFICUFT.Normal, 10, 100)]
    [InlineData(DIFFICUFT.Hard, 20, 120)]
    [InlineData(DIFFICUFT.Hard, 16, 100)]
    public void Starting_gold_is_paid_per_wave_and_never_below_a_hundred(DIFFICUFT difficulty, int waves, int gold)
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(waves), difficulty: difficulty);
        Assert.Equal(gold, TestGame.TheLevel.m_iCurrentCoin);
    }

    [Fact]
    public void A_level_of_soldiers_and_first_tanks_pools_ten_of_each_parked_and_inactive()
    {
        var asset = TestGame.StraightLevel();
        asset.m_bTank_1 = true;
        using var game = TestGame.Custom(asset);
        var level = TestGame.TheLevel;
        Assert.Equal([ENEMY_TYPE.Soldier, ENEMY_TYPE.Tank_1], level.LIST_ENEMY_IN_LEVEL.Select(e => e.eEnemy));
        Assert.Equal(20, level.POOL_OF_ENEMY.Count);
        Assert.Equal(10, level.POOL_OF_ENEMY.Count(e => e.eEnemy == ENEMY_TYPE.Tank_1));
        Assert.All(level.POOL_OF_ENEMY, e =>
        {
            Assert.False(e.SceneObject.ActiveSelf);
            Assert.Equal(ThePrefabLevel.ParkingPoint, e.Transform.Position);
        });
        // Parked enemies are registered too, so this count is 20 before any of them has been
        // released.
        Assert.Equal(20, TestGame.Registry.LIST_ENEMY_ON_GAMEPLAY.Count);
    }

    [Fact]
    public void With_all_ten_alive_the_pool_makes_an_eleventh_and_hands_it_out_again_once_it_died()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var level = TestGame.TheLevel;
        var live = new List<TheEnemy>();
        for (var i = 0; i < 10; i++) live.Add(game.Release(ENEMY_TYPE.Soldier, new(0f, 0f)));
        // The first ten are all live, so the pool has to grow. The new enemy is only fetched, not
        // released, and so stays free for the next request.
        var eleventh = level.GetEnemyFromPool(ENEMY_TYPE.Soldier);
        Assert.DoesNotContain(eleventh, live);
        Assert.Equal(11, level.POOL_OF_ENEMY.Count);

        // This release gets the eleventh, the one enemy not live yet, and the hit kills it. The
        // pool must then return that same object rather than make a twelfth.
        game.Release(ENEMY_TYPE.Soldier, new(0f, 0f)).HitButllet(100_000);
        Assert.Same(eleventh, level.GetEnemyFromPool(ENEMY_TYPE.Soldier));
    }

    [Fact]
    public void A_hit_bigger_than_the_hearts_left_loses_the_level_at_zero_and_shows_the_damage()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(hearts: 3));
        var enemy = game.Release(ENEMY_TYPE.Soldier, new(0f, 0f));
        // A record made here fixes the damage at 5 whatever the shipped balance says. Three hearts
        // less five would be -2, so the count must stop at 0 while the text still shows the full
        // 5.
        enemy.m_EnemyData = new EnemyData { eEnemy = ENEMY_TYPE.Soldier, iDamage = 5 };
        TestGame.TheLevel.ReduceHeartOfHeart(enemy);

        Assert.Equal(0, TestGame.TheLevel.m_iCurrentHeart);
        Assert.Equal(TheGameStatus.GAME_STATUS.Losing, TestGame.Status.m_eGamestatus);
        var shown = ObjectPolling.Instance!.m_arrTextBlood.Single(t => t.ActiveSelf);
        Assert.Equal("- 5", shown.GetComponentInChildren<Platform.Drawing.TextMesh>()!.Text);
        Assert.Contains(game.Audio.OneShots, c => c == "Sounds/lost_blood");
    }

    [Fact]
    public void The_starting_hearts_are_taken_once_and_a_revive_does_not_move_them()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(hearts: 3));
        var level = TestGame.TheLevel;
        level.m_iCurrentHeart = 0;
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
        TestGame.Gameplay.Revive();
        game.StepSeconds(1f);
        // The revive gives five hearts, more than the level began with, yet the original count
        // stays 3.
        Assert.Equal(5, level.m_iCurrentHeart);
        Assert.Equal(3, level.m_iOriginalHeart);
        Assert.Equal(3, TestGame.Gameplay.GetStar());
    }

    [Fact]
    public void A_revive_that_sweeps_the_field_as_the_wave_routine_ends_still_replays_the_wave()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(waves: 3, hearts: 3));
        game.StepSeconds(0.5f);
        game.PressStart();
        // One group: released at 1 s, the routine ends at 3 s. The sweep comes at 2.95 s and
        // play resumes half a second later, so the routine ends while the level is still lost.
        game.StepSeconds(2.75f);
        // Guards the timing: had the routine already ended, the overlap under test would not
        // occur.
        Assert.True(TestGame.TheLevel.isLoadWave);
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
        TestGame.Gameplay.Revive();
        game.StepSeconds(1f);
        Assert.Equal(TheGameStatus.GAME_STATUS.Playing, TestGame.Status.m_eGamestatus);

        game.StepSeconds(2f);
        // Index 0 with ten enemies out shows that the first wave was released again, not passed
        // over for the second.
        Assert.Equal(0, TestGame.TheLevel.m_iCurrentWave);
        Assert.Equal(10, TestGame.Registry.iTotalEnemyInWave);
    }
}
