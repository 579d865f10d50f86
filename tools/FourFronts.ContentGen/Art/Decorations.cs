/*
 * Supplies the ground decorations of a world as sprite definitions, each pairing a name and square
 * size with a callback that paints it. ForWorld is a lazy iterator, and the painting happens when
 * a callback is run, not when the list is read. The painters take m, half the sprite's size, as
 * both the centre and, in some, the scale; they stack shadow, body and highlights in that order
 * using the Ink helpers. Irregular shapes draw on an ArtRandom made afresh from a fixed seed, so
 * no random state is shared between sprites.
 */
using FourFronts.ContentGen.Packing;
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>Trees, rocks and the like that dress a level, six per world, seen from above.</summary>
internal static class Decorations
{
    public static IEnumerable<SpriteDef> ForWorld(WorldLook w)
    {
        var n = w.Number;
        // The world number is part of the name, which keeps the "Boulder" of world 3 apart from
        // that of world 4. The m given in each callback has to stay half of the size given here,
        // or the drawing is off centre.
        SpriteDef D(string name, int size, Action<SKCanvas> draw) => new($"Deco_World_{n}_{name}", size, size, draw);
        switch (n)
        {
            case 1:
                yield return D("Tree", 200, c => Tree(c, 100, Hex(0x3f7d2e), 11));
                yield return D("Pine", 180, c => Pine(c, 90, Hex(0x2e6a34), false));
                yield return D("Bush", 120, c => Bush(c, 60, Hex(0x4f8f36)));
                yield return D("Rock", 120, c => Rock(c, 60, Hex(0x9a9890), 11));
                yield return D("Stump", 90, c => Stump(c, 45));
                yield return D("Flowers", 100, c => Flowers(c, 50));
                break;
            case 2:
                yield return D("SnowPine", 180, c => Pine(c, 90, Hex(0x2f5d4a), true));
                yield return D("IceRock", 130, c => Rock(c, 65, Hex(0xa8c8e0), 21));
                yield return D("Crystal", 120, c => Crystals(c, 60, Hex(0x8fe0ff)));
                yield return D("SnowMound", 140, c => Mound(c, 70));
                yield return D("FrozenPond", 200, c => Pool(c, 100, Hex(0x9fd8f5), Hex(0xe8f8ff), false, 23));
                yield return D("DeadTree", 150, c => DeadTree(c, 75, Hex(0x5a4a40)));
                break;
            case 3:
                yield return D("LavaPool", 200, c => Pool(c, 100, Hex(0xff6a10), Hex(0xffe07a), true, 31));
                yield return D("Obsidian", 130, c => Crystals(c, 65, Hex(0x3a3048)));
                yield return D("BurntTree", 150, c => DeadTree(c, 75, Hex(0x2a2220)));
                yield return D("Boulder", 130, c => Rock(c, 65, Hex(0x5a4e48), 33));
                yield return D("Vent", 120, c => Vent(c, 60));
                yield return D("Embers", 100, c => Embers(c, 50, 8, 30));
                break;
            // Takes world 4 and any other number, so a further world would get these desert pieces
            // until it has a case.
            default:
                yield return D("Cactus", 130, c => Cactus(c, 65));
                yield return D("Palm", 200, c => Palm(c, 100));
                yield return D("Boulder", 140, c => Rock(c, 70, Hex(0xb08a60), 41));
                yield return D("Bones", 110, c => Bones(c, 55));
                yield return D("DryBush", 110, c => Bush(c, 55, Hex(0x9a8a4a)));
                yield return D("Mesa", 200, c => Mesa(c, 100));
                break;
        }
    }

