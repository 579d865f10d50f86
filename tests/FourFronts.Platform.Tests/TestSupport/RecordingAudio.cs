/*
 * Acts as a silent audio backend that notes calls in the order they arrive, so a test can compare
 * the list. In the loop and music lines, "+" marks a start, "~" a volume change and "-" a stop.
 */
using FourFronts.Platform.Audio;

namespace FourFronts.Platform.Tests.TestSupport;

/// <summary>Writes every call to the sound device as a line ("loop+ 1 Sounds/Tank 0.5").</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    private int _next;

    public List<string> Calls { get; } = [];

    public void PlayOneShot(string clipPath, float volume) => Calls.Add($"shot {clipPath} {volume}");

    public int StartLoop(string clipPath, float volume)
    {
        // Incremented while the line is built, so the logged handle and the returned one agree;
        // the first is 1.
        Calls.Add($"loop+ {++_next} {clipPath} {volume}");
        return _next;
    }

    public void SetLoopVolume(int handle, float volume) => Calls.Add($"loop~ {handle} {volume}");

    public void StopLoop(int handle) => Calls.Add($"loop- {handle}");

    public void PlayMusic(string clipPath, float volume, bool loop) => Calls.Add($"music {clipPath} {volume} {loop}");

    public void SetMusicVolume(float volume) => Calls.Add($"music~ {volume}");

    public void StopMusic() => Calls.Add("music-");
}
