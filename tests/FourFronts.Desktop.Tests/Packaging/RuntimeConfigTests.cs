using System.Text.Json;

namespace FourFronts.Desktop.Tests.Packaging;

/// <summary>The switches the built game starts with, as its runtime configuration carries them into every archive.</summary>
public sealed class RuntimeConfigTests
{
    [Fact]
    public void The_game_starts_with_the_serializers_reflection_off_and_needs_no_dynamic_code_switch()
    {
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "FourFronts.runtimeconfig.json")));
        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");

        Assert.False(properties.GetProperty("System.Text.Json.JsonSerializer.IsReflectionEnabledByDefault").GetBoolean());
        // Nothing the game does emits code, so it runs with the runtime's defaults otherwise.
        Assert.False(properties.TryGetProperty("System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported", out _));
    }
}
