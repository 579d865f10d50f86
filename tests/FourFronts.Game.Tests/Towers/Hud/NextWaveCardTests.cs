using FourFronts.Game.Towers.Hud;

namespace FourFronts.Game.Tests.Towers.Hud;

/// <summary>The next-wave card: the first wave before the start, then the one after each released wave.</summary>
public sealed class NextWaveCardTests
{
    [Fact]
    public void The_card_shows_the_first_wave_before_the_start_and_then_always_the_one_after_the_current()
    {
        using var game = TestGame.Level("World_2", 11);
        game.Step();
        var card = Platform.Scene.SceneObject.Find("HUD")!.GetComponent<NextWaveCard>()!;
        var waves = TestGame.TheLevel.LIST_WAVE;
        Assert.True(card.objCard.ActiveSelf);
        Assert.Equal($"NEXT WAVE  1 / {waves.Count}", card.txtTitle.Value);
        Assert.Equal(waves[0].LIST_ENEMY_ON_ROAD.Count, card.txtBody.Value.Split('\n').Length);
        Assert.Contains("road ", card.txtBody.Value, StringComparison.Ordinal);

        game.PressStart();
        game.StepUntil(() => TestGame.TheLevel.m_iCurrentWave == 0);
        game.Step();
        Assert.Equal($"NEXT WAVE  2 / {waves.Count}", card.txtTitle.Value);
        var lines = card.txtBody.Value.Split('\n');
        Assert.Equal(waves[1].LIST_ENEMY_ON_ROAD.Count, lines.Length);
        var first = waves[1].LIST_ENEMY_ON_ROAD[0];
        Assert.StartsWith($"{first.iNumber} × ", lines[0], StringComparison.Ordinal);
    }
}
