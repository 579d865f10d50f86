using FourFronts.Desktop.Audio;
using FourFronts.Desktop.Hosting;
using FourFronts.Game.Context;
using FourFronts.Game.Level.Asset;
using FourFronts.Platform;
using FourFronts.Platform.Assets;

namespace FourFronts.Desktop.Cli;

/// <summary>The game in its window, with sound.</summary>
internal static class PlayVerb
{
    /// <summary>The atlas indexes and a level, as the first scene reads them, for the warm-up.</summary>
    private static void ReadRecords()
    {
        foreach (var index in Directory.EnumerateFiles(Path.Combine(HostSetup.ContentRoot, "Sprites"), "*.json"))
            AtlasIndex.Parse(File.ReadAllText(index));
        LevelAsset.Parse(File.ReadAllText(Path.Combine(HostSetup.ContentRoot, "Data", "Levels", "World_1", "Level_1.json")));
    }

    public const string Name = "play";

    public static readonly VerbSpec Spec = new(Name, "", "play the game in its window (what a run with no verb does)", Run,
    [
        .. GameOptions.All,
        new(StartTimer.Setting, "", "print how long the start took to the first picture, then exit",
            (s, v) => s with { MeasureStart = OptionValues.Switch(v) }),
    ]);

    /// <remarks>An error that escapes the window's loop reaches the crash handler in <see cref="Program"/>.</remarks>
    private static int Run(RunSettings settings)
    {
        OneRunChoices.Check(settings, () => SceneCatalog.Names(HostSetup.ContentRoot));
        // The game's code compiles on spare cores while the window and its device are made.
        StartWarmup.Begin(ReadRecords, typeof(Engine).Assembly, typeof(Game.GameScenes).Assembly, typeof(PlayVerb).Assembly);
        HostSetup? setup = null;
        try
        {
            using var window = new GameWindowHost(quit =>
            {
                setup = HostSetup.Create(settings, log => new DesktopAudio(HostSetup.ContentRoot, log), quit, Environment.TickCount,
                    messages: new MessageBoxes());
                var game = setup.StartGame();
                SceneCatalog.Open(game, settings.Scene);
                return game;
            });
            window.Run();
            return ExitCodes.Ok;
        }
        catch (StartRefusedException e)
        {
            Console.Error.WriteLine($"{e.Title}: {e.Message}");
            new MessageBoxes().Show(e.Title, e.Message);
            return StartRefusedException.ExitCode;
        }
        finally
        {
            setup?.Dispose();
        }
    }
}
