/*
 * Compares a raw SpriteBatch with the game's renderer on one graphics device, then times a whole
 * showcase frame from engine step to finished picture. Both parts run unrecorded warm-up frames
 * first, then collect one mean time per round through Measure and print the median of the rounds.
 * Managed allocations are summed beside the times and divided by the number of frames. The device
 * is created first and outlives the objects built on it.
 */
using System.Diagnostics;
using FourFronts.Desktop.Hosting;
using FourFronts.Desktop.Rendering;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Headless;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Bench;

/// <summary>
/// Measures what needs the graphics device. The device belongs to the thread that made
/// it, so these run here on the main thread rather than under the benchmark runner, which
/// moves each benchmark to a thread of its own. The two renderers run in alternating
/// rounds, so a busy machine slows both alike and their ratio stays fair.
/// </summary>
internal static class GpuHarness
{
    private const int Rounds = 30;
    private const int FramesPerRound = 20;

    public static void Run(TextWriter output)
    {
        using var graphics = HeadlessGraphics.Create();
        output.WriteLine($"device: {graphics.Device.Adapter.Description}");

        using (var sprites = new SpriteFrame(graphics.Device))
        {
            var raw = new List<double>();
            var ours = new List<double>();
            long ourBytes = 0;
            // Results of these five frames are dropped, so first-use costs stay out of the
            // recorded rounds.
            Measure(() => sprites.RawSpriteBatch(), 5);
            Measure(() => sprites.OurRenderer(), 5);
            for (var round = 0; round < Rounds; round++)
            {
                raw.Add(Measure(() => sprites.RawSpriteBatch(), FramesPerRound).Milliseconds);
                var our = Measure(() => sprites.OurRenderer(), FramesPerRound);
                ours.Add(our.Milliseconds);
                ourBytes += our.Bytes;
            }

            // Only the bytes of this run are printed. Without the wait its time would not show
            // when the GPU finished.
            var unsynced = Measure(sprites.OurRendererUnsynced, FramesPerRound);
            var rawMedian = Median(raw);
            var ourMedian = Median(ours);
            output.WriteLine($"2000 sprites, raw SpriteBatch: {rawMedian:F2} ms per frame (median of {Rounds} rounds)");
            // The bytes are divided as integers by 30 × 20 = 600 frames, so a total below 600
            // prints as 0.
            output.WriteLine($"2000 sprites, our renderer:    {ourMedian:F2} ms per frame, {ourBytes / (Rounds * FramesPerRound)} B allocated per frame with the wait");
            output.WriteLine($"our renderer alone (no wait for the GPU): {unsynced.Bytes / FramesPerRound} B allocated per frame");
            output.WriteLine($"ratio ours / raw: {ourMedian / rawMedian:F3}");
        }

        var dataFolder = Directory.CreateTempSubdirectory("fourfronts-bench-").FullName;
        try
        {
            // These objects are disposed in reverse order when the try block ends, so the engine
            // is closed before the finally block deletes its data folder.
            using var engine = ShowcaseCrowdScene.Create(dataFolder);
            using var renderer = new GameRenderer(graphics.Device, HostSetup.ContentRoot, ListLog.Discard());
            using var target = new RenderTarget2D(graphics.Device, (int)DrawList.CanvasWidth, (int)DrawList.CanvasHeight);
            var list = new DrawList();
            using var sync = new FrameSync(graphics.Device);
            void Frame()
            {
                engine.Step();
                engine.BuildDrawList(list);
                renderer.Render(list, target);
                // The wait belongs to the timed frame; without it the GPU's work could still be
                // pending when the clock is read.
                sync.Wait(target);
            }

            // Thirty unrecorded frames let the scene load and the buffers grow before the rounds
            // begin.
            Measure(Frame, 30);
            var times = new List<double>();
            long bytes = 0;
            for (var round = 0; round < Rounds; round++)
            {
                var m = Measure(Frame, FramesPerRound);
                times.Add(m.Milliseconds);
                bytes += m.Bytes;
            }

            output.WriteLine($"showcase frame, no game (2000 sprites + 200 UI: step, draw list, render): {Median(times):F2} ms, " +
                $"{bytes / (Rounds * FramesPerRound)} B allocated per frame, {list.Count} draw commands");
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>Mean milliseconds and total managed bytes allocated over <paramref name="frames"/> frames.</summary>
    private static (double Milliseconds, long Bytes) Measure(Action frame, int frames)
    {
        // The byte counter is read before the clock starts and again after the elapsed time is
        // taken, so reading it is not timed. It counts this thread only.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) frame();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return (elapsed / frames, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place, so the order of the rounds is lost; call it once the
        // rounds are complete. For 30 values the result is index 15, the upper of the two middle
        // ones.
        values.Sort();
        return values[values.Count / 2];
    }
}
