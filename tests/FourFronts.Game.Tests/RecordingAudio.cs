/*
 * Records requested clips and tracks the running loops and current music in memory, so tests can
 * check sound without playing it; volumes are ignored.
 */
using FourFronts.Platform.Audio;

namespace FourFronts.Game.Tests;

/// <summary>An audio backend that keeps what it was asked to play.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    private int _next;

    public List<string> OneShots { get; } = [];

    public Dictionary<int, string> Loops { get; } = [];

    public List<string> MusicStarted { get; } = [];

    public string? Music { get; private set; }

    public void PlayOneShot(string clipPath, float volume) => OneShots.Add(clipPath);

    public int StartLoop(string clipPath, float volume)
    {
        // Counting up before use makes handles start at 1 and keeps a stopped loop's handle from
        // being given out again.
        Loops[++_next] = clipPath;
        return _next;
    }

    public void SetLoopVolume(int handle, float volume) { }

    public void StopLoop(int handle) => Loops.Remove(handle);

    public void PlayMusic(string clipPath, float volume, bool loop)
    {
        Music = clipPath;
        // This history survives StopMusic, which clears just the current track.
        MusicStarted.Add(clipPath);
    }

    public void SetMusicVolume(float volume) { }

    public void StopMusic() => Music = null;
}
