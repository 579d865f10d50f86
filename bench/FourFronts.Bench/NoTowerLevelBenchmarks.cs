using BenchmarkDotNet.Attributes;
using FourFronts.Game.Context;
using FourFronts.Game.Simulation;
using FourFronts.Platform;
using FourFronts.Platform.Headless;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Bench;

/// <summary>
/// Levels played headless with nobody building, as <c>simulate --bot none</c> does, until they
/// are lost: World 4 level 30 falls in its second wave. The whole run, set-up included.
/// </summary>
[MemoryDiagnoser]
public class NoTowerLevelBenchmarks
{
    private string _dataFolder = null!;

    [GlobalSetup]
    public void Setup() => _dataFolder = Directory.CreateTempSubdirectory("fourfronts-bench-level-").FullName;

    [Benchmark(Description = "World 1 level 5 until lost, no towers")]
    public string FirstWorldLevel() => LevelRun.Play(LevelServices.For(_dataFolder), WORLD.World_1, 5, DIFFICUFT.Easy, bot: null).Result;

    [Benchmark(Description = "World 4 level 30 until lost (wave 2), no towers")]
    public string LastLevel() => LevelRun.Play(LevelServices.For(_dataFolder), WORLD.World_4, 30, DIFFICUFT.Hard, bot: null).Result;

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataFolder, recursive: true);
}

/// <summary>
/// One step of a level twenty seconds in, with no towers (its own class: the game's managers are
/// one per run, so no other run may share the process meanwhile). Once warm it allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class NoTowerStepBenchmarks
{
    private string _dataFolder = null!;
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("fourfronts-bench-step-").FullName;
        _engine = LevelServices.StartHardLevel(_dataFolder, 4, 26);
        // 20 s in: the first groups are on the roads and the pools have grown to size
        for (var i = 0; i < 20 * 60; i++) _engine.Step();
    }

    [Benchmark(Description = "one step of World 4 level 26 at twenty seconds, no towers")]
    public void StepInPlay() => _engine.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}

internal static class LevelServices
{
    public static EngineServices For(string dataFolder) =>
        HeadlessServices.Create(Desktop.Hosting.HostSetup.ContentRoot, dataFolder, seed: 7) with { Log = ListLog.Discard() };

    /// <summary>A game started on a level of World <paramref name="world"/> on Hard, its waves starting by themselves.</summary>
    public static Engine StartHardLevel(string dataFolder, int world, int level)
    {
        var game = GameContext.Start(For(dataFolder), new RunSettings { World = world, Level = level, Difficulty = DIFFICUFT.Hard, AutoStart = true });
        game.SwapScene("Gameplay");
        return game.Engine;
    }
}
