/*
 * Runs levels of the game, opens the build menu or a tower's panel by posting a tap, focuses a
 * button and measures where the shown tooltip lands. The two theories sweep the interface sizes
 * and the corner spots, gather the texts that Faults yields and assert once at the end, so a
 * failing run lists all the bad placements it met. The two facts check the checker itself and call
 * TooltipPlacement.Choose directly with made-up rectangles. Each tap, focus change or size change
 * is followed by game steps before a rectangle is read.
 */
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Settings;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Towers.Hud;

/// <summary>
/// The tooltip of a focused choice of the build menu or the tower panel, at every interface
/// size, for menus opened on the spots nearest each corner of the field: it lies over neither
/// the menu, nor the choice, nor a standing part of the HUD, and is whole on the screen.
/// </summary>
public sealed class TooltipPlacementTests
{
    public static TheoryData<string, int> Levels => new() { { "World_1", 3 }, { "World_2", 12 }, { "World_3", 21 }, { "World_4", 30 } };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_focused_choice_s_tip_covers_neither_its_menu_nor_the_hud_at_any_size_and_corner(string world, int level)
    {
        using var game = TestGame.Level(world, level);
        // Plenty of coin, so that no price gets in the way of what the menu offers.
        TestGame.TheLevel.m_iCurrentCoin = 100000;
        game.Step(2);
        var faults = new List<string>();
        foreach (var percent in InterfaceSizeTests.Steps)
        {
            // The size is written through the player's settings, and the steps after it let the
            // layout take it up before anything is measured.
            new PlayerSettings(Preferences.Store).InterfaceScale = percent;
            game.Step(3);
            // The corners are worked out anew at each size, from the screen points the camera
            // gives at that moment.
            foreach (var (corner, spot) in CornerSpots())
            {
                TheEventManager.PostEvent_InputPlayer(spot.GetPos());
                game.Step();
                foreach (var entry in TestGame.Track.LIST_BUTTON_BUY_PLAYER.Where(e => e.buBuy.SceneObject.ActiveInHierarchy))
                {
                    FocusOn(game, entry.buBuy);
                    // AddRange runs the lazy Faults at once, while this button still has the
                    // focus. Enumerated later, it would measure the tip of another button.
                    faults.AddRange(Faults($"{percent} % {world} {level} {corner} build {entry.eKindOfPlayer}", TestGame.Track.POPUP_BUILDING_PLAYER, entry.buBuy));
                }

                // The same tap again ends the visit to this spot, so the next corner does not
                // start with this menu open.
                TheEventManager.PostEvent_InputPlayer(spot.GetPos());
                game.Step();
            }
        }

        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_upgrade_tip_covers_neither_the_tower_panel_nor_the_hud_at_any_size_and_corner(string world, int level)
    {
        using var game = TestGame.Level(world, level);
        TestGame.TheLevel.m_iCurrentCoin = 100000;
        game.Step(2);
        // One spot can be nearest to two corners. It is kept once, under the first corner's name,
        // because a second tower cannot be built on it.
        var corners = CornerSpots().DistinctBy(c => c.Spot).ToList();
        // ToList builds the towers here and only once; left lazy, the query would build again on
        // each pass over the sizes. Build takes the spot's index, not the spot.
        var towers = corners.Select(c => (c.Corner, Tower: game.Build(KIND_OF_PLAYER.soldier_normal, TestGame.Spots.IndexOf(c.Spot)))).ToList();
        var faults = new List<string>();
        foreach (var percent in InterfaceSizeTests.Steps)
        {
            new PlayerSettings(Preferences.Store).InterfaceScale = percent;
            game.Step(3);
            foreach (var (corner, tower) in towers)
            {
                TheEventManager.PostEvent_InputPlayer(tower.POS);
                game.Step();
                // Without this check a panel that stayed shut would be measured as if it were on
                // show.
                Assert.True(TestGame.Track.POPUP_PROPERTIES.ActiveSelf, $"{corner}: the tower's panel opens");
                FocusOn(game, TestGame.Track.buUpgradePlayer);
                faults.AddRange(Faults($"{percent} % {world} {level} {corner} upgrade", TestGame.Track.POPUP_PROPERTIES, TestGame.Track.buUpgradePlayer));
                TheEventManager.PostEvent_InputPlayer(tower.POS);
                game.Step();
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void The_check_sees_a_tip_laid_over_its_menu()
    {
        using var game = TestGame.Level("World_1", 3);
        game.Step(2);
        new PlayerSettings(Preferences.Store).InterfaceScale = 150;
        game.Step(3);
        TheEventManager.PostEvent_InputPlayer(TestGame.Spots[0].GetPos());
        game.Step();
        var entry = TestGame.Track.LIST_BUTTON_BUY_PLAYER[2];
        FocusOn(game, entry.buBuy);
        // No fault before the move, so the fault found after it can only come from the move.
        Assert.Empty(Faults("as placed", TestGame.Track.POPUP_BUILDING_PLAYER, entry.buBuy));

        // where the tip stood before: over the menu's title and the choice beside it
        var tip = Tip();
        var menu = TestGame.Track.POPUP_BUILDING_PLAYER.GetComponent<UiRect>()!;
        // With the menu's own offset the tip lands on the menu; the step comes before Faults reads
        // the rectangles again.
        tip.Offset = menu.Offset;
        game.Step();
        Assert.Contains(Faults("moved", TestGame.Track.POPUP_BUILDING_PLAYER, entry.buBuy), fault => fault.Contains("over its menu", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_room_beside_the_menu_the_tip_is_wrapped_narrower_or_goes_above_or_below()
    {
        var text = "Hits: ground and air   [key 3]\nDamage 6   Range 1.75   Reload 0.55 s\nDamage per second 21.8";
        var canvas = new System.Numerics.Vector2(1280f, 720f);
        // The menu spans x 10 to 1110 and y 330 to 710 on a canvas of 1280 by 720. That leaves 170
        // on its right, 10 on its left and below it, and 330 above.
        var wide = new PixelRect(10f, 330f, 1100f, 380f);
        var item = new PixelRect(570f, 420f, 260f, 140f);
        var placed = TooltipPlacement.Choose(text, HudTooltip.Measure, wide, item, [], canvas);
        Assert.False(PlayfieldFootprint.Overlap(placed.Rect, wide));
        Assert.True(placed.Rect.Y + placed.Rect.Height <= wide.Y, "nothing beside a menu this wide: the tip stands above it");

        // This one spans x 10 to 850 and y 10 to 710, so the only real room is the 430 on its
        // right.
        var tall = new PixelRect(10f, 10f, 840f, 700f);
        placed = TooltipPlacement.Choose(text, HudTooltip.Measure, tall, item, [], canvas);
        Assert.False(PlayfieldFootprint.Overlap(placed.Rect, tall));
        Assert.True(placed.Rect.X >= tall.X + tall.Width, "beside the menu, on its right");
        Assert.NotEqual(text, placed.Text);
        // Line breaks count as spaces and empty pieces are dropped, so wrapping may move the
        // breaks but may not lose, add or reorder a word.
        Assert.Equal(text.Replace("\n", " ", StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries),
            placed.Text.Replace("\n", " ", StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    private static UiRect Tip() => SceneObject.Find("Tooltip")!.GetComponent<UiRect>()!;

    private static void FocusOn(TestGame game, Button button)
    {
        game.Engine.Focus.Focus(button);
        game.Engine.Focus.ShowRing();
        game.Step();
    }

    /// <summary>The spots nearest the field's four corners, on the screen.</summary>
    private static IEnumerable<(string Corner, ThePlayerPos Spot)> CornerSpots()
    {
        var camera = Camera.Main!;
        // Listed once, so that the four picks below compare the same points.
        var spots = TestGame.Spots.Select(s => (Spot: s, At: camera.WorldToScreenPoint(s.Transform.Position))).ToList();
        // Screen y grows downwards, so the smallest x + y is the top left. For the top right, y -
        // x is smallest: a spot at (1800, 100) gives -1700 and beats one at (100, 100), which
        // gives 0.
        yield return ("top left", spots.MinBy(s => s.At.X + s.At.Y).Spot);
        yield return ("top right", spots.MinBy(s => -s.At.X + s.At.Y).Spot);
        yield return ("bottom left", spots.MinBy(s => s.At.X - s.At.Y).Spot);
        yield return ("bottom right", spots.MaxBy(s => s.At.X + s.At.Y).Spot);
    }

    /// <summary>The shown tip over its menu, the choice, a standing part of the HUD, or off the screen.</summary>
    private static IEnumerable<string> Faults(string where, SceneObject menuObject, Button choice)
    {
        var tip = Tip();
        // A hidden tip is a fault in itself; otherwise an empty list could mean that nothing was
        // measured. Its rectangle is not looked at further.
        if (!tip.SceneObject.ActiveInHierarchy)
        {
            yield return $"{where}: no tip shown";
            yield break;
        }

        var at = tip.CanvasRect;
        var menu = menuObject.GetComponent<UiRect>()!.CanvasRect;
        if (PlayfieldFootprint.Overlap(at, menu)) yield return $"{where}: the tip at {at} lies over its menu at {menu}";
        var item = choice.SceneObject.GetComponent<UiRect>()!.CanvasRect;
        if (PlayfieldFootprint.Overlap(at, item)) yield return $"{where}: the tip at {at} lies over the choice at {item}";
        var reflow = SceneObject.Find("Canvas_Gameplay")!.GetComponent<HudReflow>()!;
        foreach (var part in reflow.StandingOnScreen())
        {
            if (PlayfieldFootprint.Overlap(at, part)) yield return $"{where}: the tip at {at} lies over a standing part at {part}";
        }

        var canvas = reflow.GetComponent<Canvas>()!;
        var frame = canvas.ToScreen(new PixelRect(0f, 0f, canvas.LogicalSize.X, canvas.LogicalSize.Y));
        // Half a pixel of slack on each side absorbs rounding: with the frame starting at 0, a tip
        // at -0.4 passes and one at -0.6 is reported.
        if (at.X < frame.X - 0.5f || at.Y < frame.Y - 0.5f || at.X + at.Width > frame.X + frame.Width + 0.5f || at.Y + at.Height > frame.Y + frame.Height + 0.5f)
            yield return $"{where}: the tip at {at} is off the screen {frame}";
    }
}
