namespace FourFronts.Platform.Audio;

/// <summary>A sound by its content path ("Sounds/ClickNext"); the host finds the .wav or .ogg behind it.</summary>
public sealed class AudioClip
{
    public AudioClip(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
    }

    public string Path { get; }

    /// <summary>How long the clip plays, in seconds; 0 when not known (a stream, or a clip made in code).</summary>
    public float Seconds { get; init; }

    /// <summary>The last part of the path ("ClickNext").</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public override string ToString() => Path;
}
