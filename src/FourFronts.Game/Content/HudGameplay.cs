using FourFronts.Game.Gameplay;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content;

/// <summary>
/// Everything of the towers' side that a gameplay scene needs, in one call: the rocket
/// and range-circle pools, and the HUD canvas with its counters, skill panel and build
/// and tower menus.
/// </summary>
public static class HudGameplay
{
    /// <summary>Drawn above the level, below the screen manager's popups.</summary>
    public const int CanvasOrder = 10;

    /// <summary>Builds the HUD into the current scene; <paramref name="emptySpot"/> is made where a tower is sold (the plain spot when none is given).</summary>
    public static SceneObject Build(ObjectPolling? pools, Prefab? emptySpot = null)
    {
        var canvasObject = new SceneObject("HUD Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasOrder;
        canvas.Camera = Camera.Main;
        return Build(canvasObject, pools, emptySpot);
    }

    /// <summary>Builds the HUD onto an existing canvas of the scene.</summary>
    public static SceneObject Build(SceneObject canvasObject, ObjectPolling? pools, Prefab? emptySpot = null)
    {
        if (pools is not null) TowerTemplates.AddPools(pools);

        // The controllers wake only once every piece they point at exists.
        var hud = new SceneObject("HUD");
        hud.SetActive(false);
        hud.AddComponent<LevelStatistics>();
        var coinBoard = HudSkillPanel.CoinBoard(canvasObject);
        var board = HudBoard.Build(canvasObject, hud, coinBoard);
        HudSkillPanel.Build(canvasObject, hud, coinBoard, board);
        HudInfo.BuildCard(canvasObject, hud);
        HudBuildMenus.Build(canvasObject, hud, emptySpot ?? TowerTemplates.EmptySpot);
        HudInfo.BuildTooltip(canvasObject, hud);
        RoadWarningTemplates.Build(hud);
        UiKit.Legibility.Apply(canvasObject);
        hud.SetActive(true);
        return hud;
    }
}
