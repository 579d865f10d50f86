using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Simulation;

/// <summary>
/// A quick sample of the balance sweep: a few levels, one from each world and kind of
/// opening, that the plain bot must win on Easy with the balance records as shipped, and
/// one long level where Hard must cost the careful bot stars late.
/// The full table is the sweep tool's.
/// </summary>
public sealed class BalanceSampleTests
{
    private static LevelRunResult Play(WORLD world, int level, DIFFICUFT difficulty, string bot)
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-sample-");
        try
        {
            var services = HeadlessServices.Create(ContentFolder.Root, folder.FullName, seed: 7);
            return LevelRun.Play(services, world, level, difficulty, TowerBot.Create(bot));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(WORLD.World_1, 16)] // the first flight path
    [InlineData(WORLD.World_2, 9)]
    [InlineData(WORLD.World_3, 1)] // heavy tanks from the first wave
    [InlineData(WORLD.World_4, 1)] // the heaviest tanks and few hearts
    public void The_plain_bot_wins_sample_levels_on_easy(WORLD world, int level)
    {
        var result = Play(world, level, DIFFICUFT.Easy, "greedy");
        Assert.Equal(0, result.ComponentErrors);
        Assert.True(result.Won, string.Join("; ", result.Lines()));
        Assert.InRange(result.Stars, 1, 3);
        Assert.Equal(result.TotalWaves, result.WavesReached);
    }

    [Fact]
    public void Hard_presses_the_careful_bot_late_where_easy_leaves_the_plain_bot_untouched()
    {
        // the difficulties differ in the health every wave adds, so Hard must tell in the
        // second half of a long level, not only in its opening
        var hard = Play(WORLD.World_3, 25, DIFFICUFT.Hard, "strong");
        Assert.True(hard.Won, string.Join("; ", hard.Lines()));
        Assert.InRange(hard.Stars, 1, 2);
        Assert.True(hard.FirstLeakWave > hard.TotalWaves / 2, string.Join("; ", hard.Lines()));

        var easy = Play(WORLD.World_3, 25, DIFFICUFT.Easy, "greedy");
        Assert.Equal(3, easy.Stars);
    }

    [Fact]
    public void With_nobody_building_world_3_level_1_is_lost()
    {
        var result = Play(WORLD.World_3, 1, DIFFICUFT.Easy, "none");
        Assert.False(result.Won);
        Assert.Equal(0, result.Hearts);
        Assert.Equal(0, result.Stars);
    }
}
