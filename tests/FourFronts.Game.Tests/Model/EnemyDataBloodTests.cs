/*
 * Pins the enemy health that GetBlood works out from the base health, the wave index, the number
 * of waves and the player's world, level and difficulty. The player record is passed in, except in
 * the last test, which lets GetBlood fall back on the shared one.
 */
using FourFronts.Game.Model;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Model;

public sealed class EnemyDataBloodTests
{
    /// <summary>
    /// The rows fit base 100 plus a fixed gain per wave index. Up to index 10 the gain is 3, 4 or 5
    /// by difficulty. After that x, the index divided by the waves, picks the band: Normal gains 5,
    /// 6 or 8 and Hard 6, 9 or 12, while Easy gains 5 in both rows. Hard at 15 of 20 is 100 + 15 ×
    /// 12 = 280.
    /// </summary>
    [Theory]
    // difficulty, wave index, waves, health (base 100, World_2 so nothing halves)
    [InlineData(DIFFICUFT.Easy, 0, 20, 100)]
    [InlineData(DIFFICUFT.Easy, 10, 20, 130)]
    [InlineData(DIFFICUFT.Normal, 10, 20, 140)]
    [InlineData(DIFFICUFT.Hard, 10, 20, 150)]
    [InlineData(DIFFICUFT.Easy, 11, 20, 155)]
    [InlineData(DIFFICUFT.Easy, 19, 20, 195)]
    [InlineData(DIFFICUFT.Normal, 11, 30, 155)]   // x = 0.367: low band
    [InlineData(DIFFICUFT.Normal, 12, 30, 172)]   // x = 0.4 exactly: middle band
    [InlineData(DIFFICUFT.Normal, 14, 20, 184)]   // x = 0.7 exactly: middle band
    [InlineData(DIFFICUFT.Normal, 15, 20, 220)]   // x = 0.75: high band
    [InlineData(DIFFICUFT.Hard, 11, 30, 166)]
    [InlineData(DIFFICUFT.Hard, 12, 30, 208)]
    [InlineData(DIFFICUFT.Hard, 14, 20, 226)]
    [InlineData(DIFFICUFT.Hard, 15, 20, 280)]
    public void Health_grows_per_wave_by_difficulty_and_how_far_the_level_has_gone(
        DIFFICUFT difficulty, int wave, int waves, int health)
    {
        var player = new ThePlayerData { CURRENT_WORLD = WORLD.World_2, CURRENT_DIFFICUFT = difficulty };
        Assert.Equal(health, new EnemyData { iOriginalBlood = 100 }.GetBlood(wave, waves, player));
    }

    /// <summary>
    /// Index 15 of 20 on Hard gives 280 in full. Level indexes 0 to 4 of World_1 get half, 140;
    /// index 5, or another world, gets it all.
    /// </summary>
    [Theory]
    [InlineData(WORLD.World_1, 2, 100, 140)]
    [InlineData(WORLD.World_1, 4, 100, 140)]
    [InlineData(WORLD.World_1, 5, 100, 280)]
    [InlineData(WORLD.World_2, 0, 100, 280)]
    [InlineData(WORLD.World_1, 0, 101, 140)]   // 281 halves downward
    public void The_first_five_levels_of_world_1_halve_the_health(WORLD world, int level, int baseHealth, int health)
    {
        var player = new ThePlayerData { CURRENT_WORLD = world, iCurrentLevel = level, CURRENT_DIFFICUFT = DIFFICUFT.Hard };
        Assert.Equal(health, new EnemyData { iOriginalBlood = baseHealth }.GetBlood(15, 20, player));
    }

    [Fact]
    public void The_live_record_decides_when_no_record_is_given()
    {
        var saved = TheDataManager.THE_PLAYER_DATA;
        try
        {
            TheDataManager.THE_PLAYER_DATA = new ThePlayerData { CURRENT_WORLD = WORLD.World_3, CURRENT_DIFFICUFT = DIFFICUFT.Hard };
            // 280 is the Hard figure; Normal would give 220, so the difficulty must have come from
            // the shared record.
            Assert.Equal(280, new EnemyData { iOriginalBlood = 100 }.GetBlood(15, 20));
        }
        finally
        {
            // The record is static, so it is put back even if the check fails, or later tests
            // would see this one.
            TheDataManager.THE_PLAYER_DATA = saved;
        }
    }
}
