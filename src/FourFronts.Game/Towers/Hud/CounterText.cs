using System.Globalization;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Towers.Hud;

/// <summary>
/// Writes a HUD counter's number into its label's own characters: gold changes on every
/// kill, and a new string for each value would be garbage on every kill. A label that
/// already reads the number is left alone; one written over in between is written again.
/// </summary>
public static class CounterText
{
    /// <summary>Room for any int: a sign and ten digits.</summary>
    private const int IntChars = 11;

    /// <summary>Shows <paramref name="value"/> as a plain number.</summary>
    public static void Show(Text label, int value)
    {
        ArgumentNullException.ThrowIfNull(label);
        Span<char> chars = stackalloc char[IntChars];
        Write(label, chars[..Format(value, chars)]);
    }

    /// <summary>Shows "n / N": <paramref name="current"/> counted from 0, so the first shows as 1.</summary>
    public static void ShowOutOf(Text label, int current, int total)
    {
        ArgumentNullException.ThrowIfNull(label);
        Span<char> chars = stackalloc char[2 * IntChars + 3];
        var n = Format(current + 1, chars);
        " / ".CopyTo(chars[n..]);
        n += 3;
        n += Format(total, chars[n..]);
        Write(label, chars[..n]);
    }

    /// <summary>Writes <paramref name="value"/> at the start of <paramref name="into"/> and returns how many characters it took.</summary>
    public static int Format(int value, Span<char> into)
    {
        value.TryFormat(into, out var written, default, CultureInfo.InvariantCulture);
        return written;
    }

    private static void Write(Text label, ReadOnlySpan<char> text)
    {
        if (!label.Reads(text)) label.SetChars(text);
    }
}
