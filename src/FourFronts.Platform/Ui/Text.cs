using FourFronts.Platform.Drawing;

namespace FourFronts.Platform.Ui;

/// <summary>A label laid out in the element's rectangle. It does not take the pointer unless asked to.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    private readonly TextContent _content = new();

    public string Value
    {
        get => _content.Value;
        set => _content.Value = value;
    }

    /// <summary>Shows <paramref name="text"/>, copied into the label's own buffer: no new string.</summary>
    public void SetChars(ReadOnlySpan<char> text) => _content.Set(text);

    /// <summary>True when the label reads exactly <paramref name="text"/>.</summary>
    public bool Reads(ReadOnlySpan<char> text) => _content.Reads(text);

    /// <summary>Font size in canvas pixels.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public FontFace Font { get; set; } = FontFace.Body;

    public Colour OutlineColour { get; set; } = Colour.Black;

    /// <summary>Outline thickness in pixels (0: none).</summary>
    public float OutlineWidth { get; set; }

    internal override void Emit(DrawList list)
    {
        if (_content.IsEmpty) return;
        var p = Placement;
        ref var c = ref list.Add(DrawKind.Text);
        ref var text = ref list.TextOf(c);
        text.Text = _content.Memory;
        text.Align = Alignment;
        text.Font = Font;
        text.OutlineColour = OutlineColour;
        text.OutlineWidth = OutlineWidth * MathF.Abs(p.Scale.Y);
        c.Position = AnchorPoint(p.Rect, Alignment);
        c.Size = new(p.Rect.Width, p.Rect.Height);
        c.Width = FontSize * MathF.Abs(p.Scale.Y);
        c.Rotation = -p.Rotation * VectorMath.DegToRad;
        c.Colour = Color * Tint;
    }

    /// <summary>The point of the box that the alignment names (Center: its middle; TopLeft: its corner...).</summary>
    internal static System.Numerics.Vector2 AnchorPoint(PixelRect r, TextAlign align)
    {
        var column = (int)align % 3;
        var row = (int)align / 3;
        return new(r.X + r.Width * 0.5f * column, r.Y + r.Height * 0.5f * row);
    }
}
