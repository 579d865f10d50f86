/*
 * Checks the UiLayout helpers and the Stack cursor by comparing exact canvas pixels with sums
 * worked out by hand. A layout test opens a game scene, calls Panel() for a parent panel and a box
 * factory, lets one helper move the boxes, and reads the result back through Edges. The panel
 * spans 460 to 1460 across and 240 to 840 down with Y growing downward, so its centre is (960,
 * 540), and the expected numbers all start from that frame.
 */
using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using Kit = FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Tests.Content.UiKit;

/// <summary>The layout helpers put elements of any size where the screen expects them, in canvas pixels.</summary>
public sealed class UiLayoutTests
{
    /// <summary>
    /// Gives back the panel with a factory that makes boxes of a chosen size under it. Changing the
    /// panel's size or anchor shifts the expected numbers in the tests that use it.
    /// </summary>
    private static (SceneObject Panel, Func<float, float, UiRect> Box) Panel()
    {
        var canvas = new SceneObject("Layout Canvas");
        canvas.AddComponent<Canvas>();
        // a 1000 × 600 panel whose top-left corner is at (460, 240) of the canvas
        var panel = Kit.Element(canvas, "Panel", Kit.Centre, Vector2.Zero, new Vector2(1000f, 600f));
        // The counter is captured by the factory, so boxes get the distinct names Box_0, Box_1 and
        // so on within one panel.
        var n = 0;
        // Boxes start 5000 pixels off in both directions, so one that a helper failed to move
        // cannot pass by already standing in the right place.
        return (panel, (w, h) => Kit.Element(panel, "Box_" + n++, Kit.Centre, new Vector2(5000f, 5000f), new Vector2(w, h)).GetComponent<UiRect>()!);
    }

    private static (float Left, float Top, float Right, float Bottom) Edges(UiRect rect)
    {
        // CanvasRect holds a corner and a size; the far edges are added here so that gaps and ends
        // can be compared directly.
        var r = rect.CanvasRect;
        return (r.X, r.Y, r.X + r.Width, r.Y + r.Height);
    }

    [Fact]
    public void A_row_is_centred_on_its_point_with_the_gap_between_edges_whatever_the_sizes()
    {
        using var game = TestGame.Scene("Slash");
        var (_, box) = Panel();
        var (a, b, c) = (box(100f, 50f), box(200f, 80f), box(60f, 60f));
        // from the panel's top middle (960, 240), 100 down
        UiLayout.Row(Kit.Top, new Vector2(0f, 100f), 20f, a, b, c);
        // 100 + 20 + 200 + 20 + 60 = 400 wide, so from 760 to 1160
        Assert.Equal((760f, 315f, 860f, 365f), Edges(a));
        // The tallest box spans 300 to 380, centred on y = 340 like its neighbours: the row aligns
        // middles, not tops.
        Assert.Equal((880f, 300f, 1080f, 380f), Edges(b));
        Assert.Equal((1100f, 310f, 1160f, 370f), Edges(c));
    }

    [Fact]
    public void A_column_stacks_down_centred_on_its_point()
    {
        using var game = TestGame.Scene("Slash");
        var (_, box) = Panel();
        var (a, b) = (box(100f, 40f), box(50f, 100f));
        // The heights and gap make 40 + 10 + 100 = 150, so the column runs from 540 - 75 = 465 to
        // 615, with both boxes centred on x = 960.
        UiLayout.Column(Kit.Centre, Vector2.Zero, 10f, a, b);
        Assert.Equal((910f, 465f, 1010f, 505f), Edges(a));
        Assert.Equal((935f, 515f, 985f, 615f), Edges(b));
    }

    [Fact]
    public void A_spread_row_touches_both_ends_of_its_width_and_shares_the_rest_evenly()
    {
        using var game = TestGame.Scene("Slash");
        var (_, box) = Panel();
        var items = new[] { box(100f, 10f), box(100f, 10f), box(100f, 10f) };
        // The width of 800 around x = 960 runs from 560 to 1360. The boxes use 300 of it, which
        // leaves two gaps of 250 and puts the middle box at 910 to 1010.
        UiLayout.Spread(Kit.Centre, Vector2.Zero, 800f, [.. items]);
        Assert.Equal(560f, Edges(items[0]).Left);
        Assert.Equal(960f, (Edges(items[1]).Left + Edges(items[1]).Right) / 2f);
        Assert.Equal(1360f, Edges(items[2]).Right);
    }

    [Fact]
    public void A_grid_fills_rows_left_to_right_and_a_short_last_row_is_centred_too()
    {
        using var game = TestGame.Scene("Slash");
        var (_, box) = Panel();
        var items = Enumerable.Range(0, 5).Select(_ => box(100f, 50f)).ToArray();
        // Three columns are 3 × 100 + 2 × 10 = 320 wide, so the first starts at 800. The given
        // point is the middle of the first row, not the top of the grid: 340 - 25 = 315.
        UiLayout.Grid(Kit.Top, new Vector2(0f, 100f), new Vector2(10f, 20f), 3, [.. items]);
        Assert.Equal((800f, 315f), (Edges(items[0]).Left, Edges(items[0]).Top));
        Assert.Equal((1020f, 315f), (Edges(items[2]).Left, Edges(items[2]).Top));
        // second row: 50 + 20 lower, two items centred on the same x
        Assert.Equal((855f, 385f), (Edges(items[3]).Left, Edges(items[3]).Top));
        // The two leftover boxes are 210 wide together, so they run from 855 to 1065.
        Assert.Equal(1065f, Edges(items[4]).Right);
    }

    [Theory]
    [InlineData(0f, 0f, 470f, 250f)]     // top-left: right and down
    [InlineData(1f, 1f, 1450f, 830f)]    // bottom-right: left and up
    [InlineData(0.5f, 1f, 960f, 830f)]   // bottom middle: up only
    [InlineData(1f, 0.5f, 1450f, 540f)]  // right middle: left only
    public void A_pinned_element_sits_its_inset_inside_the_edge(float edgeX, float edgeY, float centreX, float centreY)
    {
        using var game = TestGame.Scene("Slash");
        var (_, box) = Panel();
        // The inset runs from the panel's edge to the element's centre: 460 + 10 = 470 for the
        // left edge. An axis pinned to the middle (0.5) gets no inset, so the element stays
        // centred there.
        var item = UiLayout.Pin(box(20f, 20f), new Vector2(edgeX, edgeY), new Vector2(edgeX == 0.5f ? 0f : 10f, edgeY == 0.5f ? 0f : 10f));
        var (left, top, right, bottom) = Edges(item);
        Assert.Equal((centreX, centreY), ((left + right) / 2f, (top + bottom) / 2f));
    }

    [Fact]
    public void A_stack_hands_out_its_lines_in_order()
    {
        var stack = new Stack(new Vector2(5f, 60f), 125f);
        // The first call returns the start itself; each later one adds the 125 step to Y only,
        // giving 60, 185 and 310.
        Assert.Equal([new Vector2(5f, 60f), new Vector2(5f, 185f), new Vector2(5f, 310f)], [stack.Next(), stack.Next(), stack.Next()]);
        Assert.Equal(3, stack.Count);
    }

    [Fact]
    public void Only_ui_elements_can_be_laid_out()
    {
        using var game = TestGame.Scene("Slash");
        // A sprite renderer on a bare scene object has no UiRect to move, so Row must throw
        // instead of skipping it.
        var plain = new SceneObject("Plain").AddComponent<SpriteRenderer>();
        Assert.Throws<ArgumentException>(() => UiLayout.Row(Kit.Centre, Vector2.Zero, 0f, plain));
    }
}
