using FourFronts.Game.Frontend;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// Keyboard extras of the build and tower menus: 1–6 press the buy button of a tower kind
/// while a build spot is selected, U and S the upgrade and sale buttons while a tower is.
/// Going through the buttons keeps gold, the tower shop, sounds and notices exactly as
/// with the mouse; with no menu open, or a popup in front, the keys do nothing.
/// </summary>
public sealed class TowerShortcuts : Component
{
    /// <summary>The build actions (the number keys unless rebound) in the order of the tower kinds.</summary>
    private static readonly GameAction[] BuildKeys =
        [GameAction.Build1, GameAction.Build2, GameAction.Build3, GameAction.Build4, GameAction.Build5, GameAction.Build6];

    protected override void Update()
    {
        var track = TrackOfBuildingPlayer.Instance;
        if (track is null || TheUIManager.Instance?.isShowing == true) return;

        if (track.objPlayerPosWasChoose is not null && TrackOfBuildingPlayer.IsShowing(track.POPUP_BUILDING_PLAYER))
        {
            for (var i = 0; i < BuildKeys.Length; i++)
            {
                if (!Input.TakeAction(BuildKeys[i])) continue;
                BuyButton(track, (KIND_OF_PLAYER)i)?.Click();
                return;
            }
        }

        if (track.m_ThePlayer is not null && TrackOfBuildingPlayer.IsShowing(track.POPUP_PROPERTIES))
        {
            if (Input.TakeAction(GameAction.Upgrade)) track.buUpgradePlayer.Click();
            else if (Input.TakeAction(GameAction.Sell)) track.buSellPlayer.Click();
        }
    }

    /// <summary>
    /// Closes the build or tower menu as a tap beside it would; false when neither is open,
    /// so that Esc can fall through to the pause menu.
    /// </summary>
    public static bool CloseTowerMenus()
    {
        var track = TrackOfBuildingPlayer.Instance;
        if (track is null) return false;
        if (!TrackOfBuildingPlayer.IsShowing(track.POPUP_BUILDING_PLAYER) && !TrackOfBuildingPlayer.IsShowing(track.POPUP_PROPERTIES)) return false;
        track.Hide();
        return true;
    }

    internal static Button? BuyButton(TrackOfBuildingPlayer track, KIND_OF_PLAYER kind)
    {
        var buttons = track.LIST_BUTTON_BUY_PLAYER;
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].eKindOfPlayer == kind) return buttons[i].buBuy;
        return null;
    }
}
