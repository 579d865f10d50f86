using System.Globalization;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Towers;

/// <summary>
/// The text of a HUD counter, written anew only when its numbers change: the board is
/// redrawn on every kill, and the gold, hearts and wave rarely all change at once.
/// </summary>
public sealed class CounterText
{
    private string? _text;
    private int _first;
    private int _second;

    /// <summary>Shows <paramref name="value"/> as a plain number.</summary>
    public void Show(Text label, int value)
    {
        if (IsShowing(label, value, 0)) return;
        Remember(label, value, 0, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows "n / N": <paramref name="current"/> counted from 0, so the first shows as 1.</summary>
    public void ShowOutOf(Text label, int current, int total)
    {
        if (IsShowing(label, current, total)) return;
        Remember(label, current, total, string.Create(CultureInfo.InvariantCulture, $"{current + 1} / {total}"));
    }

    // Anything else that wrote the label since is overwritten.
    private bool IsShowing(Text label, int first, int second) =>
        _text is not null && ReferenceEquals(label.Value, _text) && first == _first && second == _second;

    private void Remember(Text label, int first, int second, string text)
    {
        _first = first;
        _second = second;
        _text = text;
        label.Value = text;
    }
}
