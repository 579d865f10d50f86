/*
 * Describes one 960 by 540 sprite for each tutorial page, with the page's words painted into the
 * picture. All hands out definitions whose callbacks call Draw, so nothing is painted until a
 * callback runs. Draw paints the card, then clips and shifts the canvas to the picture frame and
 * lets the page's scene paint in the frame's own coordinates. Scenes place artwork from the other
 * art classes through At, which undoes its transform afterwards.
 */
using FourFronts.ContentGen.Packing;
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// The tutorial's pages: each shows the real controls of the desktop game (mouse clicks
/// and the keyboard shortcuts) beside a little scene drawn with the game's own art.
/// </summary>
internal static class TutorialArt
{
    public const int Width = 960;
    public const int Height = 540;

    /// <summary>
    /// Scene receives a canvas whose origin is the frame's top left corner and which is clipped to
    /// the frame, 430 wide and 400 high.
    /// </summary>
    private sealed record Page(string Title, string Text, Action<SKCanvas> Scene);

    /// <summary>
    /// The order here sets the sprite numbers and the page counter, so moving an entry renames its
    /// sprite.
    /// </summary>
    private static readonly Page[] Pages =
    [
        new("BUILD TOWERS", "Click an empty build spot, then click the tower you want in the build menu. Each costs gold; the price is on its button. With a spot selected, keys 1 to 6 build the six kinds.", BuildScene),
        new("UPGRADE OR SELL", "Click a tower to see its range, damage and reload, with the next level's values beside them. Upgrade it up to level 7, or sell it to get gold back. Keys: U upgrades, S sells.", UpgradeScene),
        new("HOLD THE LINE", "Press START (or Space) to send the first wave. Enemies follow the roads to your base; each one that gets through costs hearts. Kills pay gold. Press F to fast-forward, Esc to pause.", WaveScene),
        new("SUPPORT ITEMS", "In a pinch, open the support panel: raise every tower a level, freeze all enemies, double the gold for each kill, or call a bombardment on the whole field. Buy more with gems in the shop.", SupportScene),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        for (var i = 0; i < Pages.Length; i++)
        {
            // Copies made inside the loop body belong to one callback. The loop variable is
            // shared, so a callback that read i after the loop had ended would find 4, past the
            // last page.
            var page = Pages[i];
            var number = i + 1;
            yield return new SpriteDef($"Tutorial_{number}", Width, Height, c => Draw(c, page, number));
        }
    }

    private static void Draw(SKCanvas c, Page page, int number)
    {
        // The 6-pixel margin leaves room for the outer half of the 10-wide edge stroke.
        using var card = RoundRect(6, 6, Width - 12, Height - 12, 36);
        using (var fill = Linear(P(0, 0), P(0, Height), [Hex(0xfbf1d6), Hex(0xe6d5a8)])) c.DrawPath(card, fill);
        using (var edge = Stroke(Hex(0x56663a), 10)) c.DrawPath(card, edge);
        using (var frame = RoundRect(30, 110, 430, 400, 24))
        {
            using (var ground = Linear(P(0, 110), P(0, 510), [WorldLook.All[0].GroundHigh, WorldLook.All[0].GroundLow])) c.DrawPath(frame, ground);
            // Save comes before the clip and the shift, so Restore lifts both. The border is then
            // drawn in card coordinates, at its full width and over the scene's edges.
            c.Save();
            c.ClipPath(frame, SKClipOperation.Intersect, true);
            c.Translate(30, 110);
            page.Scene(c);
            c.Restore();
            using var border = Stroke(Hex(0x3e4a28), 5);
            c.DrawPath(frame, border);
        }
        Lettering.Draw(c, page.Title, Width / 2f, 84, 62, Hex(0xffffff), Hex(0xffe08a), maxWidth: 820);
        Lettering.Paragraph(c, page.Text, 490, 170, 430, 30, Hex(0x3a2e1e));
        Lettering.Draw(c, $"{number}/{Pages.Length}", Width - 90, Height - 40, 36, Hex(0xffffff), Hex(0xd8e8f4));
    }

