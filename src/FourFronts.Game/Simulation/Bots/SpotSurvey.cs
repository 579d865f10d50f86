using System.Numerics;
using FourFronts.Game.Level;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation.Bots;

/// <summary>
/// What a player sees when looking at the map: how much of the roads a tower on a spot
/// would cover. Roads are sampled every few tenths of a unit along their waypoints.
/// </summary>
public sealed class SpotSurvey
{
    private const float SampleStep = 0.25f;

    private readonly List<Vector2> _ground = [];
    private readonly List<Vector2> _air = [];

    public SpotSurvey(ThePrefabLevel level)
    {
        foreach (var road in level.LIST_ROAD_IN_LELVE)
        {
            var samples = road.eRoad == ROAD.Road_Air ? _air : _ground;
            for (var i = 1; i < road.LIST_ROAD.Count; i++)
                Sample(road.LIST_ROAD[i - 1].Position, road.LIST_ROAD[i].Position, samples);
        }
    }

    public bool HasAirRoad => _air.Count > 0;

    /// <summary>Road samples within <paramref name="range"/> of <paramref name="spot"/>.</summary>
    public int Coverage(Vector2 spot, float range, bool ground, bool air)
    {
        var count = 0;
        var r2 = range * range;
        if (ground) count += CountWithin(_ground, spot, r2);
        if (air) count += CountWithin(_air, spot, r2);
        return count;
    }

    private static int CountWithin(List<Vector2> samples, Vector2 spot, float r2)
    {
        var count = 0;
        for (var i = 0; i < samples.Count; i++)
            if (Vector2.DistanceSquared(samples[i], spot) <= r2) count++;
        return count;
    }

    private static void Sample(Vector3 from, Vector3 to, List<Vector2> samples)
    {
        var a = new Vector2(from.X, from.Y);
        var b = new Vector2(to.X, to.Y);
        var steps = Math.Max(1, (int)(Vector2.Distance(a, b) / SampleStep));
        for (var s = 0; s < steps; s++) samples.Add(Vector2.Lerp(a, b, s / (float)steps));
    }
}
