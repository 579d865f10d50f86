/*
 * Supplies the icon sprites as a sequence of name, size and drawing callback, and holds the
 * painters and shapes they use. All only describes the icons; painting happens when a callback is
 * run with a canvas. Simple icons are composed inside their lambda, larger ones have a method, and
 * some are delegated to other art classes. Glyph and Cross are the common finishers, and Glyph
 * consumes its path, so the shape methods return a new path on each call.
 */
using FourFronts.ContentGen.Packing;
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// The 128-pixel icons of the menus and the HUD: currencies, hearts, the lock, the
/// four support items, play controls, sound and music switches and the outward links.
/// </summary>
internal static partial class IconArt
{
    public const int Size = 128;
    /// <summary>
    /// Centre of the grid, 64. Many coordinates are plain numbers for a 128-unit canvas, so
    /// changing Size would move only the parts expressed through M.
    /// </summary>
    private const float M = Size / 2f;

    /// <summary>
    /// An iterator: entries are created as the caller enumerates, and a second enumeration creates
    /// new ones. The names given here get the prefix Icon_, so "Gem" becomes Icon_Gem.
    /// </summary>
    public static IEnumerable<SpriteDef> All()
    {
        static SpriteDef I(string name, Action<SKCanvas> draw) => new($"Icon_{name}", Size, Size, draw);
        yield return I("Gem", Gem);
        yield return I("Gold", Gold);
        yield return I("Heart", c => { using var h = Heart(M, M + 2, 100); Shadow(c, h, 2, 5, 4); Body(c, h, Hex(0xe8333a), 5, 0.4f, -0.3f); Gloss(c, h, 0.4f, 110); });
        yield return I("Lock", Lock);
        yield return I("Star", c => StarArt.StarShape(c, M, M + 2, 56, Hex(0xffc21a)));
        yield return I("Support_LevelUp", c => SupportIcons.LevelUp(c, M));
        yield return I("Support_Freeze", c => SupportIcons.Freeze(c, M));
        yield return I("Support_CoinX2", c => SupportIcons.CoinX2(c, M));
        yield return I("Support_HomeDefense", c => SupportIcons.HomeDefense(c, M));
        yield return I("Play", c => Glyph(c, PlayShape()));
        yield return I("Pause", c => { Glyph(c, Box(M - 18, M, 20, 62, 5)); Glyph(c, Box(M + 18, M, 20, 62, 5)); });
        yield return I("FastForward", c => { Glyph(c, Polygon(P(22, 32), P(62, 64), P(22, 96))); Glyph(c, Polygon(P(62, 32), P(102, 64), P(62, 96))); });
        yield return I("Sound_On", c => Speaker(c, true));
        yield return I("Sound_Off", c => Speaker(c, false));
        yield return I("Music_On", c => MusicNote(c, true));
        yield return I("Music_Off", c => MusicNote(c, false));
        yield return I("Settings", Cog);
        yield return I("Mail", Mail);
        yield return I("Bug", Bug);
        yield return I("Like", Thumb);
        yield return I("Link_Social", Share);
        // The remainder picks the column and the integer division the row: i = 3 lands at (84,
        // 84). Tiles of 32 at a pitch of 40 leave 8 units between them, partly taken by the
        // outlines.
        yield return I("MoreGames", c => { for (var i = 0; i < 4; i++) Glyph(c, Box(M - 20 + (i % 2) * 40, M - 20 + (i / 2) * 40, 32, 32, 8)); });
        yield return I("Video", Video);
        // The scale fits a 200-unit drawing into the icon: 200 * 0.64 = 128.
        yield return I("Gift", c => { c.Scale(0.64f); UiArt.GiftBox(c); });
        yield return I("Tank", TankIcon);
        yield return I("Airplane", c => Glyph(c, PlaneShape()));
        yield return I("Damage", Damage);
        yield return I("Range", Range);
        yield return I("Reload", Reload);
        yield return I("Upgrade", c => { using var a = Polygon(P(M, 14), P(108, 62), P(80, 62), P(80, 112), P(48, 112), P(48, 62), P(20, 62)); Shadow(c, a, 2, 4, 3); Body(c, a, Hex(0x4fb83a), 5, 0.45f, -0.3f); });
        yield return I("Sell", Sell);
        yield return I("Restart", Restart);
        yield return I("Home", c => Glyph(c, Polygon(P(M, 18), P(110, 60), P(96, 60), P(96, 108), P(74, 108), P(74, 80), P(54, 80), P(54, 108), P(32, 108), P(32, 60), P(18, 60))));
        yield return I("Map", MapIcon);
        // An outline of 0 switches the letter's border off. Leaving the argument out would pass
        // -1, which Lettering turns into a border of 0.16 times the size.
        yield return I("Tutorial", c => { Glyph(c, Circle(M, M, 46)); Lettering.Draw(c, "?", M, M + 26, 76, Hex(0x2f8fe0), Hex(0x1f6fc0), outline: 0); });
        yield return I("Info", c => { Glyph(c, Circle(M, M, 46)); Lettering.Draw(c, "i", M, M + 26, 76, Hex(0x2f8fe0), Hex(0x1f6fc0), outline: 0); });
        // The 26-wide dark tick must come first; the 16-wide green one then leaves 5 units of it
        // visible on each side.
        yield return I("Check", c => { using var s = Stroke(Outline, 26); using var p = Stroke(Hex(0x5fd04a), 16); DrawTick(c, s); DrawTick(c, p); });
        yield return I("Close", c => Cross(c, M, M, 36, Hex(0xe04a3a)));
        yield return I("Shop", Cart);
        // One icon per tower kind, larger than the rest at 160 pixels. The 0.8 scale maps 200
        // drawing units onto that size, and each callback keeps the kind and trim of its own pass
        // until it is run.
        foreach (var (kind, trim) in TowerArt.Kinds)
        {
            var t = trim;
            var k = kind;
            yield return new SpriteDef($"Icon_Tower_{k}", 160, 160, c =>
            {
                c.Scale(0.8f);
                TowerArt.DrawWhole(c, k, t);
            });
        }
    }

