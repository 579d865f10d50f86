/*
 * Checks the rules of the player record in memory, without a save file or a running game. Results
 * go in through SetStarOfLevel, which fills one star list per world and difficulty; the unlock,
 * completion and counting methods then read those lists. Some tests fill the lists directly to
 * reach a state that would take many wins. The check-in tests pass their own clock to
 * AllowCheckin, so the outcome does not depend on the real date.
 */
using FourFronts.Game.Model;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Model;

public sealed class ThePlayerDataTests
{
    /// <summary>
    /// Taken from the enumerations, so a world or difficulty added later is covered by the loops
    /// below; the count of twelve lists would then have to change with it.
    /// </summary>
    private static readonly WORLD[] Worlds = Enum.GetValues<WORLD>();
    private static readonly DIFFICUFT[] Difficulties = Enum.GetValues<DIFFICUFT>();

    [Fact]
    public void A_new_player_has_50_gems_two_of_each_item_no_stars_and_only_world_1_open()
    {
        var player = new ThePlayerData();

        Assert.Equal(50, player.iPlayerGem);
        Assert.Equal((WORLD.World_1, DIFFICUFT.Easy, 0), (player.CURRENT_WORLD, player.CURRENT_DIFFICUFT, player.iCurrentLevel));
        Assert.Equal((0, 0, 0), (player.iYear, player.iMonth, player.iDate));
        foreach (var support in Enum.GetValues<SUPPORT>())
            Assert.Equal(2, player.GetSupporter(support));
        foreach (var world in Worlds)
        {
            Assert.Equal(0, player.GetCurrentLevelOfGame(world));
            // World_1 is open from the start with no wins. The others depend on the world before
            // them, which has none here.
            Assert.Equal(world == WORLD.World_1, player.CheckUnlockWorld(world));
            // Being in an open world is not enough: even the first level of World_1 counts as
            // locked until it has an easy win.
            Assert.False(player.CheckUnlockLevel(world, 0));
            Assert.False(player.CheckWorldCompleted(world));
            foreach (var difficulty in Difficulties)
            {
                Assert.Equal(0, player.CountTotalStar(world, difficulty));
                // -1 means that the list has no entry for the level. It differs from 0, which is
                // an entry without stars.
                Assert.Equal(-1, player.GetStarOfLevel(world, difficulty, 0));
            }
        }
    }

    [Fact]
    public void The_twelve_star_lists_are_separate_lists()
    {
        var player = new ThePlayerData();
        // Compares instances, because all the lists of a new player are empty and their contents
        // could not reveal that two properties share one list.
        var lists = new HashSet<List<int>>(ReferenceEqualityComparer.Instance);
        foreach (var world in Worlds)
        {
            foreach (var difficulty in Difficulties)
                lists.Add(player.GetList(world, difficulty)!);
        }

        Assert.Equal(12, lists.Count);
        // The difficulty Hard is stored in the lists named NIGHTMARE; the two names mean the same
        // thing in this record.
        Assert.Same(player.WORLD_3_LIST_STAR_NIGHTMARE, player.GetList(WORLD.World_3, DIFFICUFT.Hard));
    }

    [Fact]
    public void Values_outside_the_enumerations_give_minus_one_or_do_nothing()
    {
        var player = new ThePlayerData();
        // A cast gives an enumeration value that names no member, as a damaged save or a wrong
        // index might. The getters answer -1 or false, and the setters leave the record as it was.
        var badWorld = (WORLD)4;
        var badDifficulty = (DIFFICUFT)3;

        Assert.Equal(-1, player.GetCurrentLevelOfGame(badWorld));
        Assert.Equal(-1, player.CountTotalStar(WORLD.World_1, badDifficulty));
        Assert.Equal(-1, player.CountTotalStar(badWorld, DIFFICUFT.Easy));
        Assert.Equal(-1, player.GetStarOfLevel(badWorld, DIFFICUFT.Easy, 0));
        Assert.Equal(-1, player.GetSupporter((SUPPORT)4));
        Assert.False(player.CheckUnlockWorld(badWorld));
        Assert.False(player.CheckWorldCompleted((WORLD)(-1)));

        player.SetStarOfLevel(badWorld, DIFFICUFT.Easy, 0, 3);
        player.SetStarOfLevel(WORLD.World_1, badDifficulty, 0, 3);
        // A negative index is ignored, whereas an index past the end is appended.
        player.SetStarOfLevel(WORLD.World_1, DIFFICUFT.Easy, -1, 3);
        player.SetSupporter((SUPPORT)9, 40);

        // Confirms that the rejected calls above added no stars to the valid lists either.
        Assert.Equal(0, player.CountTotalStar(WORLD.World_1, DIFFICUFT.Easy));
        Assert.Equal(0, player.CountTotalStar(WORLD.World_1, DIFFICUFT.Normal));
        Assert.Equal(2, player.iNumberOfSupport_Freeze);
    }