    /// <summary>
    /// Draws artwork with its origin at (x, y). The shift comes before the scale so that x and y
    /// aren't scaled: a point p in the artwork lands at x + p * scale.
    /// </summary>
    private static void At(SKCanvas c, float x, float y, float scale, Action<SKCanvas> draw)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        draw(c);
        c.Restore();
    }

    /// <summary>
    /// (x, y) is the arrow's tip; the rest hangs below and to the right of it.
    /// </summary>
    private static void Pointer(SKCanvas c, float x, float y)
    {
        using var arrow = Polygon(P(x, y), P(x + 10, y + 46), P(x + 20, y + 34), P(x + 36, y + 54), P(x + 44, y + 46), P(x + 28, y + 28), P(x + 44, y + 22));
        Shadow(c, arrow, 3, 5, 3, 120);
        Body(c, arrow, Hex(0xffffff), 4, 0.1f, -0.15f);
    }

    private static void BuildScene(SKCanvas c)
    {
        At(c, 40, 20, 1.1f, s => GroundArt.BuildSpot(s, WorldLook.All[0]));
        At(c, 85, 65, 0.55f, EffectArt.Selection);
        Pointer(c, 170, 150);
        using (var menu = RoundRect(30, 270, 370, 110, 20))
        using (var fill = Solid(Hex(0x1f2a33, 220))) c.DrawPath(menu, fill);
        for (var i = 0; i < TowerArt.Kinds.Length; i++)
        {
            // The labels count up in the order of TowerArt.Kinds, which therefore has to match the
            // number keys named in the page's text. Icons start at 40 and step by 60, so the sixth
            // starts at 340; a seventh would start at the panel's right edge, 400.
            var (kind, trim) = TowerArt.Kinds[i];
            At(c, 40 + i * 60, 280, 0.3f, s => TowerArt.DrawWhole(s, kind, trim));
            Lettering.Draw(c, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 70 + i * 60, 372, 26, Hex(0xffffff), Hex(0xffe08a));
        }
    }

    private static void UpgradeScene(SKCanvas c)
    {
        // The range ring lies under the tower. Its centre lands at 115 + 200 * 0.5 = 215, the
        // middle of a 200-pixel square drawn from 115 at full size.
        At(c, 115, 70, 0.5f, s => { using var ring = Stroke(Hex(0x000000, 110), 10); s.DrawCircle(200, 200, 190, ring); });
        At(c, 115, 70, 1f, s => TowerArt.DrawWhole(s, TowerArt.Kinds[3].Kind, TowerArt.Kinds[3].Trim));
        At(c, 250, 180, 1f, s => LevelBadge.Draw(s, 64, 4));
        At(c, 60, 290, 0.7f, s => SupportIcons.LevelUp(s, 64));
        Lettering.Draw(c, "U", 105, 390, 36, Hex(0xffffff), Hex(0xffe08a));
        // The coin's centre lands at 280 + 64 * 0.7, about 325, which is the x used for both
        // letters below.
        At(c, 280, 290, 0.7f, s => { using var coin = Circle(64, 64, 50); Body(s, coin, Hex(0xf2b52a), 5); });
        Lettering.Draw(c, "$", 325, 348, 56, Hex(0xfff6c0), Hex(0xffdf6a));
        Lettering.Draw(c, "S", 325, 390, 36, Hex(0xffffff), Hex(0xffe08a));
    }

    private static void WaveScene(SKCanvas c)
    {
        // The road starts at -10 so that its end is cut off by the frame's clip. It is 70 wide
        // about y = 200, which puts its edges, and the verge lines, at 165 and 235.
        using (var road = Stroke(WorldLook.All[0].RoadHigh, 70)) { c.DrawLine(-10, 200, 300, 200, road); }
        using (var verge = Stroke(WorldLook.All[0].RoadEdge.WithAlpha(120), 4)) { c.DrawLine(-10, 165, 300, 165, verge); c.DrawLine(-10, 235, 300, 235, verge); }
        At(c, 280, 120, 0.62f, HomeBase.Draw);
        for (var i = 0; i < 3; i++)
        {
            var x = 30 + i * 80f;
            c.Save();
            c.Translate(x, 200);
            // The transforms act on the artwork in reverse order: it is halved, shifted so that
            // its point (80, 80) becomes the pivot, turned so that up becomes right, towards the
            // base, and then moved onto the road.
            c.RotateDegrees(90);
            c.Translate(-40, -40);
            c.Scale(0.5f);
            TankArt.Draw(c, i);
            c.Restore();
        }
        At(c, 30, 300, 0.6f, s => { using var h = Heart(64, 64, 100); Body(s, h, Hex(0xe8333a), 5); });
        Lettering.Draw(c, "-1", 140, 360, 48, Hex(0xffffff), Hex(0xffb0b0));
        At(c, 270, 300, 0.7f, s => UiArt.RoundButton(s, 128, Hex(0x4fb83a)));
        // The triangle's corners average to about (313, 344) in the scene, close to the middle of
        // the button beneath at (315, 345).
        At(c, 290, 318, 0.4f, s => { using var play = Polygon(P(36, 22), P(104, 64), P(36, 106)); using var w = Solid(SKColors.White); s.DrawPath(play, w); });
    }

    private static void SupportScene(SKCanvas c)
    {
        Action<SKCanvas, float>[] icons = [SupportIcons.LevelUp, SupportIcons.Freeze, SupportIcons.CoinX2, SupportIcons.HomeDefense];
        for (var i = 0; i < icons.Length; i++)
        {
            var draw = icons[i];
            // The remainder picks the column and the whole quotient the row, so the icons fill a 2
            // by 2 grid from left to right: (40, 40), (230, 40), (40, 210), (230, 210).
            At(c, 40 + (i % 2) * 190, 40 + (i / 2) * 170, 1.2f, s => draw(s, 64));
        }
    }
}
