using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;

namespace FourFronts.Bench;

/// <summary>
/// <c>dotnet run -c Release --project bench/FourFronts.Bench -- gpu</c>: renderer and
/// whole-frame figures through the offscreen graphics device.
/// <c>... -- mix OUT.wav</c>: the sound of a busy minute, summed as the game plays it.
/// <c>... -- fill-game WxH SECONDS [QUADS-FILE]</c>: the game's window drawing as fast as it can (see bench/fill.sh).
/// <c>... -- journal</c>: a level's journal in bytes per minute, and what recording allocates per step.
/// <c>... -- crowd [sizes]</c>: the forced crowd of a real level, step and draw list apart, bytes per frame.
/// <c>... -- --filter '*'</c>: the engine's frame cost under the benchmark runner, in
/// this process.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["mix", ..])
        {
            MixHarness.Run(args, Console.Out);
            return;
        }

        if (args is ["crowd", .. var sizes])
        {
            Crowd.CrowdBenchmark.Run(Console.Out, sizes);
            return;
        }

        if (args is ["fill-game", .. var fill])
        {
            Environment.ExitCode = Fill.FillGame.Run(fill, Console.Out);
            return;
        }

        if (args is ["journal", ..])
        {
            Journal.JournalBenchmark.Run(Console.Out);
            return;
        }

        if (args is ["gpu", ..])
        {
            GpuHarness.Run(Console.Out);
            return;
        }

        var config = DefaultConfig.Instance
            .AddJob(Job.Default.WithToolchain(InProcessNoEmitToolchain.Instance))
            .AddDiagnoser(MemoryDiagnoser.Default)
            .WithOptions(ConfigOptions.DisableOptimizationsValidator);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
    }
}
