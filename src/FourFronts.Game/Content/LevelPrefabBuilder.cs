using System.Numerics;
using FourFronts.Game.Level;
using FourFronts.Game.Level.Asset;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Content;

/// <summary>
/// Turns a level file into the level's objects: the ground (the world's terrain, the
/// roads as textured strips along their waypoints, the decorations), the roads with their
/// waypoints, the build spots, the home base with its area, and the level controller.
/// </summary>
public static class LevelPrefabBuilder
{
    public const int TerrainOrder = -100;
    public const int RoadEdgeOrder = -92;
    public const int RoadOrder = -91;
    public const int DecorationOrder = -60;
    public const int SpotOrder = -55;

    private const float RoadEdgeWidth = LevelField.RoadWidth + 0.16f;
    /// <summary>
    /// The shoulder of a road in each world's ground, opaque so that the strips can overlap
    /// at the bends without darker marks; any other ground gets a soft shade.
    /// </summary>
    private static readonly Dictionary<string, Colour> RoadEdgeByTerrain = new(StringComparer.Ordinal)
    {
        ["Ground_World_1"] = Colour.FromBytes(58, 86, 34),
        ["Ground_World_2"] = Colour.FromBytes(150, 164, 178),
        ["Ground_World_3"] = Colour.FromBytes(38, 28, 26),
        ["Ground_World_4"] = Colour.FromBytes(150, 116, 70),
    };

    private static readonly Colour RoadEdgeShade = new(0f, 0f, 0f, 0.35f);

    public static Prefab ToPrefab(string name, LevelAsset asset) => new(name, root => Build(root, asset));

    public static void Build(SceneObject root, LevelAsset asset)
    {
        var level = root.AddComponent<ThePrefabLevel>();
        CopyAuthoredFields(asset, level);
        root.AddComponent<LevelIcon>().IconSprite = TowerArt.Sprite(asset.icon);
        var ground = Child(root, "Ground", Vector2.Zero);
        Terrain(ground, asset.terrain);
        foreach (var road in asset.roads)
        {
            if (!road.IsAirRoad) RoadStrips(ground, road, asset.roadTexture, RoadEdgeByTerrain.GetValueOrDefault(asset.terrain, RoadEdgeShade));
            Road(root, road);
        }

        Decorations(ground, asset.decorations);
        Spots(root, asset.buildSpots);
        Home(root, asset.homeBase);
    }

    private static void CopyAuthoredFields(LevelAsset asset, ThePrefabLevel level)
    {
        level.iTotalWave = asset.iTotalWave;
        level.m_iCurrentHeart = asset.m_iCurrentHeart;
        level.m_iBackgroundIndex = asset.m_iBackgroundIndex;
        for (var i = 0; i < LevelEnemyFlags.All.Length; i++) LevelFlagFields.Set(level, i, asset.GetFlag(i));
    }

    /// <summary>The world's ground, tiled over the whole field.</summary>
    private static void Terrain(SceneObject ground, string terrain)
    {
        var tile = TowerArt.Sprite(terrain);
        if (tile is null) return;
        float w = tile.WorldWidth, h = tile.WorldHeight;
        var index = 0;
        for (var y = LevelField.MinY - 0.5f + h * 0.5f; y - h * 0.5f < LevelField.MaxY + 0.5f; y += h)
        {
            for (var x = LevelField.MinX - 0.5f + w * 0.5f; x - w * 0.5f < LevelField.MaxX + 0.5f; x += w)
                TowerArt.SpriteChild(ground, "Terrain_" + index++, terrain, new Vector2(x, y), TerrainOrder);
        }
    }

