using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.UiKit;

/// <summary>The label styles: one size, face and colour per role.</summary>
public enum TextStyle
{
    /// <summary>A popup's or screen's title.</summary>
    Title,

    /// <summary>A section or a big figure (the gem reward, a level number).</summary>
    Heading,

    /// <summary>Messages and the caption of a large button.</summary>
    Body,

    /// <summary>Small print: hints, the reason a thing is locked, counters beside icons.</summary>
    Caption,
}

public static partial class UiKit
{
    public static float SizeOf(TextStyle style) => style switch
    {
        TextStyle.Title => 72f,
        TextStyle.Heading => 54f,
        TextStyle.Body => 40f,
        _ => SmallestTextSize,
    };

    /// <summary>A label in <paramref name="style"/>: cream with a dark outline, so it reads on any picture.</summary>
    public static Text Label(SceneObject parent, string name, string value, TextStyle style, Vector2 anchor, Vector2 offset, Vector2 size,
        TextAlign align = TextAlign.Center)
    {
        var font = style is TextStyle.Title or TextStyle.Heading ? FontFace.Display : FontFace.Body;
        var text = HudWidgets.Label(parent, name, value, anchor, offset, size, SizeOf(style), align, font);
        text.OutlineWidth = style is TextStyle.Title or TextStyle.Heading ? 3f : 2f;
        return text;
    }

    /// <summary>A label in <paramref name="style"/> that a <see cref="UiLayout"/> places.</summary>
    public static Text Label(SceneObject parent, string name, string value, TextStyle style, Vector2 size, TextAlign align = TextAlign.Center) =>
        Label(parent, name, value, style, Centre, Vector2.Zero, size, align);

    /// <summary>Prints <paramref name="text"/> in dark ink with no outline, as on the light panels.</summary>
    public static Text Printed(Text text)
    {
        text.Color = Ink;
        text.OutlineWidth = 0f;
        return text;
    }

    /// <summary>A label at a size of its own, never below the smallest text size.</summary>
    public static Text Label(SceneObject parent, string name, string value, float fontSize, Vector2 anchor, Vector2 offset, Vector2 size,
        TextAlign align = TextAlign.Center, FontFace font = FontFace.Display)
    {
        var text = HudWidgets.Label(parent, name, value, anchor, offset, size, MathF.Max(SmallestTextSize, fontSize), align, font);
        text.OutlineWidth = 2f;
        return text;
    }
}
