using BenchmarkDotNet.Attributes;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;

namespace FourFronts.Bench;

/// <summary>
/// The engine's share of one frame of an engine showcase, not of the game: 2,000 turning
/// sprites and 200 UI elements, with no enemies, towers, targeting or physics. A step plus
/// building the draw list, with the sprites in drawing order or mixed. Once warm it must
/// allocate nothing. The real game under a crowd is measured by the <c>crowd</c> benchmark.
/// </summary>
public class ShowcaseFrameBenchmarks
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
        _engine = ShowcaseCrowdScene.Create(_dataFolder, Mixed);
        // The scene loads on the first step; a few more let every list grow to size.
        for (var i = 0; i < 10; i++) StepAndDrawList();
    }

    [Benchmark(Description = "showcase: step + draw list, 2000 sprites + 200 UI, no game")]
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
