using System.Globalization;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform;
using FourFronts.Platform.Os;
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
            var services = new EngineServices
            {
                ContentRoot = content,
                DataFolder = folder.FullName,
                Clock = new SystemClock(),
                Log = new QuietLog(),
                Os = new QuietOs(),
                Seed = seed,
            };
            var result = LevelRun.Play(services, world, level, difficulty, TowerBot.Create(args[4]));
            Console.WriteLine(SweepEntry.Format(result));
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private sealed class QuietLog : ILog
    {
        public void Write(string message) { }
    }

    private sealed class QuietOs : IOsServices
    {
        public void OpenUrl(string url) { }

        public void Quit() { }

        public string Version => "sweep";

        public int TargetFrameRate { get; set; }

        public bool KeepScreenAwake { get; set; }
    }
}
