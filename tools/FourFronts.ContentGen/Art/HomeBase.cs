/*
 * Paints one fixed top-down picture of a fortified base onto the caller's canvas. The statements
 * run from back to front: wall, yard, corner towers, helipad, bunker, flag and rivets, so their
 * order is the depth order and moving one changes what covers what. Positions are offsets from a
 * centre at (130, 130), and the paths and paints come from Ink and are disposed here.
 */
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>The home base the enemies march on: a walled command bunker with a flag and a helipad.</summary>
internal static class HomeBase
{
    public static void Draw(SKCanvas c)
    {
        const float m = 130;
        using var wall = Regular(m, m, 118, 8, 0.5f);
        Shadow(c, wall, 7, 10, 8, 120);
        Body(c, wall, Hex(0x8d8a7e), 4.5f);
        using var yard = Regular(m, m, 98, 8, 0.5f);
        using (var fill = Radial(P(m - 20, m - 20), 120, [Hex(0xb8b29c), Hex(0x8f8a78)])) c.DrawPath(yard, fill);
        using (var edge = Stroke(Shade(Hex(0x8d8a7e), -0.45f), 3)) c.DrawPath(yard, edge);
        for (var i = 0; i < 8; i++)
        {
            // The half step matches the half turn given to Regular, so a tower sits on each corner
            // of the wall: i = 0 gives 22.5 degrees. Radius 108 is midway between the wall's 118
            // and the yard's 98.
            var a = (i + 0.5) * Math.PI * 2 / 8;
            using var tower = Box(m + 108 * (float)Math.Cos(a), m + 108 * (float)Math.Sin(a), 26, 26, 5);
            Body(c, tower, Hex(0x77746a), 3);
        }
        // Helipad.
        using (var pad = Circle(m + 44, m + 40, 32)) Body(c, pad, Hex(0x4a4d52), 3, 0.15f, -0.2f);
        using (var h = Stroke(Hex(0xf2e15a), 5))
        {
            c.DrawLine(m + 34, m + 26, m + 34, m + 54, h);
            c.DrawLine(m + 54, m + 26, m + 54, m + 54, h);
            c.DrawLine(m + 34, m + 40, m + 54, m + 40, h);
        }
        // Command bunker with a green roof and the flag.
        using var bunker = Box(m - 18, m - 14, 100, 80, 14);
        // The bunker reaches over the pad's upper left, so it has to follow the pad for this
        // shadow to fall there.
        Shadow(c, bunker, 5, 7, 6, 110);
        Body(c, bunker, Hex(0x5f8a3c), 4, 0.35f, -0.4f);
        using (var roof = Box(m - 18, m - 14, 70, 50, 8)) Body(c, roof, Hex(0x6f9c48), 3);
        using (var pole = Stroke(Hex(0x3a3a3a), 4)) c.DrawLine(m - 40, m - 30, m - 40, m - 78, pole);
        using var flagBuilder = new SKPathBuilder();
        // The hoist edge starts at x = 92, just where the 4-wide pole centred on x = 90 ends.
        flagBuilder.MoveTo(m - 38, m - 78);
        flagBuilder.QuadTo(m - 14, m - 88, m + 6, m - 74);
        flagBuilder.LineTo(m + 4, m - 54);
        flagBuilder.QuadTo(m - 16, m - 66, m - 38, m - 56);
        flagBuilder.Close();
        using var flag = flagBuilder.Detach();
        Body(c, flag, Hex(0x2f7fd8), 2.5f, 0.4f, -0.2f);
        using var star = Star(m - 18, m - 67, 7, 3);
        using (var white = Solid(SKColors.White)) c.DrawPath(star, white);
        Rivet(c, m - 52, m + 12, 4, Hex(0xd8d2c0));
        Rivet(c, m + 16, m + 12, 4, Hex(0xd8d2c0));
    }
}
