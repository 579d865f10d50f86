using FourFronts.Platform.Input;

namespace FourFronts.Game.Frontend.Keyboard;

/// <summary>
/// What the screens say to press for an action: the player's key, or once a pad was used last,
/// the pad's button. Actions a pad reaches through the focus (building a kind) read as the
/// pad's Confirm button, which presses the focused choice.
/// </summary>
public static class BindingText
{
    public static string For(GameAction action) => For(Input.Bindings, action, Input.LastDevice);

    public static string For(KeyBindings bindings, GameAction action, InputDevice device)
    {
        var text = bindings.ButtonText(action, device);
        if (text.Length == 0 && device == InputDevice.Pad) text = bindings.ButtonText(GameAction.Confirm, device);
        return text;
    }

    /// <summary>"key 1" for a keyboard player, "A" for a pad player: the tooltip's press hint for building.</summary>
    public static string BuildHint(int kind)
    {
        var action = GameAction.Build1 + kind;
        var text = For(action);
        return Input.LastDevice == InputDevice.Pad || text.Length > 1 ? text : "key " + text;
    }
}
