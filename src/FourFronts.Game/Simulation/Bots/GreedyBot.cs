using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Towers;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation.Bots;

/// <summary>
/// A plain player: spends gold as soon as it has it, on the dearest tower it can afford
/// on the spot that covers most road, and once every useful spot is taken upgrades the
/// tower that is cheapest to upgrade. It keeps its support items.
/// </summary>
public sealed class GreedyBot : TowerBot
{
    public override string Name => "greedy";

    protected override void Think(ThePrefabLevel level, TrackOfBuildingPlayer track, SpotSurvey survey)
    {
        var kind = DearestAffordable(survey);
        if (kind is { } k && Record(k) is { } data && BestSpot(survey, data) is { } spot)
        {
            BuildOn(track, spot, k);
            return;
        }

        ThePlayer? cheapest = null;
        var cheapestPrice = int.MaxValue;
        foreach (var tower in Main_Gameplay.Instance!.LIST_TOWER_IN_GAMEPLAY)
        {
            if (tower.eLevel >= LEVEL.level_7) continue;
            var price = tower.m_SoldierData.GetPriceToUpgrade(tower.eLevel);
            if (price >= cheapestPrice) continue;
            cheapestPrice = price;
            cheapest = tower;
        }

        if (cheapest is not null && cheapestPrice <= Gold) Upgrade(track, cheapest);
    }

    private static KIND_OF_PLAYER? DearestAffordable(SpotSurvey survey)
    {
        SoldierData? best = null;
        foreach (var data in TheDataManager.Instance!.LIST_CONFIG_SOLDIER_DATA)
        {
            if (data.iPriceCoin_ToBuild > Gold) continue;
            // A map with a flight path needs something that shoots up.
            var useful = data.bHitInfantry || survey.HasAirRoad;
            if (!useful) continue;
            if (best is null || data.iPriceCoin_ToBuild > best.iPriceCoin_ToBuild) best = data;
        }

        return best?.eKindOfPlayer;
    }
}
