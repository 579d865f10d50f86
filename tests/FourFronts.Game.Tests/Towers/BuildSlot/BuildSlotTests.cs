/*
 * Drives the build spots and the tower menu of a level by posting taps and clicking buttons, then
 * checks coins, menus and tower lists. Each test gets its own level from TestGame.TowerLevel,
 * where no waves have started, so no enemy disturbs the counts. Taps are sent first because the
 * buttons act on the spot or tower selected by them. The TestGame helpers read static instances,
 * so they refer to the level this class holds.
 */
using System.Numerics;
using FourFronts.Game.Model;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Towers.BuildSlot;

public sealed class BuildSlotTests : IDisposable
{
    private readonly TestGame _level = TestGame.TowerLevel();

    public void Dispose() => _level.Dispose();

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    public void A_tap_selects_a_spot_only_within_half_a_unit(float distance, bool selected)
    {
        var spot = TestGame.Spots[0];
        // A distance of 0.5 is still inside the reach and 0.51 is outside; a miss leaves the menu
        // closed and the chosen spot null.
        TheEventManager.PostEvent_InputPlayer(spot.GetPos() + new Vector2(distance, 0f));
        Assert.Equal(selected, TestGame.Track.POPUP_BUILDING_PLAYER.ActiveSelf);
        Assert.Equal(selected ? spot.SceneObject : null, TestGame.Track.objPlayerPosWasChoose);
    }

    [Fact]
    public void Buying_pays_the_price_and_replaces_the_spot_by_a_tower()
    {
        TestGame.TheLevel.m_iCurrentCoin = 1000;
        var spots = TestGame.Spots.Count;
        var tower = _level.Build(KIND_OF_PLAYER.soldier_normal);
        Assert.Equal(1000 - tower.m_SoldierData.iPriceCoin_ToBuild, TestGame.TheLevel.m_iCurrentCoin);
        Assert.Equal(spots - 1, TestGame.Spots.Count);
        Assert.False(TestGame.Track.POPUP_BUILDING_PLAYER.ActiveSelf);
        Assert.Equal(LEVEL.level_1, tower.eLevel);
    }

    [Fact]
    public void The_build_menu_of_any_spot_leaves_the_counters_bar_at_the_top_uncovered()
    {
        foreach (var spot in TestGame.Spots)
        {
            TheEventManager.PostEvent_InputPlayer(spot.GetPos());
            var rect = TestGame.Track.POPUP_BUILDING_PLAYER.GetComponent<Platform.Ui.UiRect>()!;
            // Y grows downward here, so the centre minus half the height is the menu's top edge;
            // 0.01 absorbs float rounding.
            Assert.True(rect.Offset.Y - rect.Size.Y / 2f >= Game.Towers.BuildSlot.MenuPlacement.CountersBar - 0.01f, $"menu top at {rect.Offset.Y - rect.Size.Y / 2f}");
        }
    }

    [Fact]
    public void One_gold_short_buys_nothing_and_keeps_the_build_menu_open()
    {
        var data = TestGame.Track.LIST_BUTTON_BUY_PLAYER[0];
        TestGame.TheLevel.m_iCurrentCoin = data.m_SoldierData.iPriceCoin_ToBuild - 1;
        TheEventManager.PostEvent_InputPlayer(TestGame.Spots[0].GetPos());
        data.buBuy.Click();
        Assert.Equal(data.m_SoldierData.iPriceCoin_ToBuild - 1, TestGame.TheLevel.m_iCurrentCoin);
        Assert.Empty(TestGame.Towers);
        Assert.True(TestGame.Track.POPUP_BUILDING_PLAYER.ActiveSelf);
    }

    [Fact]
    public void Upgrading_to_level_seven_greys_the_button_and_drops_the_next_values()
    {
        TestGame.TheLevel.m_iCurrentCoin = 100000;
        var tower = _level.Build(KIND_OF_PLAYER.cannon);
        TheEventManager.PostEvent_InputPlayer(tower.POS);
        // A tower starts at level 1, so six clicks reach level 7. The 100000 coins keep the price
        // from stopping an upgrade.
        for (var i = 0; i < 6; i++) TestGame.Track.buUpgradePlayer.Click();
        Assert.Equal(LEVEL.level_7, tower.eLevel);
        Assert.True(TestGame.Track.POPUP_PROPERTIES.ActiveSelf);
        Assert.DoesNotContain("▲", TestGame.Track.txtRange.Value, StringComparison.Ordinal);
        Assert.Equal("LEVEL 7", TestGame.Track.txtLevel.Value);
        var gold = TestGame.TheLevel.m_iCurrentCoin;
        TestGame.Track.buUpgradePlayer.Click();
        Assert.Equal(gold, TestGame.TheLevel.m_iCurrentCoin);
        Assert.Equal(LEVEL.level_7, tower.eLevel);
    }

    [Fact]
    public void Selling_refunds_the_level_price_and_leaves_a_spot_that_takes_a_new_tower()
    {
        TestGame.TheLevel.m_iCurrentCoin = 1000;
        var tower = _level.Build(KIND_OF_PLAYER.rocket);
        var where = tower.POS;
        TheEventManager.PostEvent_InputPlayer(where);
        TestGame.Track.buUpgradePlayer.Click();
        var gold = TestGame.TheLevel.m_iCurrentCoin;
        TestGame.Track.buSellPlayer.Click();
        _level.Engine.Step();
        // One upgrade was bought, so the refund is that of level 2. The gold was read after paying
        // for the upgrade, which leaves the refund as the only difference.
        Assert.Equal(gold + tower.m_SoldierData.GetPriceToSell(LEVEL.level_2), TestGame.TheLevel.m_iCurrentCoin);
        Assert.Empty(TestGame.Towers);
        // The freed spot is at the end of the list, so the last index builds on the place of the
        // sold tower.
        var again = _level.Build(KIND_OF_PLAYER.soldier_normal, TestGame.Spots.Count - 1);
        Assert.Equal(where, again.POS);
    }

    [Fact]
    public void The_level_up_item_stops_at_level_seven()
    {
        TestGame.TheLevel.m_iCurrentCoin = 100000;
        var tower = _level.Build(KIND_OF_PLAYER.soldier_gun_machine);
        // Set directly to one below the top, so the first item raises the tower and the second has
        // to leave it alone.
        tower.eLevel = LEVEL.level_6;
        TheEventManager.PostEvent_UsingSkillLevelUp();
        Assert.Equal(LEVEL.level_7, tower.eLevel);
        TheEventManager.PostEvent_UsingSkillLevelUp();
        Assert.Equal(LEVEL.level_7, tower.eLevel);
    }
}
