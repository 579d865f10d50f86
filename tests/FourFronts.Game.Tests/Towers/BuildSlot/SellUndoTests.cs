/*
 * Drives a sale and its undo through the tower menu's own buttons on a straight custom level. Both
 * tests start from BuildRaiseAndSell, which leaves a level 3 cannon sold and the gold at 1000 plus
 * its refund. One then undoes within the time allowed, the other first spoils a single condition
 * and expects a refusal that changes nothing. Gold and Track read static state of the running
 * game, so _game has to exist before they are used, and it is disposed after each case.
 */
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Towers.BuildSlot;

/// <summary>A sale happens at once and can be taken back for a few seconds: the tower at its level, the gold taken back.</summary>
public sealed class SellUndoTests : IDisposable
{
    private readonly TestGame _game = TestGame.Custom(TestGame.StraightLevel());

    public void Dispose() => _game.Dispose();

    private static TrackOfBuildingPlayer Track => TestGame.Track;

    private static int Gold
    {
        get => TestGame.TheLevel.m_iCurrentCoin;
        set => TestGame.TheLevel.m_iCurrentCoin = value;
    }

    /// <summary>A Field Cannon raised to level 3 and sold; returns its refund.</summary>
    private int BuildRaiseAndSell()
    {
        Gold = 100000;
        var tower = _game.Build(KIND_OF_PLAYER.cannon);
        // Posting the press at the tower's position stands in for a tap on it; the upgrade and
        // sell clicks below are expected to act on that tower.
        TheEventManager.PostEvent_InputPlayer(tower.POS);
        Track.buUpgradePlayer.Click();
        Track.buUpgradePlayer.Click();
        Assert.Equal(LEVEL.level_3, tower.eLevel);
        // Reset after the upgrades are paid, so the refund is the only difference left: 1000 +
        // refund after the sale, exactly 1000 again after an undo.
        Gold = 1000;
        var refund = tower.m_SoldierData.GetPriceToSell(LEVEL.level_3);
        Track.buSellPlayer.Click();
        _game.Step();
        Assert.Empty(TestGame.Towers);
        Assert.Equal(1000 + refund, Gold);
        return refund;
    }

    [Fact]
    public void Undo_in_time_brings_the_tower_back_at_its_level_and_takes_the_sales_gold_back()
    {
        // Counted before the build: the sale has to bring the count back to this, and the undo has
        // to take one spot away again.
        var spots = TestGame.Spots.Count;
        BuildRaiseAndSell();
        Assert.True(Track.buUndoSell!.SceneObject.ActiveSelf);
        Assert.Equal(spots, TestGame.Spots.Count);

        _game.StepSeconds(TrackOfBuildingPlayer.UndoSeconds - 1f);
        Track.buUndoSell.Click();
        _game.Step();

        var back = Assert.Single(TestGame.Towers);
        Assert.Equal(KIND_OF_PLAYER.cannon, back.eKindOfPlayer);
        Assert.Equal(LEVEL.level_3, back.eLevel);
        // Guards against a tower that comes back with its level set but its damage still that of
        // level 1.
        Assert.Equal(back.m_SoldierData.GetDamage(LEVEL.level_3), back.iDamage);
        Assert.Equal(1000, Gold);
        Assert.Equal(spots - 1, TestGame.Spots.Count);
        Assert.False(Track.buUndoSell.SceneObject.ActiveSelf);
        // the statistics keep one line for the tower, not sold
        var tally = Assert.Single(LevelStatistics.Instance!.Towers);
        Assert.False(tally.Sold);
        Assert.Equal(0, LevelStatistics.Instance.GoldRefunded);
        Assert.Null(Track.UndoSell()); // once only
    }

    public enum TooLate { TimeUp, SpotBuiltOn, GoldSpent }

    [Theory]
    [InlineData(TooLate.TimeUp)]
    [InlineData(TooLate.SpotBuiltOn)]
    [InlineData(TooLate.GoldSpent)]
    public void A_sale_that_cannot_be_taken_back_any_more_stays_sold(TooLate why)
    {
        var refund = BuildRaiseAndSell();
        switch (why)
        {
            case TooLate.TimeUp:
                _game.StepSeconds(TrackOfBuildingPlayer.UndoSeconds + 0.1f);
                Assert.False(Track.buUndoSell!.SceneObject.ActiveSelf);
                break;
            case TooLate.SpotBuiltOn:
                // Relies on the spot freed by the sale being the last in the list, so that this
                // build takes the sold tower's place.
                _game.Build(KIND_OF_PLAYER.soldier_normal, TestGame.Spots.Count - 1);
                _game.Step();
                Assert.False(Track.buUndoSell!.SceneObject.ActiveSelf);
                break;
            case TooLate.GoldSpent:
                // One coin less than the undo has to take back: with a refund of 60 the player
                // would hold 59.
                Gold = refund - 1;
                break;
        }

        var gold = Gold;
        var towers = TestGame.Towers.Count;
        // The count before the call is the index of the next sound played: after 4 sounds, the
        // refusal must be at index 4.
        var heard = _game.Audio.OneShots.Count;
        Assert.False(Track.CanUndoSell());
        Assert.Null(Track.UndoSell());
        Assert.Equal(gold, Gold);
        Assert.Equal(towers, TestGame.Towers.Count);
        Assert.Equal("Sounds/refused", _game.Audio.OneShots[heard]);
    }
}
