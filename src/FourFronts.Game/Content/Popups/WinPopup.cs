/*
 * Builds the victory screen: turning rays, a panel with ribbon, stars, gems and four buttons, a
 * seed line under it and a statistics panel. Screen_Win on the root receives the widgets it
 * changes, and Star makes each slot with its star. The rays and the panel are both shifted left by
 * StatisticsPanel.PopupShift, so they stay in line with each other. The root is returned inactive.
 */
using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>The victory screen's layout: a banner on turning rays, three star slots, the gems won, and four ways on.</summary>
public static class WinPopup
{
    public static readonly Vector2 PanelSize = new(1040f, 720f);
    /// <summary>
    /// Four of these take 944 of the 1040-wide panel, which leaves 96 for three gaps and both
    /// margins.
    /// </summary>
    private static readonly Vector2 WayOn = new(236f, 110f);

    public static Screen_Win Build(SceneObject manager)
    {
        var root = Backdrop(manager, "Screen_Win", 0.7f);
        // Made before the panel so that it draws behind it. The panel's top edge is at 60 - 360 =
        // -300, so the rays' centre lies 50 below that edge.
        var rays = Decoration(root, "Rays", "Ui_Rays", Centre, new Vector2(-StatisticsPanel.PopupShift, -250f), new Vector2(900f, 900f), Gold.WithOpacity(0.35f));
        rays.Color = Gold.WithOpacity(0.35f);
        var spin = rays.SceneObject.AddComponent<ModuleAboutTranform>();
        spin.m_eTyleTranform = ModuleAboutTranform.TYLE_TRANFORM.Rotation;
        spin.m_fSetSpeed = 0.6f;
        var panel = Panel(root, "", PanelSize, new Vector2(-StatisticsPanel.PopupShift, 60f));
        var banner = Ribbon(panel, "VICTORY!", new Vector2(860f, 170f), new Vector2(0f, -10f), Top, "Ui_Panel_Header");
        banner.FontSize = 80f;
        var win = root.AddComponent<Screen_Win>();
        win.ePopup = TheUIManager.SCREEN.win;
        win.m_txtLevel = Printed(Label(panel, "Level", "", TextStyle.Caption, Top, new Vector2(0f, 100f), new Vector2(600f, 40f)));
        win.m_arrObjStar = [Star(panel, 0), Star(panel, 1), Star(panel, 2)];
        win.sprStarOfEasy = HudWidgets.Sprite("Star_Easy");
        win.sprStarOfNormal = HudWidgets.Sprite("Star_Normal");
        win.sprStarOfHard = HudWidgets.Sprite("Star_Hard");

        var gems = Decoration(panel, "GemPlate", "Ui_Board", Centre, new Vector2(0f, 90f), new Vector2(420f, 110f), Colour.FromBytes(40, 46, 56));
        Decoration(gems.SceneObject, "Gem", "Icon_Gem", Left, new Vector2(64f, 0f), new Vector2(90f, 90f), GemBlue);
        // The gem covers 19 to 109 of the 420-wide plate, and this label 120 to 380, so a long
        // number has 260 to fit in.
        win.m_txtGemReward = Label(gems.SceneObject, "Reward", "", TextStyle.Heading, Centre, new Vector2(40f, -2f), new Vector2(260f, 90f));
        Printed(Label(panel, "RewardCaption", "GEMS EARNED", TextStyle.Caption, Centre, new Vector2(0f, 170f), new Vector2(420f, 40f)));

        // four ways on, the next level last and in the colour of going forward
        UiLayout.Row(Centre, new Vector2(0f, 275f), Spacing.Small,
            win.m_buRestart = IconButton(panel, "Restart", "Ui_Button_Yellow", "Icon_Restart", WayOn, "REPLAY", 36f),
            win.m_buLevelSelection = IconButton(panel, "LevelSelection", "Ui_Button_Blue", "Icon_Map", WayOn, "LEVELS", 36f),
            win.m_buMenu = IconButton(panel, "Menu", "Ui_Button_Blue", "Icon_Home", WayOn, "WORLDS", 36f),
            win.m_buNext = IconButton(panel, "Next", "Ui_Button_Green", "Icon_Play", WayOn, "NEXT", 36f));
        SeedBarLayout.Build(panel, beforeTheLevel: false);
        // the seed line below the four ways on would move the focus's first choice off them
        win.m_buLevelSelection.FocusFirst = true;
        // Takes the rects of the panel and the rays, so it comes after both are made.
        StatisticsPanel.Build(root, new Vector2(375f, 90f), panel.GetComponent<Platform.Ui.UiRect>()!, rays.GetComponent<Platform.Ui.UiRect>()!);
        root.SetActive(false);
        return win;
    }

    /// <summary>A grey star slot with the star that appears over it; the middle one sits higher and larger.</summary>
    private static SceneObject Star(SceneObject panel, int i)
    {
        // For i = 0, 1, 2 the centres are at x -250, 0 and 250. The middle slot spans -115 to 115
        // and its neighbours start at 160 either side, 45 further out.
        var side = i == 1 ? 230f : 180f;
        var at = new Vector2((i - 1) * 250f, i == 1 ? -120f : -80f);
        Decoration(panel, "Slot_" + i, "Star_Empty", Centre, at, new Vector2(side, side), Colour.Grey);
        // Same centre and size as the slot and made after it, so it covers the grey. The star
        // alone is returned, so hiding it leaves the empty slot in view.
        var star = Decoration(panel, "Star_" + i, "Star_Easy", Centre, at, new Vector2(side, side), Gold).SceneObject;
        star.AddComponent<KitPopIn>();
        return star;
    }
}
