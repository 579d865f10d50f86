using FourFronts.Game.Context;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation;

/// <summary>
/// <c>simulate --world W --level N --difficulty D --seed S --bot none|greedy|strong|casual|naive|only-KIND</c>: plays a
/// level headless as fast as the machine allows and prints how it went. <c>--world all</c> or
/// <c>--level all</c> plays every level of the choice in turn. Every level starts from a fresh
/// record (or the one <c>--progress FILE</c> gives: a save or a record's XML) in a data folder
/// of its own inside the services' one (which the host makes a scratch folder): the player's
/// progress is never touched, and a level's result never depends on what ran before it. The
/// results go to the output writer only; the game's log lines go to the services' log, and a
/// bad command line to the error stream.
/// </summary>
public static class SimulateCommand
{
    public const string Name = "simulate";

    public const string Usage = "simulate --world 1..4|all --level 1..30|all --difficulty Easy|Normal|Hard --seed S --bot none|greedy|strong|casual|naive|only-KIND [--progress FILE] [--repeat N] [--record FILE] [--verbose]";

    private const int MaxRepeat = 100;

    /// <summary>The verb's own options, besides the ones every verb takes.</summary>
    public static readonly OptionSpec[] Options =
    [
        new("world", "1..4|all", "the world to play (default 1)", (s, v) => v == "all"
            ? s with { World = null, AllWorlds = true }
            : GameOptions.World.Apply(s, v) with { AllWorlds = false }),
        new("level", "1..30|all", "the level to play (default 1)", (s, v) => v == "all"
            ? s with { Level = null, AllLevels = true }
            : GameOptions.Level.Apply(s, v) with { AllLevels = false }),
        GameOptions.Difficulty with { Summary = "the difficulty (default Easy)" },
        GameOptions.Bot("none|greedy|strong|casual|naive|only-KIND", "who plays (default none: nobody builds); only-KIND keeps to one tower kind", orNobody: true),
        GameOptions.Progress with { Summary = "start every level from this progress record instead of a new player's" },
        new("repeat", "1..100", "play each level this many times in turn in this one process (default 1): every one plays the same game, the later ones warm",
            static (s, v) => s with
            {
                Repeat = OptionValues.Number("repeat", v) is var n and >= 1 and <= MaxRepeat
                    ? n
                    : throw new CommandLineException($"--repeat needs a number from 1 to {MaxRepeat}, not \"{v}\""),
            }),
        new("record", "FILE", "write the level's journal to FILE, for replay FILE (one level only)", static (s, v) => s with { Record = PathArguments.OutputFile("--record", v) }),
    ];

    private static readonly OptionSpec[] AllOptions = [.. SharedOptions.All, .. Options];

    /// <summary>The verb from its words after "simulate", read by the same tables as the program's command line.</summary>
    public static int Run(string[] args, EngineServices services, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        RunSettings settings;
        try
        {
            var options = AllOptions;
            var words = CommandLine.Parse([Name, .. args ?? []], static v => v == Name, n => OptionSpec.Find(options, n)?.IsSwitch == true);
            if (words.Positionals.Count > 0) throw new CommandLineException($"unexpected \"{words.Positionals[0]}\"");
            settings = RunSettings.Read(words, options);
        }
        catch (CommandLineException e)
        {
            errors.WriteLine($"simulate: {e.Message}");
            errors.WriteLine("usage: " + Usage);
            return 2;
        }

        return Run(settings, services, output);
    }

    /// <summary>Plays the levels <paramref name="settings"/> ask for; 1 when one had errors or no level file.</summary>
    public static int Run(RunSettings settings, EngineServices services, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(output);
        var worlds = settings.AllWorlds ? Enum.GetValues<WORLD>() : [(WORLD)((settings.World ?? 1) - 1)];
        int[] levels = settings.AllLevels ? [.. Enumerable.Range(1, Model.ThePlayerData.LEVELS_PER_WORLD)] : [settings.Level ?? 1];
        var seed = settings.Seed ?? services.Seed;
        if (settings.Record is not null && worlds.Length * levels.Length * settings.Repeat > 1)
            throw new CommandLineException("--record writes the journal of one level played once: name one world and one level, and no --repeat");
        var failures = 0;
        var first = true;
        foreach (var world in worlds)
        {
            foreach (var level in levels.SelectMany(level => Enumerable.Repeat(level, settings.Repeat)))
            {
                var bot = settings.Bot is { } name ? TowerBot.Create(name) : null;
                var result = LevelRun.PlayApart(services with { Seed = seed }, world, level, settings.Difficulty ?? DIFFICUFT.Easy, bot,
                    settings.Progress, settings: settings);
                if (!first) output.WriteLine();
                first = false;
                foreach (var line in result.Lines()) output.WriteLine(line);
                if (result.ComponentErrors > 0 || result.Result == "NoLevel") failures++;
            }
        }

        return failures == 0 ? 0 : 1;
    }
}
