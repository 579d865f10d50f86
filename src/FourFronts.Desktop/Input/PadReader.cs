using FourFronts.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace FourFronts.Desktop.Input;

/// <summary>
/// Reads the window's game pads once a frame through the framework's controller support
/// (which knows the common makes and hears pads plugged in or out while the game runs) and
/// hands the changes to the input queue.
/// </summary>
internal sealed class PadReader
{
    /// <summary>How many pads are read; any of them plays.</summary>
    private const int Pads = 4;

    private readonly PadTracker _tracker = new();
    private readonly PadButton[] _held = new PadButton[16];

    public void Poll(IInputSink sink, InputQueue queue)
    {
        _tracker.Begin();
        var connected = false;
        for (var i = 0; i < Pads; i++)
        {
            GamePadState state;
            try
            {
                state = GamePad.GetState((PlayerIndex)i);
            }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or DllNotFoundException or EntryPointNotFoundException)
            {
                // No controller support in this build of the native libraries: the keyboard plays.
                return;
            }

            if (!state.IsConnected) continue;
            connected = true;
            var n = 0;
            var b = state.Buttons;
            var d = state.DPad;
            if (b.A == ButtonState.Pressed) _held[n++] = PadButton.A;
            if (b.B == ButtonState.Pressed) _held[n++] = PadButton.B;
            if (b.X == ButtonState.Pressed) _held[n++] = PadButton.X;
            if (b.Y == ButtonState.Pressed) _held[n++] = PadButton.Y;
            if (b.Start == ButtonState.Pressed) _held[n++] = PadButton.Start;
            if (b.Back == ButtonState.Pressed) _held[n++] = PadButton.Back;
            if (b.LeftShoulder == ButtonState.Pressed) _held[n++] = PadButton.LeftShoulder;
            if (b.RightShoulder == ButtonState.Pressed) _held[n++] = PadButton.RightShoulder;
            if (state.Triggers.Left > 0.5f) _held[n++] = PadButton.LeftTrigger;
            if (state.Triggers.Right > 0.5f) _held[n++] = PadButton.RightTrigger;
            if (d.Up == ButtonState.Pressed) _held[n++] = PadButton.DPadUp;
            if (d.Down == ButtonState.Pressed) _held[n++] = PadButton.DPadDown;
            if (d.Left == ButtonState.Pressed) _held[n++] = PadButton.DPadLeft;
            if (d.Right == ButtonState.Pressed) _held[n++] = PadButton.DPadRight;
            var stick = state.ThumbSticks.Left;
            _tracker.Add(_held.AsSpan(0, n), new System.Numerics.Vector2(stick.X, stick.Y));
        }

        _tracker.End(connected, sink, queue);
    }
}
