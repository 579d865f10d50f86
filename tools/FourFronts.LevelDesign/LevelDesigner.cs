/*
 * Turns a seed, world and level into a finished level by drawing layouts until one passes
 * LevelAssetChecks. Design gives each attempt its own generator, and TryDesign returns null as
 * soon as a step fails, which costs one attempt. Within an attempt the order is fixed: home,
 * ground roads, air road, build spots, decorations, each step fitting itself around what came
 * before. All of them draw from the same generator, so an added or removed draw changes everything
 * drawn after it.
 */
using System.Numerics;
using FourFronts.Game.Level.Asset;

namespace FourFronts.LevelDesign;

/// <summary>Designs one level from its plan; tries again with fresh draws until the level keeps every rule.</summary>
public static class LevelDesigner
{
    public const int MaxAttempts = 4000;

    public static (LevelAsset Level, int Attempts) Design(int seed, int world, int level)
    {
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var random = DesignRandom.ForLevel(seed, world, level, attempt);
            // The plan's generator uses attempt -1 every time, so waves, hearts and enemy types
            // stay the same across attempts and only the layout varies.
            var plan = LevelPlan.For(world, level, DesignRandom.ForLevel(seed, world, level, -1));
            var asset = TryDesign(random, plan);
            // The count returned starts at 1: success on the first pass, attempt 0, reports 1.
            if (asset != null && LevelAssetChecks.Problems(asset).Count == 0) return (asset, attempt + 1);
        }

        throw new InvalidOperationException($"World {world} level {level}: no layout kept every rule in {MaxAttempts} attempts");
    }

    private static LevelAsset? TryDesign(DesignRandom random, LevelPlan plan)
    {
        var roads = new RoadDesigner(random);
        var home = roads.ChooseHome(plan.GroundRoads);
        var ground = new List<List<Vector2>>();
        var entries = new List<Vector2>();
        for (var r = 0; r < plan.GroundRoads; r++)
        {
            List<Vector2>? path = null;
            // A try is also spent when no entry is found. With an earlier road present, tries 0 to
            // 9 ask for a separate road and 10 to 24 for a joining one; the first road has nothing
            // to join.
            for (var tries = 0; tries < 25 && path == null; tries++)
            {
                var entry = roads.ChooseEntry(home, entries, 6f);
                if (entry == null) continue;
                // the first tries keep the road apart; later ones let it merge into an earlier road
                path = ground.Count == 0 || tries < 10
                    ? roads.GroundRoad(entry.Value.Point, entry.Value.Inward, home, ground)
                    : roads.JoiningRoad(entry.Value.Point, entry.Value.Inward, random.Pick(ground), home, ground);
                // Recorded only on success, so a rejected entry does not push later roads away
                // from its edge.
                if (path != null) entries.Add(entry.Value.Point);
            }

            if (path == null) return null;
            ground.Add(path);
        }

        List<Vector2>? air = null;
        if (plan.HasAircraft)
        {
            // The ground entries are passed so that the aircraft come in at a distance from them.
            air = roads.AirRoad(home, entries);
            if (air == null) return null;
        }

        var spots = SpotPlacer.Place(random, ground, air, home, plan.SpotTarget);
        if (spots == null) return null;
        var theme = WorldTheme.For(plan.World);
        var asset = new LevelAsset
        {
            iTotalWave = plan.Waves,
            m_iCurrentHeart = plan.Hearts,
            m_iBackgroundIndex = plan.World,
            terrain = theme.Terrain,
            roadTexture = theme.RoadTexture,
            icon = "Enemy_" + plan.Headliner,
            homeBase = new LevelHomeAsset { position = Point(home), triggerSize = new LevelPoint(1.6f, 1.6f) },
        };
        foreach (var type in plan.EnemyTypes) asset.SetFlag(LevelEnemyFlags.IndexOfType(type), true);
        // Names go by index, so GroundRoadNames needs at least as many entries as the plan has
        // ground roads.
        for (var r = 0; r < ground.Count; r++) asset.roads.Add(Road(LevelField.GroundRoadNames[r], ground[r]));
        if (air != null) asset.roads.Add(Road(LevelField.AirRoadName, air));
        foreach (var s in spots) asset.buildSpots.Add(Point(s));
        asset.decorations = DecorationPlacer.Place(random, theme, ground, spots, home);
        return Rounded(asset);
    }

    private static LevelRoadAsset Road(string name, List<Vector2> path)
    {
        var road = new LevelRoadAsset { name = name };
        foreach (var p in path) road.waypoints.Add(Point(p));
        return road;
    }

    private static LevelPoint Point(Vector2 p) => new(p.X, p.Y);

    /// <summary>The file keeps two decimals; check the level as it will be read back.</summary>
    private static LevelAsset Rounded(LevelAsset asset) => LevelAsset.Parse(asset.ToJson());
}
