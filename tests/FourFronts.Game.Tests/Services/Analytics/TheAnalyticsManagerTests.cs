/*
 * Checks what the analytics manager sends for each game event, using a recording service inside a
 * test game. Reports are triggered through TheEventManager or by calling the manager directly, and
 * Shown flattens each recorded event to one line for comparison. The last test makes the service
 * throw, to show that the game carries on.
 */
using FourFronts.Game.Model;
using FourFronts.Game.Services.Analytics;
using FourFronts.Platform.Analytics;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Services.Analytics;

/// <summary>The analytics reports: names, parameters and values as sent, and a service that fails.</summary>
public sealed class TheAnalyticsManagerTests
{
    private static string Shown(AnalyticsEvent e) => $"{e.Name} {e.Parameter}={(e.Text ?? e.Number?.ToString(System.Globalization.CultureInfo.InvariantCulture))}";

    [Fact]
    public void Level_reports_send_the_total_first_then_the_difficulty_with_the_level_as_players_count_it()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var player = TheDataManager.THE_PLAYER_DATA;
        // Whatever was reported while the game was being built is dropped, so the indexes and the
        // full list below start from the first report of this test.
        game.Analytics.Events.Clear();

        // The stored level counts from 0 and the report from 1, so 4 is sent as lvl5.
        player.iCurrentLevel = 4;
        player.CURRENT_DIFFICUFT = DIFFICUFT.Hard;
        TheEventManager.PostEvent_Victory();
        player.iCurrentLevel = 0;
        player.CURRENT_DIFFICUFT = DIFFICUFT.Easy;
        TheEventManager.PostEvent_GameOver();
        player.CURRENT_DIFFICUFT = DIFFICUFT.Normal;
        TheEventManager.PostEvent_StartLevel();
        // An undefined difficulty has no name to report, so just the total line is sent.
        player.CURRENT_DIFFICUFT = (DIFFICUFT)7;
        TheAnalyticsManager.Instance!.PostEvent_StartLevel();

        Assert.Equal(
            ["VICTORY total=lvl5", "VICTORY_MODE hard=lvl5", "GAMEOVER total=1", "GAMEOVER_MODE easy=lvl1",
             "START_LEVEL total=lvl1", "START_LEVEL normal=lvl1", "START_LEVEL total=lvl1"],
            game.Analytics.Events.Select(Shown));
        // Shown prints numbers and text alike, so the list above cannot tell 1 from "1". These two
        // checks fix that the game-over total is sent as a number.
        Assert.Equal(1L, game.Analytics.Events[2].Number);
        Assert.Null(game.Analytics.Events[2].Text);
        // The context uses the same count from 1, and it holds the values from the moment of the
        // report: Easy, although the difficulty changed afterwards.
        Assert.Equal(new AnalyticsContext("World_1", 1, "Easy", player.iPlayerGem), game.Analytics.Events[2].Context);
    }

    [Fact]
    public void The_other_reports_carry_their_one_parameter()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var analytics = TheAnalyticsManager.Instance!;
        game.Analytics.Events.Clear();
        analytics.PostEvent_BuyItemInShop(nameof(SUPPORT.home_defense));
        analytics.PostEvent_ContinueLevelWitchAds();
        analytics.PostEvent_ContinueLevelWitchGem();
        analytics.PostEvent_ClickButton("email");
        analytics.PostEvent_WatchAdsToGetFreeGem("house");
        Assert.Equal(
            ["BUY_ITEMS item=home_defense", "CONTINUE_LEVEL ads=with_ads", "CONTINUE_LEVEL ads=with_gems", "CLICK_BUTTON button=email",
             "WATCH_ADS_GET_FREE_GEM freegem=house"],
            game.Analytics.Events.Select(Shown));
    }

    [Fact]
    public void A_failing_service_never_reaches_the_game_and_is_logged_once()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        game.Analytics.FailWith = new InvalidOperationException("service down");
        TheEventManager.PostEvent_StartLevel();
        TheAnalyticsManager.Instance!.PostEvent_ClickButton("like");
        // Both reports hit the failing service, one through the event and one directly, and a
        // single log line is expected. An exception that got through would already have ended the
        // test at the call.
        Assert.Single(game.Log, line => line.Contains("service down", StringComparison.Ordinal));
    }
}
