/*
 * Fixes the enum names and numbers that stored data depends on, and how text is turned into an
 * enemy type.
 */
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Model;

public sealed class EnumerationTests
{
    /// <summary>
    /// Matching is exact: a different case, a leading space, an empty text or an unknown name gives
    /// Soldier, with no exception.
    /// </summary>
    [Theory]
    [InlineData("Tank_6", ENEMY_TYPE.Tank_6)]
    [InlineData("AirPlane_1", ENEMY_TYPE.AirPlane_1)]
    [InlineData("Car_3", ENEMY_TYPE.Car_3)]
    [InlineData("tank_6", ENEMY_TYPE.Soldier)]
    [InlineData("", ENEMY_TYPE.Soldier)]
    [InlineData("Tank_7", ENEMY_TYPE.Soldier)]
    [InlineData(" Tank_6", ENEMY_TYPE.Soldier)]
    public void Enemy_names_match_exactly_and_anything_else_is_a_soldier(string name, ENEMY_TYPE expected)
    {
        Assert.Equal(expected, ConvertStringToEnemyEnum(name));
    }

    [Fact]
    public void Value_names_and_numbers_are_the_ones_the_data_uses()
    {
        // Saves hold worlds and difficulties by name, so renaming one would make existing files
        // unreadable. The numbers below change if a value is inserted ahead of them.
        Assert.Equal(["World_1", "World_2", "World_3", "World_4"], Enum.GetNames<WORLD>());
        Assert.Equal(["Easy", "Normal", "Hard"], Enum.GetNames<DIFFICUFT>());
        Assert.Equal(14, (int)ENEMY_TYPE.Tank_6);
        Assert.Equal(8, (int)ENEMY_TYPE.Soldier);
        Assert.Equal(6, (int)LEVEL.level_7);
        Assert.Equal(4, (int)ROAD.Road_Air);
        Assert.Equal(8, (int)POOL.icon_of_road);
        Assert.Equal("Idie", ENEMY_STATUS.Idie.ToString());
        Assert.Equal(3, (int)SUPPORT.home_defense);
        Assert.Equal(5, (int)KIND_OF_PLAYER.cannon_airplane);
    }
}
