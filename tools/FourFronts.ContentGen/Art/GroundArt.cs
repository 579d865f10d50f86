using FourFronts.ContentGen.Packing;
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// Per world: a tileable terrain, a road texture that tiles along its length (the road
/// runs vertically in the picture), the build spot and the decorations.
/// </summary>
internal static class GroundArt
{
    public const int Tile = 512;
    public const int RoadWidth = 256;

    public static IEnumerable<SpriteDef> ForWorld(WorldLook w)
    {
        yield return new SpriteDef($"Ground_World_{w.Number}", Tile, Tile, c => Terrain(c, w)) { Tileable = true };
        yield return new SpriteDef($"Road_World_{w.Number}", RoadWidth, 256, c => Road(c, w)) { Tileable = true };
        yield return new SpriteDef($"BuildSpot_World_{w.Number}", 200, 200, c => BuildSpot(c, w));
        foreach (var d in Decorations.ForWorld(w)) yield return d;
    }

    private static void Terrain(SKCanvas c, WorldLook w)
    {
        var noise = new TileNoise((ulong)(100 + w.Number), 4, 8, 16, 32, 64);
        var patches = new TileNoise((ulong)(200 + w.Number), 3, 6);
        noise.Paint(c, Tile, Tile, (n, u, v) =>
        {
            var p = patches.At(u, v);
            var baseColour = Lerp(w.GroundLow, w.GroundHigh, Math.Clamp((n - 0.3f) * 2.2f, 0, 1));
            return p > 0.62f ? Lerp(baseColour, w.Patch, Math.Clamp((p - 0.62f) * 5, 0, 0.7f)) : baseColour;
        });
        var rng = new Rng((ulong)(300 + w.Number));
        switch (w.Number)
        {
            case 1: Scatter(c, rng, 220, (x, y, r) => GrassTuft(c, x, y, r, w)); Scatter(c, rng, 26, (x, y, r) => Flower(c, x, y, r)); break;
            case 2: Scatter(c, rng, 70, (x, y, r) => IceCrack(c, x, y, r, r * 100)); Scatter(c, rng, 160, (x, y, _) => Sparkle(c, x, y)); break;
            case 3: Scatter(c, rng, 16, (x, y, r) => LavaCrack(c, x, y, r, r * 1000, w)); Scatter(c, rng, 120, (x, y, r) => Pebble(c, x, y, r * 0.7f, Hex(0x2a2222))); break;
            default: Scatter(c, rng, 40, (x, y, r) => Ripple(c, x, y, r, w)); Scatter(c, rng, 60, (x, y, r) => Pebble(c, x, y, r * 0.8f, w.Stone)); break;
        }
        Scatter(c, rng, 50, (x, y, r) => Pebble(c, x, y, r * 0.6f, w.Stone));
    }

