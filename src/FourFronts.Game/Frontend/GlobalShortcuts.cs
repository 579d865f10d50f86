using FourFronts.Game.Frontend.Keyboard;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Frontend;

/// <summary>
/// The keys that work on every screen: F1 opens (or closes) the keys panel, F3 switches
/// the frame-rate label, and Pause (P, the pad's Start) pauses a running level or resumes it
/// from the pause popup. Each goes through the same button or setting the mouse would use.
/// </summary>
public sealed class GlobalShortcuts : Component
{
    protected override void Update()
    {
        if (TheUIManager.Instance is not { } ui) return;
        if (Input.TakeAction(GameAction.KeysPanel)) ToggleKeysPanel(ui);
        if (Input.TakeAction(GameAction.FrameRate))
        {
            var settings = PlayerSettings.Current;
            settings.ShowFps = !settings.ShowFps;
        }

        if (Input.TakeAction(GameAction.Pause)) LevelPause.Toggle();
    }

    private static void ToggleKeysPanel(TheUIManager ui)
    {
        if (ui.GetPoup(TheUIManager.SCREEN.keys) is { IS_SHOWING: true } panel) panel.buClose?.Click();
        else ui.ShowPopup(TheUIManager.SCREEN.keys);
    }
}
