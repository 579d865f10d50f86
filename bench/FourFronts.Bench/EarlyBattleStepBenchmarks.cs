using BenchmarkDotNet.Attributes;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform;

namespace FourFronts.Bench;

/// <summary>
/// One step of an early battle: the strong bot builds through four minutes of World 4 level 26,
/// then thirty seconds of steps are measured. That is about ten live enemies and nine towers,
/// the step only (no draw list); the crowd of a late level is the <c>crowd</c> benchmark. Each
/// iteration replays the same opening, so every measured step sits at the same point of the
/// level and never at its end. Once warm it should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1800)]
public class EarlyBattleStepBenchmarks
{
    /// <summary>Game seconds played before measuring: towers are up and the roads are full.</summary>
    private const int WarmSeconds = 240;

    private string _dataFolder = null!;
    private Engine? _engine;

    [GlobalSetup]
    public void Setup() => _dataFolder = Directory.CreateTempSubdirectory("fourfronts-bench-battle-").FullName;

    [IterationSetup]
    public void StartBattle()
    {
        _engine?.Dispose();
        _engine = LevelServices.StartHardLevel(_dataFolder, 4, 26);
        var bot = TowerBot.Create("strong")!;
        for (var i = 0; i < WarmSeconds * 60; i++)
        {
            bot.Tick(1f / 60f);
            _engine.Step();
        }

        if (Main_Gameplay.Instance is not { LIST_TOWER_IN_GAMEPLAY.Count: > 0 })
            throw new InvalidOperationException("the bot built no tower before the measured steps");
    }

    [Benchmark(Description = "one step of World 4 level 26 at four minutes: ~10 enemies, 9 towers")]
    public void StepInBattle() => _engine!.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine?.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}
