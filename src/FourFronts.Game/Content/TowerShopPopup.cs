using System.Numerics;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Services.Shop;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.HudWidgets;

namespace FourFronts.Game.Content;

/// <summary>The layouts of the tower shop and of the notice box, each a popup of the screen manager.</summary>
public static class TowerShopPopup
{
    public static readonly Vector2 PanelSize = new(900f, 560f);

    /// <summary>The in-level tower shop: buy the tower or the upgrade for gems when gold is short.</summary>
    public static Screen_Shop BuildShop(SceneObject parent)
    {
        var root = UiKit.UiKit.Backdrop(parent, "Screen_Shop");
        var panel = Picture(root, "Panel", "Ui_Panel", Centre, Vector2.Zero, PanelSize).SceneObject;
        var shop = root.AddComponent<Screen_Shop>();
        shop.ePopup = TheUIManager.SCREEN.call_shop;
        shop.m_txtContent_1 = Label(panel, "Title", "NOT ENOUGH GOLD", Top, new Vector2(0f, 80f), new Vector2(760f, 70f), 52f, font: FontFace.Display);
        shop.m_txtContent_2 = Label(panel, "Offer", "Pay with gems instead?", Centre, new Vector2(0f, -60f), new Vector2(760f, 60f), 38f);
        shop.buBuy = Button(panel, "Buy", "Ui_Button_Green", Centre, new Vector2(0f, 90f), new Vector2(320f, 120f), "0", 50f);
        Picture(shop.buBuy.SceneObject, "Gem", "Icon_Gem", new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(64f, 64f), Colour.FromBytes(90, 200, 255))
            .RaycastTarget = false;
        shop.m_txtButGem = shop.buBuy.GetComponentInChildren<Text>();
        shop.buClose = UiKit.UiKit.CloseButton(panel);
        root.SetActive(false);
        return shop;
    }

    /// <summary>The notice box: a message, OK, and a close button that rewards hide.</summary>
    public static Screen_Note BuildNote(SceneObject parent)
    {
        var root = UiKit.UiKit.Backdrop(parent, "Screen_Note");
        var panel = Picture(root, "Panel", "Ui_Panel", Centre, Vector2.Zero, new Vector2(900f, 480f)).SceneObject;
        var note = root.AddComponent<Screen_Note>();
        note.ePopup = TheUIManager.SCREEN.note;
        note.txtContent = Label(panel, "Message", "", Centre, new Vector2(0f, -50f), new Vector2(780f, 200f), 44f, font: FontFace.Display);
        note.buDone = Button(panel, "Done", "Ui_Button_Green", Centre, new Vector2(0f, 130f), new Vector2(280f, 110f), "OK", 52f);
        note.buClose = UiKit.UiKit.CloseButton(panel);
        root.SetActive(false);
        return note;
    }
}
