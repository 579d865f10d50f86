/*
 * Reads only the fixed start of a PNG, so its size and pixel format can be checked without
 * decoding the picture.
 */
using System.Buffers.Binary;

namespace FourFronts.Game.Tests.Content;

/// <summary>The size and colour type of a PNG, read from its signature and IHDR chunk.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColourType)
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static PngHeader Read(string path)
    {
        // 26 bytes reach the colour type: signature 8, chunk length 4, chunk name 4, width 4,
        // height 4, depth 1, colour type 1. ReadExactly throws on a shorter file.
        var head = new byte[26];
        using (var file = File.OpenRead(path))
            file.ReadExactly(head);
        if (!head.AsSpan(0, 8).SequenceEqual(Signature) || !head.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            throw new InvalidDataException($"{path} is not a PNG");
        return new PngHeader(
            BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)),
            BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)),
            head[24],
            head[25]);
    }
}
