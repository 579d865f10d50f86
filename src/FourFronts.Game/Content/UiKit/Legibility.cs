using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.UiKit;

/// <summary>
/// Makes every text of a built screen read at least 4.5:1 against what lies behind its
/// letters, whatever colour its builder gave it: on the light panels and the yellow buttons
/// it is printed in dark ink; on the green, blue, red and grey buttons it is white, and
/// those buttons' faces are a shade darker; over the scene's own art (the sea, the field)
/// it gets a dark plate of its own. Texts on the dark panels keep their colours.
/// </summary>
public static class Legibility
{
    /// <summary>The faces of the mid-tone buttons: at rest, under the pointer and pressed.</summary>
    public static readonly Colour MidRest = new(0.60f, 0.60f, 0.60f);

    public static readonly Colour MidHover = new(0.64f, 0.64f, 0.64f);
    public static readonly Colour MidPressed = new(0.50f, 0.50f, 0.50f);

    /// <summary>The plate behind a text that lies over the scene's art.</summary>
    public static readonly Colour Plate = new(0.04f, 0.05f, 0.07f, 0.72f);

    private enum Surface { Light, Mid, Dark, Art }

    private static readonly string[] LightSprites = ["Ui_Panel", "Ui_Panel_Inner", "Ui_Button_Yellow", "Ui_Button_Round_Yellow"];

    private static readonly string[] MidSprites =
    [
        "Ui_Button_Green", "Ui_Button_Blue", "Ui_Button_Red", "Ui_Button_Grey",
        "Ui_Button_Round_Green", "Ui_Button_Round_Blue", "Ui_Button_Round_Red", "Ui_Button_Round_Grey",
    ];

    /// <summary>Sets the colours of every text (and of the buttons they sit on) under <paramref name="root"/>, shown or not.</summary>
    public static void Apply(SceneObject root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        foreach (var text in texts) Apply(text);
        var images = new List<Image>();
        root.GetComponentsInChildren(images);
        foreach (var image in images)
        {
            if (SurfaceOf(image) != Surface.Mid) continue;
            if (image.GetComponent<Button>() is { } button)
            {
                button.NormalColour = MidRest;
                button.HoverColour = MidHover;
                button.PressedColour = MidPressed;
            }
            else
            {
                image.Color = MidRest;
            }
        }
    }

    private static void Apply(Text text)
    {
        switch (SurfaceUnder(text.SceneObject))
        {
            case Surface.Light:
                UiKit.Printed(text);
                break;
            case Surface.Mid:
                text.Color = Colour.White with { A = text.Color.A };
                break;
            case Surface.Art:
                Back(text);
                break;
        }
    }

    /// <summary>A dark plate the size of the text's box, just before it among its siblings.</summary>
    private static void Back(Text text)
    {
        if (text.SceneObject.Parent is not { } parent || text.GetComponent<UiRect>() is not { } rect) return;
        if (parent.FindChild(text.SceneObject.Name + "Plate") is not null) return;
        var plate = UiBuild.Picture(parent, text.SceneObject.Name + "Plate", HudWidgets.Sprite("Ui_Panel_Dark"), Vector2.Zero, Vector2.Zero, rect.Size);
        plate.Color = Plate;
        plate.RaycastTarget = false;
        plate.SceneObject.AddComponent<TextPlate>();
        var plateRect = plate.GetComponent<UiRect>()!;
        plateRect.AnchorMin = rect.AnchorMin;
        plateRect.AnchorMax = rect.AnchorMax;
        plateRect.Pivot = rect.Pivot;
        plateRect.Offset = rect.Offset;
        plate.SceneObject.SiblingIndex = text.SceneObject.SiblingIndex;
        plate.SceneObject.SetActive(text.SceneObject.ActiveSelf);
        // a plate follows its text in and out of view
        text.SceneObject.AddComponent<PlateFollower>().Plate = plate.SceneObject;
    }

    /// <summary>
    /// What lies behind an element's text: the nearest picture among it and its parents that
    /// the text's middle lies on (a caption hung under a button lies on what is under the button).
    /// </summary>
    private static Surface SurfaceUnder(SceneObject obj)
    {
        var rect = obj.GetComponent<UiRect>();
        var middle = rect is null ? Vector2.Zero : rect.Size / 2f;
        for (var at = obj; at is not null; at = at.Parent)
        {
            var own = at.GetComponent<UiRect>();
            var inside = own is null || Stretched(own) || (middle.X >= 0f && middle.Y >= 0f && middle.X <= own.Size.X && middle.Y <= own.Size.Y);
            if (inside && at.GetComponent<Image>() is { Sprite: not null } image && image.Color.A >= 0.5f) return SurfaceOf(image);
            if (at.GetComponent<Canvas>() is not null || own is null || at.Parent?.GetComponent<UiRect>() is not { } parent) break;
            // the middle, from this element's top-left to its parent's
            middle += TopLeftIn(own, parent.Size);
        }

        return Surface.Art;
    }

    /// <summary>Where an element's top-left corner lies in its parent's box (for elements anchored to one point).</summary>
    private static Vector2 TopLeftIn(UiRect rect, Vector2 parentSize) =>
        Stretched(rect) ? Vector2.Zero : rect.AnchorMin * parentSize + rect.Offset - rect.Pivot * rect.Size;

    private static bool Stretched(UiRect rect) => rect.AnchorMin != rect.AnchorMax;

    private static Surface SurfaceOf(Image image)
    {
        var name = image.Sprite?.Name;
        if (name is null) return Surface.Dark;
        // a tint that only marks a state (not chosen, not affordable) leaves a light surface light;
        // one that makes it a dark card of its own does not
        var tint = image.Color;
        var light = 0.2126f * tint.R + 0.7152f * tint.G + 0.0722f * tint.B;
        if (Array.IndexOf(LightSprites, name) >= 0) return light >= 0.35f ? Surface.Light : Surface.Dark;
        if (Array.IndexOf(MidSprites, name) >= 0) return Surface.Mid;
        return Surface.Dark;
    }
}

/// <summary>Marks the plate behind a text: it lies under its text on purpose.</summary>
public sealed class TextPlate : Component;

/// <summary>Shows and hides a text's plate with the text, and moves it where a screen's reflow moved the text.</summary>
public sealed class PlateFollower : Component
{
    public SceneObject? Plate;

    protected override void OnEnable() => Plate?.SetActive(true);

    protected override void OnDisable() => Plate?.SetActive(false);

    protected override void Update()
    {
        if (Plate?.GetComponent<UiRect>() is not { } plate || GetComponent<UiRect>() is not { } text) return;
        if (plate.Offset == text.Offset && plate.AnchorMin == text.AnchorMin && plate.Size == text.Size) return;
        plate.AnchorMin = text.AnchorMin;
        plate.AnchorMax = text.AnchorMax;
        plate.Offset = text.Offset;
        plate.Size = text.Size;
    }
}
