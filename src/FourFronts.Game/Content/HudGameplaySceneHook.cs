namespace FourFronts.Game.Content;

/// <summary>The towers' side of the gameplay scene: templates, pools, HUD, skill panel and menus.</summary>
public static partial class GameplaySceneBuilder
{
    static partial void AddTowersAndHud(Parts parts) => HudGameplay.Build(parts.Canvas, parts.Pools);
}
