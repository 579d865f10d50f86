/*
 * Checks two boards inside a whole started game: one placed by the test to mirror the gem balance,
 * and the shop popup's own board that trades a watched video for gems. The tests choose which ads
 * are available, press the real buttons, then read labels, player data and the saved record.
 * Balance and popups are reached through static state, so a game must be started before any helper
 * is used.
 */
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Gifts;
using FourFronts.Game.Tests.Services.Ads;

namespace FourFronts.Game.Tests.Services.Gifts;

/// <summary>The gem and free-gem boards.</summary>
public sealed class BoardTests
{
    /// <summary>
    /// Searches beneath the shop popup alone, so a board placed elsewhere is not found. Single
    /// throws when the popup holds none, or more than one, of the kind.
    /// </summary>
    private static Board BoardOf(KIND_OF_BOARD kind)
    {
        var shop = TheUIManager.Instance!.GetPoup(TheUIManager.SCREEN.shop_items)!;
        var boards = new List<Board>();
        shop.SceneObject.GetComponentsInChildren(boards);
        return boards.Single(b => b.eKindOfBoard == kind);
    }

    [Fact]
    public void The_gem_board_follows_the_balance_and_opens_the_item_shop()
    {
        using var game = TheAdsManagerTests.Started(primaryFills: false, secondaryReady: false);
        var gem = UiKit.GemBoard(TheUIManager.Instance!.SceneObject, UiKit.TopLeft, new System.Numerics.Vector2(200f, 60f));
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = 77;
        // The balance was set directly, so the test posts the board event itself before it reads
        // the label.
        TheEventManager.PostEvent_UpdateBoard();
        Assert.Equal("77", gem.txtValue!.Value);

        gem.buThisButton!.Click();
        Assert.True(TheUIManager.Instance.GetPoup(TheUIManager.SCREEN.shop_items)!.isShowing);
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = 12;
        TheEventManager.PostEvent_UpdateBoard();
        Assert.Equal("12", gem.txtValue.Value);
    }

    [Fact]
    public void The_free_gem_board_pays_its_gems_after_a_watched_video_and_nothing_after_a_skipped_one()
    {
        using var game = TheAdsManagerTests.Started(primaryFills: true, secondaryReady: false);
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.shop_items);
        var free = BoardOf(KIND_OF_BOARD.button_free_gem);
        Assert.True(free.SceneObject.ActiveInHierarchy);
        Assert.Equal("10", free.txtValue!.Value);
        var before = TheDataManager.THE_PLAYER_DATA.iPlayerGem;

        // Skipped round: closing the video must leave the note box hidden. The final balance of
        // before + 10, not + 20, shows that one of the two presses paid.
        free.buThisButton!.Click();
        game.PrimaryAds.Video.Close();
        game.StepSeconds(1f);
        Assert.False(NoteBox.Find()!.isShowing);

        game.StepSeconds(2f);
        free.buThisButton.Click();
        game.PrimaryAds.Video.WatchToTheEnd();
        game.StepSeconds(1f);
        NoteBox.Find()!.buDone.Click();

        Assert.Equal(before + 10, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.Equal(before + 10, TestGame.SavedRecord(game).iPlayerGem);
        // No board event is posted by the test here, so the payout itself has to refresh the
        // shop's gem label.
        Assert.Equal((before + 10).ToString(System.Globalization.CultureInfo.InvariantCulture), BoardOf(KIND_OF_BOARD.gem).txtValue!.Value);
        Assert.Equal(2, game.Analytics.Events.Count(e => e is { Name: "CLICK_BUTTON", Text: "free_gem" }) - 1);
    }
}
