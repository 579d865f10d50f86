using System.Numerics;
using FourFronts.Platform.Assets;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content;

/// <summary>
/// The few widgets the level's HUD, menus and popups are made of. Positions are canvas
/// pixels (1920 × 1080, y down): an anchor point of the parent, the offset of the
/// element's centre from it, and the element's size.
/// </summary>
internal static class HudWidgets
{
    public static readonly Colour Cream = Colour.FromBytes(255, 244, 214);
    public static readonly Colour Gold = Colour.FromBytes(255, 210, 80);

    public static Sprite? Sprite(string name) => Assets.TryLoad<Sprite>("Sprites/" + name);

    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        UiBuild.Element(parent, name, anchor, offset, size);

    /// <summary>An image; without its sprite it shows as a plain block of <paramref name="fallback"/>.</summary>
    public static Image Picture(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 offset, Vector2 size, Colour? fallback = null)
    {
        var image = UiBuild.Picture(parent, name, Sprite(sprite), anchor, offset, size);
        if (image.Sprite is null) image.Color = fallback ?? new Colour(0.15f, 0.18f, 0.22f, 0.85f);
        return image;
    }

    public static Text Label(SceneObject parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize, TextAlign align = TextAlign.Center, FontFace font = FontFace.Body) =>
        // Nothing on screen is smaller than the kit's smallest readable size.
        UiBuild.Label(parent, name, value, anchor, offset, size, MathF.Max(UiKit.UiKit.SmallestTextSize, fontSize), align, font, Cream);

    /// <summary>A <see cref="Button(SceneObject, string, string, Vector2, Vector2, Vector2, string?, float)"/> that a layout places.</summary>
    public static Button Button(SceneObject parent, string name, string sprite, Vector2 size, string? caption = null, float fontSize = 34f) =>
        Button(parent, name, sprite, Centre, Vector2.Zero, size, caption, fontSize);

    /// <summary>A button on <paramref name="sprite"/>, with an optional caption as its child label.</summary>
    public static Button Button(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 offset, Vector2 size,
        string? caption = null, float fontSize = 34f)
    {
        var image = Picture(parent, name, sprite, anchor, offset, size, Colour.FromBytes(47, 143, 224));
        var button = image.SceneObject.AddComponent<Button>();
        if (caption is not null)
            Label(image.SceneObject, "Caption", caption, Centre, Vector2.Zero, size, fontSize, font: FontFace.Display);
        return button;
    }

    public static readonly Vector2 Centre = UiKit.UiKit.Centre;
    public static readonly Vector2 TopLeft = UiKit.UiKit.TopLeft;
    public static readonly Vector2 TopRight = UiKit.UiKit.TopRight;
    public static readonly Vector2 BottomLeft = UiKit.UiKit.BottomLeft;
    public static readonly Vector2 BottomRight = UiKit.UiKit.BottomRight;
    public static readonly Vector2 Top = UiKit.UiKit.Top;
    public static readonly Vector2 Left = UiKit.UiKit.Left;
}
