/*
 * Paints the rotating part of a tower straight onto the caller's canvas, with the guns pointing
 * towards the top edge. Draw lays down the ring and then picks one painter by the kind string,
 * passing the tier along so that the painter can vary counts, sizes and colours. Painters work
 * from back to front, so the order of their calls decides which parts hide others. No state is
 * kept between calls, and paths and paints are disposed by the method that creates them.
 */
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// The turning bodies of the six towers, each in three looks: tier 1 for levels 1–3,
/// tier 2 (more guns, armour, the kind's colour on the ring) for levels 4–5 and tier 3
/// (the heaviest fit, a gold ring) for levels 6–7. Drawn on a 200-pixel square, centre C.
/// </summary>
internal static class TowerBodies
{
    private const float C = TowerArt.C;

    public static void Draw(SKCanvas c, string kind, SKColor trim, int tier)
    {
        // The ring goes first because the body is painted over its middle.
        Turntable(c, trim, tier);
        // The kind strings are matched exactly, spelling included, so a renamed kind must be
        // changed here too. A string that matches no case raises no error and is drawn as the
        // anti-air gun.
        switch (kind)
        {
            case "SoldierSpiner": Rifleman(c, tier); break;
            case "SoldierLazer": LaserGun(c, tier); break;
            case "SoldierGunmachine": MachineGun(c, tier); break;
            case "Cannoner": Cannon(c, tier); break;
            case "RocketLaucher": RocketPod(c, tier); break;
            default: AntiAir(c, tier); break;
        }
    }

    /// <summary>The steel ring the body turns on; from tier 2 it carries the kind's colour, at tier 3 gold.</summary>
    private static void Turntable(SKCanvas c, SKColor trim, int tier)
    {
        using var ring = Circle(C, C, 54);
        Shadow(c, ring, 3, 5, 4, 110);
        Body(c, ring, Hex(0x5d636b), 3.5f, 0.3f, -0.4f);
        if (tier >= 2)
        {
            // The band is 6 wide on radius 49, so it covers 46 to 52 and stays inside the ring's
            // edge at 54.
            using var band = Stroke(tier == 3 ? Hex(0xf2c23a) : trim, 6);
            c.DrawCircle(C, C, 49, band);
        }
        using var groove = Stroke(Hex(0x3d4248), 2.5f);
        c.DrawCircle(C, C, 44, groove);
        // Twelve rivets sit 30 degrees apart on radius 49, the middle line of the coloured band,
        // so they must be drawn after it.
        for (var i = 0; i < 12; i++)
        {
            var a = i * Math.PI * 2 / 12;
            Rivet(c, C + 49 * (float)Math.Cos(a), C + 49 * (float)Math.Sin(a), 2.2f, tier == 3 ? Hex(0xffe9a0) : Hex(0xaab2bc));
        }
    }

    /// <summary>
    /// Builds a barrel from its two ends. Box takes a centre and a size, hence the halved sum and
    /// the difference; y grows downwards, so top must be smaller than bottom. With top 22, bottom
    /// 100 and width 9 the tube is 78 long, centred at 61.
    /// </summary>
    private static void Barrel(SKCanvas c, float x, float top, float bottom, float width, SKColor colour)
    {
        using var barrel = Box(x, (top + bottom) / 2, width, bottom - top, width * 0.3f);
        Body(c, barrel, colour, 3);
        // The muzzle piece is 10 high and centred 5 below top, so its front edge is flush with the
        // tube's end.
        using var tip = Box(x, top + 5, width * 1.35f, 10, 3);
        Body(c, tip, Shade(colour, -0.2f), 2.5f);
    }

    /// <summary>Evenly spaced positions for n barrels, spread wide apart.</summary>
    private static IEnumerable<float> Spread(int n, float spacing) => Enumerable.Range(0, n).Select(i => C + (i - (n - 1) / 2f) * spacing);

