using System.Numerics;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Level;

/// <summary>
/// Whether a road is within some tower's reach: a tower that can shoot what the road carries
/// (aircraft on the flight path, ground units on the others) whose range touches the road
/// anywhere. The next-wave warning and the playing bots ask it; the road's points are sampled
/// once per road and kept, so asking makes no garbage.
/// </summary>
public static class RoadReach
{
    /// <summary>Units of the field between two samples along a road.</summary>
    public const float SampleStep = 0.25f;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<isRoad, List<Vector2>> Samples = [];

    /// <summary>True when one of <paramref name="towers"/> can shoot units on <paramref name="road"/> somewhere along it.</summary>
    public static bool IsReached(isRoad road, List<ThePlayer> towers)
    {
        var air = road.eRoad == ROAD.Road_Air;
        var points = SamplesOf(road);
        foreach (var tower in towers)
        {
            var data = tower.m_SoldierData;
            if (!(air ? data.bAirDefense : data.bHitInfantry)) continue;
            var r2 = tower.fRange * tower.fRange;
            var at = tower.POS;
            for (var i = 0; i < points.Count; i++)
                if (Vector2.DistanceSquared(points[i], at) <= r2) return true;
        }

        return false;
    }

    /// <summary>Points every <see cref="SampleStep"/> along the road's waypoints, first to last.</summary>
    public static List<Vector2> SamplesOf(isRoad road)
    {
        if (Samples.TryGetValue(road, out var known) && known.Count > 0) return known;
        var points = new List<Vector2>();
        for (var i = 1; i < road.LIST_ROAD.Count; i++)
        {
            var a = road.LIST_ROAD[i - 1].Position.XY();
            var b = road.LIST_ROAD[i].Position.XY();
            var steps = Math.Max(1, (int)(Vector2.Distance(a, b) / SampleStep));
            for (var s = 0; s < steps; s++) points.Add(Vector2.Lerp(a, b, s / (float)steps));
        }

        Samples.AddOrUpdate(road, points);
        return points;
    }
}
