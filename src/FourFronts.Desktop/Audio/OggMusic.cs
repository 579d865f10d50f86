using Microsoft.Xna.Framework.Audio;

namespace FourFronts.Desktop.Audio;

/// <summary>One music track streamed from OGG into a streaming voice, a few tenths of a second ahead.</summary>
internal sealed class OggMusic : IDisposable
{
    /// <summary>Frames per submitted buffer (about 93 ms at 44.1 kHz).</summary>
    private const int FramesPerBuffer = 4096;

    private const int BuffersAhead = 3;

    private readonly OggPcmStream _stream;
    private readonly DynamicSoundEffectInstance _voice;
    private readonly byte[] _pcm;

    private OggMusic(OggPcmStream stream, float volume)
    {
        _stream = stream;
        var channels = stream.Channels >= 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        _pcm = new byte[FramesPerBuffer * (int)channels * 2];
        _voice = new DynamicSoundEffectInstance(stream.SampleRate, channels) { Volume = volume };
    }

    public static OggMusic Open(string file, bool loop, float volume)
    {
        var stream = new OggPcmStream(file, loop);
        try
        {
            if (stream.Channels is < 1 or > 2) throw new InvalidDataException($"{Path.GetFileName(file)} has {stream.Channels} channels; music must be mono or stereo");
            var music = new OggMusic(stream, volume);
            music.Pump();
            music._voice.Play();
            return music;
        }
        catch
        {
            stream.Dispose();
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
        while (!_stream.Ended && _voice.PendingBufferCount < BuffersAhead)
        {
            var bytes = _stream.Read(_pcm);
            if (bytes > 0) _voice.SubmitBuffer(_pcm, 0, bytes);
        }
    }

    public void Dispose()
    {
        // The file is closed even when a lost device refuses to stop the voice.
        try
        {
            _voice.Stop();
            _voice.Dispose();
        }
        finally
        {
            _stream.Dispose();
        }
    }
}
