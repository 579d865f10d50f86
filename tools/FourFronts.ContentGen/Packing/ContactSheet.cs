/*
 * Draws a grid of cells under a title, one per picture in the order given, and saves it through
 * AtlasPacker.WritePng. Write works out the grid from the number of pictures, then fills each cell
 * with a Checker, the picture centred on it and the name underneath. It reads the bitmaps of the
 * packed sprites without disposing them, so they must still be alive when it is called.
 */
using FourFronts.ContentGen.Art;
using SkiaSharp;

namespace FourFronts.ContentGen.Packing;

/// <summary>
/// A page per atlas with every picture on a neutral checker and its name below, for
/// judging the art at a glance. Not part of the game's content.
/// </summary>
internal static class ContactSheet
{
    private const int Cell = 220;
    private const int Label = 22;

    public static void Write(string atlasName, IReadOnlyList<PackedSprite> sprites, string path)
    {
        // Favours columns over rows: 10 pictures give sqrt(16) = 4 columns and 3 rows. The lower
        // bound of 1 keeps the division below valid for an empty list, which yields just the
        // 40-pixel title strip.
        var columns = Math.Clamp((int)Math.Ceiling(Math.Sqrt(sprites.Count * 1.6)), 1, 9);
        var rows = (sprites.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * Cell, rows * (Cell + Label) + 40);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x3a, 0x3f, 0x46));
        using var font = new SKFont(Fonts.Body, 14);
        using var title = new SKFont(Fonts.Display, 26);
        using var white = Ink.Solid(SKColors.White);
        canvas.DrawText(atlasName, 10, 30, SKTextAlign.Left, title, white);
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var x = (i % columns) * Cell;
            var y = 40 + (i / columns) * (Cell + Label);
            Checker(canvas, new SKRect(x + 4, y + 4, x + Cell - 4, y + Cell - 4));
            // Pictures are shrunk but never enlarged: a longest side of 416 gives 208 / 416 = 0.5,
            // while one of 100 stays at 1.
            var scale = Math.Min(1f, (Cell - 12f) / Math.Max(s.Def.Width, s.Def.Height));
            var w = s.Def.Width * scale;
            var h = s.Def.Height * scale;
            using var image = SKImage.FromBitmap(s.Bitmap);
            canvas.DrawImage(image, new SKRect(x + (Cell - w) / 2, y + (Cell - h) / 2, x + (Cell + w) / 2, y + (Cell + h) / 2),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            var name = s.Def.Name.Length > 30 ? s.Def.Name[..30] : s.Def.Name;
            canvas.DrawText(name, x + 6, y + Cell + 14, SKTextAlign.Left, font, white);
        }
        AtlasPacker.WritePng(sheet, path);
    }

    private static void Checker(SKCanvas canvas, SKRect area)
    {
        using var light = Ink.Solid(new SKColor(0x8c, 0x93, 0x9c));
        using var dark = Ink.Solid(new SKColor(0x77, 0x7e, 0x88));
        canvas.DrawRect(area, light);
        for (var yy = area.Top; yy < area.Bottom; yy += 16)
        {
            // Odd rows start one 16-pixel square further right, which makes the checker; Math.Min
            // clips the squares at the area's edge.
            for (var xx = area.Left + ((int)((yy - area.Top) / 16) % 2) * 16; xx < area.Right; xx += 32)
                canvas.DrawRect(new SKRect(xx, yy, Math.Min(xx + 16, area.Right), Math.Min(yy + 16, area.Bottom)), dark);
        }
    }
}
