using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Services.Ads;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;
using TextStyle = FourFronts.Game.Content.UiKit.TextStyle;

namespace FourFronts.Game.Content.Popups;

/// <summary>The four video gifts: each card shows what its video pays, taken from left to right.</summary>
public static class RewardedVideoPopup
{
    public static readonly Vector2 PanelSize = new(1680f, 860f);
    public static readonly Vector2 CardSize = new(360f, 540f);

    public static Screen_RewarededVideo Build(SceneObject parent)
    {
        var root = Backdrop(parent, "Screen_RewarededVideo");
        var panel = Panel(root, "FREE GIFTS", PanelSize);
        var popup = root.AddComponent<Screen_RewarededVideo>();
        popup.ePopup = TheUIManager.SCREEN.rewarded_video;
        popup.buClose = CloseButton(panel);
        Label(panel, "Hint", "Watch a video for each gift, one after the other.", TextStyle.Body, Top, new Vector2(0f, 150f), new Vector2(1300f, 60f));
        UiLayout.Spread(Centre, new Vector2(0f, 40f), PanelSize.X - 2f * Spacing.PanelMargin,
            popup.buWacthAds1 = Card(panel, 1),
            popup.buWacthAds2 = Card(panel, 2),
            popup.buWacthAds3 = Card(panel, 3),
            popup.buWacthAds4 = Card(panel, 4));
        popup.txtStatus = Label(panel, "Status", "", TextStyle.Body, Bottom, new Vector2(0f, -52f), new Vector2(1300f, 56f));
        popup.txtStatus.Color = Gold;
        root.SetActive(false);
        return popup;
    }

    /// <summary>Gift <paramref name="number"/> pays the first <paramref name="number"/> items of the home-defence, freeze, level-up, coin order.</summary>
    private static Button Card(SceneObject panel, int number)
    {
        var button = TextButton(panel, "Gift_" + number, "Ui_Panel_Inner", CardSize);
        Label(button.SceneObject, "Number", "GIFT " + number, TextStyle.Heading, Top, new Vector2(0f, 60f), new Vector2(CardSize.X - 20f, 70f)).Color = Gold;
        string[] icons = ["Icon_Support_HomeDefense", "Icon_Support_Freeze", "Icon_Support_LevelUp", "Icon_Support_CoinX2"];
        const float side = 120f;
        for (var i = 0; i < number; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * (number == 1 ? 0f : 70f);
            var y = 170f + (i / 2) * 130f + (number <= 2 ? 60f : 0f);
            Decoration(button.SceneObject, "Item_" + (i + 1), icons[i], Top, new Vector2(x, y), new Vector2(side, side), Colour.White);
        }

        var taken = Decoration(button.SceneObject, Screen_RewarededVideo.TakenMarkName, "Icon_Check", TopRight, new Vector2(-40f, 40f), new Vector2(80f, 80f), Colour.White);
        taken.SceneObject.SetActive(false);
        var watch = Decoration(button.SceneObject, "Watch", "Ui_Button_Green", Bottom, new Vector2(0f, -70f), new Vector2(260f, 96f), Colour.FromBytes(70, 170, 80));
        Decoration(watch.SceneObject, "Icon", "Icon_Video", Left, new Vector2(50f, -2f), new Vector2(60f, 60f), Colour.White);
        Label(watch.SceneObject, "Caption", "WATCH", 40f, Centre, new Vector2(28f, -4f), new Vector2(170f, 80f));
        return button;
    }
}
