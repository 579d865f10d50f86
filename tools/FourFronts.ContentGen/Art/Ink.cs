using SkiaSharp;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// The house style in one place: colours lit from the top-left, dark outlines, soft
/// drop shadows and rounded shapes. Every picture is painted through these helpers so
/// that towers, vehicles and menus look like one game.
/// </summary>
internal static class Ink
{
    public static readonly SKColor Outline = new(0x22, 0x1c, 0x18);

    public static SKColor Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>Lighter towards white for f &gt; 0, darker towards black for f &lt; 0.</summary>
    public static SKColor Shade(SKColor c, float f)
    {
        static byte Mix(byte v, float f) => (byte)Math.Clamp(f >= 0 ? v + (255 - v) * f : v * (1 + f), 0, 255);
        return new SKColor(Mix(c.Red, f), Mix(c.Green, f), Mix(c.Blue, f), c.Alpha);
    }

    public static SKColor WithAlpha(SKColor c, byte alpha) => c.WithAlpha(alpha);

    public static SKPaint Solid(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colours, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colours, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colours, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.01f), colours, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft shadow of the shape, offset down-right as if the sun stood top-left.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, byte alpha = 110)
    {
        using var paint = Solid(new SKColor(0, 0, 0, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(blur, 0.1f));
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Paints a solid part: a gradient from a lit top-left to a shaded bottom-right,
    /// a thin inner rim light, and the dark outline.
    /// </summary>
    public static void Body(SKCanvas canvas, SKPath path, SKColor colour, float outline, float light = 0.35f, float dark = -0.35f)
    {
        var b = path.Bounds;
        using (var fill = Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                   [Shade(colour, light), colour, Shade(colour, dark)], [0f, 0.45f, 1f]))
        {
            canvas.DrawPath(path, fill);
        }

        if (outline > 0)
        {
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            using var rim = Stroke(Shade(colour, 0.55f).WithAlpha(120), outline * 0.9f);
            canvas.Translate(outline * 0.35f, outline * 0.35f);
            canvas.DrawPath(path, rim);
            canvas.Restore();
            using var edge = Stroke(Outline, outline);
            canvas.DrawPath(path, edge);
        }
    }

    /// <summary>A round part lit from the top-left like a dome.</summary>
    public static void Dome(SKCanvas canvas, float cx, float cy, float r, SKColor colour, float outline)
    {
        using var path = Circle(cx, cy, r);
        using (var fill = Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.5f,
                   [Shade(colour, 0.55f), colour, Shade(colour, -0.45f)], [0f, 0.45f, 1f]))
        {
            canvas.DrawPath(path, fill);
        }

        if (outline > 0)
        {
            using var edge = Stroke(Outline, outline);
            canvas.DrawPath(path, edge);
        }
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(cx, cy, r);
        return p.Detach();
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p.Detach();
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        using var p = new SKPathBuilder();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p.Detach();
    }

    /// <summary>A rounded rectangle given by its centre, handy for parts laid out on an axis.</summary>
    public static SKPath Box(float cx, float cy, float w, float h, float r) => RoundRect(cx - w / 2, cy - h / 2, w, h, r);

    public static SKPath Polygon(params SKPoint[] points)
    {
        using var p = new SKPathBuilder();
        p.AddPoly(points, true);
        return p.Detach();
    }

    /// <summary>A regular polygon with n corners, the first one pointing up.</summary>
    public static SKPath Regular(float cx, float cy, float r, int n, float turn = 0f)
    {
        var pts = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            var a = -Math.PI / 2 + (i + turn) * 2 * Math.PI / n;
            pts[i] = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>A five-pointed star (or any count) with the given outer and inner radius.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = -Math.PI / 2 + i * Math.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
        }
        var path = Polygon(pts);
        using var rounded = SKPathEffect.CreateCorner(outer * 0.08f);
        using var paint = new SKPaint { PathEffect = rounded, Style = SKPaintStyle.Fill };
        var result = paint.GetFillPath(path);
        path.Dispose();
        return result;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2;
        using var p = new SKPathBuilder();
        p.MoveTo(cx, cy + s * 0.95f);
        p.CubicTo(cx - s * 1.35f, cy + s * 0.05f, cx - s * 1.0f, cy - s * 1.05f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 1.0f, cy - s * 1.05f, cx + s * 1.35f, cy + s * 0.05f, cx, cy + s * 0.95f);
        p.Close();
        return p.Detach();
    }

    /// <summary>Thin glossy highlight over the upper part of a shape (buttons, gems, domes).</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, float fraction = 0.45f, byte alpha = 90)
    {
        var b = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var paint = Linear(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * fraction),
            [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0)]);
        canvas.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height * fraction), paint);
        canvas.Restore();
    }

    /// <summary>A glow: radial fade from the colour to nothing.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float r, SKColor colour)
    {
        using var paint = Radial(new SKPoint(cx, cy), r, [colour, colour.WithAlpha((byte)(colour.Alpha / 3)), colour.WithAlpha(0)], [0f, 0.45f, 1f]);
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A round rivet or bolt head.</summary>
    public static void Rivet(SKCanvas canvas, float cx, float cy, float r, SKColor colour)
    {
        Dome(canvas, cx, cy, r, colour, Math.Max(1f, r * 0.35f));
    }

    /// <summary>A rounded bar: the back of a health or progress bar.</summary>
    public static void BarTrack(SKCanvas canvas, float x, float y, float w, float h, float r, SKColor fill, SKColor edge, float edgeWidth)
    {
        using var bar = RoundRect(x, y, w, h, r);
        using (var paint = Solid(fill)) canvas.DrawPath(bar, paint);
        using var stroke = Stroke(edge, edgeWidth);
        canvas.DrawPath(bar, stroke);
    }

    /// <summary>A glossy rounded bar in a top-to-bottom gradient: the fill of a health or progress bar.</summary>
    public static void BarFill(SKCanvas canvas, float x, float y, float w, float h, float r, SKColor[] colours)
    {
        using var bar = RoundRect(x, y, w, h, r);
        using (var paint = Linear(new SKPoint(0, y), new SKPoint(0, y + h), colours, [0f, 0.5f, 1f])) canvas.DrawPath(bar, paint);
        Gloss(canvas, bar, 0.45f, 115);
    }

    public static SKPoint P(float x, float y) => new(x, y);
}
