using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.Units;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation.Bots;

/// <summary>
/// How a newcomer picks what to build and where, shared by the naive and the casual bot:
/// the cheapest kind that shoots what a road carries (a dearer kind only after a few of a
/// kind), on the free spot the road plainly runs past nearest to where units come in.
/// </summary>
public static class NewcomerHabits
{
    /// <summary>Towers of one kind it buys before it tries the next dearer kind.</summary>
    public const int SameKindBeforeTrying = 3;

    /// <summary>Towers it puts by one road before it moves on to the next road it saw.</summary>
    public const int TowersPerRoad = 3;

    /// <summary>The cheapest kind that shoots what comes along <paramref name="road"/>, unless it has enough of that kind already.</summary>
    public static SoldierData? Cheapest(SpotSurvey.RoadSamples road, List<ThePlayer> towers)
    {
        SoldierData? cheapest = null, fresh = null;
        foreach (var data in TheDataManager.Instance!.LIST_CONFIG_SOLDIER_DATA)
        {
            if (!(road.IsAir ? data.bAirDefense : data.bHitInfantry)) continue;
            if (cheapest is null || data.iPriceCoin_ToBuild < cheapest.iPriceCoin_ToBuild) cheapest = data;
            if (Count(towers, data.eKindOfPlayer) >= SameKindBeforeTrying) continue;
            if (fresh is null || data.iPriceCoin_ToBuild < fresh.iPriceCoin_ToBuild) fresh = data;
        }

        return fresh ?? cheapest;
    }

    public static int Count(List<ThePlayer> towers, KIND_OF_PLAYER kind)
    {
        var count = 0;
        foreach (var tower in towers)
            if (tower.m_SoldierData.eKindOfPlayer == kind) count++;
        return count;
    }

    public static int TowersBy(SpotSurvey.RoadSamples road, List<ThePlayer> towers)
    {
        var count = 0;
        foreach (var tower in towers)
        {
            var data = tower.m_SoldierData;
            if ((road.IsAir ? data.bAirDefense : data.bHitInfantry) && SpotSurvey.Coverage(road, tower.POS, tower.fRange) > 0) count++;
        }

        return count;
    }

    /// <summary>
    /// The free spot nearest to where units enter <paramref name="road"/> among those right by it: a
    /// newcomer puts a tower where the road plainly runs past, not where its range barely grazes it.
    /// </summary>
    public static ThePlayerPos? FirstSpotBy(SpotSurvey.RoadSamples road, SoldierData data)
    {
        var spots = Main_Gameplay.Instance!.LIST_PlAYER_POS_IN_GAMEPLAY;
        var range = data.GetRange(LEVEL.level_1);
        var most = 0;
        foreach (var spot in spots) most = Math.Max(most, SpotSurvey.Coverage(road, spot.GetPos(), range));
        if (most == 0) return null;
        var entry = road.Points[0];
        ThePlayerPos? best = null;
        var bestDistance = float.MaxValue;
        foreach (var spot in spots)
        {
            if (SpotSurvey.Coverage(road, spot.GetPos(), range) * 2 < most) continue;
            var distance = Vector2.Distance(spot.GetPos(), entry);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = spot;
        }

        return best;
    }
}