    private static void Tree(SKCanvas c, float m, SKColor leaf, ulong seed)
    {
        var rng = new ArtRandom(seed);
        using var crownBuilder = new SKPathBuilder();
        for (var i = 0; i < 9; i++)
        {
            // Nine circles 40 degrees apart. Their centres lie at most 48.4 from the middle (44 *
            // 1.1), so with radius 34 the crown reaches 82.4 at most and stays within the 100
            // available.
            var a = i * Math.PI * 2 / 9;
            crownBuilder.AddCircle(m + 44 * (float)Math.Cos(a) * rng.Range(0.85f, 1.1f), m + 44 * (float)Math.Sin(a) * rng.Range(0.85f, 1.1f), 34);
        }
        crownBuilder.AddCircle(m, m, 50);
        using var crown = crownBuilder.Detach();
        // Merges the overlapping circles into one outline; otherwise the edge line would also run
        // through the inside of the crown. Simplify returns null when it fails, and the fallback
        // is a copy because both variables are disposed separately.
        using var simple = crown.Simplify() ?? new SKPath(crown);
        Shadow(c, simple, 10, 14, 9, 110);
        Body(c, simple, leaf, 3.5f, 0.3f, -0.4f);
        // Lighter clumps centred 8 pixels up and to the left, to match light falling from that
        // side.
        for (var i = 0; i < 7; i++)
        {
            var a = i * Math.PI * 2 / 7 + 0.4;
            Dome(c, m - 8 + 26 * (float)Math.Cos(a), m - 8 + 26 * (float)Math.Sin(a), rng.Range(12f, 18f), Shade(leaf, 0.1f), 0);
        }
        Dome(c, m - 10, m - 10, 18, Shade(leaf, 0.25f), 0);
    }

    /// <summary>A conifer from above: tiers of soft, many-pointed needle clumps, darker at the rim.</summary>
    private static void Pine(SKCanvas c, float m, SKColor needle, bool snow)
    {
        using var shadow = Star(m, m, 76, 62, 14);
        Shadow(c, shadow, 12, 16, 9, 120);
        for (var layer = 0; layer < 4; layer++)
        {
            // The tiers shrink from 76 to 59, 42 and 25 and lose two points each time, from 14
            // down to 8. Each also moves 3.5 further up and left, so the tree seems to lean
            // towards the viewer.
            var r = 76 - layer * 17;
            var offset = layer * 3.5f;
            using var tier = Star(m - offset, m - offset, r, r * 0.8f, 14 - layer * 2);
            Body(c, tier, Shade(needle, layer * 0.1f), layer == 0 ? 3.5f : 2.2f, 0.25f, -0.4f);
            if (snow)
            {
                // The snow is smaller than its tier and shifted a further 12 % of the radius up
                // and left, which leaves green needles showing at the lower right.
                using var cap = Star(m - offset - r * 0.12f, m - offset - r * 0.12f, r * 0.62f, r * 0.5f, 14 - layer * 2);
                using var white = Solid(Hex(0xf4f9ff, 215));
                c.DrawPath(cap, white);
            }
        }
        Dome(c, m - 12, m - 12, 6, snow ? Hex(0xffffff) : Shade(needle, 0.35f), 1.5f);
    }

    private static void Bush(SKCanvas c, float m, SKColor leaf)
    {
        using var allBuilder = new SKPathBuilder();
        // Offsets and radii are in pixels, so m places the bush but does not scale it: the two
        // sizes in use, 120 and 110, give the same bush with a different margin.
        allBuilder.AddCircle(m - 16, m + 4, 26);
        allBuilder.AddCircle(m + 16, m + 6, 24);
        allBuilder.AddCircle(m, m - 14, 26);
        using var all = allBuilder.Detach();
        using var shape = all.Simplify() ?? new SKPath(all);
        Shadow(c, shape, 6, 9, 6, 110);
        Body(c, shape, leaf, 3f, 0.3f, -0.4f);
        Dome(c, m - 6, m - 18, 10, Shade(leaf, 0.25f), 0);
        Dome(c, m - 20, m, 8, Shade(leaf, 0.15f), 0);
    }

    private static void Rock(SKCanvas c, float m, SKColor stone, ulong seed)
    {
        // Nine corners at 62 to 82 % of m, so unlike the bush a rock grows with its sprite. The
        // seed sets its shape; a new seed gives a different rock.
        using var rock = Blob(m, new ArtRandom(seed), 9, 0.62f, 0.82f, 0.85f);
        Shadow(c, rock, 6, 9, 6, 120);
        Body(c, rock, stone, 3f, 0.35f, -0.45f);
        using var facet = Polygon(P(m - m * 0.3f, m - m * 0.35f), P(m + m * 0.2f, m - m * 0.42f), P(m + m * 0.05f, m));
        using var light = Solid(Shade(stone, 0.3f).WithAlpha(150));
        c.DrawPath(facet, light);
    }

