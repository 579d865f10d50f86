using FourFronts.Platform.Os;

namespace FourFronts.Bench;

/// <summary>Benchmarks measure drawing, not logging.</summary>
internal sealed class SilentLog : ILog
{
    public void Write(string message)
    {
    }
}
