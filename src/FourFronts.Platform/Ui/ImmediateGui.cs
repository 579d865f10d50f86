/*
 * Collects text labels in an array and replays them into a DrawList; emitting leaves them stored,
 * so the same labels can be drawn for several frames until Clear.
 */
using System.Numerics;
using FourFronts.Platform.Drawing;

namespace FourFronts.Platform.Ui;

/// <summary>The labels of the last step, kept in a reused buffer.</summary>
internal sealed class ImmediateGui
{
    private Entry[] _labels = new Entry[8];
    private int _count;

    public void Clear()
    {
        // Releases the strings, which the reused array would otherwise keep alive after the count
        // returns to zero.
        Array.Clear(_labels, 0, _count);
        _count = 0;
    }

    public void Label(PixelRect rect, string text, float fontSize, Colour colour)
    {
        if (string.IsNullOrEmpty(text)) return;
        // Doubles a full buffer, so the ninth label grows it from 8 to 16; it never shrinks.
        if (_count == _labels.Length) Array.Resize(ref _labels, _count * 2);
        _labels[_count++] = new Entry(rect, text, fontSize, colour);
    }

    public void Emit(DrawList list)
    {
        if (_count == 0) return;
        list.CameraOf(list.Add(DrawKind.BeginCamera)).Viewport = new Vector4(0, 0, Screen.Width, Screen.Height);
        for (var i = 0; i < _count; i++)
        {
            var l = _labels[i];
            ref var c = ref list.Add(DrawKind.Text);
            ref var text = ref list.TextOf(c);
            text.Text = l.Text.AsMemory();
            text.Align = TextAlign.TopLeft;
            c.Position = new Vector2(l.Rect.X, l.Rect.Y);
            c.Size = new Vector2(l.Rect.Width, l.Rect.Height);
            // Width carries the font size here; the box's own width goes in Size.
            c.Width = l.FontSize;
            c.Colour = l.Colour;
        }
    }

    private readonly record struct Entry(PixelRect Rect, string Text, float FontSize, Colour Colour);
}
