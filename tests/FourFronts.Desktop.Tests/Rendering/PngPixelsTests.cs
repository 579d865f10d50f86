/*
 * Compares PngPixels with the general decoder on shipped pictures and on tiny PNGs built in
 * memory. TryDecode has three outcomes, each tested here: true with pixels, false for a kind of
 * picture it leaves alone, and InvalidDataException for a damaged file. The Rgba helper writes the
 * small files, using Paeth for filter 4 and Chunk for the file's framing; some tests then alter
 * single header bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using FourFronts.Desktop.Hosting;
using FourFronts.Desktop.Rendering;
using StbImageSharp;

namespace FourFronts.Desktop.Tests.Rendering;

/// <summary>The fast page reader gives the general decoder's very pixels, or leaves the file to it.</summary>
public sealed class PngPixelsTests
{
    /// <summary>Every picture the game ships: together their rows use all five filters.</summary>
    public static TheoryData<string> ShippedPictures => [.. Directory.GetFiles(HostSetup.ContentRoot, "*.png", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(HostSetup.ContentRoot, f)).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(ShippedPictures))]
    public void A_shipped_picture_reads_to_the_general_decoders_bytes(string picture)
    {
        var png = File.ReadAllBytes(Path.Combine(HostSetup.ContentRoot, picture));
        var general = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);

        // True is required, because a false result would only mean the picture was handed on, with
        // nothing compared.
        Assert.True(PngPixels.TryDecode(png, out var rgba, out var width, out var height), "the game's own kind of page was left to the general decoder");

        Assert.Equal((general.Width, general.Height), (width, height));
        Assert.True(general.Data.AsSpan().SequenceEqual(rgba), $"{picture}: the pixels differ from the general decoder's");
    }

    [Fact]
    public void Every_filter_is_undone_across_several_image_data_chunks()
    {
        // a row of each filter, twice, with values that wrap around and make Paeth choose each neighbour
        var rows = Enumerable.Range(0, 10).Select(y => Enumerable.Range(0, 5 * 4).Select(i => (byte)((i * 53 + y * 97) ^ (i * y))).ToArray()).ToArray();
        // Rows 0 to 4 use filters 0 to 4 and rows 5 to 9 repeat them. Chunks of 7 bytes cut the
        // compressed stream at arbitrary places, so the reader has to join them.
        var png = Rgba(rows, 5, y => (byte)(y % 5), chunkBytes: 7);

        Assert.True(PngPixels.TryDecode(png, out var rgba, out _, out _));

        Assert.Equal(rows.SelectMany(r => r).ToArray(), rgba);
        // Agreement with the general decoder also shows that the helper wrote a valid file, not
        // one that merely suits PngPixels.
        Assert.Equal(ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha).Data, rgba);
    }

    /// <summary>
    /// The header's data starts at byte 16, after the 8-byte signature, the length and the type. So
    /// 24 is the bit depth, 25 the colour type and 28 the interlace method.
    /// </summary>
    [Theory]
    [InlineData(25, 2, "RGB without alpha")]
    [InlineData(24, 16, "16 bits a channel")]
    [InlineData(28, 1, "interlaced")]
    public void Another_kind_of_picture_is_left_to_the_general_decoder(int headerByte, byte value, string kind)
    {
        var png = Rgba([[1, 2, 3, 4, 5, 6, 7, 8]], 2, _ => 0, chunkBytes: 100);
        png[headerByte] = value;

        Assert.False(PngPixels.TryDecode(png, out _, out _, out _), kind);
    }

    [Fact]
    public void A_picture_without_alpha_still_loads_through_the_general_decoder()
    {
        // Read as RGB, the two pixels take six bytes, and the last two are spare. The decoder
        // supplies 255 for the missing alpha.
        var png = Rgba([[10, 20, 30, 40, 50, 60, 0, 0]], 2, _ => 0, chunkBytes: 100);
        png[25] = 2;

        var (rgba, width, height) = DecodedPage.Pixels(png);

        Assert.Equal((2, 1), (width, height));
        Assert.Equal([10, 20, 30, 255, 40, 50, 60, 255], rgba);
    }

    [Fact]
    public void A_damaged_page_is_refused_not_read_as_something_else()
    {
        var rows = new[] { new byte[8], new byte[8], new byte[8] };
        var whole = Rgba(rows, 2, _ => 0, chunkBytes: 100);
        // The closing IEND chunk is 12 bytes: length, type, no data and check sum.
        var noEnd = whole[..^12];
        var cutData = Rgba(rows[..2], 2, _ => 0, chunkBytes: 100);
        // The offset skips the signature, the chunk's length and type, and the width, landing on
        // the height.
        BinaryPrimitives.WriteUInt32BigEndian(cutData.AsSpan(8 + 8 + 4), 3); // says three rows, holds two
        var badFilter = Rgba(rows, 2, y => y == 1 ? (byte)9 : (byte)0, chunkBytes: 100);

        // Damage must throw: returning false would pass the file on to the general decoder as
        // merely another kind.
        Assert.Throws<InvalidDataException>(() => PngPixels.TryDecode(noEnd, out _, out _, out _));
        Assert.Contains("ends at row 2 of 3", Assert.Throws<InvalidDataException>(() => PngPixels.TryDecode(cutData, out _, out _, out _)).Message, StringComparison.Ordinal);
        Assert.Contains("unknown filter 9", Assert.Throws<InvalidDataException>(() => PngPixels.TryDecode(badFilter, out _, out _, out _)).Message, StringComparison.Ordinal);
    }

    /// <summary>An 8-bit RGBA PNG of <paramref name="rows"/>, each filtered as <paramref name="filterOf"/> says, its data split into chunks.</summary>
    private static byte[] Rgba(byte[][] rows, int width, Func<int, byte> filterOf, int chunkBytes)
    {
        var raw = new MemoryStream();
        // PNG treats the row above the first one as zeros.
        var above = new byte[width * 4];
        for (var y = 0; y < rows.Length; y++)
        {
            var filter = filterOf(y);
            raw.WriteByte(filter);
            for (var i = 0; i < rows[y].Length; i++)
            {
                // Neighbours are the same channel one pixel away, hence 4 bytes back; left of the
                // first pixel counts as 0.
                int left = i >= 4 ? rows[y][i - 4] : 0, up = above[i], upLeft = i >= 4 ? above[i - 4] : 0;
                var predicted = filter switch { 1 => left, 2 => up, 3 => (left + up) / 2, 4 => Paeth(left, up, upLeft), _ => 0 };
                // The cast keeps the difference modulo 256: 3 minus a predicted 250 is stored as
                // 9, and the reader's addition wraps back to 3.
                raw.WriteByte((byte)(rows[y][i] - predicted));
            }

            // Prediction uses the plain bytes of the row above, not its filtered ones.
            above = rows[y];
        }

        var deflated = new MemoryStream();
        // The compressor must be disposed before the bytes are taken, since that writes the end of
        // the stream.
        using (var z = new ZLibStream(deflated, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)rows.Length);
        header[8] = 8;
        // Colour type 6 is RGBA; the three header bytes after it stay 0, which includes no
        // interlacing.
        header[9] = 6;
        Chunk(png, "IHDR", header);
        foreach (var part in deflated.ToArray().Chunk(chunkBytes)) Chunk(png, "IDAT", part);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 10
    /// the estimate is 20, so b is chosen. The tie order must match the reader's or the pixels
    /// drift.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>A chunk with its check sum left zero: neither decoder reads it.</summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        // The length is big-endian and counts the data alone, without type or check sum.
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        png.Write(length);
        png.Write(System.Text.Encoding.ASCII.GetBytes(type));
        png.Write(data);
        png.Write(new byte[4]);
    }
}
