/*
 * Plays edge cases of combat and buying in a full gameplay scene, from the reach of a bomb to gem
 * payment and item cool-down. The constructor switches a loaded level straight to Playing and
 * gives it plenty of coins; Build then buys towers through taps and clicks, and Stand places
 * enemies that do not walk. Tests trigger an effect through an event, a button or a tower's own
 * fire, and step the engine where the result needs time. Managers and player data are reached
 * through static members that belong to the current game.
 */
using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Game.Frontend;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Shop;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Skills;
using FourFronts.Game.Towers.Units;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Towers;

/// <summary>The edges of combat in a whole gameplay scene: bombs, rockets, taps, the tower shop and support items.</summary>
public sealed class CombatEdgeTests : IDisposable
{
    private readonly TestGame _game = TestGame.Level("World_1", 3);

    /// <summary>
    /// Sets the status directly instead of pressing the start button. Item cool-downs run in
    /// Playing but not while waiting for the user. Tests that need a shortage of coins lower the
    /// amount themselves.
    /// </summary>
    public CombatEdgeTests()
    {
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Playing;
        TestGame.TheLevel.m_iCurrentCoin = 100000;
    }

    public void Dispose() => _game.Dispose();

    private static TrackOfBuildingPlayer Track => TrackOfBuildingPlayer.Instance!;

    private static List<ThePlayerPos> Spots => TestGame.Gameplay.LIST_PlAYER_POS_IN_GAMEPLAY;

    /// <summary>
    /// The tap must come first, since it selects the spot the buy button builds on. The last tower
    /// in the list is taken as the new one, so the caller needs enough coins and a free spot; on an
    /// empty list the index throws.
    /// </summary>
    private ThePlayer Build(KIND_OF_PLAYER kind, ThePlayerPos spot)
    {
        TheEventManager.PostEvent_InputPlayer(spot.GetPos());
        foreach (var entry in Track.LIST_BUTTON_BUY_PLAYER)
            if (entry.m_SoldierData.eKindOfPlayer == kind) entry.buBuy.Click();
        _game.Step();
        return TestGame.Gameplay.LIST_TOWER_IN_GAMEPLAY[^1];
    }

    /// <summary>An enemy that holds its place at <paramref name="at"/>.</summary>
    private TheEnemy Stand(ENEMY_TYPE type, Vector2 at)
    {
        var enemy = _game.Release(type, at);
        // Play is running, so an enemy with its normal delay would walk off the place it was
        // given.
        enemy.fTimeDelayToMove = float.MaxValue;
        return enemy;
    }

    [Theory]
    [InlineData(2.99f, true)]
    [InlineData(3.0f, false)]
    public void A_bomb_hits_only_what_is_closer_than_three_units(float distance, bool hit)
    {
        var tank = Stand(ENEMY_TYPE.Tank_1, new Vector2(0f, 0f));
        var health = tank.m_iCurrentHeart;
        TheEventManager.PostEvent_UsingSkillHomeDefense(new Vector2(distance, 0f));
        Assert.Equal(hit ? health - 500 : health, tank.m_iCurrentHeart);
        // Zero health still counts as alive: a tank with 500 left would survive the bomb, one with
        // 499 would not.
        Assert.Equal(!hit || health - 500 >= 0, tank.isLive);
    }

