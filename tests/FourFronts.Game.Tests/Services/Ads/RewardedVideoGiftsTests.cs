/*
 * Plays the rewarded video popup and the revive through a running test game with a recording ad
 * network. A gift button closes the popup and starts a video; watching it to the end brings up a
 * notice after a short delay, and pressing OK there hands out the reward. The static
 * Screen_RewarededVideo.iIndex says which gift is next, counting from 1, and decides which button
 * answers. The game is started by TheAdsManagerTests.Started, which waits until the ad networks
 * are ready.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Ads;
using FourFronts.Platform.Drawing;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Services.Ads;

/// <summary>The four video gifts taken in order, and the revive a watched video buys.</summary>
public sealed class RewardedVideoGiftsTests
{
    /// <summary>
    /// Shows the popup by its id and runs one step before returning it, so the buttons are checked
    /// after a frame has passed. It needs a running game, as TheUIManager.Instance is null without
    /// one.
    /// </summary>
    private static Screen_RewarededVideo Open(TestGame game)
    {
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.rewarded_video);
        game.Step();
        return (Screen_RewarededVideo)TheUIManager.Instance.GetPoup(TheUIManager.SCREEN.rewarded_video)!;
    }

    /// <summary>
    /// The order of the values matches the rows of expected totals in the gift test, so both have
    /// to be changed together.
    /// </summary>
    private static (int HomeDefense, int Freeze, int LevelUp, int CoinX2) Stock()
    {
        var p = TheDataManager.THE_PLAYER_DATA;
        return (p.GetSupporter(SUPPORT.home_defense), p.GetSupporter(SUPPORT.freeze), p.GetSupporter(SUPPORT.level_up), p.GetSupporter(SUPPORT.coinX2));
    }

    [Fact]
    public void The_four_gifts_pay_their_items_in_order_and_only_the_next_gift_answers()
    {
        using var game = TheAdsManagerTests.Started(primaryFills: true, secondaryReady: false);
        var popup = Open(game);
        Assert.Equal(1, Screen_RewarededVideo.iIndex);
        Assert.Equal(Colour.White, popup.buWacthAds1.TargetGraphic!.Color);
        Assert.NotEqual(Colour.White, popup.buWacthAds3.TargetGraphic!.Color);

        // Gift 3 is not next yet, so the press has no effect: the popup stays open and no video
        // starts.
        popup.buWacthAds3.Click();
        Assert.True(popup.isShowing);
        Assert.False(game.PrimaryAds.Video.IsOpen);

        (int, int, int, int)[] expected = [(1, 0, 0, 0), (2, 1, 0, 0), (3, 2, 1, 0), (4, 3, 2, 1)];
        // The expected rows are running totals above this starting stock. Gift 1 pays an air
        // strike, and each later gift pays one of everything before it plus one new item, so the
        // last step from 3, 2, 1, 0 to 4, 3, 2, 1 is one of each.
        var start = Stock();
        // Taken once from the first popup and used in every round, which works because each Open
        // shows the same popup object again.
        Platform.Ui.Button[] buttons = [popup.buWacthAds1, popup.buWacthAds2, popup.buWacthAds3, popup.buWacthAds4];
        for (var gift = 0; gift < 4; gift++)
        {
            popup = Open(game);
            Assert.Equal(gift, buttons.Count(b => b.SceneObject.FindChild(Screen_RewarededVideo.TakenMarkName)!.ActiveSelf));
            buttons[gift].Click();
            Assert.False(popup.isShowing);
            // The index moves on at the press, before the video has been watched. Gift 0 in the
            // loop is number 1, so the next one is 2.
            Assert.Equal(gift + 2, Screen_RewarededVideo.iIndex);
            game.PrimaryAds.Video.WatchToTheEnd();
            // The notice comes about half a second after the video ends, so one second is enough
            // to see it.
            game.StepSeconds(1f);
            Assert.StartsWith("CONGRATULATIONS! YOU GET\n1 AIR STRIKE", NoteBox.Find()!.txtContent.Value);
            NoteBox.Find()!.buDone.Click();
            var (h, f, l, c) = expected[gift];
            Assert.Equal((start.HomeDefense + h, start.Freeze + f, start.LevelUp + l, start.CoinX2 + c), Stock());
            game.StepSeconds(2f);
        }

        // Read from the save file and not from memory, so it shows that the last gift was also
        // stored.
        var saved = TestGame.SavedRecord(game);
        Assert.Equal(start.CoinX2 + 1, saved.iNumberOfSupport_CoinX2);
        popup = Open(game);
        // With all four gifts taken no button is next, so none of them is drawn in white.
        Assert.All(buttons, b => Assert.NotEqual(Colour.White, b.TargetGraphic!.Color));
    }

    [Fact]
    public void With_no_video_ready_the_gifts_are_grey_and_a_press_only_closes_the_popup()
    {
        using var game = TheAdsManagerTests.Started(primaryFills: false, secondaryReady: false);
        var popup = Open(game);
        Assert.Equal(Screen_RewarededVideo.NotReadyText, popup.txtStatus!.Value);
        Assert.NotEqual(Colour.White, popup.buWacthAds1.TargetGraphic!.Color);
        popup.buWacthAds1.Click();
        Assert.False(popup.isShowing);
        // The index has not moved, so the failed attempt does not cost the player the gift.
        Assert.Equal(1, Screen_RewarededVideo.iIndex);
        Assert.False(NoteBox.Find()!.isShowing);
        Assert.Contains("REQUEST ADS FAILED!!!", game.Log);
    }

    [Fact]
    public void A_watched_revive_video_is_confirmed_on_the_notice_and_the_level_goes_on_with_the_wave_replayed()
    {
        using var game = TheAdsManagerTests.Started(primaryFills: true, secondaryReady: false);
        var defeat = Gameplay.GameStatusTests.AddPopup(TheUIManager.SCREEN.gameover);
        game.PressStart();
        game.StepSeconds(3f);
        var level = TestGame.TheLevel;
        var wave = level.m_iCurrentWave;
        // Sets up a defeat by hand: no hearts, the status Losing and the defeat popup open. This
        // avoids having to play the wave until it is lost.
        level.m_iCurrentHeart = 0;
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.gameover);

        TheAdsManager.Instance!.WatchRewardedVideo(TheAdsManager.REWARED_VIDEO.continue_game);
        game.PrimaryAds.Video.WatchToTheEnd();
        // Just past the delay of about half a second before the notice appears.
        game.StepSeconds(0.6f);
        var note = NoteBox.Find()!;
        Assert.Equal("THE VIDEO BOUGHT YOUR REVIVE:\n5 HEARTS BACK AND THE WAVE AGAIN. PRESS OK TO PLAY ON.", note.txtContent.Value);
        // The close button is hidden, so the player has to confirm with OK, and that press is what
        // carries out the revive.
        Assert.False(note.buClose!.SceneObject.ActiveSelf);
        note.buDone.Click();
        game.StepSeconds(1f);

        Assert.Equal(ValueConfig.HEART_TO_CONTINUE_GAME, level.m_iCurrentHeart);
        Assert.Equal(TheGameStatus.GAME_STATUS.Playing, TestGame.Status.m_eGamestatus);
        Assert.False(defeat.isShowing);
        // The revive repeats the wave that was lost; it neither skips ahead nor starts the level
        // again.
        Assert.Equal(wave, level.m_iCurrentWave);
        Assert.Single(game.Analytics.Events, e => e is { Name: "CLICK_BUTTON", Text: "continue_game" });
    }
}
