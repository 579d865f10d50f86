using FourFronts.Game.Frontend;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Gameplay.Commands;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Services.Shop;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Towers.BuildSlot;

/// <summary>What the menus' buttons trade for gold: a tower on a spot, a level more, a refund.</summary>
public sealed partial class TrackOfBuildingPlayer
{
    /// <summary>A buy button: build the kind on the chosen slot, or open the tower shop when gold is short.</summary>
    public void BuyTower(ConfigBuy _config)
    {
        var slot = objPlayerPosWasChoose;
        var level = ThePrefabLevel.Instance;
        var gameplay = Main_Gameplay.Instance;
        if (slot is null || level is null || gameplay is null) return;
        var data = _config.m_SoldierData;
        if (level.m_iCurrentCoin < data.iPriceCoin_ToBuild)
        {
            OfferInShop(shop =>
            {
                shop.bIsUpdate = false;
                shop.m_SoldierData = data;
                shop.m_objPlayerPos = slot;
            });
            return;
        }

        PlayerCommands.Issue(PlayerCommand.Build(gameplay.Spots.NumberOf(slot.Transform.Position.XY()), data.eKindOfPlayer));
        Hide(POPUP_BUILDING_PLAYER);
        m_objCircle.SetActive(false);
    }

    /// <summary>The build command paid in gold: false when the gold does not cover it.</summary>
    public static bool BuildForGold(SoldierData data, ThePlayerPos spot)
    {
        var level = ThePrefabLevel.Instance;
        if (level is null || level.m_iCurrentCoin < data.iPriceCoin_ToBuild) return false;
        level.m_iCurrentCoin -= data.iPriceCoin_ToBuild;
        TheEventManager.PostEvent_UpdateBoard();
        var tower = Build(data, spot.SceneObject);
        if (tower is not null) LevelStatistics.Instance?.Built(tower, data.iPriceCoin_ToBuild);
        if (Instance is { } track && track.objPlayerPosWasChoose == spot.SceneObject)
        {
            track.Hide(track.POPUP_BUILDING_PLAYER);
            track.m_objCircle.SetActive(false);
        }

        return true;
    }

    /// <summary>Creates the kind's tower where <paramref name="_slot"/> stands and removes the slot; returns the tower.</summary>
    public static ThePlayer? Build(SoldierData _data, SceneObject _slot)
    {
        var kind = KindTable.Instance?.Tower(_data.eKindOfPlayer)
            ?? throw new InvalidOperationException($"the scene has no tower kind {_data.eKindOfPlayer}");
        var made = SceneObject.Instantiate(kind.objPrefab, _slot.Transform.Position, 0f);
        EffectCamera.Shake(0.005f);
        Destroy(_slot);
        var tower = made.GetComponent<ThePlayer>();
        // bought with gems, it cost no gold, but it still has its line in the statistics
        if (tower is not null) LevelStatistics.Instance?.Built(tower, 0);
        return tower;
    }

    /// <summary>The upgrade button: one level up for gold, or the tower shop when gold is short.</summary>
    public void LevelUp()
    {
        var tower = m_ThePlayer;
        var level = ThePrefabLevel.Instance;
        var gameplay = Main_Gameplay.Instance;
        if (tower is null || level is null || gameplay is null) return;
        if (tower.eLevel <= LEVEL.level_6)
        {
            var price = tower.m_SoldierData.GetPriceToUpgrade(tower.eLevel);
            if (level.m_iCurrentCoin < price)
            {
                OfferInShop(shop =>
                {
                    shop.bIsUpdate = true;
                    shop.m_ThePlayer = tower;
                });
                TheEventManager.PostEvent_UpdateBoard();
            }
            else
            {
                PlayerCommands.Issue(PlayerCommand.Upgrade(gameplay.Spots.NumberOf(tower.POS)));
            }
        }

        if (m_ThePlayer is not null) ShowInfo(m_ThePlayer);
    }

    /// <summary>The upgrade command paid in gold: false at the top level or when the gold does not cover it.</summary>
    public static bool UpgradeForGold(ThePlayer tower)
    {
        var level = ThePrefabLevel.Instance;
        if (level is null || tower.eLevel > LEVEL.level_6) return false;
        var price = tower.m_SoldierData.GetPriceToUpgrade(tower.eLevel);
        if (level.m_iCurrentCoin < price) return false;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.properties_level_up);
        level.m_iCurrentCoin -= price;
        LevelStatistics.Instance?.Upgraded(tower, price);
        TheEventManager.PostEvent_UpdateBoard();
        tower.eLevel++;
        tower.LevelUp();
        if (Instance is { m_ThePlayer: { } shown } track && shown == tower) track.ShowInfo(tower);
        return true;
    }

    /// <summary>The sale button: refund, an empty slot where the tower stood, smoke.</summary>
    public void Sell()
    {
        var tower = m_ThePlayer;
        var gameplay = Main_Gameplay.Instance;
        if (tower is null || gameplay is null) return;
        PlayerCommands.Issue(PlayerCommand.Sell(gameplay.Spots.NumberOf(tower.POS)));
        Hide();
    }

    /// <summary>The sale command: the refund, an empty slot where the tower stood, smoke.</summary>
    public static bool SellTower(ThePlayer tower)
    {
        var level = ThePrefabLevel.Instance;
        var track = Instance;
        if (level is null || track is null) return false;
        var refund = tower.m_SoldierData.GetPriceToSell(tower.eLevel);
        level.m_iCurrentCoin += refund;
        LevelStatistics.Instance?.Sold(tower, refund);
        TheEventManager.PostEvent_UpdateBoard();

        var position = tower.m_tranThis.Position;
        var spot = SceneObject.Instantiate(track.m_prefabPlayerPos, position, 0f);
        Destroy(tower.SceneObject);
        track.RememberSale(tower, spot, refund);

        track._smock = ObjectPolling.Instance?.GetPool(POOL.eff_smock_of_build_soldier).GetObj();
        if (track._smock is not null)
        {
            track._smock.Transform.Position = position;
            track._smock.SetActive(true);
        }

        TheSoundManager.PlaySound(TheSoundManager.SOUND.properties_sell);
        if (track.m_ThePlayer == tower) track.Hide();
        return true;
    }

    private static void OfferInShop(Action<Screen_Shop> prepare)
    {
        var manager = TheUIManager.Instance;
        if (manager?.GetPoup(TheUIManager.SCREEN.call_shop) is not Screen_Shop shop) return;
        prepare(shop);
        shop.Init();
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        manager.ShowPopup(TheUIManager.SCREEN.call_shop);
    }
}
