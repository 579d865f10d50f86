/*
 * Paints four round item icons, one per method, each on a disc of radius 54 and finished with a
 * gloss over the symbol. The parameter m is the picture's centre on both axes. It moves the
 * drawing but does not scale it, since the other measures are fixed, so m must leave room for the
 * disc, its outline and its shadow.
 */
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>The four support items: all towers up a level, freeze, double gold, and the bombardment.</summary>
internal static class SupportIcons
{
    public static void LevelUp(SKCanvas c, float m)
    {
        using var disc = Circle(m, m, 54);
        Shadow(c, disc, 2, 5, 4);
        Body(c, disc, Hex(0x4fb83a), 5, 0.4f, -0.35f);
        for (var i = 0; i < 2; i++)
        {
            // The chevrons are 30 apart and 16 thick, which leaves a gap of 14. The lowest
            // corners, 32 across and 42 down, are about 53 from the centre and so just inside the
            // disc.
            var y = m - 18 + i * 30;
            using var chevron = Polygon(P(m - 32, y + 14), P(m, y - 16), P(m + 32, y + 14), P(m + 32, y + 30), P(m, y), P(m - 32, y + 30));
            Body(c, chevron, Hex(0xffe14a), 4, 0.5f, -0.2f);
        }
        Gloss(c, disc, 0.45f, 80);
    }

    public static void Freeze(SKCanvas c, float m)
    {
        using var disc = Circle(m, m, 54);
        Shadow(c, disc, 2, 5, 4);
        Body(c, disc, Hex(0x3fa8e8), 5, 0.4f, -0.35f);
        using var edge = Stroke(Outline, 12);
        using var ice = Stroke(Hex(0xeafaff), 6);
        // Each line crosses the centre and forms two opposite arms, so three turns of 60 degrees
        // make all six.
        for (var i = 0; i < 3; i++)
        {
            c.Save();
            c.RotateDegrees(i * 60, m, m);
            // The dark stroke goes first; the ice, half as wide, then leaves 3 units of outline on
            // either side.
            foreach (var p in new[] { edge, ice })
            {
                c.DrawLine(m, m - 38, m, m + 38, p);
                c.DrawLine(m, m - 24, m - 12, m - 34, p);
                c.DrawLine(m, m - 24, m + 12, m - 34, p);
                c.DrawLine(m, m + 24, m - 12, m + 34, p);
                c.DrawLine(m, m + 24, m + 12, m + 34, p);
            }
            c.Restore();
        }
        Gloss(c, disc, 0.45f, 80);
    }

    public static void CoinX2(SKCanvas c, float m)
    {
        using var disc = Circle(m, m, 54);
        Shadow(c, disc, 2, 5, 4);
        Body(c, disc, Hex(0xf2b52a), 5, 0.5f, -0.3f);
        using var rim = Stroke(Hex(0xc4841a), 4);
        c.DrawCircle(m, m, 42, rim);
        Lettering.Draw(c, "x2", m, m + 20, 58, Hex(0xffffff), Hex(0xfff0b0));
        Gloss(c, disc, 0.45f, 80);
    }

    public static void HomeDefense(SKCanvas c, float m)
    {
        using var disc = Circle(m, m, 54);
        Shadow(c, disc, 2, 5, 4);
        Body(c, disc, Hex(0xe04a3a), 5, 0.4f, -0.35f);
        // A falling bomb with fins.
        c.Save();
        // A negative angle turns counterclockwise, so the nose at the bottom swings to the right
        // and the fins to the left.
        c.RotateDegrees(-30, m, m);
        using (var fins = Polygon(P(m - 16, m - 40), P(m + 16, m - 40), P(m + 8, m - 20), P(m - 8, m - 20))) Body(c, fins, Hex(0x4a4d52), 3.5f);
        // The bomb's top at m - 28 covers the narrow ends of the fins, so it must follow them.
        using (var bomb = Oval(m, m + 2, 18, 30)) Body(c, bomb, Hex(0x5a5e66), 4, 0.45f, -0.35f);
        using (var band = Box(m, m - 14, 34, 6, 2)) Body(c, band, Hex(0xffd23a), 2.5f);
        c.Restore();
        // Placed after Restore, so the star stays upright.
        using var star = Star(m + 30, m + 28, 14, 6);
        Body(c, star, Hex(0xffd23a), 3);
        Gloss(c, disc, 0.45f, 80);
    }
}