    private static void Rifleman(SKCanvas c, int tier)
    {
        if (tier >= 2)
        {
            // A sandbag parapet in front of the marksman.
            for (var i = -2; i <= 2; i++)
            {
                // Save and Restore go round each bag so that the turns don't add up. The five bags
                // are drawn in the same upright place and swung by -40, -20, 0, 20 and 40 degrees
                // about a point just below the centre, which gives an arc.
                c.Save();
                c.RotateDegrees(i * 20, C, C + 4);
                using var bag = Box(C, C - 52, 22, 12, 5);
                Body(c, bag, Hex(0xb9a57a), 2f, 0.3f, -0.35f);
                c.Restore();
            }
        }
        // The soldier is small next to the guns; stand him a little larger on his ring.
        c.Save();
        // Scaling about (C, C + 4) leaves that point where it is and pushes the rest outwards; the
        // sandbags are already drawn and keep their size. With C at 100, the tier 3 barrel's top
        // of 20 lands at 104 - 84 * 1.2 = 3.2, so a barrel starting much higher would leave the
        // square.
        c.Scale(1.2f, 1.2f, C, C + 4);
        RiflemanFigure(c, tier);
        c.Restore();
    }

    private static void RiflemanFigure(SKCanvas c, int tier)
    {
        var uniform = Hex(0x5a7d3a);
        // This oval is never painted itself; it only gives the whole figure one common shadow.
        using var all = Oval(C, C + 8, 44, 34);
        Shadow(c, all, 4, 6, 5, 90);
        using var pack = Box(C, C + 30, 44, 26, 8);
        Body(c, pack, Hex(0x6e5a3a), 3);
        using var shoulders = Oval(C, C + 6, 42, 24);
        Body(c, shoulders, uniform, 3.5f);
        using (var arm = Box(C + 22, C - 12, 13, 36, 6)) Body(c, arm, Shade(uniform, -0.1f), 3);
        using (var arm = Box(C - 14, C - 16, 13, 30, 6)) Body(c, arm, Shade(uniform, -0.1f), 3);
        Barrel(c, C + 10, tier == 3 ? 20 : 26, C + 4, 9, Hex(0x3b3631));
        using (var stock = Box(C + 10, C - 14, 13, 26, 4)) Body(c, stock, Hex(0x8a5a2e), 2.5f);
        if (tier == 3)
        {
            using var scope = Box(C + 10, C - 34, 7, 22, 3);
            Body(c, scope, Hex(0x2a2a2a), 2f);
            Dome(c, C + 10, C - 44, 3, Hex(0x8fd0f0), 1f);
        }
        // The right arm runs from C - 30 to C + 6, so this dome sits on its front end, and the
        // head that follows covers the middle of the shoulders.
        Dome(c, C + 22, C - 28, 7, Hex(0xe0b48a), 2.5f);
        Dome(c, C, C + 2, 23, Hex(0x4e6e30), 3.5f);
        using var band = Stroke(tier == 3 ? Hex(0xf2c23a) : Hex(0x3d5726), 2.5f);
        c.DrawCircle(C, C + 2, 16, band);
    }

    private static void LaserGun(SKCanvas c, int tier)
    {
        using var hull = Regular(C, C + 12, 46, 6);
        Shadow(c, hull, 4, 6, 5, 90);
        Body(c, hull, Hex(0x5b4a7a), 4);
        if (tier >= 2)
        {
            // The side is used as a sign, so both power cells share one set of numbers and stay
            // mirrored about C.
            foreach (var side in new[] { -1f, 1f })
            {
                using var cell = Box(C + side * 42, C + 14, 18, 40, 8);
                Body(c, cell, Hex(0x7c62a8), 3);
                Glow(c, C + side * 42, C + 14, 14, Hex(0x55f0ff, 140));
                Dome(c, C + side * 42, C + 14, 5, Hex(0x9ffcff), 1.5f);
            }
        }

        var cells = tier == 3 ? 5 : 4;
        // The y of the foremost cell; the muzzle sits 16 further forward, so moving this value
        // shifts rail, cells and muzzle light together.
        var top = tier == 3 ? 22 : 34;
        // The rail reaches from the muzzle at top - 16 back to C + 12. At tier 1 that is 18 to 112
        // with C at 100: 94 long, centred at 65.
        using (var rail = Box(C, (top - 16 + C + 12) / 2, 30, C + 12 - (top - 16), 8)) Body(c, rail, Hex(0x3c3450), 3.5f);
        for (var i = 0; i < cells; i++)
        {
            // Cells are 10 high at a step of 18, leaving gaps of 8. Tier 1 puts them at 34, 52, 70
            // and 88.
            var y = top + i * 18;
            Glow(c, C, y, 16, Hex(0x55f0ff, 140));
            using var cell = Box(C, y, 14, 10, 3);
            Body(c, cell, Hex(0x6df6ff), 2f, 0.6f, -0.2f);
        }
        Glow(c, C, top - 16, tier == 3 ? 30 : 24, Hex(0x9ffcff, 220));
        Dome(c, C, top - 16, tier == 3 ? 10 : 8, Hex(0xe6ffff), 2f);
        using (var coil = Oval(C, C + 14, 26, 26)) Body(c, coil, Hex(0x7c62a8), 3);
        Dome(c, C, C + 14, 14, Hex(0x3ad8f0), 3);
        Glow(c, C, C + 14, 22, Hex(0x55f0ff, 90));
    }

