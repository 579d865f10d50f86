/*
 * Supplies the star sprites and the level-map buttons as named callbacks listed by All. StarShape
 * and EmptyStar draw one won or unwon star, and both the star rows and the buttons are built from
 * them. LevelButton also serves the open level, for which a star count of 0 means a glow and no
 * star row. LockedButton repeats the plate's geometry in grey and adds the lock, so a change to
 * the plate's shape has to be made in both.
 */
using FourFronts.ContentGen.Packing;
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// Stars of the three difficulties, the 0–3 star rows, and the level-map buttons:
/// three per difficulty (one to three stars won), the open-but-unwon level and the locked one.
/// </summary>
internal static class StarArt
{
    /// <summary>
    /// The names become part of sprite names such as Star_Easy and Level_Button_Easy_1, so renaming
    /// one here renames those sprites.
    /// </summary>
    public static readonly (string Name, SKColor Colour)[] Difficulties =
    [
        ("Easy", Hex(0xffc21a)), ("Normal", Hex(0x4fc3ff)), ("Hard", Hex(0xff4a5a)),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        foreach (var (name, colour) in Difficulties)
        {
            var col = colour;
            yield return new SpriteDef($"Star_{name}", 128, 128, c => StarShape(c, 64, 66, 58, col));
        }
        yield return new SpriteDef("Star_Empty", 128, 128, c => EmptyStar(c, 64, 66, 58));
        for (var n = 0; n <= 3; n++)
        {
            // A for loop has one variable for all its rounds. Without this copy, a callback run
            // after the loop would see 4 and draw three won stars whatever its name says.
            var count = n;
            yield return new SpriteDef($"Stars_{count}", 360, 140, c => StarRow(c, count, Hex(0xffc21a)));
        }
        foreach (var (name, colour) in Difficulties)
        {
            for (var stars = 1; stars <= 3; stars++)
            {
                // Copied for the same reason: the loop leaves stars at 4.
                var (col, s) = (colour, stars);
                yield return new SpriteDef($"Level_Button_{name}_{s}", 150, 170, c => LevelButton(c, col, s));
            }
        }
        yield return new SpriteDef("Level_Button_Next", 150, 170, c => LevelButton(c, Hex(0x4fb83a), 0));
        yield return new SpriteDef("Level_Button_Locked", 150, 170, LockedButton);
    }

    public static void StarShape(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var star = Star(x, y, r, r * 0.5f);
        Shadow(c, star, 2, r * 0.08f, r * 0.06f, 120);
        // The outline is 8 percent of the radius but at least 2.5, so it holds on small stars: r
        // 58 gives 4.64, while r 20 would give only 1.6.
        Body(c, star, colour, Math.Max(2.5f, r * 0.08f), 0.5f, -0.3f);
        Gloss(c, star, 0.45f, 110);
    }

    private static void EmptyStar(SKCanvas c, float x, float y, float r)
    {
        using var star = Star(x, y, r, r * 0.5f);
        using (var fill = Solid(new SKColor(0, 0, 0, 90))) c.DrawPath(star, fill);
        using var edge = Stroke(Hex(0x5a5048), r * 0.08f);
        c.DrawPath(star, edge);
    }

    private static void StarRow(SKCanvas c, int count, SKColor colour)
    {
        var spots = new[] { (70f, 84f, 46f), (180f, 64f, 58f), (290f, 84f, 46f) };
        for (var i = 0; i < 3; i++)
        {
            var (x, y, r) = spots[i];
            // Stars fill from the left, so a count of 2 leaves the right one empty.
            if (i < count) StarShape(c, x, y, r, colour);
            else EmptyStar(c, x, y, r);
        }
    }

    private static void LevelButton(SKCanvas c, SKColor colour, int stars)
    {
        using var plate = RoundRect(14, 8, 122, 118, 28);
        if (stars == 0)
        {
            // The blurred stroke goes under the plate, so only the part outside its edge shows as
            // a halo.
            using var glow = Stroke(Hex(0xfff2a0, 180), 14);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.DrawPath(plate, glow);
        }
        Shadow(c, plate, 0, 6, 5, 130);
        // The plate's shape again, 8 units lower and darker. Drawn before the plate, it shows only
        // as a thick lower rim from 126 to 134.
        using var lip = RoundRect(14, 16, 122, 118, 28);
        Body(c, lip, Shade(colour, -0.45f), 4);
        using (var fill = Linear(P(0, 8), P(0, 126), [Shade(colour, 0.35f), colour, Shade(colour, -0.15f)], [0f, 0.5f, 1f])) c.DrawPath(plate, fill);
        using (var edge = Stroke(Outline, 4)) c.DrawPath(plate, edge);
        Gloss(c, plate, 0.42f, 100);
        // The level number is the button's own text, drawn by the game on the plate.
        if (stars == 0) return;
        var spots = new[] { (40f, 146f, 20f), (75f, 140f, 24f), (110f, 146f, 20f) };
        for (var i = 0; i < 3; i++)
        {
            var (x, y, r) = spots[i];
            if (i < stars) StarShape(c, x, y, r, Hex(0xffc21a));
            else EmptyStar(c, x, y, r);
        }
    }

    private static void LockedButton(SKCanvas c)
    {
        using var plate = RoundRect(14, 8, 122, 118, 28);
        Shadow(c, plate, 0, 6, 5, 130);
        using var lip = RoundRect(14, 16, 122, 118, 28);
        Body(c, lip, Hex(0x4a4e54), 4);
        using (var fill = Linear(P(0, 8), P(0, 126), [Hex(0xa0a6ae), Hex(0x7a8088)])) c.DrawPath(plate, fill);
        using (var edge = Stroke(Outline, 4)) c.DrawPath(plate, edge);
        c.Save();
        c.Translate(35, 26);
        // Translate comes before Scale so that the offset stays in button units: the lock's point
        // (100, 100) lands at (97, 88).
        c.Scale(0.62f);
        IconArt.Lock(c);
        c.Restore();
    }
}
