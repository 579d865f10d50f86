using System.Numerics;
using FourFronts.Game.Level.Asset;

namespace FourFronts.LevelDesign;

/// <summary>
/// Lays out the roads of a level: each ground road enters from an edge of the field,
/// winds in soft curves and ends at the home base; roads keep apart from each other
/// (room for towers in between) until they meet near home. Aircraft fly a gentle arc.
/// </summary>
public sealed class RoadDesigner
{
    public const float WaypointSpacing = 0.6f;
    public const float AirWaypointSpacing = 1.0f;

    // once inside the field a ground road stays in this box, clear of the HUD bar
    private const float BoxMinX = -6.4f, BoxMaxX = 6.4f, BoxMinY = -3.3f, BoxMaxY = 2.6f;
    private const float RoadSeparation = 1.7f;
    private const float MeetingRadius = 2.4f;
    private const float SharpestAllowedTurn = 30f;
    private const float MinimumLength = 7.5f;

    private readonly DesignRandom _random;

    public RoadDesigner(DesignRandom random) => _random = random;

    private enum Edge { Left, Right, Top, Bottom }

    public Vector2 ChooseHome(int groundRoads)
    {
        var central = groundRoads >= 3 && _random.Chance(0.45f);
        if (central) return new Vector2(_random.Range(-1.6f, 1.6f), _random.Range(-1.2f, 0.9f));
        var side = _random.Chance(0.5f) ? -1f : 1f;
        return new Vector2(side * _random.Range(5.2f, 5.8f), _random.Range(-1.5f, 1.5f));
    }

    /// <summary>
    /// A point on an edge of the field, far from home and from the other entries (the
    /// farther the better, so roads are long and fill the field); null if none fits.
    /// </summary>
    public (Vector2 Point, Vector2 Inward)? ChooseEntry(Vector2 home, List<Vector2> taken, float minFromHome)
    {
        (Vector2, Vector2)? best = null;
        var bestScore = float.NegativeInfinity;
        var found = 0;
        for (var tries = 0; tries < 80 && found < 10; tries++)
        {
            var edge = (Edge)_random.Range(0, 4);
            (var point, var inward) = edge switch
            {
                Edge.Left => (new Vector2(LevelField.MinX, _random.Range(-2.1f, 2.5f)), Vector2.UnitX),
                Edge.Right => (new Vector2(LevelField.MaxX, _random.Range(-2.1f, 2.5f)), -Vector2.UnitX),
                Edge.Top => (new Vector2(_random.Range(-6f, 6f), LevelField.MaxY), -Vector2.UnitY),
                _ => (new Vector2(_random.Range(-3.8f, 3.8f), LevelField.MinY), Vector2.UnitY),
            };
            var fromHome = Vector2.Distance(point, home);
            if (fromHome < minFromHome) continue;
            var fromOthers = 8f;
            foreach (var t in taken) fromOthers = MathF.Min(fromOthers, Vector2.Distance(t, point));
            if (fromOthers < 3.2f) continue;
            found++;
            var score = 0.5f * fromHome + fromOthers + _random.Range(0f, 4f);
            if (score > bestScore) { bestScore = score; best = (point, inward); }
        }

        return best;
    }

    /// <summary>A winding road from <paramref name="entry"/> to <paramref name="home"/>, or null when it would not look right.</summary>
    public List<Vector2>? GroundRoad(Vector2 entry, Vector2 inward, Vector2 home, List<List<Vector2>> others)
    {
        var path = Curves.SmoothPath(Controls(entry, inward, home, null), WaypointSpacing);
        path[0] = entry;
        path[^1] = home;
        return LooksDesigned(path, home, others, int.MaxValue) ? path : null;
    }

    /// <summary>
    /// A road that winds in from its own edge and merges into <paramref name="trunk"/> some
    /// way before home, then shares the trunk's last stretch; null when it would not look right.
    /// </summary>
    public List<Vector2>? JoiningRoad(Vector2 entry, Vector2 inward, List<Vector2> trunk, Vector2 home, List<List<Vector2>> others)
    {
        int first = 5, last = trunk.Count - 1 - (int)(3f / WaypointSpacing);
        if (last < first) return null;
        var k = _random.Range(first, last + 1);
        var junction = trunk[k];
        var flow = Vector2.Normalize(trunk[k + 1] - trunk[k - 1]);
        var path = Curves.SmoothPath(Controls(entry, inward, junction, flow), WaypointSpacing);
        path[0] = entry;
        path[^1] = junction;
        var merged = path.Count - 1;
        for (var i = k + 1; i < trunk.Count; i++) path.Add(trunk[i]);
        // the stretch that closes in on the trunk is allowed to come near it
        return LooksDesigned(path, home, others, merged - (int)(1.8f / WaypointSpacing)) ? path : null;
    }

