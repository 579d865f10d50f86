namespace FourFronts.Platform.Os;

/// <summary>What the game asks of the operating system.</summary>
public interface IOsServices
{
    /// <summary>Opens a web link or a mailto: address with the desktop's opener (never through a shell).</summary>
    /// <returns>False when the link was refused or the desktop could not open it, so the game can say so.</returns>
    bool OpenUrl(string url);

    /// <summary>Asks the host to close the game at the end of the frame.</summary>
    void Quit();

    /// <summary>The application's version string, e.g. "1.0.0".</summary>
    string Version { get; }

    /// <summary>Frames per second the host should aim for when drawing.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Keep the screen from sleeping while the game runs.</summary>
    bool KeepScreenAwake { get; set; }
}
