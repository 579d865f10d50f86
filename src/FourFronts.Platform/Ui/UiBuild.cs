using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Ui;

/// <summary>
/// The smallest builders of a canvas tree, for every screen made in code. Positions are
/// canvas pixels (1920 × 1080, y down): an anchor point of the parent, the offset of the
/// element's centre from it, and the element's size.
/// </summary>
public static class UiBuild
{
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, keepWorldPlacement: false);
        var rect = obj.AddComponent<UiRect>();
        rect.SetAnchor(anchor);
        rect.Offset = offset;
        rect.Size = size;
        return obj;
    }

    /// <summary>An image of <paramref name="sprite"/>, sliced when the sprite has borders.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var image = Element(parent, name, anchor, offset, size).AddComponent<Image>();
        image.Sprite = sprite;
        if (sprite is { Border.IsSliced: true }) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A label in <paramref name="colour"/> with a black outline, so it reads on any picture.</summary>
    public static Text Label(SceneObject parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize, TextAlign align, FontFace font, Colour colour)
    {
        var text = Element(parent, name, anchor, offset, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = align;
        text.Font = font;
        text.Color = colour;
        text.OutlineColour = Colour.Black;
        text.OutlineWidth = 2f;
        return text;
    }
}
