using FourFronts.Platform.Audio;

namespace FourFronts.Platform.Tests.TestSupport;

/// <summary>An engine with the headless kit's services, a temporary content folder and component errors rethrown.</summary>
internal static class TestEngine
{
    /// <summary>The moment the engine's clock shows.</summary>
    public static readonly DateTime Now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public static Engine Create(int seed = 1, string? contentRoot = null, IAudioBackend? audio = null, ListLog? log = null)
    {
        var engine = new Engine(HeadlessServices.Create(contentRoot ?? Path.GetTempPath(), Path.GetTempPath(), seed) with
        {
            Clock = new FixedClock(Now),
            Log = log ?? new ListLog(),
            Audio = audio ?? new NullAudioBackend(),
        })
        {
            RethrowComponentErrors = true
        };
        return engine;
    }
}
