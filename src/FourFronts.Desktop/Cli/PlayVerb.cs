using FourFronts.Desktop.Audio;
using FourFronts.Desktop.Hosting;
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

    public static int Run(CommandLine commandLine)
    {
        // The game's code compiles on spare cores while the window and its device are made.
        StartWarmup.Begin(ReadRecords, typeof(Engine).Assembly, typeof(Game.GameScenes).Assembly, typeof(PlayVerb).Assembly);
        HostSetup? setup = null;
        try
        {
            using var window = new GameWindowHost(quit =>
            {
                setup = HostSetup.Create(commandLine, log => new DesktopAudio(HostSetup.ContentRoot, log), quit, Environment.TickCount);
                var engine = new Engine(setup.Services);
                SceneCatalog.Load(engine, commandLine.Option("scene"));
                return engine;
            });
            window.Run();
            return 0;
        }
        catch (Exception e) when (setup is not null && e is not (OutOfMemoryException or CommandLineException))
        {
            // The player gets the reason in the log and on the console, not a bare crash.
            setup.Log.Write($"The game stopped because of an error it could not recover from: {e}");
            return 1;
        }
        finally
        {
            setup?.Dispose();
        }
    }
}
