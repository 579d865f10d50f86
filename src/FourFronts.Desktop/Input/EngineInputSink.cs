/*
 * Forwards each call at once and buffers nothing, so order rests with the callers:
 * InputQueue.DeliverStep sets the pointer position before each press or release.
 */
using System.Numerics;
using FourFronts.Platform;
using FourFronts.Platform.Input;

namespace FourFronts.Desktop.Input;

/// <summary>Hands queued window input to the engine.</summary>
internal sealed class EngineInputSink(Engine engine) : IInputSink
{
    public void SetPointerPosition(Vector2 canvasPosition) => engine.Input.SetPointerPosition(canvasPosition);

    public void PointerPressed() => engine.Input.PointerPressed();

    public void PointerReleased() => engine.Input.PointerReleased();

    public void SetKey(Key key, bool down) => engine.Input.SetKey(key, down);

    public void Scroll(float notches) => engine.Input.Scroll(notches);

    public void SetPadButton(PadButton button, bool down) => engine.Input.SetPadButton(button, down);

    /// <summary>
    /// PadTracker calls this directly when the connection changes, ahead of button events still
    /// queued.
    /// </summary>
    public void SetPadConnected(bool connected) => engine.Input.PadConnected = connected;
}
