using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace FourFronts.Desktop.Audio;

/// <summary>
/// One music track streamed from OGG: decoded a few tenths of a second ahead into a
/// streaming voice. A looping track jumps back to its first sample inside the same
/// buffer, so the seam is inaudible.
/// </summary>
internal sealed class OggMusic : IDisposable
{
    /// <summary>Frames per submitted buffer (about 93 ms at 44.1 kHz).</summary>
    private const int FramesPerBuffer = 4096;

    private const int BuffersAhead = 3;

    private readonly VorbisReader _reader;
    private readonly DynamicSoundEffectInstance _voice;
    private readonly bool _loop;
    private readonly float[] _samples;
    private readonly byte[] _pcm;
    private bool _ended;

    private OggMusic(VorbisReader reader, bool loop, float volume)
    {
        _reader = reader;
        _loop = loop;
        var channels = reader.Channels >= 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        _samples = new float[FramesPerBuffer * (int)channels];
        _pcm = new byte[_samples.Length * 2];
        _voice = new DynamicSoundEffectInstance(reader.SampleRate, channels) { Volume = volume };
    }

    public static OggMusic Open(string file, bool loop, float volume)
    {
        var reader = new VorbisReader(file);
        try
        {
            var music = new OggMusic(reader, loop, volume);
            music.Pump();
            music._voice.Play();
            return music;
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    public float Volume
    {
        set => _voice.Volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the voice fed; called once per drawn frame.</summary>
    public void Pump()
    {
        while (!_ended && _voice.PendingBufferCount < BuffersAhead) SubmitNext();
    }

    private void SubmitNext()
    {
        var filled = 0;
        while (filled < _samples.Length)
        {
            var read = _reader.ReadSamples(_samples, filled, _samples.Length - filled);
            filled += read;
            if (read > 0) continue;
            if (!_loop || _reader.TotalSamples == 0) break;
            _reader.SamplePosition = 0;
        }

        if (filled == 0)
        {
            _ended = true;
            return;
        }

        for (var i = 0; i < filled; i++)
        {
            var sample = (short)(Math.Clamp(_samples[i], -1f, 1f) * short.MaxValue);
            _pcm[i * 2] = (byte)sample;
            _pcm[i * 2 + 1] = (byte)(sample >> 8);
        }

        _voice.SubmitBuffer(_pcm, 0, filled * 2);
        if (filled < _samples.Length) _ended = true;
    }

    public void Dispose()
    {
        _voice.Stop();
        _voice.Dispose();
        _reader.Dispose();
    }
}
