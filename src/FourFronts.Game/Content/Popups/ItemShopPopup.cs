/*
 * Builds the item shop's object tree and hands its controls to Screen_ItemShop, doing for itself
 * what PopupShell does for other popups: backdrop, panel, kind, close button and hiding. Build
 * makes one card for each element of HudSkillPanel.Items through Entry, then spreads the cards
 * over the panel's width. Each card carries its own TrackItemInShop, which holds the item it sells
 * and the labels and button that belong to it.
 */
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
    public static readonly Vector2 EntrySize = new(360f, 600f);

    public static Screen_ItemShop Build(SceneObject parent)
    {
        var root = Backdrop(parent, "Screen_ItemShop");
        var panel = Panel(root, "ITEM SHOP", PanelSize);
        var shop = root.AddComponent<Screen_ItemShop>();
        shop.ePopup = TheUIManager.SCREEN.shop_items;
        shop.buClose = CloseButton(panel);

        GemBoard(panel, TopLeft, new Vector2(230f, 130f));
        // The whole free-gem board is the button, so the board must carry a Button component; the
        // hint is hung on the same object and moves with it.
        var video = FreeGemBoard(panel, TopRight, new Vector2(-300f, 130f)).GetComponent<Button>()!;
        shop.buRewarVideo = video;
        Label(video.SceneObject, "Hint", "WATCH A VIDEO", TextStyle.Caption, Bottom, new Vector2(0f, 30f), new Vector2(320f, 40f)).Color = Gold;

        var boosts = Element(panel, "BOOSTS", Centre, new Vector2(0f, 50f), new Vector2(PanelSize.X - 120f, EntrySize.Y));
        shop.m_objBOOSTS = boosts;
        // The cards follow the order of HudSkillPanel.Items, so an item added there gets a card
        // here too. All of them start at the centre of the holder, one on top of another, until
        // Spread sets them apart.
        var entries = Array.ConvertAll(HudSkillPanel.Items, item => (Component)Entry(boosts, item.Item, item.Icon));
        UiLayout.Spread(Centre, Vector2.Zero, PanelSize.X - 2f * Spacing.PanelMargin, entries);

        // what the last purchase bought and cost, under the entries
        shop.txtBought = Printed(Label(panel, "Bought", "", TextStyle.Body, Bottom, new Vector2(0f, -68f), new Vector2(PanelSize.X - 200f, 50f)));

        root.SetActive(false);
        return shop;
    }

    /// <summary>
    /// One item: its picture and name, what it does, how many the player has, and the button
    /// that buys a pack, saying how many it adds and for how many gems.
    /// </summary>
    private static TrackItemInShop Entry(SceneObject parent, SUPPORT item, string icon)
    {
        var card = Picture(parent, "Item_" + item, "Ui_Panel_Inner", Centre, Vector2.Zero, EntrySize, Colour.FromBytes(60, 48, 36)).SceneObject;
        Decoration(card, "Slot", "Ui_SupportSlot", Top, new Vector2(0f, 105f), new Vector2(160f, 160f), Colour.FromBytes(40, 40, 40));
        // Shares the slot's centre: 120 inside 160 leaves a rim of 20 all round.
        Decoration(card, "Icon", icon, Top, new Vector2(0f, 105f), new Vector2(120f, 120f), Colour.White);
        var entry = card.AddComponent<TrackItemInShop>();
        // Ties the card to its item; the name, effect, owned, pack and price labels are all
        // created empty.
        entry.m_ItemInShop = new ItemInShopData { eSupport = item };
        entry.txtName = Label(card, "Name", "", TextStyle.Body, Top, new Vector2(0f, 215f), new Vector2(EntrySize.X - 30f, 50f));
        entry.txtEffect = Printed(Label(card, "Effect", "", TextStyle.Caption, Top, new Vector2(0f, 300f), new Vector2(EntrySize.X - 40f, 110f)));
        entry.txtOwned = Printed(Label(card, "Owned", "", TextStyle.Body, Top, new Vector2(0f, 385f), new Vector2(EntrySize.X - 30f, 50f)));
        entry.buBuy = TextButton(card, "Buy", "Ui_Button_Green", Bottom, new Vector2(0f, -75f), new Vector2(320f, 110f));
        // Offsets place a label's middle, so on the 320 wide button the pack text covers 8 to 148
        // from the left, and the gem, centred at 160 + 40 = 200, starts at 172. A longer pack text
        // or a larger gem has only those 24 units between them.
        entry.txtValueToAdd = Label(entry.buBuy.SceneObject, "Pack", "", 36f, Left, new Vector2(78f, -4f), new Vector2(140f, 90f));
        Decoration(entry.buBuy.SceneObject, "Gem", "Icon_Gem", Centre, new Vector2(40f, -2f), new Vector2(56f, 56f), GemBlue);
        entry.txtGemPrice = Label(entry.buBuy.SceneObject, "Price", "", 44f, Right, new Vector2(-52f, -4f), new Vector2(90f, 90f));
        return entry;
    }
}
