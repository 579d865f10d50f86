using FourFronts.ContentGen.Packing;
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// The six tower kinds seen from above: a fixed base and a body that turns towards its
/// target (barrel pointing up at rotation 0), plus the level badges, muzzle flash,
/// rocket and the laser's two looks.
/// </summary>
internal static class TowerArt
{
    public const int Size = 200;

    /// <summary>Bodies stand a little larger than their base ring and need room for the barrel.</summary>
    public const int BodySize = 240;
    private const float BodyScale = 1.18f;
    private const float C = Size / 2f;

    public static readonly (string Kind, SKColor Trim)[] Kinds =
    [
        ("SoldierSpiner", Hex(0x5f9e3a)),
        ("SoldierLazer", Hex(0x8a4fd0)),
        ("SoldierGunmachine", Hex(0xc99a2e)),
        ("Cannoner", Hex(0x7d8794)),
        ("RocketLaucher", Hex(0xcf4a32)),
        ("AirplaneCannoner", Hex(0x3f83c9)),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        foreach (var (kind, trim) in Kinds)
        {
            yield return new SpriteDef($"Tower_{kind}_Base", Size, Size, c => DrawBase(c, trim));
            yield return new SpriteDef($"Tower_{kind}_Body", BodySize, BodySize, c => DrawBody(c, kind));
        }
        for (var level = 1; level <= 7; level++)
        {
            var l = level;
            yield return new SpriteDef($"Level_Badge_{l}", 64, 64, c => LevelBadge.Draw(c, 64, l));
        }
        yield return new SpriteDef("Fx_Muzzle", 64, 80, Muzzle) { PivotY = 0.1f };
        yield return new SpriteDef("Fx_Rocket", 36, 96, Rocket);
        yield return new SpriteDef("Fx_Laser_1", 48, 128, c => Laser(c, Hex(0x4ff3ff), Hex(0x1a6dff))) { Tileable = true };
        yield return new SpriteDef("Fx_Laser_2", 48, 128, c => Laser(c, Hex(0xff7cf6), Hex(0x9a2bff))) { Tileable = true };
    }

    /// <summary>Base and body together on a Size canvas: the tower as a picture (buy buttons, tutorial).</summary>
    public static void DrawWhole(SKCanvas c, string kind, SKColor trim)
    {
        DrawBase(c, trim);
        c.Save();
        c.Translate((Size - BodySize) / 2f, (Size - BodySize) / 2f);
        DrawBody(c, kind);
        c.Restore();
    }

    /// <summary>Draws the body centred on a BodySize canvas.</summary>
    public static void DrawBody(SKCanvas c, string kind)
    {
        c.Save();
        c.Translate(BodySize / 2f, BodySize / 2f);
        c.Scale(BodyScale);
        c.Translate(-C, -C);
        DrawBodyArt(c, kind);
        c.Restore();
    }

    private static void DrawBodyArt(SKCanvas c, string kind)
    {
        Turntable(c);
        switch (kind)
        {
            case "SoldierSpiner": Rifleman(c); break;
            case "SoldierLazer": LaserGun(c); break;
            case "SoldierGunmachine": MachineGun(c); break;
            case "Cannoner": Cannon(c); break;
            case "RocketLaucher": RocketPod(c); break;
            default: AntiAir(c); break;
        }
    }

