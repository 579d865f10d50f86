/*
 * Drives the daily gift through real starts of the game, with the clock and the save folder under
 * the test's control. CheckIn decides whether the date earns a gift and opens the popup; a box
 * press then pays and saves. Restart tests share one temporary folder, so the check-in date of one
 * start is what the next start compares with. The time scale is static and stops behind a popup
 * over a level, so tests set it back to 1 before they let seconds pass.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Gifts;

namespace FourFronts.Game.Tests.Services.Gifts;

/// <summary>The daily gift: once per UTC date, across restarts, one box, saved at once.</summary>
public sealed class DailyGiftTests
{
    /// <summary>
    /// Looked up through the current TheUIManager.Instance at every call, so no popup is carried
    /// over from one started game to the next.
    /// </summary>
    private static Screen_DailyGift Popup() => (Screen_DailyGift)TheUIManager.Instance!.GetPoup(TheUIManager.SCREEN.daily_gift)!;

    /// <summary>
    /// The world map runs at normal speed, while a level stands still behind every popup
    /// (the success overlay included): these tests play the gift over a level at the map's pace.
    /// </summary>
    private static void AsOnTheWorldMap() => TheDataManager.TIME_SCALE = 1f;

    /// <summary>
    /// The starts are at 23:59:00, 23:59:30 and 00:01:00 on the 25th: two minutes apart at most,
    /// yet the last one earns a new gift because the date counts, not the hours passed.
    /// </summary>
    [Fact]
    public void A_new_player_gets_the_gift_once_per_UTC_date_even_across_restarts()
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-gift-").FullName;
        try
        {
            var firstDay = new DateTime(2026, 12, 24, 23, 59, 0, DateTimeKind.Utc);
            using (var game = TestGame.Restart(folder, firstDay))
            {
                Assert.True(Screen_DailyGift.CheckIn());
                Assert.True(Popup().isShowing);
                var saved = TestGame.SavedRecord(game);
                // The date is already in the saved record before any box is pressed, so quitting
                // with the popup open still uses up the day.
                Assert.Equal((2026, 12, 24), (saved.iYear, saved.iMonth, saved.iDate));
                Assert.False(Screen_DailyGift.CheckIn());
            }

            using (var sameDay = TestGame.Restart(folder, firstDay.AddSeconds(30)))
            {
                Assert.Equal(24, TheDataManager.THE_PLAYER_DATA.iDate);
                Assert.False(Screen_DailyGift.CheckIn());
                Assert.False(Popup().isShowing);
            }

            // Disposed at the end of the try block, before finally runs, so the game is closed
            // when its folder is deleted.
            using var nextDay = TestGame.Restart(folder, firstDay.AddMinutes(2));
            Assert.True(Screen_DailyGift.CheckIn());
            Assert.Equal(25, TestGame.SavedRecord(nextDay).iDate);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_box_pays_20_25_or_40_gems_once_at_once_saved_and_the_popup_closes_after_a_second_and_a_half()
    {
        var paid = new HashSet<int>();
        // Each seed is a fresh game with one gift. The twelve draws together have to show all
        // three amounts, so a change in how random numbers are consumed can fail the count at the
        // end.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var game = TestGame.Custom(TestGame.StraightLevel(), seed: seed);
            Assert.True(Screen_DailyGift.CheckIn());
            AsOnTheWorldMap();
            game.Step();
            var popup = Popup();
            var before = TheDataManager.THE_PLAYER_DATA.iPlayerGem;

            // Two presses with no step between them: the first must win. Box 2 therefore ends
            // enlarged at 1.1 and box 1, though pressed last, shrunk at 0.9.
            popup.M_bButton2.Click();
            popup.M_bButton1.Click();
            Assert.Equal(1.1f, popup.M_bButton2.Transform.LocalScale.X, 3);
            Assert.Equal(0.9f, popup.M_bButton1.Transform.LocalScale.X, 3);

            var gift = TheDataManager.THE_PLAYER_DATA.iPlayerGem - before;
            Assert.Contains(gift, new[] { 20, 25, 40 });
            // No time has passed since the press, so payment and save have to happen inside the
            // click and not when the popup closes.
            Assert.Equal(before + gift, TestGame.SavedRecord(game).iPlayerGem);
            Assert.Equal("YOU GET " + gift + " GEMS!", popup.m_objMess!.GetComponentInChildren<Platform.Ui.Text>()!.Value);
            paid.Add(gift);

            AsOnTheWorldMap();
            // Brackets the closing time: still open at 1.4 s, closed at 1.6 s. The balance is then
            // read again to show that closing pays nothing more.
            game.StepSeconds(1.4f);
            Assert.True(popup.isShowing);
            game.StepSeconds(0.2f);
            Assert.False(popup.isShowing);
            Assert.Equal(before + gift, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        }

        Assert.Equal(3, paid.Count);
    }

    [Fact]
    public void A_run_that_passes_midnight_offers_the_new_days_box_after_the_old_days_was_taken()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        Assert.True(Screen_DailyGift.CheckIn());
        AsOnTheWorldMap();
        game.Step();
        Popup().M_bButton1.Click();
        AsOnTheWorldMap();
        game.StepSeconds(2f);
        Assert.False(Popup().isShowing);

        // Moves the clock under a running game, so CheckIn has to read the current date and not
        // one remembered from the start.
        game.Clock.UtcNow = game.Clock.UtcNow.AddDays(1);
        var before = TheDataManager.THE_PLAYER_DATA.iPlayerGem;
        Assert.True(Screen_DailyGift.CheckIn());
        game.Step();
        Assert.True(Popup().isShowing);
        // The same running game had a box taken earlier, so the popup must have become ready for a
        // new pick when it opened again.
        Popup().M_bButton3.Click();
        AsOnTheWorldMap();
        game.StepSeconds(0.6f);
        Assert.Contains(TheDataManager.THE_PLAYER_DATA.iPlayerGem - before, new[] { 20, 25, 40 });
    }

    [Fact]
    public void Closing_the_gift_without_a_box_gives_nothing_and_spends_the_day()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        Assert.True(Screen_DailyGift.CheckIn());
        AsOnTheWorldMap();
        game.Step();
        var before = TheDataManager.THE_PLAYER_DATA.iPlayerGem;
        // The close button is pressed before any box. The refused CheckIn at the end shows that
        // opening the gift, not picking, is what spends the date.
        Popup().buClose!.Click();
        game.StepSeconds(2f);
        Assert.False(Popup().isShowing);
        Assert.Equal(before, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.False(Screen_DailyGift.CheckIn());
    }

    /// <summary>What the player does with the popup: pick and wait, pick and leave at once (before the message shows), or leave without a pick.</summary>
    public enum Leave { Wait, CloseButton, Escape, SceneChange, NoPick }

    /// <summary>
    /// Each row is a player's starts, one day offset (the clock's date) per start, and what the
    /// player does with every gift that opens. Gifts: how many were paid (and saved) in all.
    /// A date before the last check-in pays nothing and becomes the check-in date, so a clock
    /// set back never pays and a cycle of changes pays at most once per cycle.
    /// </summary>
    public static TheoryData<string, string, Leave, int, int> Starts() => new()
    {
        { "the same day twice", "0,0", Leave.Wait, 1, 0 },
        { "the next day", "0,1", Leave.Wait, 2, 1 },
        { "a clock set back a day at every start", "0,-1,-2,-3", Leave.Wait, 1, -3 },
        { "a clock set back across a month's end", "0,-1", Leave.Wait, 1, -1 },
        { "a clock back and forth a day, three times", "0,-1,0,-1,0,-1,0", Leave.Wait, 4, 0 },
        { "a clock corrected from the future", "5,0,0,1", Leave.Wait, 2, 1 },
        { "a gift closed at once with its close button", "0,0", Leave.CloseButton, 1, 0 },
        { "a gift closed at once with Esc", "0,0", Leave.Escape, 1, 0 },
        { "a gift left at once for another scene", "0,0", Leave.SceneChange, 1, 0 },
        { "a gift closed without a pick spends the day", "0,0,1", Leave.NoPick, 0, 1 },
    };

    /// <summary>
    /// Walks one row, start by start. For "5,0,0,1": day 5 pays; day 0 is earlier, pays nothing and
    /// becomes the check-in date; the second day 0 is the same date; day 1 is later and pays. That
    /// makes two gifts, with day 1 stored last.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void The_gift_pays_once_per_real_date_later_than_the_last_check_in(string row, string days, Leave leave, int gifts, int lastDay)
    {
        // The first of a month: a day back is the last day of the month before.
        var first = new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc);
        var folder = Directory.CreateTempSubdirectory("fourfronts-gift-").FullName;
        try
        {
            var paid = 0;
            foreach (var offset in days.Split(',').Select(int.Parse))
            {
                using var game = TestGame.Restart(folder, first.AddDays(offset));
                // Read before CheckIn, so the difference covers the check-in as well as the pick.
                var before = TheDataManager.THE_PLAYER_DATA.iPlayerGem;
                if (Screen_DailyGift.CheckIn()) PlayThrough(game, leave);
                var gift = TheDataManager.THE_PLAYER_DATA.iPlayerGem - before;
                // Zero is a valid result here: the check-in was refused, or the player left
                // without a pick. The total per row tells whether that happened the right number
                // of times.
                if (gift != 0)
                {
                    Assert.Contains(gift, new[] { 20, 25, 40 });
                    paid++;
                }
                Assert.Equal(TheDataManager.THE_PLAYER_DATA.iPlayerGem, TestGame.SavedRecord(game).iPlayerGem);
                // Holds after every start, paid or refused: the date has been recorded by now, so
                // asking again the same day gives nothing.
                Assert.False(Screen_DailyGift.CheckIn());
                Assert.False(Popup().isShowing);
            }

            Assert.True(gifts == paid, $"{row}: {paid} gifts paid, {gifts} expected");
            // Starts once more to read what the row left on disk, without a CheckIn that could
            // move the date. For the row ending at -3 this is 28 November.
            using var last = TestGame.Restart(folder, first.AddDays(lastDay));
            var saved = TestGame.SavedRecord(last);
            Assert.Equal(first.AddDays(lastDay).Date, new DateTime(saved.iYear, saved.iMonth, saved.iDate, 0, 0, 0, DateTimeKind.Utc));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Expects a popup that CheckIn has just opened. The pick and the departure follow each other
    /// with no step between, so the player is gone before the message can show. Wait has no case
    /// because the popup closes by itself within the two seconds at the end.
    /// </summary>
    private static void PlayThrough(TestGame game, Leave leave)
    {
        AsOnTheWorldMap();
        game.Step();
        Assert.True(Popup().isShowing);
        if (leave != Leave.NoPick) Popup().M_bButton2.Click();
        switch (leave)
        {
            case Leave.CloseButton or Leave.NoPick: Popup().buClose!.Click(); break;
            case Leave.Escape: game.PressKey(Platform.Input.Key.Escape); break;
            case Leave.SceneChange: TheUIManager.Instance!.OpenScene(TheUIManager.SCENE.WorldSelection); break;
        }
        // The departure may have changed the time scale, so it is set to 1 again before the wait.
        AsOnTheWorldMap();
        game.StepSeconds(2f);
    }
}
