/*
 * Supplies the sprites of the world map and the logo, each as a name, a size and a callback that
 * paints it. All pairs an island with each entry of WorldLook.All, then adds the sea and the logo.
 * Island builds one smoothed coastline and reuses it for shadow, shore, ground and clipping, then
 * lets the world's number choose the terrain helpers. Coordinates are absolute, so the sizes given
 * in All and the numbers in the drawing methods must change together.
 */
using FourFronts.ContentGen.Packing;
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>The world map: its sea, one island picture per world, and the game's logo.</summary>
internal static class MapArt
{
    public static IEnumerable<SpriteDef> All()
    {
        foreach (var w in WorldLook.All)
        {
            var look = w;
            yield return new SpriteDef($"Map_World_{look.Number}", 440, 320, c => Island(c, look));
        }
        yield return new SpriteDef("Map_Background", 960, 540, Sea);
        yield return new SpriteDef("Logo", 900, 400, Logo);
    }

    private static void Island(SKCanvas c, WorldLook w)
    {
        // World 1 gets seed 601, world 2 gets 602. One generator feeds the coastline and then the
        // terrain, so an extra call shifts every value drawn after it.
        var rng = new ArtRandom((ulong)(600 + w.Number));
        // Sixteen points, 22.5 degrees apart, lie on an ellipse of 190 by 128 around (220, 155),
        // each pulled in to between 82 and 100 percent of that reach. ToArray takes the random
        // values here, before the terrain asks for its own.
        var pts = Enumerable.Range(0, 16).Select(i =>
        {
            var a = i * Math.PI * 2 / 16;
            var r = rng.Range(0.82f, 1f);
            return P(220 + 190 * r * (float)Math.Cos(a), 155 + 128 * r * (float)Math.Sin(a));
        }).ToArray();
        using var rough = Polygon(pts);
        using var corner = SKPathEffect.CreateCorner(40);
        using var smoother = new SKPaint { PathEffect = corner };
        // Turns the corner effect into real geometry, so strokes, fill and clip below follow the
        // same rounded coast instead of the raw polygon.
        using var land = smoother.GetFillPath(rough);
        // Strokes are centred on the coast, so half of each lies on land: surf reaches 9 units out
        // to sea and the beach 6. The ground fill must come after both to cover their inner
        // halves.
        using (var surf = Stroke(Hex(0xe8f6ff, 160), 18)) c.DrawPath(land, surf);
        Shadow(c, land, 0, 10, 8, 110);
        using (var beach = Stroke(w.Number == 3 ? Hex(0x2a2020) : Hex(0xf0dca0), 12)) c.DrawPath(land, beach);
        using (var fill = Radial(P(190, 120), 220, [w.GroundHigh, w.GroundLow])) c.DrawPath(land, fill);
        using (var edge = Stroke(Outline, 4)) c.DrawPath(land, edge);
        c.Save();
        // Terrain is scattered by centre point only and may reach over the shore; the clip cuts it
        // off at the coast.
        c.ClipPath(land, SKClipOperation.Intersect, true);
        switch (w.Number)
        {
            case 1:
                for (var i = 0; i < 7; i++) Hill(c, rng.Range(90f, 350f), rng.Range(90f, 230f), rng.Range(30f, 46f), Hex(0x6fae48));
                for (var i = 0; i < 12; i++) Dome(c, rng.Range(80f, 360f), rng.Range(80f, 240f), rng.Range(10f, 16f), Hex(0x3f7d2e), 2.5f);
                break;
            case 2:
                for (var i = 0; i < 5; i++) Peak(c, rng.Range(100f, 340f), rng.Range(110f, 220f), rng.Range(46f, 70f), Hex(0x8aa6bc), true);
                break;
            case 3:
                // With r 110 the summit lies at 170 - 88 = 82, so the glow at 96 and the lava from
                // 100 start just below it. Moving the peak means moving them too.
                Peak(c, 220, 170, 110, Hex(0x4a3c36), false);
                Glow(c, 220, 96, 46, Hex(0xff7a1a, 220));
                using (var flow = Stroke(Hex(0xff8a2a), 7)) { c.DrawLine(220, 100, 180, 210, flow); c.DrawLine(224, 100, 268, 220, flow); }
                break;
            default:
                for (var i = 0; i < 4; i++) Mesa(c, rng.Range(100f, 340f), rng.Range(100f, 220f), rng.Range(36f, 54f));
                for (var i = 0; i < 8; i++) Dome(c, rng.Range(80f, 360f), rng.Range(90f, 240f), 7, Hex(0x4f9a4a), 2);
                break;
        }
        c.Restore();
    }

    private static void Hill(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var hill = Oval(x, y, r, r * 0.7f);
        Shadow(c, hill, 4, 6, 5, 80);
        Body(c, hill, colour, 2.5f, 0.35f, -0.3f);
    }

