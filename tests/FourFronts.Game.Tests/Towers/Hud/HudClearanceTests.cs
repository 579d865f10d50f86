using System.Numerics;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Tests.Towers.Hud;

/// <summary>Nothing playable lies under the HUD: no build spot under any of its parts, on any level, for any wave's card.</summary>
public sealed class HudClearanceTests
{
    [Theory]
    [InlineData("World_1")]
    [InlineData("World_2")]
    [InlineData("World_3")]
    [InlineData("World_4")]
    public void No_part_of_the_hud_and_no_next_wave_card_covers_a_build_spot_on_any_level(string world)
    {
        var faults = new List<string>();
        for (var level = 1; level <= 30; level++)
        {
            using var game = TestGame.Level(world, level);
            game.Step();
            faults.AddRange(HudClearance.Faults(world + " level " + level));
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void A_card_with_no_clear_place_near_the_top_folds_to_its_bar_in_the_top_row_and_opens_under_the_pointer()
    {
        // level 3 of the first world has spots along the whole top edge of the field
        using var game = TestGame.Level("World_1", 3);
        game.Step();
        var card = SceneObject.Find("HUD")!.GetComponent<NextWaveCard>()!;
        Assert.True(card.IsFolded);
        Assert.Equal(NextWaveCard.FoldedBar, card.CardImage.CanvasRect); // at the interface's own size, on a 1920 × 1080 screen
        Assert.False(card.BodyText.SceneObject.ActiveSelf);
        var opaque = card.CardImage.Color.A;

        game.Engine.Input.SetPointerPosition(new Vector2(NextWaveCard.FoldedBar.X + 40f, NextWaveCard.FoldedBar.Y + 40f));
        game.Step(2);
        Assert.True(card.BodyText.SceneObject.ActiveSelf);
        Assert.True(card.CardImage.CanvasRect.Height > NextWaveCard.FoldedBar.Height);
        Assert.Equal(opaque, card.CardImage.Color.A); // read, not looked through
        Assert.Equal(1f, card.BodyText.Color.A);

        game.Engine.Input.SetPointerPosition(new Vector2(1000f, 600f));
        game.Step(2);
        Assert.Equal(NextWaveCard.FoldedBar, card.CardImage.CanvasRect); // at the interface's own size, on a 1920 × 1080 screen
    }

    [Fact]
    public void The_check_sees_a_hud_part_moved_over_a_spot()
    {
        using var game = TestGame.Level("World_1", 3);
        game.Step();
        Assert.Empty(HudClearance.Faults("as built"));
        var spot = TestGame.Spots[0].Transform.Position;
        var at = Camera.Main!.WorldToScreenPoint(spot);
        var hearts = SceneObject.Find("HeartsBoard")!.GetComponent<UiRect>()!;
        hearts.SetAnchor(Vector2.Zero);
        hearts.Offset = at;
        game.Step();
        Assert.Contains(HudClearance.Faults("moved"), fault => fault.Contains("HeartsBoard", StringComparison.Ordinal));
    }
}
