using FourFronts.Platform.Ads;
using FourFronts.Platform.Ads.House;
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests.Ads;

/// <summary>The house networks behave like networks: they fill after a while, open, reward and close on the player's word.</summary>
public sealed class HouseAdsTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("fourfronts-house-").FullName;
    private readonly Engine _engine;
    private readonly HouseAdStage _stage;

    public HouseAdsTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Data"));
        // No image named "Nope" is written here, and the second card has neither sprite nor line,
        // so the tests also run on incomplete cards. The file must exist before the engine and
        // stage are created on this folder.
        File.WriteAllText(Path.Combine(_content, "Data", "Cards.json"), """[{ "sprite": "Nope", "title": "FIRST", "line": "one" }, { "title": "SECOND" }]""");
        _engine = TestEngine.Create(contentRoot: _content);
        _stage = new HouseAdStage("Data/Cards");
    }

    public void Dispose()
    {
        // The engine goes first, so that it is no longer using the content folder when that is
        // deleted.
        _engine.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    /// <summary>
    /// Subscribe before calling Load, or the early events are missing from the list.
    /// </summary>
    private List<string> Listen(IInterstitialAd ad)
    {
        var heard = new List<string>();
        ad.OnAdLoaded += () => heard.Add("loaded");
        ad.OnAdOpening += () => heard.Add("opened");
        ad.OnAdClosed += () => heard.Add("closed");
        return heard;
    }

    private List<string> Listen(IRewardedVideoAd ad)
    {
        var heard = new List<string>();
        ad.OnAdLoaded += () => heard.Add("loaded");
        ad.OnAdOpening += () => heard.Add("opened");
        ad.OnAdRewarded += () => heard.Add("rewarded");
        ad.OnAdClosed += () => heard.Add("closed");
        return heard;
    }

    [Fact]
    public void An_interstitial_fills_after_its_delay_and_can_be_closed_only_after_two_seconds()
    {
        var network = new HousePrimaryAds(_stage, HouseAdForce.None);
        var ad = network.CreateInterstitial("unit");
        var heard = Listen(ad);
        ad.Load(new AdRequest());
        // The two waits stop 0.2 s before the delay and 0.1 s after it, so an ad that fills too
        // early fails as well as one that fills too late.
        _engine.StepSeconds(HouseAdTimings.PrimaryLoadDelay - 0.2f);
        Assert.False(ad.IsLoaded);
        _engine.StepSeconds(0.3f);
        Assert.True(ad.IsLoaded);

        ad.Show();
        var screen = _stage.Screen;
        Assert.True(screen.IsShowingCard);
        // The close button is still hidden at 1.5 s and visible at 2.1 s, which encloses the
        // two-second rule.
        _engine.StepSeconds(1.5f);
        Assert.False(screen.CloseButton.SceneObject.ActiveSelf);
        _engine.StepSeconds(0.6f);
        Assert.True(screen.CloseButton.SceneObject.ActiveSelf);
        screen.CloseButton.Click();

        Assert.False(screen.IsShowingCard);
        // One load pays for one show; another show needs a new Load.
        Assert.False(ad.IsLoaded);
        Assert.Equal(["loaded", "opened", "closed"], heard);
    }

    [Fact]
    public void A_rewarded_video_pays_after_five_real_seconds_and_a_skipped_one_only_closes()
    {
        var network = new HousePrimaryAds(_stage, HouseAdForce.None);
        var video = network.RewardedVideo;
        var heard = Listen(video);
        video.Load(new AdRequest(), "unit");
        _engine.StepSeconds(HouseAdTimings.PrimaryLoadDelay + 0.1f);
        video.Show();
        // With game time stopped, the video must still run to its end, so its length has to be
        // counted in real time.
        _engine.Time.TimeScale = 0f;
        _engine.StepSeconds(HouseAdTimings.VideoLength - 0.5f);
        Assert.Equal(["loaded", "opened"], heard);
        // Passes the end by 0.1 s. The reward must be reported before the close.
        _engine.StepSeconds(0.6f);
        Assert.Equal(["loaded", "opened", "rewarded", "closed"], heard);
        Assert.False(video.IsLoaded);

        heard.Clear();
        video.Load(new AdRequest(), "unit");
        _engine.StepSeconds(HouseAdTimings.PrimaryLoadDelay + 0.1f);
        video.Show();
        _engine.StepSeconds(2f);
        _stage.Screen.SkipButton.Click();
        // Waits as long as a whole video, to prove that no late reward follows the skip.
        _engine.StepSeconds(5f);
        Assert.Equal(["loaded", "opened", "closed"], heard);
    }

    [Fact]
    public void The_secondary_network_is_ready_after_its_delay_and_ends_each_show_with_a_result()
    {
        var network = new HouseSecondaryAds(_stage, HouseAdForce.None);
        var results = new List<ShowResult>();
        // Showing before Initialize still calls back, with Failed, which is the first of the three
        // results expected at the end.
        network.Show(ISecondaryAdsClient.RewardedVideoPlacement, results.Add);
        network.Initialize("game");
        Assert.False(network.IsReady());
        _engine.StepSeconds(HouseAdTimings.SecondaryLoadDelay + 0.1f);
        Assert.True(network.IsReady());
        Assert.True(network.IsReady(ISecondaryAdsClient.RewardedVideoPlacement));
        Assert.False(network.IsReady("elsewhere"));

        network.Show(ISecondaryAdsClient.RewardedVideoPlacement, results.Add);
        // Showing uses up the ad at once, while the video is still on screen.
        Assert.False(network.IsReady());
        _engine.StepSeconds(1f);
        _stage.Screen.SkipButton.Click();
        // This network fills again by itself: no load call is made between the skipped and the
        // finished show, only the delay is waited out.
        _engine.StepSeconds(HouseAdTimings.SecondaryLoadDelay + 0.1f);
        network.Show(ISecondaryAdsClient.RewardedVideoPlacement, results.Add);
        _engine.StepSeconds(HouseAdTimings.VideoLength + 0.1f);
        Assert.Equal([ShowResult.Failed, ShowResult.Skipped, ShowResult.Finished], results);
    }

    [Fact]
    public void While_a_card_is_up_the_game_hears_no_keys_and_Esc_skips_the_video()
    {
        var network = new HousePrimaryAds(_stage, HouseAdForce.Parse("ready")!);
        var video = network.RewardedVideo;
        var heard = Listen(video);
        // With "ready" forced, the video can be shown straight after Load, with no step between.
        video.Load(new AdRequest(), "unit");
        video.Show();
        _engine.Input.SetKey(FourFronts.Platform.Input.Key.Escape, down: true);
        _engine.Step();
        // The same key press closes the video but stays hidden from the game, so Escape does not
        // also act on what lies behind the card.
        Assert.False(FourFronts.Platform.Input.Input.GetKey(FourFronts.Platform.Input.Key.Escape));
        Assert.Equal(["loaded", "opened", "closed"], heard);
        // Escape is released and a step taken first, so that Space is a fresh press made after the
        // card has gone.
        _engine.Input.SetKey(FourFronts.Platform.Input.Key.Escape, down: false);
        _engine.Step();
        _engine.Input.SetKey(FourFronts.Platform.Input.Key.Space, down: true);
        _engine.Step();
        Assert.True(FourFronts.Platform.Input.Input.GetKeyDown(FourFronts.Platform.Input.Key.Space));
    }

    [Fact]
    public void The_development_switch_forces_readiness_and_results()
    {
        var force = HouseAdForce.Parse("ready, skipped")!;
        // The comparison is by value, and the space after the comma in the switch must not matter.
        // An unknown word gives null rather than a default.
        Assert.Equal(new HouseAdForce { Ready = true, Result = ShowResult.Skipped }, force);
        Assert.Null(HouseAdForce.Parse("sometimes"));
        Assert.Equal(new HouseAdForce { Ready = false }, HouseAdForce.Parse("never"));

        var primary = new HousePrimaryAds(_stage, force);
        var video = primary.RewardedVideo;
        var heard = Listen(video);
        video.Load(new AdRequest(), "unit");
        video.Show();
        // No step is taken after Show: a forced result ends the whole show within the call, and
        // "skipped" brings no reward.
        Assert.Equal(["loaded", "opened", "closed"], heard);

        var secondary = new HouseSecondaryAds(_stage, HouseAdForce.Parse("ready,finished")!);
        secondary.Initialize("game");
        ShowResult? result = null;
        // The callback also runs inside Show here, since the result is read without a step; a null
        // placement is accepted.
        secondary.Show(null, r => result = r);
        Assert.Equal(ShowResult.Finished, result);

        var never = new HouseSecondaryAds(_stage, HouseAdForce.Parse("never")!);
        never.Initialize("game");
        // Waits a second longer than the normal delay, so a network that was merely slow would be
        // ready by now.
        _engine.StepSeconds(HouseAdTimings.SecondaryLoadDelay + 1f);
        Assert.False(never.IsReady());
    }

    [Fact]
    public void Cards_are_taken_in_turn_and_a_banner_shows_once_it_has_filled()
    {
        Assert.Equal("FIRST", _stage.NextCard().title);
        Assert.Equal("SECOND", _stage.NextCard().title);
        // There are two cards, so the third request starts again at the first.
        Assert.Equal("FIRST", _stage.NextCard().title);

        var banner = new HousePrimaryAds(_stage, HouseAdForce.None).CreateBanner("unit");
        banner.Load(new AdRequest());
        // Showing before the banner has filled is remembered: nothing appears yet, and the banner
        // comes up after the delay without a second Show.
        banner.Show();
        Assert.False(_stage.Screen.IsShowingBanner);
        _engine.StepSeconds(HouseAdTimings.PrimaryLoadDelay + 0.1f);
        Assert.True(_stage.Screen.IsShowingBanner);
        banner.Hide();
        Assert.False(_stage.Screen.IsShowingBanner);
    }
}
