namespace FourFronts.Platform.Input;

/// <summary>The keys the game reacts to; the host maps its own key codes onto these.</summary>
public enum Key
{
    None,
    Escape,
    Space,
    Enter,
    F,
    U,
    S,
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,
    F11,
    LeftAlt,
    RightAlt,
    Left,
    Right,
    Up,
    Down,
    P,
    F1,
    F3,
}
