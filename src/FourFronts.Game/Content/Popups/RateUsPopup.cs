/*
 * Builds the rating prompt between PopupShell.Create and PopupShell.Finish, storing the question
 * label and both answers in Sceen_RateUS; Finish adds a close button as a third way out.
 */
using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>The rating prompt: a question and two answers.</summary>
public static class RateUsPopup
{
    private static readonly Vector2 Answer = new(400f, 130f);

    public static PopUp Build(SceneObject parent)
    {
        var (rate, panel) = PopupShell.Create<Sceen_RateUS>(parent, TheUIManager.SCREEN.rate_us, "RATE US", new Vector2(1100f, 600f));
        Decoration(panel, "Heart", "Icon_Like", Top, new Vector2(0f, 160f), new Vector2(110f, 110f), Platform.Drawing.Colour.White);
        rate.txtContent = Label(panel, "Question", "Enjoying this game?", TextStyle.Heading, Centre, Vector2.Zero, new Vector2(960f, 130f));
        // The negative offset lifts the row into the panel: 130 high around 110, the answers cover
        // 45 to 175 above its lower edge.
        UiLayout.Row(Bottom, new Vector2(0f, -110f), Spacing.Loose,
            rate.buYes = IconButton(panel, "Yes", "Ui_Button_Green", "Icon_Check", Answer, "YES"),
            rate.buNot = TextButton(panel, "Not", "Ui_Button_Red", Answer, "NO REALLY"));
        return PopupShell.Finish(rate, panel);
    }
}
