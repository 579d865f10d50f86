/*
 * Reads the shipped configuration through a real TheDataManager and checks it record by record.
 * Most tests walk an enum and look up each value, so adding a value without its record fails here.
 * The rest check ranges and links the game depends on, and that unknown keys give null. The
 * constructor builds the store from the fixture, and Dispose cleans the fixture up after each
 * test.
 */
using FourFronts.Game.Model;
using FourFronts.Platform.Os;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Model;

/// <summary>The shipped balance records hold everything the game looks up, in the shape it expects.</summary>
public sealed class ConfigContentTests : IDisposable
{
    /// <summary>
    /// Declared before the store because the store is created from it. xUnit makes a new instance
    /// of this class for each test, so tests share neither.
    /// </summary>
    private readonly SaveStoreFixture _game = new();
    private readonly TheDataManager _store;

    public ConfigContentTests() => _store = _game.CreateStore();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_shipped_store_settings_are_the_normal_game()
    {
        Assert.Equal(TheDataManager.MODE.Release, _store.eCURRENT_MODE);
        Assert.True(_store.iUNIT_OF_GEM_TO_COIN > 0);
        // Without this check the values above could look right although another data file had
        // failed to load.
        Assert.DoesNotContain(_game.Log, l => l.StartsWith("DATA: cannot read", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_tower_kind_has_seven_levels_that_never_get_worse()
    {
        Assert.Equal(6, _store.LIST_CONFIG_SOLDIER_DATA.Count);
        foreach (var kind in Enum.GetValues<KIND_OF_PLAYER>())
        {
            var tower = _store.GetSoldierData(kind);
            Assert.NotNull(tower);
            Assert.True(tower.iPriceCoin_ToBuild > 0, kind.ToString());
            Assert.True(tower.bHitInfantry || tower.bAirDefense, kind.ToString());
            Assert.False(string.IsNullOrWhiteSpace(tower.strName));
            // One entry per tower level, indexed 0 to 6. The four lists are read by the same
            // index, so they must be equally long.
            Assert.Equal(7, tower.LIST_RELOAD_TIME.Count);
            Assert.Equal(7, tower.LIST_RANGE_CONFIG.Count);
            Assert.Equal(7, tower.LIST_DAMAGE_CONFIG.Count);
            Assert.Equal(7, tower.LIST_SPRITE_LEVEL_NAME.Count);
            // Starts at 1 because each level is compared with the one before it. Equal values
            // pass.
            for (var level = 1; level < 7; level++)
            {
                Assert.True(tower.LIST_DAMAGE_CONFIG[level] >= tower.LIST_DAMAGE_CONFIG[level - 1], kind.ToString());
                Assert.True(tower.LIST_RANGE_CONFIG[level] >= tower.LIST_RANGE_CONFIG[level - 1], kind.ToString());
                // Reload time runs the other way: a shorter time is the better one.
                Assert.True(tower.LIST_RELOAD_TIME[level] <= tower.LIST_RELOAD_TIME[level - 1], kind.ToString());
            }
            // Reload times never rise from level to level, so if the last one is above zero, all
            // seven are.
            Assert.True(tower.LIST_RELOAD_TIME[6] > 0f);
        }
    }

    [Fact]
    public void Air_and_ground_can_both_be_fought()
    {
        Assert.Contains(_store.LIST_CONFIG_SOLDIER_DATA, t => t.bAirDefense);
        Assert.Contains(_store.LIST_CONFIG_SOLDIER_DATA, t => t.bHitInfantry);
        // Stricter than the two checks above: a single tower must be able to hit both.
        Assert.Contains(_store.LIST_CONFIG_SOLDIER_DATA, t => t.bAirDefense && t.bHitInfantry);
    }

    [Fact]
    public void Every_enemy_type_has_a_record_that_matches_its_family()
    {
        // Fifteen records for the types numbered 0 to 14. As each type is also looked up below,
        // none can be missing.
        Assert.Equal(15, _store.LIST_CONFIG_ENEMY_DATA.Count);
        foreach (var type in Enum.GetValues<ENEMY_TYPE>())
        {
            var enemy = _store.GetEnemyData(type);
            Assert.NotNull(enemy);
            Assert.True(enemy.iOriginalBlood > 0 && enemy.fSpeedMove > 0 && enemy.fSpeedRoationOfBody > 0, type.ToString());
            Assert.True(enemy.iDamage >= 1 && enemy.iCoin >= 1 && enemy.iSoldierToBring >= 0, type.ToString());
            // Relies on the aircraft coming first in ENEMY_TYPE, ending with AirPlane_4. A new
            // aircraft placed after that would be tested as a ground unit.
            var flies = type <= ENEMY_TYPE.AirPlane_4;
            Assert.Equal(flies, enemy.isAirforce);
            Assert.Equal(!flies, enemy.isInfantry);
            // Aircraft and the soldier carry no soldiers. Other ground types may carry some or
            // none.
            if (flies || type == ENEMY_TYPE.Soldier)
                Assert.Equal(0, enemy.iSoldierToBring);
        }
    }

    [Fact]
    public void The_support_timings_are_positive_and_the_shop_sells_every_item()
    {
        var support = _store.CONFIG_SUPPORT;
        foreach (var item in Enum.GetValues<SUPPORT>())
            Assert.True(support.GetResetingTime(item) > 0f, item.ToString());
        // The bounds keep the factor off both 0 and 1.
        Assert.InRange(support.fFactorOfFreeze, 0.01f, 0.99f);
        Assert.True(support.fTimeOfFreezeForEnemy > 0f && support.fTimeOfSupperCoin > 0f);
        Assert.True(support.fFactorSupperCoin >= 2);

        // At least one shop entry per support item is required; several for the same item would
        // also pass.
        foreach (var item in Enum.GetValues<SUPPORT>())
            Assert.Contains(_store.LIST_ITEM_IN_SHOP, e => e.eSupport == item);
        Assert.All(_store.LIST_ITEM_IN_SHOP, e => Assert.True(e.iValueToAdd > 0 && e.iGemPrice > 0 && e.strName.Length > 0));
    }

    [Fact]
    public void Every_platform_has_links_the_desktop_will_open_and_an_ad_identity()
    {
        // The store's own INFO_GAME must be the very object the android lookup returns, not an
        // equal copy.
        Assert.Same(_store.GetInfoGame(PLATFORM.android), _store.INFO_GAME);
        foreach (var platform in Enum.GetValues<PLATFORM>())
        {
            var info = _store.GetInfoGame(platform);
            Assert.NotNull(info);
            Assert.Equal("Four Fronts", info.NAME_GAME);
            // Accept gives null for a link it refuses, so each of these must pass the policy.
            foreach (var link in new[] { info.strLinkMoreGame, info.strLinkLike, info.strFacebook, info.strEmailReport })
                Assert.NotNull(LinkPolicy.Accept(link));
            Assert.StartsWith("mailto:", info.strEmailReport, StringComparison.Ordinal);
            Assert.Contains('@', info.strEmailUser);
            Assert.All([ info.strPrimary_IdPublisher, info.strPrimary_Id_Banner, info.strPrimary_Id_Interstitial,
                info.strPrimary_Id_VideoReward, info.strSecondaryAdsID ], id => Assert.False(string.IsNullOrWhiteSpace(id)));
        }
    }

    [Fact]
    public void Lookups_of_unknown_keys_find_nothing()
    {
        // Each cast is one past the last valid number, for example 6 where cannon_airplane is 5.
        // The lookups answer with null instead of throwing.
        Assert.Null(_store.GetSoldierData((KIND_OF_PLAYER)6));
        Assert.Null(_store.GetEnemyData((ENEMY_TYPE)15));
        Assert.Null(_store.GetInfoGame((PLATFORM)3));
    }
}
