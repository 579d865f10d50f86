namespace FourFronts.Platform.Input;

/// <summary>
/// The buttons of a game pad as the game reads them, named by their place on the pad (the
/// bottom face button is <see cref="A"/> whatever the pad prints on it). The left stick
/// counts as four more buttons, pushed past half way, so it moves the focus like the d-pad.
/// </summary>
public enum PadButton
{
    None,
    A,
    B,
    X,
    Y,
    Start,
    Back,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    StickUp,
    StickDown,
    StickLeft,
    StickRight,
}

/// <summary>The kind of device the player touched last: tooltips and the keys page name its buttons.</summary>
public enum InputDevice
{
    KeyboardAndMouse,
    Pad,
}
