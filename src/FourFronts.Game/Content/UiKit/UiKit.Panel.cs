using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.UiKit;

public static partial class UiKit
{
    /// <summary>An element with no picture: a frame for others to sit in.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        HudWidgets.Element(parent, name, anchor, offset, size);

    /// <summary>An image of a sprite of the atlases (a plain block of <paramref name="fallback"/> without it).</summary>
    public static Image Picture(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 offset, Vector2 size, Colour? fallback = null) =>
        HudWidgets.Picture(parent, name, sprite, anchor, offset, size, fallback);

    /// <summary>A <see cref="Decoration(SceneObject, string, string, Vector2, Vector2, Vector2, Colour?)"/> that a <see cref="UiLayout"/> places.</summary>
    public static Image Decoration(SceneObject parent, string name, string sprite, Vector2 size, Colour? tint = null) =>
        Decoration(parent, name, sprite, Centre, Vector2.Zero, size, tint);

    /// <summary>An image that lets presses through to what lies under it.</summary>
    public static Image Decoration(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 offset, Vector2 size, Colour? tint = null)
    {
        var image = Picture(parent, name, sprite, anchor, offset, size, tint);
        if (tint is { } colour && image.Sprite is not null) image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A popup's root: a dimmed full-screen layer that also keeps every press off what lies
    /// behind it. The builder deactivates it once the popup's parts are on (popups start hidden).
    /// </summary>
    public static SceneObject Backdrop(SceneObject parent, string name, float opacity = BackdropOpacity)
    {
        var shade = Picture(parent, name, "Ui_White", TopLeft, Vector2.Zero, Vector2.Zero, Colour.Black.WithOpacity(opacity));
        shade.Color = Colour.Black.WithOpacity(opacity);
        shade.GetComponent<UiRect>()!.Stretch();
        return shade.SceneObject;
    }

    /// <summary>
    /// A panel frame centred on its parent, with its title on a ribbon across the top edge
    /// (no ribbon for an empty title). Returns the panel; its children lay out inside it.
    /// </summary>
    public static SceneObject Panel(SceneObject parent, string title, Vector2 size, Vector2? offset = null, string sprite = "Ui_Panel") =>
        Panel(parent, title, size, out _, offset, sprite);

    /// <summary>A <see cref="Panel(SceneObject, string, Vector2, Vector2?, string)"/> that hands back its title's label (null without a title).</summary>
    public static SceneObject Panel(SceneObject parent, string title, Vector2 size, out Text? titleLabel, Vector2? offset = null, string sprite = "Ui_Panel")
    {
        var panel = Picture(parent, "Panel", sprite, Centre, offset ?? Vector2.Zero, size, Cream).SceneObject;
        panel.AddComponent<PanelFit>();
        titleLabel = title.Length > 0 ? Ribbon(panel, title, new Vector2(MathF.Min(size.X - 80f, 760f), 130f), Vector2.Zero, Top) : null;
        return panel;
    }

    /// <summary>The red of a title ribbon.</summary>
    public static readonly Colour RibbonRed = Colour.FromBytes(180, 50, 45);

    /// <summary>A title ribbon; <paramref name="anchor"/> and <paramref name="offset"/> place its centre.</summary>
    public static Text Ribbon(SceneObject parent, string title, Vector2 size, Vector2 offset, Vector2 anchor, string sprite = "Ui_Panel_Header",
        Colour? tint = null)
    {
        var ribbon = Decoration(parent, "Ribbon", sprite, anchor, offset, size, tint ?? RibbonRed);
        return Label(ribbon.SceneObject, "Title", title, TextStyle.Heading, Centre, new Vector2(0f, -6f), new Vector2(size.X - 160f, size.Y - 20f));
    }
}