    [Fact]
    public void A_rocket_whose_target_died_lands_where_it_was_last_seen_and_hits_a_neighbour_there()
    {
        var spot = Spots[0];
        var launcher = Build(KIND_OF_PLAYER.rocket, spot);
        var first = Stand(ENEMY_TYPE.Tank_1, launcher.POS + new Vector2(1.5f, 0f));
        var second = Stand(ENEMY_TYPE.Tank_1, launcher.POS + new Vector2(1.5f, 0.2f));
        first.m_iCurrentHeart = second.m_iCurrentHeart = 10000;
        var rocket = (RocketLaucher)launcher;
        _game.StepUntil(() => rocket.m_MyBullet is { } r && r.SceneObject.ActiveSelf, 10f);

        var target = rocket.m_MyBullet!.m_TheEnemyTarget!;
        // Either tank may be picked, so the roles are taken from the rocket in flight.
        var neighbour = target == first ? second : first;
        target.HitButllet(100000);
        Assert.False(target.isLive);
        var before = neighbour.m_iCurrentHeart;
        _game.StepUntil(() => !rocket.m_MyBullet!.SceneObject.ActiveSelf, 2f);

        // The neighbour stands 0.2 from the dead target, within the blast, and takes the tower's
        // damage exactly once.
        Assert.Equal(before - launcher.iDamage, neighbour.m_iCurrentHeart);
    }

    [Fact]
    public void A_rocket_landing_where_nobody_stands_hurts_nobody()
    {
        var launcher = (RocketLaucher)Build(KIND_OF_PLAYER.rocket, Spots[0]);
        var target = Stand(ENEMY_TYPE.Tank_1, launcher.POS + new Vector2(1.5f, 0f));
        // At 0.5 from the target the bystander is outside the blast, unlike the neighbour at 0.2
        // in the test above.
        var bystander = Stand(ENEMY_TYPE.Tank_1, launcher.POS + new Vector2(1.5f, 0.5f));
        target.m_iCurrentHeart = bystander.m_iCurrentHeart = 10000;
        // The launcher might aim at either tank, so the wait also asks that the rocket is meant
        // for the intended one.
        _game.StepUntil(() => launcher.m_MyBullet is { } r && r.SceneObject.ActiveSelf && r.m_TheEnemyTarget == target, 10f);
        target.HitButllet(100000);
        _game.StepUntil(() => !launcher.m_MyBullet!.SceneObject.ActiveSelf, 2f);
        Assert.Equal(10000, bystander.m_iCurrentHeart);
    }

    [Fact]
    public void A_tap_as_far_from_a_spot_as_from_a_tower_selects_neither()
    {
        var tower = Build(KIND_OF_PLAYER.soldier_normal, Spots[0]);
        // Points a binary float holds exactly, so both distances are 0.25 to the last bit.
        tower.m_tranThis.Position = new Vector3(1f, 1f, 0f);
        // Building removed the used spot from the list, so index 0 is now another free spot. The
        // tap at 1.25 is well within half a unit of it and would open the build menu if the tower
        // were not equally near.
        Spots[0].Transform.Position = new Vector3(1.5f, 1f, 0f);
        TheEventManager.PostEvent_InputPlayer(new Vector2(1.25f, 1f));
        Assert.False(Track.POPUP_BUILDING_PLAYER.ActiveSelf);
        Assert.False(Track.POPUP_PROPERTIES.ActiveSelf);
        Assert.Null(Track.objPlayerPosWasChoose);
        Assert.Null(Track.m_ThePlayer);
    }

