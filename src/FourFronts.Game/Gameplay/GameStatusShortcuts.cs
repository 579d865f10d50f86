using FourFronts.Game.Frontend;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// Keyboard extras of a level: Space presses start / halt, F fast-forward. Esc, when no
/// popup is in front (the screen manager's key handling sees to those), closes the build or
/// tower menu, else opens the pause menu. Each key goes through the very button the mouse
/// would press.
/// </summary>
public sealed class GameStatusShortcuts : Component, ISceneKeys
{
    protected override void OnEnable() => FrontKeys.Scene = this;

    protected override void OnDisable()
    {
        if (FrontKeys.Scene == this) FrontKeys.Scene = null;
    }

    protected override void Update()
    {
        var status = TheGameStatus.Instance;
        if (status is null || TheUIManager.Instance?.isShowing == true) return;
        if (Input.GetKeyDown(Key.Space)) status.m_buStartGame?.Click();
        else if (Input.GetKeyDown(Key.F)) status.m_buFastSpeed?.Click();
    }

    public void PressEscape()
    {
        if (TheGameStatus.Instance is not { } status) return;
        if (!TowerShortcuts.CloseTowerMenus()) status.m_buPause?.Click();
    }

    public void PressEnter()
    {
    }
}
