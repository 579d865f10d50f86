/*
 * Checks what the victory and defeat screens pay out, charge and save, and in what order their
 * parts appear. No waves are played: a test sets the game status by hand and shows the popup,
 * which then does its work on the shared static player data. Results are read from that data, from
 * the save file on disk, from the log and from the analytics events. Timed parts such as gems,
 * stars and the rating prompt are checked by stepping the game to moments between them.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Tests.Gameplay;
using FourFronts.Platform.Input;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Frontend.Popups;

/// <summary>The victory and defeat screens: what they record, what they take, and how they are left.</summary>
public sealed class VictoryAndDefeatTests
{
    /// <summary>
    /// Counts the log's save messages so far. Callers take the number before the victory and
    /// compare the difference, so earlier saves do not matter.
    /// </summary>
    private static int SavesIn(TestGame game) => game.Log.FindAll(l => l.Contains("SAVE DONE", StringComparison.Ordinal)).Count;

    private static ThePlayerData Saved(TestGame game)
    {
        // Reads the file anew from disk, so it shows what was really saved and not what the static
        // player data holds.
        return TheDataManager.ReadProgressFile(Path.Combine(game.DataFolder, TheDataManager.SAVE_FILE_NAME));
    }

    private static void Win(TestGame game)
    {
        // The status has to be set before the popup is shown, since the screen does its recording
        // when it opens.
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Winning;
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.win);
        game.Step();
    }

    [Fact]
    public void A_victory_records_its_stars_and_gems_and_saves_once_even_when_its_screen_is_shown_again()
    {
        using var game = TestGame.Level("World_1", 1, drawWaves: false);
        var gemsBefore = TheDataManager.THE_PLAYER_DATA.iPlayerGem;
        var saves = SavesIn(game);
        Win(game);
        var win = Screen_Win.Instance!;
        var reward = win.iGEM_OF_REWARED;
        // Both ends count, so 10 and 21 are valid rewards.
        Assert.InRange(reward, 10, 21);
        // The last argument counts levels from 0, so level 1 is index 0.
        Assert.Equal(3, TheDataManager.THE_PLAYER_DATA.GetStarOfLevel(WORLD.World_1, DIFFICUFT.Easy, 0));
        Assert.Equal(saves + 1, SavesIn(game));

        TheUIManager.Instance!.HidePopup(TheUIManager.SCREEN.win);
        // Showing the screen a second time goes through its opening again; gems, reward and number
        // of saves must all stay as they were.
        TheUIManager.Instance.ShowPopup(TheUIManager.SCREEN.win);
        game.Step();
        Assert.Equal(gemsBefore + reward, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.Equal(reward, win.iGEM_OF_REWARED);
        Assert.Equal(saves + 1, SavesIn(game));
        Assert.Equal(gemsBefore + reward, Saved(game).iPlayerGem);
    }

    [Fact]
    public void The_gems_count_up_and_the_stars_appear_one_by_one_with_their_sound()
    {
        using var game = TestGame.Level("World_1", 1, drawWaves: false);
        Win(game);
        var win = Screen_Win.Instance!;
        Assert.Equal("", win.m_txtGemReward!.Value);
        game.StepSeconds(1.2f);
        Assert.Equal(win.iGEM_OF_REWARED.ToString(System.Globalization.CultureInfo.InvariantCulture), win.m_txtGemReward.Value);
        // The order in time: the gem count is complete after 1.2 seconds with no star yet, the
        // first star but not the third is in by 2.6, and all three by 3.6.
        Assert.DoesNotContain(win.m_arrObjStar, s => s.ActiveSelf);
        game.StepSeconds(1.4f);
        Assert.True(win.m_arrObjStar[0].ActiveSelf);
        Assert.False(win.m_arrObjStar[2].ActiveSelf);
        game.StepSeconds(1f);
        Assert.All(win.m_arrObjStar, s => Assert.True(s.ActiveSelf));
        // One sound for each star, three in all.
        Assert.Equal(3, game.Audio.OneShots.FindAll(s => s.EndsWith("/star", StringComparison.Ordinal)).Count);
    }

    [Fact]
    public void Esc_never_leaves_the_victory_screen_which_has_no_close_button()
    {
        using var game = TestGame.Level("World_1", 1, drawWaves: false);
        Win(game);
        game.PressKey(Key.Escape);
        Assert.True(Screen_Win.Instance!.isShowing);
        Assert.Equal("Gameplay", game.Engine.CurrentScene);
    }

    [Fact]
    public void A_revive_for_gems_with_too_few_gems_takes_nothing_and_shows_no_notice()
    {
        using var game = TestGame.Level("World_1", 1, drawWaves: false);
        // One gem short of the price, the closest case that must be refused.
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = ValueConfig.PRICE_WHEN_BUY_LIFE_AT_GAME_OVER - 1;
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.gameover);
        game.Step();
        Screen_Lose.Instance!.m_buBuyLife.Click();
        Assert.Equal(ValueConfig.PRICE_WHEN_BUY_LIFE_AT_GAME_OVER - 1, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.False(TheUIManager.Instance.GetPoup(TheUIManager.SCREEN.note)!.isShowing);
    }

    [Fact]
    public void A_revive_for_gems_says_its_price_can_be_declined_for_nothing_and_takes_the_gems_once_on_OK()
    {
        using var game = TestGame.Level("World_1", 1, drawWaves: false);
        // Exactly the price: enough to buy, and a balance of 0 afterwards shows that it was paid
        // in full.
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = ValueConfig.PRICE_WHEN_BUY_LIFE_AT_GAME_OVER;
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.gameover);
        game.Step();
        var lose = Screen_Lose.Instance!;
        lose.m_buBuyLife.Click();
        var note = Screen_Note.Instance!;
        Assert.Equal("continue_game", note.strCURRENT_NOTE);
        Assert.StartsWith("REVIVE FOR 29 GEMS?", note.txtContent.Value);
        Assert.True(note.buClose!.SceneObject.ActiveSelf);

        // Esc presses the close button: back to the defeat screen, nothing paid
        game.PressKey(Key.Escape);
        Assert.False(note.isShowing);
        Assert.True(lose.isShowing);
        Assert.Equal(ValueConfig.PRICE_WHEN_BUY_LIFE_AT_GAME_OVER, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        // The purchase is not reported either until the gems are really taken.
        Assert.DoesNotContain(game.Analytics.Events, e => e is { Name: "CONTINUE_LEVEL", Text: "with_gems" });

        lose.m_buBuyLife.Click();
        // The second click comes while the notice is already open and must not lead to a second
        // charge or a second event.
        lose.m_buBuyLife.Click();
        Assert.True(note.isShowing);
        note.buDone.Click();
        Assert.Equal(0, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        // The revive is not instant; the defeat screen is gone and play runs again within these
        // 1.5 seconds.
        game.StepSeconds(1.5f);
        Assert.False(lose.isShowing);
        Assert.Equal(TheGameStatus.GAME_STATUS.Playing, TestGame.Status.m_eGamestatus);
        Assert.Equal(0, Saved(game).iPlayerGem);
        Assert.Single(game.Analytics.Events, e => e is { Name: "CONTINUE_LEVEL", Text: "with_gems" });
    }

    [Fact]
    public void A_game_closed_at_the_revive_notice_keeps_the_gems_it_had_not_yet_spent()
    {
        // Not a using declaration, because the engine is shut down halfway through while the data
        // folder must stay readable until the check is done.
        var game = TestGame.Level("World_1", 1, drawWaves: false);
        var folder = game.DataFolder;
        try
        {
            // More than the price of 29, so gems taken too early would leave 11 in the file.
            TheDataManager.THE_PLAYER_DATA.iPlayerGem = 40;
            TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
            TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.gameover);
            game.Step();
            Screen_Lose.Instance!.m_buBuyLife.Click();
            game.Engine.Dispose();
            // The test itself never saves the 40 gems, so finding them in the file also shows that
            // the game wrote them by the time the engine closed.
            Assert.Equal(40, TheDataManager.ReadProgressFile(Path.Combine(folder, TheDataManager.SAVE_FILE_NAME)).iPlayerGem);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// By index from 0, levels 5 and 9 are 4 and 8, multiples of four, and ask. Level 1 is index 0
    /// but does not ask, and level 30 is index 29.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    [InlineData(9, true)]
    [InlineData(30, false)]
    public void The_rating_prompt_follows_every_fourth_level_once_the_reward_and_the_stars_are_in(int level, bool asks)
    {
        using var game = TestGame.Level("World_1", level, drawWaves: false);
        var rating = GameStatusTests.AddPopup(TheUIManager.SCREEN.rate_us);
        Win(game);
        // the gems count up and the stars come in first, with nothing over them
        game.StepSeconds(2.5f);
        Assert.False(rating.isShowing);
        game.StepSeconds(3f);
        // Now 5.5 seconds after the victory, when the prompt has had its turn.
        Assert.Equal(asks, rating.isShowing);
        var win = Screen_Win.Instance!;
        // Limited to the stars earned, as the others may stay hidden.
        Assert.All(win.m_arrObjStar.Take(win.iSTAR), star => Assert.True(star.ActiveSelf));
        // A later sibling is drawn on top, so the prompt lies over the victory screen.
        if (asks) Assert.True(rating.SceneObject.SiblingIndex > win.SceneObject.SiblingIndex);
    }

    [Theory]
    [InlineData(true, false)] // answered: never again
    [InlineData(false, true)] // only closed: asked again four levels on
    public void A_rating_prompt_once_answered_is_not_asked_again(bool answer, bool askedAgain)
    {
        using var game = TestGame.Level("World_1", 5, drawWaves: false);
        var rating = (Sceen_RateUS)TheUIManager.Instance!.GetPoup(TheUIManager.SCREEN.rate_us)!;
        Win(game);
        game.StepSeconds(6f);
        Assert.True(rating.isShowing);
        // This answers the first question alone; the prompt is then closed at the second, and that
        // already counts as answered.
        if (answer) rating.buNot!.Click();
        rating.buClose!.Click();
        Assert.False(rating.isShowing);
        // Index 8 is level 9, four levels after this one and the next at which the prompt would be
        // due.
        Assert.Equal(askedAgain, Sceen_RateUS.IsDue(8));
    }

    [Fact]
    public void Next_opens_the_next_levels_start_popup_and_the_last_level_of_a_world_has_none()
    {
        // The first game is disposed in its own block before the second starts, because both use
        // the same static managers.
        using (var last = TestGame.Level("World_1", 30, drawWaves: false))
        {
            Win(last);
            Assert.False(Screen_Win.Instance!.m_buNext!.SceneObject.ActiveSelf);
        }

        using var game = TestGame.Level("World_1", 15, drawWaves: false);
        Win(game);
        var next = Screen_Win.Instance!.m_buNext!;
        Assert.True(next.SceneObject.ActiveSelf);
        next.Click();
        // Level 15 is index 14, so 15 is the index of level 16. The value is static and carries
        // the choice across the scene change, and it is read here before the map scene arrives.
        Assert.Equal(15, FourFronts.Game.Frontend.Maps.Main_LevelSelection.StartPopupOnArrival);
        game.StepSeconds(TheUIManager.SceneChangeDelay + 0.1f);
        Assert.Equal("LevelSelection", game.Engine.CurrentScene);
    }

    [Fact]
    public void In_test_mode_a_victory_awards_records_and_saves_nothing()
    {
        using var game = TestGame.Level("World_1", 1, drawWaves: false);
        // The mode must be set before the victory, because the award is made as the screen opens.
        TheDataManager.Instance!.eCURRENT_MODE = TheDataManager.MODE.Test;
        int gems = TheDataManager.THE_PLAYER_DATA.iPlayerGem, saves = SavesIn(game);
        Win(game);
        Assert.Equal(gems, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        // A level never won gives -1, which keeps it apart from any number of stars.
        Assert.Equal(-1, TheDataManager.THE_PLAYER_DATA.GetStarOfLevel(WORLD.World_1, DIFFICUFT.Easy, 0));
        Assert.Equal(saves, SavesIn(game));
    }
}
