using FourFronts.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Cuts a UI image into the parts the sprite batch draws: the whole region, the filled
/// part of a bar or dial, or the nine parts of a sliced panel whose corners keep their
/// size while the middle stretches.
/// </summary>
internal static class ImagePieces
{
    /// <summary>Thinnest strip of a radial fill, in canvas pixels.</summary>
    private const float RadialStripPixels = 2f;

    private const int MaxRadialStrips = 48;

    /// <summary>Room any single image needs.</summary>
    public const int MaxPieces = MaxRadialStrips + 3;

    public static int Build(in DrawCommand command, Sprite sprite, Span<ImagePiece> into)
    {
        var width = MathF.Abs(command.Size.X);
        var height = MathF.Abs(command.Size.Y);
        var region = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        if (width <= 0f || height <= 0f || region.Width <= 0 || region.Height <= 0) return 0;

        if (command.Fill != FillMethod.None && command.FillAmount < 1f)
        {
            Span<UnitRect> parts = stackalloc UnitRect[RadialFill.MaxPieces(MaxRadialStrips)];
            var count = FillShape(command, width, height, parts);
            var written = 0;
            for (var i = 0; i < count; i++)
            {
                if (Cut(region, width, height, parts[i], out into[written])) written++;
            }

            return written;
        }

        if (command.Sliced && sprite.Border.IsSliced) return Slice(region, sprite.Border, command.SliceScale, width, height, into);

        into[0] = new ImagePiece { Source = region, X0 = 0f, Y0 = 0f, X1 = width, Y1 = height };
        return 1;
    }

    /// <summary>
    /// The pieces of a plain rectangle (an image without a sprite) drawn with the
    /// <paramref name="white"/> texels: the whole of it, or its filled part. Every texel
    /// of the block is the same white, so each piece may show all of it at any size.
    /// </summary>
    public static int BuildSolid(in DrawCommand command, Rectangle white, Span<ImagePiece> into)
    {
        var width = MathF.Abs(command.Size.X);
        var height = MathF.Abs(command.Size.Y);
        if (width <= 0f || height <= 0f) return 0;
        if (command.Fill == FillMethod.None || command.FillAmount >= 1f)
        {
            into[0] = new ImagePiece { Source = white, X1 = width, Y1 = height };
            return 1;
        }

        Span<UnitRect> parts = stackalloc UnitRect[RadialFill.MaxPieces(MaxRadialStrips)];
        var count = FillShape(command, width, height, parts);
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var part = parts[i];
            if (part.IsEmpty) continue;
            into[written++] = new ImagePiece
            {
                Source = white,
                X0 = part.X0 * width,
                X1 = part.X1 * width,
                Y0 = part.Y0 * height,
                Y1 = part.Y1 * height,
            };
        }

        return written;
    }

    private static int FillShape(in DrawCommand command, float width, float height, Span<UnitRect> into)
    {
        var amount = Math.Clamp(command.FillAmount, 0f, 1f);
        if (amount <= 0f) return 0;
        switch (command.Fill)
        {
            case FillMethod.Horizontal:
                // Origin 0 fills from the left, 1 from the right.
                into[0] = command.FillOrigin == 1 ? new UnitRect(1f - amount, 0f, 1f, 1f) : new UnitRect(0f, 0f, amount, 1f);
                return 1;
            case FillMethod.Vertical:
                // Origin 0 fills from the bottom, 1 from the top.
                into[0] = command.FillOrigin == 1 ? new UnitRect(0f, 0f, 1f, amount) : new UnitRect(0f, 1f - amount, 1f, 1f);
                return 1;
            default:
                var quarter = MathF.Max(width, height) * 0.5f;
                var strips = Math.Clamp((int)(quarter / RadialStripPixels), 4, MaxRadialStrips);
                return RadialFill.Build(amount, command.FillOrigin, command.FillClockwise, strips, into);
        }
    }

    /// <summary>The piece showing <paramref name="part"/> of the region, snapped to whole texels so texels and pixels agree.</summary>
    private static bool Cut(Rectangle region, float width, float height, UnitRect part, out ImagePiece piece)
    {
        var sx0 = (int)MathF.Round(part.X0 * region.Width);
        var sx1 = (int)MathF.Round(part.X1 * region.Width);
        var sy0 = (int)MathF.Round(part.Y0 * region.Height);
        var sy1 = (int)MathF.Round(part.Y1 * region.Height);
        piece = new ImagePiece
        {
            Source = new Rectangle(region.X + sx0, region.Y + sy0, sx1 - sx0, sy1 - sy0),
            X0 = sx0 * width / region.Width,
            X1 = sx1 * width / region.Width,
            Y0 = sy0 * height / region.Height,
            Y1 = sy1 * height / region.Height,
        };
        return sx1 > sx0 && sy1 > sy0;
    }

    private static int Slice(Rectangle region, SpriteBorder border, float sliceScale, float width, float height, Span<ImagePiece> into)
    {
        var scale = sliceScale > 0f ? sliceScale : 1f;
        Span<int> sx = [0, border.Left, region.Width - border.Right, region.Width];
        Span<int> sy = [0, border.Top, region.Height - border.Bottom, region.Height];
        Span<float> dx = stackalloc float[4];
        Span<float> dy = stackalloc float[4];
        Edges(border.Left * scale, border.Right * scale, width, dx);
        Edges(border.Top * scale, border.Bottom * scale, height, dy);

        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new Rectangle(region.X + sx[column], region.Y + sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                if (source.Width <= 0 || source.Height <= 0 || dx[column + 1] <= dx[column] || dy[row + 1] <= dy[row]) continue;
                into[count++] = new ImagePiece { Source = source, X0 = dx[column], X1 = dx[column + 1], Y0 = dy[row], Y1 = dy[row + 1] };
            }
        }

        return count;
    }

    /// <summary>Border edges along one side; borders wider than the image shrink together.</summary>
    private static void Edges(float first, float last, float size, Span<float> into)
    {
        var borders = first + last;
        if (borders > size && borders > 0f)
        {
            first *= size / borders;
            last *= size / borders;
        }

        into[0] = 0f;
        into[1] = first;
        into[2] = size - last;
        into[3] = size;
    }
}
