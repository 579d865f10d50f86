using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Shop;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;
using static FourFronts.Game.Model.TheEnumManager;
using TextStyle = FourFronts.Game.Content.UiKit.TextStyle;

namespace FourFronts.Game.Content.Popups;

/// <summary>The item shop: the four support items side by side, the gem board and the free-gem video.</summary>
public static class ItemShopPopup
{
    public static readonly Vector2 PanelSize = new(1640f, 900f);
    public static readonly Vector2 EntrySize = new(360f, 560f);

    public static Screen_ItemShop Build(SceneObject parent)
    {
        var root = Backdrop(parent, "Screen_ItemShop");
        var panel = Panel(root, "ITEM SHOP", PanelSize);
        var shop = root.AddComponent<Screen_ItemShop>();
        shop.ePopup = TheUIManager.SCREEN.shop_items;
        shop.buClose = CloseButton(panel);

        GemBoard(panel, TopLeft, new Vector2(230f, 130f));
        var video = FreeGemBoard(panel, TopRight, new Vector2(-300f, 130f)).GetComponent<Button>()!;
        shop.buRewarVideo = video;
        Label(video.SceneObject, "Hint", "WATCH A VIDEO", TextStyle.Caption, Bottom, new Vector2(0f, 30f), new Vector2(320f, 40f)).Color = Gold;

        var boosts = Element(panel, "BOOSTS", Centre, new Vector2(0f, 70f), new Vector2(PanelSize.X - 120f, EntrySize.Y));
        shop.m_objBOOSTS = boosts;
        var entries = Array.ConvertAll(HudSkillPanel.Items, item => (Component)Entry(boosts, item.Item, item.Icon));
        UiLayout.Spread(Centre, Vector2.Zero, PanelSize.X - 2f * Spacing.PanelMargin, entries);

        root.SetActive(false);
        return shop;
    }

    private static TrackItemInShop Entry(SceneObject parent, SUPPORT item, string icon)
    {
        var card = Picture(parent, "Item_" + item, "Ui_Panel_Inner", Centre, Vector2.Zero, EntrySize, Colour.FromBytes(60, 48, 36)).SceneObject;
        Decoration(card, "Slot", "Ui_SupportSlot", Top, new Vector2(0f, 150f), new Vector2(200f, 200f), Colour.FromBytes(40, 40, 40));
        Decoration(card, "Icon", icon, Top, new Vector2(0f, 150f), new Vector2(150f, 150f), Colour.White);
        var entry = card.AddComponent<TrackItemInShop>();
        entry.m_ItemInShop = new ItemInShopData { eSupport = item };
        entry.txtName = Label(card, "Name", "", TextStyle.Body, Top, new Vector2(0f, 300f), new Vector2(EntrySize.X - 30f, 60f));
        entry.txtValueToAdd = Label(card, "Stock", "", TextStyle.Heading, Top, new Vector2(0f, 370f), new Vector2(EntrySize.X - 30f, 70f));
        entry.txtValueToAdd.Color = Gold;
        entry.buBuy = TextButton(card, "Buy", "Ui_Button_Green", Bottom, new Vector2(0f, -80f), new Vector2(280f, 110f));
        Decoration(entry.buBuy.SceneObject, "Gem", "Icon_Gem", Left, new Vector2(62f, -2f), new Vector2(64f, 64f), GemBlue);
        entry.txtGemPrice = Label(entry.buBuy.SceneObject, "Price", "", 50f, Centre, new Vector2(32f, -4f), new Vector2(170f, 90f));
        return entry;
    }
}
