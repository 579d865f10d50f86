/*
 * Pins the integer price arithmetic of SoldierData and its lookup of values per level. Tower sets
 * only the build price, from which the upgrade, sell and gem prices follow, so each table row can
 * be checked by hand. The rows sit around truncation and the minimum of one, where a change in the
 * order of the calculation shows first.
 */
using FourFronts.Game.Model;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Model;

public sealed class SoldierDataPriceTests
{
    private static SoldierData Tower(int price) => new() { iPriceCoin_ToBuild = price };

    [Fact]
    public void A_tower_of_100_gold_costs_as_the_price_list_says_at_10_gold_per_gem()
    {
        var tower = Tower(100);
        // With a price of 100 the first upgrade is 100 * 0.2 = 20, and level_n from level_2 on
        // costs (n - 1) * 100 * 0.3, so level_4 gives 90. It sells for 90 * 1.2 = 108 and costs 90
        // / 10 = 9 gems.
        int[] upgrade = [20, 30, 60, 90, 120, 150];
        int[] sell = [24, 36, 72, 108, 144, 180];
        int[] gems = [2, 3, 6, 9, 12, 15];
        for (var level = LEVEL.level_1; level <= LEVEL.level_6; level++)
        {
            Assert.Equal(upgrade[(int)level], tower.GetPriceToUpgrade(level));
            Assert.Equal(sell[(int)level], tower.GetPriceToSell(level));
            Assert.Equal(gems[(int)level], tower.GetPriceGemToUpdate(level, 10));
        }
        Assert.Equal(10, tower.GetPriceGemToBuild(10));
    }

    [Theory]
    // price, level, upgrade, sell
    [InlineData(4, LEVEL.level_1, 0, 0)]    // int(0.8): no minimum on the first upgrade
    [InlineData(3, LEVEL.level_2, 1, 1)]    // int(0.9) = 0 raised to 1
    [InlineData(5, LEVEL.level_1, 1, 1)]
    [InlineData(3, LEVEL.level_1, 0, 0)]
    [InlineData(4, LEVEL.level_2, 1, 1)]    // int(1.2)
    [InlineData(5, LEVEL.level_7, 9, 10)]   // int(6 * 5 * 0.3) = 9, 9 * 1.2 = 10.8
    [InlineData(100, LEVEL.level_7, 180, 216)]
    [InlineData(7, LEVEL.level_3, 4, 4)]    // int(14 * 0.3) = int(4.2), 4.8 truncates to 4
    public void Small_prices_truncate_and_the_minimum_applies_from_level_2(int price, LEVEL level, int upgrade, int sell)
    {
        Assert.Equal(upgrade, Tower(price).GetPriceToUpgrade(level));
        // The sell price starts from the truncated upgrade price: for price 7 at level_3 that is 4
        // * 1.2 = 4.8, so 4, whereas 4.2 * 1.2 = 5.04 would give 5.
        Assert.Equal(sell, Tower(price).GetPriceToSell(level));
    }

    [Theory]
    [InlineData(3, 10, 1)]
    [InlineData(9, 10, 1)]
    [InlineData(19, 10, 1)]
    [InlineData(20, 10, 2)]
    [InlineData(155, 10, 15)]
    public void The_gem_price_of_a_build_is_truncated_but_never_below_one(int price, int goldPerGem, int gems)
    {
        // 3 / 10 truncates to 0 and is raised to 1, 19 / 10 stays at 1, and 155 / 10 gives 15.
        Assert.Equal(gems, Tower(price).GetPriceGemToBuild(goldPerGem));
    }

    [Fact]
    public void A_free_first_upgrade_still_costs_one_gem()
    {
        // The gold price is int(4 * 0.2) = 0, and the gem price has a minimum of one even at
        // level_1, where the gold price has none.
        Assert.Equal(1, Tower(4).GetPriceGemToUpdate(LEVEL.level_1, 10));
    }

    [Fact]
    public void Level_values_are_read_by_index_and_a_missing_level_throws()
    {
        var tower = new SoldierData
        {
            LIST_DAMAGE_CONFIG = [1, 2, 3],
            LIST_RANGE_CONFIG = [1.5f, 2.5f, 3.5f],
            LIST_RELOAD_TIME = [1f, 0.9f, 0.8f],
        };
        Assert.Equal(3, tower.GetDamage(LEVEL.level_3));
        Assert.Equal(2.5f, tower.GetRange(LEVEL.level_2));
        Assert.Equal(0.8f, tower.GetReload(LEVEL.level_3));
        // level_4 reads index 3 of a list with three entries; the level is not clamped to the last
        // entry.
        Assert.Throws<ArgumentOutOfRangeException>(() => tower.GetDamage(LEVEL.level_4));
    }
}
