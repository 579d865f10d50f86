/*
 * Checks how keyboard, pad and mouse input move, show, limit and use the focus among buttons. Each
 * test creates an engine, lays out buttons with UiScene, sends input through Press or PressPad,
 * which step the engine, and then reads engine.Focus. The first direction pressed while nothing is
 * focused only places the focus; later ones move it, so the order of presses matters in these
 * tests.
 */
using System.Numerics;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;
using static FourFronts.Platform.Tests.TestSupport.UiScene;
using FourFronts.Platform.Ui;

namespace FourFronts.Platform.Tests.Ui;

public sealed class FocusNavigatorTests
{
    [Fact]
    public void The_arrows_go_to_the_nearest_button_their_way_and_tab_walks_them_in_reading_order()
    {
        using var engine = TestEngine.Create();
        var canvas = Canvas();
        // A 2 x 2 grid with one button off to the right of the top row.
        var a = MakeButton(canvas, "A", new Vector2(400, 300));
        var b = MakeButton(canvas, "B", new Vector2(700, 300));
        var c = MakeButton(canvas, "C", new Vector2(400, 600));
        var d = MakeButton(canvas, "D", new Vector2(700, 600));
        var e = MakeButton(canvas, "E", new Vector2(1400, 320));
        a.FocusFirst = true;

        Press(engine, Key.Right);
        // Right does not go on to B yet: this press only puts the focus on the button marked
        // FocusFirst.
        Assert.Same(a, engine.Focus.Focused);
        Assert.True(engine.Focus.Visible);
        Press(engine, Key.Right);
        // Both B and E lie to the right of A; B wins at 300 units away against about 1000 for E.
        Assert.Same(b, engine.Focus.Focused);
        Press(engine, Key.Down);
        Assert.Same(d, engine.Focus.Focused);
        Press(engine, Key.Left);
        Assert.Same(c, engine.Focus.Focused);
        Press(engine, Key.Up);
        Assert.Same(a, engine.Focus.Focused);

        var order = new List<IFocusTarget?>();
        for (var i = 0; i < 5; i++)
        {
            Press(engine, Key.Tab);
            order.Add(engine.Focus.Focused);
        }

        // Starting from A, Tab goes through the top row from left to right, then the lower row,
        // and wraps from D back to A.
        Assert.Equal<IFocusTarget?>([b, e, c, d, a], order);
    }

    [Fact]
    public void Confirm_presses_the_focused_button_once_and_takes_the_key_from_the_rest_of_the_step()
    {
        using var engine = TestEngine.Create();
        var canvas = Canvas();
        var clicks = 0;
        MakeButton(canvas, "Play", new Vector2(960, 540)).OnClick.AddListener(() => clicks++);
        var seen = canvas.AddComponent<ConfirmWatcher>();

        Press(engine, Key.Enter);
        // Nothing is focused yet, so Enter clicks no button and the watcher sees it.
        Assert.Equal((0, 1), (clicks, seen.Seen));
        Press(engine, Key.Down);
        Press(engine, Key.Enter);
        // Down has focused Play, so this Enter clicks it and is used up before the watcher's
        // Update; its count stays at 1.
        Assert.Equal((1, 1), (clicks, seen.Seen));
    }

    [Fact]
    public void The_ring_hides_when_the_mouse_moves_and_a_region_keeps_the_focus_inside_it()
    {
        using var engine = TestEngine.Create();
        var canvas = Canvas();
        var outside = MakeButton(canvas, "Outside", new Vector2(300, 300));
        var panel = new SceneObject("Panel");
        panel.SetParent(canvas);
        var inside = MakeButton(panel, "Inside", new Vector2(900, 300));
        outside.FocusFirst = true;
        engine.Focus.Region = () => FocusRegion.Inside(panel);

        Press(engine, Key.Left);
        // Outside is marked FocusFirst, yet the region leaves it out, so the focus starts on the
        // only button in the panel.
        Assert.Same(inside, engine.Focus.Focused);
        engine.Input.SetPointerPosition(new Vector2(10, 10));
        engine.Step();
        // A second position after a step gives a clear move, from (10, 10) to (20, 20), for the
        // engine to notice.
        engine.Input.SetPointerPosition(new Vector2(20, 20));
        engine.Step();
        Assert.False(engine.Focus.Visible);

        engine.Focus.Region = () => FocusRegion.Nowhere;
        Press(engine, Key.Left);
        Assert.Null(engine.Focus.Focused);
        Assert.False(engine.Focus.Visible);
    }

    [Fact]
    public void An_arrow_with_no_button_its_way_goes_to_the_edge_handler_and_a_pad_moves_like_the_keys()
    {
        using var engine = TestEngine.Create();
        var canvas = Canvas();
        MakeButton(canvas, "Only", new Vector2(960, 540));
        var edges = new List<GameAction>();
        engine.Focus.Edge = direction =>
        {
            edges.Add(direction);
            return true;
        };

        PressPad(engine, PadButton.DPadLeft);
        Assert.Equal(InputDevice.Pad, engine.Input.LastDevice);
        PressPad(engine, PadButton.StickLeft);
        Press(engine, Key.Up);
        // Three presses give two entries: the first only focuses the button, while the stick and
        // the Up key find no neighbour and reach the handler.
        Assert.Equal([GameAction.FocusLeft, GameAction.FocusUp], edges);
        Assert.Equal(InputDevice.KeyboardAndMouse, engine.Input.LastDevice);
    }

    /// <summary>
    /// Stands for game code that listens for Confirm, counting the frames in which the press still
    /// reaches an ordinary component.
    /// </summary>
    private sealed class ConfirmWatcher : Component
    {
        public int Seen;

        protected override void Update()
        {
            // The full name is needed because a bare Input here means the namespace
            // FourFronts.Platform.Input, not the class in it.
            if (FourFronts.Platform.Input.Input.ActionDown(GameAction.Confirm)) Seen++;
        }
    }

    /// <summary>
    /// Takes two steps, one with the key down and one with it up. Without the release, a repeat of
    /// the same key, such as five Tabs in a row, would not count as a new press.
    /// </summary>
    private static void Press(Engine engine, Key key)
    {
        engine.Input.SetKey(key, true);
        engine.Step();
        engine.Input.SetKey(key, false);
        engine.Step();
    }

    private static void PressPad(Engine engine, PadButton button)
    {
        engine.Input.SetPadButton(button, true);
        engine.Step();
        engine.Input.SetPadButton(button, false);
        engine.Step();
    }
}
