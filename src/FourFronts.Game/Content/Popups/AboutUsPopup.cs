/*
 * Builds the about popup once and leaves the placing of its upper blocks to a handler that can run
 * again for another amount of room. Build has PopupShell create the screen and panel, fills the
 * panel, hands Arrange to the panel's PanelFit, then lets PopupShell.Finish add the close button
 * and hide the popup. Arrange picks between two fixed layouts by the height of the room alone.
 */
using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>
/// The about screen: logo, support address, more games, and the reset of all progress. Where
/// a large interface size leaves no room for it standing tall, the logo moves beside the
/// address and the panel grows wide instead.
/// </summary>
public static class AboutUsPopup
{
    public static readonly Vector2 TallSize = new(1200f, 840f);

    public static readonly Vector2 WideSize = new(1200f, 540f);

    private static readonly Vector2 FootButton = new(460f, 130f);

    public static PopUp Build(SceneObject parent)
    {
        var (about, panel) = PopupShell.Create<Screen_AboutUs>(parent, TheUIManager.SCREEN.about_us, "ABOUT", TallSize);
        about.imaLogo = Decoration(panel, "Logo", "Logo", new Vector2(450f, 200f));
        var contact = Label(panel, "Contact", "Questions, ideas or a bug? Write to us:", TextStyle.Body, new Vector2(1000f, 60f));
        about.txtEmail = Label(panel, "Email", "", TextStyle.Heading, new Vector2(1000f, 70f));
        about.txtEmail.Color = Gold;
        // Arrange never resizes the credits, so this size has to fit both layouts; both are 1200
        // wide, which leaves 120 on each side of 960.
        var credits = Label(panel, "Credits", "Fonts: Lilita One and Lato (SIL Open Font License), DejaVu Sans. All art, sound and music made for this game.",
            TextStyle.Caption, new Vector2(960f, 90f));
        about.buMoreGame = IconButton(panel, "MoreGame", "Ui_Button_Blue", "Icon_MoreGames", FootButton, "MORE GAMES");
        about.buReset = IconButton(panel, "Reset", "Ui_Button_Red", "Icon_Restart", FootButton, "RESET ALL", 40f);
        UiLayout.Row(Bottom, new Vector2(0f, -100f), Spacing.Wide, about.buMoreGame, about.buReset);
        // Arrange reads these blocks by position, so a change of order here must be made there as
        // well.
        var blocks = new Component[] { about.imaLogo, contact, about.txtEmail, credits };
        panel.GetComponent<PanelFit>()!.Arrange = room => Arrange(panel.GetComponent<UiRect>()!, room, blocks);
        return PopupShell.Finish(about, panel);
    }

    /// <summary>Tall, the blocks one under another; wide, the logo beside the address and the credits under both.</summary>
    private static void Arrange(UiRect panel, Vector2 room, Component[] blocks)
    {
        var (logo, contact, email, credits) = (blocks[0], blocks[1], blocks[2], blocks[3]);
        // A room exactly 840 high still gets the tall layout; anything lower gets the wide one,
        // 540 high. Each branch sets the panel and block sizes anew, so a switch in either
        // direction leaves nothing behind from the other layout.
        if (room.Y >= TallSize.Y)
        {
            panel.Size = TallSize;
            Size(logo, new Vector2(450f, 200f));
            Size(contact, new Vector2(1000f, 60f));
            Size(email, new Vector2(1000f, 70f));
            UiLayout.Pin(logo, Top, new Vector2(0f, 225f));
            UiLayout.Pin(contact, Top, new Vector2(0f, 370f));
            UiLayout.Pin(email, Top, new Vector2(0f, 436f));
            UiLayout.Pin(credits, Top, new Vector2(0f, 535f));
            return;
        }

        panel.Size = WideSize;
        const float logoWidth = 360f;
        // What remains of the 1200 after both margins, the 360 wide logo and the gap between logo
        // and text.
        var textWidth = WideSize.X - 2f * Spacing.PanelMargin - logoWidth - Spacing.Snug;
        Size(logo, new Vector2(logoWidth, 160f));
        Size(contact, new Vector2(textWidth, 60f));
        Size(email, new Vector2(textWidth, 70f));
        UiLayout.Pin(logo, TopLeft, new Vector2(Spacing.PanelMargin + logoWidth / 2f, 175f));
        // Offsets place a block's middle, so half the text width is added to the column's left
        // edge.
        var textMiddle = Spacing.PanelMargin + logoWidth + Spacing.Snug + textWidth / 2f;
        UiLayout.Pin(contact, TopLeft, new Vector2(textMiddle, 135f));
        UiLayout.Pin(email, TopLeft, new Vector2(textMiddle, 205f));
        UiLayout.Pin(credits, Top, new Vector2(0f, 315f));
    }

    private static void Size(Component block, Vector2 size) => block.GetComponent<UiRect>()!.Size = size;
}
