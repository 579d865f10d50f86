/*
 * Describes the sprites of the game's menus and HUD and paints them in code. All yields a name, a
 * pixel size and a painting callback for each sprite, adding borders to those that are stretched;
 * painting happens only when a callback runs. Most painters use fixed coordinates that belong to
 * the size given in All, so the two must change together. Variants share one painter and differ by
 * colour, text or a flag. Button, RoundButton and GiftBox are public so that other artwork can
 * reuse them.
 */
using FourFronts.ContentGen.Packing;
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// The menu kit, drawn at the size it shows on a 1920×1080 canvas: nine-sliced panels,
/// ribbons and glossy buttons, round icon buttons, the HUD boards and the wave banners.
/// </summary>
internal static class UiArt
{
    /// <summary>
    /// The name becomes the end of the sprite names. One entry here yields two sprites, a wide
    /// button and a round one.
    /// </summary>
    public static readonly (string Name, SKColor Colour)[] ButtonColours =
    [
        ("Blue", Hex(0x2f8fe0)), ("Red", Hex(0xe04a3a)), ("Green", Hex(0x4fb83a)), ("Yellow", Hex(0xf2b52a)), ("Grey", Hex(0x8a9099)),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        // The border has to hold whatever must not stretch. The outer corner ends at 8 + 40 = 48,
        // the inner one at 28 + 24 = 52 and the highlight at 32 + 21 = 53, so 72 clears them and
        // leaves 112 pixels to stretch.
        yield return new SpriteDef("Ui_Panel", 256, 256, Panel).Sliced(72);
        yield return new SpriteDef("Ui_Panel_Dark", 128, 128, DarkPanel).Sliced(40);
        yield return new SpriteDef("Ui_Panel_Inner", 128, 128, InnerPanel).Sliced(36);
        // With borders only at the two ends the ribbon stretches in width alone. The tails reach
        // in to 70, well within the 110 kept at each end.
        yield return new SpriteDef("Ui_Panel_Header", 512, 128, Ribbon) { Border = [110, 0, 110, 0] };
        foreach (var (name, colour) in ButtonColours)
        {
            var c0 = colour;
            // The corner radius is 112 * 0.36, about 40, and starts 6 in, so the curve ends near
            // 46, inside the border of 52.
            yield return new SpriteDef($"Ui_Button_{name}", 240, 112, c => Button(c, 240, 112, c0)) { Border = [52, 52, 52, 52] };
            yield return new SpriteDef($"Ui_Button_Round_{name}", 128, 128, c => RoundButton(c, 128, c0));
        }
        // The cross is centred at 48 rather than 50 because the button's face sits higher than its
        // lip.
        yield return new SpriteDef("Ui_Button_Close", 100, 100, c => { RoundButton(c, 100, Hex(0xe04a3a)); IconArt.Cross(c, 50, 48, 22, SKColors.White); });
        yield return new SpriteDef("Ui_Button_Back", 116, 116, c => { RoundButton(c, 116, Hex(0x2f8fe0)); IconArt.ArrowLeft(c, 58, 55, 28, SKColors.White); });
        yield return new SpriteDef("Ui_Board", 300, 90, c => Board(c, false)) { Border = [60, 30, 40, 30] };
        // Paints the same picture as Ui_Board under a second name; the X2 board keeps the same
        // size and borders, too.
        yield return new SpriteDef("Ui_Board_Gold", 300, 90, c => Board(c, false)) { Border = [60, 30, 40, 30] };
        yield return new SpriteDef("Ui_Board_Gold_X2", 300, 90, c => Board(c, true)) { Border = [60, 30, 40, 30] };
        yield return new SpriteDef("Ui_Banner_FirstWave", 900, 220, c => Banner(c, "FIRST WAVE", Hex(0x2f8fe0)));
        yield return new SpriteDef("Ui_Banner_LastWave", 900, 220, c => Banner(c, "LAST WAVE", Hex(0xe04a3a)));
        yield return new SpriteDef("Ui_Bar_Back", 96, 40, BarBack).Sliced(18);
        yield return new SpriteDef("Ui_Bar_Fill", 96, 40, BarFill).Sliced(18);
        yield return new SpriteDef("Ui_Cooldown", 128, 128, c => { using var p = Solid(new SKColor(0, 0, 0, 150)); c.DrawCircle(64, 64, 60, p); });
        yield return new SpriteDef("Ui_SupportSlot", 140, 140, SupportSlot);
        // Clear fills the whole square, leaving no transparent margin round the white.
        yield return new SpriteDef("Ui_White", 16, 16, c => c.Clear(SKColors.White));
        // The callback takes only a canvas, so this picks the overload with the default red paper
        // and gold ribbon.
        yield return new SpriteDef("Ui_GiftBox", 200, 200, GiftBox);
        yield return new SpriteDef("Ui_GiftBox_Blue", 200, 200, c => GiftBox(c, Hex(0x2f7fd8), Hex(0xffcf3a)));
        yield return new SpriteDef("Ui_GiftBox_Green", 200, 200, c => GiftBox(c, Hex(0x3f9a3a), Hex(0xff6a8a)));
        yield return new SpriteDef("Ui_Rays", 512, 512, Rays);
        yield return new SpriteDef("Ui_Glow", 256, 256, c => Glow(c, 128, 128, 126, SKColors.White.WithAlpha(220)));
        yield return new SpriteDef("Ui_Divider", 256, 16, Divider) { Border = [40, 0, 40, 0] };
    }