    [Fact]
    public void An_easy_win_opens_normal_and_hard_and_the_best_result_is_kept()
    {
        var player = new ThePlayerData();

        // The first easy win writes three lists: the result goes into the easy one, and a 0 goes
        // into normal and hard to mark the level as open there.
        player.SetStarOfLevel(WORLD.World_1, DIFFICUFT.Easy, 0, 2);
        Assert.Equal([2], player.WORLD_1_LIST_STAR_EASY);
        Assert.Equal([0], player.WORLD_1_LIST_STAR_NORMAL);
        Assert.Equal([0], player.WORLD_1_LIST_STAR_NIGHTMARE);

        // One star after two is worse, so the stored 2 stays.
        player.SetStarOfLevel(WORLD.World_1, DIFFICUFT.Easy, 0, 1);
        Assert.Equal([2], player.WORLD_1_LIST_STAR_EASY);

        // A better result replaces the entry in place. The normal list still has a single 0, so
        // winning again does not add a second opening entry.
        player.SetStarOfLevel(WORLD.World_1, DIFFICUFT.Easy, 0, 3);
        Assert.Equal([3], player.WORLD_1_LIST_STAR_EASY);
        Assert.Equal([0], player.WORLD_1_LIST_STAR_NORMAL);

        // A win on normal changes that list alone; just an easy win touches the other
        // difficulties.
        player.SetStarOfLevel(WORLD.World_1, DIFFICUFT.Normal, 0, 3);
        Assert.Equal([3], player.WORLD_1_LIST_STAR_NORMAL);
        Assert.Equal([3], player.WORLD_1_LIST_STAR_EASY);
        Assert.Equal([0], player.WORLD_1_LIST_STAR_NIGHTMARE);

        // Winning on easy again never lowers the normal result.
        player.SetStarOfLevel(WORLD.World_1, DIFFICUFT.Easy, 0, 1);
        Assert.Equal([3], player.WORLD_1_LIST_STAR_NORMAL);

        player.SetStarOfLevel(WORLD.World_1, DIFFICUFT.Hard, 0, 1);
        Assert.Equal([1], player.WORLD_1_LIST_STAR_NIGHTMARE);
        Assert.Equal(3, player.CountTotalStar(WORLD.World_1, DIFFICUFT.Normal));
    }

    [Fact]
    public void A_result_past_the_end_is_appended_at_the_next_free_index()
    {
        var player = new ThePlayerData();
        // Index 5 of an empty list does not pad the gap. The result lands at index 0, so a lookup
        // at 0 gives 1 and a lookup at 5 gives -1.
        player.SetStarOfLevel(WORLD.World_2, DIFFICUFT.Easy, 5, 1);
        Assert.Equal([1], player.WORLD_2_LIST_STAR_EASY);
        Assert.Equal(1, player.GetStarOfLevel(WORLD.World_2, DIFFICUFT.Easy, 0));
        Assert.Equal(-1, player.GetStarOfLevel(WORLD.World_2, DIFFICUFT.Easy, 5));

        // The easy win above already put a 0 into the hard list. Index 3 is past its end, so the 2
        // is appended at index 1 and the list becomes 0, 2.
        player.SetStarOfLevel(WORLD.World_2, DIFFICUFT.Hard, 3, 2);
        Assert.Equal([0, 2], player.WORLD_2_LIST_STAR_NIGHTMARE);
    }

    /// <summary>
    /// Unlocked means an easy entry above 0. An entry of 0, an index past the end and a negative
    /// index are all locked; with the list 3, 2 the last unlocked index is 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, false)]
    [InlineData(new[] { 0 }, 0, false)]
    [InlineData(new[] { 1 }, 0, true)]
    [InlineData(new[] { 3, 2 }, 1, true)]
    [InlineData(new[] { 3, 2 }, 2, false)]
    [InlineData(new[] { 3 }, -1, false)]
    public void A_level_is_unlocked_once_won_on_easy(int[] easy, int level, bool unlocked)
    {
        var player = new ThePlayerData();
        player.WORLD_1_LIST_STAR_EASY.AddRange(easy);
        Assert.Equal(unlocked, player.CheckUnlockLevel(WORLD.World_1, level));
    }

    [Fact]
    public void A_level_of_a_locked_world_is_locked_even_with_stars()
    {
        var player = new ThePlayerData();
        // World_3 opens only when World_2 is complete, and World_2 has no wins here, so the three
        // stars do not count.
        player.WORLD_3_LIST_STAR_EASY.Add(3);
        Assert.False(player.CheckUnlockLevel(WORLD.World_3, 0));
    }

