using FourFronts.Game.Level.Asset;
using FourFronts.Game.Towers.Hud;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Towers.Hud;

/// <summary>The hints a newcomer reads on the field: the warning at an unwatched road's entrance and the upgrade mark.</summary>
public sealed class NewcomerHintsTests
{
    private static RoadWarnings Warnings => SceneObject.Find("HUD")!.GetComponent<RoadWarnings>()!;

    /// <summary>The straight level with one spot more, far above the road (out of every level-1 tower's reach).</summary>
    private static LevelAsset LevelWithAFarSpot()
    {
        var level = TestGame.StraightLevel(waves: 3, hearts: 10);
        level.buildSpots.Add(new LevelPoint(-6f, 3.6f));
        return level;
    }

    [Fact]
    public void The_next_waves_road_is_warned_at_its_entrance_until_a_tower_that_can_shoot_there_reaches_it()
    {
        using var game = TestGame.Custom(LevelWithAFarSpot());
        TestGame.TheLevel.m_iCurrentCoin = 1000;
        game.Step();
        var road = TestGame.TheLevel.LIST_ROAD_IN_LELVE[0];
        Assert.Equal([road], Warnings.Warned);
        var marker = Warnings.Markers[0];
        Assert.True(marker.Root.ActiveSelf);
        Assert.Equal(RoadWarnings.Words, marker.Words.Text);
        // the entrance lies inside the field, on the road, well in from the edge it comes from
        var at = marker.Root.Transform.Position;
        Assert.InRange(at.X, LevelField.MinX + RoadWarnings.EdgeInset, LevelField.MinX + RoadWarnings.EdgeInset + 0.5f);
        Assert.Equal(0f, at.Y, 3);

        // a tower out of reach, and an anti-aircraft gun by a ground road, do not watch it
        var far = TestGame.Spots.Count - 1;
        game.Build(KIND_OF_PLAYER.soldier_normal, far);
        game.Build(KIND_OF_PLAYER.cannon_airplane, 0);
        game.Step();
        Assert.True(marker.Root.ActiveSelf);

        game.Build(KIND_OF_PLAYER.soldier_normal, 0);
        game.Step();
        Assert.Empty(Warnings.Warned);
        Assert.False(marker.Root.ActiveSelf);
    }

    [Theory]
    [InlineData(false, new float[0], 0.72f, false)]
    [InlineData(true, new float[0], -0.72f, false)]
    [InlineData(true, new[] { -0.9f }, 0f, false)]
    public void The_warnings_words_take_the_side_of_the_ring_where_they_cover_no_build_spot(bool spotsByTheEntrance, float[] moreSpotsAt, float wordsAt, bool covers)
    {
        // the straight level's first spot stands just above the entrance, where the words go first
        var level = LevelWithAFarSpot();
        if (!spotsByTheEntrance) level.buildSpots.RemoveAll(static spot => spot.X < -2f && spot.Y < 2f);
        foreach (var y in moreSpotsAt) level.buildSpots.Add(new LevelPoint(LevelField.MinX + RoadWarnings.WordsHalfWidth, y));
        using var game = TestGame.Custom(level);
        game.Step();

        var words = Warnings.Markers[0].Words.Transform;
        Assert.Equal(wordsAt, words.LocalPosition.Y, 3);
        // above, below or, with both taken, beside the ring: never over a place
        Assert.Equal(covers, RoadWarnings.CoversAPlace(words.Position.XY()));
    }

    [Fact]
    public void A_lost_level_shows_no_warning()
    {
        using var game = TestGame.Custom(LevelWithAFarSpot());
        game.Step();
        Assert.NotEmpty(Warnings.Warned);
        TestGame.Status.m_eGamestatus = FourFronts.Game.Gameplay.TheGameStatus.GAME_STATUS.Losing;
        game.Step();
        Assert.Empty(Warnings.Warned);
        Assert.All(Warnings.Markers, marker => Assert.False(marker.Root.ActiveSelf));
    }

    [Fact]
    public void The_upgrade_mark_shows_while_the_gold_pays_the_next_level_and_never_on_the_last()
    {
        using var game = TestGame.TowerLevel();
        TestGame.TheLevel.m_iCurrentCoin = 1000;
        var tower = game.Build(KIND_OF_PLAYER.soldier_normal);
        var mark = tower.GetComponent<UpgradeMark>()!;
        game.Step();
        Assert.True(mark.Mark.ActiveSelf);

        // one gold short of the upgrade: the mark goes
        TestGame.TheLevel.m_iCurrentCoin = tower.m_SoldierData.GetPriceToUpgrade(tower.eLevel) - 1;
        game.Step();
        Assert.False(mark.Mark.ActiveSelf);
        TestGame.TheLevel.m_iCurrentCoin = tower.m_SoldierData.GetPriceToUpgrade(tower.eLevel);
        game.Step();
        Assert.True(mark.Mark.ActiveSelf);

        TestGame.TheLevel.m_iCurrentCoin = 100_000;
        tower.eLevel = LEVEL.level_7;
        game.Step();
        Assert.False(mark.Mark.ActiveSelf);
    }
}
