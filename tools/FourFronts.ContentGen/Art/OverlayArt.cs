using FourFronts.ContentGen.Packing;
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// Whole-screen overlays drawn at half of 1920×1080: the frost of the freeze item and the
/// red flash of the hearts alarm. Their atlas scale makes them cover the playfield at scale 1.
/// </summary>
internal static class OverlayArt
{
    /// <summary>960 pixels across the 14.22-unit-wide playfield.</summary>
    public const float PixelsPerUnit = 67.5f;

    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef("Fx_Freeze", 960, 540, Frost);
        yield return new SpriteDef("Fx_HeartsAlarm", 960, 540, Alarm);
    }

    private static void Vignette(SKCanvas c, SKColor edge, float inner)
    {
        c.Save();
        c.Scale(1f, 540f / 960f, 0, 0);
        using var fill = Radial(P(480, 480), 700, [edge.WithAlpha(0), edge.WithAlpha(0), edge], [0f, inner, 1f]);
        c.DrawRect(0, 0, 960, 960, fill);
        c.Restore();
    }

    /// <summary>Rime creeping in from the edges: soft frost banks, then sharp crystals growing inwards.</summary>
    private static void Frost(SKCanvas c)
    {
        Vignette(c, Hex(0xd8f4ff, 200), 0.55f);
        using (var tint = Solid(Hex(0x9fdcff, 40))) c.DrawRect(0, 0, 960, 540, tint);
        var rng = new ArtRandom(800);
        using (var bank = Solid(Hex(0xf4fcff, 90)))
        {
            bank.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            for (var i = 0; i < 70; i++)
            {
                var (x, y, _) = EdgePoint(rng);
                c.DrawCircle(x, y, rng.Range(30f, 70f), bank);
            }
        }
        for (var i = 0; i < 110; i++)
        {
            var (x, y, a) = EdgePoint(rng);
            a += rng.Range(-40f, 40f);
            Crystal(c, x, y, a * (float)Math.PI / 180, rng.Range(35f, 120f), rng);
        }
    }

    /// <summary>A random point on the picture's edge and the angle pointing inwards from it.</summary>
    private static (float X, float Y, float Angle) EdgePoint(ArtRandom rng)
    {
        var t = rng.Range(0f, 1f);
        return rng.Range(0, 4) switch
        {
            0 => (t * 960, 0f, 90f),
            1 => (t * 960, 540f, -90f),
            2 => (0f, t * 540, 0f),
            _ => (960f, t * 540, 180f),
        };
    }

    /// <summary>An ice needle, wide at its root and sharp at its tip, with two side shoots.</summary>
    private static void Crystal(SKCanvas c, float x, float y, float angle, float length, ArtRandom rng)
    {
        SKPoint At(float d, float side) => P(x + d * (float)Math.Cos(angle) - side * (float)Math.Sin(angle), y + d * (float)Math.Sin(angle) + side * (float)Math.Cos(angle));
        using var needle = Polygon(At(0, -4), At(length, 0), At(0, 4));
        using (var fill = Solid(Hex(0xffffff, 190))) c.DrawPath(needle, fill);
        using (var edge = Stroke(Hex(0x9fd8f0, 170), 1.2f)) c.DrawPath(needle, edge);
        foreach (var side in new[] { -1f, 1f })
        {
            var d = length * rng.Range(0.35f, 0.6f);
            var branch = angle + side * 0.75f;
            var root = At(d, 0);
            var tip = P(root.X + length * 0.3f * (float)Math.Cos(branch), root.Y + length * 0.3f * (float)Math.Sin(branch));
            using var shoot = Stroke(Hex(0xffffff, 170), 1.6f);
            c.DrawLine(root, tip, shoot);
        }
    }

    private static void Alarm(SKCanvas c)
    {
        Vignette(c, Hex(0xff1a1a, 220), 0.55f);
    }
}