    /// <summary>
    /// The rule is equality and not a minimum: 31 entries leave the next world closed just as 29
    /// do.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void The_next_world_opens_at_exactly_30_easy_wins(int wins, bool open)
    {
        var player = new ThePlayerData();
        player.WORLD_1_LIST_STAR_EASY.AddRange(Enumerable.Repeat(1, wins));
        // World_1 and World_3 are filled but World_2 is not, which shows that each world looks
        // only at the one directly before it: World_2 and World_4 follow the count, while World_3
        // stays closed.
        player.WORLD_3_LIST_STAR_EASY.AddRange(Enumerable.Repeat(2, wins));

        Assert.Equal(open, player.CheckWorldCompleted(WORLD.World_1));
        Assert.Equal(open, player.CheckUnlockWorld(WORLD.World_2));
        Assert.Equal(open, player.CheckUnlockWorld(WORLD.World_4));
        Assert.False(player.CheckUnlockWorld(WORLD.World_3));
        Assert.Equal(wins, player.GetCurrentLevelOfGame(WORLD.World_1));
        // Every entry is worth 2 here, so 30 wins give 60 stars. This separates the sum of stars
        // from the number of levels.
        Assert.Equal(2 * wins, player.CountTotalStar(WORLD.World_3, DIFFICUFT.Easy));
    }

    [Fact]
    public void Support_stocks_are_read_and_set_by_item()
    {
        var player = new ThePlayerData();
        // Four different numbers, so two stocks swapped by mistake would be noticed.
        player.SetSupporter(SUPPORT.level_up, 7);
        player.SetSupporter(SUPPORT.freeze, 0);
        player.SetSupporter(SUPPORT.coinX2, 5);
        player.SetSupporter(SUPPORT.home_defense, 9);
        Assert.Equal((7, 0, 5, 9), (player.iNumberOfSupport_LevelUp, player.iNumberOfSupport_Freeze,
            player.iNumberOfSupport_CoinX2, player.iNumberOfSupport_HomDefense));
        Assert.Equal(9, player.GetSupporter(SUPPORT.home_defense));
    }

    [Fact]
    public void The_daily_gift_opens_once_a_day()
    {
        // Starts at 08:00. Fifteen hours later it is 23:00 on the same day and the gift stays
        // shut; one hour more reaches midnight and it opens on the 16th. The calendar day decides,
        // not a wait of 24 hours.
        var clock = new FixedClock(new DateTime(2025, 6, 15, 8, 0, 0, DateTimeKind.Utc));
        var player = new ThePlayerData();

        Assert.True(player.AllowCheckin(clock));
        Assert.Equal((2025, 6, 15), (player.iYear, player.iMonth, player.iDate));
        clock.UtcNow = clock.UtcNow.AddHours(15);
        Assert.False(player.AllowCheckin(clock));
        clock.UtcNow = clock.UtcNow.AddHours(1);
        Assert.True(player.AllowCheckin(clock));
        Assert.Equal(16, player.iDate);
    }

    /// <summary>
    /// In each row the stored date ends up as today, whether or not the gift opens. A date set back
    /// from 15 June to 20 May therefore gives nothing that day, but the next gift opens on 21 May
    /// and not only after 15 June. The step from 31 December to 1 January has a smaller month and
    /// day, so the date has to be compared as a whole.
    /// </summary>
    [Theory]
    // stored y/m/d, today y/m/d, opens, stored afterwards: only a real date later than the last check-in opens
    [InlineData(2025, 6, 15, 2025, 6, 15, false, 2025, 6, 15)]
    [InlineData(2025, 6, 15, 2025, 7, 1, true, 2025, 7, 1)]
    [InlineData(2025, 6, 15, 2026, 1, 1, true, 2026, 1, 1)]
    [InlineData(2025, 6, 15, 2025, 5, 20, false, 2025, 5, 20)]   // earlier date with a larger day: set back, no gift
    [InlineData(2025, 6, 15, 2025, 5, 10, false, 2025, 5, 10)]
    [InlineData(2025, 12, 31, 2026, 1, 1, true, 2026, 1, 1)]
    [InlineData(0, 0, 0, 2025, 1, 1, true, 2025, 1, 1)]           // a new player
    [InlineData(2025, 2, 30, 2025, 1, 1, true, 2025, 1, 1)]       // no real date: no check-in
    public void The_check_in_opens_only_for_a_later_real_date_and_sets_a_future_one_back(int y, int m, int d, int ty, int tm, int td, bool opens, int ay, int am, int ad)
    {
        // The three parts are set directly, which allows a date such as 30 February that no
        // DateTime could hold.
        var player = new ThePlayerData { iYear = y, iMonth = m, iDate = d };
        Assert.Equal(opens, player.AllowCheckin(new FixedClock(new DateTime(ty, tm, td, 12, 0, 0, DateTimeKind.Utc))));
        Assert.Equal((ay, am, ad), (player.iYear, player.iMonth, player.iDate));
    }
}
