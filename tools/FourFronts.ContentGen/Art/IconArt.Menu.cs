/*
 * Paints individual icons that the list in IconArt.All hands out as drawing callbacks. The methods
 * work in absolute coordinates on a 128-unit grid whose centre is M, and layer from back to front:
 * shadow, body, then details. Two finishing routes exist: Glyph gives the white outlined look and
 * disposes the path it receives, while Shadow plus Body gives a coloured part and leaves the path
 * with its method. That is why paths for Glyph are fresh or copied, and the others sit in using
 * declarations.
 */
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>The icons of the menus' switches, links and tower stats.</summary>
internal static partial class IconArt
{
    private static void Speaker(SKCanvas c, bool on)
    {
        Glyph(c, Polygon(P(18, 48), P(42, 48), P(72, 20), P(72, 108), P(42, 80), P(18, 80)));
        if (on)
        {
            using var edge = Stroke(Outline, 12);
            using var wave = Stroke(SKColors.White, 6);
            foreach (var r in new[] { 20f, 36f })
            {
                // Both waves are arcs around (70, 64) that sweep from 50 degrees above the
                // horizontal to 50 below. The 12-wide dark stroke goes under the 6-wide white one
                // and leaves a 3-unit border on each side.
                c.DrawArc(new SKRect(70 - r, M - r, 70 + r, M + r), -50, 100, false, edge);
                c.DrawArc(new SKRect(70 - r, M - r, 70 + r, M + r), -50, 100, false, wave);
            }
        }
        else
        {
            Cross(c, 96, M, 14, Hex(0xe04a3a));
        }
    }

    private static void MusicNote(SKCanvas c, bool on)
    {
        using var noteBuilder = new SKPathBuilder();
        noteBuilder.AddOval(new SKRect(16, 80, 56, 110));
        noteBuilder.AddOval(new SKRect(66, 68, 106, 98));
        noteBuilder.AddPoly([P(44, 26), P(106, 12), P(106, 84), P(96, 84), P(96, 30), P(54, 40), P(54, 96), P(44, 96)], true);
        using var note = noteBuilder.Detach();
        // Simplify merges the heads, stems and beam into one silhouette, otherwise the outline
        // would run through their overlaps. It returns null on failure, and the copy then gives
        // Glyph a path of its own to dispose while the using still owns note.
        Glyph(c, note.Simplify() ?? new SKPath(note));
        if (!on) Cross(c, 96, 100, 14, Hex(0xe04a3a));
    }

