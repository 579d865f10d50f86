using FourFronts.Game.Frontend;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Content.Popups;

/// <summary>
/// Every popup of the screen manager, one builder a line, in the order of its popup list:
/// where two popups carry the same kind, the earlier one is taken first. A new popup is
/// one more line here.
/// </summary>
public static class PopupCatalog
{
    private static readonly Func<SceneObject, PopUp>[] Builders =
    [
        ItemShopPopup.Build,
        TowerShopPopup.BuildShop,
        TowerShopPopup.BuildNote,
        RewardedVideoPopup.Build,
        DailyGiftPopup.Build,
        SuccessOverlay.Build,
        WinPopup.Build,
        LosePopup.Build,
        PausePopup.Build,
        SettingPopup.Build,
        TutorialPopup.Build,
        RateUsPopup.Build,
        AboutUsPopup.Build,
        KeysPopup.Build,
    ];

    /// <summary>Builds every popup under the manager's object and returns them in list order.</summary>
    public static List<PopUp> BuildAll(SceneObject manager)
    {
        var popups = new List<PopUp>(Builders.Length);
        foreach (var build in Builders)
        {
            var popup = build(manager);
            UiKit.Legibility.Apply(popup.SceneObject);
            popups.Add(popup);
        }

        return popups;
    }
}