    /// <summary>A white glyph with a dark outline and a soft shadow, the shape of most HUD icons.</summary>
    public static void Glyph(SKCanvas c, SKPath shape, SKColor? colour = null)
    {
        Shadow(c, shape, 2, 4, 3, 110);
        // The gradient runs between the shape's own top and bottom, so a small glyph gets the full
        // range from white to the given colour as well.
        using (var fill = Linear(P(0, shape.Bounds.Top), P(0, shape.Bounds.Bottom), [SKColors.White, colour ?? Hex(0xdfe7ee)])) c.DrawPath(shape, fill);
        using var edge = Stroke(Outline, 5);
        c.DrawPath(shape, edge);
        // Glyph takes ownership of the path. Callers must pass a fresh one or a copy and not use
        // it afterwards.
        shape.Dispose();
    }

    public static void Cross(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        // Widths scale with r: at r = 36 the strokes are about 22.3 and 13. Their round ends reach
        // past the r box, so leave about r * 0.31 of extra room.
        using var edge = Stroke(Outline, r * 0.62f);
        using var fill = Stroke(colour, r * 0.36f);
        // Both dark bars are drawn before the coloured ones, so the second bar's border does not
        // cut through the first at the crossing.
        foreach (var p in new[] { edge, fill })
        {
            c.DrawLine(x - r, y - r, x + r, y + r, p);
            c.DrawLine(x + r, y - r, x - r, y + r, p);
        }
    }

    public static void ArrowLeft(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        // The tip is at x - r, the head fills the left half and the shaft the right half. With r =
        // 20 the head is 40 tall and the shaft 18 thick.
        using var arrow = Polygon(P(x - r, y), P(x, y - r), P(x, y - r * 0.45f), P(x + r, y - r * 0.45f), P(x + r, y + r * 0.45f), P(x, y + r * 0.45f), P(x, y + r));
        using (var fill = Solid(colour)) c.DrawPath(arrow, fill);
        using var edge = Stroke(Outline, 4);
        c.DrawPath(arrow, edge);
    }

    private static SKPath PlayShape() => Polygon(P(36, 22), P(104, 64), P(36, 106));

