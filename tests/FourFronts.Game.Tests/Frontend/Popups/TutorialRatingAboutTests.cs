/*
 * Follows three popups through their steps: the tutorial's pages, the rating prompt's two
 * questions with their outcome, and the reset that the about screen starts but the note popup has
 * to confirm. Most tests run on a small custom level and press the real buttons. Page and question
 * live in the popup object between showings, while answers and settings live in Preferences and
 * progress in the save file. The reset tests therefore look at memory, preferences and disk.
 */
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform.Storage;
using static FourFronts.Game.Tests.Frontend.Popups.PopupTestKit;

namespace FourFronts.Game.Tests.Frontend.Popups;

/// <summary>The tutorial's pages, the rating prompt's three steps and the about screen's reset.</summary>
public sealed class TutorialRatingAboutTests
{
    [Theory]
    [InlineData("World_1", 1, true)]
    [InlineData("World_1", 2, false)]
    [InlineData("World_3", 1, false)]
    public void The_tutorial_opens_by_itself_on_the_first_level_of_World_1_only(string world, int level, bool opens)
    {
        // The level is counted from 1 here, so World_1 with 1 is the very first level, and
        // keepTutorial leaves on view whatever the level opened.
        using var game = TestGame.Level(world, level, drawWaves: false, keepTutorial: true);
        Assert.Equal(opens, Showing(TheUIManager.SCREEN.tutorial));
    }

