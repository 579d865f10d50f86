using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Keyboard;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>The tutorial: one page picture at a time, with back and next beneath it.</summary>
public static class TutorialPopup
{
    public const int PageCount = 4;
    private static readonly Vector2 PageButton = new(320f, 120f);

    public static PopUp Build(SceneObject parent)
    {
        var (tutorial, panel) = PopupShell.Create<Screen_Tutorial>(parent, TheUIManager.SCREEN.tutorial, "HOW TO PLAY", new Vector2(1400f, 980f));
        tutorial.m_arrSpriteTutorial = new Sprite?[PageCount];
        for (var i = 0; i < PageCount; i++) tutorial.m_arrSpriteTutorial[i] = HudWidgets.Sprite("Tutorial_" + (i + 1));
        tutorial.m_imSprite = Decoration(panel, "Page", "Tutorial_1", Top, new Vector2(0f, 450f), new Vector2(1152f, 648f));
        // How to play from the keys or the pad, in the player's own bindings.
        var keys = Printed(Label(panel, "Keys", "", TextStyle.Caption, Top, new Vector2(0f, 798f), new Vector2(1300f, 44f)));
        keys.RaycastTarget = false;
        keys.SceneObject.AddComponent<KeysLine>();
        UiLayout.Row(Bottom, new Vector2(0f, -100f), Spacing.Sides,
            tutorial.buBackTutorial = TextButton(panel, "Back", "Ui_Button_Blue", PageButton, "BACK"),
            tutorial.buNextTutorial = TextButton(panel, "Next", "Ui_Button_Green", PageButton, "NEXT"));
        return PopupShell.Finish(tutorial, panel);
    }
}