    private static void Cog(SKCanvas c)
    {
        using var teethBuilder = new SKPathBuilder();
        teethBuilder.AddCircle(M, M, 40);
        for (var i = 0; i < 8; i++)
        {
            using var toothBuilder = new SKPathBuilder();
            // The tooth is built at the top, from y = 8 to 40, and turned into place afterwards.
            // The disc's edge is at y = 24, so 16 units stick out and 16 are buried, which leaves
            // no gap where they merge.
            toothBuilder.AddRoundRect(new SKRect(M - 11, 8, M + 11, 40), 4, 4);
            using var tooth = toothBuilder.Detach();
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45f, M, M));
            teethBuilder.AddPath(tooth);
        }
        using var teeth = teethBuilder.Detach();
        // The teeth must be merged with the disc before the hole is cut and the outline drawn, or
        // the buried tooth edges would show.
        using var whole = teeth.Simplify() ?? new SKPath(teeth);
        using var hole = Circle(M, M, 16);
        // If the subtraction fails, a copy without the hole is painted. It is a copy so that each
        // using declaration disposes its own path.
        using var cog = whole.Op(hole, SKPathOp.Difference) ?? new SKPath(whole);
        Shadow(c, cog, 2, 4, 3, 110);
        Body(c, cog, Hex(0xa8b4c0), 5, 0.45f, -0.35f);
    }

    private static void Mail(SKCanvas c)
    {
        using var env = RoundRect(14, 30, 100, 70, 8);
        Shadow(c, env, 2, 4, 3);
        Body(c, env, Hex(0xf4f4f0), 5, 0.2f, -0.2f);
        using var flap = Stroke(Outline, 5);
        c.DrawLine(16, 34, M, 72, flap);
        c.DrawLine(112, 34, M, 72, flap);
    }

    private static void Bug(SKCanvas c)
    {
        using var legs = Stroke(Outline, 6);
        for (var i = 0; i < 3; i++)
        {
            // The three leg pairs fan out: the outer ends are shifted by -10, 0 and +10 for y =
            // 54, 72 and 90. Legs and feelers are drawn before the body and head, which cover
            // their inner ends.
            var y = 54 + i * 18;
            c.DrawLine(M - 30, y, M - 50, y + (i - 1) * 10, legs);
            c.DrawLine(M + 30, y, M + 50, y + (i - 1) * 10, legs);
        }
        c.DrawLine(M - 10, 30, M - 24, 12, legs);
        c.DrawLine(M + 10, 30, M + 24, 12, legs);
        using var body = Oval(M, 72, 32, 40);
        Shadow(c, body, 2, 4, 3);
        Body(c, body, Hex(0xe04a3a), 5, 0.45f, -0.3f);
        Dome(c, M, 34, 16, Hex(0x3a3a3a), 4);
        using var line = Stroke(Outline, 4);
        c.DrawLine(M, 40, M, 110, line);
    }

    private static void Thumb(SKCanvas c)
    {
        using var thumbBuilder = new SKPathBuilder();
        // The cuff ends at x = 40 and the hand starts at x = 46, so they stay separate contours.
        // Sharing one path lets a single shadow and one gradient span both.
        thumbBuilder.AddRoundRect(new SKRect(14, 56, 40, 112), 6, 6);
        thumbBuilder.MoveTo(46, 58);
        thumbBuilder.LineTo(66, 18);
        thumbBuilder.QuadTo(80, 14, 80, 30);
        thumbBuilder.LineTo(74, 52);
        thumbBuilder.LineTo(106, 52);
        thumbBuilder.QuadTo(118, 54, 114, 68);
        thumbBuilder.LineTo(102, 104);
        thumbBuilder.QuadTo(98, 112, 88, 112);
        thumbBuilder.LineTo(46, 112);
        thumbBuilder.Close();
        using var thumb = thumbBuilder.Detach();
        using var shape = thumb.Simplify() ?? new SKPath(thumb);
        Shadow(c, shape, 2, 4, 3);
        Body(c, shape, Hex(0x2f8fe0), 5, 0.45f, -0.3f);
    }

    private static void Share(SKCanvas c)
    {
        using var line = Stroke(Outline, 14);
        using var inner = Stroke(SKColors.White, 7);
        // The outer loop runs over the paints, not the lines, so both dark strokes lie under both
        // white ones. Otherwise the second line's border would cut across the first where they
        // meet at (34, 64).
        foreach (var p in new[] { line, inner })
        {
            c.DrawLine(34, M, 92, 30, p);
            c.DrawLine(34, M, 92, 98, p);
        }
        foreach (var (x, y) in new[] { (34f, M), (92f, 30f), (92f, 98f) }) Dome(c, x, y, 18, Hex(0x4fb83a), 4.5f);
    }

    private static void Video(SKCanvas c)
    {
        using var screen = RoundRect(12, 26, 104, 76, 14);
        Shadow(c, screen, 2, 4, 3);
        Body(c, screen, Hex(0xe04a3a), 5, 0.4f, -0.3f);
        using var play = Polygon(P(52, 44), P(84, 64), P(52, 84));
        using var white = Solid(SKColors.White);
        c.DrawPath(play, white);
        using var edge = Stroke(Outline, 3);
        c.DrawPath(play, edge);
    }

    private static void Damage(SKCanvas c)
    {
        foreach (var angle in new[] { -45f, 45f })
        {
            // Without the save and restore the turns would add up, and the second sword would
            // stand upright at -45 + 45 = 0 degrees.
            c.Save();
            c.RotateDegrees(angle, M, M);
            // Each sword is laid out upright on the axis x = M and the rotated canvas tilts it.
            // The pivot (64, 64) lies on the blade, so that is where the two cross.
            using var blade = Polygon(P(M, 8), P(M + 9, 22), P(M + 9, 80), P(M - 9, 80), P(M - 9, 22));
            Body(c, blade, Hex(0xd8dee4), 4, 0.5f, -0.3f);
            using var guard = Box(M, 84, 40, 10, 4);
            Body(c, guard, Hex(0xf2b52a), 3.5f);
            using var grip = Box(M, 104, 10, 28, 4);
            Body(c, grip, Hex(0x8a5a2e), 3.5f);
            c.Restore();
        }
    }

    private static void Range(SKCanvas c)
    {
        using var edge = Stroke(Outline, 14);
        using var ring = Stroke(Hex(0xe04a3a), 8);
        foreach (var r in new[] { 48f, 28f })
        {
            // Stroke widths of 14 and 8 leave 3 units of outline on both sides of the red. The
            // rings cover radii 41 to 55 and 21 to 35, so they stay 6 units apart.
            c.DrawCircle(M, M, r, edge);
            c.DrawCircle(M, M, r, ring);
        }
        Dome(c, M, M, 10, Hex(0xe04a3a), 4);
    }

    private static void Reload(SKCanvas c)
    {
        using var face = Circle(M, M + 8, 48);
        Shadow(c, face, 2, 4, 3);
        Body(c, face, Hex(0xf4f4f0), 5, 0.2f, -0.2f);
        using (var knob = Box(M, 14, 20, 12, 3)) Body(c, knob, Hex(0xa8b4c0), 3.5f);
        using var hand = Stroke(Outline, 7);
        c.DrawLine(M, M + 8, M, M - 26, hand);
        c.DrawLine(M, M + 8, M + 22, M + 20, hand);
    }

    private static void Sell(SKCanvas c)
    {
        using var coin = Circle(M, M, 50);
        Shadow(c, coin, 2, 4, 4);
        Body(c, coin, Hex(0xf2b52a), 5, 0.5f, -0.3f);
        // Lettering centres text only horizontally and takes y as the baseline, so the 28 units
        // below M are what place the sign in the middle of the coin.
        Lettering.Draw(c, "$", M, M + 28, 80, Hex(0xfff6c0), Hex(0xffdf6a));
    }

    private static void Restart(SKCanvas c)
    {
        using var edge = Stroke(Outline, 26);
        using var arc = Stroke(SKColors.White, 14);
        var r = new SKRect(24, 24, 104, 104);
        // The arc starts at -60 degrees and runs clockwise for 290, which leaves a 70-degree gap
        // at the top. Its start, near (84, 29), is covered by the arrowhead drawn afterwards.
        c.DrawArc(r, -60, 290, false, edge);
        c.DrawArc(r, -60, 290, false, arc);
        using var head = Polygon(P(84, 6), P(112, 40), P(74, 46));
        Glyph(c, new SKPath(head));
    }

    private static void MapIcon(SKCanvas c)
    {
        using var map = Polygon(P(14, 28), P(46, 16), P(82, 28), P(114, 16), P(114, 100), P(82, 112), P(46, 100), P(14, 112));
        Shadow(c, map, 2, 4, 3);
        Body(c, map, Hex(0xefe0b0), 5, 0.2f, -0.25f);
        using var fold = Stroke(Hex(0x9a8658), 3);
        c.DrawLine(46, 16, 46, 100, fold);
        c.DrawLine(82, 28, 82, 112, fold);
        using var route = Stroke(Hex(0xe04a3a), 5);
        // The dash is 8 on and 6 off, but Stroke uses round caps, which lengthen each dash by 2.5
        // at both ends and narrow the visible gap accordingly.
        route.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        c.DrawLine(26, 90, 70, 56, route);
        IconCrossMark(c, 92, 46);
    }

    private static void IconCrossMark(SKCanvas c, float x, float y) => Cross(c, x, y, 9, Hex(0xe04a3a));

    /// <summary>
    /// The caller owns the paint and calls this once per layer, the wide outline first and the
    /// colour second.
    /// </summary>
    private static void DrawTick(SKCanvas c, SKPaint p)
    {
        using var tickBuilder = new SKPathBuilder();
        tickBuilder.MoveTo(22, 66);
        tickBuilder.LineTo(52, 96);
        tickBuilder.LineTo(106, 32);
        using var tick = tickBuilder.Detach();
        c.DrawPath(tick, p);
    }

    private static void Cart(SKCanvas c)
    {
        using var basket = Polygon(P(28, 36), P(114, 36), P(102, 84), P(40, 84));
        Shadow(c, basket, 2, 4, 3);
        Body(c, basket, Hex(0x4fb83a), 5, 0.45f, -0.3f);
        using var handle = Stroke(Outline, 7);
        // Three separate segments share their end points, and the round caps make the bends look
        // joined.
        c.DrawLine(10, 22, 28, 22, handle);
        c.DrawLine(28, 22, 40, 84, handle);
        c.DrawLine(40, 84, 104, 92, handle);
        Dome(c, 48, 104, 10, Hex(0x3a3a3a), 3.5f);
        Dome(c, 98, 104, 10, Hex(0x3a3a3a), 3.5f);
    }
}
