/*
 * Plays a level with a bot, drops the run in the middle, and opens the world map on the same
 * folder to see what it offers. PlayAndDrop leaves the journal on disk and returns the state after
 * each step, which serves as the table a resumed run is compared with. One test resumes and looks
 * up the step it arrived at; the other writes a begun resume into the journal and expects only the
 * report button. The two runs of a test meet through the temporary folder, and the first game is
 * disposed when PlayAndDrop returns, before the map scene opens.
 */
using FourFronts.Game.Frontend.Maps;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Journal;
using FourFronts.Game.Model;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Journal;

/// <summary>A level left in the middle is offered on the world map at the next start and resumed exactly, once.</summary>
public sealed class ResumeTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fourfronts-resume-");

    public void Dispose() => _folder.Delete(recursive: true);

    private static readonly DateTime Now = new(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>World 1 level 1 played by a bot for some seconds, then the run ends without leaving the level (a window closed, a kill).</summary>
    private Dictionary<int, (uint Hash, int Gems, int Items)> PlayAndDrop(float seconds)
    {
        // Keyed by the session's own step and not by the loop count, because a resumed session
        // reports its position as a step. Writing through the indexer keeps the latest state if a
        // step is seen twice.
        var states = new Dictionary<int, (uint, int, int)>();
        using var game = TestGame.Restart(_folder.FullName, Now, "World_1", 1);
        var bot = TowerBot.Create("casual")!;
        TestGame.Status.m_buStartGame!.Click();
        var session = LevelSession.Current!;
        for (var t = 0f; t < seconds; t += Platform.Timing.Time.FixedStep)
        {
            bot.Tick(Platform.Timing.Time.DeltaTime);
            game.Step();
            // Read after the step, so hash, gems and items all describe the state at the end of
            // session.Step.
            var record = TheDataManager.THE_PLAYER_DATA;
            states[session.Step] = (StateHash.OfCurrentLevel(), record.iPlayerGem, Items(record));
        }

        // The tests need a level that is still undecided; if the bot had won or lost within the
        // given seconds, there would be nothing to resume.
        Assert.Equal(TheGameStatus.GAME_STATUS.Playing, TestGame.Status.m_eGamestatus);
        return states;
    }

    /// <summary>
    /// Adds up the four support counts, so an item that the replay spends a second time shows as a
    /// lower sum.
    /// </summary>
    private static int Items(ThePlayerData record) =>
        record.GetSupporter(SUPPORT.freeze) + record.GetSupporter(SUPPORT.level_up) + record.GetSupporter(SUPPORT.coinX2) + record.GetSupporter(SUPPORT.home_defense);

    [Fact]
    public void A_level_left_in_the_middle_resumes_from_the_world_map_with_the_same_state_and_nothing_taken_twice()
    {
        var before = PlayAndDrop(35f);
        var journalPath = LevelSession.PathIn(_folder.FullName);
        Assert.True(File.Exists(journalPath));

        using var map = TestGame.SceneIn(_folder.FullName, "WorldSelection");
        map.Step();
        var offer = Main_WorldSelection.Instance!.m_ScreenResume!;
        Assert.True(offer.IS_SHOWING);
        var label = offer.ResumeButton.GetComponentInChildren<Text>()!.Value;
        Assert.Matches(@"^Resume World 1, level 1 \(wave \d+ of \d+\)$", label);
        Assert.True(offer.ResumeButton.SceneObject.ActiveSelf);
        Assert.False(offer.ReportButton.SceneObject.ActiveSelf);

        offer.ResumeButton.Click();
        // The pattern is also false while Current is null, so the wait covers the time before the
        // session exists as well as the replay itself.
        map.StepUntil(() => LevelSession.Current is { Replaying: false, ReplayDone: true }, maxSeconds: 120f);
        // the host runs the replayed steps in one go; here they are stepped one by one
        var resumed = LevelSession.Current!;
        Assert.Null(resumed.Divergence);
        // The resumed run decides which step is compared. A step the first run never reached would
        // make the lookup below throw, and so fail the test.
        var step = resumed.Step;
        var (hash, gems, items) = before[step];
        Assert.Equal(hash, StateHash.OfCurrentLevel());
        var record = TheDataManager.THE_PLAYER_DATA;
        Assert.Equal(gems, record.iPlayerGem);
        Assert.Equal(items, Items(record));
        // The same count again, this time from the saved record and not from the one in memory.
        Assert.Equal(items, Items(TestGame.SavedRecord(map)));

        // the resumed level is the player's: a command goes into the same journal, after its "resumed" line
        TestGame.Status.m_buFastSpeed!.Click();
        map.Step();
        var text = File.ReadAllText(journalPath);
        Assert.Contains($"{step} resumed", text, StringComparison.Ordinal);
        // Hash and scale lines are skipped because they can follow the command in the journal. The
        // last ten characters of the remaining last line are cut off before its ending is
        // compared.
        Assert.EndsWith("speed 2", text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last(l => !l.Contains(" hash ", StringComparison.Ordinal) && !l.Contains(" scale ", StringComparison.Ordinal))[..^10], StringComparison.Ordinal);
    }

    [Fact]
    public void A_resume_that_died_on_the_way_is_offered_only_to_give_up_or_report_and_giving_up_removes_it()
    {
        PlayAndDrop(20f);
        var journalPath = LevelSession.PathIn(_folder.FullName);
        // a resume began and the run died before it reached its step
        var journal = JournalReader.Read(File.ReadAllBytes(journalPath), null, allowCutTail: true).Journal!;
        // The using has a single statement as its body, so the writer is closed before the map
        // scene opens the journal. Only the beginning of the resume is written, with no sign that
        // it arrived.
        using (var writer = JournalWriter.Continue(journal, journalPath, static _ => { })) writer.ResumeBegun(journal.LastStep);

        using var map = TestGame.SceneIn(_folder.FullName, "WorldSelection");
        map.Step();
        var offer = Main_WorldSelection.Instance!.m_ScreenResume!;
        Assert.True(offer.IS_SHOWING);
        Assert.False(offer.ResumeButton.SceneObject.ActiveSelf);
        Assert.True(offer.ReportButton.SceneObject.ActiveSelf);

        offer.ReportButton.Click();
        // Assert.Single returns the one match, so this both checks that exactly one report was
        // written and gives its file.
        var report = Assert.Single(_folder.GetFiles("FourFronts-report-*.txt"));
        Assert.Contains("World 1, level 1, Easy: The last try to resume", File.ReadAllText(report.FullName), StringComparison.Ordinal);
        Assert.False(File.Exists(journalPath));
    }
}
