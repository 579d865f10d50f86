using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Services.Gifts;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;
using TextStyle = FourFronts.Game.Content.UiKit.TextStyle;

namespace FourFronts.Game.Content.Popups;

/// <summary>The daily gift: three gift boxes on a panel, and the line that says what the chosen one held.</summary>
public static class DailyGiftPopup
{
    public static readonly Vector2 PanelSize = new(1320f, 720f);
    public static readonly Vector2 BoxSize = new(300f, 300f);

    public static Screen_DailyGift Build(SceneObject parent)
    {
        var root = Backdrop(parent, "Screen_DailyGift");
        var panel = Panel(root, "DAILY GIFT", PanelSize);
        var gift = root.AddComponent<Screen_DailyGift>();
        gift.ePopup = TheUIManager.SCREEN.daily_gift;
        gift.buClose = CloseButton(panel);
        Label(panel, "Hint", "A gift for today! Pick one box.", TextStyle.Body, Top, new Vector2(0f, 150f), new Vector2(1000f, 60f));
        UiLayout.Row(Centre, Vector2.Zero, Spacing.Apart,
            gift.M_bButton1 = Box(panel, 1, "Ui_GiftBox"),
            gift.M_bButton2 = Box(panel, 2, "Ui_GiftBox_Blue"),
            gift.M_bButton3 = Box(panel, 3, "Ui_GiftBox_Green"));

        var message = Picture(panel, "Message", "Ui_Panel_Dark", Bottom, new Vector2(0f, -100f), new Vector2(900f, 110f)).SceneObject;
        var line = Label(message, "Text", "", TextStyle.Heading, Centre, new Vector2(0f, -4f), new Vector2(860f, 100f));
        line.Color = Gold;
        gift.m_objMess = message;
        message.SetActive(false);

        root.SetActive(false);
        return gift;
    }

    /// <summary>
    /// A gift box: a plain button with the kit's tints but without its swell, because the
    /// popup scales the chosen box itself.
    /// </summary>
    private static Button Box(SceneObject panel, int number, string sprite)
    {
        var image = Picture(panel, "Box_" + number, sprite, Centre, Vector2.Zero, BoxSize);
        var button = image.SceneObject.AddComponent<Button>();
        button.NormalColour = RestTint;
        button.HoverColour = HoverTint;
        button.PressedColour = PressedTint;
        return button;
    }
}
