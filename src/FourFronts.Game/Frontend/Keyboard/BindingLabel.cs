using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Keyboard;

/// <summary>
/// A small label on a button that names what presses it: the current key of its action, or
/// the pad's button once a pad is in use. It follows a rebinding or a change of device at once.
/// </summary>
public sealed class BindingLabel : Component
{
    public GameAction ShownAction;

    private Text? _text;
    private string _shown = "\0";

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void Update()
    {
        if (_text is null) return;
        var label = BindingText.For(ShownAction);
        if (label == _shown) return;
        _shown = label;
        _text.Value = label;
    }
}
