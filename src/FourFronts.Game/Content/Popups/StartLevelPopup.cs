/*
 * Builds the level-start popup on a backdrop and panel, adds Popup_StartLevel to the root and
 * gives it the widgets and sprites it works with. Difficulty makes the three choice buttons at
 * places taken from a Stack, and SeedBarLayout sets the seed line around the play button. The root
 * is returned inactive, so it must be activated to be seen.
 */
using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>The level-start popup's layout: the level's picture and stars on the left, the three difficulties on the right, play below.</summary>
public static class StartLevelPopup
{
    public static readonly Vector2 PanelSize = new(1160f, 760f);

    public static Popup_StartLevel Build(SceneObject canvas)
    {
        var root = Backdrop(canvas, "Popup_StartLevel");
        var panel = Panel(root, "LEVEL 1", PanelSize, out var title, new Vector2(0f, 40f));
        var popup = root.AddComponent<Popup_StartLevel>();
        popup.txtLevel = title;
        Decoration(panel, "IconFrame", "Ui_Panel_Inner", Centre, new Vector2(-290f, -75f), new Vector2(340f, 340f), Colour.FromBytes(230, 214, 170));
        popup.imaIconMap = Decoration(panel, "Icon", "Enemy_Soldier", Centre, new Vector2(-290f, -75f), new Vector2(270f, 270f), Colour.White);
        popup.imaStarOfLevel = Decoration(panel, "Stars", "Stars_0", Centre, new Vector2(-290f, 158f), new Vector2(300f, 117f), Colour.White);
        popup.txtContent = Printed(Label(panel, "Content", "CHOOSE A DIFFICULTY", TextStyle.Body, Centre, new Vector2(230f, -255f), new Vector2(520f, 60f)));
        var difficulties = new Stack(new Vector2(230f, -170f), Spacing.ChoicePitch);
        popup.buEasy = Difficulty(panel, "Easy", "EASY", difficulties.Next(), "");
        popup.buNormal = Difficulty(panel, "Normal", "NORMAL", difficulties.Next(), "NEEDS 3 STARS ON EASY");
        popup.buHard = Difficulty(panel, "Hard", "HARD", difficulties.Next(), "NEEDS 3 STARS ON NORMAL");
        popup.buPlay = IconButton(panel, "Play", "Ui_Button_Green", "Icon_Play", Centre, new Vector2(0f, 287f), new Vector2(380f, 116f), "PLAY", 56f);
        popup.buClose = CloseButton(panel);
        // The strip shares a line with the play button: its centre is 760 - 94 = 666 below the
        // panel's top, the button's 380 + 287 = 667. Move one and the other has to follow.
        popup.seedBar = SeedBarLayout.Build(panel, beforeTheLevel: true);
        popup.sprButtonBlue = HudWidgets.Sprite("Ui_Button_Blue");
        popup.sprButtonRed = HudWidgets.Sprite("Ui_Button_Red");
        // Adds Stars_0 to Stars_3 in turn, four sprites with the bound included, so in a list that
        // starts empty the index is the number of stars.
        foreach (var mode in popup.LIST_MODE)
            for (var stars = 0; stars <= 3; stars++) mode.LIST_SPRITE_STAR.Add(HudWidgets.Sprite("Stars_" + stars));
        root.SetActive(false);
        return popup;
    }

    /// <summary>
    /// The reason is just wording for the lock badge; nothing here checks stars or blocks the
    /// button.
    /// </summary>
    private static Button Difficulty(SceneObject panel, string name, string caption, Vector2 at, string reason)
    {
        var button = TextButton(panel, name, "Ui_Button_Blue", Centre, at, new Vector2(440f, 84f), caption, 44f);
        var padlock = UiLayout.Pin(LockBadge(button, 66f, reason, new Vector2(460f, 38f)), Left, new Vector2(54f, -2f));
        // the popup shows a padlock by its opacity
        padlock.SceneObject.SetActive(true);
        // Active but fully transparent, so raising the opacity alone brings the padlock into view.
        padlock.Color = Colour.White.WithOpacity(0f);
        return button;
    }
}
