using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>The enemy foot soldier, seen from above while marching nose up.</summary>
internal static class SoldierArt
{
    public const int Size = 80;

    public static void Draw(SKCanvas c)
    {
        // Drawn a size up around the middle so the little figure reads at a glance.
        c.Save();
        c.Scale(1.3f, 1.3f, 40, 42);
        Figure(c);
        c.Restore();
    }

    private static void Figure(SKCanvas c)
    {
        const float cx = 40, cy = 44;
        var uniform = Hex(0x9a8a62);
        using (var pack = Box(cx, cy + 14, 22, 14, 4)) Body(c, pack, Hex(0x5e4c34), 2);
        using (var shoulders = Oval(cx, cy + 2, 21, 12)) Body(c, shoulders, uniform, 2.5f);
        using (var arm = Box(cx + 12, cy - 8, 7, 16, 3)) Body(c, arm, Shade(uniform, -0.1f), 2);
        using (var rifle = Box(cx + 8, cy - 14, 4, 32, 1.5f)) Body(c, rifle, Hex(0x33302c), 1.5f);
        Dome(c, cx, cy, 11, Hex(0x7a3a30), 2.5f);
        using var band = Stroke(Hex(0x5a2a22), 1.5f);
        c.DrawCircle(cx, cy, 7, band);
    }
}
