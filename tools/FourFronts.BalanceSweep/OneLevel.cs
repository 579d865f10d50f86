using System.Globalization;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform.Headless;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.BalanceSweep;

/// <summary>
/// The child side of a sweep: plays one level in this process (the engine is one per
/// process) and prints its outcome as one tab-separated line.
/// </summary>
internal static class OneLevel
{
    public const string Verb = "--one";

    /// <summary>Arguments: content folder, world, level, difficulty, bot, seed.</summary>
    public static int Run(string[] args)
    {
        var content = args[0];
        var world = (WORLD)(int.Parse(args[1], CultureInfo.InvariantCulture) - 1);
        var level = int.Parse(args[2], CultureInfo.InvariantCulture);
        var difficulty = Enum.Parse<DIFFICUFT>(args[3]);
        var seed = int.Parse(args[5], CultureInfo.InvariantCulture);
        var folder = Directory.CreateTempSubdirectory("fourfronts-sweep-");
        try
        {
            var services = HeadlessServices.Create(content, folder.FullName, seed) with { Log = ListLog.Discard() };
            var result = LevelRun.Play(services, world, level, difficulty, TowerBot.Create(args[4]));
            Console.WriteLine(SweepEntry.Format(result));
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
