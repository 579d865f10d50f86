using System.Globalization;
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
    public const string Usage = "simulate --world 1..4|all --level 1..30|all --difficulty Easy|Normal|Hard --seed S --bot none|greedy|strong|casual|naive|only-KIND [--progress FILE] [--verbose]";

    public static int Run(string[] args, EngineServices services, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        Options options;
        try
        {
            options = Options.Parse(args ?? [], services.Seed);
        }
        catch (FormatException e)
        {
            errors.WriteLine($"simulate: {e.Message}");
            errors.WriteLine("usage: " + Usage);
            return 2;
        }

        var failures = 0;
        var first = true;
        foreach (var world in options.Worlds)
        {
            foreach (var level in options.Levels)
            {
                var bot = options.Bot == "none" ? null : TowerBot.Create(options.Bot);
                var result = LevelRun.PlayApart(services with { Seed = options.Seed }, world, level, options.Difficulty, bot, options.Progress);
                if (!first) output.WriteLine();
                first = false;
                foreach (var line in result.Lines()) output.WriteLine(line);
                if (result.ComponentErrors > 0 || result.Result == "NoLevel") failures++;
            }
        }

        return failures == 0 ? 0 : 1;
    }

    private sealed record Options(WORLD[] Worlds, int[] Levels, DIFFICUFT Difficulty, int Seed, string Bot, string? Progress)
    {
        public static Options Parse(string[] args, int defaultSeed)
        {
            WORLD[] worlds = [WORLD.World_1];
            int[] levels = [1];
            var difficulty = DIFFICUFT.Easy;
            var seed = defaultSeed;
            var bot = "none";
            string? progress = null;
            for (var i = 0; i < args.Length; i++)
            {
                var name = args[i];
                if (!name.StartsWith("--", StringComparison.Ordinal)) throw new FormatException($"unexpected \"{name}\"");
                if (name == "--verbose")
                {
                    // the host's switch (log lines also on the error stream); it may carry true or false
                    if (i + 1 < args.Length && args[i + 1] is "true" or "false") i++;
                    continue;
                }

                if (i + 1 >= args.Length) throw new FormatException($"{name} needs a value");
                var value = args[++i];
                switch (name)
                {
                    case "--world": worlds = value == "all" ? Enum.GetValues<WORLD>() : [(WORLD)(Number(name, value, 1, 4) - 1)]; break;
                    case "--level": levels = value == "all" ? Enumerable.Range(1, 30).ToArray() : [Number(name, value, 1, 30)]; break;
                    case "--difficulty":
                        if (!Enum.TryParse(value, ignoreCase: true, out difficulty) || !Enum.IsDefined(difficulty))
                            throw new FormatException($"--difficulty is Easy, Normal or Hard, not \"{value}\"");
                        break;
                    case "--seed": seed = Number(name, value, int.MinValue, int.MaxValue); break;
                    case "--bot":
                        if (value != "none" && TowerBot.Create(value) is null)
                            throw new FormatException($"there is no bot \"{value}\"; the bots are none, {string.Join(", ", TowerBot.Names)}");
                        bot = value;
                        break;
                    case "--progress": progress = ProgressFile.Check(value); break;
                    case "--data-dir": break; // the host's own option: where the log file goes
                    default: throw new FormatException($"unknown option {name}");
                }
            }

            return new Options(worlds, levels, difficulty, seed, bot, progress);
        }

        private static int Number(string name, string value, int min, int max)
        {
            if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
                throw new FormatException($"{name} needs a whole number from {min} to {max}, not \"{value}\"");
            return n;
        }
    }
}
