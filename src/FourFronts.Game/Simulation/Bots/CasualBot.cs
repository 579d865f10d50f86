using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Units;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation.Bots;

/// <summary>
/// A newcomer as the game's own screens teach one. It looks up every two seconds and builds
/// where the naive bot does (by the road it saw units on first, the cheapest kind, on the spot
/// nearest to where they come in), but it also reads the next-wave card and its warning and
/// puts a tower in reach of every road a group of the next wave will take, spends gold that
/// piles up on the tower that fights most, reaches for its freeze and air strike when the
/// hearts or the card say danger, and takes the free video revive once a level. Each rule's
/// numbers are the constants below; the balance notes list them.
/// </summary>
public sealed class CasualBot : TowerBot
{
    /// <summary>Seconds between two looks at the field.</summary>
    public const float LookInterval = 2f;

    /// <summary>Below this share of the level's hearts the hearts say danger.</summary>
    public const float LowHearts = 0.5f;

    /// <summary>Video revives it takes in one level at most.</summary>
    public const int RevivesPerLevel = 1;

    private readonly List<SpotSurvey.RoadSamples> _seen = [];

    /// <summary>The wave whose groups left on a road no tower reached: the card's warning was up for it.</summary>
    private int _warnedWave = -1;

    private int _waveSeen = int.MinValue;
    private int _heartsAtLastLook = -1;

    public override string Name => "casual";

    protected override float Interval => LookInterval;

    protected override int VideoRevives => RevivesPerLevel;

    protected override void Think(ThePrefabLevel level, TrackOfBuildingPlayer track, SpotSurvey survey)
    {
        var towers = Main_Gameplay.Instance!.LIST_TOWER_IN_GAMEPLAY;
        UseSupportsInDanger(level, towers);
        foreach (var road in survey.Roads)
            if (!_seen.Contains(road) && SpotSurvey.IsBusy(road, Enemies)) _seen.Add(road);

        // the card: every road a group of the next wave takes gets a tower in reach first
        foreach (var road in NextWaveRoads(level, survey))
        {
            if (RoadReach.IsReached(road.Road, towers)) continue;
            BuildBy(track, road, towers);
            return;
        }

        // by each road it saw, its first few towers
        foreach (var road in _seen)
        {
            if (NewcomerHabits.TowersBy(road, towers) >= NewcomerHabits.TowersPerRoad) continue;
            if (NewcomerHabits.Cheapest(road, towers) is not { } data || NewcomerHabits.FirstSpotBy(road, data) is null) continue;
            BuildBy(track, road, towers);
            return;
        }

        // gold that piles up beyond a new tower's price goes on the tower that fights most
        var next = NextBuild(towers);
        var newTower = next?.Data.iPriceCoin_ToBuild ?? CheapestTowerPrice();
        if (Gold > newTower && HardestFighter(towers) is { } fighter && fighter.m_SoldierData.GetPriceToUpgrade(fighter.eLevel) <= Gold)
        {
            Upgrade(track, fighter);
            return;
        }

        if (next is { } build && build.Data.iPriceCoin_ToBuild <= Gold) BuildOn(track, build.Spot, build.Data.eKindOfPlayer);
    }

    /// <summary>Builds the cheapest kind for <paramref name="road"/> on its first spot, or saves up for it.</summary>
    private static void BuildBy(TrackOfBuildingPlayer track, SpotSurvey.RoadSamples road, List<ThePlayer> towers)
    {
        if (NewcomerHabits.Cheapest(road, towers) is not { } data || NewcomerHabits.FirstSpotBy(road, data) is not { } spot) return;
        if (data.iPriceCoin_ToBuild <= Gold) BuildOn(track, spot, data.eKindOfPlayer);
    }

    /// <summary>The roads the groups of the wave on the next-wave card take (the card shows the first wave before the start).</summary>
    private static List<SpotSurvey.RoadSamples> NextWaveRoads(ThePrefabLevel level, SpotSurvey survey)
    {
        var roads = new List<SpotSurvey.RoadSamples>();
        var next = level.m_iCurrentWave + 1;
        if (next < 0 || next >= level.LIST_WAVE.Count) return roads;
        foreach (var group in level.LIST_WAVE[next].LIST_ENEMY_ON_ROAD)
            if (survey.Of(group.mRoad) is { } road && !roads.Contains(road)) roads.Add(road);
        return roads;
    }

    /// <summary>The next tower it would add by the roads it saw, when a spot is left for one.</summary>
    private (Model.SoldierData Data, ThePlayerPos Spot)? NextBuild(List<ThePlayer> towers)
    {
        foreach (var road in _seen)
        {
            if (NewcomerHabits.Cheapest(road, towers) is { } data && NewcomerHabits.FirstSpotBy(road, data) is { } spot) return (data, spot);
        }

        return null;
    }

    private static int CheapestTowerPrice()
    {
        var price = int.MaxValue;
        foreach (var data in Model.TheDataManager.Instance!.LIST_CONFIG_SOLDIER_DATA) price = Math.Min(price, data.iPriceCoin_ToBuild);
        return price;
    }

    /// <summary>The tower that has dealt most damage this level and can still gain a level.</summary>
    private static ThePlayer? HardestFighter(List<ThePlayer> towers)
    {
        ThePlayer? best = null;
        var most = -1;
        foreach (var tower in towers)
        {
            if (tower.eLevel >= LEVEL.level_7) continue;
            var damage = LevelStatistics.Instance?.DamageOf(tower) ?? 0;
            if (damage <= most) continue;
            most = damage;
            best = tower;
        }

        return best;
    }

    /// <summary>
    /// Hearts below half say danger: freeze, and the air strike when hearts keep going. The
    /// card says danger when a group of the wave on the field left on a road no tower reached
    /// (the warning was up): freeze as soon as that wave costs a heart.
    /// </summary>
    private void UseSupportsInDanger(ThePrefabLevel level, List<ThePlayer> towers)
    {
        var wave = level.m_iCurrentWave;
        if (wave != _waveSeen)
        {
            _waveSeen = wave;
            if (wave >= 0 && wave < level.LIST_WAVE.Count)
            {
                foreach (var group in level.LIST_WAVE[wave].LIST_ENEMY_ON_ROAD)
                    if (!RoadReach.IsReached(group.mRoad, towers)) _warnedWave = wave;
            }
        }

        var losing = _heartsAtLastLook >= 0 && level.m_iCurrentHeart < _heartsAtLastLook;
        _heartsAtLastLook = level.m_iCurrentHeart;
        if (level.m_iCurrentHeart < level.m_iOriginalHeart * LowHearts)
        {
            UseSupport(SUPPORT.freeze);
            if (losing) UseSupport(SUPPORT.home_defense);
        }
        else if (losing && _warnedWave == wave)
        {
            UseSupport(SUPPORT.freeze);
        }
    }
}
