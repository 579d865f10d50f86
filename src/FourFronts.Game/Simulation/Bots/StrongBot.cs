using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Units;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation.Bots;

/// <summary>
/// A careful player: waits to see which road the first wave takes and watches that one
/// first; weighs every build and upgrade by the damage per second it adds
/// on the road it covers, per coin, and saves up for the best one; keeps anti-aircraft
/// towers on maps with a flight path; and spends support items when the home base is
/// pressed. Limited to one kind, it is the yardstick for whether a level asks for more
/// than one: it plays the same way with that kind's towers alone.
/// </summary>
public sealed class StrongBot(KIND_OF_PLAYER? only = null) : TowerBot
{
    /// <summary>Enemies this close to the end of a road count as pressing the home base.</summary>
    public const float DangerDistance = 3f;

    private int _heartsSeen = -1;

    public override string Name => only is { } kind ? "only-" + kind : "strong";

    private bool Allowed(SoldierData data) => only is not { } kind || data.eKindOfPlayer == kind;

    /// <summary>True when some kind this bot may build can shoot aircraft (<paramref name="air"/>) or ground units.</summary>
    private bool CanShoot(bool air)
    {
        foreach (var data in TheDataManager.Instance!.LIST_CONFIG_SOLDIER_DATA)
            if (Allowed(data) && (air ? data.bAirDefense : data.bHitInfantry)) return true;
        return false;
    }

    protected override void Think(ThePrefabLevel level, TrackOfBuildingPlayer track, SpotSurvey survey)
    {
        UseSupports(level);

        var towers = Main_Gameplay.Instance!.LIST_TOWER_IN_GAMEPLAY;
        var records = TheDataManager.Instance!.LIST_CONFIG_SOLDIER_DATA;
        // the opening gold is spent where the first wave is seen coming, not on a guess
        if (towers.Count == 0 && !AnyEnemyInSight()) return;
        if (survey.Unwatched(towers, Enemies) is { } road && CanShoot(road.IsAir))
        {
            WatchRoad(track, road, records);
            return;
        }

        var bestValue = 0f;
        var bestPrice = 0;
        ThePlayer? upgrade = null;
        ThePlayerPos? spot = null;
        var kind = KIND_OF_PLAYER.soldier_normal;

        var needAir = survey.HasAirRoad && AirDefenders() < 1 + level.iTotalWave / 8 && CanShoot(air: true);
        foreach (var data in records)
        {
            if (!Allowed(data) || (needAir && !data.bAirDefense)) continue;
            if (BestSpot(survey, data) is not { } candidate) continue;
            var cover = survey.Coverage(candidate.GetPos(), data.GetRange(LEVEL.level_1), data.bHitInfantry, data.bAirDefense);
            var value = cover * DamagePerSecond(data, LEVEL.level_1) / data.iPriceCoin_ToBuild;
            if (value <= bestValue) continue;
            bestValue = value;
            bestPrice = data.iPriceCoin_ToBuild;
            spot = candidate;
            kind = data.eKindOfPlayer;
        }

        if (!needAir)
        {
            foreach (var tower in towers)
            {
                if (tower.eLevel >= LEVEL.level_7) continue;
                var data = tower.m_SoldierData;
                var next = tower.eLevel + 1;
                var cover = survey.Coverage(tower.POS, data.GetRange(next), data.bHitInfantry, data.bAirDefense);
                var gain = cover * DamagePerSecond(data, next) - survey.Coverage(tower.POS, data.GetRange(tower.eLevel), data.bHitInfantry, data.bAirDefense) * DamagePerSecond(data, tower.eLevel);
                var price = data.GetPriceToUpgrade(tower.eLevel);
                var value = gain / Math.Max(1, price);
                if (value <= bestValue) continue;
                bestValue = value;
                bestPrice = price;
                upgrade = tower;
                spot = null;
            }
        }

        if (bestPrice > Gold) return;
        if (upgrade is not null) Upgrade(track, upgrade);
        else if (spot is not null) BuildOn(track, spot, kind);
    }

    /// <summary>Builds the tower that puts most damage per coin on a road nobody watches; saves up for it if need be.</summary>
    private void WatchRoad(TrackOfBuildingPlayer track, SpotSurvey.RoadSamples road, IReadOnlyList<SoldierData> records)
    {
        SoldierData? best = null;
        ThePlayerPos? bestSpot = null;
        var bestValue = 0f;
        foreach (var data in records)
        {
            if (!Allowed(data) || !(road.IsAir ? data.bAirDefense : data.bHitInfantry) || SpotByRoad(road, data) is not { } spot) continue;
            var value = SpotSurvey.Coverage(road, spot.GetPos(), data.GetRange(LEVEL.level_1)) * DamagePerSecond(data, LEVEL.level_1) / data.iPriceCoin_ToBuild;
            if (value <= bestValue) continue;
            bestValue = value;
            best = data;
            bestSpot = spot;
        }

        if (best is not null && bestSpot is not null && best.iPriceCoin_ToBuild <= Gold) BuildOn(track, bestSpot, best.eKindOfPlayer);
    }

    private static float DamagePerSecond(SoldierData data, LEVEL level) => TowerInfoText.DamagePerSecond(data, level);

    /// <summary>Support items when the home base is pressed: bombs and freeze on a crowd, level-up once towers stand.</summary>
    private void UseSupports(ThePrefabLevel level)
    {
        var losing = _heartsSeen >= 0 && level.m_iCurrentHeart < _heartsSeen;
        _heartsSeen = level.m_iCurrentHeart;
        var pressing = 0;
        foreach (var road in level.LIST_ROAD_IN_LELVE)
        {
            if (road.LIST_ROAD.Count == 0) continue;
            var end = road.LIST_ROAD[^1].Position;
            pressing += EnemiesNear(new Vector2(end.X, end.Y), DangerDistance);
        }

        if (pressing >= 3 || losing)
        {
            UseSupport(SUPPORT.freeze);
            UseSupport(SUPPORT.home_defense);
        }

        if (Main_Gameplay.Instance!.LIST_TOWER_IN_GAMEPLAY.Count >= 5) UseSupport(SUPPORT.level_up);
        if (level.m_iCurrentWave >= 0) UseSupport(SUPPORT.coinX2);
    }
}