    /// <summary>An irregular round outline around (m, m): corners at random radii, squashed vertically.</summary>
    private static SKPath Blob(float m, ArtRandom rng, int corners, float minRadius, float maxRadius, float squash)
    {
        // ToArray runs the query once and in order, so each corner takes one random number. The
        // squash applies to y alone: a corner straight below the centre at radius 50 with squash
        // 0.75 lands 37.5 down.
        var pts = Enumerable.Range(0, corners).Select(i =>
        {
            var a = i * Math.PI * 2 / corners;
            var r = m * rng.Range(minRadius, maxRadius);
            return P(m + r * (float)Math.Cos(a), m + r * squash * (float)Math.Sin(a));
        }).ToArray();
        return Polygon(pts);
    }

    private static void Stump(SKCanvas c, float m)
    {
        using var s = Circle(m, m, 30);
        Shadow(c, s, 4, 6, 4, 110);
        Body(c, s, Hex(0x7a5230), 3f);
        using var top = Circle(m, m, 24);
        using (var fill = Solid(Hex(0xd4a86a))) c.DrawPath(top, fill);
        using var ring = Stroke(Hex(0xa87a48), 1.6f);
        // Growth rings at radii 6, 11, 16 and 21, all inside the cut face of radius 24.
        for (var r = 6; r < 24; r += 5) c.DrawCircle(m, m, r, ring);
    }

    private static void Flowers(SKCanvas c, float m)
    {
        var rng = new ArtRandom(17);
        for (var i = 0; i < 9; i++)
        {
            // x, y and colour are drawn in this order for each flower, so an extra random call
            // here would change the flowers after it too. The range of 32 keeps leaves and petals
            // inside the 50 pixels around the centre.
            var x = m + rng.Range(-32f, 32f);
            var y = m + rng.Range(-32f, 32f);
            var colour = rng.Pick([Hex(0xff5a6a), Hex(0xfff06a), Hex(0xffffff), Hex(0xb47aff)]);
            using var leaf = Solid(Hex(0x3f7d2e));
            c.DrawCircle(x + 3, y + 3, 7, leaf);
            for (var k = 0; k < 5; k++)
            {
                var a = k * Math.PI * 2 / 5;
                using var petal = Solid(colour);
                c.DrawCircle(x + 4.5f * (float)Math.Cos(a), y + 4.5f * (float)Math.Sin(a), 3.6f, petal);
            }
            using var mid = Solid(Hex(0xe8902a));
            c.DrawCircle(x, y, 2.4f, mid);
        }
    }

    private static void Crystals(SKCanvas c, float m, SKColor tint)
    {
        // Each shard is an x and y offset from the centre, a size and a turn in degrees. Later
        // shards cover earlier ones.
        var shards = new[] { (-18f, 6f, 18f, -20f), (12f, 0f, 22f, 25f), (0f, -14f, 16f, 5f), (-4f, 20f, 13f, 60f) };
        foreach (var (dx, dy, r, turn) in shards)
        {
            // Save and Restore confine the turn to one shard; without them the rotations would add
            // up. The pivot is the shard's own centre, so it turns in place.
            c.Save();
            c.RotateDegrees(turn, m + dx, m + dy);
            using var shard = Polygon(P(m + dx, m + dy - r * 1.6f), P(m + dx + r * 0.6f, m + dy), P(m + dx, m + dy + r), P(m + dx - r * 0.6f, m + dy));
            Shadow(c, shard, 4, 6, 4, 100);
            Body(c, shard, tint, 2.5f, 0.6f, -0.4f);
            using var shine = Stroke(SKColors.White.WithAlpha(160), 2);
            c.DrawLine(m + dx - r * 0.2f, m + dy - r * 1.1f, m + dx - r * 0.35f, m + dy, shine);
            c.Restore();
        }
    }