    private static void Panel(SKCanvas c)
    {
        using var outer = RoundRect(8, 8, 240, 240, 40);
        Shadow(c, outer, 0, 8, 8, 140);
        Body(c, outer, Hex(0x56663a), 5, 0.3f, -0.35f);
        using var inner = RoundRect(28, 28, 200, 200, 24);
        using (var fill = Linear(P(0, 28), P(0, 228), [Hex(0xfbf1d6), Hex(0xeadbb2)])) c.DrawPath(inner, fill);
        using (var edge = Stroke(Hex(0x3e4a28), 4)) c.DrawPath(inner, edge);
        using (var hi = Stroke(Hex(0xffffff, 120), 3)) c.DrawRoundRect(new SKRect(32, 32, 224, 224), 21, 21, hi);
        foreach (var (x, y) in new[] { (20f, 20f), (236f, 20f), (20f, 236f), (236f, 236f) }) Rivet(c, x, y, 6, Hex(0xc8c49a));
    }

    private static void DarkPanel(SKCanvas c)
    {
        using var shape = RoundRect(4, 4, 120, 120, 28);
        using (var fill = Linear(P(0, 4), P(0, 124), [Hex(0x2c3a46, 235), Hex(0x18222b, 235)])) c.DrawPath(shape, fill);
        using (var edge = Stroke(Hex(0x0c1116), 4)) c.DrawPath(shape, edge);
        using var hi = Stroke(Hex(0x8fb0c8, 90), 2.5f);
        // Set in by 4 with a radius of 28 - 4 = 24, so the highlight runs parallel to the panel's
        // rounded corners.
        c.DrawRoundRect(new SKRect(8, 8, 120, 120), 24, 24, hi);
    }

