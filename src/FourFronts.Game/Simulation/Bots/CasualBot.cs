using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Units;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation.Bots;

/// <summary>
/// A newcomer: looks up every couple of seconds, and builds only by the roads it has seen
/// units on, the one it saw first first, on the free spot nearest to where the units come
/// in. It buys the cheapest kind that can shoot what it saw (a second and third of a kind
/// before it tries a dearer one), upgrades only in the second half of the level and then
/// rarely, and remembers its support items only when the hearts run low.
/// </summary>
public sealed class CasualBot : TowerBot
{
    /// <summary>Towers of one kind it buys before it tries the next dearer kind.</summary>
    private const int SameKindBeforeTrying = 3;

    /// <summary>Game seconds between two upgrades at most.</summary>
    private const float UpgradePause = 20f;

    /// <summary>Towers it puts by one road before it moves on to the next road it saw.</summary>
    private const int TowersPerRoad = 3;

    /// <summary>Below this share of the level's hearts it reaches for its items.</summary>
    private const float LowHearts = 0.4f;

    private readonly List<SpotSurvey.RoadSamples> _seen = [];
    private float _clock;
    private float _lastUpgrade = -UpgradePause;

    public override string Name => "casual";

    /// <summary>A newcomer takes in the field slowly.</summary>
    protected override float Interval => 2f;

    protected override void Think(ThePrefabLevel level, TrackOfBuildingPlayer track, SpotSurvey survey)
    {
        _clock += Interval;
        if (level.m_iCurrentHeart < level.m_iOriginalHeart * LowHearts)
        {
            UseSupport(SUPPORT.freeze);
            UseSupport(SUPPORT.home_defense);
        }

        foreach (var road in survey.Roads)
            if (!_seen.Contains(road) && SpotSurvey.IsBusy(road, Enemies)) _seen.Add(road);
        if (_seen.Count == 0) return;

        var towers = Main_Gameplay.Instance!.LIST_TOWER_IN_GAMEPLAY;
        foreach (var road in _seen)
        {
            if (TowersBy(road, towers) >= TowersPerRoad) continue;
            if (Cheapest(road, towers) is not { } data) continue;
            if (FirstSpotBy(road, data) is not { } spot) continue;
            if (data.iPriceCoin_ToBuild <= Gold) BuildOn(track, spot, data.eKindOfPlayer);
            // it saves up for the tower it has in mind rather than thinking of something else
            return;
        }

        // every road it saw has its towers: more of them, and late in the level an upgrade now and then
        var lateEnough = level.m_iCurrentWave >= level.iTotalWave / 2;
        if (lateEnough && _clock - _lastUpgrade >= UpgradePause && CheapestUpgrade(towers) is { } tower
            && tower.m_SoldierData.GetPriceToUpgrade(tower.eLevel) <= Gold)
        {
            if (Upgrade(track, tower)) _lastUpgrade = _clock;
            return;
        }

        foreach (var road in _seen)
        {
            if (Cheapest(road, towers) is not { } data || FirstSpotBy(road, data) is not { } spot) continue;
            if (data.iPriceCoin_ToBuild <= Gold) BuildOn(track, spot, data.eKindOfPlayer);
            return;
        }
    }

    /// <summary>The cheapest kind that shoots what comes along <paramref name="road"/>, unless it has enough of that kind already.</summary>
    private static SoldierData? Cheapest(SpotSurvey.RoadSamples road, List<ThePlayer> towers)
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

    private static int Count(List<ThePlayer> towers, KIND_OF_PLAYER kind)
    {
        var count = 0;
        foreach (var tower in towers)
            if (tower.m_SoldierData.eKindOfPlayer == kind) count++;
        return count;
    }

    private static int TowersBy(SpotSurvey.RoadSamples road, List<ThePlayer> towers)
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
    private static ThePlayerPos? FirstSpotBy(SpotSurvey.RoadSamples road, SoldierData data)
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

    private static ThePlayer? CheapestUpgrade(List<ThePlayer> towers)
    {
        ThePlayer? cheapest = null;
        var price = int.MaxValue;
        foreach (var tower in towers)
        {
            if (tower.eLevel >= LEVEL.level_7) continue;
            var p = tower.m_SoldierData.GetPriceToUpgrade(tower.eLevel);
            if (p >= price) continue;
            price = p;
            cheapest = tower;
        }

        return cheapest;
    }
}
