using System.Numerics;

namespace FourFronts.Platform.Input;

/// <summary>The current engine's pointer and keys (see <see cref="InputState"/>).</summary>
public static class Input
{
    private static InputState State => Engine.Current.Input;

    /// <summary>Canvas pixels, origin top-left, y down.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool PointerDown => State.PointerDown;

    public static bool PointerUp => State.PointerUp;

    public static bool PointerHeld => State.PointerHeld;

    /// <summary>Went down on the map: false when the press landed on a UI element.</summary>
    public static bool PointerDownOnWorld => State.PointerDownOnWorld;

    public static bool PointerUpOnWorld => State.PointerUpOnWorld;

    public static bool HasPointer => State.HasPointer;

    public static bool IsPointerOverUi => State.IsPointerOverUi;

    public static bool PressStartedOnUi => State.PressStartedOnUi;

    /// <summary>Mouse-wheel notches turned in this step (positive: up).</summary>
    public static float ScrollDelta => State.ScrollDelta;

    public static bool GetKey(Key key) => !State.KeysHeldByOverlay && !State.KeysCaptured && State.GetKey(key);

    public static bool GetKeyDown(Key key) => !State.KeysHeldByOverlay && !State.KeysCaptured && State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => !State.KeysHeldByOverlay && !State.KeysCaptured && State.GetKeyUp(key);

    /// <summary>The action's key or pad button went down in this step and nobody took it yet.</summary>
    public static bool ActionDown(GameAction action) => State.ActionDown(action);

    /// <summary><see cref="ActionDown"/>, and takes the action so later readers in this step see nothing.</summary>
    public static bool TakeAction(GameAction action) => State.TakeAction(action);

    public static KeyBindings Bindings => State.Bindings;

    public static InputDevice LastDevice => State.LastDevice;
}
