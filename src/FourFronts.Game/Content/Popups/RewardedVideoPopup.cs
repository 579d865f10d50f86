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

/// <summary>
/// The four video gifts: each card shows what its video pays, taken from left to right. Where
/// a large interface size leaves no room for the tall cards, the panel takes the room there is
/// and the cards grow shorter and narrower, their pictures smaller.
/// </summary>
public static class RewardedVideoPopup
{
    public static readonly Vector2 PanelSize = new(1680f, 860f);
    public static readonly Vector2 CardSize = new(360f, 540f);

    private static readonly string[] Icons = ["Icon_Support_HomeDefense", "Icon_Support_Freeze", "Icon_Support_LevelUp", "Icon_Support_CoinX2"];

    /// <summary>The hint's line under the title ribbon, and the status line at the bottom, with their gaps.</summary>
    private const float HintTop = 150f;

    private const float StatusFoot = 52f;

    public static Screen_RewarededVideo Build(SceneObject parent)
    {
        var root = Backdrop(parent, "Screen_RewarededVideo");
        var panel = Panel(root, "FREE GIFTS", PanelSize);
        var popup = root.AddComponent<Screen_RewarededVideo>();
        popup.ePopup = TheUIManager.SCREEN.rewarded_video;
        popup.buClose = CloseButton(panel);
        var hint = Label(panel, "Hint", "Watch a video for each gift, one after the other.", TextStyle.Body, Top, new Vector2(0f, HintTop), new Vector2(1300f, 60f));
        Button[] cards = [popup.buWacthAds1 = Card(panel, 1), popup.buWacthAds2 = Card(panel, 2), popup.buWacthAds3 = Card(panel, 3), popup.buWacthAds4 = Card(panel, 4)];
        popup.txtStatus = Label(panel, "Status", "", TextStyle.Body, Bottom, new Vector2(0f, -StatusFoot), new Vector2(1300f, 56f));
        popup.txtStatus.Color = Gold;
        var lines = new[] { hint.GetComponent<UiRect>()!, popup.txtStatus.GetComponent<UiRect>()! };
        panel.GetComponent<PanelFit>()!.Arrange = room => Arrange(panel.GetComponent<UiRect>()!, room, lines, cards);
        root.SetActive(false);
        return popup;
    }

    /// <summary>Gift <paramref name="number"/> pays the first <paramref name="number"/> items of the home-defence, freeze, level-up, coin order.</summary>
    private static Button Card(SceneObject panel, int number)
    {
        var button = TextButton(panel, "Gift_" + number, "Ui_Panel_Inner", CardSize);
        Label(button.SceneObject, "Number", "GIFT " + number, TextStyle.Heading, new Vector2(CardSize.X - 20f, 70f)).Color = Gold;
        for (var i = 0; i < number; i++) Decoration(button.SceneObject, "Item_" + (i + 1), Icons[i], new Vector2(120f, 120f), Colour.White);
        var taken = Decoration(button.SceneObject, Screen_RewarededVideo.TakenMarkName, "Icon_Check", TopRight, new Vector2(-40f, 40f), new Vector2(80f, 80f), Colour.White);
        taken.SceneObject.SetActive(false);
        var watch = Decoration(button.SceneObject, "Watch", "Ui_Button_Green", Bottom, new Vector2(0f, -70f), new Vector2(260f, 96f), Colour.FromBytes(70, 170, 80));
        Decoration(watch.SceneObject, "Icon", "Icon_Video", Left, new Vector2(50f, -2f), new Vector2(60f, 60f), Colour.White);
        Label(watch.SceneObject, "Caption", "WATCH", 40f, Centre, new Vector2(28f, -4f), new Vector2(170f, 80f));
        return button;
    }

    /// <summary>Full size, the cards spread across the panel; smaller, the panel takes the room and the cards shrink to fill it.</summary>
    private static void Arrange(UiRect panel, Vector2 room, UiRect[] lines, Button[] cards)
    {
        var full = room.X >= PanelSize.X && room.Y >= PanelSize.Y;
        panel.Size = full ? PanelSize : PanelFit.Within(PanelSize, room);
        // the lines keep clear of the close button at the panel's corner
        foreach (var line in lines) line.Size = new Vector2(MathF.Min(1300f, panel.Size.X - 2f * (Spacing.PanelMargin + Spacing.Apart)), line.Size.Y);
        // smaller, the hint moves up under the ribbon and the status line down
        var (hintAt, statusAt) = full ? (HintTop, StatusFoot) : (100f, 54f);
        UiLayout.Pin(lines[0], Top, new Vector2(0f, hintAt));
        UiLayout.Pin(lines[1], Bottom, new Vector2(0f, statusAt));
        var across = panel.Size.X - 2f * Spacing.PanelMargin;
        // between the hint's line and the status line
        var top = hintAt + lines[0].Size.Y / 2f + Spacing.Hairline;
        var bottom = panel.Size.Y - statusAt - lines[1].Size.Y / 2f - Spacing.Hairline;
        var size = full ? CardSize : new Vector2(MathF.Min(CardSize.X, (across - 3f * Spacing.Small) / 4f), MathF.Min(CardSize.Y, bottom - top));
        for (var i = 0; i < cards.Length; i++) LayCard(cards[i], i + 1, size);
        if (full) UiLayout.Spread(Centre, new Vector2(0f, 40f), across, cards);
        else UiLayout.Row(Top, new Vector2(0f, (top + bottom) / 2f), Spacing.Small, cards);
    }

    /// <summary>The card's title, its items two a row and the watch button, sized to the card.</summary>
    private static void LayCard(Button card, int number, Vector2 size)
    {
        var rect = card.GetComponent<UiRect>()!;
        rect.Size = size;
        var k = size.Y / CardSize.Y;
        // the title and the watch button give way less than the items between them
        var (kTitle, kWatch) = (MathF.Max(k, 0.7f), MathF.Max(k, 0.85f));
        var at = card.SceneObject;
        var title = at.FindChild("Number")!.GetComponent<UiRect>()!;
        title.Size = new Vector2(size.X - 20f, 70f);
        UiLayout.Pin(title, Top, new Vector2(0f, 60f * kTitle));
        var watch = at.FindChild("Watch")!.GetComponent<UiRect>()!;
        watch.Size = new Vector2(MathF.Min(260f, size.X - 20f), 96f * kWatch);
        UiLayout.Pin(watch, Bottom, new Vector2(0f, 70f * kTitle));

        // the items' band at full size runs from 110 to 360; here from under the title to over the button
        var bandTop = 60f * kTitle + 35f + 15f * k;
        var bandBottom = size.Y - 70f * kTitle - watch.Size.Y / 2f - 15f * k;
        var kItems = MathF.Min(k, (bandBottom - bandTop) / 250f);
        for (var i = 0; i < number; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * (number == 1 ? 0f : 70f * kItems);
            var y = bandTop + (170f + (i / 2) * 130f + (number <= 2 ? 60f : 0f) - 110f) * kItems;
            var item = at.FindChild("Item_" + (i + 1))!.GetComponent<UiRect>()!;
            item.Size = new Vector2(120f * kItems, 120f * kItems);
            UiLayout.Pin(item, Top, new Vector2(x, y));
        }
    }
}
