using System.Globalization;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform;
using FourFronts.Platform.Storage;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation;

/// <summary>
/// <c>simulate --world W --level N --difficulty D --seed S --bot none|greedy|strong</c>: plays a
/// level headless as fast as the machine allows and prints how it went. <c>--world all</c> or
/// <c>--level all</c> plays every level of the choice in turn. Runs use a data folder of their
/// own, so the player's progress is never touched.
/// </summary>
public static class SimulateCommand
{
    public const string Usage = "simulate --world 1..4|all --level 1..30|all --difficulty Easy|Normal|Hard --seed S --bot none|greedy|strong";

    public static int Run(string[] args, EngineServices services, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(output);
        Options options;
        try
        {
            options = Options.Parse(args ?? [], services.Seed);
        }
        catch (FormatException e)
        {
            output.WriteLine($"simulate: {e.Message}");
            output.WriteLine("usage: " + Usage);
            return 2;
        }

        var folder = DataFile.CreateTemporaryFolder("fourfronts-simulate-");
        var failures = 0;
        try
        {
            var first = true;
            foreach (var world in options.Worlds)
            {
                foreach (var level in options.Levels)
                {
                    var bot = options.Bot == "none" ? null : TowerBot.Create(options.Bot);
                    var result = LevelRun.Play(services with { DataFolder = folder, Seed = options.Seed },
                        world, level, options.Difficulty, bot);
                    if (!first) output.WriteLine();
                    first = false;
                    foreach (var line in result.Lines()) output.WriteLine(line);
                    if (result.ComponentErrors > 0 || result.Result == "NoLevel") failures++;
                }
            }
        }
        finally
        {
            DataFile.DeleteFolder(folder);
        }

        return failures == 0 ? 0 : 1;
    }

    private sealed record Options(WORLD[] Worlds, int[] Levels, DIFFICUFT Difficulty, int Seed, string Bot)
    {
        public static Options Parse(string[] args, int defaultSeed)
        {
            WORLD[] worlds = [WORLD.World_1];
            int[] levels = [1];
            var difficulty = DIFFICUFT.Easy;
            var seed = defaultSeed;
            var bot = "none";
            for (var i = 0; i < args.Length; i++)
            {
                var name = args[i];
                if (!name.StartsWith("--", StringComparison.Ordinal)) throw new FormatException($"unexpected \"{name}\"");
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
                        if (value != "none" && TowerBot.Create(value) is null) throw new FormatException($"there is no bot \"{value}\"");
                        bot = value;
                        break;
                    case "--data-dir": break; // the host's own option; a simulation keeps a folder of its own
                    default: throw new FormatException($"unknown option {name}");
                }
            }

            return new Options(worlds, levels, difficulty, seed, bot);
        }

        private static int Number(string name, string value, int min, int max)
        {
            if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
                throw new FormatException($"{name} needs a whole number from {min} to {max}, not \"{value}\"");
            return n;
        }
    }
}
