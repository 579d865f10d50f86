using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.UiKit;

public static partial class UiKit
{
    /// <summary>The tints of every button: a little dim at rest, full under the pointer, dark while pressed.</summary>
    public static readonly Colour RestTint = new(0.9f, 0.9f, 0.9f);
    public static readonly Colour HoverTint = Colour.White;
    public static readonly Colour PressedTint = new(0.68f, 0.68f, 0.68f);
    public static readonly Colour LockedTint = new(0.55f, 0.55f, 0.58f);

    /// <summary>
    /// A large button on a sprite, with an optional caption. It tints and swells under the
    /// pointer and sinks while pressed; a press dragged off it and released elsewhere does nothing.
    /// </summary>
    public static Button TextButton(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 offset, Vector2 size,
        string? caption = null, float fontSize = 44f)
    {
        var image = Picture(parent, name, sprite, anchor, offset, size, Colour.FromBytes(47, 143, 224));
        var button = image.SceneObject.AddComponent<Button>();
        Style(button);
        if (caption is not null)
            Label(image.SceneObject, "Caption", caption, fontSize, Centre, new Vector2(0f, -4f), size - new Vector2(24f, 12f));
        return button;
    }

    /// <summary>A <see cref="TextButton(SceneObject, string, string, Vector2, Vector2, Vector2, string?, float)"/> that a <see cref="UiLayout"/> places.</summary>
    public static Button TextButton(SceneObject parent, string name, string sprite, Vector2 size, string? caption = null, float fontSize = 44f) =>
        TextButton(parent, name, sprite, Centre, Vector2.Zero, size, caption, fontSize);

    /// <summary>An <see cref="IconButton(SceneObject, string, string, string, Vector2, Vector2, Vector2, string?, float)"/> that a <see cref="UiLayout"/> places.</summary>
    public static Button IconButton(SceneObject parent, string name, string sprite, string icon, Vector2 size, string? caption = null, float fontSize = 40f) =>
        IconButton(parent, name, sprite, icon, Centre, Vector2.Zero, size, caption, fontSize);

    /// <summary>A button with an icon: alone in the middle, or beside a caption when there is one.</summary>
    public static Button IconButton(SceneObject parent, string name, string sprite, string icon, Vector2 anchor, Vector2 offset, Vector2 size,
        string? caption = null, float fontSize = 40f)
    {
        var button = TextButton(parent, name, sprite, anchor, offset, size);
        var side = MathF.Min(size.X, size.Y) * 0.62f;
        if (caption is null)
        {
            Decoration(button.SceneObject, "Icon", icon, Centre, Vector2.Zero, new Vector2(side, side), Colour.White);
            return button;
        }

        Decoration(button.SceneObject, "Icon", icon, Left, new Vector2(side * 0.5f + 22f, -2f), new Vector2(side, side), Colour.White);
        Label(button.SceneObject, "Caption", caption, fontSize, Centre, new Vector2(side * 0.5f + 6f, -4f),
            new Vector2(size.X - side - 40f, size.Y - 12f));
        return button;
    }

    /// <summary>The round red close button in a panel's top-right corner.</summary>
    public static Button CloseButton(SceneObject panel) =>
        TextButton(panel, "Close", "Ui_Button_Close", TopRight, new Vector2(-24f, 24f), new Vector2(104f, 104f));

    /// <summary>The button's caption label, if it has one.</summary>
    public static Text? Caption(Button button) => button.SceneObject.FindChild("Caption")?.GetComponent<Text>();

    /// <summary>Gives a button the kit's hover and pressed looks (for buttons built by hand).</summary>
    public static void Style(Button button)
    {
        button.NormalColour = RestTint;
        button.HoverColour = HoverTint;
        button.PressedColour = PressedTint;
        if (button.GetComponent<ButtonLook>() is null) button.SceneObject.AddComponent<ButtonLook>().Target = button;
    }
}
