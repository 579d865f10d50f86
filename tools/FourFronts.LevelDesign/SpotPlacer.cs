using System.Numerics;
using FourFronts.Game.Level.Asset;

namespace FourFronts.LevelDesign;

/// <summary>
/// Places the build spots: just off the shoulders of the ground roads, where a tower
/// covers the most road, never on a road, under the HUD or on the home base, and with
/// room between spots for the towers that will stand there.
/// </summary>
public static class SpotPlacer
{
    private const float Spacing = 1.3f;

    public static List<Vector2>? Place(
        DesignRandom random, List<List<Vector2>> groundRoads, List<Vector2>? airRoad, Vector2 home, int target)
    {
        var candidates = new List<(Vector2 Point, float Priority)>();
        foreach (var road in groundRoads)
        {
            for (var i = 2; i + 1 < road.Count; i++)
            {
                var heading = Vector2.Normalize(road[i + 1] - road[i - 1]);
                var side = new Vector2(-heading.Y, heading.X);
                // the inside of a bend sees the road on both sides: the best place for a tower
                var bend = Cross(road[i] - road[i - 1], road[i + 1] - road[i]);
                foreach (var offset in (ReadOnlySpan<float>)[0.95f, -0.95f, 1.2f, -1.2f])
                {
                    var p = road[i] + side * offset;
                    var inside = MathF.Sign(offset) == MathF.Sign(bend) ? MathF.Abs(bend) * 4f : 0f;
                    if (Fits(p, groundRoads, airRoad, home))
                        candidates.Add((p, random.Range(0f, 1f) + inside + (MathF.Abs(offset) < 1f ? 0.3f : 0f)));
                }
            }
        }

        candidates.Sort((a, b) => b.Priority.CompareTo(a.Priority));
        var chosen = new List<Vector2>();
        foreach (var (point, _) in candidates)
            if (chosen.TrueForAll(c => Vector2.Distance(c, point) >= Spacing)) chosen.Add(point);
        if (chosen.Count < target) return chosen.Count >= LevelField.MinSpots ? chosen : null;
        return SpreadOut(chosen, target, home);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool Fits(Vector2 p, List<List<Vector2>> groundRoads, List<Vector2>? airRoad, Vector2 home)
    {
        var point = new LevelPoint(p.X, p.Y);
        if (p.X < -6.7f || p.X > 6.7f || p.Y < -3.6f || p.Y > LevelField.HudTopBandY - 0.3f) return false;
        if (LevelField.IsUnderHud(new LevelPoint(p.X + MathF.Sign(p.X) * 0.3f, p.Y - 0.3f))) return false;
        if (LevelField.IsUnderHud(point)) return false;
        if (Vector2.Distance(p, home) < LevelField.SpotClearanceFromHome + 0.2f) return false;
        foreach (var road in groundRoads)
            if (Curves.DistanceToPath(p, road) < LevelField.SpotClearanceFromRoad + 0.1f) return false;
        return airRoad == null || Curves.DistanceToPath(p, airRoad) >= LevelField.SpotClearanceFromAirRoad + 0.1f;
    }

    /// <summary>Keeps <paramref name="target"/> spots spread over the whole field, starting next to home.</summary>
    private static List<Vector2> SpreadOut(List<Vector2> all, int target, Vector2 home)
    {
        var kept = new List<Vector2>();
        var left = new List<Vector2>(all);
        left.Sort((a, b) => Vector2.Distance(a, home).CompareTo(Vector2.Distance(b, home)));
        kept.Add(left[0]);
        left.RemoveAt(0);
        while (kept.Count < target)
        {
            var best = 0;
            var bestDistance = -1f;
            for (var i = 0; i < left.Count; i++)
            {
                var nearest = float.PositiveInfinity;
                foreach (var k in kept) nearest = MathF.Min(nearest, Vector2.Distance(k, left[i]));
                if (nearest > bestDistance) { bestDistance = nearest; best = i; }
            }

            kept.Add(left[best]);
            left.RemoveAt(best);
        }

        return kept;
    }
}
