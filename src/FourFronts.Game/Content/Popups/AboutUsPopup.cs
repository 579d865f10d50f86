using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>The about screen: logo, support address, more games, and the reset of all progress.</summary>
public static class AboutUsPopup
{
    private static readonly Vector2 FootButton = new(460f, 130f);

    public static PopUp Build(SceneObject parent)
    {
        var (about, panel) = PopupShell.Create<Screen_AboutUs>(parent, TheUIManager.SCREEN.about_us, "ABOUT", new Vector2(1200f, 840f));
        about.imaLogo = Decoration(panel, "Logo", "Logo", Top, new Vector2(0f, 225f), new Vector2(450f, 200f));
        Label(panel, "Contact", "Questions, ideas or a bug? Write to us:", TextStyle.Body, Top, new Vector2(0f, 370f), new Vector2(1000f, 60f));
        about.txtEmail = Label(panel, "Email", "", TextStyle.Heading, Top, new Vector2(0f, 432f), new Vector2(1000f, 70f));
        about.txtEmail.Color = Gold;
        Label(panel, "Credits", "Fonts: Lilita One and Lato (SIL Open Font License), DejaVu Sans. All art, sound and music made for this game.", TextStyle.Caption,
            Top, new Vector2(0f, 535f), new Vector2(960f, 90f));
        UiLayout.Row(Bottom, new Vector2(0f, -100f), Spacing.Wide,
            about.buMoreGame = IconButton(panel, "MoreGame", "Ui_Button_Blue", "Icon_MoreGames", FootButton, "MORE GAMES"),
            about.buReset = IconButton(panel, "Reset", "Ui_Button_Red", "Icon_Restart", FootButton, "RESET ALL", 40f));
        return PopupShell.Finish(about, panel);
    }
}
