using BenchmarkDotNet.Attributes;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;

namespace FourFronts.Bench;

/// <summary>
/// The engine's share of one crowded frame (2,000 sprites, 200 UI elements): a game step
/// plus building the draw list, with the sprites in drawing order or mixed. Once warm it
/// must allocate nothing.
/// </summary>
public class FrameBenchmarks
{
    private readonly DrawList _list = new();
    private string _dataFolder = null!;
    private Engine _engine = null!;

    /// <summary>Sprites at scattered depths and sorting orders, as in a level in play.</summary>
    [Params(false, true)]
    public bool Mixed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("fourfronts-bench-").FullName;
        _engine = CrowdedScene.Create(_dataFolder, Mixed);
        // The scene loads on the first step; a few more let every list grow to size.
        for (var i = 0; i < 10; i++) StepAndDrawList();
    }

    [Benchmark(Description = "step + draw list, 2000 sprites + 200 UI")]
    public int StepAndDrawList()
    {
        _engine.Step();
        _engine.BuildDrawList(_list);
        return _list.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}