    private static void MachineGun(SKCanvas c, int tier)
    {
        using var hull = Oval(C, C + 10, 42, 36);
        Shadow(c, hull, 4, 6, 5, 90);
        Body(c, hull, Hex(0x6f6a3c), 4);
        var barrels = tier + 1;
        // More than two barrels are set closer together. With C at 100, tier 1 gives x = 90 and
        // 110, tier 2 gives 86, 100 and 114, and tier 3 gives 79, 93, 107 and 121.
        foreach (var x in Spread(barrels, barrels > 2 ? 14 : 20))
        {
            Barrel(c, x, 22, C, 9, Hex(0x2f2d2b));
            using var cooler = Box(x, 62, 13, 40, 5);
            Body(c, cooler, Hex(0x4a4742), 2.5f);
        }
        using (var drum = Oval(C + 34, C - 2, 14, 14)) Body(c, drum, Hex(0x8c7d3c), 3);
        if (tier >= 2) using (var drum = Oval(C - 34, C - 2, 14, 14)) Body(c, drum, Hex(0x8c7d3c), 3);
        // Painted after the barrels and drums so that it crosses over them. Even the narrow
        // 66-pixel shield reaches 33 to each side, which leaves room for the rivets at 24.
        using (var shield = Box(C, C - 10, tier >= 2 ? 80 : 66, 16, 6)) Body(c, shield, tier == 3 ? Hex(0x9a8a48) : Hex(0x827c48), 3.5f);
        Dome(c, C, C + 20, 20, Hex(0x5a5a2a), 3.5f);
        Rivet(c, C - 24, C - 10, 3, Hex(0xb8b08a));
        Rivet(c, C + 24, C - 10, 3, Hex(0xb8b08a));
    }

