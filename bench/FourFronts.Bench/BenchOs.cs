using FourFronts.Platform.Os;

namespace FourFronts.Bench;

/// <summary>An operating system that opens nothing and quits nothing.</summary>
internal sealed class BenchOs : IOsServices
{
    public void OpenUrl(string url)
    {
    }

    public void Quit()
    {
    }

    public string Version => "bench";

    public int TargetFrameRate { get; set; } = 60;

    public bool KeepScreenAwake { get; set; }
}
