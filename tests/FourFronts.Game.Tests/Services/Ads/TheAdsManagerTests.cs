/*
 * Drives the ad manager against two recording networks and checks which one is asked, when an ad
 * is held back and when a reward is paid. Started builds a level, sets what the networks can offer
 * and steps past the start delay; the tests then call the manager and end the ads by hand.
 * Full-screen ads go to the primary network first and to the secondary if it has nothing. Videos
 * lead to a notice whose OK button pays. The manager's instance and its open and close events are
 * static, so handlers added by a test have to be removed again.
 */
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Ads;
using FourFronts.Platform.Audio;
using static FourFronts.Game.Services.Ads.TheAdsManager;

namespace FourFronts.Game.Tests.Services.Ads;

/// <summary>The ad manager: the 30 s gap, the fallback to the second network, and what a video pays.</summary>
public sealed class TheAdsManagerTests
{
    /// <summary>A level with the ad networks started (their start waits a second of game time).</summary>
    internal static TestGame Started(bool primaryFills, bool secondaryReady)
    {
        var game = TestGame.Custom(TestGame.StraightLevel());
        // Set before any game time passes, because the first ads are requested when the start
        // delay runs out and would otherwise find the old setting.
        game.PrimaryAds.FillOnLoad = primaryFills;
        if (secondaryReady)
        {
            game.SecondaryAds.Ready.Add(RecordingSecondaryAds.DefaultPlacement);
            game.SecondaryAds.Ready.Add(ISecondaryAdsClient.RewardedVideoPlacement);
        }

        // A tenth of a second beyond the delay, so that rounding in the summed frame times cannot
        // leave the start pending.
        game.StepSeconds(InitDelay + 0.1f);
        Assert.True(Instance!.bIsInit);
        return game;
    }

    /// <summary>
    /// Returns functions and not numbers, because the counts go on changing after this method has
    /// returned. The caller runs Stop in a finally block; otherwise the static events would keep
    /// calling these handlers in later tests.
    /// </summary>
    private static (Func<int> Opened, Func<int> Closed, Action Stop) CountAnnouncements()
    {
        int opened = 0, closed = 0;
        void Open() => opened++;
        void Close() => closed++;
        OnAdsOpen += Open;
        OnAdsClose += Close;
        return (() => opened, () => closed, () =>
        {
            OnAdsOpen -= Open;
            OnAdsClose -= Close;
        });
    }

    [Fact]
    public void After_an_ad_closes_a_limited_full_screen_ad_waits_30_real_seconds_while_an_unlimited_one_does_not()
    {
        using var game = Started(primaryFills: true, secondaryReady: false);
        var ads = Instance!;
        // The argument says whether the 30 s gap applies: true respects it, false shows the ad
        // regardless.
        ads.ShowFullAds(true);
        var first = game.PrimaryAds.CurrentInterstitial!;
        Assert.True(first.IsOpen);
        first.Close();
        Assert.True(ads.bShowedAds30s);

        var next = game.PrimaryAds.CurrentInterstitial!;
        // Closing an interstitial already loads a new one, so the refusals below are caused by the
        // gap and not by a missing ad.
        Assert.NotSame(first, next);
        Assert.True(next.IsLoaded);
        ads.ShowFullAds(true);
        game.StepSeconds(20f);
        ads.ShowFullAds(true);
        Assert.False(next.IsOpen);

        ads.ShowFullAds(false);
        Assert.True(next.IsOpen);
        next.Close();

        // The second close started its own 30 s; the first one's end already clears the gap.
        game.StepSeconds(10.5f);
        // At this point 30.5 s have passed since the first close but only 10.5 s since the second.
        // One flag serves both, and the earlier timer clears it.
        Assert.False(ads.bShowedAds30s);
        ads.ShowFullAds(true);
        Assert.True(game.PrimaryAds.CurrentInterstitial!.IsOpen);
    }

    [Fact]
    public void Every_interstitial_is_announced_and_silences_music_and_sound_until_it_closes_at_the_players_volume()
    {
        using var game = Started(primaryFills: true, secondaryReady: false);
        var (opened, closed, stop) = CountAnnouncements();
        var music = MusicManager.Instance!.GetComponent<AudioSource>()!;
        var sound = TheSoundManager.Instance!.GetComponent<AudioSource>()!;
        game.StepSeconds(MusicManager.FadeOutSeconds + MusicManager.FadeInSeconds); // the level's track is in
        MusicManager.Instance.VolumePercent = 60;
        TheSoundManager.Instance.VolumePercent = 30;
        // The music level is the player's volume turned into loudness and multiplied by a gain for
        // the current track. Sound effects are expected at their loudness alone.
        var musicVolume = SoundMix.Loudness(60) * SoundMix.MusicGain(MusicManager.Instance.CurrentTrack);
        try
        {
            // Three rounds would reveal a volume that is saved while already silent, or that
            // drifts a little with each ad. The call passes false so that the 30 s gap does not
            // block the second and third rounds.
            for (var i = 0; i < 3; i++)
            {
                Instance!.ShowFullAds(false);
                Assert.Equal(0f, music.Volume);
                Assert.Equal(0f, sound.Volume);
                game.PrimaryAds.CurrentInterstitial!.Close();
                Assert.Equal(musicVolume, music.Volume, 4);
                Assert.Equal(SoundMix.Loudness(30), sound.Volume, 4);
            }
        }
        finally
        {
            stop();
        }

        Assert.Equal(3, opened());
        Assert.Equal(3, closed());
    }

