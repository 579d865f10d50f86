using System.Numerics;
using FourFronts.Platform.Input;

namespace FourFronts.Desktop.Input;

/// <summary>Where queued input goes before a game step: the engine's input in the game, a recorder in tests.</summary>
internal interface IInputSink
{
    void SetPointerPosition(Vector2 canvasPosition);

    void PointerPressed();

    void PointerReleased();

    void SetKey(Key key, bool down);

    void Scroll(float notches);

    void SetPadButton(PadButton button, bool down);

    /// <summary>A pad came or went; the game names its buttons while one is there.</summary>
    void SetPadConnected(bool connected);
}
