/*
 * Pins down how InputQueue shares out host events among the engine's steps. Each test enqueues
 * events as the window would report them, then Run asks for a fixed number of steps and a Recorder
 * turns what each step delivered into one line of text. Comparing those lines checks the order
 * within a step and the place where the queue cuts one step from the next. Events that do not fit
 * a step stay queued for a later one, which is why some tests also check that Count ends at zero.
 */
using System.Numerics;
using FourFronts.Desktop.Input;
using FourFronts.Platform.Input;

namespace FourFronts.Desktop.Tests.Input;

public class InputQueueTests
{
    /// <summary>Writes what each step saw as one line, e.g. "move 10,20 | press 10,20".</summary>
    private sealed class Recorder : IInputSink
    {
        private readonly List<string> _current = [];

        public List<string> Steps { get; } = [];

        public void SetPointerPosition(Vector2 p) => _current.Add($"at {p.X},{p.Y}");

        public void PointerPressed() => _current.Add("press");

        public void PointerReleased() => _current.Add("release");

        public void SetKey(Key key, bool down) => _current.Add($"{key} {(down ? "down" : "up")}");

        public void Scroll(float notches) => _current.Add($"wheel {notches}");

        public void SetPadButton(PadButton button, bool down) => _current.Add($"pad {button} {(down ? "down" : "up")}");

        public void SetPadConnected(bool connected) => _current.Add(connected ? "pad connected" : "pad gone");

        public void EndStep()
        {
            // A step that delivered nothing is recorded too, as an empty string, so the index in
            // Steps is the number of the step.
            Steps.Add(string.Join(" | ", _current));
            _current.Clear();
        }
    }

    /// <summary>
    /// Calls DeliverStep once for each step and closes the line after it. It does not drain the
    /// queue: with too few steps the remaining events stay in it.
    /// </summary>
    private static List<string> Run(InputQueue queue, int steps)
    {
        var recorder = new Recorder();
        for (var i = 0; i < steps; i++)
        {
            queue.DeliverStep(recorder);
            recorder.EndStep();
        }

        return recorder.Steps;
    }

    private static HostInputEvent Pointer(HostInputKind kind, float x, float y) => new(kind, new Vector2(x, y));

    [Fact]
    public void A_click_inside_one_frame_reaches_the_engine_in_one_step_and_a_second_click_waits_for_the_next()
    {
        var queue = new InputQueue();
        queue.Enqueue(Pointer(HostInputKind.PointerDown, 100, 50));
        queue.Enqueue(Pointer(HostInputKind.PointerUp, 100, 50));
        queue.Enqueue(Pointer(HostInputKind.PointerDown, 7, 7));
        queue.Enqueue(Pointer(HostInputKind.PointerUp, 7, 7));

        // The position is sent again before the press and before the release, since each event
        // carries its own. The third, empty step shows that nothing is repeated once the queue has
        // run out.
        Assert.Equal(["at 100,50 | press | at 100,50 | release", "at 7,7 | press | at 7,7 | release", ""], Run(queue, 3));
    }

    [Fact]
    public void The_release_of_a_held_press_and_a_new_press_go_to_separate_steps()
    {
        var queue = new InputQueue();
        // The release comes with no press before it in the queue, as when the press went out in an
        // earlier step.
        queue.Enqueue(Pointer(HostInputKind.PointerUp, 1, 1));
        queue.Enqueue(Pointer(HostInputKind.PointerDown, 2, 2));

        Assert.Equal(["at 1,1 | release", "at 2,2 | press"], Run(queue, 2));
    }

    [Fact]
    public void Moves_are_merged_and_a_move_after_a_press_waits_for_the_next_step()
    {
        var queue = new InputQueue();
        queue.Enqueue(Pointer(HostInputKind.PointerMove, 1, 1));
        queue.Enqueue(Pointer(HostInputKind.PointerMove, 2, 2));
        queue.Enqueue(Pointer(HostInputKind.PointerDown, 3, 3));
        queue.Enqueue(Pointer(HostInputKind.PointerMove, 4, 4));
        queue.Enqueue(Pointer(HostInputKind.PointerMove, 5, 5));

        // The move to 1,1 is dropped for the one to 2,2, while the press keeps its own position
        // 3,3. The moves to 4,4 and 5,5 come after the press, so they wait and merge into one.
        Assert.Equal(["at 2,2 | at 3,3 | press", "at 5,5"], Run(queue, 2));
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void Keys_and_the_pointer_change_in_the_same_step_but_a_key_tapped_twice_spans_two()
    {
        var queue = new InputQueue();
        queue.Enqueue(new HostInputEvent(HostInputKind.KeyDown, default, Key.Space));
        queue.Enqueue(Pointer(HostInputKind.PointerDown, 7, 8));
        queue.Enqueue(new HostInputEvent(HostInputKind.KeyDown, default, Key.F));
        queue.Enqueue(new HostInputEvent(HostInputKind.KeyUp, default, Key.Space));
        queue.Enqueue(new HostInputEvent(HostInputKind.KeyDown, default, Key.Space));

        // Space may go down and up within one step, but its second press starts another. The
        // pointer press and F in between do not end the step.
        Assert.Equal(["Space down | at 7,8 | press | F down | Space up", "Space down"], Run(queue, 2));
    }

    [Fact]
    public void A_burst_longer_than_the_buffer_is_kept_in_order()
    {
        var queue = new InputQueue();
        for (var i = 0; i < 100; i++)
        {
            queue.Enqueue(Pointer(HostInputKind.PointerDown, i, 0));
            queue.Enqueue(Pointer(HostInputKind.PointerUp, i, 0));
        }

        // Each press and release pair fills one step, so the 200 events need exactly 100 steps and
        // the last pair lands in steps[99].
        var steps = Run(queue, 100);
        Assert.Equal("at 0,0 | press | at 0,0 | release", steps[0]);
        Assert.Equal("at 99,0 | press | at 99,0 | release", steps[99]);
        Assert.Equal(0, queue.Count);
    }
}
