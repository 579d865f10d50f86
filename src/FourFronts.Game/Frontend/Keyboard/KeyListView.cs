using FourFronts.Game.Services;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Keyboard;

/// <summary>
/// The live list of key bindings: each action's button shows its key, or the pad's button once
/// a pad is in use. Pressing one (click, Enter, the pad's A) waits for the next key and binds it;
/// Esc gives up; a key another action has is refused with a message naming that action.
/// While it waits, the keys reach nothing else, so the key being bound does not also act.
/// </summary>
public sealed class KeyListView : Component
{
    public const string Advice = "Press a key's button, then the new key. Esc gives up.";

    public Text MessageText = null!;
    public Button buReset = null!;

    private readonly List<(GameAction Action, Button Cell, Text Label)> _rows = [];
    private GameAction? _waitingFor;
    private bool _releaseNextStep;
    private InputDevice _shownDevice = (InputDevice)(-1);
    private int _shownVersion = -1;
    private int _version;

    /// <summary>The action waiting for its new key, if any.</summary>
    public GameAction? WaitingFor => _waitingFor;

    internal void Add(GameAction action, Button cell, Text label) => _rows.Add((action, cell, label));

    protected override void Start()
    {
        foreach (var (action, cell, _) in _rows) cell.OnClick.AddListener(() => Listen(action));
        buReset.OnClick.AddListener(Reset);
        SceneObject.Engine.Input.Bindings.Changed += Bump;
    }

    protected override void OnDestroy() => SceneObject.Engine.Input.Bindings.Changed -= Bump;

    protected override void OnDisable() => StopListening(Advice);

    private void Bump() => _version++;

    /// <summary>Waits for the next key for <paramref name="action"/>.</summary>
    public void Listen(GameAction action)
    {
        var input = SceneObject.Engine.Input;
        if (input.LastDevice == InputDevice.Pad)
        {
            MessageText.Value = "The pad's buttons are fixed; keys can be changed from the keyboard.";
            return;
        }

        _waitingFor = action;
        input.KeysCaptured = true;
        MessageText.Value = $"Press the new key for \"{KeyBindings.ActionName(action)}\". Esc gives up.";
        _shownVersion = -1;
    }

    private void Reset()
    {
        StopListening("Every key is back to the game's own choice.");
        SceneObject.Engine.Input.Bindings.Reset();
    }

    protected override void Update()
    {
        var input = SceneObject.Engine.Input;
        if (_releaseNextStep)
        {
            _releaseNextStep = false;
            if (_waitingFor is null) input.KeysCaptured = false;
        }

        if (_waitingFor is { } action) Capture(input, action);
        if (_shownVersion == _version && _shownDevice == input.LastDevice) return;
        _shownVersion = _version;
        _shownDevice = input.LastDevice;
        foreach (var (row, _, label) in _rows)
        {
            var text = row == _waitingFor ? "..." : BindingText.For(input.Bindings, row, input.LastDevice);
            label.Value = text.Length == 0 ? "-" : text;
        }
    }

    private void Capture(InputState input, GameAction action)
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None || !input.GetKeyDown(key)) continue;
            if (key == Key.Escape)
            {
                StopListening("Nothing changed.");
                return;
            }

            if (input.Bindings.TryBind(action, key, out var refusal))
            {
                TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
                StopListening($"\"{KeyBindings.ActionName(action)}\" is now {KeyBindings.KeyName(key)}.");
            }
            else
            {
                TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickBack);
                StopListening(refusal + ". Nothing changed.");
            }

            return;
        }
    }

    /// <summary>Stops waiting; the keys reach the game again from the next step, so the key just pressed does not act too.</summary>
    private void StopListening(string message)
    {
        if (_waitingFor is not null) _releaseNextStep = true;
        _waitingFor = null;
        _shownVersion = -1;
        MessageText?.Value = message;
    }
}
