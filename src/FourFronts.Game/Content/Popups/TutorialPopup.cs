using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Keyboard;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>
/// The tutorial: one page picture at a time, with back and next beneath it. Where a large
/// interface size leaves no room for that, the panel takes the room there is, the picture
/// gives way and back and next stand beside it.
/// </summary>
public static class TutorialPopup
{
    public const int PageCount = 4;
    public static readonly Vector2 FullSize = new(1400f, 980f);
    private static readonly Vector2 PageButton = new(320f, 120f);
    private static readonly Vector2 SideButton = new(190f, 110f);
    private static readonly Vector2 Picture = new(1152f, 648f);

    /// <summary>Where the page's picture starts, under the title ribbon.</summary>
    private const float PictureTop = 95f;

    private const float KeysLine = 44f;

    /// <summary>What the close button takes beyond the panel's side.</summary>
    private const float CloseRoom = 30f;

    public static PopUp Build(SceneObject parent)
    {
        var (tutorial, panel) = PopupShell.Create<Screen_Tutorial>(parent, TheUIManager.SCREEN.tutorial, "HOW TO PLAY", FullSize);
        tutorial.m_arrSpriteTutorial = new Sprite?[PageCount];
        for (var i = 0; i < PageCount; i++) tutorial.m_arrSpriteTutorial[i] = HudWidgets.Sprite("Tutorial_" + (i + 1));
        tutorial.m_imSprite = Decoration(panel, "Page", "Tutorial_1", Top, new Vector2(0f, 450f), new Vector2(1152f, 648f));
        // How to play from the keys or the pad, in the player's own bindings.
        var keys = Printed(Label(panel, "Keys", "", TextStyle.Caption, Top, new Vector2(0f, 798f), new Vector2(1300f, 44f)));
        keys.RaycastTarget = false;
        keys.SceneObject.AddComponent<KeysLine>();
        UiLayout.Row(Bottom, new Vector2(0f, -100f), Spacing.Sides,
            tutorial.buBackTutorial = TextButton(panel, "Back", "Ui_Button_Blue", PageButton, "BACK"),
            tutorial.buNextTutorial = TextButton(panel, "Next", "Ui_Button_Green", PageButton, "NEXT"));
        var parts = new Component[] { tutorial.m_imSprite, keys, tutorial.buBackTutorial, tutorial.buNextTutorial };
        panel.GetComponent<PanelFit>()!.Arrange = room => Arrange(panel.GetComponent<UiRect>()!, room, parts);
        return PopupShell.Finish(tutorial, panel);
    }

    /// <summary>Full size, the picture over the keys line and the buttons; smaller, the buttons beside the picture.</summary>
    private static void Arrange(UiRect panel, Vector2 room, Component[] parts)
    {
        var (picture, keys, back, next) = (Rect(parts[0]), Rect(parts[1]), Rect(parts[2]), Rect(parts[3]));
        if (room.X >= FullSize.X && room.Y >= FullSize.Y)
        {
            panel.Size = FullSize;
            picture.Size = Picture;
            keys.Size = new Vector2(1300f, KeysLine);
            back.Size = next.Size = PageButton;
            UiLayout.Pin(picture, Top, new Vector2(0f, 450f));
            UiLayout.Pin(keys, Top, new Vector2(0f, 798f));
            UiLayout.Row(Bottom, new Vector2(0f, -100f), Spacing.Sides, parts[2], parts[3]);
            return;
        }

        panel.Size = new Vector2(MathF.Min(FullSize.X, room.X - 2f * CloseRoom), MathF.Min(FullSize.Y, room.Y));
        var across = panel.Size.X - 2f * (Spacing.PanelMargin + SideButton.X + Spacing.Tight);
        var down = panel.Size.Y - PictureTop - Spacing.Small - KeysLine - Spacing.Snug;
        var height = MathF.Min(down, across * Picture.Y / Picture.X);
        picture.Size = new Vector2(height * Picture.X / Picture.Y, height);
        keys.Size = new Vector2(panel.Size.X - 2f * Spacing.PanelMargin, KeysLine);
        back.Size = next.Size = SideButton;
        UiLayout.Pin(picture, Top, new Vector2(0f, PictureTop + height / 2f));
        UiLayout.Pin(keys, Top, new Vector2(0f, PictureTop + height + Spacing.Small + KeysLine / 2f));
        UiLayout.Row(Top, new Vector2(0f, PictureTop + height / 2f), picture.Size.X + 2f * Spacing.Tight, parts[2], parts[3]);
    }

    private static UiRect Rect(Component part) => part.GetComponent<UiRect>()!;
}