    private static void Mound(SKCanvas c, float m)
    {
        using var mound = Oval(m, m, m * 0.85f, m * 0.6f);
        Shadow(c, mound, 6, 8, 8, 70);
        // Uses its own gradient, white at the upper left to blue at the rim, and a blue edge in
        // place of the dark Outline, to keep the snow soft.
        using (var fill = Radial(P(m - 18, m - 16), m, [Hex(0xffffff), Hex(0xdfeaf5), Hex(0xb9cde0)], [0f, 0.6f, 1f])) c.DrawPath(mound, fill);
        using var edge = Stroke(Hex(0x8aa4bc), 2.5f);
        c.DrawPath(mound, edge);
    }

    private static void Pool(SKCanvas c, float m, SKColor deep, SKColor light, bool glow, ulong seed)
    {
        using var rough = Blob(m, new ArtRandom(seed), 12, 0.6f, 0.8f, 0.75f);
        using var effect = SKPathEffect.CreateCorner(30);
        using var smoother = new SKPaint { PathEffect = effect };
        // The corner effect rounds the straight-sided blob by up to 30 pixels. GetFillPath turns
        // the result into a real path, so that the rim, fill and edge below follow the same curve.
        using var pool = smoother.GetFillPath(rough);
        // Comes before the pool, so the glow shows around the lava and not on top of it.
        if (glow) Glow(c, m, m, m, deep.WithAlpha(120));
        // The stroke is centred on the outline. The fill then covers its inner 6 pixels, and the
        // outer 6 remain as the bank.
        using (var rim = Stroke(glow ? Hex(0x2a2020) : Hex(0xf4f9ff), 12)) c.DrawPath(pool, rim);
        using (var fill = Radial(P(m - 10, m - 10), m * 0.8f, [light, deep])) c.DrawPath(pool, fill);
        using var edge = Stroke(Outline, 3);
        c.DrawPath(pool, edge);
        using var shine = Stroke(SKColors.White.WithAlpha(glow ? (byte)120 : (byte)180), 3);
        // Skia measures angles clockwise from the right, so 200 to 260 degrees is a short glint at
        // the upper left.
        c.DrawArc(new SKRect(m - 40, m - 28, m + 10, m + 10), 200, 60, false, shine);
    }

    private static void DeadTree(SKCanvas c, float m, SKColor bark)
    {
        using var pathBuilder = new SKPathBuilder();
        // End points of the branches relative to the trunk. The control point below lies at 40 %
        // of x but 70 % of y, which bends each branch.
        var branches = new[] { (0f, -60f), (50f, -20f), (-45f, 10f), (20f, 50f), (-25f, -45f) };
        foreach (var (bx, by) in branches)
        {
            pathBuilder.MoveTo(m, m);
            pathBuilder.QuadTo(m + bx * 0.4f, m + by * 0.7f, m + bx, m + by);
        }
        using var path = pathBuilder.Detach();
        using (var shadow = Stroke(new SKColor(0, 0, 0, 80), 9)) { c.Save(); c.Translate(8, 10); c.DrawPath(path, shadow); c.Restore(); }
        // Branches are open lines and cannot be filled like a body, so the outline is a wider
        // stroke beneath: 10 against 6 leaves 2 pixels of edge on either side.
        using (var edge = Stroke(Outline, 10)) c.DrawPath(path, edge);
        using (var wood = Stroke(bark, 6)) c.DrawPath(path, wood);
        Dome(c, m, m, 12, bark, 2.5f);
    }

    private static void Vent(SKCanvas c, float m)
    {
        using var cone = Circle(m, m, 40);
        Shadow(c, cone, 5, 7, 6, 110);
        Body(c, cone, Hex(0x4a3c36), 3);
        Glow(c, m, m, 30, Hex(0xff7a1a, 200));
        Dome(c, m, m, 12, Hex(0xffb040), 2);
        for (var i = 0; i < 3; i++)
        {
            using var puff = Solid(Hex(0x6a6060, 90));
            // The puffs rise to the upper right and grow, with radii 10, 13 and 16. The last one
            // tops out 54 above the centre, inside the 60 available.
            c.DrawCircle(m + 10 + i * 6, m - 14 - i * 12, 10 + i * 3, puff);
        }
    }

