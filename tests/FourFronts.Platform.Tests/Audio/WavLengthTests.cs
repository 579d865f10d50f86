/*
 * Writes small WAV files byte by byte and checks the length in seconds that is worked out from
 * them. BinaryWriter stores numbers little-endian, as the format requires. Each test case gets a
 * file with a unique name, and Dispose deletes it.
 */
using System.Text;
using FourFronts.Platform.Audio;

namespace FourFronts.Platform.Tests.Audio;

/// <summary>A clip's length, read from its WAV header.</summary>
public sealed class WavLengthTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), "fourfronts-wav-" + Guid.NewGuid().ToString("N") + ".wav");

    public void Dispose() => File.Delete(_file);

    /// <summary>
    /// Both rows hold 44,100 data bytes at 88,200 bytes per second, which gives 0.5: the first as
    /// 22050 mono frames, the second as 11025 stereo frames at half the rate.
    /// </summary>
    [Theory]
    [InlineData(44100, 1, 22050, false, 0.5f)]
    [InlineData(22050, 2, 11025, true, 0.5f)]
    public void The_length_is_the_data_over_the_byte_rate_whatever_chunks_come_first(int rate, int channels, int frames, bool listChunk, float seconds)
    {
        using (var w = new BinaryWriter(File.Create(_file)))
        {
            var data = frames * channels * 2;
            w.Write("RIFF"u8);
            // 36 counts "WAVE" (4), the fmt chunk (24) and the data header (8); the optional LIST
            // chunk adds 12.
            w.Write(36 + data + (listChunk ? 12 : 0));
            w.Write("WAVE"u8);
            if (listChunk)
            {
                w.Write("LIST"u8);
                w.Write(3);
                w.Write("abc"u8);
                // A chunk of odd size is followed by a pad byte that its size of 3 leaves out. A
                // reader that skips just 3 bytes would miss the start of "fmt ".
                w.Write((byte)0);
            }

            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)channels);
            w.Write(rate);
            w.Write(rate * channels * 2);
            w.Write((short)(channels * 2));
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(data);
            w.Write(new byte[data]);
        }

        Assert.Equal(seconds, WavLength.Seconds(_file), 4);
    }

    [Fact]
    public void A_file_that_is_not_a_wav_or_is_missing_has_no_length()
    {
        File.WriteAllText(_file, "not a sound at all", Encoding.ASCII);
        Assert.Equal(0f, WavLength.Seconds(_file));
        Assert.Equal(0f, WavLength.Seconds(_file + ".missing"));
    }
}
