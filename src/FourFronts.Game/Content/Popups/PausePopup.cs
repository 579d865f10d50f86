/*
 * Lays out the pause popup between PopupShell.Create, which makes the panel and the Screen_Pause,
 * and PopupShell.Finish, which adds the close button and hides it all. Six equal buttons go into a
 * grid, and a larger resume button is pinned to the panel's lower edge.
 */
using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>The pause popup's layout: where to go in the top row, the switches and the tutorial below, resume at the foot.</summary>
public static class PausePopup
{
    public static readonly Vector2 PanelSize = new(1240f, 660f);
    private static readonly Vector2 RowButton = new(360f, 130f);

    public static PopUp Build(SceneObject parent)
    {
        var (pause, panel) = PopupShell.Create<Screen_Pause>(parent, TheUIManager.SCREEN.pause, "PAUSED", PanelSize);
        // Three 360 wide buttons take 1080 of the panel's 1240, so the two gaps and both side
        // margins share 160.
        UiLayout.Grid(Top, new Vector2(0f, 200f), new Vector2(Spacing.Tight, Spacing.Tight), 3,
            pause.m_buRestart = IconButton(panel, "Restart", "Ui_Button_Yellow", "Icon_Restart", RowButton, "REPLAY"),
            pause.m_buLevelSelection = IconButton(panel, "LevelSelection", "Ui_Button_Blue", "Icon_Map", RowButton, "LEVELS"),
            pause.m_buMenu = IconButton(panel, "Menu", "Ui_Button_Blue", "Icon_Home", RowButton, "WORLDS"),
            pause.m_buMusic = IconButton(panel, "Music", "Ui_Button_Green", "Icon_Music_On", RowButton, "MUSIC ON", 36f),
            pause.m_buSound = IconButton(panel, "Sound", "Ui_Button_Green", "Icon_Sound_On", RowButton, "SOUND ON", 36f),
            pause.m_buTutorial = IconButton(panel, "Tutorial", "Ui_Button_Yellow", "Icon_Tutorial", RowButton, "TUTORIAL"));
        // The positive offset puts the button under the panel, from 25 to 175 below its edge.
        pause.m_buResume = UiLayout.Pin(IconButton(panel, "Resume", "Ui_Button_Green", "Icon_Play", new Vector2(480f, 150f), "RESUME", 52f), Bottom, new Vector2(0f, 100f));
        return PopupShell.Finish(pause, panel);
    }
}