    private static void Embers(SKCanvas c, float m, int count, float spread)
    {
        var rng = new ArtRandom(77);
        for (var i = 0; i < count; i++)
        {
            // Each glow has radius 12, so with m at 50 a spread above 38 could push it past the
            // edge of the sprite.
            var x = m + rng.Range(-spread, spread);
            var y = m + rng.Range(-spread, spread);
            Glow(c, x, y, 12, Hex(0xff7a1a, 160));
            Dome(c, x, y, rng.Range(3f, 6f), Hex(0xffb040), 1.2f);
        }
    }

    private static void Cactus(SKCanvas c, float m)
    {
        using var allBuilder = new SKPathBuilder();
        allBuilder.AddCircle(m, m, 24);
        // The arms must overlap the round body, of radius 24, to merge with it: this one ends 14
        // from the centre and so reaches 10 pixels in.
        allBuilder.AddOval(new SKRect(m - 50, m - 10, m - 14, m + 8));
        allBuilder.AddOval(new SKRect(m + 14, m - 16, m + 48, m + 2));
        using var all = allBuilder.Detach();
        using var shape = all.Simplify() ?? new SKPath(all);
        Shadow(c, shape, 6, 9, 6, 110);
        Body(c, shape, Hex(0x4f9a4a), 3f, 0.3f, -0.35f);
        using var rib = Stroke(Hex(0x3a7a38), 1.6f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            c.DrawLine(m, m, m + 22 * (float)Math.Cos(a), m + 22 * (float)Math.Sin(a), rib);
        }
        Dome(c, m, m, 5, Hex(0xff7aa0), 1.5f);
    }

    private static void Palm(SKCanvas c, float m)
    {
        for (var i = 0; i < 7; i++)
        {
            // Seven copies of one upright frond, about 51.4 degrees apart and starting at 10. Each
            // turn is undone by Restore, so the angle is absolute.
            var a = i * 360f / 7 + 10;
            c.Save();
            c.RotateDegrees(a, m, m);
            using var frondBuilder = new SKPathBuilder();
            frondBuilder.MoveTo(m, m);
            frondBuilder.QuadTo(m + 26, m - 40, m + 6, m - 86);
            frondBuilder.QuadTo(m - 14, m - 44, m, m);
            frondBuilder.Close();
            using var frond = frondBuilder.Detach();
            Shadow(c, frond, 8, 10, 6, 90);
            Body(c, frond, Hex(0x5a9a3a), 2.5f, 0.3f, -0.3f);
            using var spine = Stroke(Hex(0x3d6e28), 1.5f);
            c.DrawLine(m, m, m + 6, m - 80, spine);
            c.Restore();
        }
        Dome(c, m, m, 12, Hex(0x8a6a3a), 2.5f);
    }

    private static void Bones(SKCanvas c, float m)
    {
        using var bone = Stroke(Hex(0xefe6d0), 7);
        using var edge = Stroke(Outline, 10);
        foreach (var (x1, y1, x2, y2) in new[] { (m - 30, m - 10, m + 20, m + 18), (m - 20, m + 22, m + 28, m - 16) })
        {
            // Each bone's edge is laid down just before the bone, so the second crosses the first
            // with its outline intact. Drawing both edges first would make them run together.
            c.DrawLine(x1, y1, x2, y2, edge);
            c.DrawLine(x1, y1, x2, y2, bone);
            foreach (var (x, y) in new[] { (x1, y1), (x2, y2) }) Dome(c, x, y, 6.5f, Hex(0xefe6d0), 2);
        }
    }

    private static void Mesa(SKCanvas c, float m)
    {
        using var baseRock = Regular(m, m, 78, 7, 0.3f);
        Shadow(c, baseRock, 10, 14, 10, 120);
        Body(c, baseRock, Hex(0xa86a3e), 3.5f, 0.25f, -0.45f);
        // The smaller top is moved up and left, so more of the base shows at the lower right as a
        // cliff face. It repeats the base's 7 and 0.3 so that the two outlines match.
        using var top = Regular(m - 6, m - 8, 56, 7, 0.3f);
        Body(c, top, Hex(0xcf8e58), 3f, 0.3f, -0.2f);
        using var strata = Stroke(Hex(0x9a5a32, 160), 2.5f);
        c.DrawCircle(m - 6, m - 8, 40, strata);
        c.DrawCircle(m - 6, m - 8, 22, strata);
    }
}
