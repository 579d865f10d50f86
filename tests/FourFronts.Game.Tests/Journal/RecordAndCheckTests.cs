/*
 * Records bots' levels to journal files and replays them through JournalCheck, which must reach
 * the same hashes and the same result. Recorded makes the journal for the tests here and for the
 * damaged-journal tests. The replays then vary one thing at a time: played straight through,
 * resumed from chosen steps, or drawn at different rates. Recording and replay get separate
 * services over one temporary folder, which goes when the test ends.
 */
using FourFronts.Game.Context;
using FourFronts.Game.Journal;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Journal;

/// <summary>A bot's level recorded, then replayed headless and compared line by line.</summary>
public sealed class RecordAndCheckTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fourfronts-journal-");

    public void Dispose() => _folder.Delete(recursive: true);

    private EngineServices Services(int seed = 7) => HeadlessServices.Create(ContentFolder.Root, _folder.FullName, seed);

    /// <summary>
    /// Plays the level with recording on, then reads the file back from disk, so writer and reader
    /// are both put to use before any replay. The file name is built from the arguments; a second
    /// recording with the same ones in the same folder would use the same path.
    /// </summary>
    internal static JournalFile Recorded(EngineServices services, WORLD world, int level, DIFFICUFT difficulty, string bot, out LevelRunResult result)
    {
        var path = Path.Combine(services.DataFolder, $"{world}-{level}-{difficulty}-{bot}.journal");
        result = LevelRun.PlayApart(services, world, level, difficulty, TowerBot.Create(bot), settings: new RunSettings { Record = path });
        var read = JournalReader.Read(File.ReadAllBytes(path), ContentFingerprint.Of(ContentFolder.Root), allowCutTail: false);
        Assert.True(read.Usable, read.Message);
        return read.Journal!;
    }

    [Theory]
    [InlineData(WORLD.World_1, 5, DIFFICUFT.Easy, "casual")]
    [InlineData(WORLD.World_2, 10, DIFFICUFT.Normal, "strong")]
    [InlineData(WORLD.World_3, 4, DIFFICUFT.Hard, "greedy")]
    [InlineData(WORLD.World_4, 2, DIFFICUFT.Normal, "naive")]
    public void A_recorded_bot_run_replays_with_every_hash_and_its_result(WORLD world, int level, DIFFICUFT difficulty, string bot)
    {
        var journal = Recorded(Services(), world, level, difficulty, bot, out var result);
        Assert.True(journal.Ended);
        // A run that ended as neither "Winning" nor "Losing" is expected in the journal as
        // "TimeUp".
        Assert.Equal(result.Result is "Winning" or "Losing" ? result.Result : "TimeUp", journal.End!.Value.Result);
        // Makes sure the bot really built something; a journal without commands would make the
        // replay prove little.
        Assert.Contains(journal.Entries, static e => e.Kind == EntryKind.Command && e.Command.Verb == FourFronts.Game.Gameplay.Commands.CommandVerb.Build);

        var check = JournalCheck.Run(Services(), journal);
        Assert.True(check.ExitCode == CheckOutcome.Same, check.Message);
    }

    [Fact]
    public void Resumed_at_any_step_a_level_reaches_the_same_final_hash_as_played_through()
    {
        // a bot that takes the video revive: a defeat, a revive and a replayed wave are in the journal
        var journal = Recorded(Services(), WORLD.World_3, 28, DIFFICUFT.Hard, "casual", out var result);
        // Pins what this level was picked for: without a revive, the search for the revive command
        // below would throw.
        Assert.Equal(1, result.Revives);
        var whole = JournalCheck.Run(Services(), journal);
        Assert.True(whole.ExitCode == CheckOutcome.Same, whole.Message);

        // A fixed seed, so the "anywhere" step is the same on each run and a failure can be
        // repeated.
        var random = new System.Random(5);
        var skill = journal.Commands.First(static e => e.Command.Verb == FourFronts.Game.Gameplay.Commands.CommandVerb.Skill).Step;
        var revive = journal.Commands.First(static e => e.Command.Verb == FourFronts.Game.Gameplay.Commands.CommandVerb.Revive).Step;
        // the start, a freeze just spent and still running, the revive's first steps, mid-wave, the last step, anywhere
        int[] steps = [2, skill + 1, skill + 90, revive + 3, journal.LastStep / 2 + 7, journal.LastStep - 1, random.Next(3, journal.LastStep)];
        // With a last step of 1000, the mid-level entry resumes at 507 and the one before the end
        // at 999.
        foreach (var step in steps)
        {
            var resumed = JournalCheck.Run(Services(), journal, resumeAt: step);
            Assert.True(resumed.ExitCode == CheckOutcome.Same, $"resumed at {step}: {resumed.Message}");
            // The resumed run must also end on the very hash of the full replay, not merely pass
            // its own check.
            Assert.Equal(whole.FinalHash, resumed.FinalHash);
        }
    }

    [Fact]
    public void A_journal_watched_at_x1_and_x8_plays_the_same_steps_and_hashes()
    {
        var journal = Recorded(Services(), WORLD.World_2, 6, DIFFICUFT.Normal, "strong", out _);

        // the window draws a picture after every step at x1, after every eighth at x8
        CheckOutcome Watched(int speed)
        {
            var list = new Platform.Drawing.DrawList();
            return JournalCheck.Run(Services(), journal, afterStep: (engine, session) =>
            {
                // At speed 8 a picture is built after steps 8, 16, 24 and so on. Building it must
                // leave the simulation's state alone, or the two rates would end on different
                // hashes.
                if (session.Step % speed == 0) engine.BuildDrawList(list);
            });
        }

        var x1 = Watched(1);
        var x8 = Watched(8);
        Assert.True(x1.ExitCode == CheckOutcome.Same, x1.Message);
        Assert.True(x8.ExitCode == CheckOutcome.Same, x8.Message);
        Assert.Equal(x1.FinalHash, x8.FinalHash);
        // Equal step counts show that neither rate skipped or added a step.
        Assert.Equal(x1.Steps, x8.Steps);
    }
}
