using System.Numerics;
using FourFronts.Game.Level;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// Puts points of the map in the order a unit on the roads meets them: by the road they lie
/// nearest to (in the level's order of roads), then by how far along that road. The flight
/// path does not count: towers stand by the ground roads.
/// </summary>
public static class RoadOrder
{
    public static void Sort(List<Vector2> points, IReadOnlyList<isRoad> roads)
    {
        if (points.Count < 2) return;
        var keys = new (int Road, float Along)[points.Count];
        for (var i = 0; i < points.Count; i++) keys[i] = KeyOf(points[i], roads);
        var order = new int[points.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            var c = keys[a].Road.CompareTo(keys[b].Road);
            if (c == 0) c = keys[a].Along.CompareTo(keys[b].Along);
            return c != 0 ? c : a.CompareTo(b);
        });
        var sorted = new Vector2[points.Count];
        for (var i = 0; i < order.Length; i++) sorted[i] = points[order[i]];
        points.Clear();
        points.AddRange(sorted);
    }

    /// <summary>The road nearest <paramref name="point"/> and the distance along it to the point's foot.</summary>
    public static (int Road, float Along) KeyOf(Vector2 point, IReadOnlyList<isRoad> roads)
    {
        var best = (Road: int.MaxValue, Along: 0f);
        var bestDistance = float.MaxValue;
        for (var r = 0; r < roads.Count; r++)
        {
            var road = roads[r];
            if (road.eRoad == ROAD.Road_Air) continue;
            var walked = 0f;
            for (var i = 1; i < road.LIST_ROAD.Count; i++)
            {
                var a = road.LIST_ROAD[i - 1].Position;
                var b = road.LIST_ROAD[i].Position;
                Vector2 from = new(a.X, a.Y), to = new(b.X, b.Y);
                var segment = to - from;
                var length = segment.Length();
                var t = length > 0f ? Math.Clamp(Vector2.Dot(point - from, segment) / (length * length), 0f, 1f) : 0f;
                var distance = Vector2.Distance(point, from + segment * t);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = (r, walked + t * length);
                }

                walked += length;
            }
        }

        return best;
    }
}
