namespace FourFronts.Platform.Audio;

/// <summary>The engine's link to the host's sound device, and the loops it must stop at the end of a run.</summary>
internal sealed class AudioState
{
    private readonly List<AudioSource> _looping = [];

    public AudioState(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    public void LoopStarted(AudioSource source) => _looping.Add(source);

    public void LoopStopped(AudioSource source) => _looping.Remove(source);

    public void StopAll()
    {
        for (var i = _looping.Count - 1; i >= 0; i--) _looping[i].Stop();
        Backend.StopMusic();
    }
}