    /// <summary>
    /// A road drawn as a strip per stretch between waypoints, over its shoulder. Each strip
    /// reaches past its ends just far enough to close the outside of the bend there, so
    /// neighbouring strips overlap as little as possible.
    /// </summary>
    private static void RoadStrips(SceneObject ground, LevelRoadAsset road, string texture, Colour shoulder)
    {
        var surface = new LineMaterial(TowerArt.Sprite(texture), Colour.White);
        var edge = new LineMaterial(null, shoulder);
        var strips = Child(ground, road.name + "_Ground", Vector2.Zero);
        var points = road.waypoints;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = ToVector(points[i]);
            var b = ToVector(points[i + 1]);
            var along = b - a;
            if (along.LengthSquared() < 1e-8f) continue;
            along = Vector2.Normalize(along);
            var before = i > 0 ? JointReach(ToVector(points[i - 1]), a, b) : 0f;
            var after = i + 2 < points.Count ? JointReach(a, b, ToVector(points[i + 2])) : 0f;
            Strip(strips, "Edge_" + i, a - along * (before * RoadEdgeWidth), b + along * (after * RoadEdgeWidth), RoadEdgeWidth, edge, RoadEdgeOrder);
            Strip(strips, "Surface_" + i, a - along * (before * LevelField.RoadWidth), b + along * (after * LevelField.RoadWidth),
                LevelField.RoadWidth, surface, RoadOrder);
        }
    }

    /// <summary>How far, in strip widths, a strip must reach past the bend at <paramref name="joint"/> to close it.</summary>
    private static float JointReach(Vector2 from, Vector2 joint, Vector2 to)
    {
        var inward = joint - from;
        var outward = to - joint;
        if (inward.LengthSquared() < 1e-8f || outward.LengthSquared() < 1e-8f) return 0f;
        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(inward), Vector2.Normalize(outward)), -1f, 1f);
        var halfTurn = ManagedMath.Acos(cos) * 0.5f;
        return 0.5f * MathF.Min(ManagedMath.Tan(halfTurn), 1f) + 0.02f;
    }

    private static void Strip(SceneObject parent, string name, Vector2 from, Vector2 to, float width, LineMaterial material, int order)
    {
        var line = Child(parent, name, Vector2.Zero).AddComponent<LineRenderer>();
        line.SetPosition(0, new Vector3(from, 0f));
        line.SetPosition(1, new Vector3(to, 0f));
        line.Width = width;
        line.Material = material;
        line.SortingOrder = order;
    }

    private static void Road(SceneObject root, LevelRoadAsset road)
    {
        var obj = Child(root, road.name, Vector2.Zero);
        for (var i = 0; i < road.waypoints.Count; i++) Child(obj, "Waypoint_" + i, ToVector(road.waypoints[i]));
        obj.AddComponent<isRoad>();
    }

    private static void Decorations(SceneObject ground, List<LevelDecorationAsset> decorations)
    {
        for (var i = 0; i < decorations.Count; i++)
        {
            var d = decorations[i];
            var art = TowerArt.SpriteChild(ground, "Decoration_" + i, d.sprite, ToVector(d.position), DecorationOrder);
            art.Transform.LocalRotation = d.rotation;
            art.Transform.LocalScale = new Vector2(d.scale, d.scale);
        }
    }

    private static void Spots(SceneObject root, List<LevelPoint> spots)
    {
        var parent = Child(root, "BuildSpots", Vector2.Zero);
        for (var i = 0; i < spots.Count; i++)
        {
            // the look of a world without its own image stays as authored
            var art = TowerArt.SpriteChild(parent, "PlayerPos_" + i, "BuildSpot_World_4", ToVector(spots[i]), SpotOrder);
            var spot = art.SceneObject.AddComponent<ThePlayerPos>();
            spot.sprGrassMap = TowerArt.Sprite("BuildSpot_World_1");
            spot.sprFreezingMap = TowerArt.Sprite("BuildSpot_World_2");
            spot.sprLavaLand = TowerArt.Sprite("BuildSpot_World_3");
        }
    }

    private static void Home(SceneObject root, LevelHomeAsset home)
    {
        var art = TowerArt.SpriteChild(root, "Home", "Home_Base", ToVector(home.position), TheHomeOfLevel.HomeSortingOrder);
        var area = art.SceneObject.AddComponent<BoxCollider2D>();
        area.Size = ToVector(home.triggerSize);
        area.IsTrigger = true;
        // The enemies are on the default layer; the map's touch area and the menus' boxes are not heard.
        area.TriggerLayers = 1 << Layers.Default;
        art.SceneObject.AddComponent<TheHomeOfLevel>();
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 position) =>
        TowerArt.Point(parent, name, position).SceneObject;

    private static Vector2 ToVector(LevelPoint p) => new(p.X, p.Y);
}
