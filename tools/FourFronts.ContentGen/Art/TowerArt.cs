using FourFronts.ContentGen.Packing;
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// The six tower kinds seen from above: a fixed base and a body that turns towards its
/// target (barrel pointing up at rotation 0) in three looks as the tower rises through
/// its levels, plus the level badges, muzzle flash, rocket and the laser's two looks.
/// </summary>
internal static class TowerArt
{
    public const int Size = 200;

    /// <summary>Bodies stand a little larger than their base ring and need room for the barrel.</summary>
    public const int BodySize = 240;
    private const float BodyScale = 1.18f;
    public const float C = Size / 2f;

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
            yield return new SpriteDef($"Tower_{kind}_Body_Tier2", BodySize, BodySize, c => DrawBody(c, kind, 2));
            yield return new SpriteDef($"Tower_{kind}_Body_Tier3", BodySize, BodySize, c => DrawBody(c, kind, 3));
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
    public static void DrawBody(SKCanvas c, string kind, int tier = 1)
    {
        c.Save();
        c.Translate(BodySize / 2f, BodySize / 2f);
        c.Scale(BodyScale);
        c.Translate(-C, -C);
        TowerBodies.Draw(c, kind, Kinds.First(k => k.Kind == kind).Trim, tier);
        c.Restore();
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
        {
            c.DrawRect(0, 0, 48, 128, halo);
        }

        for (var i = 0; i < 2; i++)
        {
            using var pulse = Radial(P(24, 32 + i * 64), 22, [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)]);
            c.DrawRect(0, 0, 48, 128, pulse);
        }
    }
}