    [Fact]
    public void The_tutorial_keeps_its_page_when_closed_and_its_last_page_ends_it()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(), keepTutorial: true);
        var tutorial = Popup<Screen_Tutorial>(TheUIManager.SCREEN.tutorial);
        Assert.Equal(4, tutorial.m_arrSpriteTutorial.Length);
        Assert.All(tutorial.m_arrSpriteTutorial, Assert.NotNull);
        Assert.Equal(0, tutorial.m_fIndex);
        // Reads the caption anew at each call, because the same button says NEXT or PLAY depending
        // on the page.
        string NextCaption() => UiKit.Caption(tutorial.buNextTutorial!)!.Value;
        Assert.Equal("NEXT", NextCaption());

        tutorial.buNextTutorial!.Click();
        Assert.Equal(1, tutorial.m_fIndex);
        tutorial.buClose!.Click();
        Show<Screen_Tutorial>(game, TheUIManager.SCREEN.tutorial);
        // Closing and showing again keeps the page: Next went from 0 to 1, and 1 is still there.
        Assert.Equal(1, tutorial.m_fIndex);
        Assert.Same(tutorial.m_arrSpriteTutorial[1], tutorial.m_imSprite!.Sprite);

        // back from the first page shows the last, whose Next starts playing
        tutorial.buBackTutorial!.Click();
        // The index wraps round at the front: two steps back from page 1 go to 0 and then to 3,
        // the last of the four pages.
        tutorial.buBackTutorial.Click();
        Assert.Equal(3, tutorial.m_fIndex);
        Assert.Same(tutorial.m_arrSpriteTutorial[3], tutorial.m_imSprite.Sprite);
        Assert.Equal("PLAY", NextCaption());
        tutorial.buNextTutorial.Click();
        Assert.False(tutorial.IS_SHOWING);
        // Next on the last page closes the popup, and the manager then reports no popup on show.
        Assert.False(TheUIManager.Instance!.isShowing);

        Show<Screen_Tutorial>(game, TheUIManager.SCREEN.tutorial);
        // Ending the tutorial with PLAY starts it over at page 0, unlike closing it halfway.
        Assert.Equal(0, tutorial.m_fIndex);
        Assert.Equal("NEXT", NextCaption());
    }

    [Fact]
    public void The_tutorial_from_the_pause_popup_draws_above_it_and_closing_it_leaves_the_level_paused()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var pause = Show<Screen_Pause>(game, TheUIManager.SCREEN.pause);
        pause.m_buTutorial!.Click();
        var tutorial = Popup<Screen_Tutorial>(TheUIManager.SCREEN.tutorial);
        // Pause stays open underneath, so the tutorial has to be the one found in front.
        Assert.Same(tutorial, FrontKeys.FrontPopup(TheUIManager.Instance!));
        tutorial.buClose!.Click();
        Assert.True(pause.IS_SHOWING);
        // Closing the upper popup must not set time running while pause still shows.
        Assert.Equal(0f, TheDataManager.TIME_SCALE);
    }

    /// <summary>
    /// The first flag answers whether the player enjoys the game, the second whether to follow the
    /// link offered. No then yes opens the report mail, yes then yes opens the rating page, and a
    /// no at the second question opens nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, "strEmailReport", false)]
    [InlineData(true, true, "strLinkLike", true)]
    [InlineData(false, false, null, false)]
    [InlineData(true, false, null, false)]
    public void The_rating_prompt_remembers_a_rating_as_done_and_any_other_answer_as_answered(bool first, bool second, string? link, bool liked)
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var rate = Show<Sceen_RateUS>(game, TheUIManager.SCREEN.rate_us);
        Assert.Equal("Are you enjoying Four Fronts?", rate.txtContent!.Value);
        game.Analytics.Events.Clear();
        (first ? rate.buYes : rate.buNot)!.Click();
        // The first answer changes the question and keeps the prompt open; nothing is settled
        // until the second.
        Assert.Equal(first ? "Would you rate the game? This opens its rating page." : "Would you tell us what to make better? This opens an e-mail to us.",
            rate.txtContent.Value);
        Assert.True(rate.IS_SHOWING);
        (second ? rate.buYes : rate.buNot)!.Click();

        Assert.False(rate.IS_SHOWING);
        var info = TheDataManager.Instance!.INFO_GAME!;
        // The rows carry field names because attribute arguments must be constants; the addresses
        // themselves are read from the game's info here.
        var expected = link switch { "strEmailReport" => info.strEmailReport, "strLinkLike" => info.strLinkLike, _ => null };
        if (expected is null) Assert.Empty(game.Os.OpenedUrls);
        else Assert.Equal([expected], game.Os.OpenedUrls);
        // Every path leaves a mark in the preferences. Going to the rating page stores done, while
        // the mail and both refusals store the answered value.
        Assert.Equal(liked ? "done" : Sceen_RateUS.Answered, Preferences.GetString(Sceen_RateUS.LikeKey));

        Show<Sceen_RateUS>(game, TheUIManager.SCREEN.rate_us);
        // Shown again, the prompt is back at its first question with that question's captions, not
        // at the one where it was left.
        Assert.Equal(Sceen_RateUS.TYLE.EnjoyingThisGame, rate.eTyle);
        Assert.Equal("NOT REALLY", rate.buNot!.SceneObject.GetComponentInChildren<Platform.Ui.Text>()!.Value);
    }

    [Fact]
    public void The_about_screen_shows_the_support_address_and_its_reset_only_asks()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var about = Show<Screen_AboutUs>(game, TheUIManager.SCREEN.about_us);
        Assert.Equal(TheDataManager.Instance!.INFO_GAME!.strEmailUser, about.txtEmail!.Value);
        Assert.NotNull(about.imaLogo!.Sprite);
        // An amount set apart from a new player's and written to disk, so that a wipe would show
        // both in memory and by the missing file.
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = 777;
        TheDataManager.Instance.SavePlayerData();
        var save = TheDataManager.Instance.SaveFilePath;

        about.buReset!.Click();
        game.Step();
        var note = Popup<Screen_Note>(TheUIManager.SCREEN.note);
        Assert.True(note.IS_SHOWING);
        Assert.Equal("reset_game", note.strCURRENT_NOTE);
        note.buClose!.Click();
        Assert.False(note.IS_SHOWING);
        // Time passes after the refusal so that a reset set going by mistake could show itself.
        game.StepSeconds(1f);
        Assert.Equal(777, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.True(File.Exists(save));
        Assert.Equal("Gameplay", game.Engine.CurrentScene);
    }

    [Fact]
    public void A_confirmed_reset_leaves_a_new_players_save_preferences_and_sound_and_opens_the_splash()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        RegisterMaps(game);
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = 777;
        TheDataManager.Instance!.SavePlayerData();
        // Sound, music, volume, screen settings and the rating answer are all changed first; the
        // checks after the reset would prove little on values never touched.
        TheSoundManager.Instance!.Mute = true;
        MusicManager.Instance!.Mute = true;
        MusicManager.Instance.VolumePercent = 20;
        var settings = PlayerSettings.Current;
        settings.Fullscreen = true;
        settings.ScreenShake = false;
        Preferences.SetString(Sceen_RateUS.LikeKey, "done");

        var about = Show<Screen_AboutUs>(game, TheUIManager.SCREEN.about_us);
        about.buReset!.Click();
        game.Step();
        Popup<Screen_Note>(TheUIManager.SCREEN.note).buDone!.Click();
        // The fades are part of the wait because the music volume is compared below and is in
        // place once the new track has faded in.
        game.StepSeconds(TheUIManager.SceneChangeDelay + MusicManager.FadeOutSeconds + MusicManager.FadeInSeconds);

        Assert.Equal("Slash", game.Engine.CurrentScene);
        Assert.Equal(new ThePlayerData().iPlayerGem, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        // The save file is deleted and not written again with a new player's values.
        Assert.False(File.Exists(TheDataManager.Instance.SaveFilePath));
        Assert.False(TheSoundManager.Instance.Mute);
        Assert.False(MusicManager.Instance.Mute);
        // The volume equals the mix's own gain for the track, so the 20 percent set earlier no
        // longer lowers it.
        Assert.Equal(SoundMix.MusicGain(MusicManager.Instance.CurrentTrack), MusicManager.Instance.Volume, 4);
        Assert.False(PlayerSettings.Current.Fullscreen);
        Assert.True(PlayerSettings.Current.ScreenShake);
        // The keys themselves are gone, not merely set back to their default values.
        Assert.False(Preferences.HasKey(Sceen_RateUS.LikeKey));
        Assert.False(Preferences.HasKey(PlayerSettings.FullscreenKey));
    }
}
