namespace FourFronts.Game.Model;

/// <summary>
/// The enumerations shared by more than one part of the game. The value names are data:
/// the save file stores worlds and difficulties by name, notices use them as ids, and
/// level files name enemy types. Keep the spellings (DIFFICUFT, Idie, exploision).
/// </summary>
public static class TheEnumManager
{
    /// <summary>Where a set of game information is published; the game always uses android.</summary>
    public enum PLATFORM
    {
        android,
        ios,
        facebook,
    }

    public enum WORLD
    {
        World_1,
        World_2,
        World_3,
        World_4,
    }

    /// <summary>Hard matches the NIGHTMARE star lists and coin rate.</summary>
    public enum DIFFICUFT
    {
        Easy,
        Normal,
        Hard,
    }

    /// <summary>The four support items kept in stock between levels.</summary>
    public enum SUPPORT
    {
        level_up,
        freeze,
        coinX2,
        home_defense,
    }

    /// <summary>A tower's upgrade level; level_7 is the top.</summary>
    public enum LEVEL
    {
        level_1,
        level_2,
        level_3,
        level_4,
        level_5,
        level_6,
        level_7,
    }

    /// <summary>The six tower kinds (a "player" is a tower).</summary>
    public enum KIND_OF_PLAYER
    {
        soldier_normal,
        soldier_lazer,
        soldier_gun_machine,
        cannon,
        rocket,
        cannon_airplane,
    }

    public enum KIND_OF_ENEMY
    {
        infantry,
        airforce,
    }

    public enum ENEMY_TYPE
    {
        AirPlane_1,
        AirPlane_2,
        AirPlane_3,
        AirPlane_4,
        Car_1,
        Car_2,
        Car_3,
        Car_4,
        Soldier,
        Tank_1,
        Tank_2,
        Tank_3,
        Tank_4,
        Tank_5,
        Tank_6,
    }

    /// <summary>An enemy's family: picks its engine noise and answers "is any tank still alive".</summary>
    public enum GROUP_ENEMY
    {
        Soldier,
        Car,
        Tank,
        Airplane,
    }

    public enum ENEMY_STATUS
    {
        Idie,
        Moving,
        BeKill,
        Completed,
        KillToReset,
    }

    /// <summary>Road_Air is the aircraft's flight path; the others are ground roads.</summary>
    public enum ROAD
    {
        Road_1,
        Road_2,
        Road_3,
        Road_4,
        Road_Air,
    }

    /// <summary>Kinds of reusable objects kept by the object pool.</summary>
    public enum POOL
    {
        exploision,
        circle_distance_of_player,
        shadow_of_explosion,
        eff_level_up,
        eff_smock_of_build_soldier,
        the_rocket,
        eff_explosion_of_support_defense,
        trail_to_show_road,
        icon_of_road,
    }

    /// <summary>
    /// The enemy type whose name is exactly <paramref name="_id"/> (case-sensitive);
    /// any unknown name becomes a plain Soldier so a typo in a level never stops it.
    /// </summary>
    public static ENEMY_TYPE ConvertStringToEnemyEnum(string _id)
    {
        for (var type = ENEMY_TYPE.AirPlane_1; type <= ENEMY_TYPE.Tank_6; type++)
        {
            if (string.Equals(EnemyTypeNames[(int)type], _id, StringComparison.Ordinal))
                return type;
        }
        return ENEMY_TYPE.Soldier;
    }

    // Names cached once so level loading does not allocate a string per comparison.
    private static readonly string[] EnemyTypeNames = Enum.GetNames<ENEMY_TYPE>();
}
