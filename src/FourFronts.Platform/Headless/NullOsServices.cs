namespace FourFronts.Platform.Headless;

/// <summary>
/// An operating system for runs without a window (tests, the sweep, the bench, the
/// <c>simulate</c> verb): it opens no link and quits nothing, and keeps the frame-rate and
/// screen wishes it is given.
/// </summary>
public sealed class NullOsServices : Os.IOsServices
{
    public NullOsServices(string version = "0.0.0-headless") => Version = version;

    /// <summary>Links asked for, in order, so a test can see what would have been opened.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <summary>How many times the game asked to quit.</summary>
    public int QuitRequests { get; private set; }

    public string Version { get; }

    public int TargetFrameRate { get; set; } = 60;

    public bool KeepScreenAwake { get; set; }

    /// <summary>Whether links "open"; a test sets it false to play a desktop that cannot open them.</summary>
    public bool LinksOpen { get; set; } = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return LinksOpen;
    }

    public void Quit() => QuitRequests++;
}
