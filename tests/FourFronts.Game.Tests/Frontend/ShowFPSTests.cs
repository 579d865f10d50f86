/*
 * Runs the engine in fixed steps while choosing how many steps pass between drawn pictures, then
 * reads the ShowFPS label or searches the draw list for it. This separates the drawing rate from
 * the step rate, which is what the figure depends on.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform.Drawing;

namespace FourFronts.Game.Tests.Frontend;

/// <summary>The frame-rate label: pictures drawn over the real seconds they took, shown only when asked for.</summary>
public sealed class ShowFPSTests
{
    /// <summary>
    /// Sixty steps make a second, so a picture on every step gives 60, on every second step 30 and
    /// on every fourth 15.
    /// </summary>
    [Theory]
    [InlineData(1, "FPS: 60")]
    [InlineData(2, "FPS: 30")]
    [InlineData(4, "FPS: 15")]
    public void The_figure_is_pictures_drawn_over_real_seconds_and_empty_before_the_first_second(int stepsPerPicture, string expected)
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var label = TheUIManager.Instance!.SceneObject.GetComponent<ShowFPS>()!;
        // Guards the next check: the label is empty just as long as the first measuring period has
        // not run out.
        Assert.True(Platform.Timing.Time.RealtimeSinceStartup < label.frequency);
        Assert.Equal("", label.fps);
        // The second measurement is the first one made wholly at this drawing pace.
        var list = new DrawList();
        for (var step = 0; step < 150; step++) StepAndMaybeDraw(game, list, step, stepsPerPicture);
        Assert.Equal(expected, label.fps);
    }

    [Fact]
    public void The_figure_keeps_coming_while_the_level_is_paused()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var label = TheUIManager.Instance!.SceneObject.GetComponent<ShowFPS>()!;
        // Stops level time but not real time, so a label counting scaled time would stay empty
        // here.
        Game.Model.TheDataManager.TIME_SCALE = 0f;
        var list = new DrawList();
        for (var step = 0; step < 130; step++) StepAndMaybeDraw(game, list, step, 1);
        Assert.Equal("FPS: 60", label.fps);
    }

    [Fact]
    public void The_label_is_drawn_only_while_the_setting_is_on()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var list = new DrawList();
        // Seventy steps are more than a second, so a figure already exists and the setting alone
        // keeps it off the picture.
        for (var step = 0; step < 70; step++) StepAndMaybeDraw(game, list, step, 1);
        Assert.False(HasLabel(list));
        var settings = PlayerSettings.Current;
        settings.ShowFps = true;
        // Step 0 divides by any pace, so this call is sure to draw.
        StepAndMaybeDraw(game, list, 0, 1);
        Assert.True(HasLabel(list));
    }

    private static void StepAndMaybeDraw(TestGame game, DrawList list, int step, int stepsPerPicture)
    {
        game.Step();
        if (step % stepsPerPicture == 0) game.Engine.BuildDrawList(list);
    }

    private static bool HasLabel(DrawList list)
    {
        foreach (var command in list.Commands)
            if (command.Kind == DrawKind.Text && list.TextOf(command).Text.Span.StartsWith("FPS: ", StringComparison.Ordinal)) return true;
        return false;
    }
}
