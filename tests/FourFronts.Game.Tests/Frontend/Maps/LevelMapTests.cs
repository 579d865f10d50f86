/*
 * Tests the level selection map at two depths. The rules for pictures, page turns and taps are
 * called directly as static functions of TheButtonLevel and LevelMapSwipe with plain numbers,
 * while the other tests open the scene through TestGame, send drags, clicks, wheel and keys, and
 * read the map's texts and popup. Level indexes count from zero here, but the captions count from
 * one. Turning a page moves the camera over time, so tests that turn more than once wait before
 * the next input.
 */
using System.Numerics;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Maps;
using FourFronts.Game.Model;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Frontend.Maps;

/// <summary>The level map: level locks and pictures, page turning, and tap against drag on a level.</summary>
public sealed class LevelMapTests
{
    /// <summary>
    /// Looks the button up by its scene name on each call, so it follows whichever scene is loaded
    /// now; a missing button ends in a null reference.
    /// </summary>
    private static TheButtonLevel Level(int index) => SceneObject.Find(PopupShowcase.LevelButtonName(index))!.GetComponent<TheButtonLevel>()!;

    /// <summary>Where a level button is on the canvas, through the map's camera.</summary>
    private static Vector2 Pixel(int index) => Camera.Main!.WorldToScreenPoint(Level(index).Transform.Position);

    /// <summary>
    /// Read anew on each use, because every scene load brings its own map.
    /// </summary>
    private static Main_LevelSelection Map => Main_LevelSelection.Instance!;

    /// <summary>
    /// The map has 30 levels with up to 3 stars each on Easy, hence the total of 90. Despite its
    /// name, sprUnlockLevel is the picture shown on a locked level.
    /// </summary>
    [Fact]
    public void A_new_player_has_only_the_first_level_open_with_the_next_picture_and_every_other_locked()
    {
        using var game = TestGame.Scene("LevelSelection");
        Assert.True(Level(0).m_bUnlockedLevel);
        Assert.Same(Map.sprNextLevel, Level(0).thisRender.Sprite);
        for (var i = 1; i < 30; i++)
        {
            Assert.False(Level(i).m_bUnlockedLevel);
            Assert.Same(Map.sprUnlockLevel, Level(i).thisRender.Sprite);
        }

        Assert.Equal("0/90", Map.txtTotalStarEasy!.Value);
        Assert.Equal("1/2", Map.txtCountPage!.Value);
    }

    [Fact]
    public void Two_stars_on_easy_show_on_the_level_and_open_the_next_and_a_later_normal_win_takes_over_the_picture()
    {
        var record = Progress.Won(WORLD.World_1, 1, stars: 2);
        using (var game = TestGame.Scene("LevelSelection", record))
        {
            // Star pictures are stored from index 0, so two stars use entry 1.
            Assert.Same(Map.LIST_SPRITE_LEVEL_EASY[1], Level(0).thisRender.Sprite);
            Assert.Same(Map.sprNextLevel, Level(1).thisRender.Sprite);
            Assert.Same(Map.sprUnlockLevel, Level(2).thisRender.Sprite);
            Assert.Equal("2/90", Map.txtTotalStarEasy!.Value);
        }

        // Level 0 now has two stars on Easy and one on Normal. The harder win decides the picture,
        // even with fewer stars.
        using (var game = TestGame.Scene("LevelSelection", Progress.Won(WORLD.World_1, 1, stars: 2).With(WORLD.World_1, DIFFICUFT.Normal, 0, 1)))
            Assert.Same(Map.LIST_SPRITE_LEVEL_NORMAL[0], Level(0).thisRender.Sprite);
    }