    private static void InnerPanel(SKCanvas c)
    {
        using var shape = RoundRect(4, 4, 120, 120, 22);
        using (var fill = Linear(P(0, 4), P(0, 124), [Hex(0xcdbb8c), Hex(0xdccb9c)])) c.DrawPath(shape, fill);
        c.Save();
        // The clip keeps the blurred stroke inside the panel.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // The dark outline is shifted down: its top line at y = 6 lies inside the shape, while its
        // bottom line at 130 falls beyond the lower edge at 124. The shading is therefore
        // strongest along the top, and the panel looks sunken.
        using (var inset = Stroke(new SKColor(0, 0, 0, 70), 8)) { inset.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3); c.DrawRoundRect(new SKRect(2, 6, 126, 130), 22, 22, inset); }
        c.Restore();
        // Drawn after Restore, because the clip would cut off the outer half of the line.
        using var edge = Stroke(Hex(0x9a8658), 3);
        c.DrawPath(shape, edge);
    }

    private static void Ribbon(SKCanvas c)
    {
        var red = Hex(0xc8372c);
        // The tails are painted before the band, which covers their inner ends. The notch is cut
        // 26 towards the middle: x = 36 on the left and 476 on the right. They hang down to 112,
        // 12 below the band.
        foreach (var side in new[] { -1, 1 })
        {
            var x = side < 0 ? 10f : 502f;
            var inner = side < 0 ? 70f : 442f;
            using var tail = Polygon(P(inner, 40), P(x, 40), P(x + side * -26, 76), P(x, 112), P(inner, 112));
            Body(c, tail, Shade(red, -0.3f), 4);
        }
        using var band = RoundRect(44, 16, 424, 84, 14);
        Shadow(c, band, 0, 6, 5, 120);
        Body(c, band, red, 4.5f, 0.35f, -0.3f);
        Gloss(c, band, 0.45f, 70);
        using var stitch = Stroke(Hex(0xffd6a0, 150), 2.5f);
        // Dashes of 10 with gaps of 7 turn the plain outline into stitches.
        stitch.PathEffect = SKPathEffect.CreateDash([10, 7], 0);
        c.DrawRoundRect(new SKRect(54, 26, 458, 90), 8, 8, stitch);
    }

    /// <summary>A pill button: coloured face, darker lip underneath, gloss on top.</summary>
    public static void Button(SKCanvas c, int w, int h, SKColor colour)
    {
        // The radius follows the height, so the ends keep their shape at other sizes; the margins
        // and the lip are fixed pixels.
        var r = h * 0.36f;
        using var lip = RoundRect(6, 12, w - 12, h - 18, r);
        Shadow(c, lip, 0, 5, 5, 130);
        Body(c, lip, Shade(colour, -0.45f), 4);
        // The face starts above the lip and ends at h - 20, while the lip runs on to h - 6. That
        // leaves 14 pixels of darker colour showing underneath.
        using var face = RoundRect(6, 6, w - 12, h - 26, r);
        using (var fill = Linear(P(0, 6), P(0, h - 20), [Shade(colour, 0.3f), colour, Shade(colour, -0.12f)], [0f, 0.5f, 1f])) c.DrawPath(face, fill);
        using (var edge = Stroke(Outline, 4)) c.DrawPath(face, edge);
        Gloss(c, face, 0.42f, 110);
    }

    public static void RoundButton(SKCanvas c, int size, SKColor colour)
    {
        var m = size / 2f;
        // The 8-pixel margin leaves room for the outline, the lowered lip and its shadow. It
        // doesn't scale, and the face is 3 smaller still, so size must be above 22 for the face to
        // have a radius at all.
        var r = m - 8;
        using var lip = Circle(m, m + 4, r);
        Shadow(c, lip, 0, 4, 4, 130);
        Body(c, lip, Shade(colour, -0.45f), 4);
        // For size 128 the lip's lower edge is at 68 + 56 = 124 and the face's at 63 + 53 = 116,
        // so 8 pixels of lip show below.
        using var face = Circle(m, m - 1, r - 3);
        using (var fill = Linear(P(0, m - r), P(0, m + r), [Shade(colour, 0.35f), colour, Shade(colour, -0.15f)], [0f, 0.5f, 1f])) c.DrawPath(face, fill);
        using (var edge = Stroke(Outline, 4)) c.DrawPath(face, edge);
        Gloss(c, face, 0.45f, 110);
    }

    private static void Board(SKCanvas c, bool doubled)
    {
        using var shape = RoundRect(30, 14, 262, 62, 30);
        // The glow is painted first so that the plate covers its inner half and only the outer
        // halo stands out.
        if (doubled)
        {
            using var glow = Stroke(Hex(0xffd23a, 170), 16);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.DrawPath(shape, glow);
        }
        Shadow(c, shape, 0, 4, 4, 120);
        using (var fill = Linear(P(0, 14), P(0, 76), doubled ? [Hex(0x7a4a10, 240), Hex(0x4a2a08, 240)] : [Hex(0x2c3a46, 235), Hex(0x18222b, 235)])) c.DrawPath(shape, fill);
        using (var edge = Stroke(doubled ? Hex(0xffd23a) : Hex(0x0c1116), 4)) c.DrawPath(shape, edge);
        // The round icon holder spans x from 6 to 82 and so juts out past the plate's left end at
        // 30; it comes after the plate to lie on top.
        using (var slot = Circle(44, 45, 38)) Body(c, slot, doubled ? Hex(0xf2b52a) : Hex(0x3b4b58), 4);
        if (doubled) Lettering.Draw(c, "x2", 256, 58, 34, Hex(0xfff6c0), Hex(0xffc21a));
    }

    private static void Banner(SKCanvas c, string text, SKColor colour)
    {
        using var band = Polygon(P(40, 50), P(860, 50), P(890, 110), P(860, 170), P(40, 170), P(10, 110));
        Shadow(c, band, 0, 10, 10, 140);
        Body(c, band, colour, 6, 0.35f, -0.35f);
        Gloss(c, band, 0.45f, 80);
        using (var trim = Stroke(Hex(0xffe08a), 5)) c.DrawPath(band, trim);
        // A second, slightly larger polygon puts a dark line round the gold trim.
        using (var outer = Stroke(Outline, 3)) { using var edge = Polygon(P(34, 42), P(866, 42), P(900, 110), P(866, 178), P(34, 178), P(0, 110)); c.DrawPath(edge, outer); }
        foreach (var x in new[] { 90f, 810f })
        {
            using var star = Star(x, 110, 32, 14);
            Body(c, star, Hex(0xffd23a), 4);
        }
        // The text is centred at 450 and limited to 600, so it stays between 150 and 750, clear of
        // the stars, which reach 122 on the left and 778 on the right.
        Lettering.Draw(c, text, 450, 138, 84, Hex(0xffffff), Hex(0xffe9a8), maxWidth: 600);
    }

    private static void BarBack(SKCanvas c) => BarTrack(c, 3, 3, 90, 34, 16, Hex(0x1a2229, 230), Hex(0x0a0e11), 3);

    /// <summary>
    /// The Ink prefix is needed: inside this class the bare name finds this one-parameter method
    /// and not the imported one. The fill is inset 3 pixels from the track on each side, so the
    /// track shows as a rim.
    /// </summary>
    private static void BarFill(SKCanvas c) => Ink.BarFill(c, 6, 6, 84, 28, 13, [Hex(0xffe27a), Hex(0xf2a51a), Hex(0xc87a10)]);

    private static void SupportSlot(SKCanvas c)
    {
        using var ring = Circle(70, 70, 62);
        Shadow(c, ring, 0, 5, 5, 130);
        Body(c, ring, Hex(0x56663a), 4.5f);
        using var inner = Circle(70, 70, 50);
        // The gradient's centre lies up and to the left of the slot's own centre at (70, 70), so
        // the light seems to come from there.
        using (var fill = Radial(P(60, 56), 64, [Hex(0xfbf1d6), Hex(0xd8c898)])) c.DrawPath(inner, fill);
        using var edge = Stroke(Hex(0x3e4a28), 3.5f);
        c.DrawPath(inner, edge);
    }

    public static void GiftBox(SKCanvas c) => GiftBox(c, Hex(0xd8402f), Hex(0xffcf3a));

    /// <summary>A wrapped present in the given paper and ribbon colours.</summary>
    public static void GiftBox(SKCanvas c, SKColor paper, SKColor ribbonColour)
    {
        // The lid overlaps the box by 12 pixels, from 84 to 96, and the ribbon is painted after
        // both because it runs across them from 60 to 180.
        using var box = RoundRect(34, 84, 132, 96, 10);
        Shadow(c, box, 4, 8, 6, 130);
        Body(c, box, paper, 4.5f);
        using var lid = RoundRect(24, 60, 152, 36, 10);
        Body(c, lid, Shade(paper, 0.12f), 4.5f);
        using (var ribbon = RoundRect(88, 60, 24, 120, 4)) Body(c, ribbon, ribbonColour, 3);
        foreach (var side in new[] { -1, 1 })
        {
            using var loop = Oval(100 + side * 26, 46, 26, 16);
            Body(c, loop, ribbonColour, 4);
        }
        // The knot comes last to cover the place where the two loops meet.
        Dome(c, 100, 52, 12, Shade(ribbonColour, 0.15f), 3.5f);
        Gloss(c, lid, 0.5f, 80);
    }

    /// <summary>White sun rays fading outwards; the game tints and spins them behind rewards and stars.</summary>
    private static void Rays(SKCanvas c)
    {
        using var fanBuilder = new SKPathBuilder();
        for (var i = 0; i < 16; i++)
        {
            var a0 = i * Math.PI * 2 / 16;
            // Rays start 22.5 degrees apart, and each takes 0.8 of half that step: 9 degrees of
            // light, then 13.5 of gap.
            var a1 = a0 + Math.PI / 16 * 0.8;
            // Each ray is its own closed triangle from the centre, so the one path holds sixteen
            // separate shapes that a single fill paints together.
            fanBuilder.MoveTo(256, 256);
            fanBuilder.LineTo(256 + 256 * (float)Math.Cos(a0), 256 + 256 * (float)Math.Sin(a0));
            fanBuilder.LineTo(256 + 256 * (float)Math.Cos(a1), 256 + 256 * (float)Math.Sin(a1));
            fanBuilder.Close();
        }
        // The white is fully transparent at radius 254, just short of the rays' straight outer
        // ends at 256, so those ends never show.
        using var fill = Radial(P(256, 256), 254, [SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], [0f, 0.5f, 1f]);
        // Detach takes the finished path out of the builder, so it has to follow the loop.
        using var fan = fanBuilder.Detach();
        c.DrawPath(fan, fill);
    }

    private static void Divider(SKCanvas c)
    {
        using var line = RoundRect(4, 5, 248, 6, 3);
        // The ends use the same colour with zero alpha, so the line fades out without changing its
        // hue.
        using var fill = Linear(P(4, 0), P(252, 0), [Hex(0x9a8658, 0), Hex(0x9a8658), Hex(0x9a8658, 0)]); c.DrawPath(line, fill);
    }
}