    /// <summary>An octagonal concrete pad with a ring of sandbags and the kind's coloured stripe.</summary>
    public static void DrawBase(SKCanvas c, SKColor trim)
    {
        using var pad = Regular(C, C, 88, 8, 0.5f);
        Shadow(c, pad, 6, 8, 7, 120);
        Body(c, pad, Hex(0x9a958a), 4, 0.3f, -0.4f);
        using var stripe = Regular(C, C, 74, 8, 0.5f);
        using (var s = Stroke(trim, 9)) c.DrawPath(stripe, s);
        using (var s = Stroke(Shade(trim, -0.5f), 2)) { c.DrawPath(stripe, s); }
        using var inner = Regular(C, C, 64, 8, 0.5f);
        Body(c, inner, Hex(0x7b776e), 3, -0.2f, 0.15f);
        // Sandbags around the inner ring: overlapping rounded lumps.
        for (var i = 0; i < 16; i++)
        {
            var a = i * Math.PI * 2 / 16;
            var x = C + 56 * (float)Math.Cos(a);
            var y = C + 56 * (float)Math.Sin(a);
            c.Save();
            c.RotateDegrees((float)(a * 180 / Math.PI) + 90, x, y);
            using var bag = Box(x, y, 24, 13, 6);
            Body(c, bag, Hex(0xb9a57a), 2f, 0.3f, -0.35f);
            c.Restore();
        }
        for (var i = 0; i < 8; i++)
        {
            var a = (i + 0.5) * Math.PI * 2 / 8;
            Rivet(c, C + 81 * (float)Math.Cos(a), C + 81 * (float)Math.Sin(a), 3.2f, Hex(0xc8c2b4));
        }
    }

    /// <summary>The steel ring every body turns on; it fills the base's centre and reads as "this part rotates".</summary>
    private static void Turntable(SKCanvas c)
    {
        using var ring = Circle(C, C, 54);
        Shadow(c, ring, 3, 5, 4, 110);
        Body(c, ring, Hex(0x5d636b), 3.5f, 0.3f, -0.4f);
        using var groove = Stroke(Hex(0x3d4248), 2.5f);
        c.DrawCircle(C, C, 44, groove);
        for (var i = 0; i < 12; i++)
        {
            var a = i * Math.PI * 2 / 12;
            Rivet(c, C + 49 * (float)Math.Cos(a), C + 49 * (float)Math.Sin(a), 2.2f, Hex(0xaab2bc));
        }
    }

    private static void Barrel(SKCanvas c, float x, float top, float bottom, float width, SKColor colour)
    {
        using var barrel = Box(x, (top + bottom) / 2, width, bottom - top, width * 0.3f);
        Body(c, barrel, colour, 3);
        using var tip = Box(x, top + 5, width * 1.35f, 10, 3);
        Body(c, tip, Shade(colour, -0.2f), 2.5f);
    }

    private static void Rifleman(SKCanvas c)
    {
        // The soldier is small next to the guns; stand him a little larger on his ring.
        c.Save();
        c.Scale(1.3f, 1.3f, C, C + 4);
        RiflemanFigure(c);
        c.Restore();
    }

    private static void RiflemanFigure(SKCanvas c)
    {
        var uniform = Hex(0x5a7d3a);
        using var all = Oval(C, C + 8, 44, 34);
        Shadow(c, all, 4, 6, 5, 90);
        using var pack = Box(C, C + 30, 44, 26, 8);
        Body(c, pack, Hex(0x6e5a3a), 3);
        using var shoulders = Oval(C, C + 6, 42, 24);
        Body(c, shoulders, uniform, 3.5f);
        // Arms holding the rifle forward.
        using (var arm = Box(C + 22, C - 12, 13, 36, 6)) Body(c, arm, Shade(uniform, -0.1f), 3);
        using (var arm = Box(C - 14, C - 16, 13, 30, 6)) Body(c, arm, Shade(uniform, -0.1f), 3);
        Barrel(c, C + 10, 18, C + 4, 9, Hex(0x3b3631));
        using (var stock = Box(C + 10, C - 14, 13, 26, 4)) Body(c, stock, Hex(0x8a5a2e), 2.5f);
        Dome(c, C + 22, C - 28, 7, Hex(0xe0b48a), 2.5f);
        Dome(c, C, C + 2, 23, Hex(0x4e6e30), 3.5f);
        using var band = Oval(C, C + 2, 16, 16);
        using (var s = Stroke(Hex(0x3d5726), 2.5f)) c.DrawPath(band, s);
    }

