using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Units;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation.Bots;

/// <summary>
/// A plain player: puts a tower by every road (and one that shoots up by a flight path),
/// the road where units already walk first, keeping back the price of the cheapest tower
/// for each road still unwatched and saving up when it must; when the opening gold cannot
/// watch every road it waits to see which one the first wave takes. After that it spends
/// gold as soon as it has it, on the dearest tower it can afford on the spot that covers
/// most road, and once every useful spot is taken upgrades the tower that is cheapest to
/// upgrade. It keeps its support items.
/// </summary>
public sealed class GreedyBot : TowerBot
{
    public override string Name => "greedy";

    protected override void Think(ThePrefabLevel level, TrackOfBuildingPlayer track, SpotSurvey survey)
    {
        var towers = Main_Gameplay.Instance!.LIST_TOWER_IN_GAMEPLAY;
        var (ground, air) = survey.UnwatchedCount(towers);
        var watchAll = ground * CheapestPrice(Need.Ground) + air * CheapestPrice(Need.Air);
        // when the gold cannot watch every road, it first sees which road the first wave takes
        if (towers.Count == 0 && watchAll > Gold && !AnyEnemyInSight()) return;
        if (survey.Unwatched(towers, Enemies) is { } road)
        {
            // keep enough back to put the cheapest fitting tower by each of the other open roads
            if (road.IsAir) air--;
            else ground--;
            var need = road.IsAir ? Need.Air : Need.Ground;
            var reserve = ground * CheapestPrice(Need.Ground) + air * CheapestPrice(Need.Air);
            WatchRoad(track, road, need, Gold - reserve);
            return;
        }

        if (DearestAffordable(survey.HasAirRoad ? Need.Any : Need.Ground, Gold) is { } data && BestSpot(survey, data) is { } spot)
        {
            BuildOn(track, spot, data.eKindOfPlayer);
            return;
        }

        ThePlayer? cheapest = null;
        var cheapestPrice = int.MaxValue;
        foreach (var tower in towers)
        {
            if (tower.eLevel >= LEVEL.level_7) continue;
            var price = tower.m_SoldierData.GetPriceToUpgrade(tower.eLevel);
            if (price >= cheapestPrice) continue;
            cheapestPrice = price;
            cheapest = tower;
        }

        if (cheapest is not null && cheapestPrice <= Gold) Upgrade(track, cheapest);
    }

    private enum Need { Any, Ground, Air }

    /// <summary>
    /// Builds the dearest tower within <paramref name="budget"/> that some free spot lets reach the
    /// road; if none fits the budget, the cheapest that reaches it, saving up for it if need be.
    /// </summary>
    private static void WatchRoad(TrackOfBuildingPlayer track, SpotSurvey.RoadSamples road, Need need, int budget)
    {
        SoldierData? dearest = null, cheapest = null;
        ThePlayerPos? dearestSpot = null, cheapestSpot = null;
        foreach (var data in TheDataManager.Instance!.LIST_CONFIG_SOLDIER_DATA)
        {
            if (!Fits(data, need) || SpotByRoad(road, data) is not { } spot) continue;
            var price = data.iPriceCoin_ToBuild;
            if (price <= budget && (dearest is null || price > dearest.iPriceCoin_ToBuild))
            {
                dearest = data;
                dearestSpot = spot;
            }

            if (cheapest is null || price < cheapest.iPriceCoin_ToBuild)
            {
                cheapest = data;
                cheapestSpot = spot;
            }
        }

        if (dearest is null)
        {
            dearest = cheapest;
            dearestSpot = cheapestSpot;
        }

        if (dearest is not null && dearestSpot is not null && dearest.iPriceCoin_ToBuild <= Gold)
            BuildOn(track, dearestSpot, dearest.eKindOfPlayer);
    }

    private static bool Fits(SoldierData data, Need need) =>
        need == Need.Any || (need == Need.Ground ? data.bHitInfantry : data.bAirDefense);

    private static SoldierData? DearestAffordable(Need need, int budget)
    {
        SoldierData? best = null;
        foreach (var data in TheDataManager.Instance!.LIST_CONFIG_SOLDIER_DATA)
        {
            if (data.iPriceCoin_ToBuild > budget || !Fits(data, need)) continue;
            if (best is null || data.iPriceCoin_ToBuild > best.iPriceCoin_ToBuild) best = data;
        }

        return best;
    }

    private static int CheapestPrice(Need need)
    {
        var cheapest = 0;
        foreach (var data in TheDataManager.Instance!.LIST_CONFIG_SOLDIER_DATA)
            if (Fits(data, need) && (cheapest == 0 || data.iPriceCoin_ToBuild < cheapest)) cheapest = data.iPriceCoin_ToBuild;
        return cheapest;
    }
}
