using FourFronts.Platform.Audio;
using FourFronts.Platform.Os;

namespace FourFronts.Platform.Tests.TestSupport;

/// <summary>An engine with fake services, a temporary content folder and component errors rethrown.</summary>
internal static class TestEngine
{
    public static Engine Create(int seed = 1, string? contentRoot = null, IAudioBackend? audio = null, TestLog? log = null)
    {
        var engine = new Engine(new EngineServices
        {
            ContentRoot = contentRoot ?? Path.GetTempPath(),
            DataFolder = Path.GetTempPath(),
            Clock = new FixedClock(),
            Log = log ?? new TestLog(),
            Os = new QuietOs(),
            Audio = audio ?? new NullAudioBackend(),
            Seed = seed,
        })
        {
            RethrowComponentErrors = true
        };
        return engine;
    }

    private sealed class FixedClock : IClock
    {
        public DateTime UtcNow => new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    }

    private sealed class QuietOs : IOsServices
    {
        public void OpenUrl(string url) { }

        public void Quit() { }

        public string Version => "0.0.0-test";

        public int TargetFrameRate { get; set; }

        public bool KeepScreenAwake { get; set; }
    }
}

internal sealed class TestLog : ILog
{
    public List<string> Lines { get; } = [];

    public void Write(string message) => Lines.Add(message);
}
