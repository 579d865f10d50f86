using FourFronts.Desktop.Audio;
using FourFronts.Desktop.Hosting;
using FourFronts.Game.Context;
using FourFronts.Game.Journal;

namespace FourFronts.Desktop.Cli;

/// <summary>
/// <c>replay FILE</c>: a recorded level in the window, to watch at x1, x2, x4 or x8 and to
/// pause; nothing of the player's is read, recorded or paid. <c>replay FILE --check</c>
/// replays it headless and compares: exit 0 when every hash and the result match, 1 when
/// they differ (the message names the first step and what), 2 when the file cannot be used.
/// </summary>
internal static class ReplayVerb
{
    public const string Name = "replay";

    public static readonly VerbSpec Spec = new(Name, "FILE", "watch a recorded level (x1, x2, x4, x8, pause), or --check it headless", Run,
    [
        new("check", "", "replay headless and compare: exit 0 when every hash and the result match, 1 when they differ, 2 when the file cannot be used",
            static (s, v) => s with { Check = OptionValues.Switch(v) }),
        new("resume-at", "STEP", "with --check: replay to STEP as the game's resume does, then play the rest as a resumed level",
            static (s, v) => s with { ResumeAt = OptionValues.Number("resume-at", v) }),
        new("speed", "1|2|4|8", "the viewer's speed at the start (default 1)",
            static (s, v) => s with { ReplaySpeed = int.Parse(OptionValues.OneOf("speed", v, ["1", "2", "4", "8"]), System.Globalization.CultureInfo.InvariantCulture) }),
    ]);

    private static int Run(RunSettings settings)
    {
        if (settings.Arguments.Count != 1) throw new CommandLineException("replay needs one journal: replay FILE [--check [--resume-at STEP]]");
        if (settings.ResumeAt is not null && !settings.Check) throw new CommandLineException("--resume-at goes with --check");
        var file = PathArguments.Full("replay", settings.Arguments[0]);
        var read = JournalCheck.Read(file, HostSetup.ContentRoot);
        if (read.Journal is not { } journal)
        {
            Console.Error.WriteLine($"replay: {file}: {read.Message}");
            return CheckOutcome.Unusable;
        }

        if (settings.Check)
        {
            using var setup = HostSetup.Create(settings, audio: null, quit: static () => { }, defaultSeed: journal.Header.Seed, Name, headless: true);
            var outcome = JournalCheck.Run(setup.Services, journal, settings.ResumeAt);
            (outcome.ExitCode == CheckOutcome.Same ? Console.Out : Console.Error).WriteLine($"replay: {file}: {outcome.Message}");
            return outcome.ExitCode;
        }

        return Watch(settings, journal);
    }

    /// <summary>The replay in the window: saves in memory, a data folder of its own, the level straight away.</summary>
    private static int Watch(RunSettings settings, JournalFile journal)
    {
        HostSetup? setup = null;
        try
        {
            var watching = settings with { SavesInMemory = true };
            using var window = new GameWindowHost(quit =>
            {
                setup = HostSetup.Create(watching, log => new DesktopAudio(HostSetup.ContentRoot, log), quit, journal.Header.Seed, Name,
                    messages: new MessageBoxes());
                var game = setup.StartGame();
                game.Engine.Pace.Multiplier = settings.ReplaySpeed;
                LevelPlan.ForNextLevel(new LevelPlan { Replay = journal, Mode = ReplayMode.View });
                game.SwapScene(Game.Content.GameplaySceneBuilder.SceneName);
                return game;
            });
            window.Run();
            return ExitCodes.Ok;
        }
        catch (StartRefusedException e)
        {
            Console.Error.WriteLine($"{e.Title}: {e.Message}");
            return StartRefusedException.ExitCode;
        }
        finally
        {
            setup?.Dispose();
        }
    }
}
