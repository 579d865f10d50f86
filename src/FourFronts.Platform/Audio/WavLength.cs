#pragma warning disable RS0030 // assets: a sound clip's length is read from its own file's header
using System.Buffers.Binary;

namespace FourFronts.Platform.Audio;

/// <summary>How long a WAV file plays, read from its header alone (the data chunk's size over the byte rate).</summary>
public static class WavLength
{
    /// <summary>Seconds of sound in the file, or 0 when it is not a WAV file this can read.</summary>
    public static float Seconds(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            Span<byte> header = stackalloc byte[12];
            if (stream.Read(header) != 12 || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8)) return 0f;
            var byteRate = 0;
            Span<byte> chunk = stackalloc byte[8];
            Span<byte> format = stackalloc byte[16];
            while (stream.Read(chunk) == 8)
            {
                var size = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                if (size < 0) return 0f;
                if (chunk[..4].SequenceEqual("fmt "u8) && size >= 16)
                {
                    if (stream.Read(format) != 16) return 0f;
                    byteRate = BinaryPrimitives.ReadInt32LittleEndian(format[8..]);
                    stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
                }
                else if (chunk[..4].SequenceEqual("data"u8))
                {
                    return byteRate > 0 ? size / (float)byteRate : 0f;
                }
                else
                {
                    stream.Seek(size + (size & 1), SeekOrigin.Current);
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return 0f;
    }
}