    private static void LaserGun(SKCanvas c)
    {
        using var hull = Regular(C, C + 12, 46, 6);
        Shadow(c, hull, 4, 6, 5, 90);
        Body(c, hull, Hex(0x5b4a7a), 4);
        // Emitter rails with glowing crystal cells.
        using (var rail = Box(C, 64, 30, 92, 8)) Body(c, rail, Hex(0x3c3450), 3.5f);
        for (var i = 0; i < 4; i++)
        {
            var y = 34 + i * 18;
            Glow(c, C, y, 16, Hex(0x55f0ff, 140));
            using var cell = Box(C, y, 14, 10, 3);
            Body(c, cell, Hex(0x6df6ff), 2f, 0.6f, -0.2f);
        }
        Glow(c, C, 18, 24, Hex(0x9ffcff, 220));
        Dome(c, C, 18, 8, Hex(0xe6ffff), 2f);
        using (var coil = Oval(C, C + 14, 26, 26)) Body(c, coil, Hex(0x7c62a8), 3);
        Dome(c, C, C + 14, 14, Hex(0x3ad8f0), 3);
        Glow(c, C, C + 14, 22, Hex(0x55f0ff, 90));
    }

    private static void MachineGun(SKCanvas c)
    {
        using var hull = Oval(C, C + 10, 42, 36);
        Shadow(c, hull, 4, 6, 5, 90);
        Body(c, hull, Hex(0x6f6a3c), 4);
        Barrel(c, C - 10, 22, C, 9, Hex(0x2f2d2b));
        Barrel(c, C + 10, 22, C, 9, Hex(0x2f2d2b));
        using (var cooler = Box(C - 10, 62, 15, 40, 5)) Body(c, cooler, Hex(0x4a4742), 2.5f);
        using (var cooler = Box(C + 10, 62, 15, 40, 5)) Body(c, cooler, Hex(0x4a4742), 2.5f);
        using (var drum = Oval(C + 30, C - 2, 14, 14)) Body(c, drum, Hex(0x8c7d3c), 3);
        using (var shield = Box(C, C - 10, 66, 16, 6)) Body(c, shield, Hex(0x827c48), 3.5f);
        Dome(c, C, C + 20, 20, Hex(0x5a5a2a), 3.5f);
        Rivet(c, C - 24, C - 10, 3, Hex(0xb8b08a));
        Rivet(c, C + 24, C - 10, 3, Hex(0xb8b08a));
    }

    private static void Cannon(SKCanvas c)
    {
        using var turret = Circle(C, C + 12, 50);
        Shadow(c, turret, 5, 7, 6, 100);
        Barrel(c, C, 10, C, 26, Hex(0x5a626d));
        using (var brake = Box(C, 16, 38, 16, 4)) Body(c, brake, Hex(0x444b54), 3);
        using (var collar = Box(C, 82, 34, 20, 5)) Body(c, collar, Hex(0x4a5058), 3);
        Body(c, turret, Hex(0x7a8591), 4.5f);
        using var ring = Circle(C, C + 12, 38);
        using (var s = Stroke(Hex(0x57606b), 3)) c.DrawPath(ring, s);
        for (var i = 0; i < 10; i++)
        {
            var a = i * Math.PI * 2 / 10;
            Rivet(c, C + 44 * (float)Math.Cos(a), C + 12 + 44 * (float)Math.Sin(a), 2.8f, Hex(0xaeb6c0));
        }
        using (var hatch = Circle(C + 14, C + 26, 14)) Body(c, hatch, Hex(0x8d98a4), 3);
    }

