using System.Numerics;
using FourFronts.Platform.Input;

namespace FourFronts.Desktop.Input;

/// <summary>
/// Turns what the pads hold now into presses and releases for the input queue. Every
/// connected pad counts as the same player's (a pad handed over or a second make plugged in
/// mid-level just works). The left stick acts as four buttons, pressed past
/// <see cref="StickPress"/> and released below <see cref="StickRelease"/>, so a resting stick
/// that trembles never presses twice.
/// </summary>
internal sealed class PadTracker
{
    public const float StickPress = 0.55f;
    public const float StickRelease = 0.35f;

    private static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;

    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool[] _now = new bool[ButtonCount];
    private bool _connected;

    /// <summary>Starts a reading of this frame's pads.</summary>
    public void Begin() => Array.Clear(_now);

    /// <summary>Adds one pad's buttons and stick to this frame's reading.</summary>
    public void Add(ReadOnlySpan<PadButton> held, Vector2 stick)
    {
        foreach (var b in held) _now[(int)b] = true;
        Stick(PadButton.StickRight, stick.X);
        Stick(PadButton.StickLeft, -stick.X);
        // The stick's y is up-positive, as pads report it.
        Stick(PadButton.StickUp, stick.Y);
        Stick(PadButton.StickDown, -stick.Y);
    }

    /// <summary>Reports what changed since the last reading; <paramref name="connected"/> says whether any pad is there.</summary>
    public void End(bool connected, IInputSink sink, InputQueue? queue = null)
    {
        if (connected != _connected)
        {
            _connected = connected;
            sink.SetPadConnected(connected);
        }

        for (var i = 1; i < ButtonCount; i++)
        {
            if (_now[i] == _held[i]) continue;
            _held[i] = _now[i];
            var button = (PadButton)i;
            if (queue is not null) queue.Enqueue(new HostInputEvent(_now[i] ? HostInputKind.PadDown : HostInputKind.PadUp, default, Pad: button));
            else sink.SetPadButton(button, _now[i]);
        }
    }

    private void Stick(PadButton button, float push)
    {
        var wasHeld = _held[(int)button];
        if (push >= StickPress || (wasHeld && push >= StickRelease)) _now[(int)button] = true;
    }
}
