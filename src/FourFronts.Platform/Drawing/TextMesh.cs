using System.Numerics;

namespace FourFronts.Platform.Drawing;

/// <summary>Text placed in the world; <see cref="CharacterSize"/> is the font size in world units.</summary>
public sealed class TextMesh : WorldRenderer
{
    private readonly TextContent _content = new();

    public string Text
    {
        get => _content.Value;
        set => _content.Value = value;
    }

    /// <summary>Shows <paramref name="text"/>, copied into the text's own buffer: no new string.</summary>
    public void SetChars(ReadOnlySpan<char> text) => _content.Set(text);

    public float CharacterSize { get; set; } = 0.5f;

    public Colour Color { get; set; } = Colour.White;

    /// <summary>Which point of the text sits on the object's position.</summary>
    public TextAlign Anchor { get; set; } = TextAlign.Center;

    public FontFace Font { get; set; } = FontFace.Body;

    public Colour OutlineColour { get; set; } = Colour.Clear;

    /// <summary>Outline width in world units (0: none).</summary>
    public float OutlineWidth { get; set; }

    internal override void Emit(DrawList list, in CameraView view)
    {
        if (_content.IsEmpty) return;
        Transform.GetWorld(out var position, out var rotation, out var scale);
        ref var c = ref list.Add(DrawKind.Text);
        ref var text = ref list.TextOf(c);
        text.Text = _content.Memory;
        text.Align = Anchor;
        text.Font = Font;
        text.OutlineColour = OutlineColour;
        text.OutlineWidth = OutlineWidth * view.PixelsPerUnit;
        c.Position = view.ToCanvas(position);
        c.Size = Vector2.Zero;
        c.Width = CharacterSize * MathF.Abs(scale.Y) * view.PixelsPerUnit;
        c.Rotation = -rotation * VectorMath.DegToRad;
        c.Colour = Color;
    }
}