    [Fact]
    public void One_gold_short_opens_the_tower_shop_for_that_spot_and_gems_pay_for_the_tower()
    {
        var spot = Spots[0];
        var offer = Track.LIST_BUTTON_BUY_PLAYER[0];
        var price = offer.m_SoldierData.iPriceCoin_ToBuild;
        TestGame.TheLevel.m_iCurrentCoin = price - 1;
        TheEventManager.PostEvent_InputPlayer(spot.GetPos());
        offer.buBuy.Click();
        _game.Step();

        var shop = (Screen_Shop)TheUIManager.Instance!.GetPoup(TheUIManager.SCREEN.call_shop)!;
        Assert.True(shop.SceneObject.ActiveSelf);
        Assert.Same(spot.SceneObject, shop.m_objPlayerPos);
        Assert.False(shop.bIsUpdate);
        Assert.Equal(price - 1, TestGame.TheLevel.m_iCurrentCoin);
        Assert.Empty(TestGame.Gameplay.LIST_TOWER_IN_GAMEPLAY);

        var gems = TheDataManager.THE_PLAYER_DATA.iPlayerGem = 100;
        shop.buBuy.Click();
        _game.Step();
        Assert.Equal(gems - offer.m_SoldierData.GetPriceGemToBuild(), TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        // Gems replace the coins entirely: the coin count stays one short of the price.
        Assert.Equal(price - 1, TestGame.TheLevel.m_iCurrentCoin);
        var tower = Assert.Single(TestGame.Gameplay.LIST_TOWER_IN_GAMEPLAY);
        Assert.Equal(offer.m_SoldierData.eKindOfPlayer, tower.eKindOfPlayer);
        Assert.False(shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Too_few_gems_in_the_tower_shop_buy_nothing()
    {
        var offer = Track.LIST_BUTTON_BUY_PLAYER[0];
        TestGame.TheLevel.m_iCurrentCoin = 0;
        TheEventManager.PostEvent_InputPlayer(Spots[0].GetPos());
        offer.buBuy.Click();
        _game.Step();
        var shop = (Screen_Shop)TheUIManager.Instance!.GetPoup(TheUIManager.SCREEN.call_shop)!;
        // One gem below the price is the largest balance that must still be refused.
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = offer.m_SoldierData.GetPriceGemToBuild() - 1;
        shop.buBuy.Click();
        _game.Step();
        Assert.Empty(TestGame.Gameplay.LIST_TOWER_IN_GAMEPLAY);
        Assert.Equal(offer.m_SoldierData.GetPriceGemToBuild() - 1, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
    }

    [Fact]
    public void No_item_can_be_used_before_its_full_cool_down_has_passed_in_play()
    {
        var skills = TheSkillManager.Instance!;
        var freeze = skills.LIST_UI_SUPPORT.Find(b => b.eSupporter == SUPPORT.freeze)!;
        TheDataManager.THE_PLAYER_DATA.SetSupporter(SUPPORT.freeze, 3);
        // The item starts with its whole cool-down ahead, so the click below must spend nothing
        // and leave the factor at 1, which means no freeze.
        Assert.Equal(freeze.GetResetTimeToUsing(), freeze.fResetTime);
        Assert.True(freeze.fResetTime > 1f);

        freeze.HandleClickButton();
        Assert.Equal(3, freeze.GetNumber());
        Assert.Equal(1f, skills.GetFactorOfFreeze());

        // Halted play does not count down.
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.WaittingUser;
        _game.StepSeconds(freeze.GetResetTimeToUsing() + 1f);
        freeze.HandleClickButton();
        Assert.Equal(3, freeze.GetNumber());

        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Playing;
        // The halted wait counted for nothing, so the full time has to pass in play; the extra 0.1
        // s covers whole-frame stepping.
        _game.StepSeconds(freeze.GetResetTimeToUsing() + 0.1f);
        freeze.HandleClickButton();
        Assert.Equal(2, freeze.GetNumber());
        Assert.Equal(freeze.GetResetTimeToUsing(), freeze.fResetTime);
    }

    [Fact]
    public void A_second_freeze_is_cut_short_when_the_first_one_ends()
    {
        var skills = TheSkillManager.Instance!;
        var lasts = skills.CONFIG_SUPPORT.fTimeOfFreezeForEnemy;
        skills.Freeze();
        _game.StepSeconds(lasts / 2f);
        // The second freeze does not extend the first. If a freeze lasted 4 s, those begun at 0
        // and 2 s would both end at 4, not 6.
        skills.Freeze();
        Assert.Equal(skills.CONFIG_SUPPORT.fFactorOfFreeze, skills.GetFactorOfFreeze());
        _game.StepSeconds(lasts / 2f + 0.05f);
        Assert.Equal(1f, skills.GetFactorOfFreeze());
    }
}
