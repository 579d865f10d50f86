using System.Globalization;
using FourFronts.Game.Context;
using FourFronts.Platform.Input;

namespace FourFronts.Desktop.Cli;

/// <summary>
/// Keys or pad buttons pressed on given frames (<c>"Enter@30;Left@40;1@41"</c>): each goes down
/// on its frame and up on the next, as a quick press would. A key is named as the keys page
/// names it or by its code name (Enter, Esc, Left, Tab, 1, D1, Q, F1...); a pad button by its
/// code name or short label (A, B, X, Y, Start, Back, LB, RB, DPadLeft, StickUp...).
/// </summary>
internal static class ScriptedPresses
{
    /// <exception cref="CommandLineException">A press that cannot be read.</exception>
    public static IReadOnlyList<(T Button, int Frame)> Read<T>(string text, string option, Func<string, T?> name)
        where T : struct
    {
        var presses = new List<(T, int)>();
        foreach (var press in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var at = press.Split('@');
            if (at.Length != 2 || name(at[0].Trim()) is not { } button
                || !int.TryParse(at[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 0)
            {
                throw new CommandLineException($"{option} reads NAME@frame (frame from 0), not \"{press}\"");
            }

            presses.Add((button, frame));
        }

        return presses;
    }

    public static IReadOnlyList<(Key Key, int Frame)> ReadKeys(string text) => Read(text, "--keys", KeyNamed);

    public static IReadOnlyList<(PadButton Button, int Frame)> ReadPad(string text) => Read(text, "--pad", PadNamed);

    /// <summary>Presses what goes down on <paramref name="frame"/> and lets go of what went down on the one before.</summary>
    public static void Feed<T>(IReadOnlyList<(T Button, int Frame)> presses, int frame, Action<T, bool> set)
    {
        foreach (var (button, at) in presses)
            if (at + 1 == frame) set(button, false);
        foreach (var (button, at) in presses)
            if (at == frame) set(button, true);
    }

    /// <summary>A key by its keys-page name or its code name, in any case.</summary>
    public static Key? KeyNamed(string text)
    {
        if (text.Length == 1 && char.IsAsciiDigit(text[0])) return Enum.Parse<Key>("D" + text);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            if (string.Equals(key.ToString(), text, StringComparison.OrdinalIgnoreCase) || string.Equals(KeyBindings.KeyName(key), text, StringComparison.OrdinalIgnoreCase)) return key;
        }

        return null;
    }

    /// <summary>A pad button by its code name or its short label (LB, RB, LT, RT), in any case.</summary>
    public static PadButton? PadNamed(string text)
    {
        foreach (var button in Enum.GetValues<PadButton>())
        {
            if (button == PadButton.None) continue;
            if (string.Equals(button.ToString(), text, StringComparison.OrdinalIgnoreCase) || string.Equals(KeyBindings.PadName(button), text, StringComparison.OrdinalIgnoreCase)) return button;
        }

        return null;
    }
}
