using System.Numerics;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.HudWidgets;

namespace FourFronts.Game.Content;

/// <summary>
/// What the HUD tells before a player decides: the tooltip beside the pointer with the
/// range preview it draws round the chosen spot, and the next-wave card at the top.
/// </summary>
internal static class HudInfo
{
    public static readonly Vector2 TooltipSize = new(820f, 240f);
    /// <summary>The card's width; its height follows the wave's groups.</summary>
    public static readonly Vector2 CardSize = new(780f, 130f);

    /// <summary>Under the hearts and gold boards.</summary>
    public static readonly Vector2 CardTopLeft = new(40f, 112f);

    /// <summary>The next-wave card: built before the build and tower menus, so an open menu covers it.</summary>
    public static void BuildCard(SceneObject canvas, SceneObject hud) => NextWave(canvas, hud);

    /// <summary>The hover tooltip and range preview: built after the menus, so they show over them.</summary>
    public static void BuildTooltip(SceneObject canvas, SceneObject hud) => Tooltip(canvas, hud);

    private static void NextWave(SceneObject canvas, SceneObject hud)
    {
        var card = hud.AddComponent<NextWaveCard>();
        var panel = Picture(canvas, "NextWaveCard", "Ui_Panel_Dark", TopLeft, CardTopLeft + CardSize / 2f, CardSize,
            new Colour(0.08f, 0.1f, 0.12f, 0.85f)).SceneObject;
        card.Card = panel;
        card.CardImage = panel.GetComponent<Image>()!;
        // the card lies over the top of the field: taps go through it to the spots beneath
        card.CardImage.RaycastTarget = false;
        card.TopLeft = CardTopLeft;
        card.TitleText = Label(panel, "Title", "NEXT WAVE", TopLeft, new Vector2(CardSize.X / 2f, 32f), new Vector2(CardSize.X - 40f, 38f), 30f,
            font: FontFace.Display);
        card.TitleText.Color = Gold;
        card.BodyText = Label(panel, "Groups", "", TopLeft, new Vector2(CardSize.X / 2f, 80f), new Vector2(CardSize.X - 44f, 40f),
            UiKit.UiKit.SmallestTextSize, TextAlign.TopLeft);
        panel.SetActive(false);
    }

    private static void Tooltip(SceneObject canvas, SceneObject hud)
    {
        var tooltip = hud.AddComponent<HudTooltip>();
        var panel = Picture(canvas, "Tooltip", "Ui_Panel_Dark", TopLeft, Vector2.Zero, TooltipSize, new Colour(0.06f, 0.07f, 0.09f, 0.92f));
        // a tooltip never takes the pointer from what it describes
        panel.RaycastTarget = false;
        tooltip.Panel = panel.SceneObject.GetComponent<UiRect>()!;
        tooltip.BodyText = Label(panel.SceneObject, "Body", "", Centre, Vector2.Zero, TooltipSize - new Vector2(44f, 36f), UiKit.UiKit.SmallestTextSize, TextAlign.TopLeft);
        tooltip.BodyText.RaycastTarget = false;
        panel.SceneObject.SetActive(false);

        var preview = new SceneObject("RangePreview");
        // the same art and scale as the towers' range circles, in a colour of its own
        var art = TowerTemplates.RangeCircleArt(preview);
        art.Color = new Colour(0.35f, 0.85f, 1f, 0.9f);
        preview.SetActive(false);
        tooltip.RangePreview = preview;
    }
}
