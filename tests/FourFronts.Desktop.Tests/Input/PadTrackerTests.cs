/*
 * Checks how PadTracker turns readings of the connected pads into button events. A reading is
 * Begin, then Add for each pad, then End, which sends the sink the differences from the reading
 * before; the tracker therefore has to be kept from one reading to the next. The Sink here notes
 * pad events only.
 */
using System.Numerics;
using FourFronts.Desktop.Input;
using FourFronts.Platform.Input;

namespace FourFronts.Desktop.Tests.Input;

public sealed class PadTrackerTests
{
    private sealed class Sink : IInputSink
    {
        public List<string> Events { get; } = [];

        public void SetPointerPosition(Vector2 canvasPosition) { }

        public void PointerPressed() { }

        public void PointerReleased() { }

        public void SetKey(Key key, bool down) { }

        public void Scroll(float notches) { }

        public void SetPadButton(PadButton button, bool down) => Events.Add($"{button} {(down ? "down" : "up")}");

        public void SetPadConnected(bool connected) => Events.Add(connected ? "connected" : "gone");
    }

    [Fact]
    public void Buttons_report_their_changes_once_and_two_pads_count_as_one_player()
    {
        var tracker = new PadTracker();
        var sink = new Sink();
        Read(tracker, sink, [[PadButton.A], [PadButton.A, PadButton.Start]]);
        Read(tracker, sink, [[PadButton.A], []]);
        Read(tracker, sink, []);
        // In the second reading the other pad lets go of A and Start, but the first still holds A,
        // so only Start goes up. With no pads left, "gone" comes first and then the release of the
        // held A.
        Assert.Equal(["connected", "A down", "Start down", "Start up", "gone", "A up"], sink.Events);
    }

    [Theory]
    [InlineData(new[] { 0.3f, 0.6f, 0.5f, 0.4f, 0.3f, 0.7f }, "StickRight down,StickRight up,StickRight down")]
    [InlineData(new[] { -0.6f, 0.6f }, "StickLeft down,StickLeft up,StickRight down")]
    public void A_stick_presses_past_half_way_and_lets_go_only_well_below_it(float[] pushes, string expected)
    {
        var tracker = new PadTracker();
        var sink = new Sink();
        // In the first case 0.6 presses, 0.5 and 0.4 keep the press, 0.3 releases it and 0.7
        // presses again. In the second the stick jumps across the middle in one reading, and the
        // left release must come before the right press.
        foreach (var x in pushes)
        {
            tracker.Begin();
            tracker.Add([], new Vector2(x, 0f));
            tracker.End(true, sink);
        }

        Assert.Equal(expected, string.Join(",", sink.Events.Where(e => e != "connected")));
    }

    private static void Read(PadTracker tracker, Sink sink, PadButton[][] pads)
    {
        tracker.Begin();
        foreach (var held in pads) tracker.Add(held, Vector2.Zero);
        tracker.End(pads.Length > 0, sink);
    }
}
