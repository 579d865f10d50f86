using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using static FourFronts.Game.Model.TheEnumManager;
using Random = FourFronts.Platform.Random;

namespace FourFronts.Game.Level;

public sealed partial class ThePrefabLevel
{
    /// <summary>A ground road drawn at random (the same road may come up for several groups); null in a level with none.</summary>
    public isRoad? GetRoadFor_Infantry()
    {
        if (!HasGroundRoad()) return null;
        isRoad road;
        do road = LIST_ROAD_IN_LELVE[Random.Range(0, LIST_ROAD_IN_LELVE.Count)];
        while (road.eRoad == ROAD.Road_Air);
        return road;
    }

    /// <summary>The first flight path, or null.</summary>
    public isRoad? GetRoadOf_Airforce()
    {
        foreach (var road in LIST_ROAD_IN_LELVE)
            if (road.eRoad == ROAD.Road_Air) return road;
        return null;
    }

    private bool HasGroundRoad()
    {
        foreach (var road in LIST_ROAD_IN_LELVE)
            if (road.eRoad != ROAD.Road_Air) return true;
        return false;
    }

    /// <summary>Sends a preview along <paramref name="_road"/> with the icon of <paramref name="_enemy"/>'s group.</summary>
    public void ShowTrailOfRoad(TheEnemy _enemy, isRoad _road)
    {
        objRoad = ObjectPolling.Instance?.GetPool(POOL.trail_to_show_road).GetObj();
        if (objRoad is null) return;
        objRoad.GetComponent<TheTrail>()?.SetTrail(_enemy, _road);
        objRoad.SetActive(true);
    }
}