    /// <summary>Places count details at random spots, each drawn wrapped around the tile's edges.</summary>
    private static void Scatter(SKCanvas c, Rng rng, int count, Action<float, float, float> detail)
    {
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0f, Tile);
            var y = rng.Range(0f, Tile);
            var r = rng.Range(0.6f, 1.4f);
            TileNoise.Wrapped(c, Tile, Tile, x, y, 60, (px, py) => detail(px, py, r));
        }
    }

    private static void GrassTuft(SKCanvas c, float x, float y, float r, WorldLook w)
    {
        using var dark = Stroke(Shade(w.GroundLow, -0.3f), 2.2f);
        using var light = Stroke(Shade(w.GroundHigh, 0.25f), 1.6f);
        for (var i = -2; i <= 2; i++)
        {
            c.DrawLine(x + i * 2.2f * r, y, x + i * 3.6f * r, y - 9 * r, dark);
            c.DrawLine(x + i * 2.2f * r + 0.8f, y - 0.5f, x + i * 3.6f * r + 0.8f, y - 8 * r, light);
        }
    }

    private static void Flower(SKCanvas c, float x, float y, float r)
    {
        var colour = r > 1 ? Hex(0xfff27a) : Hex(0xffffff);
        for (var i = 0; i < 5; i++)
        {
            var a = i * Math.PI * 2 / 5;
            using var petal = Solid(colour);
            c.DrawCircle(x + 3 * r * (float)Math.Cos(a), y + 3 * r * (float)Math.Sin(a), 2.2f * r, petal);
        }
        using var heart = Solid(Hex(0xe8902a));
        c.DrawCircle(x, y, 1.6f * r, heart);
    }

    private static void Pebble(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var shape = Oval(x, y, 5 * r, 3.6f * r);
        Shadow(c, shape, 1.2f, 1.6f, 1.2f, 80);
        Body(c, shape, colour, 1.1f, 0.4f, -0.3f);
    }

    private static void Sparkle(SKCanvas c, float x, float y)
    {
        using var p = Solid(SKColors.White.WithAlpha(200));
        c.DrawCircle(x, y, 1.3f, p);
        using var s = Stroke(SKColors.White.WithAlpha(120), 0.8f);
        c.DrawLine(x - 3, y, x + 3, y, s);
        c.DrawLine(x, y - 3, x, y + 3, s);
    }

    private static void IceCrack(SKCanvas c, float x, float y, float r, float seed)
    {
        var rng = new Rng((ulong)(seed * 1000));
        using var s = Stroke(Hex(0x9cbfd8, 170), 1.2f);
        float px = x, py = y;
        var a = rng.Range(0f, 6.28f);
        for (var i = 0; i < 5; i++)
        {
            a += rng.Range(-0.8f, 0.8f);
            var nx = px + 9 * r * (float)Math.Cos(a);
            var ny = py + 9 * r * (float)Math.Sin(a);
            c.DrawLine(px, py, nx, ny, s);
            px = nx; py = ny;
        }
    }

    private static void LavaCrack(SKCanvas c, float x, float y, float r, float seed, WorldLook w)
    {
        var rng = new Rng((ulong)seed);
        using var path = new SKPath();
        path.MoveTo(x, y);
        float px = x, py = y;
        var a = rng.Range(0f, 6.28f);
        for (var i = 0; i < 7; i++)
        {
            a += rng.Range(-0.9f, 0.9f);
            px += 12 * r * (float)Math.Cos(a);
            py += 12 * r * (float)Math.Sin(a);
            path.LineTo(px, py);
        }
        using (var glow = Stroke(w.Accent.WithAlpha(90), 7 * r)) { glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4); c.DrawPath(path, glow); }
        using (var core = Stroke(Hex(0xffb13a), 2.4f * r)) c.DrawPath(path, core);
        using (var hot = Stroke(Hex(0xfff0a0), 0.9f * r)) c.DrawPath(path, hot);
    }

    private static void Ripple(SKCanvas c, float x, float y, float r, WorldLook w)
    {
        using var s = Stroke(Shade(w.GroundLow, -0.12f).WithAlpha(150), 2f);
        using var hi = Stroke(Shade(w.GroundHigh, 0.3f).WithAlpha(150), 1.4f);
        using var arc = new SKPath();
        arc.MoveTo(x - 24 * r, y);
        arc.QuadTo(x, y - 7 * r, x + 24 * r, y);
        c.DrawPath(arc, s);
        c.Save();
        c.Translate(0, -2);
        c.DrawPath(arc, hi);
        c.Restore();
    }

    private static void Road(SKCanvas c, WorldLook w)
    {
        var noise = new TileNoise((ulong)(400 + w.Number), 4, 8, 16, 32);
        noise.Paint(c, RoadWidth, 256, (n, u, _) =>
        {
            // Edges fade out so the road settles into any terrain; a darker rim marks the verge.
            var d = Math.Abs(u - 0.5f) * 2;
            var alpha = d < 0.78f ? 1f : Math.Clamp(1 - (d - 0.78f) / 0.2f, 0, 1);
            var colour = Lerp(w.RoadLow, w.RoadHigh, Math.Clamp((n - 0.3f) * 2, 0, 1));
            if (d > 0.62f && d < 0.84f) colour = Lerp(colour, w.RoadEdge, 0.45f);
            var rut = Math.Abs(d - 0.34f) < 0.07f ? 0.18f : 0f;
            colour = Shade(colour, -rut);
            return colour.WithAlpha((byte)(alpha * 255));
        });
        var rng = new Rng((ulong)(500 + w.Number));
        for (var i = 0; i < 26; i++)
        {
            var x = rng.Range(40f, RoadWidth - 40f);
            var y = rng.Range(0f, 256f);
            var r = rng.Range(0.4f, 1.0f);
            TileNoise.Wrapped(c, RoadWidth, 256, x, y, 20, (px, py) => Pebble(c, px, py, r, Shade(w.RoadHigh, 0.15f)));
        }
    }

    private static void BuildSpot(SKCanvas c, WorldLook w)
    {
        const float cx = 100, cy = 100;
        using var pad = Circle(cx, cy, 80);
        Shadow(c, pad, 4, 6, 6, 90);
        using (var ring = Radial(P(cx, cy), 82, [w.Stone.WithAlpha(0), Shade(w.Stone, -0.2f)], [0.75f, 1f])) c.DrawPath(pad, ring);
        // A ring of flat stones around a levelled patch: where a tower can stand.
        for (var i = 0; i < 12; i++)
        {
            var a = i * Math.PI * 2 / 12;
            var x = cx + 68 * (float)Math.Cos(a);
            var y = cy + 68 * (float)Math.Sin(a);
            c.Save();
            c.RotateDegrees((float)(a * 180 / Math.PI) + 90, x, y);
            using var stone = Box(x, y, 30, 18, 7);
            Body(c, stone, w.Stone, 2.5f);
            c.Restore();
        }
        using var inner = Circle(cx, cy, 56);
        using (var fill = Radial(P(cx - 12, cy - 12), 70, [Shade(w.RoadHigh, 0.15f), w.RoadLow])) c.DrawPath(inner, fill);
        using (var edge = Stroke(Shade(w.RoadEdge, -0.2f), 2.5f)) c.DrawPath(inner, edge);
        using var cross = Stroke(w.Accent.WithAlpha(200), 5);
        c.DrawLine(cx - 14, cy, cx + 14, cy, cross);
        c.DrawLine(cx, cy - 14, cx, cy + 14, cross);
        if (w.Number == 3) Glow(c, cx, cy, 50, w.Accent.WithAlpha(60));
    }

    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
