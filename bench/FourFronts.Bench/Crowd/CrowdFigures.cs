/*
 * Holds the timings and counters of one crowd run, which CrowdBenchmark fills, and formats them as
 * a Markdown table row. Step and Draw keep microseconds per frame at matching indexes. Row divides
 * by the array length, so it is meaningful only once every frame has been recorded.
 */
using System.Globalization;

namespace FourFronts.Bench.Crowd;

/// <summary>What one crowd size measured, and its row of the printed table.</summary>
internal sealed class CrowdFigures(int enemies, int frames)
{
    public int Enemies { get; } = enemies;
    public double[] Step { get; } = new double[frames];
    public double[] Draw { get; } = new double[frames];
    public long SetupBytes { get; init; }
    public long WarmBytes { get; init; }
    /// <summary>Every measured frame's bytes, pool growth included.</summary>
    public long FrameBytes { get; set; }

    /// <summary>The part of <see cref="FrameBytes"/> allocated in frames in which a pool grew.</summary>
    public long PoolGrowthBytes { get; set; }
    public int PoolGrowthFrames { get; set; }
    public int AllocatingFrames { get; set; }
    /// <summary>
    /// Live enemies summed over the frames; Row's integer division drops the fraction, so 1,079,000
    /// over 3,600 frames prints 299.
    /// </summary>
    public long AliveSum { get; set; }
    public int Kills { get; set; }
    public int Leaks { get; set; }
    public int GoldChanges { get; set; }
    public int HeartChanges { get; set; }
    public int WaveChanges { get; set; }
    /// <summary>
    /// Counted from the last frame's draw list, not summed over the run.
    /// </summary>
    public int Sprites { get; set; }
    public int Lines { get; set; }
    public int Texts { get; set; }

    public string Row()
    {
        var total = new double[Step.Length];
        // Added per frame because medians don't add up: steps 1, 2, 9 and draws 9, 1, 1 have
        // medians 2 and 1, but their sums 10, 3, 10 have median 10.
        for (var i = 0; i < total.Length; i++) total[i] = Step[i] + Draw[i];
        return string.Create(CultureInfo.InvariantCulture,
            $"| {Enemies} | {AliveSum / Step.Length} | {Median(Step):0.0} ({Mean(Step):0.0}) | {Median(Draw):0.0} ({Mean(Draw):0.0}) | " +
            $"{Median(total):0.0} ({Mean(total):0.0}) | {FrameBytes / (double)Step.Length:0.00} ({AllocatingFrames}) | {PoolGrowthBytes} in {PoolGrowthFrames} | {SetupBytes + WarmBytes} | " +
            $"{Kills} | {Leaks} | {GoldChanges}/{HeartChanges}/{WaveChanges} | {Sprites}/{Lines}/{Texts} |");
    }

    private static double Median(double[] values)
    {
        // Sorting a copy keeps the caller's array in frame order.
        var copy = (double[])values.Clone();
        Array.Sort(copy);
        // With an even count this is the upper of the two middle values: index 1,800 of 3,600.
        return copy[copy.Length / 2];
    }

    private static double Mean(double[] values)
    {
        var sum = 0.0;
        foreach (var v in values) sum += v;
        return sum / values.Length;
    }
}
