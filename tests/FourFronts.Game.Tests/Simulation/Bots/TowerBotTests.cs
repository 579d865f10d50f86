/*
 * Checks which names TowerBot.Create accepts, then plays whole headless levels with bots and reads
 * wins, spending and revives from the result of LevelRun.Play. Every run uses seed 7 and a
 * temporary folder of its own, deleted in a finally block so that a failed assertion leaves
 * nothing behind. The nested Reviver never builds, which leaves the number of revives as the only
 * thing that differs between its runs.
 */
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Game.Towers.BuildSlot;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Simulation.Bots;

/// <summary>The bots by name, and the newcomers at play.</summary>
public sealed class TowerBotTests
{
    /// <summary>
    /// A refused name gives null, which the ?. carries through to the expected null. After "only-"
    /// a tower kind must follow by name: nothing, an unknown kind and a bare number are all
    /// refused. "Casual" shows that case counts.
    /// </summary>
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
            // Without this check a bot that bought nothing would pass the next one, since zero
            // equals a sum of zero.
            Assert.True(spent[(int)KIND_OF_PLAYER.cannon] > 0);
            // The sum runs over all kinds, so a single coin spent on another kind makes the two
            // sides differ.
            Assert.Equal(spent[(int)KIND_OF_PLAYER.cannon], spent.Sum());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A player who builds nothing and takes the video revive up to a number of times.</summary>
    private sealed class Reviver(int revives) : TowerBot
    {
        public override string Name => "reviver";

        /// <summary>
        /// Taken from the constructor, so one class serves both the one-revive and the two-revive
        /// case.
        /// </summary>
        protected override int VideoRevives => revives;

        protected override void Think(ThePrefabLevel level, TrackOfBuildingPlayer track, SpotSurvey survey)
        {
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_lost_level_is_revived_with_the_video_as_often_as_the_bot_takes_it(int revives)
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-bots-");
        try
        {
            var services = HeadlessServices.Create(ContentFolder.Root, folder.FullName, seed: 7);
            var result = LevelRun.Play(services, WORLD.World_1, 3, DIFFICUFT.Easy, new Reviver(revives));
            Assert.False(result.Won, string.Join("; ", result.Lines()));
            // The run must use up every revive before the defeat stands. With two, the hearts lost
            // over all waves come to the starting hearts plus twice HEART_TO_CONTINUE_GAME.
            Assert.Equal(revives, result.Revives);
            // each revive hands back hearts, which the replayed wave takes again
            Assert.Equal(result.StartingHearts + revives * ValueConfig.HEART_TO_CONTINUE_GAME, result.Statistics.HeartsLostPerWave.Sum());
            // Component errors come back as a count in the result, so a run that had some could
            // still show the right hearts; hence the separate check.
            Assert.Equal(0, result.ComponentErrors);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_newcomers_take_the_video_revive_once_or_never()
    {
        Assert.True(TowerBot.Create("casual")!.WatchesVideos);
        Assert.False(TowerBot.Create("naive")!.WatchesVideos);
        Assert.False(TowerBot.Create("strong")!.WatchesVideos);
        Assert.Equal(1, CasualBot.RevivesPerLevel);
    }
}