    [Fact]
    public void With_the_primary_network_empty_a_full_screen_ad_comes_from_the_secondary_and_asks_the_primary_again()
    {
        using var game = Started(primaryFills: false, secondaryReady: true);
        // Counted after the start, which has already made its own request, so only requests caused
        // by the show call are measured.
        var made = game.PrimaryAds.Interstitials.Count;
        var (opened, closed, stop) = CountAnnouncements();
        try
        {
            Instance!.ShowFullAds(false);
            Assert.Equal([RecordingSecondaryAds.DefaultPlacement], game.SecondaryAds.Shows);
            // The primary could not deliver, so it is asked for a new interstitial at once while
            // the secondary shows its ad.
            Assert.Equal(made + 1, game.PrimaryAds.Interstitials.Count);
            game.SecondaryAds.End(ShowResult.Finished);
        }
        finally
        {
            stop();
        }

        Assert.Equal((1, 1), (opened(), closed()));
        // An ad from the secondary network starts the 30 s gap as well.
        Assert.True(Instance!.bShowedAds30s);
    }

    [Fact]
    public void With_both_networks_switched_off_nothing_is_asked_of_them_and_nothing_shows()
    {
        // Started is not used here because it steps past the start delay; the switches have to be
        // off before the networks would be started. Both networks could deliver, so the silence
        // can only come from the switches.
        using var game = TestGame.Custom(TestGame.StraightLevel());
        game.PrimaryAds.FillOnLoad = true;
        game.SecondaryAds.Ready.Add(RecordingSecondaryAds.DefaultPlacement);
        var ads = Instance!;
        ads.bShowPrimaryAds = false;
        ads.bShowSecondaryAds = false;
        game.StepSeconds(InitDelay + 0.1f);

        // The start counts as done even when there was no network to start.
        Assert.True(ads.bIsInit);
        Assert.Empty(game.PrimaryAds.Calls);
        // The game id is handed over when the secondary network is started, so null shows that it
        // was left alone.
        Assert.Null(game.SecondaryAds.GameId);
        ads.ShowBanner();
        ads.ShowFullAds(false);
        ads.WatchRewardedVideo(REWARED_VIDEO.free_gem);
        Assert.Empty(game.PrimaryAds.Calls);
        Assert.Empty(game.SecondaryAds.Shows);
    }

    [Fact]
    public void The_banner_starts_hidden_shows_once_while_asked_and_hides_again()
    {
        using var game = Started(primaryFills: true, secondaryReady: false);
        var banner = game.PrimaryAds.Banner!;
        Assert.False(banner.IsShowing);
        Instance!.ShowBanner();
        // Asking again while the banner is visible must not send the network a second show call,
        // which the count below confirms.
        Instance.ShowBanner();
        Assert.True(banner.IsShowing);
        Assert.Single(game.PrimaryAds.Calls, c => c == "Banner.Show");
        Instance.HideBanner();
        Assert.False(banner.IsShowing);
        Assert.False(Instance.isShowingBannger);

        // The switch is also read at the moment of the call, so turning it off later still stops
        // the banner.
        Instance.bShowPrimaryAds = false;
        Instance.ShowBanner();
        Assert.False(banner.IsShowing);
    }

    [Fact]
    public void With_no_network_ready_nothing_is_shown_and_the_once_per_run_ad_is_spent_all_the_same()
    {
        using var game = Started(primaryFills: false, secondaryReady: false);
        Instance!.ShowFullAdsOneTimeInGame();
        Assert.Empty(game.SecondaryAds.Shows);
        // The chance is used up by asking, not by an ad being shown, so an ad that loads later in
        // the run is not shown through this method.
        Assert.True(Instance.bShowOneTime);
        Assert.False(Instance.isReadyRewardedVideoAd());
        Instance.WatchRewardedVideo(REWARED_VIDEO.free_gem);
        Assert.DoesNotContain("RewardedVideo.Show", game.PrimaryAds.Calls);
    }

