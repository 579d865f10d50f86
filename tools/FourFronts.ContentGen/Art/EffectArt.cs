/*
 * Yields one sprite definition per effect picture: a name, a pixel size and a callback that paints
 * it in those pixels. An animated effect is one painting method evaluated at a time t, from 0 on
 * the first frame to 1 on the last, so no frame depends on another having been drawn. Explosion
 * and Smoke start a new random generator from a fixed seed on each call, which lets a puff or
 * chunk keep its direction from frame to frame. Blast reuses Explosion inside its own ring.
 */
using FourFronts.ContentGen.Packing;
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// The short-lived effects of a level: explosion and bombardment frames, smoke, the
/// range circle, the scorch mark, the level-up flash, the selection marker, the road
/// preview with its three icons, and the home base with its light.
/// </summary>
internal static class EffectArt
{
    /// <summary>
    /// Shared by the explosion and the blast. Dividing by ExplosionFrames - 1 gives frame 0 t = 0
    /// and frame 7 t = 1, so the count must stay at 2 or more: with 1 the division would be 0 / 0.
    /// </summary>
    public const int ExplosionFrames = 8;

    public static IEnumerable<SpriteDef> All()
    {
        for (var i = 0; i < ExplosionFrames; i++)
        {
            // A for loop has one variable for all its rounds, so each callback needs its own copy.
            // Without it, callbacks run after the loop would all see i = 8 and ask for t = 8/7.
            var f = i;
            yield return new SpriteDef($"Fx_Explosion_{f}", 192, 192, c => Explosion(c, 192, f / (ExplosionFrames - 1f), 11));
            yield return new SpriteDef($"Fx_Blast_{f}", 256, 256, c => Blast(c, f / (ExplosionFrames - 1f)));
        }
        for (var i = 0; i < 6; i++)
        {
            var f = i;
            yield return new SpriteDef($"Fx_Smoke_{f}", 200, 200, c => Smoke(c, f / 5f));
        }
        // Radius 1 world unit at scale 1: scale the circle by the tower's range.
        yield return new SpriteDef("Fx_RangeCircle", 400, 400, RangeCircle);
        yield return new SpriteDef("Fx_Selection", 220, 220, Selection);
        yield return new SpriteDef("Fx_Scorch", 180, 180, Scorch);
        yield return new SpriteDef("Fx_LevelUp", 220, 220, LevelUp);
        yield return new SpriteDef("Fx_Trail", 72, 72, c => Glow(c, 36, 36, 34, Hex(0xfff0a0, 230)));
        yield return new SpriteDef("Icon_Road_Airplane", 64, 64, c => RoadIcon(c, Hex(0x3fa8ff), RoadGlyph.Airplane));
        yield return new SpriteDef("Icon_Road_Tank", 64, 64, c => RoadIcon(c, Hex(0xff8a2a), RoadGlyph.Tank));
        yield return new SpriteDef("Icon_Road_Soldier", 64, 64, c => RoadIcon(c, Hex(0xffd23a), RoadGlyph.Soldier));
        yield return new SpriteDef("Home_Base", 260, 260, HomeBase.Draw);
        yield return new SpriteDef("Home_Light", 300, 300, c => Glow(c, 150, 150, 148, Hex(0xfff3b0, 170)));
    }

