using System.Numerics;

namespace FourFronts.Platform.Input;

/// <summary>
/// The pointer and keys as one engine sees them. The host (or a test) reports events as
/// they happen; each step latches them, so a press and a release that both arrive between
/// two steps count as a press and a release in the next step.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadCount = Enum.GetValues<PadButton>().Length;
    private static readonly int ActionCount = Enum.GetValues<GameAction>().Length;

    private readonly bool[] _keyHeld = new bool[KeyCount];
    private readonly bool[] _keyWentDown = new bool[KeyCount];
    private readonly bool[] _keyWentUp = new bool[KeyCount];
    private readonly bool[] _keyDownThisStep = new bool[KeyCount];
    private readonly bool[] _keyUpThisStep = new bool[KeyCount];

    private readonly bool[] _padHeld = new bool[PadCount];
    private readonly bool[] _padWentDown = new bool[PadCount];
    private readonly bool[] _padDownThisStep = new bool[PadCount];
    private readonly bool[] _actionTaken = new bool[ActionCount];
    private InputDevice _pendingDevice;

    private bool _pointerHeld;
    private bool _pressPending;
    private bool _releasePending;
    private float _scrollPending;

    /// <summary>Pointer position in canvas pixels (1920 × 1080, origin top-left, y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>
    /// The host has reported a pointer (a position or a press). A headless run, whose player
    /// taps through the game rather than a mouse, never has one, and nothing lies under a
    /// pointer that is not there: the UI skips its layout and hit test for it.
    /// </summary>
    public bool HasPointer { get; private set; }

    /// <summary>The pointer went down in this step.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer went up in this step.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>The pointer is down at the end of the host's events for this step.</summary>
    public bool PointerHeld => _pointerHeld;

    /// <summary>Mouse-wheel notches turned in this step: positive away from the player (up), negative toward.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>The pointer is over a UI element that takes the pointer.</summary>
    public bool IsPointerOverUi { get; internal set; }

    /// <summary>The current press began on a UI element, so it is no tap on the map.</summary>
    public bool PressStartedOnUi { get; internal set; }

    /// <summary>
    /// A full-screen overlay (an ad) holds the keyboard: the game's keys read as up until it
    /// lets go. The overlay itself reads this state's own key queries, which stay true.
    /// </summary>
    public bool KeysHeldByOverlay { get; set; }

    /// <summary>
    /// A screen waits for a key to bind (the keys page): the game's keys and actions read as up
    /// until it lets go; the screen reads this state's own key queries, which stay true.
    /// </summary>
    public bool KeysCaptured { get; set; }

    /// <summary>The pointer went down in this step on the map, not on a UI element.</summary>
    public bool PointerDownOnWorld => PointerDown && !PressStartedOnUi;

    /// <summary>The pointer went up in this step, away from the UI, ending a press that began on the map.</summary>
    public bool PointerUpOnWorld => PointerUp && !PressStartedOnUi && !IsPointerOverUi;

    /// <summary>Which key and pad button ask for each action; the player's own once the game has loaded them.</summary>
    public KeyBindings Bindings { get; set; } = new();

    /// <summary>The device the player used last, as of this step: labels name its buttons.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>The host has seen a game pad connected.</summary>
    public bool PadConnected { get; set; }

    // Host side ---------------------------------------------------------------------

    public void SetPointerPosition(Vector2 canvasPixels)
    {
        if (HasPointer && canvasPixels != PointerPosition) _pendingDevice = InputDevice.KeyboardAndMouse;
        PointerPosition = canvasPixels;
        HasPointer = true;
    }

    public void PointerPressed()
    {
        HasPointer = true;
        _pendingDevice = InputDevice.KeyboardAndMouse;
        if (_pointerHeld) return;
        _pointerHeld = true;
        _pressPending = true;
    }

    public void PointerReleased()
    {
        if (!_pointerHeld) return;
        _pointerHeld = false;
        _releasePending = true;
    }

    /// <summary>The wheel turned by <paramref name="notches"/> (positive: up, away from the player).</summary>
    public void Scroll(float notches) => _scrollPending += notches;

    public void SetKey(Key key, bool down)
    {
        var i = (int)key;
        if ((uint)i >= (uint)KeyCount || _keyHeld[i] == down) return;
        _keyHeld[i] = down;
        if (down)
        {
            _keyWentDown[i] = true;
            _pendingDevice = InputDevice.KeyboardAndMouse;
        }
        else
        {
            _keyWentUp[i] = true;
        }
    }

    public void SetPadButton(PadButton button, bool down)
    {
        var i = (int)button;
        if (i <= 0 || i >= PadCount || _padHeld[i] == down) return;
        _padHeld[i] = down;
        if (!down) return;
        _padWentDown[i] = true;
        _pendingDevice = InputDevice.Pad;
    }

    /// <summary>Lets go of everything (the window lost focus mid-press).</summary>
    public void ReleaseAll()
    {
        PointerReleased();
        for (var i = 0; i < KeyCount; i++) SetKey((Key)i, false);
        for (var i = 1; i < PadCount; i++) SetPadButton((PadButton)i, false);
    }

    // Game side ---------------------------------------------------------------------

    public bool GetKey(Key key) => (uint)key < (uint)KeyCount && (_keyHeld[(int)key] || _keyDownThisStep[(int)key]);

    public bool GetKeyDown(Key key) => (uint)key < (uint)KeyCount && _keyDownThisStep[(int)key];

    public bool GetKeyUp(Key key) => (uint)key < (uint)KeyCount && _keyUpThisStep[(int)key];

    public bool GetPadButtonDown(PadButton button) => (uint)button < (uint)PadCount && _padDownThisStep[(int)button];

    public bool GetPadButton(PadButton button) => (uint)button < (uint)PadCount && (_padHeld[(int)button] || _padDownThisStep[(int)button]);

    /// <summary>
    /// The player asked for <paramref name="action"/> in this step, by its key or its pad
    /// button, and nobody has taken it yet. While an overlay holds the input, nothing counts.
    /// </summary>
    public bool ActionDown(GameAction action)
    {
        if (_actionTaken[(int)action] || KeysHeldByOverlay || KeysCaptured) return false;
        if (GetKeyDown(Bindings.KeyFor(action))) return true;
        return GetPadButtonDown(KeyBindings.PadFor(action)) || GetPadButtonDown(StickFor(action));
    }

    /// <summary>Marks <paramref name="action"/> as answered, so that later readers in this step see nothing.</summary>
    public void Take(GameAction action) => _actionTaken[(int)action] = true;

    /// <summary><see cref="ActionDown"/>, and takes it when true.</summary>
    public bool TakeAction(GameAction action)
    {
        if (!ActionDown(action)) return false;
        Take(action);
        return true;
    }

    private static PadButton StickFor(GameAction action) => action switch
    {
        GameAction.FocusUp => PadButton.StickUp,
        GameAction.FocusDown => PadButton.StickDown,
        GameAction.FocusLeft => PadButton.StickLeft,
        GameAction.FocusRight => PadButton.StickRight,
        _ => PadButton.None,
    };

    internal void BeginStep()
    {
        LastDevice = _pendingDevice;
        Array.Clear(_actionTaken);
        for (var i = 0; i < PadCount; i++)
        {
            _padDownThisStep[i] = _padWentDown[i];
            _padWentDown[i] = false;
        }

        PointerDown = _pressPending;
        PointerUp = _releasePending;
        _pressPending = false;
        _releasePending = false;
        ScrollDelta = _scrollPending;
        _scrollPending = 0f;
        for (var i = 0; i < KeyCount; i++)
        {
            _keyDownThisStep[i] = _keyWentDown[i];
            _keyUpThisStep[i] = _keyWentUp[i];
            _keyWentDown[i] = false;
            _keyWentUp[i] = false;
        }
    }
}
