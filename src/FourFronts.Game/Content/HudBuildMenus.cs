using FourFronts.Platform.Input;
using FourFronts.Game.Frontend.Keyboard;
using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.HudWidgets;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Content;

/// <summary>
/// The build menu (one buy button per tower kind with its gold price) and the tower
/// menu (name, level, damage, range, reload, what it can hit, upgrade and sale), with
/// the selection marker and the <see cref="TrackOfBuildingPlayer"/> that drives them.
/// </summary>
internal static class HudBuildMenus
{
    public static readonly Vector2 BuildMenuSize = new(860f, 400f);
    public static readonly Vector2 TowerMenuSize = new(560f, 440f);
    private static readonly Vector2 ActionButton = new(240f, 96f);
    private static readonly Vector2 ActionInset = new(150f, 60f);

    /// <summary>The tower menu's figures, one a line.</summary>
    private const float StatPitch = 55f;

    /// <summary>
    /// The order sets each button's place, its key hint and its index in the controller's list. The
    /// text completes the sprite name "Icon_Tower_", so it must match the asset's spelling; a
    /// missing sprite shows as a white block. The grid has room for six: a seventh entry would be
    /// centred 280 below the middle of a panel that reaches only 200.
    /// </summary>
    private static readonly (KIND_OF_PLAYER Kind, string Icon)[] Kinds =
    [
        (KIND_OF_PLAYER.soldier_normal, "SoldierSpiner"),
        (KIND_OF_PLAYER.soldier_lazer, "SoldierLazer"),
        (KIND_OF_PLAYER.soldier_gun_machine, "SoldierGunmachine"),
        (KIND_OF_PLAYER.cannon, "Cannoner"),
        (KIND_OF_PLAYER.rocket, "RocketLaucher"),
        (KIND_OF_PLAYER.cannon_airplane, "AirplaneCannoner"),
    ];

    public static TrackOfBuildingPlayer Build(SceneObject canvas, SceneObject hud, Prefab emptySpot)
    {
        var track = hud.AddComponent<TrackOfBuildingPlayer>();
        track.m_prefabPlayerPos = emptySpot;
        track.m_objCircle = SelectionMarker();
        track.objBGCollider_buildingPlayer = BackgroundCollider("BuildMenuCollider");
        track.objBGCollider_properties = BackgroundCollider("TowerMenuCollider");
        track.POPUP_BUILDING_PLAYER = BuildMenu(canvas, track);
        track.POPUP_PROPERTIES = TowerMenu(canvas, track);
        // a sale can be taken back for a few seconds; the button sits low in the middle, clear of the corners' buttons
        track.buUndoSell = Button(canvas, "UndoSell", "Ui_Button_Yellow", UiKit.UiKit.Bottom, new Vector2(-150f, -90f), new Vector2(360f, 100f), "UNDO SALE", 36f);
        return track;
    }

    private static SceneObject BuildMenu(SceneObject canvas, TrackOfBuildingPlayer track)
    {
        var panel = Picture(canvas, "BuildMenu", "Ui_Panel", TopLeft, new Vector2(960f, 540f), BuildMenuSize).SceneObject;
        Label(panel, "Title", "BUILD A TOWER", Top, new Vector2(0f, 40f), new Vector2(600f, 50f), 36f, font: FontFace.Display);
        for (var i = 0; i < Kinds.Length; i++)
        {
            var button = Button(panel, "Buy_" + Kinds[i].Kind, "Ui_Panel_Inner", new Vector2(260f, 140f));
            Picture(button.SceneObject, "Icon", "Icon_Tower_" + Kinds[i].Icon, new Vector2(0f, 0.5f), new Vector2(54f, 0f), new Vector2(88f, 88f), Colour.White)
                .RaycastTarget = false;
            // Price and name are written when the menus start, once the balance records are loaded.
            // The name gets two lines at the smallest readable size.
            Label(button.SceneObject, "Price", "", Centre, new Vector2(50f, -36f), new Vector2(150f, 44f), 38f).Color = Gold;
            Label(button.SceneObject, "Name", "", Centre, new Vector2(50f, 22f), new Vector2(156f, 70f), UiKit.UiKit.SmallestTextSize);
            KeyHint(button.SceneObject, GameAction.Build1 + i);
            ShortMark(button.SceneObject);
            var entry = new ConfigBuy { eKindOfPlayer = Kinds[i].Kind, buBuy = button };
            track.LIST_BUTTON_BUY_PLAYER.Add(entry);
        }

        UiLayout.Grid(Centre, new Vector2(0f, -20f), new Vector2(Spacing.Hairline, Spacing.Hairline), 3,
            [.. track.LIST_BUTTON_BUY_PLAYER.Select(entry => (Component)entry.buBuy!)]);

        return panel;
    }

