using System.Numerics;
using FourFronts.Game.Frontend.Statistics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.HudWidgets;

namespace FourFronts.Game.Content;

/// <summary>
/// Builds the after-level statistics panel into the victory and defeat popups, to the right
/// of their own panel, which moves left by <see cref="PopupShift"/> to make room. It fills
/// itself when its popup shows over a finished level (see <see cref="LevelStatisticsPanel"/>).
/// </summary>
public static class StatisticsPanel
{
    public static readonly Vector2 Size = new(660f, 720f);

    /// <summary>How far left the victory and defeat panels sit so the report fits beside them.</summary>
    public const float PopupShift = 330f;

    /// <summary>The button that shows the report where it has no room beside the panel.</summary>
    public static readonly Vector2 OpenSize = new(270f, 84f);

    /// <summary>Builds the panel into a popup's full-screen root; its button goes on the popup's panel (the first of <paramref name="aside"/>) at <paramref name="openAt"/> from its middle.</summary>
    public static LevelStatisticsPanel Build(SceneObject popupRoot, Vector2 openAt, params UiRect[] aside)
    {
        var centre = new Vector2(DrawList.CanvasWidth / 2f + PopupShift + 270f, DrawList.CanvasHeight / 2f + 40f);
        // the watcher stays active with its popup while the panel it shows and hides is not
        var holder = Element(popupRoot, "LevelStatistics", TopLeft, new Vector2(DrawList.CanvasWidth / 2f, DrawList.CanvasHeight / 2f),
            new Vector2(DrawList.CanvasWidth, DrawList.CanvasHeight));
        var panel = Picture(holder, "StatisticsPanel", "Ui_Panel_Dark", TopLeft, centre, Size).SceneObject;
        var component = holder.AddComponent<LevelStatisticsPanel>();
        component.Panel = panel;
        component.Aside = aside;
        component.AsideBy = PopupShift;
        component.TitleText = Label(panel, "Title", "BATTLE REPORT", Top, new Vector2(0f, 55f), new Vector2(520f, 54f), 40f, font: FontFace.Display);
        component.TowersText = Label(panel, "Towers", "", TopLeft, new Vector2(Size.X / 2f, 105f + 215f), new Vector2(Size.X - 60f, 430f),
            UiKit.UiKit.SmallestTextSize, TextAlign.TopLeft);
        component.TotalsText = Label(panel, "Totals", "", TopLeft, new Vector2(Size.X / 2f, 610f), new Vector2(Size.X - 60f, 150f),
            UiKit.UiKit.SmallestTextSize, TextAlign.TopLeft);
        component.TotalsText.Color = Gold;
        component.TitleText.Color = Gold;
        component.Open = UiKit.UiKit.TextButton(aside[0].SceneObject, "BattleReport", "Ui_Button_Blue", Centre, openAt, OpenSize, "BATTLE REPORT", 30f);
        component.Open.SceneObject.SetActive(false);
        component.Back = UiKit.UiKit.CloseButton(panel);
        return component;
    }
}
