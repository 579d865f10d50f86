using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.Intrinsics;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Decodes the kind of PNG the game's atlas pages are (8 bits a channel, red, green, blue and
/// alpha, not interlaced) straight into one RGBA buffer: the image data inflated by the
/// runtime's zlib, each row unfiltered as it comes. It is a few times faster than the general
/// decoder, and the pages of a level's first frame are most of what a start waits for. PNG is
/// lossless, so the pixels are the ones any decoder gives; another kind of PNG is left to the
/// general decoder.
/// </summary>
internal static class PngPixels
{
    private const int BytesPerPixel = 4;

    /// <summary>Larger pages are left to the general decoder, which has its own limits.</summary>
    private const int MaxSide = 16384;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The pixels of <paramref name="png"/>, R, G, B, A bytes row after row from the top, or
    /// false when it is not a PNG of the kind this reads (nothing is decoded then).
    /// </summary>
    /// <exception cref="InvalidDataException">A PNG of that kind whose data is damaged or cut short.</exception>
    public static bool TryDecode(byte[] png, out byte[] rgba, out int width, out int height)
    {
        ArgumentNullException.ThrowIfNull(png);
        rgba = [];
        width = height = 0;
        if (!ReadHeader(png, out width, out height)) return false;

        rgba = GC.AllocateUninitializedArray<byte>(width * height * BytesPerPixel);
        using var data = new ZLibStream(new MemoryStream(ImageData(png), writable: false), CompressionMode.Decompress);
        var stride = width * BytesPerPixel;
        var filtered = new byte[stride + 1];
        ReadOnlySpan<byte> above = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            try
            {
                data.ReadExactly(filtered);
            }
            catch (EndOfStreamException)
            {
                throw new InvalidDataException($"the image data ends at row {y} of {height}");
            }

            var row = rgba.AsSpan(y * stride, stride);
            filtered.AsSpan(1).CopyTo(row);
            Unfilter(filtered[0], row, above);
            above = row;
        }

        return true;
    }

    /// <summary>The signature and a header this reads; the other chunks are looked at later.</summary>
    private static bool ReadHeader(byte[] png, out int width, out int height)
    {
        width = height = 0;
        const int headerEnd = 8 + 8 + 13;
        if (png.Length < headerEnd || !png.AsSpan(0, 8).SequenceEqual(Signature)) return false;
        var ihdr = png.AsSpan(8);
        if (BinaryPrimitives.ReadUInt32BigEndian(ihdr) != 13 || !ihdr.Slice(4, 4).SequenceEqual("IHDR"u8)) return false;
        var w = BinaryPrimitives.ReadUInt32BigEndian(ihdr[8..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(ihdr[12..]);
        // bit depth 8, colour type 6 (RGBA), deflate, the standard filters, no interlacing
        if (w is 0 or > MaxSide || h is 0 or > MaxSide || !ihdr.Slice(16, 5).SequenceEqual((ReadOnlySpan<byte>)[8, 6, 0, 0, 0])) return false;
        width = (int)w;
        height = (int)h;
        return true;
    }

    /// <summary>The image data chunks, joined, up to the end chunk.</summary>
    private static byte[] ImageData(byte[] png)
    {
        var joined = new MemoryStream();
        var at = 8;
        while (true)
        {
            if (at + 12 > png.Length) throw new InvalidDataException("the file ends before its end chunk");
            var length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            var type = png.AsSpan(at + 4, 4);
            if (length > png.Length - at - 12) throw new InvalidDataException("a chunk runs past the end of the file");
            if (type.SequenceEqual("IEND"u8)) return joined.ToArray();
            if (type.SequenceEqual("IDAT"u8)) joined.Write(png, at + 8, (int)length);
            at += 12 + (int)length;
        }
    }

    /// <summary>Undoes one row's filter in place; <paramref name="above"/> is the row above, already undone (zeros for the first).</summary>
    /// <remarks>
    /// A pixel's four channels are worked on together, in the lanes of one vector: each pixel
    /// depends on the one to its left, so across a row there is nothing else to do at once.
    /// </remarks>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch (filter)
        {
            case 0:
                return;
            case 1:
                Sub(row);
                return;
            case 2:
                Up(row, above);
                return;
            case 3:
                Average(row, above);
                return;
            case 4:
                Paeth(row, above);
                return;
            default:
                throw new InvalidDataException($"a row has the unknown filter {filter}");
        }
    }

    private static void Sub(Span<byte> row)
    {
        var left = Vector128<byte>.Zero;
        for (var i = 0; i < row.Length; i += BytesPerPixel)
        {
            left += Pixel(row, i);
            Store(row, i, left);
        }
    }

    private static void Up(Span<byte> row, ReadOnlySpan<byte> above)
    {
        var i = 0;
        for (; i + Vector128<byte>.Count <= row.Length; i += Vector128<byte>.Count)
            (Vector128.Create(row.Slice(i, Vector128<byte>.Count)) + Vector128.Create(above.Slice(i, Vector128<byte>.Count))).CopyTo(row[i..]);
        for (; i < row.Length; i++) row[i] += above[i];
    }

    private static void Average(Span<byte> row, ReadOnlySpan<byte> above)
    {
        var left = Vector128<ushort>.Zero;
        for (var i = 0; i < row.Length; i += BytesPerPixel)
        {
            left = (Wide(row, i) + ((left + Wide(above, i)) >>> 1)) & LowByte;
            Store(row, i, left);
        }
    }

    /// <summary>The nearest of left, up and up-left to left + up − up-left, in that order of preference on a tie.</summary>
    private static void Paeth(Span<byte> row, ReadOnlySpan<byte> above)
    {
        var left = Vector128<short>.Zero;
        var upLeft = Vector128<short>.Zero;
        for (var i = 0; i < row.Length; i += BytesPerPixel)
        {
            var up = Wide(above, i).AsInt16();
            var fromUp = up - upLeft;
            var fromLeft = left - upLeft;
            var pa = Vector128.Abs(fromUp);
            var pb = Vector128.Abs(fromLeft);
            var pc = Vector128.Abs(fromUp + fromLeft);
            var least = Vector128.Min(pa, Vector128.Min(pb, pc));
            var nearest = Vector128.ConditionalSelect(Vector128.Equals(least, pa), left, Vector128.ConditionalSelect(Vector128.Equals(least, pb), up, upLeft));
            left = (Wide(row, i).AsInt16() + nearest) & LowByte.AsInt16();
            Store(row, i, left.AsUInt16());
            upLeft = up;
        }
    }

    private static Vector128<ushort> LowByte => Vector128.Create((ushort)0xFF);

    /// <summary>The pixel at <paramref name="at"/> in the low four lanes.</summary>
    private static Vector128<byte> Pixel(ReadOnlySpan<byte> bytes, int at) =>
        Vector128.CreateScalar(BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..])).AsByte();

    /// <summary>The pixel at <paramref name="at"/>, a channel in each of the low four 16-bit lanes.</summary>
    private static Vector128<ushort> Wide(ReadOnlySpan<byte> bytes, int at) => Vector128.WidenLower(Pixel(bytes, at));

    private static void Store(Span<byte> bytes, int at, Vector128<byte> pixel) =>
        BinaryPrimitives.WriteUInt32LittleEndian(bytes[at..], pixel.AsUInt32().ToScalar());

    private static void Store(Span<byte> bytes, int at, Vector128<ushort> wide) =>
        Store(bytes, at, Vector128.Narrow(wide, wide));
}
