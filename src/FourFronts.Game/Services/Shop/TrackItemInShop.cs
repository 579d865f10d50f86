using System.Globalization;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Analytics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Services.Shop;

/// <summary>
/// One entry of the item shop: a pack of one support item for gems. It says what the item
/// does, how many the player has ("YOU HAVE 2") and what the button buys ("BUY 3" for the
/// price), redrawn on every board update while the entry shows; a purchase is confirmed
/// with what it bought and cost.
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

    /// <summary>What the item does, from the support settings.</summary>
    public Text? txtEffect;

    /// <summary>How many the player has.</summary>
    public Text? txtOwned;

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
        txtName?.Value = m_ItemInShop.strName;
        txtGemPrice?.Value = m_ItemInShop.iGemPrice.ToString(CultureInfo.InvariantCulture);
        txtValueToAdd?.Value = "BUY " + m_ItemInShop.iValueToAdd.ToString(CultureInfo.InvariantCulture);
        txtOwned?.Value = "YOU HAVE " + stock.ToString(CultureInfo.InvariantCulture);
        if (TheDataManager.Instance is { } store) txtEffect?.Value = SupportItemText.Effect(m_ItemInShop.eSupport, store.CONFIG_SUPPORT);
    }

    /// <summary>"BOUGHT 3 CRYO SHELLS FOR 25 GEMS. YOU HAVE 5.": the confirmation of a purchase.</summary>
    public static string Confirmation(ItemInShopData _item, int _owned) =>
        ("BOUGHT " + _item.iValueToAdd.ToString(CultureInfo.InvariantCulture) + " " + SupportItemText.Name(_item.eSupport) + " FOR "
         + _item.iGemPrice.ToString(CultureInfo.InvariantCulture) + " GEMS. YOU HAVE " + _owned.ToString(CultureInfo.InvariantCulture) + ".").ToUpperInvariant();

    public void ButtonBuy()
    {
        var player = TheDataManager.THE_PLAYER_DATA;
        var ui = TheUIManager.Instance;
        if (player.iPlayerGem < m_ItemInShop.iGemPrice)
        {
            NoteBox.Show(nameof(Screen_Note.NOTE.not_enought_gem));
            return;
        }

        player.iPlayerGem -= m_ItemInShop.iGemPrice;
        player.SetSupporter(m_ItemInShop.eSupport, player.GetSupporter(m_ItemInShop.eSupport) + m_ItemInShop.iValueToAdd);
        TheDataManager.Instance?.SavePlayerData();
        TheEventManager.PostEvent_UpdateBoard();
        ui?.HidePopup(TheUIManager.SCREEN.success);
        ui?.ShowPopup(TheUIManager.SCREEN.success);
        ShowText();
        SceneObject.GetComponentInParent<Screen_ItemShop>()?.ConfirmPurchase(Confirmation(m_ItemInShop, player.GetSupporter(m_ItemInShop.eSupport)));
        TheSoundManager.PlaySound(TheSoundManager.SOUND.coin);
        TheAnalyticsManager.Instance?.PostEvent_BuyItemInShop(m_ItemInShop.eSupport.ToString());
    }
}
