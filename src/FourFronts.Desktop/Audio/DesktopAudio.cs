using FourFronts.Platform.Audio;
using FourFronts.Platform.Os;
using Microsoft.Xna.Framework.Audio;

namespace FourFronts.Desktop.Audio;

/// <summary>
/// The sound card: WAV effects that overlap freely, looping voices for engine noises,
/// and streamed OGG music. On a machine without a sound device every call is quietly
/// ignored after one line in the log, so the game plays on in silence. A clip that is
/// missing or unreadable is reported once and then skipped.
/// </summary>
internal sealed class DesktopAudio : IAudioBackend, IDisposable
{
    private readonly string _contentRoot;
    private readonly ILog _log;
    private readonly Dictionary<string, SoundEffect?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SoundEffectInstance> _loops = [];
    private readonly HashSet<string> _missingMusic = new(StringComparer.Ordinal);
    private OggMusic? _music;
    private bool _holdingMusic;
    private (string Path, float Volume, bool Loop)? _heldMusic;
    private int _nextHandle;

    public DesktopAudio(string contentRoot, ILog log)
    {
        _contentRoot = contentRoot;
        _log = log;
        try
        {
            // The device opens on the first audio call; make it now so a missing card is known at start.
            SoundEffect.MasterVolume = 1f;
        }
        catch (Exception e) when (Handled(e))
        {
        }
    }

    /// <summary>True once the machine turned out to have no usable sound device.</summary>
    public bool IsSilent { get; private set; }

    public void PlayOneShot(string clipPath, float volume)
    {
        if (IsSilent || volume <= 0f) return;
        try
        {
            Clip(clipPath)?.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);
        }
        catch (Exception e) when (Handled(e))
        {
        }
    }

    public int StartLoop(string clipPath, float volume)
    {
        var handle = ++_nextHandle;
        if (IsSilent) return handle;
        try
        {
            if (Clip(clipPath) is not { } clip) return handle;
            var voice = clip.CreateInstance();
            voice.IsLooped = true;
            voice.Volume = Math.Clamp(volume, 0f, 1f);
            voice.Play();
            _loops[handle] = voice;
        }
        catch (Exception e) when (Handled(e))
        {
        }

        return handle;
    }

    public void SetLoopVolume(int handle, float volume)
    {
        if (!_loops.TryGetValue(handle, out var voice)) return;
        try
        {
            voice.Volume = Math.Clamp(volume, 0f, 1f);
        }
        catch (Exception e) when (Handled(e))
        {
        }
    }

    public void StopLoop(int handle)
    {
        if (!_loops.Remove(handle, out var voice)) return;
        try
        {
            voice.Stop();
            voice.Dispose();
        }
        catch (Exception e) when (Handled(e))
        {
        }
    }

    public void PlayMusic(string clipPath, float volume, bool loop)
    {
        StopMusic();
        if (IsSilent) return;
        if (_holdingMusic)
        {
            _heldMusic = (clipPath, volume, loop);
            return;
        }

        var file = Path.Combine(_contentRoot, clipPath + ".ogg");
        if (!File.Exists(file))
        {
            if (_missingMusic.Add(clipPath)) ReportMissing(clipPath, file);
            return;
        }

        try
        {
            _music = OggMusic.Open(file, loop, Math.Clamp(volume, 0f, 1f));
        }
        catch (Exception e) when (Handled(e))
        {
        }
    }

    /// <summary>
    /// Music asked for from now on waits for <see cref="ReleaseMusic"/>: opening the stream and
    /// its decoder costs the first frame several megabytes and milliseconds it does not need.
    /// </summary>
    public void HoldMusic() => _holdingMusic = true;

    /// <summary>Starts the music asked for while held, if any; later requests play at once.</summary>
    public void ReleaseMusic()
    {
        if (!_holdingMusic) return;
        _holdingMusic = false;
        if (_heldMusic is not { } held) return;
        _heldMusic = null;
        PlayMusic(held.Path, held.Volume, held.Loop);
    }

    public void SetMusicVolume(float volume)
    {
        if (_heldMusic is { } held) _heldMusic = held with { Volume = volume };
        if (_music is not { } music) return;
        try
        {
            music.Volume = volume;
        }
        catch (Exception e) when (Handled(e))
        {
        }
    }

    public void StopMusic()
    {
        _heldMusic = null;
        var music = _music;
        _music = null;
        try
        {
            music?.Dispose();
        }
        catch (Exception e) when (Handled(e))
        {
        }
    }

    /// <summary>Feeds the music stream; called once per drawn frame.</summary>
    public void Update()
    {
        try
        {
            _music?.Pump();
        }
        catch (Exception e) when (Handled(e))
        {
            StopMusic();
        }
    }

    private SoundEffect? Clip(string clipPath)
    {
        if (_clips.TryGetValue(clipPath, out var clip)) return clip;
        var file = Path.Combine(_contentRoot, clipPath + ".wav");
        // Remember a failure too, so a broken clip is reported once, not on every play.
        _clips[clipPath] = null;
        if (!File.Exists(file))
        {
            ReportMissing(clipPath, file);
            return null;
        }

        clip = SoundEffect.FromFile(file);
        _clips[clipPath] = clip;
        return clip;
    }

    private void ReportMissing(string clipPath, string file) =>
        _log.Write($"Audio: no sound file for {clipPath} ({Path.GetFileName(file)})");

    /// <summary>Decides which audio failures the game shrugs off; anything else is a real fault and propagates.</summary>
    private bool Handled(Exception e)
    {
        switch (e)
        {
            case NoAudioHardwareException:
            case TypeInitializationException { InnerException: NoAudioHardwareException or DllNotFoundException }:
            case DllNotFoundException:
                GoSilent();
                return true;
            case InstancePlayLimitException:
                // Too many sounds at once: this one is dropped, as a busy mixer would.
                return true;
            case InvalidOperationException or IOException or ArgumentException or InvalidDataException or NotSupportedException:
                _log.Write($"Audio: {e.Message}");
                return true;
            default:
                return false;
        }
    }

    /// <remarks>
    /// Runs inside an exception filter, where a second exception would be swallowed and let
    /// the first one through; so every release here is guarded. The music is closed too,
    /// or its file would stay open for the rest of the run.
    /// </remarks>
    private void GoSilent()
    {
        if (IsSilent) return;
        IsSilent = true;
        _log.Write("Audio: no sound device found; the game runs without sound");
        foreach (var voice in _loops.Values) Release(voice);
        _loops.Clear();
        var music = _music;
        _music = null;
        Release(music);
    }

    private static void Release(IDisposable? voice)
    {
        try
        {
            voice?.Dispose();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or ObjectDisposedException)
        {
            // The device is gone already; there is nothing left to stop.
        }
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var voice in _loops.Values) voice.Dispose();
        _loops.Clear();
        foreach (var clip in _clips.Values) clip?.Dispose();
        _clips.Clear();
    }
}