    private static void Cannon(SKCanvas c, int tier)
    {
        // The shape is made early for its shadow, but its body is painted only after the barrels,
        // so that it hides their rear ends.
        using var turret = Circle(C, C + 12, tier == 1 ? 50 : 54);
        Shadow(c, turret, 5, 7, 6, 100);
        var top = tier == 1 ? 10f : 2f;
        // Tier 3 has two thinner barrels at C - 15 and C + 15; the lower tiers have a single one
        // on the centre line.
        foreach (var x in tier == 3 ? Spread(2, 30) : [C])
        {
            Barrel(c, x, top, C, tier == 3 ? 20 : 26, Hex(0x5a626d));
            // The brake must be wider than the muzzle piece Barrel has just drawn: 26 * 1.35 =
            // 35.1 under 38, and 20 * 1.35 = 27 under 30.
            using var brake = Box(x, top + 6, tier == 3 ? 30 : 38, tier == 1 ? 16 : 20, 4);
            Body(c, brake, Hex(0x444b54), 3);
        }
        using (var collar = Box(C, 82, tier == 3 ? 64 : 34, 20, 5)) Body(c, collar, Hex(0x4a5058), 3);
        Body(c, turret, tier == 3 ? Hex(0x6e7a86) : Hex(0x7a8591), 4.5f);
        using var ring = Circle(C, C + 12, 38);
        using (var s = Stroke(Hex(0x57606b), 3)) c.DrawPath(ring, s);
        // Ten rivets, 36 degrees apart, on radius 44: between the inner ring at 38 and the
        // turret's edge at 50 or 54. They circle C + 12, the turret's own centre.
        for (var i = 0; i < 10; i++)
        {
            var a = i * Math.PI * 2 / 10;
            Rivet(c, C + 44 * (float)Math.Cos(a), C + 12 + 44 * (float)Math.Sin(a), 2.8f, Hex(0xaeb6c0));
        }
        using (var hatch = Circle(C + 14, C + 26, 14)) Body(c, hatch, Hex(0x8d98a4), 3);
        if (tier >= 2)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                using var plate = Box(C + side * 50, C + 12, 12, 52, 4);
                Body(c, plate, Hex(0x646e79), 3);
            }
        }
    }

    private static void RocketPod(SKCanvas c, int tier)
    {
        // Tier 1 holds 2 by 2 rockets, tier 2 holds 3 by 2 and tier 3 holds 3 by 3.
        var columns = tier == 1 ? 2 : 3;
        var rows = tier == 3 ? 3 : 2;
        const float pitch = 34;
        // The pod grows with the grid, from 96 by 108 at tier 1 to 130 by 142 at tier 3.
        var w = columns * pitch + 28;
        var h = rows * pitch + 40;
        using var pod = Box(C, C + 4, w, h, 14);
        Shadow(c, pod, 5, 7, 6, 100);
        Body(c, pod, tier == 3 ? Hex(0x6c6a44) : Hex(0x7c7a52), 4.5f);
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < columns; col++)
            {
                // Subtracting half of (columns - 1) centres the grid: two columns fall at C - 17
                // and C + 17, three at C - 34, C and C + 34. Tubes of radius 15 at this pitch stay
                // 4 apart.
                var x = C + (col - (columns - 1) / 2f) * pitch;
                var y = C + 8 + (row - (rows - 1) / 2f) * pitch;
                using (var tube = Circle(x, y, 15)) Body(c, tube, Hex(0x3a382a), 3, -0.3f, 0.2f);
                Dome(c, x, y, 9, Hex(0xd8432c), 2.5f);
            }
        }
        // C + 4 - h / 2 is the pod's front edge, so the sight moves forward as rows are added.
        var sightY = C + 4 - h / 2 + 2;
        using (var sight = Box(C, sightY, 22, 16, 4)) Body(c, sight, Hex(0x5c5a3c), 3);
        Dome(c, C, sightY - 2, 5, Hex(0x9fd8ff), 2);
    }

    private static void AntiAir(SKCanvas c, int tier)
    {
        using var turret = Oval(C, C + 16, 40, 44);
        Shadow(c, turret, 5, 7, 6, 100);
        // From tier 2 the barrels stand in two pairs, 12 and 26 from the centre line; they are
        // drawn thinner to fit.
        var xs = tier == 1 ? new[] { C - 18, C + 18 } : [C - 26, C - 12, C + 12, C + 26];
        foreach (var x in xs) Barrel(c, x, tier == 3 ? 0 : 8, C + 10, tier == 1 ? 11 : 9, Hex(0x3e4c5c));
        using (var brace = Box(C, 70, tier == 1 ? 52 : 68, 10, 4)) Body(c, brace, Hex(0x33404e), 2.5f);
        // Painted over the barrels, whose lower ends run on to C + 10 beneath it.
        Body(c, turret, Hex(0x4f7fae), 4.5f);
        var dishR = tier == 3 ? 32 : 26;
        using (var dish = Oval(C, C + 40, dishR, dishR * 0.55f)) Body(c, dish, Hex(0xd4dde6), 3, 0.3f, -0.3f);
        using (var s = Stroke(Hex(0x8996a4), 2)) c.DrawLine(C, C + 28, C, C + 48, s);
        Dome(c, C, C + 8, 14, tier == 3 ? Hex(0xf2c23a) : Hex(0x6ea4d8), 3);
        Rivet(c, C - 26, C + 16, 3, Hex(0xc4d2e0));
        Rivet(c, C + 26, C + 16, 3, Hex(0xc4d2e0));
    }
}
