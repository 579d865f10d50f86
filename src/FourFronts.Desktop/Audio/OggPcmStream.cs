using NVorbis;

namespace FourFronts.Desktop.Audio;

/// <summary>
/// An OGG Vorbis file as 16-bit little-endian PCM, read buffer by buffer. A looping
/// stream goes back to its first sample in the middle of a buffer, so the seam between
/// the end and the start is sample-exact. The track ends where the file says it ends
/// (its last granule position): the decoder can hand out a few hundred padding samples
/// beyond that, which would put a click into every loop.
/// </summary>
internal sealed class OggPcmStream : IDisposable
{
    private readonly VorbisReader _reader;
    private readonly bool _loop;
    private readonly long _length;
    private float[] _samples = [];
    private long _played;

    public OggPcmStream(string file, bool loop)
    {
        _reader = new VorbisReader(file);
        _loop = loop;
        _length = _reader.TotalSamples;
    }

    public int Channels => _reader.Channels;

    public int SampleRate => _reader.SampleRate;

    /// <summary>True once a stream that does not loop has given its last sample.</summary>
    public bool Ended { get; private set; }

    /// <summary>Fills <paramref name="pcm"/> (two bytes a sample, whole frames) and returns the bytes written; fewer only at the end.</summary>
    public int Read(byte[] pcm)
    {
        var wanted = pcm.Length / 2 / Channels * Channels;
        if (_samples.Length < wanted) _samples = new float[wanted];
        var filled = 0;
        while (filled < wanted && !Ended)
        {
            var room = wanted - filled;
            if (_length > 0) room = (int)Math.Min(room, (_length - _played) * Channels);
            var read = room > 0 ? _reader.ReadSamples(_samples, filled, room) : 0;
            filled += read;
            _played += read / Channels;
            if (read > 0) continue;
            // An empty file would loop forever without ever producing a sample.
            if (!_loop || _played == 0) Ended = true;
            else Restart();
        }

        for (var i = 0; i < filled; i++)
        {
            var sample = (short)(Math.Clamp(_samples[i], -1f, 1f) * short.MaxValue);
            pcm[i * 2] = (byte)sample;
            pcm[i * 2 + 1] = (byte)(sample >> 8);
        }

        return filled * 2;
    }

    private void Restart()
    {
        _reader.SamplePosition = 0;
        _played = 0;
    }

    public void Dispose() => _reader.Dispose();
}
