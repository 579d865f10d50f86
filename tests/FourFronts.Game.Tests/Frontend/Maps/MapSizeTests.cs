/*
 * Measures the two maps as they stand on screen at each interface size. A test opens a scene,
 * writes InterfaceScale to the shared preferences, steps the game so the layout follows, and then
 * collects faults as text, so that one failure lists all that was found. Crowding does the
 * measuring for the canvas, using Pieces for the areas of a part, while the level map test also
 * checks the level buttons, which stand in the world and are seen through the camera. One more
 * test moves a part on purpose to show that Crowding notices it.
 */
using System.Numerics;
using FourFronts.Game.Content.Scenes;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend.Maps;
using FourFronts.Game.Services.Settings;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Tests.Frontend.Maps;

/// <summary>
/// The world map and the level map at every interface size from 100 to 150 %: drawn at the
/// chosen size, nothing of them over another part or off the screen, every world card on
/// some page, and no level of the page under the bars.
/// </summary>
public sealed class MapSizeTests
{
    public static TheoryData<int> Steps => [100, 110, 120, 130, 140, 150];

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_world_map_is_drawn_at_the_chosen_size_with_every_card_on_a_page_and_nothing_crowded(int percent)
    {
        using var game = TestGame.Scene(WorldSelectionSceneBuilder.SceneName);
        game.Step();
        // The size is changed after the scene is up, so this covers a map that adapts while open,
        // not only one built at that size.
        new PlayerSettings(Preferences.Store).InterfaceScale = percent;
        game.Step(2);
        var reflow = SceneObject.Find("Canvas")!.GetComponent<WorldMapReflow>()!;
        // Faults are gathered over all pages and checked once at the end, each with its size and
        // page in the text.
        var faults = new List<string>();
        var seen = new HashSet<string>();
        for (var page = 0; page < reflow.Pages; page++)
        {
            // Turn takes a number of pages to move, not a target, so the wanted page is turned
            // into a difference from the present one.
            reflow.Turn(page - reflow.Page);
            game.Step();
            faults.AddRange(Crowding(reflow.GetComponent<Canvas>()!, percent, $"{percent} % page {page + 1}"));
            foreach (var card in reflow.Cards.Where(c => c.SceneObject.ActiveSelf)) seen.Add(card.SceneObject.Name);
        }

        Assert.Empty(faults);
        // Names go into a set, so a card shown on two pages counts once and a card shown on none
        // is missed here.
        Assert.Equal(reflow.Cards.Length, seen.Count);
        // Pins the count at 100 % only, where the cards must all fit on a single page; larger
        // sizes may use as many pages as they need.
        Assert.Equal(percent == 100 ? 1 : reflow.Pages, reflow.Pages);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_level_map_is_drawn_at_the_chosen_size_with_no_level_under_its_bars(int percent)
    {
        using var game = TestGame.Scene(LevelSelectionSceneBuilder.SceneName);
        game.Step();
        new PlayerSettings(Preferences.Store).InterfaceScale = percent;
        game.Step(2);
        var canvas = SceneObject.Find("Canvas")!.GetComponent<Canvas>()!;
        var reflow = canvas.GetComponent<LevelMapReflow>()!;
        // The list is made at once because Crowding runs only as it is read, and more faults are
        // added to it below. TopBar is left out of the part check.
        var faults = Crowding(canvas, percent, $"{percent} %", except: "TopBar").ToList();
        var camera = Camera.Main!;
        // Buttons holds the levels of both pages; an enabled picture marks those of the page now
        // shown.
        var levels = Buttons().Where(b => b.thisRender.Enabled).Select(b => new Vector2(b.Transform.Position.X, b.Transform.Position.Y)).ToList();
        Assert.Equal(TheGroup.LevelsPerPage, levels.Count);
        // Rebuilds the view from the camera itself: the zoom is the normal half height divided by
        // the present one, so a camera showing half the height has a zoom of 2.
        var view = new FieldFit.View(Game.Level.Asset.LevelField.CameraHalfHeight / camera.OrthographicSize,
            new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y));
        // Counts the levels, taken as squares of side ButtonSide, that lie under what the reflow
        // reports as standing on the screen.
        var covered = FieldFit.Covered(camera.PixelRect, view, levels, reflow.StandingOnScreen(), LevelMapReflow.ButtonSide);
        if (covered > 0) faults.Add($"{percent} %: {covered} levels under the bars, the arrows or the video gifts");
        // every level of the page inside the screen
        foreach (var level in levels)
        {
            // Checks the level's centre point in screen pixels; a centre exactly on the border
            // still passes.
            var at = camera.WorldToScreenPoint(new Vector3(level, 0f));
            if (at.X < 0f || at.Y < 0f || at.X > Screen.Width || at.Y > Screen.Height) faults.Add($"{percent} %: a level at {at} is off the screen");
        }

        Assert.Empty(faults);
        // At 100 % the map must not zoom or shift at all.
        if (percent == 100) Assert.Equal(FieldFit.View.Whole, reflow.View);
    }

