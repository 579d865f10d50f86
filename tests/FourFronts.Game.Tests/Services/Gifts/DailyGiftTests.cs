using FourFronts.Game.Frontend;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Gifts;

namespace FourFronts.Game.Tests.Services.Gifts;

/// <summary>The daily gift: once per UTC date, across restarts, one box, saved at once.</summary>
public sealed class DailyGiftTests
{
    private static Screen_DailyGift Popup() => (Screen_DailyGift)TheUIManager.Instance!.GetPoup(TheUIManager.SCREEN.daily_gift)!;

    /// <summary>
    /// The world map runs at normal speed, while a level stands still behind every popup
    /// (the success overlay included): these tests play the gift over a level at the map's pace.
    /// </summary>
    private static void AsOnTheWorldMap() => TheDataManager.TIME_SCALE = 1f;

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
                Assert.Equal((2026, 12, 24), (saved.iYear, saved.iMonth, saved.iDate));
                Assert.False(Screen_DailyGift.CheckIn());
            }

            using (var sameDay = TestGame.Restart(folder, firstDay.AddSeconds(30)))
            {
                Assert.Equal(24, TheDataManager.THE_PLAYER_DATA.iDate);
                Assert.False(Screen_DailyGift.CheckIn());
                Assert.False(Popup().isShowing);
            }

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
        for (var seed = 1; seed <= 12; seed++)
        {
            using var game = TestGame.Custom(TestGame.StraightLevel(), seed: seed);
            Assert.True(Screen_DailyGift.CheckIn());
            AsOnTheWorldMap();
            game.Step();
            var popup = Popup();
            var before = TheDataManager.THE_PLAYER_DATA.iPlayerGem;

            popup.M_bButton2.Click();
            popup.M_bButton1.Click();
            Assert.Equal(1.1f, popup.M_bButton2.Transform.LocalScale.X, 3);
            Assert.Equal(0.9f, popup.M_bButton1.Transform.LocalScale.X, 3);

            var gift = TheDataManager.THE_PLAYER_DATA.iPlayerGem - before;
            Assert.Contains(gift, new[] { 20, 25, 40 });
            Assert.Equal(before + gift, TestGame.SavedRecord(game).iPlayerGem);
            Assert.Equal("YOU GET " + gift + " GEMS!", popup.m_objMess!.GetComponentInChildren<Platform.Ui.Text>()!.Value);
            paid.Add(gift);

            AsOnTheWorldMap();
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

        game.Clock.UtcNow = game.Clock.UtcNow.AddDays(1);
        var before = TheDataManager.THE_PLAYER_DATA.iPlayerGem;
        Assert.True(Screen_DailyGift.CheckIn());
        game.Step();
        Assert.True(Popup().isShowing);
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
        Popup().buClose!.Click();
        game.StepSeconds(2f);
        Assert.False(Popup().isShowing);
        Assert.Equal(before, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.False(Screen_DailyGift.CheckIn());
    }

    /// <summary>Ways to leave the gift straight after picking a box, before its message has even shown.</summary>
    public enum Leave { CloseButton, Escape, SceneChange }

    [Theory]
    [InlineData(Leave.CloseButton)]
    [InlineData(Leave.Escape)]
    [InlineData(Leave.SceneChange)]
    public void A_gift_closed_at_once_after_the_pick_is_paid_and_saved(Leave leave)
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        Assert.True(Screen_DailyGift.CheckIn());
        AsOnTheWorldMap();
        game.Step();
        var before = TheDataManager.THE_PLAYER_DATA.iPlayerGem;

        Popup().M_bButton2.Click();
        switch (leave)
        {
            case Leave.CloseButton: Popup().buClose!.Click(); break;
            case Leave.Escape: game.PressKey(Platform.Input.Key.Escape); break;
            case Leave.SceneChange: TheUIManager.Instance!.OpenScene(TheUIManager.SCENE.WorldSelection); break;
        }

        game.StepSeconds(2f);
        Assert.False(Popup().isShowing);
        var gift = TheDataManager.THE_PLAYER_DATA.iPlayerGem - before;
        Assert.Contains(gift, new[] { 20, 25, 40 });
        Assert.Equal(before + gift, TestGame.SavedRecord(game).iPlayerGem);
        Assert.False(Screen_DailyGift.CheckIn());
    }
}
