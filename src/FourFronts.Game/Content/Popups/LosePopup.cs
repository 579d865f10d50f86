/*
 * Builds the defeat screen and stores its buttons and level label in Screen_Lose. Build works from
 * the backdrop inwards: panel and ribbon, the two revive offers, the gem board, a row of round
 * buttons made by Round, then the seed bar and the statistics panel. It does without PopupShell,
 * so it sets the popup's kind and hides the root itself, and it assigns no close button.
 */
using System.Globalization;
using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Gifts;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>
/// The defeat screen's layout: dark and quiet, the revive offers first with their price in
/// plain sight, then replay, the maps, the item shop and the bug report.
/// </summary>
public static class LosePopup
{
    public static readonly Vector2 PanelSize = new(1140f, 760f);
    private static readonly Vector2 Offer = new(400f, 124f);

    public static Screen_Lose Build(SceneObject manager)
    {
        var root = Backdrop(manager, "Screen_Lose", 0.78f);
        // The title is left empty because the panel gets its own grey ribbon below. The panel is
        // moved sideways by StatisticsPanel.PopupShift, the statistics panel being built on the
        // same backdrop.
        var panel = Panel(root, "", PanelSize, new Vector2(-StatisticsPanel.PopupShift, 40f), "Ui_Panel_Dark");
        var title = Ribbon(panel, "DEFEAT", new Vector2(700f, 140f), Vector2.Zero, Top, "Ui_Panel_Header", Colour.FromBytes(90, 90, 100));
        title.Color = Muted;
        Decoration(panel, "Heart", "Icon_Heart", Centre, new Vector2(0f, -200f), new Vector2(100f, 100f), Colour.Grey).Color = Colour.FromBytes(110, 100, 100);
        // The number comes from ValueConfig, so the offer's text follows a change of that
        // constant; the invariant culture keeps its format the same on every system.
        var hearts = ValueConfig.HEART_TO_CONTINUE_GAME.ToString(CultureInfo.InvariantCulture);
        Label(panel, "Offer", "YOUR BASE HAS FALLEN. REVIVE WITH " + hearts + " HEARTS AND REPLAY THE WAVE?", TextStyle.Body,
            Centre, new Vector2(0f, -100f), new Vector2(1000f, 110f));

        var lose = root.AddComponent<Screen_Lose>();
        lose.ePopup = TheUIManager.SCREEN.gameover;
        lose.m_txtLevel = Label(panel, "Level", "", TextStyle.Caption, Top, new Vector2(0f, 100f), new Vector2(420f, 40f));
        lose.m_txtLevel.Color = Muted;
        lose.m_buBuyLife = TextButton(panel, "BuyLife", "Ui_Button_Green", Offer);
        Label(lose.m_buBuyLife.SceneObject, "Price", "29", TextStyle.Heading, Centre, new Vector2(75f, 14f), new Vector2(120f, 70f), TextAlign.Left);
        Decoration(lose.m_buBuyLife.SceneObject, "Gem", "Icon_Gem", Centre, new Vector2(-40f, 14f), new Vector2(70f, 70f), GemBlue);
        Label(lose.m_buBuyLife.SceneObject, "Caption", "REVIVE FOR", TextStyle.Caption, Top, new Vector2(0f, 22f), new Vector2(380f, 36f));
        lose.m_WathchVideo = IconButton(panel, "WatchVideo", "Ui_Button_Red", "Icon_Video", Offer, "REVIVE FREE\nWITH A VIDEO", 34f);
        // Both offers are created without a position and get it here, side by side at equal size.
        UiLayout.Row(Centre, new Vector2(0f, 50f), Spacing.Snug, lose.m_buBuyLife, lose.m_WathchVideo);

        // below the ribbon's end, never under it
        var gems = UiLayout.Pin(GemBoardSlot(panel, "GemBoard", TopRight, Vector2.Zero), TopRight, new Vector2(170f, 130f));
        gems.SceneObject.AddComponent<Board>().eKindOfBoard = KIND_OF_BOARD.gem;

        // Arguments are evaluated from left to right, so the fields are filled before Row runs and
        // the buttons stand in the order written. A button is 120 high around 230 and its caption
        // ends 48 below it, at 230 + 60 + 48 = 338, inside the panel's half height of 380.
        UiLayout.Row(Centre, new Vector2(0f, 230f), Spacing.Wide,
            lose.m_buRestart = Round(panel, "Restart", "Ui_Button_Round_Yellow", "Icon_Restart", "REPLAY"),
            lose.m_buLevelSelection = Round(panel, "LevelSelection", "Ui_Button_Round_Green", "Icon_Map", "LEVELS"),
            lose.m_buMenu = Round(panel, "Menu", "Ui_Button_Round_Blue", "Icon_Home", "WORLDS"),
            lose.m_buShop = Round(panel, "Shop", "Ui_Button_Round_Yellow", "Icon_Shop", "ITEM SHOP"),
            lose.m_buBugReport = Round(panel, "BugReport", "Ui_Button_Round_Grey", "Icon_Bug", "REPORT A BUG"));
        SeedBarLayout.Build(panel, beforeTheLevel: false);
        // Built on the root and not on the panel, whose rectangle is passed along, so the panel
        // has to exist first.
        StatisticsPanel.Build(root, new Vector2(-390f, -215f), panel.GetComponent<UiRect>()!);
        root.SetActive(false);
        return lose;
    }

    /// <summary>
    /// The caption is a child of the button and hangs under it: its middle lies 28 below the lower
    /// edge and it is 40 high, so it covers 8 to 48 below. At 190 it is wider than the 120 button,
    /// so a row needs gaps of at least 70 to keep captions apart.
    /// </summary>
    private static Button Round(SceneObject panel, string name, string sprite, string icon, string caption)
    {
        var button = IconButton(panel, name, sprite, icon, new Vector2(120f, 120f));
        Label(button.SceneObject, "Caption", caption, TextStyle.Caption, Bottom, new Vector2(0f, 28f), new Vector2(190f, 40f));
        return button;
    }
}
