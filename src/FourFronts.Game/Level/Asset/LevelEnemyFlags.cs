namespace FourFronts.Game.Level.Asset;

/// <summary>
/// The fifteen enemy flags of a level in the order the level visits them when it fills
/// its pools: soldiers, the four aircraft, the four cars, the six tanks.
/// </summary>
public static class LevelEnemyFlags
{
    public readonly record struct Flag(string FlagName, string EnemyTypeName, bool IsAircraft);

    public static readonly Flag[] All =
    [
        new("m_bSoldier", "Soldier", false),
        new("m_bAirplane_1", "AirPlane_1", true),
        new("m_bAirplane_2", "AirPlane_2", true),
        new("m_bAirplane_3", "AirPlane_3", true),
        new("m_bAirplane_4", "AirPlane_4", true),
        new("m_bCar_1", "Car_1", false),
        new("m_bCar_2", "Car_2", false),
        new("m_bCar_3", "Car_3", false),
        new("m_bCar_4", "Car_4", false),
        new("m_bTank_1", "Tank_1", false),
        new("m_bTank_2", "Tank_2", false),
        new("m_bTank_3", "Tank_3", false),
        new("m_bTank_4", "Tank_4", false),
        new("m_bTank_5", "Tank_5", false),
        new("m_bTank_6", "Tank_6", false),
    ];

    public static int IndexOfType(string enemyTypeName)
    {
        for (var i = 0; i < All.Length; i++)
            if (All[i].EnemyTypeName == enemyTypeName) return i;
        return -1;
    }
}
