/*
 * Paints the ground pictures of one world: terrain and road as noise turned into colour point by
 * point, with small details on top, and the build spot as plain shapes. The WorldLook supplies the
 * colours, and its Number picks the sprite names, the random seeds and the world's own details.
 * Terrain and road must match at their joins, so their details are placed through
 * TileNoise.Wrapped, which can call a painter again for a copy at another edge; a painter must
 * draw the same shape on each of those calls.
 */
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

    /// <summary>
    /// The terrain: a height field coloured low-to-high and lit from the top-left, so the
    /// ground has gentle relief, with fine grain on top and the world's own small details.
    /// </summary>
    private static void Terrain(SKCanvas c, WorldLook w)
    {
        var height = new TileNoise((ulong)(100 + w.Number), 4, 8, 16, 32);
        var relief = new TileNoise((ulong)(150 + w.Number), 8, 16);
        var grain = new TileNoise((ulong)(200 + w.Number), 48, 96, 192);
        // Two pixels in tile units, where 1 is the full width. At the tile's border u - e goes
        // below 0, so the relief has to wrap round there for the shading to join up.
        const float e = 2f / Tile;
        height.Paint(c, Tile, Tile, (h, u, v) =>
        {
            var slope = relief.At(u - e, v - e) - relief.At(u + e, v + e);
            var g = grain.At(u, v) - 0.5f;
            // Below 0.28 the ground is pure Patch, at 0.42 GroundLow and from 0.72 GroundHigh.
            // Both branches give GroundLow at 0.42, so no edge shows; h = 0.35 is halfway from
            // Patch to GroundLow.
            var colour = h < 0.42f ? Lerp(w.Patch, w.GroundLow, Math.Clamp((h - 0.28f) / 0.14f, 0, 1))
                : Lerp(w.GroundLow, w.GroundHigh, Math.Clamp((h - 0.42f) / 0.3f, 0, 1));
            // Ripples for world 4, bent by the height. The 26 must stay a whole number so the wave
            // closes between the tile's top and bottom.
            if (w.Number == 4) g += 0.35f * (float)Math.Sin((v * 26 + h * 9) * Math.PI * 2) * 0.35f;
            var light = Math.Clamp(slope * 2.2f + g * 0.14f, -0.22f, 0.16f);
            // Dark points move towards ShadowTint, by at most 0.22 * 1.6 = 0.35; light ones are
            // brightened by at most 0.16.
            return light < 0 ? Lerp(colour, w.ShadowTint, -light * 1.6f) : Shade(colour, light);
        });
        // One generator feeds the Scatter calls of a world in turn, so changing a count or the
        // order moves the details placed after it. Later calls also paint over earlier ones.
        var rng = new ArtRandom((ulong)(300 + w.Number));
        switch (w.Number)
        {
            case 1:
                Scatter(rng, 1500, (x, y, r) => Blade(c, x, y, r, w));
                Scatter(rng, 6, (x, y, r) => Flower(c, x, y, 0.55f + r * 0.1f));
                Scatter(rng, 18, (x, y, r) => Pebble(c, x, y, r * 0.55f, w.Stone));
                break;
            case 2:
                Scatter(rng, 30, (x, y, r) => IceCrack(c, x, y, r * 0.8f, r * 100));
                Scatter(rng, 260, (x, y, _) => Sparkle(c, x, y));
                break;
            case 3:
                Scatter(rng, 5, (x, y, r) => LavaCrack(c, x, y, 0.8f + r * 0.4f, r * 1000, w));
                Scatter(rng, 400, (x, y, r) => Speck(c, x, y, r, Hex(0x1c1616, 150)));
                Scatter(rng, 30, (x, y, r) => Pebble(c, x, y, r * 0.6f, Hex(0x2a2222)));
                break;
            default:
                Scatter(rng, 300, (x, y, r) => Speck(c, x, y, r, Shade(w.GroundLow, -0.25f).WithAlpha(120)));
                Scatter(rng, 30, (x, y, r) => Pebble(c, x, y, r * 0.6f, w.Stone));
                Scatter(rng, 10, (x, y, r) => Tuft(c, x, y, r, Hex(0x8a8a3a)));
                break;
        }
    }

    private static void Blade(SKCanvas c, float x, float y, float r, WorldLook w)
    {
        // One number sets the whole blade: r = 1.4 gives a light one 7 px tall leaning 2 px right,
        // r = 0.6 a dark one 3 px tall leaning 2 px left.
        var light = r > 1f;
        using var paint = Stroke((light ? Shade(w.GroundHigh, 0.18f) : Shade(w.GroundLow, -0.28f)).WithAlpha(light ? (byte)120 : (byte)100), 1.4f);
        var lean = (r - 1f) * 5;
        c.DrawLine(x, y, x + lean, y - 5 * r, paint);
    }

    private static void Speck(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var paint = Solid(colour);
        c.DrawCircle(x, y, 0.9f * r, paint);
    }

    private static void Tuft(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var dark = Stroke(Shade(colour, -0.3f), 1.8f);
        using var lit = Stroke(Shade(colour, 0.2f), 1.2f);
        // Seven blades, tallest in the middle: 9 * r at i = 0 and 6 * r at the ends. The lit line
        // is shifted by 0.6 px and ends lower, so dark shows beside it and at the tip.
        for (var i = -3; i <= 3; i++)
        {
            c.DrawLine(x, y, x + i * 2.6f * r, y - (9 - Math.Abs(i)) * r, dark);
            c.DrawLine(x + 0.6f, y - 0.4f, x + i * 2.6f * r + 0.6f, y - (8 - Math.Abs(i)) * r, lit);
        }
    }

    /// <summary>Places count details at random spots, each drawn wrapped around the tile's edges.</summary>
    private static void Scatter(ArtRandom rng, int count, Action<float, float, float> detail)
    {
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0f, Tile);
            var y = rng.Range(0f, Tile);
            // Drawn once, before Wrapped, so all copies of a detail share the same size; the crack
            // painters also get their seeds from it.
            var r = rng.Range(0.6f, 1.4f);
            TileNoise.Wrapped(Tile, Tile, x, y, 60, (px, py) => detail(px, py, r));
        }
    }

    private static void Flower(SKCanvas c, float x, float y, float r)
    {
        var colour = Hex(0xfff27a);
        for (var i = 0; i < 5; i++)
        {
            var a = i * Math.PI * 2 / 5;
            using var petal = Solid(colour);
            c.DrawCircle(x + 3 * r * (float)Math.Cos(a), y + 3 * r * (float)Math.Sin(a), 2.2f * r, petal);
        }
        using var heart = Solid(Hex(0xe8902a));
        c.DrawCircle(x, y, 1.6f * r, heart);
    }

    /// <summary>A small stone: soft shadow, lit face and an edge in its own darker colour (black would read as a hole).</summary>
    private static void Pebble(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var shape = Oval(x, y, 5 * r, 3.6f * r);
        Shadow(c, shape, 1.2f, 1.6f, 1.2f, 70);
        Body(c, shape, colour, 0, 0.4f, -0.3f);
        using var edge = Stroke(Shade(colour, -0.4f), 1f);
        c.DrawPath(shape, edge);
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
        // The seed comes from the caller's r, so a copy at the opposite edge repeats the same
        // bends and the two halves meet. A generator shared between calls would break the tile.
        var rng = new ArtRandom((ulong)(seed * 1000));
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

    /// <summary>A long glowing fissure with a side branch, dark-rimmed, as if the crust had split over the lava.</summary>
    private static void LavaCrack(SKCanvas c, float x, float y, float r, float seed, WorldLook w)
    {
        var rng = new ArtRandom((ulong)seed);
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(x, y);
        float px = x, py = y;
        var a = rng.Range(0f, 6.28f);
        // Both ends of the range lie within the 12 steps, so each crack gets its one branch.
        var branchAt = rng.Range(3, 8);
        for (var i = 0; i < 12; i++)
        {
            a += rng.Range(-0.6f, 0.6f);
            px += 10 * r * (float)Math.Cos(a);
            py += 10 * r * (float)Math.Sin(a);
            pathBuilder.LineTo(px, py);
            if (i != branchAt) continue;
            var ba = a + (rng.Chance(0.5) ? 0.9f : -0.9f);
            float bx = px, by = py;
            for (var k = 0; k < 4; k++)
            {
                ba += rng.Range(-0.5f, 0.5f);
                bx += 9 * r * (float)Math.Cos(ba);
                by += 9 * r * (float)Math.Sin(ba);
                pathBuilder.LineTo(bx, by);
            }
            // Back to the trunk; without this the next line would start from the branch's tip.
            pathBuilder.MoveTo(px, py);
        }
        using var path = pathBuilder.Detach();
        using (var rim = Stroke(Hex(0x140e0e, 210), 7 * r)) c.DrawPath(path, rim);
        // Widest stroke, blurred over the dark rim; the core and the thin hot line follow on top.
        // Another order would cover the inner ones.
        using (var glow = Stroke(w.Accent.WithAlpha(120), 11 * r)) { glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6); c.DrawPath(path, glow); }
        using (var core = Stroke(Hex(0xff9a2a), 3.2f * r)) c.DrawPath(path, core);
        using var hot = Stroke(Hex(0xfff0a0), 1.1f * r); c.DrawPath(path, hot);
    }

    private static void Road(SKCanvas c, WorldLook w)
    {
        var noise = new TileNoise((ulong)(400 + w.Number), 4, 8, 16, 32, 64);
        noise.Paint(c, RoadWidth, 256, (n, u, _) =>
        {
            // 0 in the middle of the road, 1 at either side. Track and rim depend on this alone,
            // not on the length, so they run on without a break from tile to tile.
            var d = Math.Abs(u - 0.5f) * 2;
            var colour = Lerp(w.RoadLow, w.RoadHigh, Math.Clamp((n - 0.25f) * 1.8f, 0, 1));
            // Two darker tracks, strongest at d = 0.42, which is about 74 and 182 px across the
            // 256, and gone 0.1 away from there.
            var track = Math.Max(0, 1 - Math.Abs(d - 0.42f) / 0.1f) * 0.12f;
            var rim = d > 0.86f ? (d - 0.86f) / 0.14f * 0.22f : 0f;
            return Shade(colour, -track - rim);
        });
        var rng = new ArtRandom((ulong)(500 + w.Number));
        for (var i = 0; i < 22; i++)
        {
            var x = rng.Range(30f, RoadWidth - 30f);
            var y = rng.Range(0f, 256f);
            var r = rng.Range(0.35f, 0.8f);
            TileNoise.Wrapped(RoadWidth, 256, x, y, 20, (px, py) => Pebble(c, px, py, r, Shade(w.RoadHigh, 0.12f)));
        }
        if (w.Number == 3)
        {
            for (var i = 0; i < 3; i++)
            {
                // Seams at 40, 125 and 210; the step over the join to the next tile is 86, so the
                // spacing looks even.
                var y = 40 + i * 85f;
                TileNoise.Wrapped(RoadWidth, 256, 128, y, 140, (px, py) =>
                {
                    using var seam = Stroke(Shade(w.RoadLow, -0.35f).WithAlpha(140), 2.5f);
                    c.DrawLine(px - 100, py, px + 100, py + 6, seam);
                });
            }
        }
    }

    public static void BuildSpot(SKCanvas c, WorldLook w)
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
            // The extra 90 degrees lays the stone's long side along the ring. Centres are about 36
            // px apart, leaving some 6 px between stones 30 px long.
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

    /// <summary>
    /// t must lie in 0..1, since the casts to byte do not clamp. Alpha is mixed as well, and
    /// fractions are cut off: 100 to 201 at 0.5 gives 150.
    /// </summary>
    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