    [Fact]
    public void From_the_keys_an_arrow_past_the_last_card_turns_the_world_maps_page_and_back()
    {
        using var game = TestGame.Scene(WorldSelectionSceneBuilder.SceneName);
        game.Step();
        new PlayerSettings(Preferences.Store).InterfaceScale = 150;
        game.Step(2);
        var reflow = SceneObject.Find("Canvas")!.GetComponent<WorldMapReflow>()!;
        // Two cards to a page put World_1 and World_2 first and World_3 at the start of the next
        // page, which the focus checks below rely on.
        Assert.Equal(2, reflow.PerPage);
        // False means there is no page on that side and the key was not used; true means the page
        // turned and the focus moved along.
        Assert.False(reflow.FocusEdge(Platform.Input.GameAction.FocusLeft));
        Assert.True(reflow.FocusEdge(Platform.Input.GameAction.FocusRight));
        Assert.Equal(1, reflow.Page);
        Assert.Same(SceneObject.Find("World_3")!.GetComponent<Button>(), game.Engine.Focus.Focused);
        Assert.False(reflow.FocusEdge(Platform.Input.GameAction.FocusRight));
        // Going back lands on the last card of the earlier page, not its first, so the focus moves
        // on by one card in either direction.
        Assert.True(reflow.FocusEdge(Platform.Input.GameAction.FocusLeft));
        Assert.Same(SceneObject.Find("World_2")!.GetComponent<Button>(), game.Engine.Focus.Focused);
    }

    /// <summary>
    /// Guards the checker: if Crowding stopped finding anything, the size tests above would pass
    /// for any layout.
    /// </summary>
    [Fact]
    public void The_check_sees_a_part_moved_over_another()
    {
        using var game = TestGame.Scene(LevelSelectionSceneBuilder.SceneName);
        game.Step();
        var canvas = SceneObject.Find("Canvas")!.GetComponent<Canvas>()!;
        // The layout has to be clean before the move, so that the fault found afterwards comes
        // from the move.
        Assert.Empty(Crowding(canvas, 100, "as built", except: "TopBar"));
        var count = canvas.SceneObject.FindChild("CountPage")!.GetComponent<UiRect>()!;
        count.Offset = count.Offset with { X = 500f };
        game.Step();
        Assert.Contains(Crowding(canvas, 100, "moved", except: "TopBar"), fault => fault.Contains("CountPage", StringComparison.Ordinal));
    }

    /// <summary>An element and each of its shown children (a button's caption), in the canvas's own pixels.</summary>
    private static List<PixelRect> Pieces(UiRect rect, Vector2 size)
    {
        // The part's own area comes first; the captions are kept as separate areas because they
        // may reach beyond it.
        var own = rect.PlacedOn(size);
        var pieces = new List<PixelRect> { own };
        // Looks at direct children only. Those that are hidden, have no UiRect, or stretch between
        // two anchors are left out.
        for (var i = 0; i < rect.SceneObject.ChildCount; i++)
        {
            var child = rect.SceneObject.GetChild(i);
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } part || part.AnchorMin != part.AnchorMax) continue;
            // A child is placed within its parent's size, so the parent's corner is added to bring
            // it into canvas pixels: a child at 10 in a part at 200 lies at 210.
            var at = part.PlacedOn(new Vector2(own.Width, own.Height));
            pieces.Add(new PixelRect(own.X + at.X, own.Y + at.Y, at.Width, at.Height));
        }

        return pieces;
    }

    private static List<TheButtonLevel> Buttons()
    {
        var buttons = new List<TheButtonLevel>();
        // The pages are named from 1. Both calls are handed the same list, so the result covers
        // both pages only while GetComponentsInChildren adds to it and does not clear it.
        for (var page = 1; page <= 2; page++) SceneObject.Find("Page_" + page)!.GetComponentsInChildren(buttons);
        return buttons;
    }

    /// <summary>
    /// The canvas at <paramref name="percent"/>, and every part placed at a point of it (with its
    /// captions) clear of every other and inside the screen; full-screen layers and text plates are no such parts.
    /// </summary>
    private static IEnumerable<string> Crowding(Canvas canvas, int percent, string where, string? except = null)
    {
        // At 150 % the canvas scale should be 1.5; the small tolerance allows for float rounding.
        if (MathF.Abs(canvas.Scale - percent / 100f) > 1e-4f) yield return $"{where}: drawn at {canvas.Scale}";
        // Positions are compared in the canvas's own units, so this size is the screen as the
        // canvas sees it at its present scale.
        var size = canvas.LogicalSize;
        var parts = new List<(string Name, List<PixelRect> Pieces)>();
        for (var i = 0; i < canvas.SceneObject.ChildCount; i++)
        {
            var child = canvas.SceneObject.GetChild(i);
            if (!child.ActiveSelf || child.Name == except || child.GetComponent<UiRect>() is not { } rect || rect.AnchorMin != rect.AnchorMax
                || child.GetComponent<TextPlate>() is not null)
            {
                // Only shown parts anchored to a single point are kept: differing anchors mean the
                // element stretches with the canvas, and a text plate is meant to lie behind other
                // things.
                continue;
            }

            parts.Add((child.Name, Pieces(rect, size)));
        }

        for (var i = 0; i < parts.Count; i++)
        {
            var (name, pieces) = parts[i];
            // Half a unit of overhang is allowed, so a part that sits right on the border is not
            // reported for rounding.
            foreach (var area in pieces.Where(a => a.X < -0.5f || a.Y < -0.5f || a.X + a.Width > size.X + 0.5f || a.Y + a.Height > size.Y + 0.5f))
                yield return $"{where}: {name} at {area} is off the screen";
            // Starting after i compares each pair once and never a part with itself.
            for (var j = i + 1; j < parts.Count; j++)
            {
                // Any overlap between two areas is enough, so a caption that sticks out of its
                // button is caught too, and a pair is reported once however many of its areas
                // touch.
                if (pieces.Any(a => parts[j].Pieces.Any(b => PlayfieldFootprint.Overlap(a, b)))) yield return $"{where}: {name} over {parts[j].Name}";
            }
        }
    }
}
