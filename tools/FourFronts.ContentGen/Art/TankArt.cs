/*
 * Paints an enemy tank from a table of looks, choosing the row by index. Draw stacks the parts
 * from the ground up: tracks, hull, camouflage, skirts, engine deck, stripe, barrel, turret, hatch
 * and mark. The order matters because later parts hide the raw ends of earlier ones. Positions
 * derive from the hull's size and the turret's radius, so a new row needs no new drawing code.
 * EnemyMark is public and depends only on its arguments.
 */
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>Six tanks, light to super-heavy, nose up: tracks, hull, turret and barrel.</summary>
internal static class TankArt
{
    /// <summary>What sets one tank apart from the others.</summary>
    private sealed record Look(SKColor Hull, float HullW, float HullL, float TurretR, float BarrelL, float BarrelW,
        bool Twin, bool Brake, bool Boxy, SKColor? Stripe, SKColor? Camo = null, bool Skirts = false, bool Cupola = false);

    /// <summary>
    /// The row number is the index given to Draw, and it also seeds the camouflage, so reordering
    /// rows changes the patches as well. An index outside the table throws.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(Hex(0xc8a96a), 62, 100, 22, 38, 8, false, false, false, null, Hex(0x8f6f3c)),
        new(Hex(0x6f8a3c), 72, 112, 27, 48, 10, false, false, false, Hex(0xe8e0c8), Hex(0x44591f)),
        new(Hex(0x6a7f8e), 74, 118, 26, 62, 9, false, true, true, null, Cupola: true),
        new(Hex(0x4f6b3a), 84, 124, 32, 56, 13, false, true, false, Hex(0xd8c15a), Hex(0x7a6a3a), Cupola: true),
        new(Hex(0x55575a), 86, 126, 31, 54, 9, true, false, true, Hex(0xc84a3a), Skirts: true),
        new(Hex(0x3b3434), 96, 136, 36, 66, 15, false, true, true, Hex(0xd0392b), Skirts: true, Cupola: true),
    ];

    public const int Size = 170;

    public static void Draw(SKCanvas c, int index)
    {
        var k = Looks[index];
        const float cx = Size / 2f;
        // Ten units below the middle, which leaves more room in front of the hull for the barrel.
        var cy = Size / 2f + 10;
        var top = cy - k.HullL / 2;
        // Tracks on both sides with their links.
        foreach (var side in new[] { -1, 1 })
        {
            // The track is 18 wide and centred 2 outside the hull's side, so it reaches 7 under
            // the hull, which is painted over it, and 11 beyond.
            var tx = cx + side * (k.HullW / 2 + 2);
            using var track = Box(tx, cy, 18, k.HullL + 6, 7);
            Body(c, track, Hex(0x2e2b28), 3, 0.15f, -0.2f);
            using var link = Stroke(Hex(0x57524b), 2.5f);
            for (var y = top + 4; y < cy + k.HullL / 2; y += 8) c.DrawLine(tx - 7, y, tx + 7, y, link);
        }
        // A boxy hull has its two front corners cut by 10 across and 14 along, and a square back;
        // the others are rounded boxes.
        using var hull = k.Boxy
            ? Polygon(P(cx - k.HullW / 2, top + 14), P(cx - k.HullW / 2 + 10, top), P(cx + k.HullW / 2 - 10, top),
                P(cx + k.HullW / 2, top + 14), P(cx + k.HullW / 2, top + k.HullL), P(cx - k.HullW / 2, top + k.HullL))
            : Box(cx, cy, k.HullW, k.HullL, 12);
        Body(c, hull, k.Hull, 3.5f);
        // Done before skirts, deck and stripe so that these stay free of patches.
        if (k.Camo is { } camo) Camouflage(c, hull, camo, index);
        if (k.Skirts)
        {
            foreach (var side in new[] { -1, 1 })
            {
                // Centred 4 outside the hull and 14 wide, the skirt ends 11 out, level with the
                // track's outer edge. At 78 percent of the hull's length it leaves both track ends
                // in view.
                using var skirt = Box(cx + side * (k.HullW / 2 + 4), cy + 6, 14, k.HullL * 0.78f, 3);
                Body(c, skirt, Shade(k.Hull, -0.12f), 3);
                using var bolt = Stroke(Shade(k.Hull, -0.5f), 2);
                for (var y = cy - k.HullL * 0.3f; y < cy + k.HullL * 0.42f; y += 14) c.DrawLine(cx + side * (k.HullW / 2 + 4) - 5, y, cx + side * (k.HullW / 2 + 4) + 5, y, bolt);
            }
        }
        // Engine deck at the back.
        using (var grille = Box(cx, top + k.HullL - 18, k.HullW * 0.6f, 18, 3)) Body(c, grille, Shade(k.Hull, -0.3f), 2.5f);
        using (var slat = Stroke(Shade(k.Hull, -0.55f), 2))
            for (var i = -2; i <= 2; i++) c.DrawLine(cx + i * k.HullW * 0.1f, top + k.HullL - 24, cx + i * k.HullW * 0.1f, top + k.HullL - 12, slat);
        if (k.Stripe is { } stripe)
        {
            using var band = Box(cx, top + 10, k.HullW * 0.7f, 6, 2);
            using var fill = Solid(stripe);
            c.DrawPath(band, fill);
        }
        var turretY = cy - 4;
        // Barrel first, the turret sits on top of its root.
        foreach (var offset in k.Twin ? new[] { -8f, 8f } : [0f])
        {
            var bx = cx + offset;
            // BarrelL counts from the turret's rim, not its centre. For the first tank turretY is
            // 91, so the tip is at 91 - 22 - 38 = 31, ahead of the hull's front at 45.
            var tipY = turretY - k.TurretR - k.BarrelL;
            // The box runs from the tip back to the turret's centre, so the turret painted later
            // hides the root and no gap can show.
            using var barrel = Box(bx, (tipY + turretY) / 2, k.BarrelW, turretY - tipY, k.BarrelW * 0.3f);
            Body(c, barrel, Shade(k.Hull, -0.25f), 2.5f);
            if (k.Brake)
            {
                // Ten long and centred 5 behind the tip, so its front is flush with the barrel's
                // end.
                using var brake = Box(bx, tipY + 5, k.BarrelW * 1.6f, 10, 2);
                Body(c, brake, Shade(k.Hull, -0.45f), 2.5f);
            }
        }
        using var turret = k.Boxy
            ? Regular(cx, turretY, k.TurretR * 1.15f, 6, 0.5f)
            : Circle(cx, turretY, k.TurretR);
        Shadow(c, turret, 3, 4, 3, 110);
        Body(c, turret, Shade(k.Hull, 0.08f), 3.5f);
        // The hatch sits right of centre and the mark equally far left. Their centres are 0.7 of
        // the radius apart and their own radii add up to 0.6, so they do not overlap.
        Dome(c, cx + k.TurretR * 0.35f, turretY + k.TurretR * 0.3f, k.TurretR * 0.32f, Shade(k.Hull, -0.1f), 2.5f);
        if (k.Cupola)
        {
            // Commander's hatch with a machine gun.
            using var mg = Box(cx + k.TurretR * 0.35f, turretY - k.TurretR * 0.2f, 3.5f, k.TurretR * 0.9f, 1);
            Body(c, mg, Hex(0x2a2826), 1.5f);
        }
        EnemyMark(c, cx - k.TurretR * 0.35f, turretY + k.TurretR * 0.25f, k.TurretR * 0.28f);
    }

    /// <summary>Irregular patches of a second colour over the hull.</summary>
    private static void Camouflage(SKCanvas c, SKPath hull, SKColor colour, int seed)
    {
        // The seed differs by tank, so tanks that share the method do not share a pattern.
        var rng = new ArtRandom((ulong)(900 + seed));
        var b = hull.Bounds;
        c.Save();
        c.ClipPath(hull, SKClipOperation.Intersect, true);
        using var paint = Solid(colour.WithAlpha(200));
        for (var i = 0; i < 7; i++)
        {
            var x = rng.Range(b.Left, b.Right);
            var y = rng.Range(b.Top, b.Bottom);
            c.DrawOval(x, y, rng.Range(8f, 16f), rng.Range(5f, 11f), paint);
            // A smaller oval overlaps or sits close to the first, which breaks up the regular
            // shape.
            c.DrawOval(x + rng.Range(-9f, 9f), y + rng.Range(-7f, 7f), rng.Range(5f, 10f), rng.Range(4f, 8f), paint);
        }
        c.Restore();
        using var edge = Stroke(Outline, 3.5f);
        // The patches cover the inner half of the hull's outline, so it is drawn again, after
        // Restore because the clip would cut off its outer half.
        c.DrawPath(hull, edge);
    }

    /// <summary>
    /// The invaders' mark, a white arrowhead pointing down on a red disc, so a player
    /// tells enemy vehicles apart from his own towers at once.
    /// </summary>
    public static void EnemyMark(SKCanvas c, float x, float y, float r)
    {
        // The border is 16 percent of the radius but at least 1.2: the first tank's mark, r 6.16,
        // would otherwise get just under 1.
        Dome(c, x, y, r, Hex(0xc8302a), Math.Max(1.2f, r * 0.16f));
        // The second point dips to just above the centre and makes the notch. The upper corners
        // are 0.75r from the centre, so the arrow stays within the disc.
        using var arrow = Polygon(P(x - r * 0.6f, y - r * 0.45f), P(x, y - r * 0.05f), P(x + r * 0.6f, y - r * 0.45f), P(x, y + r * 0.6f));
        using var fill = Solid(Hex(0xf4f0e6));
        c.DrawPath(arrow, fill);
    }
}
