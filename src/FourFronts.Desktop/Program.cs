using FourFronts.Desktop.Cli;
using FourFronts.Desktop.Hosting;
using FourFronts.Game.Context;

namespace FourFronts.Desktop;

/// <summary>
/// <c>FourFronts [OPTIONS]</c> plays; <c>FourFronts VERB ...</c> runs a tool verb. Each verb
/// declares its options (<see cref="VerbSpec"/>), so <c>--help</c> is written from the same
/// table that checks a command line and fills the run's <see cref="RunSettings"/>: an option
/// nobody declared is refused.
/// </summary>
internal static class Program
{
    /// <summary>Every verb, in the order <c>--help</c> lists them. A new verb is one line here.</summary>
    internal static readonly VerbSpec[] Verbs =
    [
        PlayVerb.Spec,
        ScreenshotVerb.Spec,
        SimulateVerb.Spec,
        ReplayVerb.Spec,
        ReportVerb.Spec,
    ];

    public static int Main(string[] args)
    {
        WindowsConsole.Prepare();
        var commandLine = CommandLine.Parse(args, name => Find(name) is not null,
            option => (Find(args.Length > 0 ? args[0] : "") ?? Find(PlayVerb.Name))!.Find(option)?.IsSwitch == true);
        if (commandLine.Option(SharedOptions.Help) is not null)
        {
            HelpText.Write(Console.Out, GameVersion.Text, Verbs);
            return ExitCodes.Ok;
        }

        if (commandLine.Option(SharedOptions.Version) is not null)
        {
            Console.Out.WriteLine($"Four Fronts {GameVersion.Text}");
            return ExitCodes.Ok;
        }

        var verb = Find(commandLine.Verb ?? PlayVerb.Name)!;
        if (commandLine.Verb is null && commandLine.Positionals.Count > 0)
            return Refuse($"there is no verb \"{commandLine.Positionals[0]}\"");
        if (verb.Arguments.Length == 0 && commandLine.Positionals.Count > 0)
            return Refuse($"{verb.Name} takes no argument like \"{commandLine.Positionals[0]}\"");
        foreach (var (option, _) in commandLine.Options)
        {
            if (!verb.Takes(option)) return Refuse($"{verb.Name} has no option --{option}");
        }

        var windowed = verb.Name == PlayVerb.Name && CrashHandler.HasDisplay();
        CrashHandler.HandleOtherThreads(commandLine, windowed);
        try
        {
            return verb.Run(RunSettings.Read(commandLine, verb.AllOptions));
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"{verb.Name}: {e.Message}");
            return ExitCodes.Usage;
        }
        catch (StartRefusedException e)
        {
            Console.Error.WriteLine($"{e.Title}: {e.Message}");
            return StartRefusedException.ExitCode;
        }
        catch (Exception e) when (CrashHandler.Record(e, commandLine))
        {
            // The report was written by the filter, while the run's log was still open.
            return CrashHandler.Tell(windowed);
        }
    }

    private static VerbSpec? Find(string name)
    {
        foreach (var verb in Verbs)
            if (verb.Name == name) return verb;
        return null;
    }

    /// <summary>A command line that cannot be understood: what was wrong, then the whole help.</summary>
    private static int Refuse(string problem)
    {
        Console.Error.WriteLine($"FourFronts: {problem}");
        Console.Error.WriteLine();
        HelpText.Write(Console.Error, GameVersion.Text, Verbs);
        return ExitCodes.Usage;
    }
}
