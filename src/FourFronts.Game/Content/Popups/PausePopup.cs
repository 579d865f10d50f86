/*
 * Lays out the pause popup: PopupShell.Create supplies the panel and the Screen_Pause component,
 * each button built here goes into a field of that component, and PopupShell.Finish adds the close
 * button and hides it all. No click is handled here.
 */
using System.Numerics;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>The pause popup's layout: where to go in the top row, the switches and the tutorial below, resume at the foot.</summary>
public static class PausePopup
{
    public static readonly Vector2 PanelSize = new(1240f, 660f);
    /// <summary>
    /// Size shared by the six buttons of the two rows. Columns 390 apart leave 30 between buttons,
    /// as do rows 160 apart, and the outer edges at 570 stay inside the panel's half width of 620;
    /// a larger size needs new offsets.
    /// </summary>
    private static readonly Vector2 RowButton = new(360f, 130f);

    public static PopUp Build(SceneObject parent)
    {
        var (pause, panel) = PopupShell.Create<Screen_Pause>(parent, TheUIManager.SCREEN.pause, "PAUSED", PanelSize);
        pause.m_buRestart = IconButton(panel, "Restart", "Ui_Button_Yellow", "Icon_Restart", Top, new Vector2(-390f, 200f), RowButton, "REPLAY");
        pause.m_buLevelSelection = IconButton(panel, "LevelSelection", "Ui_Button_Blue", "Icon_Map", Top, new Vector2(0f, 200f), RowButton, "LEVELS");
        pause.m_buMenu = IconButton(panel, "Menu", "Ui_Button_Blue", "Icon_Home", Top, new Vector2(390f, 200f), RowButton, "WORLDS");
        pause.m_buMusic = IconButton(panel, "Music", "Ui_Button_Green", "Icon_Music_On", Top, new Vector2(-390f, 360f), RowButton, "MUSIC ON", 36f);
        pause.m_buSound = IconButton(panel, "Sound", "Ui_Button_Green", "Icon_Sound_On", Top, new Vector2(0f, 360f), RowButton, "SOUND ON", 36f);
        pause.m_buTutorial = IconButton(panel, "Tutorial", "Ui_Button_Yellow", "Icon_Tutorial", Top, new Vector2(390f, 360f), RowButton, "TUTORIAL");
        pause.m_buResume = IconButton(panel, "Resume", "Ui_Button_Green", "Icon_Play", Bottom, new Vector2(0f, -100f), new Vector2(480f, 150f), "RESUME", 52f);
        return PopupShell.Finish(pause, panel);
    }
}
