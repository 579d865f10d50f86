/*
 * Checks the after-level statistics from two sides. Whole headless runs, made by Play with a bot
 * or with no player at all, are balanced against the totals the run itself reports, so kills, gold
 * and hearts must agree between two separate counts. The tests on a live game instead cause one
 * known event or ending and read the panel's text.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Statistics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Gameplay;

/// <summary>The after-level statistics (<see cref="LevelStatistics"/>) as a whole level adds them up.</summary>
public sealed class LevelStatisticsTests
{
    /// <summary>
    /// Runs one level in a temporary data folder that is deleted even when the run throws, so
    /// callers work from the returned result alone. The fixed seed keeps the run repeatable, and a
    /// null bot means that nobody builds.
    /// </summary>
    private static LevelRunResult Play(WORLD world, int level, string? bot)
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-stats-");
        try
        {
            var services = HeadlessServices.Create(ContentFolder.Root, folder.FullName, seed: 7);
            return LevelRun.Play(services, world, level, DIFFICUFT.Easy, bot is null ? null : TowerBot.Create(bot));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_won_level_accounts_for_every_kill_every_gold_spent_and_every_heart_lost()
    {
        var result = Play(WORLD.World_2, 9, "strong");
        var stats = result.Statistics;
        // Checked first, with the run's own lines as the message, because the sums below are meant
        // for a won level.
        Assert.True(result.Won, string.Join("; ", result.Lines()));
        // every kill is some tower's or the bombardment's; carriers' soldiers included
        Assert.Equal(result.Kills, stats.KillsByKind.Sum() + stats.SupportKills);
        Assert.Equal(stats.GoldSpent, stats.SpentByKind.Sum());
        Assert.True(stats.GoldEarned > 0);
        Assert.True(stats.DamageByKind.Sum() > 0);
        // A level begun with 20 hearts and won with 17 must show 3 lost over its waves.
        Assert.Equal(result.StartingHearts - result.Hearts, stats.HeartsLostPerWave.Sum());
        Assert.Contains(result.Lines(), l => l.StartsWith("gold spent: ", StringComparison.Ordinal));
        Assert.Contains(result.Lines(), l => l.StartsWith("tower 1 ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_lost_with_no_towers_lost_all_its_hearts_in_its_waves_and_spent_nothing()
    {
        var result = Play(WORLD.World_1, 2, null);
        var stats = result.Statistics;
        Assert.False(result.Won);
        Assert.Equal(0, stats.GoldSpent);
        // The sum must match the starting hearts exactly, so the last leak may not count for more
        // hearts than were left.
        Assert.Equal(result.StartingHearts, stats.HeartsLostPerWave.Sum());
        // Compares two yes-or-no answers: leaks and hearts lost in the first wave must occur
        // together or not at all.
        Assert.Equal(result.Leaks > 0, stats.HeartsLostPerWave[0] > 0);
    }

    [Fact]
    public void The_panel_lists_each_tower_and_the_waves_that_cost_hearts()
    {
        using var game = TestGame.TowerLevel();
        var tower = game.Build(KIND_OF_PLAYER.cannon);
        var enemy = game.Hold(ENEMY_TYPE.Soldier, tower.POS + new System.Numerics.Vector2(0.5f, 0f));
        // Hits for 5 more than the enemy has left, yet the damage asserted below is its original
        // blood: an enemy of 30 takes a hit of 35 and credits the tower with 30.
        enemy.HitButllet(enemy.m_iCurrentHeart + 5, tower);
        var stats = LevelStatistics.Instance!;
        // The wave is counted from zero here and from one in the text, so index 2 with 3 hearts
        // reads "wave 3: 3".
        stats.HeartsLost(2, 3);

        Assert.Equal(1, stats.Towers[0].Kills);
        Assert.Equal(enemy.m_iOriginalBlood, stats.Towers[0].Damage);
        Assert.Equal(tower.m_SoldierData.iPriceCoin_ToBuild, stats.SpentOn(KIND_OF_PLAYER.cannon));
        Assert.StartsWith("#1 Field Cannon", LevelStatisticsPanel.TowerLines(stats), StringComparison.Ordinal);
        Assert.EndsWith("Hearts lost: wave 3: 3", LevelStatisticsPanel.Totals(stats), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(TheGameStatus.GAME_STATUS.Winning, TheUIManager.SCREEN.win)]
    [InlineData(TheGameStatus.GAME_STATUS.Losing, TheUIManager.SCREEN.gameover)]
    public void The_closing_screen_of_a_level_shows_its_battle_report_beside_it(TheGameStatus.GAME_STATUS end, TheUIManager.SCREEN screen)
    {
        using var game = TestGame.TowerLevel();
        game.Build(KIND_OF_PLAYER.soldier_normal);
        var popup = TheUIManager.Instance!.GetPoup(screen)!;
        var panel = popup.SceneObject.FindChild("LevelStatistics")!.GetComponent<LevelStatisticsPanel>()!;
        game.Step(2);
        // The report must be hidden while the level runs, or its being visible later would prove
        // nothing.
        Assert.False(panel.Panel.ActiveInHierarchy);

        TestGame.Status.m_eGamestatus = end;
        TheUIManager.Instance.ShowPopup(screen);
        game.Step(2);
        Assert.True(panel.Panel.ActiveInHierarchy);
        Assert.StartsWith("#1 Rifle Squad", panel.TowersText.Value, StringComparison.Ordinal);
        // Nothing was killed, so no gold was earned, and the 35 spent is the price of the one
        // tower built above.
        Assert.StartsWith("Gold earned 0   spent 35", panel.TotalsText.Value, StringComparison.Ordinal);
    }
}
