namespace FourFronts.Platform.Input;

/// <summary>
/// Which key and which pad button ask for each <see cref="GameAction"/>. Keys can be
/// rebound by the player (one action a key: a key already in use is refused, naming the
/// action that has it); the pad's buttons are fixed. The bindings are the player's
/// settings, kept as one "Key.ACTION" = "KEYNAME" pair per changed action.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The prefix of a binding's preference name: "Key.Support1" = "Q".</summary>
    public const string PreferencePrefix = "Key.";

    private static readonly int ActionCount = Enum.GetValues<GameAction>().Length;

    private static readonly Key[] DefaultKeys = BuildDefaultKeys();

    private static readonly PadButton[] PadButtons = BuildPadButtons();

    private readonly Key[] _keys = (Key[])DefaultKeys.Clone();

    /// <summary>Raised after any binding changes (a rebinding, a reset, a load).</summary>
    public event Action? Changed;

    public static IReadOnlyList<GameAction> Actions { get; } = Enum.GetValues<GameAction>();

    public Key KeyFor(GameAction action) => _keys[(int)action];

    public static Key DefaultKeyFor(GameAction action) => DefaultKeys[(int)action];

    public static PadButton PadFor(GameAction action) => PadButtons[(int)action];

    /// <summary>The action bound to <paramref name="key"/>, if any.</summary>
    public GameAction? ActionOf(Key key)
    {
        if (key == Key.None) return null;
        for (var i = 0; i < _keys.Length; i++)
            if (_keys[i] == key) return (GameAction)i;
        return null;
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/>. Refused, with the reason
    /// in words, when the key cannot be bound or another action has it already.
    /// </summary>
    public bool TryBind(GameAction action, Key key, out string refusal)
    {
        refusal = "";
        if (!IsBindable(key))
        {
            refusal = $"{KeyName(key)} cannot be bound";
            return false;
        }

        if (ActionOf(key) is { } other && other != action)
        {
            refusal = $"{KeyName(key)} already does \"{ActionName(other)}\"";
            return false;
        }

        if (_keys[(int)action] == key) return true;
        _keys[(int)action] = key;
        Changed?.Invoke();
        return true;
    }

    /// <summary>Every key back to the game's own choice.</summary>
    public void Reset()
    {
        Array.Copy(DefaultKeys, _keys, _keys.Length);
        Changed?.Invoke();
    }

    public bool IsDefault(GameAction action) => _keys[(int)action] == DefaultKeys[(int)action];

    /// <summary>
    /// Reads stored bindings through <paramref name="read"/> (a preference name to its value,
    /// null when missing). A binding that names no key, a key that cannot be bound, or a key
    /// another action already holds is skipped and named in <paramref name="skipped"/>, so a
    /// hand-edited file never leaves two actions on one key.
    /// </summary>
    public void Load(Func<string, string?> read, List<string>? skipped = null)
    {
        Array.Copy(DefaultKeys, _keys, _keys.Length);
        var stored = new Key?[ActionCount];
        for (var i = 0; i < ActionCount; i++)
        {
            var name = PreferencePrefix + (GameAction)i;
            if (read(name) is not { } text) continue;
            if (Enum.TryParse<Key>(text, ignoreCase: false, out var key) && Enum.IsDefined(key) && (key == Key.None || IsBindable(key))) stored[i] = key;
            else skipped?.Add($"{name} = \"{text}\" names no key that can be bound");
        }

        // Stored choices win over defaults; between two stored choices of one key the first stands.
        for (var i = 0; i < ActionCount; i++)
        {
            if (stored[i] is not { } key) continue;
            var holder = key == Key.None ? -1 : Array.IndexOf(_keys, key);
            if (holder >= 0 && holder != i)
            {
                if (stored[holder] is not null && holder < i)
                {
                    skipped?.Add($"{PreferencePrefix}{(GameAction)i} = \"{key}\" is already {PreferencePrefix}{(GameAction)holder}");
                    continue;
                }

                _keys[holder] = Key.None;
            }

            _keys[i] = key;
        }

        Changed?.Invoke();
    }

    /// <summary>The bindings that differ from the defaults, as preference name and key name.</summary>
    public IEnumerable<(string Name, string Value)> Changes()
    {
        for (var i = 0; i < ActionCount; i++)
            if (_keys[i] != DefaultKeys[i]) yield return (PreferencePrefix + (GameAction)i, _keys[i].ToString());
    }

    /// <summary>Keys a player may give an action: not the modifiers that make Alt+Enter, and not nothing.</summary>
    public static bool IsBindable(Key key) =>
        key is not (Key.None or Key.LeftAlt or Key.RightAlt) && Enum.IsDefined(key);

    public static string ActionName(GameAction action) => action switch
    {
        GameAction.Back => "Back, close",
        GameAction.Confirm => "Confirm, press",
        GameAction.Pause => "Pause or resume",
        GameAction.FocusUp => "Move up",
        GameAction.FocusDown => "Move down",
        GameAction.FocusLeft => "Move left",
        GameAction.FocusRight => "Move right",
        GameAction.FocusNext => "Next choice",
        GameAction.StartOrHalt => "Start, halt and go on",
        GameAction.FastForward => "Fast-forward",
        GameAction.NormalSpeed => "Normal speed",
        GameAction.Build1 => "Build tower 1",
        GameAction.Build2 => "Build tower 2",
        GameAction.Build3 => "Build tower 3",
        GameAction.Build4 => "Build tower 4",
        GameAction.Build5 => "Build tower 5",
        GameAction.Build6 => "Build tower 6",
        GameAction.Upgrade => "Upgrade tower",
        GameAction.Sell => "Sell tower",
        GameAction.Support1 => "Support item 1",
        GameAction.Support2 => "Support item 2",
        GameAction.Support3 => "Support item 3",
        GameAction.Support4 => "Support item 4",
        GameAction.WaveCard => "Next-wave card",
        GameAction.KeysPanel => "List of keys",
        GameAction.FrameRate => "Frame rate",
        GameAction.FullScreen => "Full screen",
        _ => action.ToString(),
    };

    public static string KeyName(Key key) => key switch
    {
        Key.None => "not set",
        Key.Escape => "Esc",
        Key.D0 or Key.D1 or Key.D2 or Key.D3 or Key.D4 or Key.D5 or Key.D6 or Key.D7 or Key.D8 or Key.D9 => ((char)('0' + DigitOf(key))).ToString(),
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Minus => "-",
        Key.Plus => "=",
        Key.Semicolon => ";",
        Key.Quote => "'",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.OpenBracket => "[",
        Key.CloseBracket => "]",
        Key.Tilde => "`",
        _ => key.ToString(),
    };

    public static string PadName(PadButton button) => button switch
    {
        PadButton.None => "",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DPadUp => "D-pad up",
        PadButton.DPadDown => "D-pad down",
        PadButton.DPadLeft => "D-pad left",
        PadButton.DPadRight => "D-pad right",
        PadButton.StickUp => "Stick up",
        PadButton.StickDown => "Stick down",
        PadButton.StickLeft => "Stick left",
        PadButton.StickRight => "Stick right",
        _ => button.ToString(),
    };

    /// <summary>What to press for <paramref name="action"/> on <paramref name="device"/>, in words for a label.</summary>
    public string ButtonText(GameAction action, InputDevice device)
    {
        if (device == InputDevice.Pad)
        {
            var pad = PadFor(action);
            return pad == PadButton.None ? "" : PadName(pad);
        }

        var key = KeyFor(action);
        return key == Key.None ? "" : KeyName(key);
    }

    private static int DigitOf(Key key) => key switch
    {
        Key.D0 => 0,
        Key.D1 => 1,
        Key.D2 => 2,
        Key.D3 => 3,
        Key.D4 => 4,
        Key.D5 => 5,
        Key.D6 => 6,
        Key.D7 => 7,
        Key.D8 => 8,
        _ => 9,
    };

    private static Key[] BuildDefaultKeys()
    {
        var keys = new Key[ActionCount];
        keys[(int)GameAction.Back] = Key.Escape;
        keys[(int)GameAction.Confirm] = Key.Enter;
        keys[(int)GameAction.Pause] = Key.P;
        keys[(int)GameAction.FocusUp] = Key.Up;
        keys[(int)GameAction.FocusDown] = Key.Down;
        keys[(int)GameAction.FocusLeft] = Key.Left;
        keys[(int)GameAction.FocusRight] = Key.Right;
        keys[(int)GameAction.FocusNext] = Key.Tab;
        keys[(int)GameAction.StartOrHalt] = Key.Space;
        keys[(int)GameAction.FastForward] = Key.F;
        keys[(int)GameAction.NormalSpeed] = Key.G;
        keys[(int)GameAction.Build1] = Key.D1;
        keys[(int)GameAction.Build2] = Key.D2;
        keys[(int)GameAction.Build3] = Key.D3;
        keys[(int)GameAction.Build4] = Key.D4;
        keys[(int)GameAction.Build5] = Key.D5;
        keys[(int)GameAction.Build6] = Key.D6;
        keys[(int)GameAction.Upgrade] = Key.U;
        keys[(int)GameAction.Sell] = Key.S;
        keys[(int)GameAction.Support1] = Key.Q;
        keys[(int)GameAction.Support2] = Key.W;
        keys[(int)GameAction.Support3] = Key.E;
        keys[(int)GameAction.Support4] = Key.R;
        keys[(int)GameAction.WaveCard] = Key.N;
        keys[(int)GameAction.KeysPanel] = Key.F1;
        keys[(int)GameAction.FrameRate] = Key.F3;
        keys[(int)GameAction.FullScreen] = Key.F11;
        return keys;
    }

    private static PadButton[] BuildPadButtons()
    {
        var pad = new PadButton[ActionCount];
        pad[(int)GameAction.Back] = PadButton.B;
        pad[(int)GameAction.Confirm] = PadButton.A;
        pad[(int)GameAction.Pause] = PadButton.Start;
        pad[(int)GameAction.FocusUp] = PadButton.DPadUp;
        pad[(int)GameAction.FocusDown] = PadButton.DPadDown;
        pad[(int)GameAction.FocusLeft] = PadButton.DPadLeft;
        pad[(int)GameAction.FocusRight] = PadButton.DPadRight;
        pad[(int)GameAction.StartOrHalt] = PadButton.X;
        pad[(int)GameAction.FastForward] = PadButton.RightShoulder;
        pad[(int)GameAction.NormalSpeed] = PadButton.LeftShoulder;
        pad[(int)GameAction.Upgrade] = PadButton.Y;
        pad[(int)GameAction.Sell] = PadButton.RightTrigger;
        pad[(int)GameAction.Support1] = PadButton.LeftTrigger;
        pad[(int)GameAction.WaveCard] = PadButton.Back;
        return pad;
    }
}
