using FourFronts.Game.Frontend;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// Keyboard extras of a level: Space presses start / halt, F fast-forward, Esc closes the
/// popup in front (as its close button would), else the build or tower menu, or, with
/// nothing open, opens the pause menu.
/// Each key goes through the very button the mouse would press.
/// </summary>
public sealed class GameStatusShortcuts : Component
{
    protected override void Update()
    {
        var status = TheGameStatus.Instance;
        if (status is null) return;
        var ui = TheUIManager.Instance;
        var popupInTheWay = ui?.isShowing == true;
        if (Input.GetKeyDown(Key.Escape))
        {
            if (popupInTheWay) CloseFrontPopup(ui!);
            else if (!TowerShortcuts.CloseTowerMenus()) status.m_buPause?.Click();
            return;
        }

        if (popupInTheWay) return;
        if (Input.GetKeyDown(Key.Space)) status.m_buStartGame?.Click();
        else if (Input.GetKeyDown(Key.F)) status.m_buFastSpeed?.Click();
    }

    /// <summary>The showing popup drawn last is the one in front.</summary>
    private static void CloseFrontPopup(TheUIManager ui)
    {
        PopUp? front = null;
        foreach (var popup in ui.LIST_POP_UP)
        {
            if (!popup.isShowing) continue;
            if (front is null || popup.SceneObject.SiblingIndex > front.SceneObject.SiblingIndex) front = popup;
        }

        if (front is null) return;
        if (front.buClose is { } close) close.Click();
        else ui.HidePopup(front.ePopup);
    }
}
