using FourFronts.Game.Frontend;
using FourFronts.Game.Services.Ads;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Gameplay.TheGameStatus;

namespace FourFronts.Game.Services.Shop;

/// <summary>
/// The item shop: support items for gems, and a video button while a video is ready.
/// During a level it holds the field still and gives the level back its state when the
/// last popup closes.
/// </summary>
public sealed class Screen_ItemShop : PopUp
{
    public Button? buRewarVideo;

    /// <summary>The panel holding the entries.</summary>
    public SceneObject? m_objBOOSTS;

    public GAME_STATUS m_CurrentGameStatus;

    public GAME_STATUS m_eCurrenGameStatus;

    /// <summary>The line that confirms the last purchase; empty until one is made while the shop is open.</summary>
    public Text? txtBought;

    /// <summary>Shows what the purchase just made bought and cost.</summary>
    public void ConfirmPurchase(string _text) => txtBought?.Value = _text;

    protected override void OnEnable()
    {
        base.OnEnable();
        SceneObject.SetAsLastSibling();
        if (Instance is { } status)
        {
            m_CurrentGameStatus = status.m_eGamestatus;
            // A won or lost level already stands still; calling it waiting would let this popup
            // freeze time, and the revive that follows (which waits on game time) would never come.
            if (status.m_eGamestatus is not (GAME_STATUS.Losing or GAME_STATUS.Winning))
            {
                status.m_eGamestatus = GAME_STATUS.WaittingUser;
                status.SetGameStatus();
            }
        }

        buRewarVideo?.SceneObject.SetActive(TheAdsManager.Instance?.isReadyRewardedVideoAd() ?? false);
        txtBought?.Value = "";
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (TheUIManager.Instance is { isShowing: true }) return;
        if (Instance is not { } status) return;
        status.m_eGamestatus = m_CurrentGameStatus;
        status.SetGameStatus();
    }
}
