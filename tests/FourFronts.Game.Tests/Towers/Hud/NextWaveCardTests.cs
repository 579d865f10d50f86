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
        Assert.True(card.Card.ActiveSelf);
        Assert.Equal($"NEXT WAVE  1 / {waves.Count}", card.TitleText.Value);
        Assert.Equal(waves[0].LIST_ENEMY_ON_ROAD.Count, card.BodyText.Value.Split('\n').Length);
        // every line names where its group comes in: a numbered road or the flight path
        Assert.All(card.BodyText.Value.Split('\n'), line => Assert.Matches(@"· (road \d|flight path), from the ", line));

        game.PressStart();
        game.StepUntil(() => TestGame.TheLevel.m_iCurrentWave == 0);
        game.Step();
        Assert.Equal($"NEXT WAVE  2 / {waves.Count}", card.TitleText.Value);
        var lines = card.BodyText.Value.Split('\n');
        Assert.Equal(waves[1].LIST_ENEMY_ON_ROAD.Count, lines.Length);
        var first = waves[1].LIST_ENEMY_ON_ROAD[0];
        Assert.StartsWith($"{first.iNumber} × ", lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void The_pointer_over_the_card_sees_through_it_to_the_map_and_away_from_it_the_card_is_whole_again()
    {
        // a level with room for the whole card near the top: a folded bar opens instead
        using var game = TestGame.Level("World_2", 7);
        game.Step();
        var card = Platform.Scene.SceneObject.Find("HUD")!.GetComponent<NextWaveCard>()!;
        Assert.False(card.IsFolded);
        var opaque = card.CardImage.Color.A;
        var centre = card.CardImage.CanvasRect;

        game.Engine.Input.SetPointerPosition(new System.Numerics.Vector2(centre.X + centre.Width / 2f, centre.Y + centre.Height / 2f));
        game.Step();
        Assert.Equal(opaque * NextWaveCard.SeeThroughAlpha, card.CardImage.Color.A, 3);
        Assert.False(game.Engine.Input.IsPointerOverUi); // a press here is a tap on the map

        game.Engine.Input.SetPointerPosition(new System.Numerics.Vector2(1000f, 600f));
        game.Step();
        Assert.Equal(opaque, card.CardImage.Color.A);
    }
}