    private static SceneObject TowerMenu(SceneObject canvas, TrackOfBuildingPlayer track)
    {
        var panel = Picture(canvas, "TowerMenu", "Ui_Panel", TopLeft, new Vector2(960f, 540f), TowerMenuSize).SceneObject;
        track.txtPlayerName = Label(panel, "Name", "", Top, new Vector2(0f, 48f), new Vector2(420f, 50f), 38f, font: FontFace.Display);
        track.imaLevelIcon = Picture(panel, "LevelBadge", "Level_Badge_1", TopLeft, new Vector2(70f, 110f), new Vector2(64f, 64f), Gold);
        track.txtLevel = Label(panel, "Level", "LEVEL 1", TopLeft, new Vector2(190f, 110f), new Vector2(160f, 44f), 30f);
        track.objIconTank = Picture(panel, "Ground", "Icon_Tank", TopRight, new Vector2(-130f, 110f), new Vector2(60f, 60f), Colour.White);
        track.objIconAirplane = Picture(panel, "Air", "Icon_Airplane", TopRight, new Vector2(-60f, 110f), new Vector2(60f, 60f), Colour.White);

        var stats = new Stack(new Vector2(0f, 175f), StatPitch);
        track.txtDamage = StatLine(panel, "Damage", "Icon_Damage", stats.Next().Y);
        track.txtRange = StatLine(panel, "Range", "Icon_Range", stats.Next().Y);
        track.txtReload = StatLine(panel, "Reload", "Icon_Reload", stats.Next().Y);

        track.buUpgradePlayer = UiLayout.Pin(Button(panel, "Upgrade", "Ui_Button_Green", ActionButton, "0 $", 36f), BottomLeft, ActionInset);
        track.buSellPlayer = UiLayout.Pin(Button(panel, "Sell", "Ui_Button_Red", ActionButton, "0 $", 36f), BottomRight, ActionInset);
        Picture(track.buUpgradePlayer.SceneObject, "Icon", "Icon_Upgrade", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(44f, 44f), Colour.White)
            .RaycastTarget = false;
        Picture(track.buSellPlayer.SceneObject, "Icon", "Icon_Sell", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(44f, 44f), Colour.White)
            .RaycastTarget = false;
        KeyHint(track.buUpgradePlayer.SceneObject, GameAction.Upgrade);
        ShortMark(track.buUpgradePlayer.SceneObject);
        StrikeMark(track.objIconTank);
        StrikeMark(track.objIconAirplane);
        KeyHint(track.buSellPlayer.SceneObject, GameAction.Sell);
        return panel;
    }

    /// <summary>The padlock a choice shows while the gold does not pay for it (see <see cref="MeaningMarks"/>).</summary>
    private static void ShortMark(SceneObject button)
    {
        var mark = UiKit.UiKit.Decoration(button, MeaningMarks.ShortName, "Icon_Lock", TopRight, new Vector2(-30f, 30f), new Vector2(46f, 46f), Colour.White);
        mark.RaycastTarget = false;
        mark.SceneObject.SetActive(false);
    }

    /// <summary>The bar that strikes through a unit icon the tower cannot hit.</summary>
    private static void StrikeMark(Image icon)
    {
        var bar = UiBuild.Picture(icon.SceneObject, MeaningMarks.StrikeName, null, Centre, Vector2.Zero, new Vector2(80f, 12f));
        bar.Color = Colour.FromBytes(120, 14, 14);
        bar.RaycastTarget = false;
        bar.Transform.LocalRotation = 45f;
        bar.SceneObject.SetActive(false);
    }

    /// <summary>The key (or pad button) of a button's action, small in its top-left corner; it follows the bindings.</summary>
    private static void KeyHint(SceneObject button, GameAction action)
    {
        var hint = Label(button, "Key", BindingText.For(Input.Bindings, action, InputDevice.KeyboardAndMouse), TopLeft, new Vector2(20f, 18f), new Vector2(32f, 30f), 20f);
        hint.Color = Gold;
        hint.RaycastTarget = false;
        hint.SceneObject.AddComponent<BindingLabel>().ShownAction = action;
    }

    /// <summary>
    /// Adds an icon and an empty text on one row, y being the row's centre below the panel's top.
    /// The icon ends at 82 and the text starts at 90; only the text is returned, for the controller
    /// to fill.
    /// </summary>
    private static Text StatLine(SceneObject panel, string name, string icon, float y)
    {
        Picture(panel, name + "Icon", icon, TopLeft, new Vector2(60f, y), new Vector2(44f, 44f), Colour.White);
        return Label(panel, name, "", TopLeft, new Vector2(310f, y), new Vector2(440f, 44f), 28f, TextAlign.Left);
    }

    private static SceneObject SelectionMarker()
    {
        var marker = new SceneObject("SelectionMarker");
        var renderer = marker.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite("Fx_Selection");
        // One above the range circle, so the marker is drawn over it.
        renderer.SortingOrder = TowerArt.RangeCircleOrder + 1;
        marker.SetActive(false);
        return marker;
    }

    /// <summary>A collider behind a menu; it stands for the menu's background and has no behaviour.</summary>
    private static SceneObject BackgroundCollider(string name)
    {
        // The home base's trigger listens to the default layer only, so this layer keeps the box
        // from setting it off.
        var box = new SceneObject(name)
        {
            Layer = Layers.IgnoreRaycast
        };
        box.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.1f);
        return box;
    }
}
