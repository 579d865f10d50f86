using System.Diagnostics;
using System.Globalization;
using FourFronts.Game.Enemies;
using FourFronts.Game.Level;
using FourFronts.Platform.Drawing;

namespace FourFronts.Bench.Crowd;

/// <summary>
/// <c>crowd</c>: the step and the draw list of the forced crowd (<see cref="ForcedCrowd"/>) at
/// 100, 300, 1,000 and 3,000 enemies with forty towers, timed apart, and the bytes the frames
/// allocate. Each size fills its crowd, plays warm-up frames, then measures
/// <see cref="MeasuredFrames"/> frames, which must hold kills, leaks, gold, heart and wave
/// changes; the figures say how many of each there were. Bytes per frame count every measured
/// frame, those in which a pool grew included; how much of it was pool growth is shown beside.
/// </summary>
internal static class CrowdBenchmark
{
    public const int MeasuredFrames = 3600;
    private const int WarmFrames = 3600;
    private static readonly int[] Sizes = [100, 300, 1000, 3000];

    public static void Run(TextWriter output, string[] args)
    {
        var sizes = args.Length > 0 ? Parse(args) : Sizes;
        var folder = Directory.CreateTempSubdirectory("fourfronts-bench-crowd-");
        try
        {
            output.WriteLine("Forced crowd, World 4 level 30 Hard, 40 towers of six kinds; medians (mean) in microseconds per frame");
            output.WriteLine("| enemies | alive | step | draw list | step + draw | B/frame, pool growth included (frames that allocated) | of which pool growth: B in frames | set-up + warm-up B | kills | leaks | gold/hearts/wave changes | sprites/lines/texts |");
            output.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---|---|");
            // One unprinted round first, so the first printed size does not pay for the compiler's warm-up.
            Measure(folder.FullName, 300);
            foreach (var size in sizes) output.WriteLine(Measure(folder.FullName, size).Row());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int[] Parse(string[] args)
    {
        var sizes = new int[args.Length];
        for (var i = 0; i < args.Length; i++) sizes[i] = int.Parse(args[i], CultureInfo.InvariantCulture);
        return sizes;
    }

    private static CrowdFigures Measure(string folder, int size)
    {
        var setupStart = GC.GetAllocatedBytesForCurrentThread();
        using var crowd = ForcedCrowd.Create(folder, size);
        var list = new DrawList();
        var warmStart = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < WarmFrames; i++)
        {
            crowd.Step();
            crowd.Engine.BuildDrawList(list);
        }

        var figures = new CrowdFigures(size, MeasuredFrames)
        {
            SetupBytes = warmStart - setupStart,
            WarmBytes = GC.GetAllocatedBytesForCurrentThread() - warmStart,
        };
        var level = ThePrefabLevel.Instance!;
        var registry = TheEnemyManager.Instance!;
        var kills = registry.KillCount;
        var leaks = registry.LeakCount;
        int gold = level.m_iCurrentCoin, hearts = level.m_iCurrentHeart, wave = level.m_iCurrentWave;
        var pool = ForcedCrowd.PooledObjects();
        var ticks = Stopwatch.Frequency / 1e6;
        GC.Collect();
        for (var f = 0; f < MeasuredFrames; f++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            crowd.Step();
            var t1 = Stopwatch.GetTimestamp();
            crowd.Engine.BuildDrawList(list);
            var t2 = Stopwatch.GetTimestamp();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            figures.Step[f] = (t1 - t0) / ticks;
            figures.Draw[f] = (t2 - t1) / ticks;
            figures.FrameBytes += bytes;
            if (bytes > 0) figures.AllocatingFrames++;
            if (ForcedCrowd.PooledObjects() != pool)
            {
                figures.PoolGrowthBytes += bytes;
                figures.PoolGrowthFrames++;
                pool = ForcedCrowd.PooledObjects();
            }

            figures.AliveSum += ForcedCrowd.Alive();
            if (level.m_iCurrentCoin != gold) { figures.GoldChanges++; gold = level.m_iCurrentCoin; }
            if (level.m_iCurrentHeart != hearts) { figures.HeartChanges++; hearts = level.m_iCurrentHeart; }
            if (level.m_iCurrentWave != wave) { figures.WaveChanges++; wave = level.m_iCurrentWave; }
        }

        figures.Kills = registry.KillCount - kills;
        figures.Leaks = registry.LeakCount - leaks;
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Sprite: figures.Sprites++; break;
                case DrawKind.Line: figures.Lines++; break;
                case DrawKind.Text: figures.Texts++; break;
            }
        }

        return figures;
    }
}
