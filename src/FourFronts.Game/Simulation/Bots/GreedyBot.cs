using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Towers;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation.Bots;

/// <summary>
/// A plain player: first puts a tower by every road (and one that shoots up by a flight
/// path), saving up when it must; after that it spends gold as soon as it has it, on the
/// dearest tower it can afford on the spot that covers most road, and once every useful
/// spot is taken upgrades the tower that is cheapest to upgrade. It keeps its support items.
/// </summary>
public sealed class GreedyBot : TowerBot
{
    public override string Name => "greedy";

    protected override void Think(ThePrefabLevel level, TrackOfBuildingPlayer track, SpotSurvey survey)
    {
        var towers = Main_Gameplay.Instance!.LIST_TOWER_IN_GAMEPLAY;
        if (survey.Unwatched(towers) is { } road)
        {
            if (DearestAffordable(road.IsAir ? Need.Air : Need.Ground) is { } watcher
                && SpotByRoad(road, watcher) is { } roadside)
            {
                BuildOn(track, roadside, watcher.eKindOfPlayer);
            }

            return; // saving up for the tower that road needs
        }

        if (DearestAffordable(survey.HasAirRoad ? Need.Any : Need.Ground) is { } data && BestSpot(survey, data) is { } spot)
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

    private static SoldierData? DearestAffordable(Need need)
    {
        SoldierData? best = null;
        foreach (var data in TheDataManager.Instance!.LIST_CONFIG_SOLDIER_DATA)
        {
            if (data.iPriceCoin_ToBuild > Gold) continue;
            if ((need == Need.Ground && !data.bHitInfantry) || (need == Need.Air && !data.bAirDefense)) continue;
            if (best is null || data.iPriceCoin_ToBuild > best.iPriceCoin_ToBuild) best = data;
        }

        return best;
    }
}