    /// <summary>
    /// An explosion at time t (0..1): a white flash, a billowing fireball whose puffs cool
    /// from yellow to red to smoke, debris flung outwards, and dark smoke rising last.
    /// </summary>
    public static void Explosion(SKCanvas c, int size, float t, ulong seed)
    {
        var rng = new ArtRandom(seed);
        var m = size / 2f;
        // Full strength for the first half, then linear to 0: frame 5 has t = 0.71 and fade 0.57.
        var fade = t < 0.5f ? 1f : Math.Max(0, 1 - (t - 0.5f) / 0.5f);
        // Smoke behind everything, growing and rising as the fire dies.
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI * 2 / 8 + rng.Range(-0.3f, 0.3f);
            var d = m * (0.15f + 0.35f * t) * rng.Range(0.6f, 1f);
            var r = m * (0.22f + 0.2f * t) * rng.Range(0.8f, 1.15f);
            var x = m + d * (float)Math.Cos(a);
            var y = m + d * (float)Math.Sin(a) - t * m * 0.2f;
            // Two ramps multiply: smoke comes in over the first third of the time and goes out
            // over the last half. Frame 0 therefore has alpha 0, and frame 1 (t = 0.14) has 210 *
            // 0.43 = 90.
            var smoke = Hex(0x38322e, (byte)(210 * fade * Math.Min(1, t * 3)));
            using var puff = Radial(P(x - r * 0.3f, y - r * 0.3f), r * 1.25f, [Shade(smoke, 0.3f), smoke, smoke.WithAlpha(0)], [0f, 0.6f, 1f]);
            c.DrawCircle(x, y, r, puff);
        }
        // The fireball: puffs coloured by how hot they still are.
        var heat = Math.Max(0, 1 - t * 1.35f);
        // Heat runs out at t = 0.74. Skipping the loop also skips its 40 random draws, so the
        // debris below would get other numbers and jump to new places; none of the eight frames
        // lands between 0.74 and 0.8, where that would show. Check this when changing the frame
        // count: ten frames would include t = 0.78.
        if (heat > 0)
        {
            for (var i = 0; i < 10; i++)
            {
                var a = i * Math.PI * 2 / 10 + rng.Range(-0.25f, 0.25f);
                var d = m * (0.08f + 0.36f * (float)Math.Sqrt(t)) * rng.Range(0.3f, 1f);
                var r = m * (0.26f + 0.2f * (float)Math.Sqrt(t)) * rng.Range(0.75f, 1.1f);
                var x = m + d * (float)Math.Cos(a);
                var y = m + d * (float)Math.Sin(a);
                var core = HeatColour(heat * rng.Range(0.95f, 1.2f));
                // The centre stays opaque until heat drops below 0.625 (t = 0.28), while the outer
                // stops use cooler colours and fade sooner, so each puff seems to burn out from
                // its rim.
                using var puff = Radial(P(x - r * 0.25f, y - r * 0.25f), r * 1.2f,
                    [core.WithAlpha((byte)(255 * Math.Min(1, heat * 1.6f))), HeatColour(heat * 0.6f).WithAlpha((byte)(220 * heat)), HeatColour(heat * 0.3f).WithAlpha(0)], [0f, 0.55f, 1f]);
                c.DrawCircle(x, y, r, puff);
            }
        }
        // Only frames 0 and 1 pass the test, with alpha 255 and 72. The test also keeps the alpha
        // from going negative before the cast to byte.
        if (t < 0.2f) Glow(c, m, m, m * (0.75f + t), Hex(0xfffbe8, (byte)(255 * (1 - t / 0.2f))));
        // Debris flung outwards.
        if (t is > 0.05f and < 0.8f)
        {
            for (var i = 0; i < 9; i++)
            {
                // Angle, distance factor and starting rotation come out the same for each frame,
                // so a chunk flies along a straight line, and t * 400 turns it about 57 degrees
                // per frame.
                var a = rng.Range(0f, 6.28f);
                var d = m * (0.25f + 0.7f * t) * rng.Range(0.7f, 1f);
                var x = m + d * (float)Math.Cos(a);
                var y = m + d * (float)Math.Sin(a);
                using var chunk = Solid(Hex(0x2a2420, (byte)(230 * (1 - t))));
                c.Save();
                c.RotateDegrees(rng.Range(0f, 360f) + t * 400, x, y);
                c.DrawRect(x - 3.5f, y - 2.5f, 7, 5, chunk);
                c.Restore();
                if (t < 0.4f) Glow(c, x, y, 6, Hex(0xffb040, (byte)(200 * (1 - t / 0.4f))));
            }
        }
    }

    /// <summary>Colour of fire by heat 0..1: dark red, orange, yellow, white.</summary>
    private static SKColor HeatColour(float heat)
    {
        // The fireball passes up to 1.2, and Lerp has no clamp of its own, so the limit has to be
        // set here.
        heat = Math.Clamp(heat, 0, 1);
        return heat switch
        {
            < 0.33f => GroundArt.Lerp(Hex(0x6a1a0a), Hex(0xe0501a), heat / 0.33f),
            < 0.66f => GroundArt.Lerp(Hex(0xe0501a), Hex(0xffc230), (heat - 0.33f) / 0.33f),
            _ => GroundArt.Lerp(Hex(0xffc230), Hex(0xfff8e0), (heat - 0.66f) / 0.34f),
        };
    }

    /// <summary>The bombardment's blast: a bigger explosion inside an expanding shock ring.</summary>
    private static void Blast(SKCanvas c, float t)
    {
        // The ring grows from radius 40 to 124 as its line thins from 11 to 1, so its outer edge
        // ends at 124.5 and stays inside the 128 available.
        var ring = 40 + t * 84;
        using var wave = Stroke(SKColors.White.WithAlpha((byte)(200 * (1 - t))), 10 * (1 - t) + 1);
        c.DrawCircle(128, 128, ring, wave);
        c.Save();
        // Explosion paints around the middle of its own 224 square, at 112; the shift of 16 brings
        // that to 128, the ring's centre.
        c.Translate(16, 16);
        Explosion(c, 224, t, 29);
        c.Restore();
    }

    private static void Smoke(SKCanvas c, float t)
    {
        var rng = new ArtRandom(41);
        for (var i = 0; i < 10; i++)
        {
            var a = i * Math.PI * 2 / 10 + rng.Range(-0.2f, 0.2f);
            var d = 20 + t * 60 * rng.Range(0.7f, 1.1f);
            var r = 26 + t * 18;
            var x = 100 + d * (float)Math.Cos(a);
            var y = 100 + d * (float)Math.Sin(a);
            var alpha = (byte)(220 * (1 - t));
            using var puff = Radial(P(x - r * 0.35f, y - r * 0.35f), r * 1.3f, [Hex(0xfaf6ee, alpha), Hex(0xcfc8bb, alpha), Hex(0xb0a898, 0)], [0f, 0.55f, 1f]);
            c.DrawCircle(x, y, r, puff);
        }
    }

    private static void RangeCircle(SKCanvas c)
    {
        using (var fill = Radial(P(200, 200), 198, [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(90)], [0f, 0.8f, 1f]))
            c.DrawCircle(200, 200, 197, fill);
        using var ring = Stroke(SKColors.White.WithAlpha(230), 5);
        c.DrawCircle(200, 200, 195, ring);
        using var dash = Stroke(SKColors.White.WithAlpha(150), 3);
        dash.PathEffect = SKPathEffect.CreateDash([18, 14], 0);
        c.DrawCircle(200, 200, 184, dash);
    }

    public static void Selection(SKCanvas c)
    {
        var colour = Hex(0x9dff5a);
        using var glow = Stroke(colour.WithAlpha(90), 14);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        c.DrawCircle(110, 110, 92, glow);
        using var edge = Stroke(Outline, 9);
        using var ring = Stroke(colour, 5);
        for (var i = 0; i < 4; i++)
        {
            // Arcs of 60 degrees starting at 15, 105, 195 and 285 leave gaps of 30 around the
            // right, bottom, left and top. The wider Outline stroke goes first and shows 2 px on
            // both sides of the coloured one.
            var start = i * 90 + 15;
            c.DrawArc(new SKRect(18, 18, 202, 202), start, 60, false, edge);
            c.DrawArc(new SKRect(18, 18, 202, 202), start, 60, false, ring);
        }
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            // The tick is drawn at the top and turned by 45, 135 and so on, which puts it over the
            // middle of an arc.
            c.RotateDegrees(i * 90 + 45, 110, 110);
            using var tick = Polygon(P(110, 4), P(122, 20), P(98, 20));
            Body(c, tick, colour, 2.5f);
            c.Restore();
        }
    }

    /// <summary>White, so the game's black tint with fading opacity makes the scorch mark.</summary>
    private static void Scorch(SKCanvas c)
    {
        var rng = new ArtRandom(53);
        using (var core = Radial(P(90, 90), 80, [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], [0f, 0.55f, 1f]))
            c.DrawCircle(90, 90, 80, core);
        using var streak = Stroke(SKColors.White.WithAlpha(150), 5);
        for (var i = 0; i < 12; i++)
        {
            var a = i * Math.PI * 2 / 12 + rng.Range(-0.2f, 0.2f);
            var r = rng.Range(55f, 82f);
            c.DrawLine(90 + 30 * (float)Math.Cos(a), 90 + 30 * (float)Math.Sin(a), 90 + r * (float)Math.Cos(a), 90 + r * (float)Math.Sin(a), streak);
        }
    }

    private static void LevelUp(SKCanvas c)
    {
        Glow(c, 110, 110, 108, Hex(0xffe27a, 150));
        using var ring = Stroke(Hex(0xfff2b0), 6);
        c.DrawCircle(110, 110, 84, ring);
        for (var i = 0; i < 3; i++)
        {
            var x = 70 + i * 40f;
            // Arrows are 44 wide but only 40 apart; lifting the middle one by 22 keeps the heads
            // from touching.
            var y = 96 - (i == 1 ? 22 : 0);
            using var arrow = Polygon(P(x, y - 36), P(x + 22, y - 8), P(x + 9, y - 8), P(x + 9, y + 34), P(x - 9, y + 34), P(x - 9, y - 8), P(x - 22, y - 8));
            Shadow(c, arrow, 2, 3, 3, 100);
            Body(c, arrow, Hex(0xffc21a), 3.5f, 0.5f, -0.25f);
        }
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            using var star = Star(110 + 96 * (float)Math.Cos(a), 110 + 96 * (float)Math.Sin(a), 9, 3.5f, 4);
            using var fill = Solid(Hex(0xfffbe0));
            c.DrawPath(star, fill);
        }
    }

    public enum RoadGlyph { Airplane, Tank, Soldier }

    /// <summary>A chevron marker pointing up (along the road), with the silhouette of who is coming.</summary>
    private static void RoadIcon(SKCanvas c, SKColor colour, RoadGlyph glyph)
    {
        using var chevron = Polygon(P(32, 4), P(58, 30), P(58, 52), P(32, 36), P(6, 52), P(6, 30));
        Shadow(c, chevron, 2, 3, 2.5f, 110);
        Body(c, chevron, colour, 3, 0.45f, -0.3f);
        using var white = Solid(SKColors.White);
        switch (glyph)
        {
            case RoadGlyph.Airplane:
                using (var plane = Polygon(P(32, 14), P(35, 22), P(46, 28), P(46, 31), P(35, 29), P(34, 36), P(38, 39), P(26, 39), P(30, 36), P(29, 29), P(18, 31), P(18, 28), P(29, 22)))
                    c.DrawPath(plane, white);
                break;
            case RoadGlyph.Tank:
                using (var hull = Box(32, 30, 18, 16, 3)) c.DrawPath(hull, white);
                using (var gun = Box(32, 19, 4, 12, 1)) c.DrawPath(gun, white);
                break;
            // Soldier lands here, and so does a value added to RoadGlyph without a case of its
            // own.
            default:
                c.DrawCircle(32, 22, 5, white);
                using (var body = Box(32, 32, 14, 9, 4)) c.DrawPath(body, white);
                break;
        }
    }
}
