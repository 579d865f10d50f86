/*
 * Brings a level to its end by setting the game status and showing the win or game-over popup,
 * then checks what the closing screen did to the player's progress. Three things are compared: the
 * player data in memory, the save file on disk and the save lines in the engine log. The status
 * has to be set before the popup is shown, and a step has to follow so that the screen can act on
 * it. Gems, stars and the rating prompt arrive over time, so those tests step the clock to chosen
 * moments and look at the screen there.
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
    /// Counts the completed saves by their log line. Tests compare with a count taken before the
    /// win rather than with a fixed number, so saves made while the level was set up do not matter.
    /// </summary>
    private static int SavesIn(TestGame game) => game.Log.FindAll(l => l.Contains("SAVE DONE", StringComparison.Ordinal)).Count;

    /// <summary>
    /// Parses the file on disk instead of looking at memory, which shows whether a change was
    /// really saved. It throws if no save has been written yet.
    /// </summary>
    private static ThePlayerData Saved(TestGame game)
    {
        var text = File.ReadAllText(Path.Combine(game.DataFolder, TheDataManager.SAVE_FILE_NAME));
        return ProgressFile.Read(text);
    }

    /// <summary>
    /// Declares the level won without playing its waves. No heart has been lost by then, which is
    /// why the tests expect the full three stars.
    /// </summary>
    private static void Win(TestGame game)
    {
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Winning;
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.win);
        game.Step();
    }

    [Fact]
    public void A_victory_records_its_stars_and_gems_and_saves_once_even_when_its_screen_is_shown_again()
    {
        using var game = TestGame.Level("World_1", 1, drawWaves: false);
        int gemsBefore = TheDataManager.THE_PLAYER_DATA.iPlayerGem;
        int saves = SavesIn(game);
        Win(game);
        var win = Screen_Win.Instance!;
        int reward = win.iGEM_OF_REWARED;
        // The upper bound is the highest Easy draw, 14, raised by half for three stars: 14 + 7 =
        // 21.
        Assert.InRange(reward, 10, 21);
        // Levels are numbered from 1 but their stars are stored from index 0, so level 1 is read
        // at 0.
        Assert.Equal(3, TheDataManager.THE_PLAYER_DATA.GetStarOfLevel(WORLD.World_1, DIFFICUFT.Easy, 0));
        Assert.Equal(saves + 1, SavesIn(game));

        // The popup is hidden first because showing one that is already up counts as no new
        // showing. The second showing must leave the gems, the reward and the save count as they
        // were.
        TheUIManager.Instance!.HidePopup(TheUIManager.SCREEN.win);
        TheUIManager.Instance.ShowPopup(TheUIManager.SCREEN.win);
        game.Step();
        Assert.Equal(gemsBefore + reward, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.Equal(reward, win.iGEM_OF_REWARED);
        Assert.Equal(saves + 1, SavesIn(game));
        // The file holding the new total proves that the save came after the gems were added, not
        // before.
        Assert.Equal(gemsBefore + reward, Saved(game).iPlayerGem);
    }

    [Fact]
    public void The_gems_count_up_and_the_stars_appear_one_by_one_with_their_sound()
    {
        using var game = TestGame.Level("World_1", 1, drawWaves: false);
        Win(game);
        var win = Screen_Win.Instance!;
        Assert.Equal("", win.m_txtGemReward!.Value);
        // The checkpoints after the win are about 1.2 s (gems fully counted, no star yet), 2.6 s
        // (first star up, third still missing) and 3.6 s (all three up). A change to the screen's
        // timing has to keep these moments in that order.
        game.StepSeconds(1.2f);
        Assert.Equal(win.iGEM_OF_REWARED.ToString(System.Globalization.CultureInfo.InvariantCulture), win.m_txtGemReward.Value);
        Assert.DoesNotContain(win.m_arrObjStar, s => s.ActiveSelf);
        game.StepSeconds(1.4f);
        Assert.True(win.m_arrObjStar[0].ActiveSelf);
        Assert.False(win.m_arrObjStar[2].ActiveSelf);
        game.StepSeconds(1f);
        Assert.All(win.m_arrObjStar, s => Assert.True(s.ActiveSelf));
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
        // One gem below the price is the closest balance that must still be refused.
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = ValueConfig.PRICE_WHEN_BUY_LIFE_AT_GAME_OVER - 1;
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.gameover);
        game.Step();
        Screen_Lose.Instance!.m_buBuyLife.Click();
        Assert.Equal(ValueConfig.PRICE_WHEN_BUY_LIFE_AT_GAME_OVER - 1, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.False(TheUIManager.Instance.GetPoup(TheUIManager.SCREEN.note)!.isShowing);
    }

    [Fact]
    public void A_revive_for_exactly_the_price_takes_the_gems_once_however_often_it_is_pressed_and_only_when_it_starts()
    {
        using var game = TestGame.Level("World_1", 1, drawWaves: false);
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = ValueConfig.PRICE_WHEN_BUY_LIFE_AT_GAME_OVER;
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.gameover);
        game.Step();
        var lose = Screen_Lose.Instance!;
        // The first click opens the notice, and the second must neither open another purchase nor
        // take the price again.
        lose.m_buBuyLife.Click();
        lose.m_buBuyLife.Click();
        Assert.Equal("continue_game", Screen_Note.Instance!.strCURRENT_NOTE);
        Assert.False(Screen_Note.Instance.buClose!.SceneObject.ActiveSelf);
        // The balance is still whole here: the price is taken when the notice's done button is
        // clicked, not when the revive is asked for.
        Assert.Equal(ValueConfig.PRICE_WHEN_BUY_LIFE_AT_GAME_OVER, TheDataManager.THE_PLAYER_DATA.iPlayerGem);

        game.PressKey(Key.Escape); // the notice has no close button: Esc leaves it be
        Assert.True(Screen_Note.Instance.isShowing);
        Screen_Note.Instance.buDone.Click();
        Assert.Equal(0, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        // The revive needs time to run before the defeat screen is gone, the level plays again and
        // the lowered balance is on disk.
        game.StepSeconds(1.5f);
        Assert.False(lose.isShowing);
        Assert.Equal(TheGameStatus.GAME_STATUS.Playing, TestGame.Status.m_eGamestatus);
        Assert.Equal(0, Saved(game).iPlayerGem);
    }

    [Fact]
    public void A_game_closed_at_the_revive_notice_keeps_the_gems_it_had_not_yet_spent()
    {
        // There is no using declaration because the engine is disposed in the middle of the test,
        // as when the player closes the game. The save is read before the finally block disposes
        // of the rest.
        var game = TestGame.Level("World_1", 1, drawWaves: false);
        string folder = game.DataFolder;
        try
        {
            TheDataManager.THE_PLAYER_DATA.iPlayerGem = 40;
            TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
            TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.gameover);
            game.Step();
            Screen_Lose.Instance!.m_buBuyLife.Click();
            game.Engine.Dispose();
            var text = File.ReadAllText(Path.Combine(folder, TheDataManager.SAVE_FILE_NAME));
            // Memory alone held the 40 when it was assigned, so a save made after that must have
            // written it, and without the price taken off.
            Assert.Equal(40, ProgressFile.Read(text).iPlayerGem);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// Counted from zero, levels 5 and 9 are 4 and 8, both multiples of four, and they ask. Level
    /// 30 is 29 and does not. Level 1 is 0, which also divides by four, yet it must stay silent.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    [InlineData(9, true)]
    [InlineData(30, false)]
    public void The_rating_prompt_follows_every_fourth_level_and_comes_up_over_the_victory_screen(int level, bool asks)
    {
        using var game = TestGame.Level("World_1", level, drawWaves: false);
        var rating = GameStatusTests.AddPopup(TheUIManager.SCREEN.rate_us);
        Win(game);
        game.StepSeconds(Screen_Win.RatingPromptDelay + 0.1f);
        Assert.Equal(asks, rating.isShowing);
        // A higher sibling index puts the prompt in front of the victory screen instead of hidden
        // behind it.
        if (asks) Assert.True(rating.SceneObject.SiblingIndex > Screen_Win.Instance!.SceneObject.SiblingIndex);
    }

    [Fact]
    public void In_test_mode_a_victory_awards_records_and_saves_nothing()
    {
        using var game = TestGame.Level("World_1", 1, drawWaves: false);
        // The mode is switched after the level is built but before the win, since the win is what
        // awards and saves.
        TheDataManager.Instance!.eCURRENT_MODE = TheDataManager.MODE.Test;
        int gems = TheDataManager.THE_PLAYER_DATA.iPlayerGem, saves = SavesIn(game);
        Win(game);
        Assert.Equal(gems, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        // Minus one is what a level without a recorded result gives, as distinct from a result of
        // zero stars.
        Assert.Equal(-1, TheDataManager.THE_PLAYER_DATA.GetStarOfLevel(WORLD.World_1, DIFFICUFT.Easy, 0));
        Assert.Equal(saves, SavesIn(game));
    }
}
