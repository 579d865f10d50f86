using FourFronts.Game.Frontend;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// Keyboard and pad extras of a level: Start-or-halt (Space, the pad's X), fast-forward
/// (F, the right shoulder) and back to normal speed (the left shoulder), the next-wave card
/// (N) and the four support items (Q, W, E, R). Back, when no popup is in front (the screen
/// manager's key handling sees to those), closes the build or tower menu, else pauses. Each
/// goes through the very button the mouse would press.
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
        if (Input.TakeAction(GameAction.StartOrHalt)) status.m_buStartGame?.Click();
        else if (Input.TakeAction(GameAction.FastForward)) status.m_buFastSpeed?.Click();
        else if (Input.TakeAction(GameAction.NormalSpeed) && (int)Model.TheDataManager.TIME_SCALE > 1) status.m_buFastSpeed?.Click();
        else if (Input.TakeAction(GameAction.WaveCard)) Towers.Hud.NextWaveCard.Instance?.Toggle();
        else UseSupportKeys();
    }

    /// <summary>The support item keys press the item's own button, opening the item panel first as a tap would.</summary>
    private static void UseSupportKeys()
    {
        for (var i = 0; i < SupportActions.Length; i++)
        {
            if (!Input.TakeAction(SupportActions[i])) continue;
            var hud = Towers.Hud.TheUiGameplay.Instance;
            var skills = Towers.Skills.TheSkillManager.Instance;
            if (hud is null || skills is null || i >= skills.LIST_UI_SUPPORT.Count) return;
            if (!hud.TRACK_SUPPORTER.ActiveSelf && hud.buCallSupporter.SceneObject.ActiveInHierarchy) hud.buCallSupporter.Click();
            skills.LIST_UI_SUPPORT[i].buSupporter.Click();
            return;
        }
    }

    private static readonly GameAction[] SupportActions = [GameAction.Support1, GameAction.Support2, GameAction.Support3, GameAction.Support4];

    public void PressEscape()
    {
        if (!TowerShortcuts.CloseTowerMenus()) Frontend.Keyboard.LevelPause.Pause();
    }

    /// <summary>Confirm with nothing in front opens the selected spot's or tower's menu.</summary>
    public void PressEnter() => GetComponent<BuildSpotCursor>()?.ConfirmSelection();
}
