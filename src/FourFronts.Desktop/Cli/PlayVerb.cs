using FourFronts.Desktop.Audio;
using FourFronts.Desktop.Hosting;
using FourFronts.Platform;

namespace FourFronts.Desktop.Cli;

/// <summary>The game in its window, with sound.</summary>
internal static class PlayVerb
{
    public const string Name = "play";

    public static readonly VerbSpec Spec = new(Name, "", "play the game in its window (what a run with no verb does)", Run, GameOptions.All);

    /// <remarks>An error that escapes the window's loop reaches the crash handler in <see cref="Program"/>.</remarks>
    private static int Run(CommandLine commandLine)
    {
        OneRunChoices.Check(commandLine, SceneCatalog.Names(HostSetup.ContentRoot));
        HostSetup? setup = null;
        try
        {
            using var window = new GameWindowHost(quit =>
            {
                setup = HostSetup.Create(commandLine, log => new DesktopAudio(HostSetup.ContentRoot, log), quit, Environment.TickCount,
                    messages: new MessageBoxes());
                var engine = new Engine(setup.Services);
                SceneCatalog.Load(engine, commandLine.Option(GameOptions.Scene));
                return engine;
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
