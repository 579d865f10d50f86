using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Settings;
using FourFronts.Game.Towers.Hud;
using FourFronts.Game.Towers.Skills;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.HudWidgets;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Content;

/// <summary>
/// The skill panel: four support buttons with their stock and cool-down shade, the
/// button that opens and closes it, the freeze overlay, and the gold board's two looks.
/// </summary>
internal static class HudSkillPanel
{
    public static readonly Vector2 SlotSize = new(140f, 140f);

    /// <summary>The support items in the order every screen shows them, with their icons.</summary>
    public static readonly (SUPPORT Item, string Icon)[] Items =
    [
        (SUPPORT.level_up, "Icon_Support_LevelUp"),
        (SUPPORT.freeze, "Icon_Support_Freeze"),
        (SUPPORT.coinX2, "Icon_Support_CoinX2"),
        (SUPPORT.home_defense, "Icon_Support_HomeDefense"),
    ];

    /// <summary>The gold board, whose look changes while the coin skill runs.</summary>
    public static Image CoinBoard(SceneObject canvas) =>
        Picture(canvas, "GoldBoard", "Ui_Board_Gold", TopLeft, new Vector2(450f, 60f), new Vector2(260f, 80f));

    public static TheSkillManager Build(SceneObject canvas, SceneObject hud, Image coinBoard, TheUiGameplay board)
    {
        var freeze = Picture(canvas, "FreezeOverlay", "Fx_Freeze", TopLeft, Vector2.Zero, Vector2.Zero, new Colour(0.6f, 0.85f, 1f, 0.25f));
        freeze.GetComponent<UiRect>()!.Stretch();
        freeze.RaycastTarget = false;
        freeze.SceneObject.AddComponent<CalmFlash>().Graphic = freeze;
        freeze.SceneObject.SetActive(false);
        // under every HUD element: the frost tints the field, never the hearts, gold or buttons
        freeze.SceneObject.SetAsFirstSibling();

        // Ends short of the round toggle button, so the last slot and its stock stay in view.
        var panel = Picture(canvas, "SkillPanel", "Ui_Panel_Dark", BottomRight, new Vector2(-510f, -90f), new Vector2(650f, 170f));
        var skills = hud.AddComponent<TheSkillManager>();
        skills.CONFIG_SUPPORT = TheDataManager.Instance?.CONFIG_SUPPORT ?? new ConfigSupport();
        skills.objEffectOfFreeze = freeze.SceneObject;
        skills.imaCoinBoard = coinBoard;
        skills.sprSupportNormal = Sprite("Ui_Board_Gold");
        skills.sprSupportX2 = Sprite("Ui_Board_Gold_X2");
        foreach (var (item, icon) in Items) skills.LIST_UI_SUPPORT.Add(Slot(panel.SceneObject, item, icon));
        UiLayout.Row(Centre, Vector2.Zero, Spacing.Small, [.. skills.LIST_UI_SUPPORT.Select(slot => (Component)slot.buSupporter!)]);
        // above the panel: "Cryo Shells ready in 12 s" after a press that came too early
        skills.txtNotReady = Label(panel.SceneObject, "NotReady", "", Top, new Vector2(0f, -56f), new Vector2(650f, 56f), 36f);
        skills.txtNotReady.SceneObject.SetActive(false);

        var toggle = Button(canvas, "SkillPanelButton", "Ui_Button_Round_Yellow", BottomRight, new Vector2(-90f, -90f), new Vector2(130f, 130f));
        Picture(toggle.SceneObject, "Icon", "Icon_Gift", Centre, Vector2.Zero, new Vector2(80f, 80f), Gold).RaycastTarget = false;

        board.buCallSupporter = toggle;
        board.TRACK_SUPPORTER = panel.SceneObject;
        board.BOX_COLLIER_OF_TRACK_SUPPORTER = ClosedPanelCollider();
        panel.SceneObject.SetActive(false);
        return skills;
    }

    private static UiSupporter Slot(SceneObject panel, SUPPORT item, string icon)
    {
        var slot = Button(panel, item.ToString(), "Ui_SupportSlot", SlotSize);
        Picture(slot.SceneObject, "Icon", icon, Centre, Vector2.Zero, new Vector2(100f, 100f), Colour.White).RaycastTarget = false;

        var shade = Picture(slot.SceneObject, "CoolDown", "Ui_Cooldown", Centre, Vector2.Zero, SlotSize, new Colour(0f, 0f, 0f, 0.6f));
        shade.Type = ImageType.Filled;
        shade.FillMethod = FillMethod.Radial360;
        shade.FillAmount = 1f;
        shade.RaycastTarget = false;

        // the seconds left of the cool-down, over the shade, so a press that cannot act yet says when it can
        var seconds = Label(slot.SceneObject, "CoolDownSeconds", "", Centre, Vector2.Zero, new Vector2(120f, 70f), 52f, font: FontFace.Display);
        var stock = Label(slot.SceneObject, "Stock", "0", BottomRight, new Vector2(-26f, -24f), new Vector2(60f, 44f), 34f);
        return new UiSupporter { eSupporter = item, buSupporter = slot, imaBlack = shade, txtValue = stock, txtSeconds = seconds };
    }

    /// <summary>
    /// A strip of the field under the closed panel. It has no behaviour of its own: it
    /// only stands in for the panel while the panel is closed.
    /// </summary>
    private static SceneObject ClosedPanelCollider()
    {
        var box = new SceneObject("SkillPanelCollider")
        {
            Layer = Layers.IgnoreRaycast
        };
        box.Transform.LocalPosition = new Vector3(5.2f, -3.6f, 0f);
        box.AddComponent<BoxCollider2D>().Size = new Vector2(3.4f, 0.8f);
        return box;
    }
}
