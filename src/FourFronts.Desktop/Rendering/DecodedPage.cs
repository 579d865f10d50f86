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
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        var art = image.Data;
        // the pixels that are not opaque are noted in the same pass
        var opacity = new OpacityMap(image.Width, image.Height);
        for (int y = 0, i = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++, i += 4)
            {
                // the same rounding as the framework's own premultiplying loader
                var a = art[i + 3];
                if (a == 255) continue;
                opacity.MarkTranslucent(x, y);
                art[i] = (byte)(art[i] * a / 255);
                art[i + 1] = (byte)(art[i + 1] * a / 255);
                art[i + 2] = (byte)(art[i + 2] * a / 255);
            }
        }

        var width = Math.Max(image.Width, whiteBlock);
        var below = new byte[width * (gap + whiteBlock) * 4];
        for (var y = gap; y < gap + whiteBlock; y++) below.AsSpan(y * width * 4, whiteBlock * 4).Fill(0xFF);
        return new DecodedPage(art, below, opacity, width, image.Width, image.Height, gap + whiteBlock);
    }
}
