/*
 * Drives a real kit button inside a running scene and reads back its scale, click count, tint and
 * child objects. MakeButton builds the button on a canvas of its own, so each test starts its
 * scene first and then adds the button. Pointer input is set on the engine and takes effect only
 * as frames are stepped, hence a step or wait after each change.
 */
using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Tests.Content.UiKit;

/// <summary>The kit's buttons answer the pointer: they swell under it, sink while pressed, and a locked one says so.</summary>
public sealed class UiKitButtonTests
{
    private static Button MakeButton()
    {
        var canvas = new SceneObject("Test Canvas");
        canvas.AddComponent<Canvas>().SortingOrder = 500;
        return FourFronts.Game.Content.UiKit.UiKit.TextButton(canvas, "Try", "Ui_Button_Green", FourFronts.Game.Content.UiKit.UiKit.TopLeft,
            new Vector2(300f, 300f), new Vector2(200f, 100f), "TRY");
    }

    [Fact]
    public void A_kit_button_swells_under_the_pointer_sinks_while_pressed_and_a_press_dragged_off_it_does_nothing()
    {
        using var game = TestGame.Scene("WorldSelection");
        TheUIManager.Instance!.HideAll();
        var button = MakeButton();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var input = game.Engine.Input;

        // This is the position given to MakeButton, so the pointer is on the button.
        input.SetPointerPosition(new Vector2(300f, 300f));
        // Half a second gives the scale time to settle before it is compared to three decimals.
        game.StepSeconds(0.5f);
        Assert.Equal(ButtonLook.HoverScale, button.Transform.LocalScale.X, 3);

        input.PointerPressed();
        game.StepSeconds(0.5f);
        Assert.Equal(ButtonLook.PressedScale, button.Transform.LocalScale.X, 3);

        input.SetPointerPosition(new Vector2(900f, 900f));
        // The frame between the move and the release lets the button see the pointer leave while
        // still held; the release then lands off it and must not count as a click.
        game.Step();
        input.PointerReleased();
        game.StepSeconds(0.5f);
        Assert.Equal(0, clicks);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_locked_kit_button_shows_its_padlock_and_the_line_that_says_how_to_open_it()
    {
        using var game = TestGame.Scene("WorldSelection");
        var button = MakeButton();
        FourFronts.Game.Content.UiKit.UiKit.LockBadge(button, 60f, "WIN LEVEL 3 FIRST");
        // LockBadge only prepares the padlock and the reason, and the padlock stays hidden until
        // ShowLocked turns it on.
        Assert.False(button.SceneObject.FindChild("Lock")!.ActiveSelf);

        FourFronts.Game.Content.UiKit.UiKit.ShowLocked(button, true);
        Assert.True(button.SceneObject.FindChild("Lock")!.ActiveSelf);
        Assert.Equal("WIN LEVEL 3 FIRST", button.SceneObject.FindChild("LockReason")!.GetComponent<Text>()!.Value);
        Assert.Equal(FourFronts.Game.Content.UiKit.UiKit.LockedTint, button.NormalColour);
    }
}
