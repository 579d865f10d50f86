/*
 * Covers what a failure leaves behind: the exit code, the report file, the message and the
 * untouched save. Some tests start the real program, with DevelopmentCrash's environment variable
 * forcing a crash at a chosen point; others call CrashReport directly in-process. One plays a
 * level headlessly, composes a report in the middle of it and feeds that report to JournalCheck,
 * which must replay the level to the same state. Data goes to a temporary folder per test, except
 * where the fallback to the system's temporary folder is itself under test.
 */
using FourFronts.Desktop.Hosting;

namespace FourFronts.Desktop.Tests.Hosting;

/// <summary>Crashes the real program on purpose and checks what the player is left with.</summary>
public sealed class CrashHandlerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-crash-").FullName;

    [OffscreenGlFact]
    public void A_crash_in_the_frame_loop_writes_a_full_report_says_where_and_keeps_the_save()
    {
        var data = Path.Combine(_folder, "data");
        var picture = Path.Combine(_folder, "level.png");
        // A normal run first creates the save in the data folder, giving the crashing run
        // something to lose.
        var first = GameProcess.Run("screenshot", picture, "--scene", "Gameplay", "--frames", "5", "--data-dir", data);
        Assert.True(first.ExitCode == 0, first.All);
        var save = Path.Combine(data, "PlayerData.xml");
        // The bytes are taken before the crash, so the later comparison catches even a rewrite
        // with equivalent content.
        var saved = File.ReadAllBytes(save);

        var crash = GameProcess.Run(new Dictionary<string, string?> { [DevelopmentCrash.Variable] = DevelopmentCrash.AtFrame },
            "screenshot", picture, "--scene", "Gameplay", "--frames", "5", "--data-dir", data);

        Assert.Equal(70, crash.ExitCode);
        // Single also proves that one crash gives exactly one report.
        var report = Assert.Single(Directory.GetFiles(data, CrashReport.FilePrefix + "*.txt"));
        Assert.Contains($"A crash report was written to: {report}", crash.Errors, StringComparison.Ordinal);
        Assert.Contains("Your progress up to the last save is kept.", crash.Errors, StringComparison.Ordinal);
        var text = File.ReadAllText(report);
        Assert.Matches(@"Version: \d+\.\d+\.\d+", text);
        Assert.Contains("System: ", text, StringComparison.Ordinal);
        Assert.Contains("Command: screenshot", text, StringComparison.Ordinal);
        Assert.Contains("InvalidOperationException: A crash on purpose", text, StringComparison.Ordinal);
        Assert.Contains("   at FourFronts.Desktop.Cli.ScreenshotScript.Step", text, StringComparison.Ordinal);
        // Cuts the report down to its log section, so the data folder line must be found there and
        // not merely elsewhere in the text. A missing heading makes IndexOf return -1, and the
        // slice then throws and fails the test.
        var log = text[text.IndexOf("Last log lines", StringComparison.Ordinal)..];
        Assert.Contains(": data in " + data, log, StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(save));
        Assert.Contains("CRASH: report written to " + report, File.ReadAllText(Path.Combine(data, "FourFronts.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_crash_under_a_clock_at_the_last_year_of_now_still_writes_its_report()
    {
        var data = Path.Combine(_folder, "late");

        var crash = GameProcess.Run(new Dictionary<string, string?> { [DevelopmentCrash.Variable] = DevelopmentCrash.AtStart },
            "screenshot", Path.Combine(_folder, "late.png"), "--data-dir", data, "--now", "2199-12-31T23:59:59Z");

        Assert.Equal(70, crash.ExitCode);
        var report = Assert.Single(Directory.GetFiles(data, CrashReport.FilePrefix + "*.txt"));
        Assert.Contains($"A crash report was written to: {report}", crash.Errors, StringComparison.Ordinal);
        // The report's file name must not take its date from --now, although the run's clock was
        // set by it.
        Assert.DoesNotContain("2199", Path.GetFileName(report), StringComparison.Ordinal);
    }

    [Fact]
    public void A_report_carries_the_level_in_play_and_replay_check_reproduces_it_from_the_report()
    {
        var content = HostSetup.ContentRoot;
        var services = Platform.Headless.HeadlessServices.Create(content, _folder, seed: 9);
        var game = Game.Context.GameContext.Start(services, new Game.Context.RunSettings { SavesInMemory = true, World = 2, Level = 4 });
        string text;
        using (var engine = game.Engine)
        {
            game.SwapScene(Game.Content.GameplaySceneBuilder.SceneName);
            // One step runs after the scene swap and before the click, since the status instance
            // and its start button are used below as already present.
            engine.Step();
            Game.Gameplay.TheGameStatus.Instance!.m_buStartGame!.Click();
            var bot = Game.Simulation.Bots.TowerBot.Create("strong")!;
            // The bot acts before each step, so its commands belong to the step that follows. The
            // count must be long enough for at least one build, yet leave the level undecided, as
            // the last assertion expects.
            for (var i = 0; i < 3000; i++)
            {
                bot.Tick(Platform.Timing.Time.DeltaTime);
                engine.Step();
            }

            // Composed while the engine is still alive, because the report has to carry the level
            // in play.
            text = CrashReport.Compose(new InvalidOperationException("a crash in the middle of a level"), "1.0.0", "play", ["last line"], _folder,
                new DateTime(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc));
        }

        var report = Path.Combine(_folder, "report.txt");
        File.WriteAllText(report, text);
        Assert.Contains("replay THIS-REPORT --check", text, StringComparison.Ordinal);
        var read = Game.Journal.JournalCheck.Read(report, content);
        Assert.True(read.Usable, read.Message);
        Assert.Contains(read.Journal!.Commands, static c => c.Command.Verb == Game.Gameplay.Commands.CommandVerb.Build);
        // These services are created without passing the first run's seed of 9; the journal read
        // from the report is what must bring the replay to the same state.
        var check = Game.Journal.JournalCheck.Run(Platform.Headless.HeadlessServices.Create(content, _folder), read.Journal);
        Assert.True(check.ExitCode == Game.Journal.CheckOutcome.Same, check.Message);
        Assert.Contains("stops without a result", check.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_usable_data_folder_the_report_goes_to_the_temporary_folder()
    {
        // A plain file stands where a parent folder is needed, so "data" below it cannot be
        // created.
        var blocker = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocker, "not a folder");

        var report = CrashReport.Write(new IOException("the disk went away"), "1.0.0", "simulate", ["last line"],
            Path.Combine(blocker, "data"), new DateTime(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc));
        try
        {
            // GetTempPath ends with a separator and GetDirectoryName drops it, so one is added
            // back before comparing.
            Assert.Equal(Path.GetFullPath(Path.GetTempPath()), Path.GetDirectoryName(report) + Path.DirectorySeparatorChar);
            var text = File.ReadAllText(report);
            Assert.Contains("System.IO.IOException: the disk went away", text, StringComparison.Ordinal);
            Assert.Contains("(it could not take this report)", text, StringComparison.Ordinal);
            Assert.Contains("last line", text, StringComparison.Ordinal);
        }
        finally
        {
            // The report lies outside _folder, so Dispose would not remove it.
            File.Delete(report);
        }
    }

    [Fact]
    public void An_unusable_data_folder_stops_the_start_with_a_message_not_a_crash()
    {
        var blocker = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocker, "not a folder");
        var temp = Directory.CreateDirectory(Path.Combine(_folder, "tmp")).FullName;

        // On Unix, TMPDIR decides the temporary folder. Pointing it at an empty one means a
        // fallback crash report would land there, where the last assertion looks.
        var run = GameProcess.Run(new Dictionary<string, string?> { ["TMPDIR"] = temp },
            "simulate", "--data-dir", Path.Combine(blocker, "data"));

        // Code 4 marks a refused start, distinct from the 70 that the crash tests expect.
        Assert.Equal(4, run.ExitCode);
        Assert.Contains(blocker, run.Errors, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(temp, CrashReport.FilePrefix + "*.txt"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
