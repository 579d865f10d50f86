using FourFronts.ContentGen.Packing;

namespace FourFronts.ContentGen.Art;

/// <summary>Every atlas of the game and what goes in it, grouped by where it is used.</summary>
internal static class Catalog
{
    /// <summary>World art is drawn at about twice its on-screen size: 200 pixels per world unit (135 on a 1080p canvas).</summary>
    public const float WorldPixelsPerUnit = 200f;

    /// <summary>Menu art is drawn at its canvas size; UI images size it by their layout.</summary>
    public const float UiPixelsPerUnit = 100f;

    public static IEnumerable<AtlasDef> Atlases()
    {
        var towers = new AtlasDef("Towers", WorldPixelsPerUnit);
        towers.AddRange(TowerArt.All());
        yield return towers;
        var enemies = new AtlasDef("Enemies", WorldPixelsPerUnit);
        enemies.AddRange(EnemyArt.All());
        yield return enemies;
        var effects = new AtlasDef("Effects", WorldPixelsPerUnit);
        effects.AddRange(EffectArt.All());
        yield return effects;
        foreach (var world in WorldLook.All)
        {
            var ground = new AtlasDef($"Ground_World{world.Number}", WorldPixelsPerUnit);
            ground.AddRange(GroundArt.ForWorld(world));
            yield return ground;
        }
        var ui = new AtlasDef("Ui", UiPixelsPerUnit);
        ui.AddRange(UiArt.All());
        yield return ui;
        var icons = new AtlasDef("Icons", UiPixelsPerUnit);
        icons.AddRange(IconArt.All());
        icons.AddRange(StarArt.All());
        yield return icons;
        var maps = new AtlasDef("Maps", UiPixelsPerUnit);
        maps.AddRange(MapArt.All());
        yield return maps;
        var tutorial = new AtlasDef("Tutorial", UiPixelsPerUnit);
        tutorial.AddRange(TutorialArt.All());
        yield return tutorial;
        var overlays = new AtlasDef("Overlays", OverlayArt.PixelsPerUnit);
        overlays.AddRange(OverlayArt.All());
        yield return overlays;
    }
}
