using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Units;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation.Bots;

/// <summary>
/// The lower bound of a newcomer, kept to show how far play falls without the game's
/// hints: looks up every couple of seconds, and builds only by the roads it has seen
/// units on, the one it saw first first, on the free spot nearest to where the units come
/// in. It buys the cheapest kind that can shoot what it saw (a second and third of a kind
/// before it tries a dearer one), upgrades only in the second half of the level and then
/// rarely, and remembers its support items only when the hearts run low.
/// </summary>
public sealed class NaiveBot : TowerBot
{
    /// <summary>Game seconds between two upgrades at most.</summary>
    private const float UpgradePause = 20f;

    private const int TowersPerRoad = NewcomerHabits.TowersPerRoad;

    /// <summary>Below this share of the level's hearts it reaches for its items.</summary>
    private const float LowHearts = 0.4f;

    private readonly List<SpotSurvey.RoadSamples> _seen = [];
    private float _clock;
    private float _lastUpgrade = -UpgradePause;

    public override string Name => "naive";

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
            if (NewcomerHabits.TowersBy(road, towers) >= TowersPerRoad) continue;
            if (NewcomerHabits.Cheapest(road, towers) is not { } data) continue;
            if (NewcomerHabits.FirstSpotBy(road, data) is not { } spot) continue;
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
            if (NewcomerHabits.Cheapest(road, towers) is not { } data || NewcomerHabits.FirstSpotBy(road, data) is not { } spot) continue;
            if (data.iPriceCoin_ToBuild <= Gold) BuildOn(track, spot, data.eKindOfPlayer);
            return;
        }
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
