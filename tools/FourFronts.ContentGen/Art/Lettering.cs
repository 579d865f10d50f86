/*
 * Paints text in two ways, with y as the baseline in both. Draw makes a centred title: it settles
 * the size first, then lays shadow, outline and gradient fill over each other from one text blob.
 * Paragraph makes plain left-aligned text in the body font and breaks it into lines by measuring
 * as it goes.
 */
using SkiaSharp;

namespace FourFronts.ContentGen.Art;

/// <summary>Painted words: a thick dark outline, a vertical colour gradient and a soft shadow.</summary>
internal static class Lettering
{
    public static float Measure(string text, SKTypeface face, float size)
    {
        using var font = new SKFont(face, size);
        return font.MeasureText(text);
    }

    /// <summary>Draws text centred on cx with its baseline at y, shrunk to fit maxWidth if given.</summary>
    public static void Draw(SKCanvas canvas, string text, float cx, float y, float size, SKColor top, SKColor bottom,
        SKTypeface? face = null, float outline = -1, float maxWidth = 0, SKColor? outlineColour = null)
    {
        face ??= Fonts.Display;
        // Text 300 wide at size 60 with a maxWidth of 200 drops to size 40. The width excludes the
        // outline, which still reaches half its thickness past each side.
        if (maxWidth > 0)
        {
            var w = Measure(text, face, size);
            if (w > maxWidth) size *= maxWidth / w;
        }
        // Computed after the shrinking, so a default outline shrinks too, while one given by the
        // caller keeps its width.
        if (outline < 0) outline = size * 0.16f;
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var width = font.MeasureText(text);
        var x = cx - width / 2;
        using var blob = SKTextBlob.Create(text, font);
        // Text without glyphs, such as an empty string, gives no blob and draws nothing.
        if (blob is null) return;

        using (var shadow = Ink.Solid(new SKColor(0, 0, 0, 90)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.06f);
            // Stroking as well as filling makes the shadow as fat as the outlined letters.
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.StrokeWidth = outline;
            canvas.DrawText(blob, x + size * 0.03f, y + size * 0.08f, shadow);
        }
        if (outline > 0)
        {
            // The stroke is centred on the letter edge and the fill covers its inner half, so it
            // must come before the fill.
            using var edge = Ink.Stroke(outlineColour ?? Ink.Outline, outline);
            canvas.DrawText(blob, x, y, edge);
        }
        using var fill = Ink.Linear(new SKPoint(0, y - size * 0.75f), new SKPoint(0, y), [top, bottom]);
        canvas.DrawText(blob, x, y, fill);
    }

    /// <summary>Wraps plain text into lines no wider than width, left-aligned from (x, y); returns the y below the last line.</summary>
    public static float Paragraph(SKCanvas canvas, string text, float x, float y, float width, float size, SKColor colour)
    {
        using var font = new SKFont(Fonts.Body, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var paint = Ink.Solid(colour);
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var attempt = line.Length == 0 ? word : line + " " + word;
            // A single word wider than the limit is not broken; it gets a line of its own and
            // overruns.
            if (font.MeasureText(attempt) > width && line.Length > 0)
            {
                canvas.DrawText(line, x, y, SKTextAlign.Left, font, paint);
                y += size * 1.3f;
                line = word;
            }
            else
            {
                line = attempt;
            }
        }
        if (line.Length > 0) canvas.DrawText(line, x, y, SKTextAlign.Left, font, paint);
        return y + size * 1.3f;
    }
}