    private static SKPath TankShape()
    {
        var shape = RoundRect(22, 40, 84, 78, 12);
        foreach (var part in new[] { Circle(M, 76, 22), RoundRect(M - 6, 8, 12, 56, 3) })
        {
            using (part)
            {
                // Each union yields a new path, so the previous one is released below. If the
                // union fails, the copy carries the shape on unchanged and keeps that disposal
                // from freeing the result.
                var next = shape.Op(part, SKPathOp.Union) ?? new SKPath(shape);
                shape.Dispose();
                shape = next;
            }
        }
        return shape;
    }

    /// <summary>A tank from above: tracks, hull, turret and gun, with the turret and tracks outlined.</summary>
    private static void TankIcon(SKCanvas c)
    {
        // The turret lies wholly inside the hull, so the merged outline shows only the hull and
        // the gun. The turret ring and track lines are therefore drawn again on top.
        Glyph(c, TankShape());
        using var line = Stroke(Outline, 4);
        c.DrawCircle(M, 76, 22, line);
        c.DrawLine(40, 44, 40, 114, line);
        c.DrawLine(88, 44, 88, 114, line);
    }

    /// <summary>
    /// The points run clockwise from the nose, and the left half mirrors the right around x = 64,
    /// as with 118 and 10. Move a point together with its partner to keep the plane symmetric.
    /// </summary>
    private static SKPath PlaneShape() => Polygon(P(M, 10), P(M + 9, 40), P(118, 70), P(118, 82), P(M + 9, 70), P(M + 7, 100), P(M + 24, 112), P(M + 24, 120),
        P(M - 24, 120), P(M - 24, 112), P(M - 7, 100), P(M - 9, 70), P(10, 82), P(10, 70), P(M - 9, 40));

    private static void Gem(SKCanvas c)
    {
        using var gem = Polygon(P(34, 22), P(94, 22), P(118, 50), P(M, 114), P(10, 50));
        Shadow(c, gem, 2, 5, 4);
        Body(c, gem, Hex(0x2fc8e8), 5, 0.5f, -0.35f);
        using var facet = Stroke(Hex(0xe6fbff, 200), 3);
        c.DrawLine(10, 50, 118, 50, facet);
        c.DrawLine(34, 22, 48, 50, facet);
        c.DrawLine(94, 22, 80, 50, facet);
        c.DrawLine(48, 50, M, 114, facet);
        c.DrawLine(80, 50, M, 114, facet);
        using var shine = Polygon(P(38, 28), P(58, 28), P(48, 46), P(22, 46));
        using var white = Solid(SKColors.White.WithAlpha(170));
        c.DrawPath(shine, white);
    }

    private static void Gold(SKCanvas c)
    {
        // A coin is finished before the next begins, so the second, upper-left coin lies in front
        // and casts its shadow on the first.
        foreach (var (x, y) in new[] { (M + 14, M + 16), (M - 12, M + 4) })
        {
            using var coin = Circle(x, y, 38);
            Shadow(c, coin, 2, 4, 4);
            Body(c, coin, Hex(0xf2b52a), 5, 0.5f, -0.3f);
            using var rim = Stroke(Hex(0xc4841a), 4);
            c.DrawCircle(x, y, 28, rim);
            using var star = Star(x, y, 16, 7);
            using var fill = Solid(Hex(0xfff0a0));
            c.DrawPath(star, fill);
        }
    }

    public static void Lock(SKCanvas c)
    {
        using var shackleEdge = Stroke(Outline, 22);
        using var shackle = Stroke(Hex(0xb8c0c8), 12);
        var arc = new SKRect(36, 14, 92, 76);
        c.DrawArc(arc, 180, 180, false, shackleEdge);
        c.DrawArc(arc, 180, 180, false, shackle);
        // The legs take over where the half oval ends, at about y = 45, and run to y = 60. The
        // body starts at y = 54 and is painted later, which hides their ends.
        c.DrawLine(36, 44, 36, 60, shackleEdge);
        c.DrawLine(92, 44, 92, 60, shackleEdge);
        c.DrawLine(36, 44, 36, 60, shackle);
        c.DrawLine(92, 44, 92, 60, shackle);
        using var body = RoundRect(22, 54, 84, 64, 12);
        Shadow(c, body, 2, 5, 4);
        Body(c, body, Hex(0xf2b52a), 5, 0.45f, -0.35f);
        using var hole = Solid(Outline);
        c.DrawCircle(M, 80, 9, hole);
        c.DrawRect(M - 4, 80, 8, 20, hole);
    }
}