    [Fact]
    public void The_once_per_run_ad_shows_at_most_one_ad_however_often_it_is_asked()
    {
        // Both networks can deliver, so a second ad could slip through on either of them; that is
        // why both are counted at the end.
        using var game = Started(primaryFills: true, secondaryReady: true);
        for (var i = 0; i < 3; i++)
        {
            Instance!.ShowFullAdsOneTimeInGame();
            game.PrimaryAds.CurrentInterstitial!.Close();
        }

        Assert.Equal(1, game.PrimaryAds.Calls.Count(c => c == "Interstitial.Show"));
        Assert.Empty(game.SecondaryAds.Shows);
    }

    [Theory]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void A_secondary_video_that_is_not_finished_pays_nothing_but_still_opens_and_closes(ShowResult result)
    {
        using var game = Started(primaryFills: false, secondaryReady: true);
        var gems = TheDataManager.THE_PLAYER_DATA.iPlayerGem;
        var (opened, closed, stop) = CountAnnouncements();
        try
        {
            Instance!.WatchRewardedVideo(REWARED_VIDEO.free_gem);
            Assert.Equal([ISecondaryAdsClient.RewardedVideoPlacement], game.SecondaryAds.Shows);
            game.SecondaryAds.End(result);
            // Two seconds is well beyond the delay before a notice, so its absence means that none
            // is coming.
            game.StepSeconds(2f);
        }
        finally
        {
            stop();
        }

        // The open and close events come in a pair even without a reward, as whatever was paused
        // or silenced on opening depends on the closing event.
        Assert.Equal((1, 1), (opened(), closed()));
        Assert.False(NoteBox.Find()!.isShowing);
        Assert.Equal(gems, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.DoesNotContain(game.Analytics.Events, e => e.Name == "CLICK_BUTTON");
    }

    [Fact]
    public void A_finished_secondary_video_pays_once_on_OK_and_is_saved_at_once()
    {
        using var game = Started(primaryFills: false, secondaryReady: true);
        var gems = TheDataManager.THE_PLAYER_DATA.iPlayerGem;
        Instance!.WatchRewardedVideo(REWARED_VIDEO.free_gem);
        game.SecondaryAds.End(ShowResult.Finished);
        // The network reports the end twice on purpose; the second report must not pay a second
        // time.
        game.SecondaryAds.End(ShowResult.Finished);
        // These two steps bracket the delay: at 0.4 s there is no notice yet, and at 0.6 s it is
        // there.
        game.StepSeconds(0.4f);
        Assert.False(NoteBox.Find()!.isShowing);
        game.StepSeconds(0.2f);
        Assert.True(NoteBox.Find()!.isShowing);
        Assert.Equal("GREAT! YOU GET 10 GEMS.", NoteBox.Find()!.txtContent.Value);
        Assert.False(NoteBox.Find()!.buClose!.SceneObject.ActiveSelf);

        // The reward is tied to this press and not to the end of the video.
        NoteBox.Find()!.buDone.Click();
        Assert.Equal(gems + ValueConfig.FREE_COIN_WHEN_COMPLETE_VIDEO_ADS, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.False(NoteBox.Find()!.isShowing);
        Assert.Single(game.Analytics.Events, e => e is { Name: "CLICK_BUTTON", Parameter: "button", Text: "free_gem" });
        // Read back from the save file, which shows that the payment was saved without a separate
        // save call. The literal 10 also ties the notice's text to the amount paid.
        Assert.Equal(gems + 10, ReloadedGems(game));
    }

    [Fact]
    public void A_primary_video_pays_only_when_watched_to_the_end_and_loads_the_next_one_on_close()
    {
        using var game = Started(primaryFills: true, secondaryReady: false);
        var video = game.PrimaryAds.Video;
        var player = TheDataManager.THE_PLAYER_DATA;
        var freezeBefore = player.GetSupporter(TheEnumManager.SUPPORT.freeze);

        Instance!.WatchRewardedVideo(REWARED_VIDEO.gift_2);
        Assert.True(video.IsOpen);
        // Closed before the end: no notice and no reward, yet the next video is loaded so the
        // player can try again.
        video.Close();
        game.StepSeconds(1f);
        Assert.False(NoteBox.Find()!.isShowing);
        Assert.True(video.IsLoaded);

        Instance.WatchRewardedVideo(REWARED_VIDEO.gift_2);
        video.WatchToTheEnd();
        game.StepSeconds(1f);
        Assert.StartsWith("CONGRATULATIONS! YOU GET", NoteBox.Find()!.txtContent.Value);
        NoteBox.Find()!.buDone.Click();
        Assert.Equal(freezeBefore + 1, player.GetSupporter(TheEnumManager.SUPPORT.freeze));
        // Three loads are expected in all, one at the start and one after each of the two closes;
        // taking away the first leaves 2.
        Assert.Equal(2, game.PrimaryAds.Calls.Count(c => c.StartsWith("RewardedVideo.Load", StringComparison.Ordinal)) - 1);
    }

    /// <summary>The gem balance in the save file the run wrote.</summary>
    internal static int ReloadedGems(TestGame game) => TestGame.SavedRecord(game).iPlayerGem;
}
