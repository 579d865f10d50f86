using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Audio;

/// <summary>
/// A voice on an object. <see cref="PlayOneShot"/> fires overlapping effects;
/// <see cref="Play"/> starts <see cref="Clip"/> as a loop (when <see cref="Loop"/>) or as
/// the music track (when <see cref="IsMusic"/>). Muting silences the voice without
/// stopping it; deactivating the object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _mute;
    private int _loopHandle;
    private bool _musicPlaying;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Plays through the host's music channel (one track at a time) instead of a loop voice.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Starts playing each time the object becomes active (an engine noise that plays while its object is active).</summary>
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            PushVolume();
        }
    }

    /// <summary>True while the loop or the music track started by <see cref="Play"/> runs.</summary>
    public bool IsPlaying => _loopHandle != 0 || _musicPlaying;

    private float Audible => _mute ? 0f : _volume;

    private IAudioBackend Backend => SceneObject.Engine.Audio.Backend;

    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        Stop();
        if (IsMusic)
        {
            Backend.PlayMusic(Clip.Path, Audible, Loop);
            _musicPlaying = true;
        }
        else if (Loop)
        {
            _loopHandle = Backend.StartLoop(Clip.Path, Audible);
            SceneObject.Engine.Audio.LoopStarted(this);
        }
        else
        {
            Backend.PlayOneShot(Clip.Path, Audible);
        }
    }

    public void Stop()
    {
        if (_loopHandle != 0)
        {
            Backend.StopLoop(_loopHandle);
            _loopHandle = 0;
            SceneObject.Engine.Audio.LoopStopped(this);
        }

        if (_musicPlaying)
        {
            Backend.StopMusic();
            _musicPlaying = false;
        }
    }

    /// <summary>Plays a clip once over whatever else plays; silent while muted.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || _mute || !IsActiveAndEnabled) return;
        Backend.PlayOneShot(clip.Path, _volume * Math.Clamp(volumeScale, 0f, 1f));
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    private void PushVolume()
    {
        if (_loopHandle != 0) Backend.SetLoopVolume(_loopHandle, Audible);
        if (_musicPlaying) Backend.SetMusicVolume(Audible);
    }
}
