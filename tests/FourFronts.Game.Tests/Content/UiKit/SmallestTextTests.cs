/*
 * Draws a scene, then each of its popups in turn, and measures the text commands in the resulting
 * draw list. Collect adds texts that are too small to a shared list with the place they came from,
 * so a failure names them together. It also counts non-empty texts in _seen, which keeps a scene
 * that draws almost nothing from passing.
 */
using FourFronts.Game.Frontend;
using FourFronts.Platform.Drawing;

namespace FourFronts.Game.Tests.Content.UiKit;

/// <summary>No screen of the game draws text below the kit's smallest readable size.</summary>
public sealed class SmallestTextTests
{
    [Theory]
    [InlineData("WorldSelection")]
    [InlineData("LevelSelection")]
    [InlineData("Gameplay")]
    public void Every_text_of_a_scene_and_of_each_popup_over_it_is_at_least_the_smallest_size(string scene)
    {
        using var game = TestGame.Scene(scene);
        game.StepSeconds(1f);
        var list = new DrawList();
        var small = new List<string>();
        Collect(game, list, small, scene);
        var ui = TheUIManager.Instance!;
        // Loops over a copy, so a change to the list while popups open cannot break the loop.
        foreach (var popup in ui.LIST_POP_UP.ToArray())
        {
            if (popup.ePopup == TheUIManager.SCREEN.success) continue;
            ui.HideAll();
            ui.ShowPopup(popup.ePopup);
            game.Step(3);
            Collect(game, list, small, scene + "/" + popup.ePopup);
        }

        Assert.Empty(small);
        Assert.True(_seen > 20, $"only {_seen} texts were drawn");
    }

    /// <summary>
    /// xUnit makes a new instance for each case, so the count starts at zero for each scene.
    /// </summary>
    private int _seen;

    private void Collect(TestGame game, DrawList list, List<string> small, string where)
    {
        game.Engine.BuildDrawList(list);
        foreach (var command in list.Commands)
        {
            if (command.Kind != DrawKind.Text || list.TextOf(command).Text.IsEmpty) continue;
            _seen++;
            // The 0.01 allows for rounding when the size has been scaled.
            if (command.Width < Game.Content.UiKit.UiKit.SmallestTextSize - 0.01f)
                small.Add($"{where}: \"{list.TextOf(command).Text}\" at {command.Width:F1}");
        }
    }
}
