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
        Assert.Same(coin, board.m_txtCurrentCoin.Value);
        Assert.Equal("9", board.m_txtCurrentHeart.Value);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1234, true)]
    [InlineData(99_999, true)]
    [InlineData(100_000, false)]
    [InlineData(-5, false)]
    [InlineData(int.MinValue, false)]
    public void A_counter_number_reads_as_written_and_up_to_99999_is_the_same_text_each_time(int value, bool kept)
    {
        var text = CounterText.NumberText(value);

        Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        Assert.Equal(kept, ReferenceEquals(text, CounterText.NumberText(value)));
    }
}
