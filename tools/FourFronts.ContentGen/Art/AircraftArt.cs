/*
 * Draws one of four aircraft onto a Skia canvas, picked by index through Draw. Each method paints
 * back to front, so the order of the statements decides which part covers which. Across, positions
 * are offsets from the centre line C; down, they are plain pixel numbers with the nose at small y.
 * The shapes and shading come from the Ink helpers, and TankArt.EnemyMark adds the markings.
 */
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>Four aircraft, nose up: a propeller fighter, a jet, a heavy bomber and a helicopter gunship.</summary>
internal static class AircraftArt
{
    /// <summary>
    /// The y positions below are literals, so a change here moves the drawings sideways through C
    /// but neither scales them nor moves them down.
    /// </summary>
    public const int Size = 210;
    private const float C = Size / 2f;

    public static void Draw(SKCanvas c, int index)
    {
        switch (index)
        {
            case 0: PropFighter(c); break;
            case 1: Jet(c); break;
            case 2: Bomber(c); break;
            // Any index other than 0 to 2 ends here, negative ones included.
            default: Helicopter(c); break;
        }
    }

    private static void PropFighter(SKCanvas c)
    {
        var paint = Hex(0x6b8f4e);
        using (var tail = Polygon(P(C - 34, 168), P(C + 34, 168), P(C + 30, 180), P(C - 30, 180))) Body(c, tail, paint, 3);
        using var wingBuilder = new SKPathBuilder();
        // The quadratic curves round off the wingtips, which a plain Polygon could not do. The
        // wing runs from x 13 to 197.
        wingBuilder.MoveTo(C - 92, 86); wingBuilder.QuadTo(C - 90, 74, C - 70, 72); wingBuilder.LineTo(C + 70, 72);
        wingBuilder.QuadTo(C + 90, 74, C + 92, 86); wingBuilder.LineTo(C + 84, 100); wingBuilder.LineTo(C - 84, 100); wingBuilder.Close();
        using var wing = wingBuilder.Detach();
        Body(c, wing, paint, 3.5f);
        using (var fuselage = Oval(C, 110, 17, 78)) Body(c, fuselage, Shade(paint, 0.05f), 3.5f);
        using (var canopy = Oval(C, 100, 9, 16)) Body(c, canopy, Hex(0x8fd0f0), 2.5f, 0.5f, -0.2f);
        Dome(c, C, 34, 9, Hex(0xd8c040), 2.5f);
        // Drawn after the nose dome and in a faint colour, so that the spinning propeller lies
        // over the nose without hiding it.
        using (var prop = Solid(Hex(0xdddddd, 70))) c.DrawCircle(C, 32, 30, prop);
        using (var blade = Stroke(Hex(0x333333, 150), 4)) c.DrawLine(C - 28, 32, C + 28, 32, blade);
        TankArt.EnemyMark(c, C - 64, 86, 9);
        TankArt.EnemyMark(c, C + 64, 86, 9);
    }

    private static void Jet(SKCanvas c)
    {
        var paint = Hex(0x8a97a6);
        using var delta = Polygon(P(C, 40), P(C + 80, 150), P(C + 78, 164), P(C - 78, 164), P(C - 80, 150));
        Body(c, delta, paint, 3.5f);
        using (var fins = Polygon(P(C - 14, 170), P(C - 40, 196), P(C + 40, 196), P(C + 14, 170))) Body(c, fins, Shade(paint, -0.1f), 3);
        // Reaches from y 28 to 204 and so bridges the gap between the delta, which ends at 164,
        // and the fins, which start at 170.
        using (var fuselage = Oval(C, 116, 15, 88)) Body(c, fuselage, Shade(paint, 0.1f), 3.5f);
        using (var canopy = Oval(C, 70, 8, 20)) Body(c, canopy, Hex(0x3a4a66), 2.5f, 0.6f, -0.2f);
        Glow(c, C, 200, 14, Hex(0xffa040, 200));
        TankArt.EnemyMark(c, C - 46, 140, 9);
        TankArt.EnemyMark(c, C + 46, 140, 9);
    }

    private static void Bomber(SKCanvas c)
    {
        var paint = Hex(0x5a5e48);
        using var wing = Polygon(P(C - 100, 96), P(C - 24, 72), P(C + 24, 72), P(C + 100, 96), P(C + 98, 110), P(C - 98, 110));
        Body(c, wing, paint, 3.5f);
        // Engine offsets from the centre line, giving x 39, 69, 141 and 171. Each propeller is
        // centred at y 64, the front tip of its nacelle (84 - 20).
        foreach (var x in new[] { -66f, -36f, 36f, 66f })
        {
            using (var nacelle = Oval(C + x, 84, 8, 20)) Body(c, nacelle, Shade(paint, -0.2f), 2.5f);
            using var prop = Solid(Hex(0xdddddd, 60)); c.DrawCircle(C + x, 64, 14, prop);
        }
        using (var tail = Polygon(P(C - 40, 176), P(C + 40, 176), P(C + 36, 190), P(C - 36, 190))) Body(c, tail, paint, 3);
        using (var fuselage = Oval(C, 112, 20, 86)) Body(c, fuselage, Shade(paint, 0.08f), 3.5f);
        using (var nose = Oval(C, 34, 11, 11)) Body(c, nose, Hex(0x8fd0f0), 2.5f, 0.5f, -0.2f);
        using (var bay = Box(C, 120, 18, 40, 4)) Body(c, bay, Shade(paint, -0.35f), 2f);
        TankArt.EnemyMark(c, C - 80, 100, 8);
        TankArt.EnemyMark(c, C + 80, 100, 8);
    }

    private static void Helicopter(SKCanvas c)
    {
        var paint = Hex(0x4d5a3c);
        // The boom goes first because its front end runs in under the cabin, which is painted
        // later and hides the joint.
        using (var boom = Box(C, 150, 12, 90, 5)) Body(c, boom, paint, 3);
        using (var fin = Box(C, 192, 40, 9, 3)) Body(c, fin, Shade(paint, -0.1f), 2.5f);
        using (var tailRotor = Solid(Hex(0xdddddd, 80))) c.DrawCircle(C + 14, 186, 12, tailRotor);
        using (var pylon = Box(C, 98, 72, 12, 4)) Body(c, pylon, Shade(paint, -0.2f), 2.5f);
        foreach (var x in new[] { -34f, 34f })
        {
            using var pod = Box(C + x, 96, 12, 30, 5);
            Body(c, pod, Hex(0x3a3a34), 2.5f);
        }
        using (var cabin = Oval(C, 92, 26, 48)) Body(c, cabin, paint, 3.5f);
        using (var canopy = Oval(C, 64, 14, 18)) Body(c, canopy, Hex(0x8fd0f0), 2.5f, 0.5f, -0.2f);
        TankArt.EnemyMark(c, C, 108, 9);
        // The rotor: a faint disc with blurred blades.
        using (var disc = Solid(Hex(0xe0e0e0, 55))) c.DrawCircle(C, 92, 92, disc);
        using var blade = Stroke(Hex(0x2a2a2a, 150), 6);
        // Both blades pass through the hub at (105, 92), the midpoint of each line: (17 + 193) / 2
        // and (70 + 114) / 2 for this one. Move the hub, the disc and both lines together.
        c.DrawLine(C - 88, 70, C + 88, 114, blade);
        c.DrawLine(C - 40, 170, C + 40, 14, blade);
        Dome(c, C, 92, 8, Hex(0x3a3a34), 2.5f);
    }
}
