using FourFronts.Game.Frontend;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Gameplay.Commands;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Services.Shop;

/// <summary>
/// The in-level tower shop: when the gold does not cover a tower or an upgrade, the
/// build slot offers the same purchase here for gems.
/// </summary>
public sealed class Screen_Shop : PopUp
{
    /// <summary>Tower kind to build (build offer).</summary>
    public SoldierData? m_SoldierData;

    /// <summary>The empty build spot chosen by the player (build offer).</summary>
    public SceneObject? m_objPlayerPos;

    /// <summary>The tower to upgrade (upgrade offer).</summary>
    public ThePlayer? m_ThePlayer;

    public Text? m_txtContent_1;
    public Text? m_txtContent_2;
    public Text? m_txtButGem;
    public Text? m_txtBack;

    /// <summary>True for an upgrade offer, false for a build offer.</summary>
    public bool bIsUpdate;

    /// <summary>The buy button; its label shows the gem price.</summary>
    public Button buBuy = null!;

    private Action? _buy;

    protected override void Start()
    {
        base.Start();
        _buy ??= () => SetButton(buBuy);
        buBuy.OnClick.AddListener(_buy);
    }

    /// <summary>Writes the gem price of the current offer on the buy button.</summary>
    public void Init()
    {
        m_txtButGem ??= buBuy.GetComponentInChildren<Text>();
        m_txtButGem?.Value = TowerInfoText.Number(GemPrice());
    }

    public override void SetButton(Button _bu)
    {
        base.SetButton(_bu);
        if (_bu == buBuy) Buy();
    }

    /// <summary>Pays the offer in gems; with too few gems nothing is bought.</summary>
    public void Buy()
    {
        if (bIsUpdate) BuyUpgrade();
        else BuyTower();
    }

    /// <summary>The gems the current offer costs.</summary>
    public int GemPrice()
    {
        if (bIsUpdate) return m_ThePlayer is null ? 0 : m_ThePlayer.m_SoldierData.GetPriceGemToUpdate(m_ThePlayer.eLevel);
        return m_SoldierData?.GetPriceGemToBuild() ?? 0;
    }

    private void BuyTower()
    {
        var gameplay = Main_Gameplay.Instance;
        if (m_SoldierData is not null && m_objPlayerPos is not null && !m_objPlayerPos.IsDestroyed && gameplay is not null
            && TheDataManager.THE_PLAYER_DATA.iPlayerGem >= m_SoldierData.GetPriceGemToBuild())
        {
            PlayerCommands.Issue(PlayerCommand.Build(gameplay.Spots.NumberOf(m_objPlayerPos.Transform.Position.XY()), m_SoldierData.eKindOfPlayer, withGems: true));
        }

        TheEventManager.PostEvent_UpdateBoard();
    }

    private void BuyUpgrade()
    {
        var tower = m_ThePlayer;
        var gameplay = Main_Gameplay.Instance;
        if (tower is null || gameplay is null || tower.eLevel >= LEVEL.level_7) return;
        if (TheDataManager.THE_PLAYER_DATA.iPlayerGem >= tower.m_SoldierData.GetPriceGemToUpdate(tower.eLevel))
            PlayerCommands.Issue(PlayerCommand.Upgrade(gameplay.Spots.NumberOf(tower.POS), withGems: true));
        TheEventManager.PostEvent_UpdateBoard();
    }

    /// <summary>The build command paid in gems: false when the gems do not cover it.</summary>
    public static bool BuildForGems(SoldierData data, SceneObject spot)
    {
        var player = TheDataManager.THE_PLAYER_DATA;
        var price = data.GetPriceGemToBuild();
        if (spot.IsDestroyed || player.iPlayerGem < price) return false;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        player.iPlayerGem -= price;
        TrackOfBuildingPlayer.Build(data, spot);
        TrackOfBuildingPlayer.Instance?.Hide();
        TheUIManager.Instance?.HidePopup(TheUIManager.SCREEN.call_shop);
        TheEventManager.PostEvent_UpdateBoard();
        return true;
    }

    /// <summary>The upgrade command paid in gems: false at the top level or when the gems do not cover it.</summary>
    public static bool UpgradeForGems(ThePlayer tower)
    {
        if (tower.eLevel >= LEVEL.level_7) return false;
        var player = TheDataManager.THE_PLAYER_DATA;
        var price = tower.m_SoldierData.GetPriceGemToUpdate(tower.eLevel);
        if (player.iPlayerGem < price) return false;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.properties_level_up);
        player.iPlayerGem -= price;
        tower.eLevel++;
        tower.LevelUp();
        if (tower.eLevel == LEVEL.level_7) TrackOfBuildingPlayer.Instance?.GreyUpgradeButton();
        TheUIManager.Instance?.HidePopup(TheUIManager.SCREEN.call_shop);
        TheEventManager.PostEvent_UpdateBoard();
        return true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Closing the shop during a level also closes the build slot's menu.
        TrackOfBuildingPlayer.Instance?.Hide();
    }
}
