/*
 * Writes the header fields in their fixed order and then the samples; BinaryWriter stores numbers
 * little-endian, as WAV requires.
 */
namespace FourFronts.ContentGen.Audio;

/// <summary>Writes 16-bit PCM WAV files (mono, 44.1 kHz) with nothing but the format and data chunks.</summary>
internal static class WavFile
{
    public static void Write(string path, float[] samples, int rate = Synth.Rate)
    {
        using var file = File.Create(path);
        using var w = new BinaryWriter(file);
        var dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // Counts all bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // header, plus the samples.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples) w.Write(ToPcm(s));
    }

    /// <summary>
    /// Clamping first keeps overshoot from wrapping round to the opposite sign.
    /// </summary>
    public static short ToPcm(float s) => (short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f);
}