    /// <summary>
    /// Control points of a road: the entry, a point straight in from the edge, a few bends
    /// swinging left and right, and the end (approached along <paramref name="arriveAlong"/> when given).
    /// </summary>
    private List<Vector2> Controls(Vector2 entry, Vector2 inward, Vector2 end, Vector2? arriveAlong)
    {
        var controls = new List<Vector2> { entry, entry + inward * 1.3f };
        var start = controls[1];
        var target = arriveAlong is { } along0 ? end - along0 * 1.6f : end;
        var length = Vector2.Distance(start, target);
        var bends = Math.Clamp((int)MathF.Round(length / 3f), 1, 4);
        var along = Vector2.Normalize(target - start);
        var across = new Vector2(-along.Y, along.X);
        // the sideways swing stays in proportion to the distance between bends, so curves stay soft
        var amplitude = MathF.Min(2.2f, _random.Range(0.3f, 0.7f) * length / (bends + 1));
        var sign = _random.Chance(0.5f) ? 1f : -1f;
        for (var j = 1; j <= bends; j++)
        {
            var t = j / (bends + 1f) + _random.Range(-0.06f, 0.06f);
            var p = Vector2.Lerp(start, target, t) + across * (sign * amplitude * _random.Range(0.6f, 1f));
            controls.Add(KeepInBox(p));
            sign = -sign;
        }

        if (arriveAlong != null) controls.Add(target);
        controls.Add(end);
        return controls;
    }

    /// <summary>The flight path: from an edge far from home, in one soft arc, straight over everything.</summary>
    public List<Vector2>? AirRoad(Vector2 home, List<Vector2> groundEntries)
    {
        var entry = ChooseEntry(home, groundEntries, 7f);
        if (entry == null) return null;
        var e = entry.Value.Point;
        var along = Vector2.Normalize(home - e);
        var across = new Vector2(-along.Y, along.X);
        var middle = (e + home) * 0.5f + across * _random.Range(-1.3f, 1.3f);
        var path = Curves.SmoothPath([e, KeepInBox(middle), home], AirWaypointSpacing);
        path[0] = e;
        path[^1] = home;
        return path.TrueForAll(p => LevelField.IsInside(new LevelPoint(p.X, p.Y))) ? path : null;
    }

    private static Vector2 KeepInBox(Vector2 p)
    {
        p = new Vector2(Math.Clamp(p.X, BoxMinX, BoxMaxX), Math.Clamp(p.Y, BoxMinY, BoxMaxY));
        var inBottomCorner = p.Y < LevelField.HudBottomCornerY + 0.4f && MathF.Abs(p.X) > LevelField.HudBottomCornerX - 0.4f;
        return inBottomCorner ? p with { Y = LevelField.HudBottomCornerY + 0.4f } : p;
    }

    private static bool LooksDesigned(List<Vector2> path, Vector2 home, List<List<Vector2>> others, int sharedFrom)
    {
        if (path.Count * WaypointSpacing < MinimumLength || Curves.SharpestTurn(path) > SharpestAllowedTurn) return false;
        for (var i = 0; i < path.Count; i++)
        {
            var p = path[i];
            if (!LevelField.IsInside(new LevelPoint(p.X, p.Y))) return false;
            var entering = i < 3;
            if (!entering && (p.X < BoxMinX - 0.35f || p.X > BoxMaxX + 0.35f || p.Y < BoxMinY - 0.35f || p.Y > BoxMaxY + 0.35f)) return false;
            if (!entering && LevelField.IsUnderHud(new LevelPoint(p.X, p.Y))) return false;
            var leftToWalk = (path.Count - 1 - i) * WaypointSpacing;
            if (leftToWalk > 1.6f && Vector2.Distance(p, home) < 1.1f) return false;
            // a road may not double back along itself
            for (var j = i + 6; j < path.Count; j++)
                if ((j - i) * WaypointSpacing > 3.5f && Vector2.Distance(p, path[j]) < RoadSeparation) return false;
            if (i < sharedFrom && Vector2.Distance(p, home) > MeetingRadius)
            {
                foreach (var other in others)
                    if (Curves.DistanceToPath(p, other) < RoadSeparation) return false;
            }
        }

        return true;
    }
}
