/*
 * Draws one of four wheeled vehicles onto a Skia canvas, picked by index through Draw. Each
 * vehicle paints its wheels first and then the hull, fittings and enemy mark over them, so the
 * statement order is the stacking order. Positions across are offsets from the centre line Cx,
 * while y values are plain pixels with the front at small y.
 */
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>Four wheeled vehicles, nose up: a jeep, an armoured car, a troop truck and a rocket truck.</summary>
internal static class CarArt
{
    public const int Width = 120;
    public const int Height = 150;
    private const float Cx = Width / 2f;

    public static void Draw(SKCanvas c, int index)
    {
        switch (index)
        {
            case 0: Jeep(c); break;
            case 1: Armoured(c); break;
            case 2: Truck(c); break;
            // Any index other than 0 to 2 gives the rocket truck.
            default: RocketTruck(c); break;
        }
    }

    /// <summary>
    /// Draws a left and a right wheel at each y. It has to run before the hull, which hides the
    /// inner part: on the jeep a wheel spans 20.5 to 33.5 from the centre and the body ends at 26,
    /// so 7.5 pixels show.
    /// </summary>
    private static void Wheels(SKCanvas c, float halfWidth, params float[] ys)
    {
        foreach (var y in ys)
        {
            foreach (var side in new[] { -1, 1 })
            {
                using var wheel = Box(Cx + side * halfWidth, y, 13, 24, 5);
                Body(c, wheel, Hex(0x2b2927), 2.5f, 0.2f, -0.2f);
            }
        }
    }

    private static void Jeep(SKCanvas c)
    {
        var paint = Hex(0xa99a5c);
        Wheels(c, 27, 42, 112);
        using var body = Box(Cx, 78, 52, 104, 12);
        Body(c, body, paint, 3.5f);
        using (var hood = Box(Cx, 44, 44, 34, 8)) Body(c, hood, Shade(paint, 0.08f), 2.5f);
        using (var glass = Box(Cx, 64, 46, 7, 2)) Body(c, glass, Hex(0x9fd3ee), 2f, 0.4f, -0.1f);
        // Open cabin with two seats and a rear-mounted gun.
        using (var cabin = Box(Cx, 94, 44, 44, 6)) Body(c, cabin, Shade(paint, -0.35f), 2.5f, -0.1f, 0.1f);
        using (var seat = Box(Cx - 11, 80, 16, 14, 4)) Body(c, seat, Hex(0x5a4633), 2f);
        using (var seat = Box(Cx + 11, 80, 16, 14, 4)) Body(c, seat, Hex(0x5a4633), 2f);
        using (var gun = Box(Cx, 96, 6, 34, 2)) Body(c, gun, Hex(0x302c28), 2f);
        // Sits over the rear part of the gun, which runs from y 79 to 113, as its mount.
        Dome(c, Cx, 108, 8, Hex(0x4e4a40), 2f);
        Dome(c, Cx, 132, 11, Hex(0x2b2927), 2.5f);
        TankArt.EnemyMark(c, Cx, 40, 9);
    }

    private static void Armoured(SKCanvas c)
    {
        var paint = Hex(0x5e7440);
        Wheels(c, 30, 38, 72, 112);
        using var body = Polygon(P(Cx - 24, 18), P(Cx + 24, 18), P(Cx + 32, 40), P(Cx + 32, 136), P(Cx - 32, 136), P(Cx - 32, 40));
        Body(c, body, paint, 3.5f);
        using (var slit = Box(Cx, 34, 30, 6, 2)) Body(c, slit, Hex(0x1e2a30), 1.5f);
        // Painted before the turret, whose edge at y 60 then covers the last 6 pixels of the
        // barrel, so the two look joined.
        using (var barrel = Box(Cx, 44, 8, 44, 2)) Body(c, barrel, Hex(0x33352e), 2.5f);
        using var turret = Circle(Cx, 80, 20);
        // This shadow falls on the hull and lifts the turret off it, so it belongs after the hull
        // and before the turret's own body.
        Shadow(c, turret, 2, 3, 3, 100);
        Body(c, turret, Shade(paint, 0.1f), 3);
        TankArt.EnemyMark(c, Cx, 80, 8);
        using var hatch = Box(Cx, 120, 34, 18, 4); Body(c, hatch, Shade(paint, -0.2f), 2.5f);
    }

    private static void Truck(SKCanvas c)
    {
        var paint = Hex(0x6b6b45);
        Wheels(c, 28, 36, 96, 122);
        using (var cab = Box(Cx, 38, 50, 40, 10)) Body(c, cab, paint, 3.5f);
        using (var glass = Box(Cx, 28, 42, 9, 3)) Body(c, glass, Hex(0x9fd3ee), 2f, 0.4f, -0.1f);
        // Canvas-covered cargo bed where the soldiers ride.
        using var bed = Box(Cx, 98, 56, 88, 8);
        Body(c, bed, Hex(0x8a8456), 3.5f, 0.25f, -0.3f);
        // Five ribs, at y 66, 82, 98, 114 and 130. They end 26 from the centre, 2 pixels inside
        // the edge of the bed.
        using (var rib = Stroke(Hex(0x5d5a3a), 3))
            for (var y = 66; y <= 130; y += 16) c.DrawLine(Cx - 26, y, Cx + 26, y, rib);
        TankArt.EnemyMark(c, Cx, 98, 10);
    }

    private static void RocketTruck(SKCanvas c)
    {
        var paint = Hex(0x7a8088);
        Wheels(c, 30, 34, 74, 100, 126);
        using (var cab = Box(Cx, 34, 54, 36, 10)) Body(c, cab, paint, 3.5f);
        using (var glass = Box(Cx, 24, 46, 8, 3)) Body(c, glass, Hex(0x9fd3ee), 2f, 0.4f, -0.1f);
        using (var deck = Box(Cx, 98, 60, 86, 8)) Body(c, deck, Shade(paint, -0.15f), 3.5f);
        using (var rack = Box(Cx, 96, 44, 70, 5)) Body(c, rack, Hex(0x4c5a3c), 3);
        for (var i = 0; i < 4; i++)
        {
            // The tubes stand at x 45, 55, 65 and 75, evenly about the centre line at 60; being 8
            // wide, they leave gaps of 2. A change to the count or spacing needs a new start
            // offset.
            var x = Cx - 15 + i * 10;
            using (var tube = Box(x, 96, 8, 64, 3)) Body(c, tube, Hex(0x5d6b4a), 1.8f);
            Dome(c, x, 66, 4, Hex(0xd8432c), 1.5f);
        }
        // The mark goes on the cab because the rockets take up the deck.
        TankArt.EnemyMark(c, Cx, 42, 8);
    }
}
