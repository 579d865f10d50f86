using System.Runtime.InteropServices;
using StbImageSharp;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// An atlas page decoded from PNG into RGBA bytes ready to upload: the art with its alpha
/// premultiplied in place, and the strip below it (<c>gap</c> transparent rows, then a
/// block of opaque white at the left), uploaded as a second, small piece.
/// </summary>
internal sealed class DecodedPage
{
    private DecodedPage(byte[] art, byte[] below, OpacityMap opacity, int width, int artWidth, int artHeight, int belowHeight)
    {
        Art = art;
        Opacity = opacity;
        Below = below;
        Width = width;
        ArtWidth = artWidth;
        ArtHeight = artHeight;
        Height = artHeight + belowHeight;
    }

    /// <summary><see cref="ArtWidth"/> × <see cref="ArtHeight"/> pixels, premultiplied.</summary>
    public byte[] Art { get; }

    /// <summary><see cref="Width"/> × (<see cref="Height"/> − <see cref="ArtHeight"/>) pixels under the art.</summary>
    public byte[] Below { get; }

    /// <summary>Which pixels of the art are fully opaque.</summary>
    public OpacityMap Opacity { get; }

    public int Width { get; }

    public int Height { get; }

    public int ArtWidth { get; }

    public int ArtHeight { get; }

    public static DecodedPage From(byte[] png, int gap, int whiteBlock)
    {
        var (art, artWidth, artHeight) = Pixels(png);
        var opacity = new OpacityMap(artWidth, artHeight);
        var pixels = MemoryMarshal.Cast<byte, uint>(art.AsSpan());
        for (var y = 0; y < artHeight; y++) PremultiplyRow(pixels.Slice(y * artWidth, artWidth), y, opacity);

        var width = Math.Max(artWidth, whiteBlock);
        var below = new byte[width * (gap + whiteBlock) * 4];
        for (var y = gap; y < gap + whiteBlock; y++) below.AsSpan(y * width * 4, whiteBlock * 4).Fill(0xFF);
        return new DecodedPage(art, below, opacity, width, artWidth, artHeight, gap + whiteBlock);
    }

    /// <summary>
    /// Premultiplies a row of pixels (R, G, B, A bytes, read as one little-endian number) in
    /// place, noting in the same pass, 64 pixels a word, the ones that are not opaque.
    /// </summary>
    private static void PremultiplyRow(Span<uint> row, int y, OpacityMap opacity)
    {
        for (var word = 0; word * 64 < row.Length; word++)
        {
            var pixels = row.Slice(word * 64, Math.Min(64, row.Length - word * 64));
            var translucent = 0UL;
            for (var x = 0; x < pixels.Length; x++)
            {
                var pixel = pixels[x];
                var a = pixel >> 24;
                if (a == 255) continue;
                translucent |= 1UL << x;
                // the same rounding as the framework's own premultiplying loader
                pixels[x] = a == 0 ? 0 : ((pixel & 0xFF) * a / 255) | (((pixel >> 8) & 0xFF) * a / 255 << 8) | (((pixel >> 16) & 0xFF) * a / 255 << 16) | (a << 24);
            }

            if (translucent != 0) opacity.MarkTranslucent(y, word, translucent);
        }
    }

    /// <summary>RGBA bytes, straight: the game's own kind of page through the fast reader, any other PNG through the general decoder.</summary>
    internal static (byte[] Rgba, int Width, int Height) Pixels(byte[] png)
    {
        if (PngPixels.TryDecode(png, out var rgba, out var width, out var height)) return (rgba, width, height);
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        return (image.Data, image.Width, image.Height);
    }
}
