using System.Globalization;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform.Headless;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.BalanceSweep;

/// <summary>
/// The worker side of a sweep: reads levels from its input, one line each (world, level,
/// difficulty, bot, seed, tab-separated), plays them one after another in this warm process
/// and prints each outcome as one tab-separated line as soon as it is known. Each level gets
/// its own engine and a scratch data folder of its own, so it plays exactly as it would in a
/// process of its own; the engine, the event bus and the game's instances are one per
/// process, which is why parallel levels are parallel processes.
/// </summary>
internal static class OneLevel
{
    public const string Verb = "--worker";

    /// <summary>Argument: the content folder.</summary>
    public static int Run(string[] args)
    {
        var content = args[0];
        while (Console.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            var f = line.Split('\t');
            var world = (WORLD)(int.Parse(f[0], CultureInfo.InvariantCulture) - 1);
            var level = int.Parse(f[1], CultureInfo.InvariantCulture);
            var difficulty = Enum.Parse<DIFFICUFT>(f[2]);
            var seed = int.Parse(f[4], CultureInfo.InvariantCulture);
            Console.WriteLine(Play(content, world, level, difficulty, f[3], seed));
            Console.Out.Flush();
        }

        return 0;
    }

    public static string Line(int world, int level, DIFFICUFT difficulty, string bot, int seed) => string.Join('\t',
        world.ToString(CultureInfo.InvariantCulture), level.ToString(CultureInfo.InvariantCulture), difficulty.ToString(), bot,
        seed.ToString(CultureInfo.InvariantCulture));

    private static string Play(string content, WORLD world, int level, DIFFICUFT difficulty, string bot, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-sweep-");
        try
        {
            var services = HeadlessServices.Create(content, folder.FullName, seed) with { Log = ListLog.Discard() };
            return SweepEntry.Format(LevelRun.Play(services, world, level, difficulty, TowerBot.Create(bot)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
