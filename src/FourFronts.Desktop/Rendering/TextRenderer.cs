using System.Text;
using FontStashSharp;
using FourFronts.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Lays out and draws one text: lines broken at new-lines and, inside a box of given
/// width, between words; each line aligned on its own; an outline drawn as four
/// offset copies behind the letters. Glyphs are rendered at the picture's real pixel
/// size and scaled back, so text stays sharp in any window.
/// </summary>
/// <remarks>
/// An outline grows every letter by its width on both sides, which eats the gap between
/// words ("Rifle Squad" read as "RifleSquad" in a small window). Outlined text is
/// therefore set with that width added after every character, measured the same way, so
/// the spaces between letters and words stay as the font drew them. The outline is also
/// kept to a fraction of the letter size, so small print is not swallowed by it.
/// </remarks>
internal sealed class TextRenderer
{
    /// <summary>The thickest outline, as a share of the font size.</summary>
    public const float MaxOutlineShare = 1f / 14f;

    private readonly FontLibrary _fonts;
    private float _spacing;
    private readonly StringBuilder _line = new(128);
    private readonly List<(int Start, int Length)> _lines = new(16);

    public TextRenderer(FontLibrary fonts) => _fonts = fonts;

    public void Draw(QuadBatch batch, in DrawCommand command, in TextPart part, float pictureScale)
    {
        var text = part.Text.Span;
        if (text.IsEmpty || command.Width <= 0f || command.Colour.A <= 0f) return;
        var font = _fonts.Get(part.Font, command.Width * pictureScale);
        if (font is null) return;

        // Font metrics come in picture pixels; the batch's matrix turns canvas pixels into those.
        var toCanvas = 1f / pictureScale;
        var outlineWidth = OutlineWidthFor(part.OutlineWidth, command.Width);
        var outlined = outlineWidth > 0f && part.OutlineColour.A > 0f;
        // Font pixels added after each character: the outline's width, so it does not close the gaps.
        _spacing = outlined ? outlineWidth * pictureScale : 0f;
        BreakLines(font, text, command.Size.X * pictureScale);
        var lineHeight = font.LineHeight * toCanvas;
        var blockHeight = lineHeight * _lines.Count;

        var (alignX, alignY) = Factors(part.Align);
        var boxLeft = command.Position.X - alignX * command.Size.X;
        var boxTop = command.Position.Y - alignY * command.Size.Y;
        var top = boxTop + alignY * (command.Size.Y - blockHeight);
        var colour = Premultiplied.From(command.Colour);
        var outline = outlined
            ? Premultiplied.From(part.OutlineColour with { A = part.OutlineColour.A * command.Colour.A })
            : Color.Transparent;

        var anchor = new Vector2(command.Position.X, command.Position.Y);
        for (var i = 0; i < _lines.Count; i++)
        {
            var (start, length) = _lines[i];
            _line.Clear().Append(text.Slice(start, length));
            var width = LineWidth(font, _line) * toCanvas;
            // Where the line starts, measured from the anchor before the text turns about it.
            var offset = new Vector2(boxLeft + alignX * (command.Size.X - width), top + i * lineHeight) - anchor;
            if (outline.A > 0)
            {
                var d = outlineWidth;
                DrawLine(batch, font, anchor, offset + new Vector2(d, d), command.Rotation, outline, pictureScale);
                DrawLine(batch, font, anchor, offset + new Vector2(-d, d), command.Rotation, outline, pictureScale);
                DrawLine(batch, font, anchor, offset + new Vector2(d, -d), command.Rotation, outline, pictureScale);
                DrawLine(batch, font, anchor, offset + new Vector2(-d, -d), command.Rotation, outline, pictureScale);
            }

            DrawLine(batch, font, anchor, offset, command.Rotation, colour, pictureScale);
        }
    }

    /// <summary>Draws <see cref="_line"/> so that it turns with the whole text about the anchor.</summary>
    private void DrawLine(QuadBatch batch, SpriteFontBase font, Vector2 anchor, Vector2 offset, float rotation, Color colour, float pictureScale) =>
        // The origin is in the font's own pixels, which the scale then brings back to canvas pixels.
        font.DrawText(batch, _line, anchor, colour, rotation, -offset * pictureScale, new Vector2(1f / pictureScale), characterSpacing: _spacing);

    /// <summary>An outline no thicker than <see cref="MaxOutlineShare"/> of the letters (canvas pixels).</summary>
    public static float OutlineWidthFor(float requested, float fontSize) =>
        requested <= 0f ? 0f : MathF.Min(requested, MathF.Max(1f, fontSize * MaxOutlineShare));

    /// <summary>The drawn width of a line: the last character's added spacing is not part of it.</summary>
    private float LineWidth(SpriteFontBase font, StringBuilder line)
    {
        if (line.Length == 0) return 0f;
        return font.MeasureString(line, characterSpacing: _spacing).X - _spacing;
    }

    /// <summary>Fills <see cref="_lines"/>; a word longer than the box keeps a line to itself.</summary>
    private void BreakLines(SpriteFontBase font, ReadOnlySpan<char> text, float maxWidth)
    {
        _lines.Clear();
        var lineStart = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var end = i > lineStart && text[i - 1] == '\r' ? i - 1 : i;
            if (maxWidth > 0f) Wrap(font, text, lineStart, end, maxWidth);
            else _lines.Add((lineStart, end - lineStart));
            lineStart = i + 1;
        }
    }

    private void Wrap(SpriteFontBase font, ReadOnlySpan<char> text, int start, int end, float maxWidth)
    {
        var lineStart = start;
        while (true)
        {
            // Take words while they fit; the first word of a line is always taken.
            var lineEnd = -1;
            var cursor = lineStart;
            while (true)
            {
                var wordEnd = text.Slice(cursor, end - cursor).IndexOf(' ');
                wordEnd = wordEnd < 0 ? end : cursor + wordEnd;
                if (lineEnd >= 0 && Measure(font, text, lineStart, wordEnd) > maxWidth) break;
                lineEnd = wordEnd;
                if (wordEnd >= end) break;
                cursor = wordEnd + 1;
            }

            _lines.Add((lineStart, lineEnd - lineStart));
            if (lineEnd >= end) return;
            lineStart = lineEnd + 1;
        }
    }

    private float Measure(SpriteFontBase font, ReadOnlySpan<char> text, int start, int end)
    {
        _line.Clear().Append(text.Slice(start, end - start));
        return LineWidth(font, _line);
    }

    private static (float X, float Y) Factors(TextAlign align) => align switch
    {
        TextAlign.TopLeft => (0f, 0f),
        TextAlign.Top => (0.5f, 0f),
        TextAlign.TopRight => (1f, 0f),
        TextAlign.Left => (0f, 0.5f),
        TextAlign.Center => (0.5f, 0.5f),
        TextAlign.Right => (1f, 0.5f),
        TextAlign.BottomLeft => (0f, 1f),
        TextAlign.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
