/*
 * Checks the rules that tie a level's hearts, gems, speed, popups and taps together, through the
 * gameplay controller, the game status and the screen manager. Most tests build a small straight
 * level, set one value directly and read what the controller makes of it. Popups freeze time
 * through the shared TheDataManager.TIME_SCALE, so the order in which they are shown, hidden and
 * the status changed matters. The popup helpers at the end also serve other test classes.
 */
using System.Numerics;
using FourFronts.Game.Frontend;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Gameplay;

/// <summary>The gameplay controller and the game status: stars, gems, speed, popups and taps.</summary>
public sealed class GameStatusTests
{
    /// <summary>
    /// Each pair of rows stands on both sides of a limit. Of 20 hearts, 5 (25%) give one star and 6
    /// (30%) two, while 17 (85%) give two and 18 (90%) three. The rows with 10 hearts show that the
    /// share counts, not the number.
    /// </summary>
    [Theory]
    [InlineData(20, 5, 1)]
    [InlineData(20, 6, 2)]
    [InlineData(20, 17, 2)]
    [InlineData(20, 18, 3)]
    [InlineData(10, 2, 1)]
    [InlineData(10, 3, 2)]
    [InlineData(10, 8, 2)]
    [InlineData(10, 9, 3)]
    public void Stars_come_from_the_share_of_hearts_kept(int original, int left, int stars)
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(hearts: original));
        TestGame.TheLevel.m_iCurrentHeart = left;
        Assert.Equal(stars, TestGame.Gameplay.GetStar());
    }

    /// <summary>
    /// The rows fit a factor of 1.2 for two stars and 1.5 for three, with the fraction dropped: 16
    /// becomes 19.2 and then 19, 21 becomes 31.5 and then 31. One star leaves the draw as it is,
    /// and none gives nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 16, 19)]
    [InlineData(3, 21, 31)]
    [InlineData(1, 12, 12)]
    [InlineData(0, 20, 0)]
    public void Victory_gems_grow_with_the_stars(int stars, int draw, int gems) =>
        Assert.Equal(gems, Main_Gameplay.GemsForStars(stars, draw));

    [Theory]
    [InlineData(DIFFICUFT.Easy, 10, 14)]
    [InlineData(DIFFICUFT.Normal, 15, 19)]
    [InlineData(DIFFICUFT.Hard, 20, 24)]
    public void The_gem_draw_depends_on_the_difficulty(DIFFICUFT difficulty, int low, int high)
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        // The draw is random, so it is repeated. One star does not change the draw, so the range
        // seen is that of the draw itself.
        for (var i = 0; i < 50; i++) Assert.InRange(Main_Gameplay.GetRewardedGemForVictory(1, difficulty), low, high);
        Assert.Equal(0, Main_Gameplay.GetRewardedGemForVictory(0, difficulty));
    }

    /// <summary>
    /// A frozen clock goes to normal speed, not to double, so the button also gets time moving from
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(0f, 1f)]
    public void Fast_forward_switches_between_normal_and_double_speed(float before, float after)
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        TheDataManager.TIME_SCALE = before;
        TestGame.Status.m_buFastSpeed!.Click();
        Assert.Equal(after, TheDataManager.TIME_SCALE);
    }

    [Fact]
    public void Time_stays_frozen_until_the_last_popup_closes_and_then_comes_back_at_the_speed_it_had()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var (first, second) = TwoPopups();
        TheDataManager.TIME_SCALE = 2f;
        var ui = TheUIManager.Instance!;
        // The speed of 2 has to be remembered when the first popup opens. If the second popup
        // stored the speed again, it would store 0 and time would stay frozen after both had
        // closed.
        ui.ShowPopup(first);
        ui.ShowPopup(second);
        Assert.Equal(0f, TheDataManager.TIME_SCALE);
        ui.HidePopup(first);
        Assert.Equal(0f, TheDataManager.TIME_SCALE);
        ui.HidePopup(second);
        Assert.Equal(2f, TheDataManager.TIME_SCALE);
    }

    [Fact]
    public void A_popup_over_a_won_or_lost_level_does_not_freeze_time()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var (first, _) = TwoPopups();
        // The remembered speed and the running speed differ on purpose: if the popup stored or
        // froze anything, one of the two would change.
        TestGame.Status.fCurrentTimeScale = 1f;
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
        TheDataManager.TIME_SCALE = 2f;
        TheUIManager.Instance!.ShowPopup(first);
        Assert.Equal(2f, TheDataManager.TIME_SCALE);
        Assert.Equal(1f, TestGame.Status.fCurrentTimeScale);
    }

    [Fact]
    public void Closing_the_defeat_screen_of_a_level_that_never_paused_lets_time_run_again()
    {
        using var game = TestGame.Level("World_1", 3);
        var (first, _) = TwoPopups();
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
        TheUIManager.Instance!.ShowPopup(first);
        // The status goes back to Playing before the popup is hidden, as after a revive. No speed
        // was remembered when it opened, so closing it must fall back to 1 and not leave time at a
        // standstill.
        TestGame.Status.m_eGamestatus = TheGameStatus.GAME_STATUS.Playing;
        TheUIManager.Instance.HidePopup(first);
        Assert.Equal(1f, TheDataManager.TIME_SCALE);
    }

    [Fact]
    public void A_tap_on_the_ground_reaches_the_build_slots_unless_a_popup_is_in_the_way_or_it_misses_the_field()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var taps = new List<Vector2>();
        void Record(Vector2 p) => taps.Add(p);
        TheEventManager.OnPlayerTouch += Record;
        try
        {
            Tap(game, new Vector2(960f, 540f));
            // The canvas point 960, 540 lies over the origin of the field, so the tap must arrive
            // in world coordinates as zero.
            Assert.Equal([Vector2.Zero], taps);

            var (first, _) = TwoPopups();
            TheUIManager.Instance!.ShowPopup(first);
            Tap(game, new Vector2(960f, 540f));
            // The popup is closed again before the background goes, so the third tap can fail for
            // one reason alone. The list still holding a single tap shows that both later ones
            // were dropped.
            TheUIManager.Instance.HidePopup(first);
            SceneObject.Find("Background")!.SetActive(false);
            Tap(game, new Vector2(960f, 540f));
            Assert.Single(taps);
        }
        finally
        {
            TheEventManager.OnPlayerTouch -= Record;
        }
    }

    [Theory]
    [InlineData("World_1", 1, true)]
    [InlineData("World_1", 2, false)]
    [InlineData("World_2", 1, false)]
    public void The_tutorial_opens_on_the_very_first_level_only(string world, int level, bool opens)
    {
        // The tutorial popup is added while the level is being built, so that it is there when the
        // level decides whether to open it.
        using var game = TestGame.Level(world, level, drawWaves: false, alsoBuild: () => Popup(SceneObject.Find("TheUIManager")!, TheUIManager.SCREEN.tutorial),
            keepTutorial: true);
        Assert.Equal(opens, TheUIManager.Instance!.LIST_POP_UP.Exists(p => p.ePopup == TheUIManager.SCREEN.tutorial && p.isShowing));
    }

    [Fact]
    public void A_missing_level_says_so_and_heads_back_to_the_level_map()
    {
        using var game = TestGame.Level("World_1", 31, drawWaves: false);
        Assert.Null(Game.Level.ThePrefabLevel.Instance);
        var notice = SceneObject.Find("MissingLevel")!.GetComponent<Platform.Drawing.TextMesh>()!;
        Assert.Contains("Level 31", notice.Text, StringComparison.Ordinal);
        Assert.Contains("could not be loaded", notice.Text, StringComparison.Ordinal);
        // The start button still works on the screen although there is no level instance, so its
        // handler has to cope with null.
        TestGame.Status.m_buStartGame!.Click(); // a start with no level does no harm
        // Waits for the notice and the scene change one after the other, with a tenth of a second
        // to spare.
        game.StepSeconds(Main_Gameplay.MissingLevelNoticeSeconds + TheUIManager.SceneChangeDelay + 0.1f);
        Assert.Equal(TheUIManager.SCENE.LevelSelection, TheUIManager.Instance!.eCurrentScene);
        Assert.Contains(game.Log, l => l.Contains("no level asset for World_1/Level_31", StringComparison.Ordinal));
    }

    /// <summary>
    /// Presses and releases in separate steps, so that the engine sees both. The position is in
    /// canvas pixels, not in field units.
    /// </summary>
    private static void Tap(TestGame game, Vector2 canvasPixel)
    {
        var input = game.Engine.Input;
        input.SetPointerPosition(canvasPixel);
        input.PointerPressed();
        game.Step();
        input.PointerReleased();
        game.Step();
    }

    private static (TheUIManager.SCREEN, TheUIManager.SCREEN) TwoPopups()
    {
        AddPopup(TheUIManager.SCREEN.setting);
        AddPopup(TheUIManager.SCREEN.about_us);
        return (TheUIManager.SCREEN.setting, TheUIManager.SCREEN.about_us);
    }

    /// <summary>A test popup that stands alone for its kind (any popup the game has of that kind steps aside).</summary>
    internal static PopUp AddPopup(TheUIManager.SCREEN kind)
    {
        var popup = Popup(TheUIManager.Instance!.SceneObject, kind);
        // The old popups are removed before the new one is added, since the new one has the same
        // kind and would be removed with them. They leave the list but their objects are not
        // destroyed.
        TheUIManager.Instance.LIST_POP_UP.RemoveAll(p => p.ePopup == kind);
        TheUIManager.Instance.LIST_POP_UP.Add(popup);
        return popup;
    }

    /// <summary>A hidden popup of <paramref name="kind"/> under the screen manager's object.</summary>
    internal static PopUp Popup(SceneObject manager, TheUIManager.SCREEN kind)
    {
        // The object is switched off before it gets its popup component, so the popup starts out
        // hidden and first appears through ShowPopup.
        var obj = new SceneObject("Test_" + kind);
        obj.SetParent(manager);
        obj.SetActive(false);
        var popup = obj.AddComponent<TestPopup>();
        popup.ePopup = kind;
        return popup;
    }

    /// <summary>
    /// Adds nothing to PopUp, so the tests see the behaviour of the base class alone.
    /// </summary>
    internal sealed class TestPopup : PopUp
    {
    }
}
