/*
 * Checks how canvas elements take the pointer, where they are placed and what is drawn for them,
 * by running a test engine in process. Apart from the test on detached elements, a test creates
 * its engine first, builds a scene, reports pointer moves, presses and releases to engine.Input
 * and then calls Step, in which clicks are raised. Results are read from listeners, from element
 * properties or from a DrawList built after the step. Click and DrawnColour wrap the two common
 * sequences, while TapRecorder and FpsLabel are small components that record world taps and ask
 * for an immediate label.
 */
using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;
using static FourFronts.Platform.Tests.TestSupport.UiScene;
using FourFronts.Platform.Ui;

namespace FourFronts.Platform.Tests.Ui;

public sealed class UiPointerTests
{
    /// <summary>
    /// The first click has its press and release in one step; the second attempt spreads them over
    /// two, with the pointer moved away in between. The count staying at 1 shows that a press alone
    /// adds nothing.
    /// </summary>
    [Fact]
    public void A_quick_click_inside_one_step_clicks_and_a_release_elsewhere_does_not()
    {
        using var engine = TestEngine.Create();
        var canvas = Canvas();
        var clicks = 0;
        MakeButton(canvas, "Play", new Vector2(960, 540)).OnClick.AddListener(() => clicks++);

        Click(engine, new Vector2(960, 540));
        Assert.Equal(1, clicks);

        engine.Input.SetPointerPosition(new Vector2(960, 540));
        engine.Input.PointerPressed();
        engine.Step();
        engine.Input.SetPointerPosition(new Vector2(100, 100));
        engine.Input.PointerReleased();
        engine.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_dragged_from_one_button_onto_another_clicks_neither()
    {
        using var engine = TestEngine.Create();
        var canvas = Canvas();
        var pressed = new List<string>();
        MakeButton(canvas, "Left", new Vector2(700, 540)).OnClick.AddListener(() => pressed.Add("Left"));
        MakeButton(canvas, "Right", new Vector2(1200, 540)).OnClick.AddListener(() => pressed.Add("Right"));

        engine.Input.SetPointerPosition(new Vector2(700, 540));
        engine.Input.PointerPressed();
        engine.Step();
        // The drag gets a step of its own before the release, so the pointer is seen over Right
        // while still held down. The release then lands on a button that never got the press.
        engine.Input.SetPointerPosition(new Vector2(1200, 540));
        engine.Step();
        engine.Input.PointerReleased();
        engine.Step();

        Assert.Empty(pressed);
    }

    [Fact]
    public void The_later_sibling_lies_on_top_and_takes_the_pointer()
    {
        using var engine = TestEngine.Create();
        var canvas = Canvas();
        var pressed = new List<string>();
        MakeButton(canvas, "Under", new Vector2(960, 540)).OnClick.AddListener(() => pressed.Add("Under"));
        var over = MakeButton(canvas, "Over", new Vector2(980, 540));
        over.OnClick.AddListener(() => pressed.Add("Over"));

        // 970 is 10 units from either centre, so both buttons cover the point and only the sibling
        // order decides which one is clicked.
        Click(engine, new Vector2(970, 540));
        // Puts Over beneath Under without changing where it lies, so the same point now reaches
        // Under.
        over.SceneObject.SetAsFirstSibling();
        Click(engine, new Vector2(970, 540));

        Assert.Equal(["Over", "Under"], pressed);
    }

    [Fact]
    public void A_press_on_a_ui_element_never_reaches_the_map_but_a_press_beside_it_does()
    {
        using var engine = TestEngine.Create();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.IsMain = true;
        // Half the view height is 4 units, so the canvas height of 1080 shows 8 world units, 135
        // to the unit. The 4 by 4 collider therefore reaches 270 to either side of the centre, x
        // 690 to 1230.
        camera.OrthographicSize = 4f;
        var spot = new SceneObject("Spot");
        spot.AddComponent<BoxCollider2D>().Size = new Vector2(4, 4); // covers the middle of the canvas
        var taps = spot.AddComponent<TapRecorder>();
        var clicks = 0;
        MakeButton(Canvas(), "Skill", new Vector2(960, 540)).OnClick.AddListener(() => clicks++);

        // The click on the button has to come first: SawPointerDownOnWorld never returns to false,
        // so it could not be checked after a tap on the map.
        Click(engine, new Vector2(960, 540));
        Assert.Equal(1, clicks);
        Assert.Empty(taps.Taps);
        Assert.False(taps.SawPointerDownOnWorld);

        Click(engine, new Vector2(960 + 135, 540)); // one unit right of the button, still on the spot
        Assert.Equal(1, clicks);
        Assert.Equal(["down", "up as button"], taps.Taps);
        Assert.True(taps.SawPointerDownOnWorld);
    }

    [Fact]
    public void A_button_is_tinted_by_hover_and_press_and_a_disabled_one_neither_tints_nor_clicks()
    {
        using var engine = TestEngine.Create();
        var button = MakeButton(Canvas(), "Buy", new Vector2(960, 540));
        var image = button.SceneObject.GetComponent<Image>()!;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Hover, press and release get a step each here, unlike in Click, so that each colour can
        // be read from a drawn frame.
        engine.Input.SetPointerPosition(new Vector2(960, 540));
        engine.Step();
        Assert.Equal(button.HoverColour, DrawnColour(engine, image));
        engine.Input.PointerPressed();
        engine.Step();
        Assert.Equal(button.PressedColour, DrawnColour(engine, image));
        engine.Input.PointerReleased();
        engine.Step();
        Assert.Equal(1, clicks);

        button.Interactable = false;
        // The pointer still lies on the button, so ignoring Interactable would show as another
        // colour or a second click.
        Click(engine, new Vector2(960, 540));
        Assert.Equal(button.DisabledColour, DrawnColour(engine, image));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_tint_follows_a_change_made_between_frames_and_a_graphic_added_after_its_button()
    {
        using var engine = TestEngine.Create();
        var obj = new SceneObject("Late");
        obj.SetParent(Canvas());
        var rect = obj.AddComponent<UiRect>();
        rect.SetAnchor(Vector2.Zero);
        rect.Offset = new Vector2(300, 300);
        var button = obj.AddComponent<Button>();
        button.Interactable = false;
        var image = obj.AddComponent<Image>(); // the graphic comes after its button
        engine.Step();
        Assert.Equal(button.DisabledColour, DrawnColour(engine, image));

        button.Interactable = true; // after the step, before the next draw
        // DrawnColour builds a draw list but takes no step, so the new tint has to show without
        // one.
        Assert.Equal(button.NormalColour, DrawnColour(engine, image));
    }

    [Fact]
    public void An_element_not_on_an_object_yet_has_an_empty_rectangle()
    {
        // Neither element was added to a scene object, so there is no placement to work from, and
        // the getter must give the zero rectangle rather than throw.
        Assert.Equal(default, new UiRect().CanvasRect);
        Assert.Equal(default, new Text().CanvasRect);
    }

    [Fact]
    public void Until_the_host_reports_a_pointer_nothing_is_under_it()
    {
        // a headless run taps through the game and never has a pointer: a button lying at
        // the canvas origin, where an unset position would point, is not hovered
        using var engine = TestEngine.Create();
        var button = MakeButton(Canvas(), "Corner", Vector2.Zero);
        engine.Step();
        Assert.False(engine.Input.HasPointer);
        Assert.False(button.IsHovered);
        Assert.False(engine.Input.IsPointerOverUi);

        // Reports the very point at which the button was not hovered above, so it is the report
        // that makes the difference, not the position.
        engine.Input.SetPointerPosition(Vector2.Zero);
        engine.Step();
        Assert.True(button.IsHovered);
        Assert.True(engine.Input.IsPointerOverUi);
    }

    [Fact]
    public void An_element_is_placed_by_anchors_pivot_offset_size_and_its_parents_scale()
    {
        using var engine = TestEngine.Create();
        var canvas = Canvas();
        var panel = new SceneObject("Panel");
        panel.SetParent(canvas);
        var panelRect = panel.AddComponent<UiRect>();
        panelRect.Stretch(inset: 60);                       // 60..1860 × 60..1020
        panel.Transform.LocalScale = new Vector2(0.5f, 0.5f); // around its centre (960, 540)
        var close = new SceneObject("Close");
        // The panel is already at half scale, and the expected 50 by 40 for a size of 100 by 80
        // relies on the child taking that scale over.
        close.SetParent(panel, keepWorldPlacement: false);
        var closeRect = close.AddComponent<UiRect>();
        closeRect.SetAnchor(new Vector2(1, 0));             // the panel's top-right corner
        closeRect.Pivot = new Vector2(1, 0);
        // Anchor and pivot are both the top-right corner, so the offset moves the element's own
        // corner: 1860 - 20 = 1840 and 60 + 20 = 80, with y growing downwards.
        closeRect.Offset = new Vector2(-20, 20);
        closeRect.Size = new Vector2(100, 80);
        close.AddComponent<Image>();

        engine.Step();

        // Half of 1800 by 960 is 900 by 480, starting at 960 - 450 = 510 and 540 - 240 = 300.
        Assert.Equal(new PixelRect(510, 300, 900, 480), panelRect.CanvasRect);
        // Unscaled: x 1740..1840, y 80..160; halved around (960, 540).
        Assert.Equal(new PixelRect(1350, 310, 50, 40), closeRect.CanvasRect);
    }

    [Fact]
    public void An_immediate_label_is_drawn_on_top_for_the_step_that_asked_for_it()
    {
        using var engine = TestEngine.Create();
        new SceneObject("Fps").AddComponent<FpsLabel>();
        // Made after the label's object, so the label cannot be last in the list merely because it
        // was created last.
        MakeButton(Canvas(), "Any", new Vector2(960, 540));

        engine.Step();
        var list = new DrawList();
        engine.BuildDrawList(list);

        var last = list.Commands[^1];
        Assert.Equal(DrawKind.Text, last.Kind);
        Assert.Equal("FPS: 60", list.TextOf(last).Text.ToString());
        Assert.Equal(new Vector2(1850, 50), last.Position);
    }

    /// <summary>
    /// Reports press and release before the single Step, so both fall into the same step. The
    /// pointer stays at the given point afterwards.
    /// </summary>
    private static void Click(Engine engine, Vector2 at)
    {
        engine.Input.SetPointerPosition(at);
        engine.Input.PointerPressed();
        engine.Input.PointerReleased();
        engine.Step();
    }

    /// <summary>
    /// Finds the image by position: the first sprite whose centre equals the image's exactly.
    /// Another sprite with the same centre, drawn earlier, would be taken instead. It takes no
    /// step, so it shows the state as it is now.
    /// </summary>
    private static Colour DrawnColour(Engine engine, Image image)
    {
        var list = new DrawList();
        engine.BuildDrawList(list);
        foreach (var c in list.Commands)
            if (c.Kind == DrawKind.Sprite && c.Position == image.CanvasRect.Centre()) return c.Colour;
        throw new InvalidOperationException("image not drawn");
    }

    private sealed class TapRecorder : Component
    {
        public List<string> Taps { get; } = [];

        public bool SawPointerDownOnWorld { get; private set; }

        /// <summary>
        /// Or-ing keeps the flag set once any step has seen a press on the world, so a test can
        /// read it after the step is over.
        /// </summary>
        protected override void Update() => SawPointerDownOnWorld |= Platform.Input.Input.PointerDownOnWorld;

        protected override void OnMouseDown() => Taps.Add("down");

        protected override void OnMouseUpAsButton() => Taps.Add("up as button");
    }

    private sealed class FpsLabel : Component
    {
        /// <summary>
        /// Asks for the label again in each Update, as an immediate label lasts only for its step.
        /// On a screen 1920 wide its left edge is 1850.
        /// </summary>
        protected override void Update() => DebugGui.Label(new PixelRect(Screen.Width - 70, 50, 150, 20), "FPS: 60");
    }
}

internal static class PixelRectExtensions
{
    /// <summary>
    /// For the panel rectangle (510, 300, 900, 480) this gives (960, 540).
    /// </summary>
    public static Vector2 Centre(this PixelRect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);
}
