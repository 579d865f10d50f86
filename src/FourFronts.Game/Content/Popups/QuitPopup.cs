using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>The quit screen's layout: a question, yes and no.</summary>
public static class QuitPopup
{
    private static readonly Vector2 Answer = new(300f, 110f);

    public static Screen_Quit Build(SceneObject canvas)
    {
        var root = Backdrop(canvas, "Screen_Quit");
        var panel = Panel(root, "QUIT", new Vector2(860f, 480f));
        Label(panel, "Question", "LEAVE THE GAME?\nYOUR PROGRESS IS SAVED.", TextStyle.Body, Centre, new Vector2(0f, -40f), new Vector2(740f, 150f));
        var quit = root.AddComponent<Screen_Quit>();
        UiLayout.Row(Centre, new Vector2(0f, 130f), Spacing.Loose,
            quit.buYes = TextButton(panel, "Yes", "Ui_Button_Red", Answer, "QUIT"),
            quit.buNo = TextButton(panel, "No", "Ui_Button_Green", Answer, "STAY"));
        // From the keys the question starts on STAY: two Enters must not end the game.
        quit.buNo.FocusFirst = true;
        root.SetActive(false);
        return quit;
    }
}