    private static void RocketPod(SKCanvas c)
    {
        using var pod = Box(C, C + 4, 96, 112, 14);
        Shadow(c, pod, 5, 7, 6, 100);
        Body(c, pod, Hex(0x7c7a52), 4.5f);
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 2; col++)
            {
                var x = C - 22 + col * 44;
                var y = C - 20 + row * 44;
                using (var tube = Circle(x, y, 18)) Body(c, tube, Hex(0x3a382a), 3, -0.3f, 0.2f);
                Dome(c, x, y, 11, Hex(0xd8432c), 2.5f);
                using var fin = Stroke(Hex(0xeeeeee, 180), 2);
                c.DrawLine(x - 5, y - 5, x - 2, y - 2, fin);
            }
        }
        using (var sight = Box(C, 42, 22, 16, 4)) Body(c, sight, Hex(0x5c5a3c), 3);
        Dome(c, C, 40, 5, Hex(0x9fd8ff), 2);
    }

    private static void AntiAir(SKCanvas c)
    {
        using var turret = Oval(C, C + 16, 40, 44);
        Shadow(c, turret, 5, 7, 6, 100);
        Barrel(c, C - 18, 8, C + 10, 11, Hex(0x3e4c5c));
        Barrel(c, C + 18, 8, C + 10, 11, Hex(0x3e4c5c));
        using (var brace = Box(C, 70, 52, 10, 4)) Body(c, brace, Hex(0x33404e), 2.5f);
        Body(c, turret, Hex(0x4f7fae), 4.5f);
        // Radar dish on the back.
        using (var dish = Oval(C, C + 40, 26, 14)) Body(c, dish, Hex(0xd4dde6), 3, 0.3f, -0.3f);
        using (var s = Stroke(Hex(0x8996a4), 2)) c.DrawLine(C, C + 28, C, C + 48, s);
        Dome(c, C, C + 8, 14, Hex(0x6ea4d8), 3);
        Rivet(c, C - 26, C + 16, 3, Hex(0xc4d2e0));
        Rivet(c, C + 26, C + 16, 3, Hex(0xc4d2e0));
    }

    private static void Muzzle(SKCanvas c)
    {
        Glow(c, 32, 50, 30, Hex(0xffd45a, 200));
        using var flame = Polygon(P(32, 4), P(42, 40), P(58, 34), P(44, 56), P(32, 74), P(20, 56), P(6, 34), P(22, 40));
        using (var fill = Radial(P(32, 52), 40, [Hex(0xffffff), Hex(0xffe066), Hex(0xff8a1c, 0)], [0f, 0.45f, 1f])) c.DrawPath(flame, fill);
        using var core = Oval(32, 54, 9, 14);
        using (var fill = Solid(Hex(0xfffbe6))) c.DrawPath(core, fill);
    }

    private static void Rocket(SKCanvas c)
    {
        Glow(c, 18, 86, 14, Hex(0xffb347, 220));
        using (var flame = Polygon(P(12, 74), P(18, 96), P(24, 74)))
        using (var fill = Linear(P(0, 74), P(0, 96), [Hex(0xfff2b0), Hex(0xff6a1c, 0)])) c.DrawPath(flame, fill);
        using var fins = Polygon(P(4, 78), P(12, 58), P(24, 58), P(32, 78), P(18, 70));
        Body(c, fins, Hex(0x4a5a3a), 2.5f);
        using var hull = Box(18, 44, 16, 58, 7);
        Body(c, hull, Hex(0xe6e2d4), 2.5f);
        using var nose = Polygon(P(10, 22), P(18, 4), P(26, 22));
        Body(c, nose, Hex(0xd8432c), 2.5f);
        using var band = Box(18, 50, 16, 6, 1);
        using (var fill = Solid(Hex(0xd8432c))) c.DrawPath(band, fill);
    }

    /// <summary>A beam texture: a white-hot core fading to coloured edges; the pulses repeat along its length.</summary>
    private static void Laser(SKCanvas c, SKColor edge, SKColor outer)
    {
        using (var halo = Linear(P(0, 0), P(48, 0), [outer.WithAlpha(0), outer.WithAlpha(150), edge, SKColors.White, edge, outer.WithAlpha(150), outer.WithAlpha(0)],
                   [0f, 0.18f, 0.36f, 0.5f, 0.64f, 0.82f, 1f]))
            c.DrawRect(0, 0, 48, 128, halo);
        for (var i = 0; i < 2; i++)
        {
            using var pulse = Radial(P(24, 32 + i * 64), 22, [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)]);
            c.DrawRect(0, 0, 48, 128, pulse);
        }
    }
}
