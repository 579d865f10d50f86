/*
 * Checks that the kind table is complete for every tower and enemy value of the enums, and that a
 * built tower and its menu take their badges from it. A value newly added to either enum therefore
 * fails here until the table has an entry for it.
 */
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Gameplay;

public sealed class KindTableTests
{
    [Fact]
    public void Every_tower_kind_has_its_record_its_template_and_seven_badges_and_every_enemy_type_its_unit()
    {
        using var game = TestGame.Level("World_1", 2);
        var table = KindTable.Instance!;
        foreach (var kind in Enum.GetValues<KIND_OF_PLAYER>())
        {
            var tower = table.Tower(kind);
            Assert.NotNull(tower);
            // Asks for the very object the data manager hands out; an equal copy would not do.
            Assert.Same(TheDataManager.Instance!.GetSoldierData(kind), tower.Data);
            Assert.Equal(7, tower.LIST_SPRITE_LEVEL.Length);
            Assert.All(tower.LIST_SPRITE_LEVEL, Assert.NotNull);
            // Badges are stored from index 0, so level 7 is the seventh and last, at 6.
            Assert.Same(tower.LIST_SPRITE_LEVEL[6], tower.Badge(LEVEL.level_7));
        }

        foreach (var type in Enum.GetValues<ENEMY_TYPE>())
            Assert.Equal(type, table.Enemy(type)?.Template?.eEnemy);
    }

    [Fact]
    public void A_bought_tower_and_its_menu_show_the_badge_of_its_level_from_the_table()
    {
        using var game = TestGame.Level("World_1", 2);
        var kind = KindTable.Instance!.Tower(KIND_OF_PLAYER.cannon)!;
        var spot = Main_Gameplay.Instance!.LIST_PlAYER_POS_IN_GAMEPLAY[0];
        TrackOfBuildingPlayer.Build(kind.Data, spot.SceneObject);
        game.Step(2);
        var tower = Main_Gameplay.Instance.LIST_TOWER_IN_GAMEPLAY[^1];
        // The level is set by hand before LevelUp is called, and the badge expected afterwards is
        // that of the level set, not of the one after it.
        tower.eLevel = LEVEL.level_2;
        tower.LevelUp();

        // If both levels shared one picture, the checks below would pass even with the badge never
        // updated.
        Assert.NotSame(kind.Badge(LEVEL.level_1), kind.Badge(LEVEL.level_2));
        Assert.Same(kind.Badge(LEVEL.level_2), tower.m_sLevel!.Sprite);
        // Posts a touch on the tower's own position, which opens its menu without going through
        // the pointer.
        TheEventManager.PostEvent_InputPlayer(tower.POS);
        game.Step();
        Assert.Same(kind.Badge(LEVEL.level_2), TrackOfBuildingPlayer.Instance!.imaLevelIcon.Sprite);
    }
}
