/*
 * Checks the PCM bytes that OggPcmStream decodes from one of the game's own music tracks. The
 * expected length comes from NVorbis directly, and the bytes after a loop are compared with those
 * of a second, fresh stream. ReadAll pulls the data through a small buffer, so a track's end can
 * fall in the middle of a read.
 */
using FourFronts.Desktop.Audio;
using FourFronts.Desktop.Hosting;
using NVorbis;

namespace FourFronts.Desktop.Tests.Audio;

public class OggPcmStreamTests
{
    /// <summary>
    /// Sorted by path, because the file system gives no fixed order and the tests should use the
    /// same track each time.
    /// </summary>
    private static readonly string Track = Directory.GetFiles(Path.Combine(HostSetup.ContentRoot, "Music"), "*.ogg").Order().First();

    private static (long Bytes, int Channels) Length()
    {
        using var reader = new VorbisReader(Track);
        // TotalSamples counts per channel and each sample takes 2 bytes, so 1000 samples in stereo
        // make 4000 bytes.
        return (reader.TotalSamples * reader.Channels * 2, reader.Channels);
    }

    /// <summary>Reads <paramref name="total"/> bytes (or until the end) in buffers of an odd size, as the voice asks.</summary>
    private static byte[] ReadAll(OggPcmStream stream, long total)
    {
        var output = new MemoryStream();
        var buffer = new byte[4 * 1000 + 4];
        while (output.Length < total)
        {
            var n = stream.Read(buffer);
            if (n == 0) break;
            // Drops what the last read gave beyond the total, so the output never exceeds it.
            output.Write(buffer, 0, (int)Math.Min(n, total - output.Length));
        }

        return output.ToArray();
    }

    [Fact]
    public void A_track_that_does_not_loop_gives_every_sample_once_then_ends()
    {
        var (bytes, _) = Length();
        using var stream = new OggPcmStream(Track, loop: false);

        // No track reaches this total, so reading stops when Read returns 0.
        var pcm = ReadAll(stream, long.MaxValue);

        Assert.Equal(bytes, pcm.Length);
        Assert.True(stream.Ended);
        Assert.Equal(0, stream.Read(new byte[64]));
    }

    [Fact]
    public void A_looping_track_runs_on_past_its_end_and_starts_over_exactly()
    {
        var (bytes, channels) = Length();
        using var looping = new OggPcmStream(Track, loop: true);
        using var fresh = new OggPcmStream(Track, loop: false);
        // 2048 samples per channel, 8192 bytes in stereo: more than one buffer, so the comparison
        // goes on past the read that crosses the seam.
        var seam = 2048 * channels * 2;

        var pcm = ReadAll(looping, bytes + seam);
        var start = ReadAll(fresh, seam);

        Assert.False(looping.Ended);
        Assert.Equal(bytes + seam, pcm.Length);
        // What follows the last sample is the first samples again.
        Assert.Equal(start, pcm.AsSpan((int)bytes, seam).ToArray());
    }
}
