/*
 * Shows one shop entry and carries out its purchase. Each time the entry is enabled it looks up
 * its item's record in the data store, draws the texts and subscribes to board updates; disabling
 * it ends the subscription. A purchase changes the shared player data, saves it and posts a board
 * update, which also redraws the other entries on show.
 */
using System.Globalization;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Analytics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Services.Shop;

/// <summary>
/// One entry of the item shop: a pack of one support item for gems. The stock line reads
/// "stock+pack" (2+5) and redraws on every board update while the entry shows.
/// </summary>
public sealed class TrackItemInShop : Component
{
    /// <summary>
    /// Until a record is found, only its eSupport matters: it is the key for the lookup.
    /// </summary>
    public ItemInShopData m_ItemInShop = new();
    public Button buBuy = null!;
    public Text? txtName;
    public Text? txtValueToAdd;
    public Text? txtGemPrice;

    private TheEventManager.GameEvent? _showText;
    private Action? _buy;

    protected override void Start()
    {
        ShowText();
        // Hooked up here and not in OnEnable, which runs again with each showing and would add the
        // listener again.
        _buy ??= ButtonBuy;
        buBuy.OnClick.AddListener(_buy);
    }

    protected override void OnEnable()
    {
        TakeRecordFromContent();
        ShowText();
        _showText ??= ShowText;
        TheEventManager.OnUpdateBoard += _showText;
    }

    protected override void OnDisable() => TheEventManager.OnUpdateBoard -= _showText;

    /// <summary>The shop's records load with the save store, after the entry is built: the entry takes its item's record then.</summary>
    private void TakeRecordFromContent()
    {
        // With no store or no matching record the entry keeps the record it has.
        if (TheDataManager.Instance is not { } store) return;
        foreach (var record in store.LIST_ITEM_IN_SHOP)
        {
            if (record.eSupport != m_ItemInShop.eSupport) continue;
            m_ItemInShop = record;
            return;
        }
    }

    public void ShowText()
    {
        var stock = TheDataManager.THE_PLAYER_DATA.GetSupporter(m_ItemInShop.eSupport);
        if (txtName is not null) txtName.Value = m_ItemInShop.strName;
        if (txtGemPrice is not null) txtGemPrice.Value = m_ItemInShop.iGemPrice.ToString(CultureInfo.InvariantCulture);
        if (txtValueToAdd is not null)
            txtValueToAdd.Value = stock.ToString(CultureInfo.InvariantCulture) + "+" + m_ItemInShop.iValueToAdd.ToString(CultureInfo.InvariantCulture);
    }

    public void ButtonBuy()
    {
        var player = TheDataManager.THE_PLAYER_DATA;
        var ui = TheUIManager.Instance;
        // A balance equal to the price is enough: 30 gems buy a 30-gem pack and leave 0.
        if (player.iPlayerGem < m_ItemInShop.iGemPrice)
        {
            NoteBox.Show(nameof(Screen_Note.NOTE.not_enought_gem));
            return;
        }

        // Payment and stock both change before the save, so the stored data holds the two
        // together. With 2 in stock and a pack of 5, the stock becomes 7.
        player.iPlayerGem -= m_ItemInShop.iGemPrice;
        player.SetSupporter(m_ItemInShop.eSupport, player.GetSupporter(m_ItemInShop.eSupport) + m_ItemInShop.iValueToAdd);
        TheDataManager.Instance?.SavePlayerData();
        TheEventManager.PostEvent_UpdateBoard();
        // Hidden first so that a second purchase in a row shows the popup anew.
        ui?.HidePopup(TheUIManager.SCREEN.success);
        ui?.ShowPopup(TheUIManager.SCREEN.success);
        ShowText();
        TheSoundManager.PlaySound(TheSoundManager.SOUND.coin);
        // Reported after the payment, so the event's context carries the balance that is left.
        TheAnalyticsManager.Instance?.PostEvent_BuyItemInShop(m_ItemInShop.eSupport.ToString());
    }
}
