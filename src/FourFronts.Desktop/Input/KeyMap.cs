using FourFronts.Platform.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace FourFronts.Desktop.Input;

/// <summary>
/// The keyboard keys the game knows, from the window's key codes: the same name where the two
/// agree (letters, digits, F-keys, arrows), the number pad as the digits, punctuation by what
/// it prints on a US keyboard. Built once into a table over the window's codes.
/// </summary>
internal static class KeyMap
{
    private static readonly Key[] Table = Build();

    public static Key From(Keys key) => (uint)key < (uint)Table.Length ? Table[(int)key] : Key.None;

    private static Key[] Build()
    {
        var table = new Key[256];
        foreach (var code in Enum.GetValues<Keys>())
        {
            if ((uint)code >= (uint)table.Length) continue;
            table[(int)code] = Special(code) ?? (Enum.TryParse<Key>(code.ToString(), ignoreCase: false, out var same) ? same : Key.None);
        }

        return table;
    }

    private static Key? Special(Keys code) => code switch
    {
        Keys.None => Key.None,
        Keys.NumPad0 => Key.D0,
        Keys.NumPad1 => Key.D1,
        Keys.NumPad2 => Key.D2,
        Keys.NumPad3 => Key.D3,
        Keys.NumPad4 => Key.D4,
        Keys.NumPad5 => Key.D5,
        Keys.NumPad6 => Key.D6,
        Keys.NumPad7 => Key.D7,
        Keys.NumPad8 => Key.D8,
        Keys.NumPad9 => Key.D9,
        Keys.Back => Key.Backspace,
        Keys.OemComma => Key.Comma,
        Keys.OemPeriod => Key.Period,
        Keys.OemMinus or Keys.Subtract => Key.Minus,
        Keys.OemPlus or Keys.Add => Key.Plus,
        Keys.OemSemicolon => Key.Semicolon,
        Keys.OemQuotes => Key.Quote,
        Keys.OemQuestion or Keys.Divide => Key.Slash,
        Keys.OemPipe or Keys.OemBackslash => Key.Backslash,
        Keys.OemOpenBrackets => Key.OpenBracket,
        Keys.OemCloseBrackets => Key.CloseBracket,
        Keys.OemTilde => Key.Tilde,
        _ => null,
    };
}
