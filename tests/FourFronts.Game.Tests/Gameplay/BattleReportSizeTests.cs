/*
 * Opens the win or game-over popup of a tower level at a given interface size and checks how its
 * battle report is reached and left. The level is not played out: the test writes the end status
 * itself, shows the popup and steps the game before anything is measured. At 100 percent only
 * placement is checked; at the other sizes the test goes from the button to the report and back,
 * first by keyboard, then by pointer. Rect and AssertWhole supply the measurements for both paths.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Statistics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Services.Settings;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Gameplay;

/// <summary>
/// The battle report at every interface size: beside the victory or defeat panel where it has
/// room, else behind the panel's "BATTLE REPORT" button, reached with Tab and Enter, shown
/// whole in the panel's place and left with Esc.
/// </summary>
public sealed class BattleReportSizeTests
{
    /// <summary>
    /// Two rows per interface size, one for each ending, so three sizes would give six runs.
    /// </summary>
    public static TheoryData<int, TheGameStatus.GAME_STATUS, TheUIManager.SCREEN> Cases()
    {
        var cases = new TheoryData<int, TheGameStatus.GAME_STATUS, TheUIManager.SCREEN>();
        foreach (var percent in Towers.Hud.InterfaceSizeTests.Steps)
        {
            cases.Add(percent, TheGameStatus.GAME_STATUS.Winning, TheUIManager.SCREEN.win);
            cases.Add(percent, TheGameStatus.GAME_STATUS.Losing, TheUIManager.SCREEN.gameover);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void At_every_size_the_report_can_be_reached_and_is_whole_and_over_nothing_else(int percent, TheGameStatus.GAME_STATUS end, TheUIManager.SCREEN screen)
    {
        using var game = TestGame.TowerLevel();
        // One tower has to stand before the level ends, because the report's first line is later
        // expected to name it.
        game.Build(KIND_OF_PLAYER.soldier_normal);
        // The size goes in through the preference store, and the steps after it let the running
        // level take it up before the popup is shown.
        new PlayerSettings(Preferences.Store).InterfaceScale = percent;
        game.Step(3);
        var popup = TheUIManager.Instance!.GetPoup(screen)!;
        var report = popup.SceneObject.FindChild("LevelStatistics")!.GetComponent<LevelStatisticsPanel>()!;
        TestGame.Status.m_eGamestatus = end;
        TheUIManager.Instance.ShowPopup(screen);
        game.Step(3);
        var own = report.Aside[0];

        // With the report already in view there is no button to press, so this case ends here and
        // the keyboard and pointer walk below is left to the other sizes.
        if (percent == 100)
        {
            Assert.True(report.Panel.ActiveInHierarchy, "the report stands beside the panel");
            Assert.False(report.Open.SceneObject.ActiveInHierarchy, "no button where the report is shown already");
            AssertWhole(report, Rect(report.Panel));
            Assert.False(PlayfieldFootprint.Overlap(Rect(report.Panel), own.CanvasRect), "the report lies over the popup's panel");
            return;
        }

        Assert.False(report.Panel.ActiveInHierarchy);
        var open = Rect(report.Open.SceneObject);
        AssertWhole(report, open);
        var buttons = new List<Button>();
        popup.SceneObject.GetComponentsInChildren(buttons, false);
        // Without this, an empty list would let the overlap loop pass having compared nothing.
        Assert.NotEmpty(buttons);
        foreach (var other in buttons.Where(b => b != report.Open && b.SceneObject.ActiveInHierarchy))
            Assert.False(PlayfieldFootprint.Overlap(open, Rect(other.SceneObject)), $"the report's button lies over {other.SceneObject.Name}");

        // Tab is pressed until the focus lands on the button, at most 12 times; the bound keeps an
        // unreachable button from looping for ever, and the assertion after it turns that case
        // into a failure.
        for (var i = 0; i < 12 && game.Engine.Focus.Focused != report.Open; i++) game.PressKey(Key.Tab);
        Assert.Same(report.Open, game.Engine.Focus.Focused);
        game.PressKey(Key.Enter);
        Assert.True(report.Alone && report.Panel.ActiveInHierarchy, "Enter on the button shows the report");
        Assert.StartsWith("#1 Rifle Squad", report.TowersText.Value, StringComparison.Ordinal);
        AssertWhole(report, Rect(report.Panel));
        AssertWhole(report, Rect(report.Back.SceneObject));
        Assert.All(report.Aside, part => Assert.False(part.SceneObject.ActiveInHierarchy, $"{part.SceneObject.Name} shows under the report"));
        Assert.Same(report.Back, game.Engine.Focus.Focused);

        game.PressKey(Key.Escape);
        Assert.False(report.Alone || report.Panel.ActiveInHierarchy, "Esc goes back to the panel");
        Assert.True(popup.isShowing, "Esc leaves the report, not the popup");
        Assert.True(own.SceneObject.ActiveInHierarchy);
        Assert.Same(report.Open, game.Engine.Focus.Focused);

        // and with the pointer, as the panel's other buttons
        open = Rect(report.Open.SceneObject);
        // Clicks the centre of the rectangle, read again now that the panel is back: a button at X
        // 100 and 40 wide is hit at 120.
        game.Click(new System.Numerics.Vector2(open.X + open.Width / 2f, open.Y + open.Height / 2f));
        Assert.True(report.Alone, "a click on the button shows the report");
        var back = Rect(report.Back.SceneObject);
        game.Click(new System.Numerics.Vector2(back.X + back.Width / 2f, back.Y + back.Height / 2f));
        Assert.False(report.Alone, "a click on its close button goes back to the panel");
    }

    private static PixelRect Rect(SceneObject element) => element.GetComponent<UiRect>()!.CanvasRect;

    /// <summary>
    /// Maps the canvas's whole logical area to the screen and requires all four edges of the
    /// rectangle to lie inside it, with half a unit of slack for rounding. On a frame from 0 to
    /// 1280 a right edge at 1280.4 passes and one at 1280.6 fails. The canvas is taken from the
    /// report's grandparent, so the report must stay two levels below it.
    /// </summary>
    private static void AssertWhole(LevelStatisticsPanel report, PixelRect rect)
    {
        var canvas = report.SceneObject.Parent!.Parent!.GetComponent<Canvas>()!;
        var frame = canvas.ToScreen(new PixelRect(0f, 0f, canvas.LogicalSize.X, canvas.LogicalSize.Y));
        Assert.True(rect.X >= frame.X - 0.5f && rect.Y >= frame.Y - 0.5f && rect.X + rect.Width <= frame.X + frame.Width + 0.5f
            && rect.Y + rect.Height <= frame.Y + frame.Height + 0.5f, $"{rect} is not whole on the screen {frame}");
    }
}
