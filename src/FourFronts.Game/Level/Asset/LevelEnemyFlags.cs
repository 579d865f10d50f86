namespace FourFronts.Game.Level.Asset;

/// <summary>
/// The one list of the fifteen enemy flags of a level, in the order the level visits them
/// when it fills its pools: soldiers, the four aircraft, the four cars, the six tanks. Each
/// names its field (the same in the level file, <see cref="LevelAsset"/> and the running
/// level, <c>ThePrefabLevel</c>), its enemy type (an <c>ENEMY_TYPE</c> name) and whether it
/// flies, and reaches the file's field. The level tool links this folder and cannot see the
/// game's enumeration, so the types are named here and the game maps them once
/// (<c>Level/LevelFlagFields</c>); tests check that every declaration matches this list.
/// </summary>
public static class LevelEnemyFlags
{
    public sealed record Flag(string FlagName, string EnemyTypeName, bool IsAircraft, Func<LevelAsset, bool> Get, Action<LevelAsset, bool> Set);

    public static readonly Flag[] All =
    [
        new("m_bSoldier", "Soldier", false, a => a.m_bSoldier, (a, v) => a.m_bSoldier = v),
        new("m_bAirplane_1", "AirPlane_1", true, a => a.m_bAirplane_1, (a, v) => a.m_bAirplane_1 = v),
        new("m_bAirplane_2", "AirPlane_2", true, a => a.m_bAirplane_2, (a, v) => a.m_bAirplane_2 = v),
        new("m_bAirplane_3", "AirPlane_3", true, a => a.m_bAirplane_3, (a, v) => a.m_bAirplane_3 = v),
        new("m_bAirplane_4", "AirPlane_4", true, a => a.m_bAirplane_4, (a, v) => a.m_bAirplane_4 = v),
        new("m_bCar_1", "Car_1", false, a => a.m_bCar_1, (a, v) => a.m_bCar_1 = v),
        new("m_bCar_2", "Car_2", false, a => a.m_bCar_2, (a, v) => a.m_bCar_2 = v),
        new("m_bCar_3", "Car_3", false, a => a.m_bCar_3, (a, v) => a.m_bCar_3 = v),
        new("m_bCar_4", "Car_4", false, a => a.m_bCar_4, (a, v) => a.m_bCar_4 = v),
        new("m_bTank_1", "Tank_1", false, a => a.m_bTank_1, (a, v) => a.m_bTank_1 = v),
        new("m_bTank_2", "Tank_2", false, a => a.m_bTank_2, (a, v) => a.m_bTank_2 = v),
        new("m_bTank_3", "Tank_3", false, a => a.m_bTank_3, (a, v) => a.m_bTank_3 = v),
        new("m_bTank_4", "Tank_4", false, a => a.m_bTank_4, (a, v) => a.m_bTank_4 = v),
        new("m_bTank_5", "Tank_5", false, a => a.m_bTank_5, (a, v) => a.m_bTank_5 = v),
        new("m_bTank_6", "Tank_6", false, a => a.m_bTank_6, (a, v) => a.m_bTank_6 = v),
    ];

    public static int IndexOfType(string enemyTypeName)
    {
        for (var i = 0; i < All.Length; i++)
            if (All[i].EnemyTypeName == enemyTypeName) return i;
        return -1;
    }
}
