using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Simulation.Bots;

/// <summary>The bots by name, and the newcomers at play.</summary>
public sealed class TowerBotTests
{
    [Theory]
    [InlineData("greedy", "greedy")]
    [InlineData("strong", "strong")]
    [InlineData("casual", "casual")]
    [InlineData("naive", "naive")]
    [InlineData("only-cannon", "only-cannon")]
    [InlineData("only-cannon_airplane", "only-cannon_airplane")]
    [InlineData("only-", null)]
    [InlineData("only-tank", null)]
    [InlineData("only-9", null)]
    [InlineData("Casual", null)]
    public void Bots_are_made_by_name(string name, string? made) => Assert.Equal(made, TowerBot.Create(name)?.Name);

    [Fact]
    public void The_casual_bot_wins_the_first_level_and_a_one_kind_bot_builds_only_its_kind()
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-bots-");
        try
        {
            var services = HeadlessServices.Create(ContentFolder.Root, folder.FullName, seed: 7);
            var casual = LevelRun.Play(services, WORLD.World_1, 1, DIFFICUFT.Easy, TowerBot.Create("casual"));
            Assert.True(casual.Won, string.Join("; ", casual.Lines()));
            // a newcomer buys the cheapest kind first
            Assert.True(casual.Statistics.SpentByKind[(int)KIND_OF_PLAYER.soldier_normal] > 0);

            var cannons = LevelRun.Play(services, WORLD.World_1, 8, DIFFICUFT.Easy, TowerBot.Create("only-cannon"));
            var spent = cannons.Statistics.SpentByKind;
            Assert.True(spent[(int)KIND_OF_PLAYER.cannon] > 0);
            Assert.Equal(spent[(int)KIND_OF_PLAYER.cannon], spent.Sum());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_casual_defeat_is_revived_with_the_video_once_and_the_naive_bot_never_revives()
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-bots-");
        try
        {
            // a level the casual bot loses on this seed, even after the video; the naive one never watches one
            var services = HeadlessServices.Create(ContentFolder.Root, folder.FullName, seed: 7);
            var casual = LevelRun.Play(services, WORLD.World_3, 27, DIFFICUFT.Easy, TowerBot.Create("casual"));
            Assert.False(casual.Won, string.Join("; ", casual.Lines()));
            Assert.Equal(1, casual.Revives);

            var naive = LevelRun.Play(services, WORLD.World_3, 27, DIFFICUFT.Easy, TowerBot.Create("naive"));
            Assert.Equal(0, naive.Revives);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
