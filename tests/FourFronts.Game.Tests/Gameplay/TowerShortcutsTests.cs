/*
 * Drives the tower menus by keyboard in a straight test level and checks towers, gold and build
 * spots afterwards. A test first taps a spot or a tower through the input event, which opens the
 * matching menu, and then presses a key for whole frames. Number keys act on the build menu, U and
 * S on the properties menu, and Escape closes what is open. Gold, Towers and Track read the
 * running game's shared state, so the assertions see the effect of a key directly.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform.Input;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Gameplay;

/// <summary>The tower keys press the build and tower menus' buttons, and only while those menus are open.</summary>
public sealed class TowerShortcutsTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so each one starts with its own level
    /// and no towers, and Dispose ends that game.
    /// </summary>
    private readonly TestGame _game = TestGame.Custom(TestGame.StraightLevel());

    public void Dispose() => _game.Dispose();

    private static TrackOfBuildingPlayer Track => TrackOfBuildingPlayer.Instance!;

    private static List<ThePlayer> Towers => TestGame.Gameplay.LIST_TOWER_IN_GAMEPLAY;

    private static int Gold
    {
        get => TestGame.TheLevel.m_iCurrentCoin;
        set => TestGame.TheLevel.m_iCurrentCoin = value;
    }

    /// <summary>
    /// One frame runs with the key down and one with it up. The release lets the same key count as
    /// a new press next time, which the repeated U presses rely on.
    /// </summary>
    private void Press(Key key)
    {
        _game.Engine.Input.SetKey(key, true);
        _game.Step();
        _game.Engine.Input.SetKey(key, false);
        _game.Step();
    }

    /// <summary>
    /// Building removes the used spot from the list, so index 0 may name a different spot after a
    /// tower stands.
    /// </summary>
    private static void TapSpot(int index = 0) =>
        TheEventManager.PostEvent_InputPlayer(TestGame.Gameplay.LIST_PlAYER_POS_IN_GAMEPLAY[index].GetPos());

    /// <summary>
    /// Needs enough gold for the tower and a field without towers, since Single fails on a second
    /// one. The second tap lands on the new tower and opens its properties menu.
    /// </summary>
    private ThePlayer BuildAndSelect(Key key)
    {
        TapSpot();
        Press(key);
        var tower = Assert.Single(Towers);
        TheEventManager.PostEvent_InputPlayer(tower.POS);
        Assert.True(TrackOfBuildingPlayer.IsShowing(Track.POPUP_PROPERTIES));
        return tower;
    }

    [Theory]
    [InlineData(Key.D1, KIND_OF_PLAYER.soldier_normal)]
    [InlineData(Key.D2, KIND_OF_PLAYER.soldier_lazer)]
    [InlineData(Key.D3, KIND_OF_PLAYER.soldier_gun_machine)]
    [InlineData(Key.D4, KIND_OF_PLAYER.cannon)]
    [InlineData(Key.D5, KIND_OF_PLAYER.rocket)]
    [InlineData(Key.D6, KIND_OF_PLAYER.cannon_airplane)]
    public void A_number_key_builds_its_kind_on_the_selected_spot_for_its_price(Key key, KIND_OF_PLAYER kind)
    {
        Gold = 5000;
        var spots = TestGame.Gameplay.LIST_PlAYER_POS_IN_GAMEPLAY.Count;
        TapSpot();
        Press(key);
        var tower = Assert.Single(Towers);
        Assert.Equal(kind, tower.eKindOfPlayer);
        // The price comes from the built tower's own data, so rebalancing the prices does not
        // break the test.
        Assert.Equal(5000 - tower.m_SoldierData.iPriceCoin_ToBuild, Gold);
        Assert.Equal(spots - 1, TestGame.Gameplay.LIST_PlAYER_POS_IN_GAMEPLAY.Count);
        Assert.False(TrackOfBuildingPlayer.IsShowing(Track.POPUP_BUILDING_PLAYER));
    }

    [Fact]
    public void Short_of_gold_a_number_key_opens_the_tower_shop_which_holds_the_keys_until_Esc_closes_it_with_the_menu()
    {
        Gold = 0;
        TapSpot();
        Press(Key.D1);
        Assert.Empty(Towers);
        Assert.Equal(0, Gold);
        var shop = TheUIManager.Instance!.GetPoup(TheUIManager.SCREEN.call_shop)!;
        Assert.True(shop.isShowing);

        // With gold for the tower in hand, the open shop is the only thing left that can hold the
        // key back.
        Gold = 5000;
        Press(Key.D2);
        Assert.Empty(Towers);

        // closing the shop also closes the build menu, so the spot must be chosen again
        Press(Key.Escape);
        Assert.False(shop.isShowing);
        Assert.False(TrackOfBuildingPlayer.IsShowing(Track.POPUP_BUILDING_PLAYER));
        Press(Key.D2);
        Assert.Empty(Towers);
        TapSpot();
        Press(Key.D2);
        Assert.Equal(KIND_OF_PLAYER.soldier_lazer, Assert.Single(Towers).eKindOfPlayer);
    }

    [Fact]
    public void U_upgrades_for_the_upgrade_price_and_does_nothing_at_level_seven()
    {
        Gold = 100000;
        var tower = BuildAndSelect(Key.D4);
        var gold = Gold;
        Press(Key.U);
        Assert.Equal(LEVEL.level_2, tower.eLevel);
        // The price of a step is looked up under the level being left, so going from level 1 to 2
        // costs the level_1 entry.
        Assert.Equal(gold - tower.m_SoldierData.GetPriceToUpgrade(LEVEL.level_1), Gold);

        // One upgrade is done already, and five more reach level 7. The press after that must
        // change neither the level nor the gold.
        for (var i = 0; i < 5; i++) Press(Key.U);
        Assert.Equal(LEVEL.level_7, tower.eLevel);
        gold = Gold;
        Press(Key.U);
        Assert.Equal(LEVEL.level_7, tower.eLevel);
        Assert.Equal(gold, Gold);
    }

    [Fact]
    public void S_sells_the_selected_tower_for_its_refund_and_leaves_a_spot()
    {
        Gold = 1000;
        var tower = BuildAndSelect(Key.D5);
        // Gold and spots are read after the build, so the differences below are the sale's alone:
        // the refund, and the one spot that comes back.
        var gold = Gold;
        var spots = TestGame.Gameplay.LIST_PlAYER_POS_IN_GAMEPLAY.Count;
        Press(Key.S);
        Assert.Empty(Towers);
        Assert.Equal(gold + tower.m_SoldierData.GetPriceToSell(LEVEL.level_1), Gold);
        Assert.Equal(spots + 1, TestGame.Gameplay.LIST_PlAYER_POS_IN_GAMEPLAY.Count);
        Assert.False(TrackOfBuildingPlayer.IsShowing(Track.POPUP_PROPERTIES));
    }

    [Fact]
    public void Keys_without_their_menu_open_do_nothing()
    {
        Gold = 5000;
        Press(Key.D1);
        Assert.Empty(Towers);

        var tower = BuildAndSelect(Key.D1);
        var gold = Gold;
        // The properties menu is open here, not the build menu, so a number key has nothing to act
        // on.
        Press(Key.D2);
        Assert.Equal(gold, Gold);
        Assert.Same(tower, Assert.Single(Towers));

        // Hiding the menu leaves the tower standing but no longer selected for U and S.
        Track.Hide();
        Press(Key.U);
        Press(Key.S);
        Assert.Equal(LEVEL.level_1, tower.eLevel);
        Assert.Equal(gold, Gold);
        Assert.Single(Towers);
    }

    [Fact]
    public void Esc_closes_an_open_tower_menu_before_it_opens_the_pause_menu()
    {
        var pause = GameStatusTests.AddPopup(TheUIManager.SCREEN.pause);
        TapSpot();
        Press(Key.Escape);
        Assert.False(TrackOfBuildingPlayer.IsShowing(Track.POPUP_BUILDING_PLAYER));
        Assert.Null(Track.objPlayerPosWasChoose);
        Assert.False(pause.isShowing);
        // The first Escape was spent on the tower menu and cleared the chosen spot. Only with no
        // tower menu left does the key reach the pause menu.
        Press(Key.Escape);
        Assert.True(pause.isShowing);
    }
}
