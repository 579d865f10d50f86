/*
 * Paints one fixed 1920×1080 picture of a popup and saves it as a PNG. Write places everything by
 * pixel rectangles from the top left, back to front, so the order of its calls decides what covers
 * what. Draw finds the bitmap and border of a sprite by name, and Text sets centred lettering on
 * top. Both dictionaries must already hold each name used here, as SpriteStep ensures by filling
 * them from the atlases first; a missing name throws before the PNG is written.
 */
using SkiaSharp;

namespace FourFronts.ContentGen.Packing;

/// <summary>
/// A mock victory popup over the world map, built from the menu kit exactly as the game
/// draws it (nine-sliced panels and buttons stretched to their layout), to judge the kit
/// in use. Written beside the contact sheets; not part of the game's content.
/// </summary>
internal sealed class MenuPreview(IReadOnlyDictionary<string, (SKBitmap Bitmap, float PixelsPerUnit)> sprites, IReadOnlyDictionary<string, int[]> borders)
{
    public void Write(string path)
    {
        using var bitmap = new SKBitmap(1920, 1080);
        using var c = new SKCanvas(bitmap);
        Draw(c, "Map_Background", new SKRect(0, 0, 1920, 1080));
        Draw(c, "Map_World_1", new SKRect(180, 160, 620, 480));
        Draw(c, "Map_World_2", new SKRect(1300, 140, 1740, 460));
        Draw(c, "Map_World_3", new SKRect(220, 620, 660, 940));
        Draw(c, "Map_World_4", new SKRect(1260, 620, 1700, 940));
        // Black at alpha 120 of 255 leaves about 53% of the map's brightness. It must come after
        // the map and before the panel, or it would darken the popup too.
        using (var dim = new SKPaint { Color = new SKColor(0, 0, 0, 120) }) c.DrawRect(0, 0, 1920, 1080, dim);
        Draw(c, "Ui_Panel", new SKRect(510, 190, 1410, 900));
        Draw(c, "Ui_Panel_Header", new SKRect(610, 120, 1310, 260));
        // 960 is the middle of both the panel (510 to 1410) and the header (610 to 1310).
        Text(c, "VICTORY!", 960, 212, 64, Art.Fonts.Display, SKColors.White);
        Draw(c, "Stars_3", new SKRect(780, 290, 1140, 430));
        Draw(c, "Ui_Panel_Inner", new SKRect(600, 460, 1320, 620));
        Draw(c, "Icon_Gem", new SKRect(640, 490, 740, 590));
        Text(c, "+25", 800, 562, 54, Art.Fonts.Body, new SKColor(0x3a, 0x2e, 0x1e));
        Text(c, "LEVEL 12  ·  HARD", 1110, 556, 40, Art.Fonts.Body, new SKColor(0x3a, 0x2e, 0x1e));
        Draw(c, "Ui_Button_Green", new SKRect(600, 690, 900, 800));
        Text(c, "NEXT", 750, 760, 48, Art.Fonts.Display, SKColors.White);
        Draw(c, "Ui_Button_Blue", new SKRect(930, 690, 1130, 800));
        Draw(c, "Icon_Restart", new SKRect(990, 705, 1070, 785));
        Draw(c, "Ui_Button_Red", new SKRect(1160, 690, 1320, 800));
        Draw(c, "Icon_Map", new SKRect(1200, 705, 1280, 785));
        Draw(c, "Ui_Button_Close", new SKRect(1350, 160, 1450, 260));
        Draw(c, "Ui_Board", new SKRect(40, 30, 380, 120));
        Draw(c, "Icon_Gem", new SKRect(58, 43, 122, 107));
        Text(c, "240", 250, 92, 44, Art.Fonts.Body, SKColors.White);
        Draw(c, "Ui_Button_Round_Yellow", new SKRect(1780, 20, 1900, 140));
        Draw(c, "Icon_Settings", new SKRect(1800, 40, 1880, 120));
        AtlasPacker.WritePng(bitmap, path);
    }

    private static void Text(SKCanvas c, string text, float cx, float baseline, float size, SKTypeface face, SKColor colour)
    {
        using var font = new SKFont(face, size);
        // Only white text gets an outline, 14% of its size: 64 gives 8.96 pixels, half of it
        // outside the letter. Width 0 means a hairline in Skia, not nothing, hence the check
        // before the edge is drawn.
        using var edge = new SKPaint { Color = new SKColor(0x22, 0x1c, 0x18), Style = SKPaintStyle.Stroke, StrokeWidth = colour == SKColors.White ? size * 0.14f : 0, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { Color = colour, IsAntialias = true };
        var w = font.MeasureText(text);
        // The edge goes first so that the fill covers the inner half of the stroke and the letters
        // keep their weight.
        if (edge.StrokeWidth > 0) c.DrawText(text, cx - w / 2, baseline, SKTextAlign.Left, font, edge);
        c.DrawText(text, cx - w / 2, baseline, SKTextAlign.Left, font, fill);
    }

    /// <summary>Draws a sprite into a rectangle, nine-sliced when it has borders (corners kept, edges and centre stretched).</summary>
    private void Draw(SKCanvas c, string name, SKRect dest)
    {
        var (bitmap, _) = sprites[name];
        using var image = SKImage.FromBitmap(bitmap);
        var b = borders[name];
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        if (b.All(v => v == 0))
        {
            c.DrawImage(image, dest, sampling);
            return;
        }
        // Borders are left, bottom, right, top.
        float[] sx = [0, b[0], bitmap.Width - b[2], bitmap.Width];
        // Image y grows downwards, so the top border, b[3], comes first. A height of 100 with
        // bottom 20 and top 30 cuts at 0, 30, 80 and 100.
        float[] sy = [0, b[3], bitmap.Height - b[1], bitmap.Height];
        // Borders keep their size in bitmap pixels here, whatever the sprite's pixels per unit.
        float[] dx = [dest.Left, dest.Left + b[0], dest.Right - b[2], dest.Right];
        float[] dy = [dest.Top, dest.Top + b[3], dest.Bottom - b[1], dest.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var src = new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]);
                var dst = new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                // A zero border gives an empty strip, and a target narrower than its two borders
                // gives a negative middle: width 100 with borders of 60 runs from 60 back to 40.
                // Those cells are skipped, while the corners are still drawn and overlap.
                if (src.Width <= 0 || src.Height <= 0 || dst.Width <= 0 || dst.Height <= 0) continue;
                c.DrawImage(image, src, dst, sampling);
            }
        }
    }
}
