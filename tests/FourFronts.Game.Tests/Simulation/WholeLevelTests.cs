/*
 * Plays levels without a tower and checks the printed summary, first through LevelRun directly and
 * then through the simulate command. The direct tests go through Play, which returns the summary
 * lines without the wall clock, so two runs can be compared as arrays. Each run has its own
 * temporary folder, so a second run can't pick up anything the first one left. The command test
 * keeps output, errors and log in separate sinks to show which text goes where.
 */
using FourFronts.Game.Simulation;
using FourFronts.Platform;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Simulation;

/// <summary>A level played from its start to its end, headless, with nobody building a tower.</summary>
public sealed class WholeLevelTests
{
    private static string[] Play(WORLD world, int level, DIFFICUFT difficulty, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-run-");
        try
        {
            var result = LevelRun.Play(Services(folder.FullName, seed), world, level, difficulty, bot: null);
            // Checked here so that every run made through this helper fails on a component error,
            // whatever its caller looks at.
            Assert.Equal(0, result.ComponentErrors);
            // everything but the wall clock must repeat
            return result.Lines().Where(l => !l.StartsWith("wall", StringComparison.Ordinal)).ToArray();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static EngineServices Services(string folder, int seed) => HeadlessServices.Create(ContentFolder.Root, folder, seed);

    [Fact]
    public void A_seeded_level_with_no_towers_is_lost_and_plays_the_same_twice()
    {
        var first = Play(WORLD.World_2, 7, DIFFICUFT.Normal, seed: 42);
        var again = Play(WORLD.World_2, 7, DIFFICUFT.Normal, seed: 42);
        Assert.Contains("result: Losing", first);
        // The starting hearts are read from the shipped level file, so changing them there doesn't
        // break the test.
        var hearts = FourFronts.Game.Level.Asset.LevelAsset.Parse(File.ReadAllText(Path.Combine(ContentFolder.Root, "Data", "Levels", "World_2", "Level_7.json"))).m_iCurrentHeart;
        Assert.Contains($"hearts: 0 / {hearts}", first);
        Assert.Contains("kills: 0", first);
        Assert.Contains("first leak in wave: 1", first);
        // Compares every remaining line in order, so a single differing figure fails it.
        Assert.Equal(first, again);
    }

    [Fact]
    public void Another_seed_draws_other_waves()
    {
        // World, level and difficulty are the same in both runs; the seed is the only input that
        // changes.
        var one = Play(WORLD.World_1, 12, DIFFICUFT.Easy, seed: 1);
        var two = Play(WORLD.World_1, 12, DIFFICUFT.Easy, seed: 2);
        Assert.NotEqual(one, two);
    }

    [Fact]
    public void The_simulate_command_prints_one_summary_and_refuses_bad_options()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var folder = Directory.CreateTempSubdirectory("fourfronts-run-");
        try
        {
            var log = new ListLog();
            var services = Services(folder.FullName, 1) with { Log = log };
            Assert.Equal(0, SimulateCommand.Run(["--world", "1", "--level", "2", "--difficulty", "Hard", "--seed", "5", "--bot", "none", "--verbose"],
                services, output, errors));
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal("level: World_1/Level_2 Hard seed 5 bot none", lines[0]);
            Assert.Equal("result: Losing", lines[1]);
            // The wall-clock line comes last, after the level and result lines at the top.
            Assert.StartsWith("wall milliseconds: ", lines[^1], StringComparison.Ordinal);
            // only results on the output: the game's own lines went to the log
            Assert.All(lines, l => Assert.Matches("^[a-z ]+: ", l));
            Assert.NotEmpty(log.Lines);
            // Looks for each log line anywhere in the output, even inside a longer line. An empty
            // log line would fail too, since every string contains the empty one.
            Assert.DoesNotContain(log.Lines, l => output.ToString().Contains(l, StringComparison.Ordinal));
            Assert.Equal("", errors.ToString());

            // Each case spoils one thing: a world out of range, a level that is no number, an
            // unknown difficulty, an unknown bot and an unknown option.
            foreach (var bad in new[] { new[] { "--world", "5" }, ["--level", "x"], ["--difficulty", "Insane"], ["--bot", "nobody"], ["--colour", "red"] })
            {
                var refused = new StringWriter();
                var quiet = new StringWriter();
                // A refusal is exit code 2 with a message on the error writer only. Both writers
                // are new in each round, so no case can pass on the text of the one before.
                Assert.Equal(2, SimulateCommand.Run(bad, services, quiet, refused));
                Assert.StartsWith("simulate: ", refused.ToString(), StringComparison.Ordinal);
                Assert.Equal("", quiet.ToString());
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
