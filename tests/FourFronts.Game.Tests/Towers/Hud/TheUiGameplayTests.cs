/*
 * Covers the number labels of the board. The first test changes the level's fields and posts the
 * update event, which makes the board rewrite its labels; the second drives CounterText directly
 * and measures the memory it takes.
 */
using FourFronts.Game.Model;
using FourFronts.Game.Towers.Hud;

namespace FourFronts.Game.Tests.Towers.Hud;

public sealed class TheUiGameplayTests
{
    [Fact]
    public void The_board_follows_hearts_gold_and_waves_and_writes_a_number_again_when_the_label_was_changed()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(waves: 3, hearts: 10));
        game.StepSeconds(0.5f);
        var board = TheUiGameplay.Instance!;
        var level = TestGame.TheLevel;
        TheEventManager.PostEvent_UpdateBoard();
        Assert.Equal(("10", level.m_iCurrentCoin.ToString(System.Globalization.CultureInfo.InvariantCulture), "0 / 3"),
            (board.m_txtCurrentHeart.Value, board.m_txtCurrentCoin.Value, board.m_txtWave.Value));

        game.PressStart();
        level.m_iCurrentCoin = 1234;
        level.m_iCurrentHeart = 9;
        TheEventManager.PostEvent_UpdateBoard();
        Assert.Equal(("9", "1234", "1 / 3"), (board.m_txtCurrentHeart.Value, board.m_txtCurrentCoin.Value, board.m_txtWave.Value));

        // The same numbers leave the same texts; a label written over in between shows its number again.
        var coin = board.m_txtCurrentCoin.Value;
        board.m_txtCurrentHeart.Value = "?";
        TheEventManager.PostEvent_UpdateBoard();
        // Assert.Same compares references, so an unchanged number must leave the very same string
        // in place.
        Assert.Same(coin, board.m_txtCurrentCoin.Value);
        Assert.Equal("9", board.m_txtCurrentHeart.Value);
    }

    [Fact]
    public void A_counter_shows_ever_new_numbers_without_making_strings()
    {
        var label = new Platform.Ui.Text();
        // Both methods run once before the count starts, so one-time costs of a first call stay
        // out of it.
        CounterText.Show(label, 1);
        CounterText.ShowOutOf(label, 1, 30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var gold = 1000; gold < 3000; gold++) CounterText.Show(label, gold);
        // ShowOutOf takes a wave index from 0 and shows it plus one: the last round passes 29 and
        // gives "30 / 30".
        for (var wave = 0; wave < 30; wave++) CounterText.ShowOutOf(label, wave, 30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("30 / 30", label.Value);
        // int.MinValue has no positive counterpart in an int, so code that simply negates the
        // number before writing its digits would fail here.
        CounterText.Show(label, int.MinValue);
        Assert.Equal("-2147483648", label.Value);
    }
}
