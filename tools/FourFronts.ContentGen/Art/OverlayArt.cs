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

    private static void Frost(SKCanvas c)
    {
        Vignette(c, Hex(0xd8f4ff, 235), 0.5f);
        using (var tint = Solid(Hex(0x9fdcff, 40))) c.DrawRect(0, 0, 960, 540, tint);
        var rng = new Rng(800);
        using var crystal = Stroke(Hex(0xffffff, 170), 2.5f);
        for (var i = 0; i < 90; i++)
        {
            // Ice needles growing in from the edges.
            var side = rng.Range(0, 4);
            var t = rng.Range(0f, 1f);
            var (x, y, a) = side switch
            {
                0 => (t * 960, 0f, 90f),
                1 => (t * 960, 540f, -90f),
                2 => (0f, t * 540, 0f),
                _ => (960f, t * 540, 180f),
            };
            a += rng.Range(-35f, 35f);
            var len = rng.Range(30f, 110f);
            var rad = a * Math.PI / 180;
            var ex = x + len * (float)Math.Cos(rad);
            var ey = y + len * (float)Math.Sin(rad);
            c.DrawLine(x, y, ex, ey, crystal);
            var bx = x + len * 0.55f * (float)Math.Cos(rad);
            var by = y + len * 0.55f * (float)Math.Sin(rad);
            foreach (var turn in new[] { -0.7, 0.7 })
                c.DrawLine(bx, by, bx + len * 0.3f * (float)Math.Cos(rad + turn), by + len * 0.3f * (float)Math.Sin(rad + turn), crystal);
        }
    }

    private static void Alarm(SKCanvas c)
    {
        Vignette(c, Hex(0xff1a1a, 220), 0.55f);
    }
}
