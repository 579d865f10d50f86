namespace FourFronts.Platform.Audio;

/// <summary>
/// What the host's sound device does for the core. Clip paths are content paths with
/// no extension ("Sounds/ClickNext", "Music/World_1"). A host without a sound device,
/// and every test, uses a backend that only records or ignores the calls.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Fire and forget; overlapping calls overlap.</summary>
    void PlayOneShot(string clipPath, float volume);

    /// <summary>Starts a looping voice and returns its handle (never 0).</summary>
    int StartLoop(string clipPath, float volume);

    void SetLoopVolume(int handle, float volume);

    void StopLoop(int handle);

    /// <summary>Replaces the music track; <paramref name="loop"/> repeats it seamlessly.</summary>
    void PlayMusic(string clipPath, float volume, bool loop);

    void SetMusicVolume(float volume);

    void StopMusic();
}

/// <summary>Silence: used when the machine has no sound device.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private int _next;

    public void PlayOneShot(string clipPath, float volume) { }

    public int StartLoop(string clipPath, float volume) => ++_next;

    public void SetLoopVolume(int handle, float volume) { }

    public void StopLoop(int handle) { }

    public void PlayMusic(string clipPath, float volume, bool loop) { }

    public void SetMusicVolume(float volume) { }

    public void StopMusic() { }
}
