using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// The game's emblem for the window, the task bar and the application menu: the logo's
/// shield in the four fronts' colours with its gold star, filling the square. Drawn afresh
/// at every size, with outlines that never get thinner than about a pixel, so the small
/// sizes stay crisp instead of being a blurred copy of the big one.
/// </summary>
internal static class Emblem
{
    /// <summary>The size the drawing is laid out in; every other size is a scaled canvas.</summary>
    private const float Design = 512f;

    public static SKBitmap Draw(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var scale = size / Design;
        canvas.Scale(scale);
        // Outline widths in design units: 10 at 512 px, and at least 1.2 pixels at any size.
        var outline = Math.Max(10f, 1.2f / scale);
        Paint(canvas, outline, detailed: size >= 48);
        return bitmap;
    }

    private static void Paint(SKCanvas c, float outline, bool detailed)
    {
        using var shield = Shield();
        if (detailed) Shadow(c, shield, 0, 10, 10, 120);

        // Four quarters, one per front: the green fields, the snow, the lava and the desert.
        SKColor[] quarters = [WorldLook.All[0].GroundLow, WorldLook.All[1].Patch, WorldLook.All[2].Accent, WorldLook.All[3].GroundLow];
        c.Save();
        c.ClipPath(shield, SKClipOperation.Intersect, true);
        for (var i = 0; i < 4; i++)
        {
            using var quarter = Solid(quarters[i]);
            c.DrawRect(40 + (i % 2) * 216, 24 + (i / 2) * 220, 216, 220, quarter);
        }

        if (detailed)
        {
            using var cross = Stroke(Shade(Outline, 0.15f), outline * 0.8f);
            c.DrawLine(256, 24, 256, 500, cross);
            c.DrawLine(40, 244, 472, 244, cross);
            Gloss(c, shield, 0.5f, 80);
        }

        c.Restore();

        using (var edge = Stroke(Outline, outline * 1.6f)) c.DrawPath(shield, edge);
        if (detailed)
        {
            using var trim = Stroke(Hex(0xffd23a), outline * 0.9f);
            c.Save();
            c.Scale(0.92f, 0.92f, 256, 250);
            c.DrawPath(shield, trim);
            c.Restore();
        }

        // Small sizes get a bigger star with a thinner edge, or the edge is all one sees.
        using var star = detailed ? Star(256, 226, 150, 64) : Star(256, 236, 190, 84);
        if (detailed) Shadow(c, star, 0, 8, 8, 110);
        Body(c, star, Hex(0xffd23a), detailed ? outline : outline * 0.7f);
    }

    /// <summary>A heater shield: flat top, straight sides, curving to a point at the bottom.</summary>
    private static SKPath Shield()
    {
        using var shield = new SKPathBuilder();
        shield.MoveTo(40, 24);
        shield.LineTo(472, 24);
        shield.LineTo(472, 250);
        shield.QuadTo(472, 420, 256, 500);
        shield.QuadTo(40, 420, 40, 250);
        shield.Close();
        return shield.Detach();
    }
}
