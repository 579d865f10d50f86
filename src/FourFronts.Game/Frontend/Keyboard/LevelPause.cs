using FourFronts.Game.Gameplay;

namespace FourFronts.Game.Frontend.Keyboard;

/// <summary>
/// The one way a level pauses, whoever asks: the pause key or pad button, Back with nothing
/// open, and the window losing focus. An open build or tower menu closes first, and a
/// finished level (its victory or defeat on screen) is never paused.
/// </summary>
public static class LevelPause
{
    /// <summary>Pauses a running level, or resumes it when the pause popup is in front.</summary>
    public static void Toggle()
    {
        if (TheUIManager.Instance is not { } ui || TheGameStatus.Instance is null) return;
        if (ui.GetPoup(TheUIManager.SCREEN.pause) is { IS_SHOWING: true } pause)
        {
            if (FrontKeys.FrontPopup(ui) == pause) pause.buClose?.Click();
            return;
        }

        if (!ui.isShowing) Pause();
    }

    /// <summary>Shows the pause popup, as the pause button does, unless it is up already or the level is over.</summary>
    public static void Pause()
    {
        if (TheUIManager.Instance is not { } ui || TheGameStatus.Instance is not { } status) return;
        if (ui.GetPoup(TheUIManager.SCREEN.pause) is { IS_SHOWING: true }) return;
        if (status.m_eGamestatus is TheGameStatus.GAME_STATUS.Winning or TheGameStatus.GAME_STATUS.Losing) return;
        TowerShortcuts.CloseTowerMenus();
        if (status.m_buPause is { IsActiveAndEnabled: true, Interactable: true } button) button.Click();
        else ui.ShowPopup(TheUIManager.SCREEN.pause);
    }
}
