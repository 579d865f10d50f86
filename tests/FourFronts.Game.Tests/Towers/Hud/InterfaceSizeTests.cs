/*
 * Runs real levels at each interface size and collects every layout fault as a line of text. The
 * size is changed by writing the player's setting while the level runs; a few steps later the
 * canvas scale, the clearance over tower places (HudClearance) and the crowding of parts are
 * checked. DrawnAt and Crowding return faults instead of asserting, so one run lists them all. A
 * separate test moves a part on purpose to show that Crowding does report faults.
 */
using System.Globalization;
using System.Text;
using FourFronts.Game.Services.Settings;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Ui;
using Xunit.Abstractions;

namespace FourFronts.Game.Tests.Towers.Hud;

/// <summary>
/// The interface size in a level: at every step from 100 to 150 % the HUD is drawn at the
/// chosen size, on every shipped level, with no part of it over a tower place, over another
/// part or off the screen; the field's view gives way only where it must.
/// </summary>
public sealed class InterfaceSizeTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each level goes through these in order within one game, so every size after the first is
    /// reached by a change during play.
    /// </summary>
    public static readonly int[] Steps = [100, 110, 120, 130, 140, 150];

    public static TheoryData<string> Worlds => ["World_1", "World_2", "World_3", "World_4"];

    [Theory]
    [MemberData(nameof(Worlds))]
    public void At_every_size_the_hud_is_drawn_as_chosen_and_covers_no_tower_place_on_any_level(string world)
    {
        var faults = new List<string>();
        var table = new StringBuilder($"{world}: the field's zoom at {string.Join(" ", Steps)} %\n");
        for (var level = 1; level <= 30; level++)
        {
            // A fresh game per level, disposed at the end of each pass before the next one starts.
            using var game = TestGame.Level(world, level);
            game.Step(2);
            table.Append(CultureInfo.InvariantCulture, $"level {level,2}:");
            foreach (var percent in Steps)
            {
                // Nothing is reloaded: the running level has to pick up the stored value by
                // itself, within the three steps that follow.
                new PlayerSettings(Preferences.Store).InterfaceScale = percent;
                game.Step(3);
                var where = $"{percent} % {world} level {level}";
                var reflow = Reflow();
                faults.AddRange(DrawnAt(where, percent));
                faults.AddRange(HudClearance.Faults(where));
                faults.AddRange(Crowding(where, reflow));
                // at its own size the HUD was laid out around the levels: at most a tower's marks ask a hair of room
                if (percent == 100 && reflow.View.Zoom < 0.98f) faults.Add($"{where}: the field is drawn at {reflow.View.Zoom} at the interface's own size");
                table.Append(CultureInfo.InvariantCulture, $" {reflow.View.Zoom:0.00}");
            }

            table.Append('\n');
        }

        // Written before the assertion, so the zoom table is there to read when the test fails
        // too.
        output.WriteLine(table.ToString());
        Assert.Empty(faults);
    }

    [Fact]
    public void A_new_size_chosen_in_a_level_reflows_the_hud_at_once_and_back()
    {
        using var game = TestGame.Level("World_1", 3);
        game.Step(2);
        var reflow = Reflow();
        var hearts = SceneObject.Find("HeartsBoard")!.GetComponent<UiRect>()!;
        // The board's place and the view at 100 % are kept here, to be compared exactly once the
        // size has gone to 150 % and back.
        var small = hearts.CanvasRect;
        var whole = reflow.View;

        new PlayerSettings(Preferences.Store).InterfaceScale = 150;
        game.Step(3);
        // A board 200 wide must become 300, give or take half a pixel.
        Assert.Equal(small.Width * 1.5f, hearts.CanvasRect.Width, 0.5f);
        Assert.True(reflow.View.Zoom < whole.Zoom, "level 3 has places all along the top: the field must give way to a larger HUD");
        // The camera has to follow the view: a smaller zoom means a larger half height, so more of
        // the world fits and the field is drawn smaller.
        Assert.Equal(reflow.View.HalfHeight, Camera.Main!.OrthographicSize);

        new PlayerSettings(Preferences.Store).InterfaceScale = 100;
        game.Step(3);
        Assert.Equal(small, hearts.CanvasRect);
        Assert.Equal(whole, reflow.View);
    }

    [Fact]
    public void The_check_sees_a_part_over_another_and_a_part_off_the_screen()
    {
        using var game = TestGame.Level("World_1", 3);
        game.Step(2);
        var reflow = Reflow();
        // The untouched layout must be free of faults, or those found below would not prove that
        // the move was noticed.
        Assert.Empty(Crowding("as built", reflow));
        var gold = reflow.TopRow[1];
        // Giving the second board of the top row the first one's offset lays the two over each
        // other.
        gold.Offset = reflow.TopRow[0].Offset;
        game.Step();
        // Crowding names the earlier part in its list first, so either order of the names is
        // accepted.
        Assert.Contains(Crowding("moved", reflow), fault => fault.Contains("GoldBoard over", StringComparison.Ordinal) || fault.Contains("over GoldBoard", StringComparison.Ordinal));
        gold.Offset = new System.Numerics.Vector2(-400f, 60f);
        game.Step();
        Assert.Contains(Crowding("moved", reflow), fault => fault.Contains("GoldBoard", StringComparison.Ordinal) && fault.Contains("off the screen", StringComparison.Ordinal));
    }

    private static HudReflow Reflow() => SceneObject.Find("Canvas_Gameplay")!.GetComponent<HudReflow>()!;

    /// <summary>The level's HUD and the popups' canvas at the chosen size.</summary>
    private static IEnumerable<string> DrawnAt(string where, int percent)
    {
        foreach (var name in new[] { "Canvas_Gameplay", "TheUIManager" })
        {
            var scale = SceneObject.Find(name)!.GetComponent<Canvas>()!.Scale;
            if (MathF.Abs(scale - percent / 100f) > 1e-4f) yield return $"{where}: {name} drawn at {scale}";
        }
    }

    /// <summary>Standing parts over one another or past the screen's edge.</summary>
    private static IEnumerable<string> Crowding(string where, HudReflow reflow)
    {
        var canvas = reflow.GetComponent<Canvas>()!;
        // The canvas's whole logical area turned into screen coordinates, the space in which the
        // parts' rectangles are compared.
        var frame = canvas.ToScreen(new PixelRect(0f, 0f, canvas.LogicalSize.X, canvas.LogicalSize.Y));
        // Hidden parts are left out, as they cover nothing. The item strip is added as one area
        // under the name SkillPanel and needs ToScreen, because ItemStripArea is given in canvas
        // units.
        var parts = reflow.TopRow.Concat(reflow.CornerButtons).Where(p => p.SceneObject.ActiveInHierarchy)
            .Select(p => (Name: p.SceneObject.Name, Rect: p.CanvasRect)).Append((Name: "SkillPanel", Rect: canvas.ToScreen(reflow.ItemStripArea()))).ToList();
        for (var i = 0; i < parts.Count; i++)
        {
            var area = parts[i].Rect;
            // Half a pixel of tolerance on each side keeps rounding from counting as a fault for a
            // part flush with the edge.
            if (area.X < frame.X - 0.5f || area.Y < frame.Y - 0.5f || area.X + area.Width > frame.X + frame.Width + 0.5f
                || area.Y + area.Height > frame.Y + frame.Height + 0.5f)
            {
                yield return $"{where}: {parts[i].Name} at {area} off the screen";
            }

            // Starting after i compares each pair once and no part with itself: 4 parts give 6
            // comparisons.
            for (var j = i + 1; j < parts.Count; j++)
            {
                if (PlayfieldFootprint.Overlap(area, parts[j].Rect)) yield return $"{where}: {parts[i].Name} over {parts[j].Name}";
            }
        }
    }
}
