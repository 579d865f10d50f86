/*
 * Walks the RIFF chunks of a WAV file, takes the format from "fmt " and converts 16-bit "data" to
 * floats. Samples are decoded only when the bit depth is already known to be 16, so the format
 * chunk has to come first. Other chunks are stepped over, and a file that yields no samples
 * throws.
 */
using System.Buffers.Binary;

namespace FourFronts.Game.Tests.Content;

/// <summary>A PCM WAV file's format and its samples as -1..1, read chunk by chunk.</summary>
internal sealed record WavClip(int Format, int Channels, int SampleRate, int BitsPerSample, float[] Samples)
{
    /// <summary>
    /// Samples holds the channels interleaved: 88200 values in 2 channels at 44100 Hz last one
    /// second.
    /// </summary>
    public double Seconds => Samples.Length / (double)Channels / SampleRate;

    public static WavClip Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{path} is not a WAV file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        float[]? samples = null;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = bytes.AsSpan(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            // The size is capped at what is left of the file, so a cut-off last chunk is read as
            // far as it goes.
            var body = bytes.AsSpan(at + 8, Math.Min(size, bytes.Length - at - 8));
            if (id.SequenceEqual("fmt "u8))
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8) && bits == 16)
            {
                samples = new float[body.Length / 2];
                // Dividing by 32768 maps -32768 to -1 and 16384 to 0.5; the highest value stays
                // just under 1.
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]) / 32768f;
            }
            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        return new WavClip(format, channels, rate, bits, samples ?? throw new InvalidDataException($"{path} has no 16-bit sample data"));
    }
}
