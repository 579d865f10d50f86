/*
 * Checks how input that arrives between frames becomes the state seen during a frame. Events are
 * reported to engine.Input at any moment, and engine.Step makes them visible for one step. Down,
 * up and scroll last for that step, while held state stays until a release.
 */
using FourFronts.Platform.Input;
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void A_press_and_release_between_two_steps_both_count_in_the_next_step_only()
    {
        using var engine = TestEngine.Create();
        engine.Input.PointerPressed();
        engine.Input.PointerReleased();
        engine.Input.SetKey(Key.Space, down: true);
        engine.Input.SetKey(Key.Space, down: false);

        engine.Step();
        Assert.True(engine.Input.PointerDown && engine.Input.PointerUp && !engine.Input.PointerHeld);
        // Unlike the pointer's held state above, GetKey stays true for this step although the key
        // is already up, so a quick tap is not lost on code that asks for held keys.
        Assert.True(engine.Input.GetKeyDown(Key.Space) && engine.Input.GetKeyUp(Key.Space) && engine.Input.GetKey(Key.Space));

        engine.Step();
        Assert.False(engine.Input.PointerDown || engine.Input.PointerUp);
        Assert.False(engine.Input.GetKeyDown(Key.Space) || engine.Input.GetKey(Key.Space));
    }

    [Fact]
    public void Wheel_notches_between_two_steps_add_up_and_count_in_the_next_step_only()
    {
        using var engine = TestEngine.Create();
        engine.Input.Scroll(1f);
        engine.Input.Scroll(2f);

        engine.Step();
        Assert.Equal(3f, engine.Input.ScrollDelta);

        // A step without new notches must read 0, or one turn of the wheel would go on scrolling.
        engine.Step();
        Assert.Equal(0f, engine.Input.ScrollDelta);
    }

    [Fact]
    public void A_held_key_is_down_once_and_held_until_released()
    {
        using var engine = TestEngine.Create();
        engine.Input.SetKey(Key.F, down: true);
        engine.Step();
        Assert.True(engine.Input.GetKeyDown(Key.F));
        engine.Step();
        Assert.False(engine.Input.GetKeyDown(Key.F));
        Assert.True(engine.Input.GetKey(Key.F));

        // Releasing everything counts as an ordinary release: the next step reports the key as up,
        // so code waiting for that still gets it.
        engine.Input.ReleaseAll();
        engine.Step();
        Assert.True(engine.Input.GetKeyUp(Key.F));
        Assert.False(engine.Input.GetKey(Key.F));
    }
}
