using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform;
using FourFronts.Platform.Os;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Simulation;

/// <summary>
/// A quick sample of the balance sweep: a few levels, one from each world and kind of
/// opening, that the plain bot must win on Easy with the balance records as shipped.
/// The full table is the sweep tool's.
/// </summary>
public sealed class BalanceSampleTests
{
    private static LevelRunResult Play(WORLD world, int level, DIFFICUFT difficulty, string bot)
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-sample-");
        try
        {
            var services = new EngineServices
            {
                ContentRoot = ContentFolder.Root,
                DataFolder = folder.FullName,
                Clock = new SystemClock(),
                Log = new QuietLog(),
                Os = new QuietOs(),
                Seed = 7,
            };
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
    public void With_nobody_building_the_same_level_is_lost()
    {
        var result = Play(WORLD.World_3, 1, DIFFICUFT.Easy, "none");
        Assert.False(result.Won);
        Assert.Equal(0, result.Hearts);
        Assert.Equal(0, result.Stars);
    }

    private sealed class QuietLog : ILog
    {
        public void Write(string message) { }
    }

    private sealed class QuietOs : IOsServices
    {
        public void OpenUrl(string url) { }

        public void Quit() { }

        public string Version => "0.0.0-test";

        public int TargetFrameRate { get; set; }

        public bool KeepScreenAwake { get; set; }
    }
}