    /// <summary>
    /// A count of -1 means no win on that difficulty. The lock comes first whatever the stars, then
    /// an unwon Easy gives "next" even if Normal has stars, and only then does the hardest win
    /// count. Zero stars on Easy is neither unwon nor a star picture, so it shows the lock.
    /// </summary>
    [Theory]
    [InlineData(true, -1, -1, -1, "next")]
    [InlineData(false, -1, -1, -1, "locked")]
    [InlineData(false, 3, -1, -1, "locked")]
    [InlineData(true, 3, -1, -1, "easy 3")]
    [InlineData(true, 3, 2, -1, "normal 2")]
    [InlineData(true, 3, 3, 1, "hard 1")]
    [InlineData(true, 0, -1, -1, "locked")]
    [InlineData(true, -1, 2, -1, "next")]
    public void A_level_shows_the_stars_of_the_hardest_difficulty_won_the_next_picture_when_open_and_unwon_else_the_lock(
        bool open, int easy, int normal, int hard, string expected)
    {
        using var game = TestGame.Scene("LevelSelection");
        var picture = TheButtonLevel.PictureFor(Map, open, easy, normal, hard);
        // Turns the sprite back into a word by finding which list holds it. A sprite found nowhere
        // has index -1 and becomes "hard 0", which no case expects, so it fails.
        var actual = picture == Map.sprNextLevel ? "next"
            : picture == Map.sprUnlockLevel ? "locked"
            : Map.LIST_SPRITE_LEVEL_EASY.IndexOf(picture) is >= 0 and var e ? "easy " + (e + 1)
            : Map.LIST_SPRITE_LEVEL_NORMAL.IndexOf(picture) is >= 0 and var n ? "normal " + (n + 1)
            : "hard " + (Map.LIST_SPRITE_LEVEL_HARD.IndexOf(picture) + 1);
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The result is the page to go to, or 0 to stay. Exactly 1 unit is not enough, and 1.01 is.
    /// Dragging left leads to page 2 and right to page 1, so a drag of 3 to the right on page 1 has
    /// nowhere to go.
    /// </summary>
    [Theory]
    [InlineData(-1.0f, 1, 0)]
    [InlineData(-1.01f, 1, 2)]
    [InlineData(1.0f, 2, 0)]
    [InlineData(1.01f, 2, 1)]
    [InlineData(3f, 1, 0)]
    [InlineData(-3f, 2, 0)]
    public void A_drag_turns_the_page_only_beyond_one_unit_and_only_toward_the_other_page(float dx, int onPage, int expected)
    {
        var page1 = new Vector3(0f, 0f, -10f);
        var page2 = new Vector3(14.2f, 0f, -10f);
        Assert.Equal(expected, LevelMapSwipe.PageAfterDrag(dx, onPage == 1 ? page1 : page2, page1, page2));
    }

    [Fact]
    public void A_drag_while_the_camera_glides_between_the_pages_turns_nothing()
    {
        var page1 = new Vector3(0f, 0f, -10f);
        var page2 = new Vector3(14.2f, 0f, -10f);
        // Standing at neither page's position means a turn is still under way, so even a drag of 5
        // units, far over the limit, is ignored.
        var between = new Vector3(7f, 0f, -10f);
        Assert.Equal(0, LevelMapSwipe.PageAfterDrag(-5f, between, page1, page2));
        Assert.Equal(0, LevelMapSwipe.PageAfterDrag(5f, between, page1, page2));
    }

    /// <summary>
    /// The limit itself counts as a drag: 0.099 is a tap and 0.1 is not, in either direction.
    /// Height is ignored, so moving 3 units straight up is still a tap.
    /// </summary>
    [Theory]
    [InlineData(0.099f, 0f, true)]
    [InlineData(0.1f, 0f, false)]
    [InlineData(-0.1f, 0f, false)]
    [InlineData(0f, 3f, true)]
    public void Only_sideways_movement_of_a_tenth_of_a_unit_or_more_makes_a_press_on_a_level_a_drag(float dx, float dy, bool tap)
    {
        // The press starts at x = 0, so the sideways distance is exactly dx and rounding cannot
        // blur the 0.1 limit.
        Assert.Equal(tap, LevelMapSwipe.IsTap(new Vector2(0f, 1f), new Vector2(dx, 1f + dy)));
    }

    [Fact]
    public void A_tap_on_an_open_level_opens_the_start_popup_and_a_drag_from_it_turns_the_page_instead()
    {
        using var game = TestGame.Scene("LevelSelection");
        game.Step(2);
        var at = Pixel(0);
        // The swipe limits are in world units but the pointer moves in pixels, so the distance is
        // scaled by the camera.
        var unit = Camera.Main!.PixelsPerUnit;
        // The drag starts on an open level, so this shows that the press alone does not open the
        // popup.
        game.Drag(at, at + new Vector2(-3f * unit, 0f));
        Assert.False(Map.IsStartPopupOpen);
        Assert.Equal("2/2", Map.txtCountPage!.Value);

        // Lets the camera finish its glide. A drag made while it is between pages turns nothing,
        // and Pixel depends on where the camera stands.
        game.StepSeconds(1.5f);
        game.Drag(Pixel(15) + new Vector2(0f, 0f), Pixel(15) + new Vector2(3f * unit, 0f));
        Assert.Equal("1/2", Map.txtCountPage.Value);
        game.StepSeconds(1.5f);

        game.Click(Pixel(0));
        Assert.True(Map.IsStartPopupOpen);
        // The tap also selects the level in the player's record, as index 0 for level 1.
        Assert.Equal(0, TheDataManager.THE_PLAYER_DATA.iCurrentLevel);
    }

    [Fact]
    public void A_tap_on_a_locked_level_says_what_opens_it_and_opens_nothing()
    {
        using var game = TestGame.Scene("LevelSelection");
        game.Step(2);
        // Index 4 is level 5 to the player, and the level before it is the one to win, hence the
        // numbers in the hint.
        game.Click(Pixel(4));
        Assert.False(Map.IsStartPopupOpen);
        Assert.True(Map.txtHint!.SceneObject.ActiveSelf);
        Assert.Equal("WIN LEVEL 4 TO OPEN LEVEL 5", Map.txtHint.Value);
    }

    [Fact]
    public void The_wheel_and_the_page_arrows_turn_the_pages_and_the_arrow_keys_turn_them_past_the_last_level()
    {
        using var game = TestGame.Scene("LevelSelection");
        game.Step(2);
        // Scrolling by a negative amount goes forward a page.
        game.Engine.Input.Scroll(-1f);
        game.Step();
        Assert.Equal("2/2", Map.txtCountPage!.Value);
        game.StepSeconds(1.5f);
        // The arrows walk the page's levels first; one more past its first level turns the page.
        game.PressKey(Key.Left);
        Assert.Equal("2/2", Map.txtCountPage.Value);
        Assert.IsType<TheButtonLevel>(game.Engine.Focus.Focused);
        // Counts the press already made above. The loop adds at most 39 more, so a page that never
        // turns fails the check below after 40 presses instead of hanging the test.
        var presses = 1;
        while (Map.txtCountPage.Value == "2/2" && presses++ < 40) game.PressKey(Key.Left);
        Assert.Equal("1/2", Map.txtCountPage.Value);
        game.StepSeconds(1.5f);
        Map.buPageNext!.Click();
        Assert.Equal("2/2", Map.txtCountPage.Value);
        // On the last page only the way back is offered.
        Assert.True(Map.buPagePrevious!.SceneObject.ActiveSelf);
        Assert.False(Map.buPageNext.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Esc_closes_the_start_popup_first_and_then_goes_back_to_the_world_map()
    {
        using var game = TestGame.Scene("LevelSelection");
        game.Step(2);
        // Press acts on the button directly, without a pointer position.
        Level(0).Press();
        game.Step();
        game.PressKey(Key.Escape);
        Assert.False(Map.IsStartPopupOpen);
        game.PressKey(Key.Escape);
        // The way back goes through the pause before a scene change, so the new scene is there
        // only after some time has passed.
        game.StepSeconds(0.5f);
        Assert.Equal("WorldSelection", game.Engine.CurrentScene);
    }

    [Fact]
    public void Two_scene_requests_within_the_pause_load_only_the_first()
    {
        using var game = TestGame.Scene("LevelSelection");
        TheUIManager.Instance!.OpenScene(TheUIManager.SCENE.WorldSelection);
        // After 0.2 seconds the first request is still waiting. The second must be dropped, not
        // queued or swapped in, and eCurrentScene must keep naming the first.
        game.StepSeconds(0.2f);
        TheUIManager.Instance.OpenScene(TheUIManager.SCENE.Gameplay);
        game.StepSeconds(0.5f);
        Assert.Equal("WorldSelection", game.Engine.CurrentScene);
        Assert.Equal(TheUIManager.SCENE.WorldSelection, TheUIManager.Instance.eCurrentScene);
    }

    [Theory]
    [InlineData(5)] // first page
    [InlineData(20)] // second page
    public void A_map_asked_for_a_levels_start_popup_on_arrival_opens_that_level(int index)
    {
        // This static request has to be set before the scene is built, since the map reads it on
        // arrival.
        Main_LevelSelection.StartPopupOnArrival = index;
        // Winning the levels 0 to index - 1 is what opens the level at index, the one asked for.
        using var game = TestGame.Scene("LevelSelection", Progress.Won(WORLD.World_1, index, stars: 3));
        game.Step();
        Assert.True(Map.IsStartPopupOpen);
        Assert.Equal(index, TheDataManager.THE_PLAYER_DATA.iCurrentLevel);
        Assert.Equal(index >= TheGroup.LevelsPerPage ? "2/2" : "1/2", Map.txtCountPage!.Value);
        // The request is used up and goes back to -1, so a later visit to the map does not open
        // the popup again.
        Assert.Equal(-1, Main_LevelSelection.StartPopupOnArrival);
    }
}
