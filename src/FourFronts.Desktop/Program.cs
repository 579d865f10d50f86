using FourFronts.Desktop.Cli;
using FourFronts.Desktop.Hosting;
using FourFronts.Game.Simulation;
using FourFronts.Platform;

namespace FourFronts.Desktop;

/// <summary>
/// <c>FourFronts [--data-dir DIR]</c> plays; <c>FourFronts VERB ...</c> runs a tool verb.
/// A verb is one line in <see cref="Verbs"/>; options a verb does not know are passed on
/// to the game as settings.
/// </summary>
internal static class Program
{
    private static readonly Dictionary<string, Func<CommandLine, int>> Verbs = new(StringComparer.Ordinal)
    {
        ["play"] = PlayVerb.Run,
        ["screenshot"] = ScreenshotVerb.Run,
        ["report"] = ReportVerb.Run,
        ["simulate"] = GameVerb((args, services) => SimulateCommand.Run(args, services, Console.Out)),
    };

    /// <summary>A verb of the game assembly: it gets the arguments after the verb and a silent, windowless run's services.</summary>
    private static Func<CommandLine, int> GameVerb(Func<string[], EngineServices, int> run) => commandLine =>
    {
        using var setup = HostSetup.Create(commandLine, audio: null, quit: static () => { }, defaultSeed: 1);
        return run(commandLine.Arguments, setup.Services);
    };

    public static int Main(string[] args)
    {
        var commandLine = CommandLine.Parse(args, Verbs.ContainsKey);
        if (commandLine.Verb is null && commandLine.Positionals.Count > 0)
        {
            Console.Error.WriteLine($"Unknown command \"{commandLine.Positionals[0]}\". Commands: {string.Join(", ", Verbs.Keys)}");
            return 2;
        }

        try
        {
            return Verbs[commandLine.Verb ?? "play"](commandLine);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"{commandLine.Verb ?? "play"}: {e.Message}");
            return 2;
        }
    }
}
