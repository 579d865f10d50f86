using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Keyboard;

/// <summary>
/// One line that tells how to play from the keys the player has (or the pad, once a pad is in
/// use), as the tutorial shows it under its pictures. Written again when a key is rebound or the
/// device changes, never in between.
/// </summary>
public sealed class KeysLine : Component
{
    private Text? _text;
    private InputDevice _device = (InputDevice)(-1);
    private bool _stale = true;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void Start() => SceneObject.Engine.Input.Bindings.Changed += MarkStale;

    protected override void OnDestroy() => SceneObject.Engine.Input.Bindings.Changed -= MarkStale;

    private void MarkStale() => _stale = true;

    protected override void Update()
    {
        var input = SceneObject.Engine.Input;
        if (_text is null || (!_stale && _device == input.LastDevice)) return;
        _stale = false;
        _device = input.LastDevice;
        _text.Value = For(input.Bindings, _device);
    }

    public static string For(KeyBindings keys, InputDevice device)
    {
        string Key(GameAction action) => BindingText.For(keys, action, device);
        return device == InputDevice.Pad
            ? $"Pad: {Key(GameAction.FocusLeft)} / {Key(GameAction.FocusRight)} pick a spot · {Key(GameAction.Confirm)} opens it and builds · {Key(GameAction.StartOrHalt)} starts · {Key(GameAction.Pause)} pauses"
            : $"Keys: {Key(GameAction.FocusLeft)} / {Key(GameAction.FocusRight)} pick a spot · {Key(GameAction.Build1)}-{Key(GameAction.Build6)} build · {Key(GameAction.StartOrHalt)} starts · {Key(GameAction.KeysPanel)} every key";
    }
}
