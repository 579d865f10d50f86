using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.UiKit;

public static partial class UiKit
{
    /// <summary>A round toggle with an icon for each state and a caption under it ("ON" / "OFF" by default).</summary>
    public static KitToggle Toggle(SceneObject parent, string name, string onIcon, string offIcon, Vector2 anchor, Vector2 offset, float side,
        string? caption = null)
    {
        var button = TextButton(parent, name, "Ui_Button_Round_Blue", anchor, offset, new Vector2(side, side));
        var icon = Decoration(button.SceneObject, "Icon", onIcon, Centre, Vector2.Zero, new Vector2(side * 0.6f, side * 0.6f), Colour.White);
        var label = caption is null ? null
            : Label(button.SceneObject, "State", caption, TextStyle.Caption, Bottom, new Vector2(0f, 30f), new Vector2(side + 120f, 44f));
        var toggle = button.SceneObject.AddComponent<KitToggle>();
        toggle.Button = button;
        toggle.Icon = icon;
        toggle.Caption = label;
        toggle.OnSprite = HudWidgets.Sprite(onIcon);
        toggle.OffSprite = HudWidgets.Sprite(offIcon);
        if (caption is not null) toggle.OnCaption = toggle.OffCaption = caption;
        toggle.IsOn = true;
        return toggle;
    }

    /// <summary>A slider: a dark track, a gold fill and a round knob, <paramref name="width"/> pixels long.</summary>
    public static KitSlider Slider(SceneObject parent, string name, Vector2 anchor, Vector2 offset, float width)
    {
        var trackImage = Picture(parent, name, "Ui_Bar_Back", anchor, offset, new Vector2(width, 44f), Colour.FromBytes(40, 46, 56));
        var track = trackImage.SceneObject.AddComponent<Button>();
        track.NormalColour = track.HoverColour = track.PressedColour = Colour.White;
        var fill = Decoration(trackImage.SceneObject, "Fill", "Ui_Bar_Fill", Centre, Vector2.Zero, new Vector2(width - 12f, 30f), Gold);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var knob = Decoration(trackImage.SceneObject, "Knob", "Ui_Button_Round_Yellow", Centre, Vector2.Zero, new Vector2(70f, 70f), Gold);
        var slider = trackImage.SceneObject.AddComponent<KitSlider>();
        slider.Track = track;
        slider.Fill = fill;
        slider.Knob = knob.GetComponent<UiRect>()!;
        slider.Value = 1f;
        return slider;
    }

    /// <summary>
    /// A gem board slot: a pressable board with a gem and a count in a child label named
    /// "TextValue" (the board behaviour fills it and answers the press).
    /// </summary>
    public static Button GemBoardSlot(SceneObject parent, string name, Vector2 anchor, Vector2 offset, string icon = "Icon_Gem", string? value = "0")
    {
        var size = new Vector2(300f, 96f);
        var board = TextButton(parent, name, "Ui_Board", anchor, offset, size);
        Decoration(board.SceneObject, "Icon", icon, Left, new Vector2(44f, 0f), new Vector2(84f, 84f), GemBlue);
        Label(board.SceneObject, "TextValue", value ?? "", TextStyle.Body, Centre, new Vector2(36f, -2f), new Vector2(190f, 80f));
        var plus = Decoration(board.SceneObject, "Plus", "Ui_Button_Round_Green", Right, new Vector2(-6f, 0f), new Vector2(56f, 56f), Colour.FromBytes(80, 190, 80));
        Label(plus.SceneObject, "Sign", "+", 44f, Centre, new Vector2(0f, -4f), new Vector2(56f, 56f));
        return board;
    }
}
