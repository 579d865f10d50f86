using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Game.Level;
using FourFronts.Game.Towers.Units;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation.Bots;

/// <summary>
/// What a player sees when looking at the map: how much of the roads a tower on a spot
/// would cover, and which road no tower watches yet. Roads are sampled every few tenths
/// of a unit along their waypoints.
/// </summary>
public sealed class SpotSurvey
{
    /// <summary>A unit this close to a road's samples is on that road.</summary>
    private const float OnRoadDistance = 0.5f;

    private readonly List<RoadSamples> _roads = [];

    /// <summary>
    /// Coverage already counted: the spots and the roads never move, and a bot asks the same
    /// few ranges of every spot each time it looks.
    /// </summary>
    private readonly Dictionary<(Vector2 Spot, float Range, bool Ground, bool Air), int> _coverage = [];

    public SpotSurvey(ThePrefabLevel level)
    {
        foreach (var road in level.LIST_ROAD_IN_LELVE)
        {
            var samples = new RoadSamples(road);
            samples.Points.AddRange(RoadReach.SamplesOf(road));
            if (samples.Points.Count > 0) _roads.Add(samples);
        }
    }

    /// <summary>The samples of <paramref name="road"/>; null for a road left out (fewer than two waypoints).</summary>
    public RoadSamples? Of(isRoad road)
    {
        foreach (var samples in _roads)
            if (samples.Road == road) return samples;
        return null;
    }

    /// <summary>The roads and the flight path, in the level's order.</summary>
    public IReadOnlyList<RoadSamples> Roads => _roads;

    public bool HasAirRoad
    {
        get
        {
            foreach (var road in _roads)
                if (road.IsAir) return true;
            return false;
        }
    }

    /// <summary>Road samples within <paramref name="range"/> of <paramref name="spot"/>.</summary>
    public int Coverage(Vector2 spot, float range, bool ground, bool air)
    {
        var key = (spot, range, ground, air);
        if (_coverage.TryGetValue(key, out var known)) return known;
        var count = 0;
        var r2 = range * range;
        foreach (var road in _roads)
            if (road.IsAir ? air : ground) count += CountWithin(road.Points, spot, r2);
        _coverage[key] = count;
        return count;
    }

    /// <summary>
    /// A road that none of <paramref name="towers"/> can shoot at any point of, or null when every
    /// road is watched. Ground roads come first: most waves come by road.
    /// </summary>
    public RoadSamples? Unwatched(List<ThePlayer> towers) => Unwatched(towers, null);

    /// <summary>
    /// As <see cref="Unwatched(List{ThePlayer})"/>, but a road with one of <paramref name="enemies"/>
    /// on it comes before the others: what is already on its way is seen to first.
    /// </summary>
    public RoadSamples? Unwatched(List<ThePlayer> towers, List<TheEnemy>? enemies)
    {
        RoadSamples? unwatchedGround = null, unwatchedAir = null;
        foreach (var road in _roads)
        {
            if (Watched(road, towers)) continue;
            if (enemies is not null && Busy(road, enemies)) return road;
            if (road.IsAir) unwatchedAir ??= road;
            else unwatchedGround ??= road;
        }

        return unwatchedGround ?? unwatchedAir;
    }

    /// <summary>True when a live unit of the road's kind (aircraft on a flight path) is on it.</summary>
    public static bool IsBusy(RoadSamples road, List<TheEnemy> enemies) => Busy(road, enemies);

    private static bool Busy(RoadSamples road, List<TheEnemy> enemies)
    {
        foreach (var enemy in enemies)
        {
            if (!enemy.isLive || (enemy.eKindOfEnemy == KIND_OF_ENEMY.airforce) != road.IsAir) continue;
            if (CountWithin(road.Points, enemy.POS, OnRoadDistance * OnRoadDistance) > 0) return true;
        }

        return false;
    }

    /// <summary>How many ground roads and flight paths none of <paramref name="towers"/> can shoot at yet.</summary>
    public (int Ground, int Air) UnwatchedCount(List<ThePlayer> towers)
    {
        int ground = 0, air = 0;
        foreach (var road in _roads)
        {
            if (Watched(road, towers)) continue;
            if (road.IsAir) air++;
            else ground++;
        }

        return (ground, air);
    }

    /// <summary>Samples of <paramref name="road"/> within <paramref name="range"/> of <paramref name="spot"/>.</summary>
    public static int Coverage(RoadSamples road, Vector2 spot, float range) => CountWithin(road.Points, spot, range * range);

    private static bool Watched(RoadSamples road, List<ThePlayer> towers)
    {
        foreach (var tower in towers)
        {
            var data = tower.m_SoldierData;
            if (!(road.IsAir ? data.bAirDefense : data.bHitInfantry)) continue;
            if (CountWithin(road.Points, tower.POS, tower.fRange * tower.fRange) > 0) return true;
        }

        return false;
    }

    private static int CountWithin(List<Vector2> samples, Vector2 spot, float r2)
    {
        var count = 0;
        for (var i = 0; i < samples.Count; i++)
            if (Vector2.DistanceSquared(samples[i], spot) <= r2) count++;
        return count;
    }

    /// <summary>One road as points along it; an air road is the flight path.</summary>
    public sealed class RoadSamples(isRoad road)
    {
        public isRoad Road { get; } = road;

        public bool IsAir { get; } = road.eRoad == ROAD.Road_Air;

        public List<Vector2> Points { get; } = [];
    }
}
