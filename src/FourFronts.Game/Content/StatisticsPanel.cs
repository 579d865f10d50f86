using System.Numerics;
using FourFronts.Game.Frontend.Statistics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Content.HudWidgets;

namespace FourFronts.Game.Content;

/// <summary>
/// Builds the after-level statistics panel onto a canvas, in the left or right third of
/// the screen so that it stands beside a victory or defeat popup in the middle. It shows
/// itself when the level ends (see <see cref="LevelStatisticsPanel"/>).
/// </summary>
public static class StatisticsPanel
{
    public static readonly Vector2 Size = new(600f, 700f);

    /// <summary>Builds the panel; <paramref name="rightSide"/> puts it in the right third, else the left.</summary>
    public static LevelStatisticsPanel Build(SceneObject canvas, bool rightSide = true)
    {
        var x = rightSide ? DrawList.CanvasWidth - Size.X / 2f - 40f : Size.X / 2f + 40f;
        // the watcher stays active while the panel it shows and hides is not
        var holder = Element(canvas, "LevelStatistics", TopLeft, new Vector2(DrawList.CanvasWidth / 2f, DrawList.CanvasHeight / 2f),
            new Vector2(DrawList.CanvasWidth, DrawList.CanvasHeight));
        var panel = Picture(holder, "StatisticsPanel", "Ui_Panel_Dark", TopLeft, new Vector2(x, DrawList.CanvasHeight / 2f), Size).SceneObject;
        var component = holder.AddComponent<LevelStatisticsPanel>();
        component.objPanel = panel;
        component.txtTitle = Label(panel, "Title", "BATTLE REPORT", Top, new Vector2(0f, 55f), new Vector2(480f, 54f), 38f, font: FontFace.Display);
        component.txtTowers = Label(panel, "Towers", "", TopLeft, new Vector2(Size.X / 2f, 105f + 220f), new Vector2(Size.X - 70f, 440f), 24f, TextAlign.TopLeft);
        component.txtTotals = Label(panel, "Totals", "", TopLeft, new Vector2(Size.X / 2f, 585f), new Vector2(Size.X - 70f, 150f), 24f, TextAlign.TopLeft);
        component.txtTotals.Color = Gold;
        component.txtTitle.Color = Gold;
        return component;
    }
}