    private static void Peak(SKCanvas c, float x, float y, float r, SKColor rock, bool snow)
    {
        using var mountain = Polygon(P(x - r, y + r * 0.5f), P(x, y - r * 0.8f), P(x + r, y + r * 0.5f));
        Shadow(c, mountain, 6, 8, 6, 90);
        Body(c, mountain, rock, 3, 0.35f, -0.4f);
        if (!snow) return;
        // The cap shares the summit with the rock. Its lower corners lie 0.38r from the middle,
        // where the mountain is about 0.48r wide to either side, so snow stays on the slopes; the
        // last three points make the ragged lower edge.
        using var cap = Polygon(P(x - r * 0.38f, y - r * 0.18f), P(x, y - r * 0.8f), P(x + r * 0.38f, y - r * 0.18f), P(x + r * 0.12f, y - r * 0.05f), P(x, y - r * 0.2f), P(x - r * 0.15f, y - r * 0.05f));
        Body(c, cap, Hex(0xf7fbff), 2.5f, 0.2f, -0.15f);
    }

    private static void Mesa(SKCanvas c, float x, float y, float r)
    {
        using var mesa = Box(x, y, r * 2, r * 1.1f, r * 0.3f);
        Shadow(c, mesa, 6, 8, 6, 100);
        Body(c, mesa, Hex(0xc07a48), 3, 0.35f, -0.4f);
        // The plateau is shifted up and left, which leaves a wider band of cliff at the lower
        // right. At the smallest r used, 36, about 4 units of cliff still show at the left and
        // top.
        using var top = Box(x - 3, y - 5, r * 1.6f, r * 0.6f, r * 0.25f);
        Body(c, top, Hex(0xdc9a62), 2.5f);
    }

    private static void Sea(SKCanvas c)
    {
        using (var fill = Radial(P(480, 250), 620, [Hex(0x4fb6e0), Hex(0x2f86c0), Hex(0x1d5a8e)], [0f, 0.6f, 1f])) c.DrawRect(0, 0, 960, 540, fill);
        var rng = new ArtRandom(700);
        using var wave = Stroke(Hex(0xffffff, 60), 3);
        for (var i = 0; i < 60; i++)
        {
            var x = rng.Range(0f, 960f);
            var y = rng.Range(0f, 540f);
            // Skia counts angles clockwise from three o'clock, so 140 degrees from 200 trace just
            // the top of the oval, a wave crest.
            c.DrawArc(new SKRect(x, y, x + 34, y + 14), 200, 140, false, wave);
        }
        // A compass rose in the corner, for the feel of a campaign map.
        const float cx = 860, cy = 440;
        using var rose = Star(cx, cy, 60, 12, 4);
        Body(c, rose, Hex(0xefe0b0), 3);
        using var small = Star(cx, cy, 34, 8, 4);
        c.Save();
        // Turning about the rose's own centre keeps the small star in place while its points fall
        // between those of the large one.
        c.RotateDegrees(45, cx, cy);
        Body(c, small, Hex(0xc8b480), 2.5f);
        c.Restore();
        Lettering.Draw(c, "N", cx, cy - 66, 30, Hex(0xffffff), Hex(0xefe0b0));
    }

    private static void Logo(SKCanvas c)
    {
        // A shield split into the four fronts' colours behind the title.
        using var shieldBuilder = new SKPathBuilder();
        shieldBuilder.MoveTo(330, 30); shieldBuilder.LineTo(570, 30); shieldBuilder.LineTo(570, 190); shieldBuilder.QuadTo(570, 300, 450, 360); shieldBuilder.QuadTo(330, 300, 330, 190); shieldBuilder.Close();
        using var shield = shieldBuilder.Detach();
        Shadow(c, shield, 0, 12, 10, 140);
        // Read row by row: top left, top right, bottom left, bottom right. The fixed indexes need
        // at least four worlds in WorldLook.All; with fewer, this throws.
        var quarters = new[] { WorldLook.All[0].GroundLow, WorldLook.All[1].Patch, WorldLook.All[2].Accent, WorldLook.All[3].GroundLow };
        c.Save();
        c.ClipPath(shield, SKClipOperation.Intersect, true);
        for (var i = 0; i < 4; i++)
        {
            using var q = Solid(quarters[i]);
            // Four cells of 120 by 165 exactly fill the shield's bounds, 330 to 570 by 30 to 360.
            // For i = 2 the cell starts at (330, 195).
            c.DrawRect(330 + (i % 2) * 120, 30 + (i / 2) * 165, 120, 165, q);
        }
        Gloss(c, shield, 0.5f, 70);
        c.Restore();
        // Drawn after Restore, since the clip would cut away the outer half of the stroke.
        using (var edge = Stroke(Outline, 8)) c.DrawPath(shield, edge);
        // Shrinking about the middle of the shield's bounds moves the straight sides in by 7.2
        // units, just enough to keep the gold line clear of the dark edge's inner 4.
        using (var trim = Stroke(Hex(0xffd23a), 5)) { c.Save(); c.Scale(0.94f, 0.94f, 450, 195); c.DrawPath(shield, trim); c.Restore(); }
        using var star = Star(450, 150, 62, 26);
        Body(c, star, Hex(0xffd23a), 5);
        Lettering.Draw(c, "FOUR FRONTS", 450, 300, 150, Hex(0xfff6d0), Hex(0xffc21a), maxWidth: 860);
        Lettering.Draw(c, "TOWER DEFENCE", 450, 372, 54, Hex(0xffffff), Hex(0xd8e8f4), maxWidth: 560);
    }
}
