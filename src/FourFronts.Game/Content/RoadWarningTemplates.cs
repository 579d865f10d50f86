using System.Numerics;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Content;

/// <summary>The warnings at the entrances of roads the next wave takes unwatched: one marker per road, hidden until needed.</summary>
public static class RoadWarningTemplates
{
    /// <summary>Above the roads, the units and the towers; below the floating texts.</summary>
    public const int Order = EffectTemplates.ExplosionOrder + 2;

    /// <summary>World units across the ring at rest.</summary>
    public const float RingDiameter = 1.1f;

    /// <summary>Four roads and a flight path at most.</summary>
    public const int MarkerCount = 5;

    public static RoadWarnings Build(SceneObject parent)
    {
        var warnings = parent.AddComponent<RoadWarnings>();
        warnings.SoldierSprite = TowerArt.Sprite("Icon_Road_Soldier");
        warnings.TankSprite = TowerArt.Sprite("Icon_Road_Tank");
        warnings.AirplaneSprite = TowerArt.Sprite("Icon_Road_Airplane");
        warnings.Markers = new RoadWarnings.Marker[MarkerCount];
        for (var i = 0; i < MarkerCount; i++) warnings.Markers[i] = Marker(i);
        return warnings;
    }

    private static RoadWarnings.Marker Marker(int index)
    {
        var root = new SceneObject("RoadWarning_" + index);
        var ring = TowerArt.SpriteChild(root, "Ring", "Fx_RangeCircle", Vector2.Zero, Order);
        var ringScale = ring.Sprite is null ? 1f : RingDiameter / ring.Sprite.WorldWidth;
        ring.Transform.LocalScale = new Vector2(ringScale, ringScale);
        ring.Color = RoadWarnings.Amber;
        var icon = TowerArt.SpriteChild(root, "Icon", "Icon_Road_Soldier", Vector2.Zero, Order + 1);
        icon.Transform.LocalScale = new Vector2(1.2f, 1.2f);
        var label = TowerArt.Point(root, "Words", new Vector2(0f, 0.62f)).SceneObject;
        var words = label.AddComponent<TextMesh>();
        words.Text = RoadWarnings.Words;
        words.CharacterSize = 0.26f;
        words.Font = FontFace.Display;
        words.Color = RoadWarnings.Amber;
        words.OutlineColour = Colour.Black;
        words.OutlineWidth = 0.035f;
        words.SortingOrder = Order + 2;
        root.SetActive(false);
        return new RoadWarnings.Marker { Root = root, Ring = ring, Icon = icon, Words = words, RingScale = ringScale };
    }
}
