using FourFronts.Game.Gameplay;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Frontend;

/// <summary>
/// The keys that work on every screen: F1 opens (or closes) the keys panel, F3 switches
/// the frame-rate label, and P pauses a running level or resumes it from the pause
/// popup. Each goes through the same button or setting the mouse would use.
/// </summary>
public sealed class GlobalShortcuts : Component
{
    protected override void Update()
    {
        if (TheUIManager.Instance is not { } ui) return;
        if (Input.GetKeyDown(Key.F1)) ToggleKeysPanel(ui);
        if (Input.GetKeyDown(Key.F3))
        {
            var settings = PlayerSettings.Current;
            settings.ShowFps = !settings.ShowFps;
        }

        if (Input.GetKeyDown(Key.P)) PauseOrResume(ui);
    }

    private static void ToggleKeysPanel(TheUIManager ui)
    {
        if (ui.GetPoup(TheUIManager.SCREEN.keys) is { IS_SHOWING: true } panel) panel.buClose?.Click();
        else ui.ShowPopup(TheUIManager.SCREEN.keys);
    }

    /// <summary>P in a level: with nothing in the way it presses the pause button; in front of the pause popup it resumes.</summary>
    private static void PauseOrResume(TheUIManager ui)
    {
        if (TheGameStatus.Instance is not { } status) return;
        if (ui.GetPoup(TheUIManager.SCREEN.pause) is { IS_SHOWING: true } pause)
        {
            if (FrontKeys.FrontPopup(ui) == pause) pause.buClose?.Click();
            return;
        }

        if (!ui.isShowing) status.m_buPause?.Click();
    }
}
