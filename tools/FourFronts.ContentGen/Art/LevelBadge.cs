/*
 * Draws a tower's rank badge in units of a 64 by 64 grid, which Draw scales to the asked size.
 * Draw paints the shield first, then works out from the level how many chevrons and stars to put
 * on it. Shield and Chevron take grid units, so they belong inside Draw's scaled canvas state,
 * which Restore ends for the caller.
 */
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// Rank badges for tower levels 1..7: one to three chevrons in bronze, then silver
/// chevrons under a star, then gold stars; a player reads the rank at a glance.
/// </summary>
internal static class LevelBadge
{
    public static void Draw(SKCanvas c, int size, int level)
    {
        var s = size / 64f;
        c.Save();
        c.Scale(s);
        var metal = level <= 3 ? Hex(0xd08a4a) : level <= 5 ? Hex(0xc9d2dc) : Hex(0xffc933);
        var field = level <= 3 ? Hex(0x6b3b1e) : level <= 5 ? Hex(0x34495e) : Hex(0x8b1e2e);
        using var shield = Shield(0);
        Shadow(c, shield, 1.5f, 2.5f, 2, 120);
        Body(c, shield, field, 3);
        using (var rim = Stroke(metal, 2.5f))
        using (var inner = Shield(4))
            c.DrawPath(inner, rim);
        // Levels 1 to 3 give as many chevrons, 4 and 5 give one or two under a single star, and 6
        // and 7 give two or three stars alone (7 - 4 = 3).
        var chevrons = level <= 3 ? level : level <= 5 ? level - 3 : 0;
        var stars = level <= 3 ? 0 : level <= 5 ? 1 : level - 4;
        // A lone stack starts higher the more chevrons it has, so its middle stays near 34: two
        // run from 22 to 46, three from 18 to 51.
        var top = stars > 0 && chevrons > 0 ? 30 : chevrons switch { 1 => 26, 2 => 22, _ => 18 };
        for (var i = 0; i < chevrons; i++) Chevron(c, top + i * 9, metal);
        if (stars == 1)
        {
            using var star = Star(32, chevrons > 0 ? 20 : 30, 10, 4.5f);
            Body(c, star, metal, 2);
        }
        else if (stars > 1)
        {
            for (var i = 0; i < stars; i++)
            {
                // Two stars stand at x 22 and 42; three stand at 18, 32 and 46 with the middle one
                // raised.
                var x = stars == 2 ? 22 + i * 20 : 18 + i * 14;
                var y = stars == 3 && i == 1 ? 24 : 32;
                using var star = Star(x, y, 9, 4);
                Body(c, star, metal, 1.8f);
            }
        }
        c.Restore();
    }

    /// <summary>The badge's shield outline, shrunk by inset pixels on every side.</summary>
    private static SKPath Shield(float inset)
    {
        using var pBuilder = new SKPathBuilder();
        pBuilder.MoveTo(8 + inset, 6 + inset);
        pBuilder.LineTo(56 - inset, 6 + inset);
        pBuilder.LineTo(56 - inset, 34);
        pBuilder.QuadTo(56 - inset, 52 - inset * 0.75f, 32, 60 - inset);
        pBuilder.QuadTo(8 + inset, 52 - inset * 0.75f, 8 + inset, 34);
        pBuilder.Close();
        return pBuilder.Detach();
    }

    private static void Chevron(SKCanvas c, float y, SKColor metal)
    {
        using var path = Polygon(P(16, y), P(32, y + 9), P(48, y), P(48, y + 6), P(32, y + 15), P(16, y + 6));
        Body(c, path, metal, 1.8f);
    }
}
