using System.Text.Json;
using FourFronts.Desktop.Tests.Hosting;

namespace FourFronts.Desktop.Tests.Packaging;

/// <summary>
/// The built game emits no code at run time: its runtime configuration (which every archive
/// carries) turns the serializer's reflection and the runtime's emitted invoke stubs off, and
/// a run through the world map, a house ad and a played level compiles no dynamic method.
/// </summary>
public sealed class RuntimeConfigTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-emit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_game_starts_with_the_serializers_reflection_and_dynamic_code_off()
    {
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "FourFronts.runtimeconfig.json")));
        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");

        Assert.False(properties.GetProperty("System.Text.Json.JsonSerializer.IsReflectionEnabledByDefault").GetBoolean());
        Assert.False(properties.GetProperty("System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported").GetBoolean());
    }

    [OffscreenGlFact]
    public void Playing_past_the_world_maps_ad_and_through_a_level_compiles_no_dynamic_method()
    {
        string[][] runs =
        [
            ["--scene", "WorldSelection", "--ads-primary", "ready", "--frames", "400"],
            ["--scene", "Gameplay", "--bot", "greedy", "--frames", "900"],
        ];
        var emitted = new List<string>();
        for (var i = 0; i < runs.Length; i++)
        {
            var jitLog = Path.Combine(_folder, $"jit-{i}.txt");
            var (exitCode, output) = GameProcess.Run(
                new Dictionary<string, string?> { ["DOTNET_JitDisasmSummary"] = "1", ["DOTNET_JitStdOutFile"] = jitLog },
                ["screenshot", Path.Combine(_folder, $"{i}.png"), "--data-dir", Path.Combine(_folder, $"data-{i}"), .. runs[i]]);
            // The picture proves the run went through; the status is left aside, since the JIT's summary
            // file has been seen to trip the C library's free() as the process ends on a loaded machine.
            Assert.True(output.Contains("Wrote ", StringComparison.Ordinal), $"screenshot exited with {exitCode}:\n{output}");
            var compiled = File.ReadAllLines(jitLog);
            Assert.Contains(compiled, line => line.Contains("FourFronts.", StringComparison.Ordinal));
            // The runtime's own marshalling stubs are (dynamicClass) too, but they are not emitted through reflection.
            emitted.AddRange(compiled.Where(line => line.Contains("(dynamicClass):", StringComparison.Ordinal) && !line.Contains(":IL_STUB_", StringComparison.Ordinal)));
        }

        Assert.Empty(emitted);
    }
}
