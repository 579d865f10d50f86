/*
 * Translates the framework's key codes into the game's own Key values through one stateless
 * switch, so a further key needs an arm here.
 */
using FourFronts.Platform.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace FourFronts.Desktop.Input;

/// <summary>The keyboard keys the game knows, from the window's key codes.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Digit row and number pad merge: Keys.D1 and Keys.NumPad1 both give Key.D1, so later code
    /// cannot tell them apart. A code without an arm gives Key.None instead of throwing.
    /// </summary>
    public static Key From(Keys key) => key switch
    {
        Keys.Escape => Key.Escape,
        Keys.Space => Key.Space,
        Keys.Enter => Key.Enter,
        Keys.F => Key.F,
        Keys.U => Key.U,
        Keys.S => Key.S,
        Keys.D1 or Keys.NumPad1 => Key.D1,
        Keys.D2 or Keys.NumPad2 => Key.D2,
        Keys.D3 or Keys.NumPad3 => Key.D3,
        Keys.D4 or Keys.NumPad4 => Key.D4,
        Keys.D5 or Keys.NumPad5 => Key.D5,
        Keys.D6 or Keys.NumPad6 => Key.D6,
        Keys.F11 => Key.F11,
        Keys.LeftAlt => Key.LeftAlt,
        Keys.RightAlt => Key.RightAlt,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.P => Key.P,
        Keys.F1 => Key.F1,
        Keys.F3 => Key.F3,
        _ => Key.None,
    };
}
