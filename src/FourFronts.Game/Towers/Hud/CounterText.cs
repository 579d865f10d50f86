using System.Globalization;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Towers.Hud;

/// <summary>
/// The text of a HUD counter, written anew only when its numbers change: the board is
/// redrawn on every kill, and the gold, hearts and wave rarely all change at once.
/// </summary>
public sealed class CounterText
{
    /// <summary>Numbers below this are written once and kept: gold runs into the thousands and changes on every kill.</summary>
    public const int KeptNumbers = 100_000;

    private const int BlockSize = 1000;

    /// <summary>Kept number texts in blocks of a thousand, each made when a number in it is first shown (shared by every counter).</summary>
    private static readonly string?[]?[] NumberBlocks = new string?[KeptNumbers / BlockSize][];

    private string? _text;
    private int _first;
    private int _second;

    /// <summary>Shows <paramref name="value"/> as a plain number.</summary>
    public void Show(Text label, int value)
    {
        if (IsShowing(label, value, 0)) return;
        Remember(label, value, 0, NumberText(value));
    }

    /// <summary>The text of <paramref name="value"/>, the same string each time for numbers from 0 to <see cref="KeptNumbers"/> - 1.</summary>
    public static string NumberText(int value)
    {
        if ((uint)value >= KeptNumbers) return value.ToString(CultureInfo.InvariantCulture);
        var block = NumberBlocks[value / BlockSize] ??= new string?[BlockSize];
        return block[value % BlockSize] ??= value.ToString(CultureInfo.InvariantCulture);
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
