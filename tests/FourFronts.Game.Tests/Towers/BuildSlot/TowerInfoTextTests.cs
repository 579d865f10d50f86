/*
 * Checks the strings TowerInfoText makes from a SoldierData and a level, without starting a game.
 * Rifle supplies that data with seven values per list, level 1 first, so each expected number can
 * be read off by its position. The menu tests compare whole strings and so pin spacing and number
 * format, while the tooltip tests look for fragments and leave the wording around them free.
 */
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Towers.BuildSlot;

/// <summary>The texts of the tower menu (<see cref="TowerInfoText"/>).</summary>
public sealed class TowerInfoTextTests
{
    /// <summary>
    /// A level's value sits at index level minus one: level 6 has damage 20 and level 7 has 25. By
    /// default the data hits neither ground nor air, so a test about targets has to switch on what
    /// it needs.
    /// </summary>
    private static SoldierData Rifle(string name = "Rifle Squad", KIND_OF_PLAYER kind = default, bool ground = false, bool air = false) => new()
    {
        strName = name,
        eKindOfPlayer = kind,
        bHitInfantry = ground,
        bAirDefense = air,
        iPriceCoin_ToBuild = 100,
        LIST_RANGE_CONFIG = [2.5f, 2.6f, 2.7f, 2.8f, 2.9f, 3f, 3.25f],
        LIST_DAMAGE_CONFIG = [10, 12, 14, 16, 18, 20, 25],
        LIST_RELOAD_TIME = [0.4f, 0.4f, 0.35f, 0.35f, 0.3f, 0.3f, 0.25f],
    };

    [Fact]
    public void The_tower_menu_shows_the_next_level_after_a_triangle_below_level_seven()
    {
        var data = Rifle();
        Assert.Equal("Range:    2.5   (▲2.6)", TowerInfoText.Range(data, LEVEL.level_1));
        Assert.Equal("Damage:    20   (▲25)", TowerInfoText.Damage(data, LEVEL.level_6));
        // Levels 1 and 2 both reload in 0.4 s, and no next value is expected here, unlike for
        // range and damage.
        Assert.Equal("Reload:    0.4s", TowerInfoText.Reload(data, LEVEL.level_1));
        // With a build price of 100, the step from level 1 to 2 is expected to cost 20.
        Assert.Equal("20 $", TowerInfoText.Price(data.GetPriceToUpgrade(LEVEL.level_1)));
        Assert.Equal("LEVEL 1", TowerInfoText.Level(LEVEL.level_1));
    }

    [Fact]
    public void At_level_seven_the_tower_menu_shows_no_next_values()
    {
        // Level 7 uses the last entry of each list, so looking up a next value here would run past
        // the end.
        var data = Rifle();
        Assert.Equal("Range:    3.25", TowerInfoText.Range(data, LEVEL.level_7));
        Assert.Equal("Damage:    25", TowerInfoText.Damage(data, LEVEL.level_7));
        Assert.Equal("Reload:    0.25s", TowerInfoText.Reload(data, LEVEL.level_7));
        Assert.Equal("LEVEL 7", TowerInfoText.Level(LEVEL.level_7));
        Assert.Equal("3", TowerInfoText.Number(3f));
    }

    [Fact]
    public void The_build_tooltip_says_what_a_kind_hits_and_its_damage_per_second_and_not_what_its_button_shows()
    {
        // The kind matters to the damage figure: as a machine gunner the data gives 2 × 10 / 0.4 =
        // 50 a second, while the default kind gives 10 / 0.4 = 25 in the tower tooltip's test.
        var gunner = Rifle("Machine Gunner", KIND_OF_PLAYER.soldier_gun_machine, ground: true, air: true);
        var text = TowerInfoText.KindTooltip(gunner, 3);
        Assert.StartsWith("Hits: ground and air   [key 3]\n", text, StringComparison.Ordinal);
        // two hits of 10 every 0.4 s
        Assert.Contains("Damage per second 50", text, StringComparison.Ordinal);
        // the name and the price are on the button beside it
        Assert.DoesNotContain("Machine Gunner", text, StringComparison.Ordinal);
        Assert.DoesNotContain("Price", text, StringComparison.Ordinal);

        var flak = Rifle(air: true);
        Assert.Contains("Hits: air only", TowerInfoText.KindTooltip(flak, 6), StringComparison.Ordinal);
    }

    [Fact]
    public void The_tower_tooltip_shows_the_next_level_and_its_price_until_the_top_level()
    {
        var data = Rifle(ground: true);
        var first = TowerInfoText.TowerTooltip(data, LEVEL.level_1);
        // The rate is damage divided by reload: 10 / 0.4 = 25 now, and 12 / 0.4 = 30 at level 2.
        Assert.Contains("Now:  damage 10, range 2.5, reload 0.4 s, 25 a second", first, StringComparison.Ordinal);
        Assert.Contains("Level 2:  damage 12, range 2.6, reload 0.4 s, 30 a second", first, StringComparison.Ordinal);
        Assert.Contains("[U] upgrade for 20 gold", first, StringComparison.Ordinal);

        // The upgrade key has to go at the top level while the sell key stays.
        var top = TowerInfoText.TowerTooltip(data, LEVEL.level_7);
        Assert.DoesNotContain("[U]", top, StringComparison.Ordinal);
        Assert.Contains("Top level", top, StringComparison.Ordinal);
        Assert.Contains("[S] sell for", top, StringComparison.Ordinal);
    }
}
