/*
 * Draws the scenery of the level map for one world, chosen once in Awake and clamped to 0 to 3 so
 * that it can index the tables here. Build hangs everything under a single root object: first
 * ground tiles, then road strips between consecutive LevelMapLayout positions, then decorations.
 * The sorting orders, not the creation order, decide what covers what. Scatter draws on a seeded
 * generator passed by reference through Jitter and Next, so a world gets the same decorations at
 * every visit.
 */
using System.Numerics;
using FourFronts.Game.Model;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Content.Scenes;

/// <summary>
/// The level map's picture of its world: the world's own ground over both pages, a road
/// from level to level, and the world's trees, rocks and ruins scattered clear of the road.
/// It is laid when the scene wakes, once the world to show has been settled.
/// </summary>
public sealed class LevelMapArt : Component
{
    public const int GroundOrder = -100;
    public const int PathEdgeOrder = -92;
    public const int PathOrder = -91;
    public const int DecorationOrder = -60;

    private const float PathWidth = 0.55f;

    /// <summary>
    /// Indexed by world, so the rows must stay in world order; each name completes a sprite name
    /// such as Deco_World_1_Tree.
    /// </summary>
    private static readonly string[][] Decorations =
    [
        ["Tree", "Pine", "Bush", "Rock", "Flowers", "Stump"],
        ["SnowPine", "IceRock", "SnowMound", "Crystal", "DeadTree", "FrozenPond"],
        ["BurntTree", "Boulder", "Obsidian", "Vent", "Embers", "LavaPool"],
        ["Palm", "Cactus", "Mesa", "Boulder", "DryBush", "Bones"],
    ];

    private static readonly Colour[] Shoulders =
    [
        Colour.FromBytes(58, 86, 34), Colour.FromBytes(150, 164, 178), Colour.FromBytes(38, 28, 26), Colour.FromBytes(150, 116, 70),
    ];

    protected override void Awake() => Build(Math.Clamp((int)TheDataManager.THE_PLAYER_DATA.CURRENT_WORLD, 0, 3));

    private static void Build(int world)
    {
        var root = new SceneObject("LevelMap_World_" + (world + 1));
        Ground(root, world);
        Path(root, world);
        Scatter(root, world);
    }

    private static void Ground(SceneObject root, int world)
    {
        string name = "Ground_World_" + (world + 1);
        var tile = TowerArt.Sprite(name);
        // Without a ground sprite there is no tile size to step by; the road and decorations are
        // still laid.
        if (tile is null) return;
        float w = tile.WorldWidth, h = tile.WorldHeight;
        int index = 0;
        float left = -LevelMapLayout.PageWidth * 0.5f - 0.4f, right = LevelMapLayout.PageWidth * 1.5f + 0.4f;
        // Each step is one tile and the test is on the tile's near edge, so the last row and
        // column may overshoot but leave no gap.
        for (float y = -4.4f + h * 0.5f; y - h * 0.5f < 4.4f; y += h)
            for (float x = left + w * 0.5f; x - w * 0.5f < right; x += w)
                TowerArt.SpriteChild(root, "Ground_" + index++, name, new Vector2(x, y), GroundOrder);
    }

    private static void Path(SceneObject root, int world)
    {
        var surface = new LineMaterial(TowerArt.Sprite("Road_World_" + (world + 1)), Colour.White);
        var edge = new LineMaterial(null, Shoulders[world]);
        for (int i = 0; i + 1 < LevelMapLayout.Levels; i++)
        {
            var a = LevelMapLayout.Position(i);
            var b = LevelMapLayout.Position(i + 1);
            // Half a road width, 0.275, is added at both ends so that strips meeting at a turn
            // overlap instead of leaving a notch.
            var along = Vector2.Normalize(b - a) * (PathWidth * 0.5f);
            Strip(root, "PathEdge_" + i, a - along, b + along, PathWidth + 0.14f, edge, PathEdgeOrder);
            Strip(root, "Path_" + i, a - along, b + along, PathWidth, surface, PathOrder);
        }
    }

    private static void Strip(SceneObject root, string name, Vector2 from, Vector2 to, float width, LineMaterial material, int order)
    {
        var line = TowerArt.Point(root, name, Vector2.Zero).SceneObject.AddComponent<LineRenderer>();
        line.SetPosition(0, new Vector3(from, 0f));
        line.SetPosition(1, new Vector3(to, 0f));
        line.Width = width;
        line.Material = material;
        line.SortingOrder = order;
    }

    /// <summary>Decorations on a jittered grid, each kept only where it stands clear of the levels and the road.</summary>
    private static void Scatter(SceneObject root, int world)
    {
        // Depends on the world alone, and must not be zero, as Next would then return zero for
        // ever.
        uint seed = 2166136261u ^ (uint)(world * 7919 + 17);
        var kinds = Decorations[world];
        int index = 0;
        for (float y = -3.6f; y <= 3.0f; y += 1.05f)
        {
            for (float x = -LevelMapLayout.PageWidth * 0.5f + 0.4f; x < LevelMapLayout.PageWidth * 1.5f; x += 1.15f)
            {
                var at = new Vector2(x + Jitter(ref seed) * 0.45f, y + Jitter(ref seed) * 0.35f);
                var kind = kinds[(int)(Next(ref seed) % (uint)kinds.Length)];
                // The second draw happens only for clear spots and drops about one in three;
                // changing a clearance therefore shifts the random sequence for the spots after
                // it.
                if (!Clear(at) || Next(ref seed) % 3 == 0) continue;
                var deco = TowerArt.SpriteChild(root, "Deco_" + index++, "Deco_World_" + (world + 1) + "_" + kind, at, DecorationOrder);
                // Jitter's -1 to 1 maps to a scale of 0.8 to 1.1.
                float scale = 0.8f + 0.3f * (Jitter(ref seed) + 1f) * 0.5f;
                deco.SceneObject.Transform.LocalScale = new Vector2(scale, scale);
            }
        }
    }

    /// <summary>Far enough from every level button and every stretch of road, and off the top bar.</summary>
    private static bool Clear(Vector2 at)
    {
        if (at.Y > 2.9f) return false;
        for (int i = 0; i < LevelMapLayout.Levels; i++)
        {
            var a = LevelMapLayout.Position(i);
            if (Vector2.Distance(a, at) < 1.25f) return false;
            if (i + 1 < LevelMapLayout.Levels && DistanceToSegment(at, a, LevelMapLayout.Position(i + 1)) < 0.75f) return false;
        }

        return true;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point between a and b; the two must differ, or the division
        // is 0 by 0.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static uint Next(ref uint seed)
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return seed;
    }

    /// <summary>A number between −1 and 1.</summary>
    private static float Jitter(ref uint seed) => Next(ref seed) / (float)uint.MaxValue * 2f - 1f;
}
