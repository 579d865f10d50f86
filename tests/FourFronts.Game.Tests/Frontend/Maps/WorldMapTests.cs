/*
 * Builds the world or level selection scene in a TestGame, in one case with a record from
 * Progress, and checks the live scene objects and the shared player data. Card looks a world's
 * card up in the current scene, so a TestGame must exist before it is called. Presses call the
 * card or the UI manager directly, and half a second of stepping then lets a scene change finish
 * before the scene is read.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Maps;
using FourFronts.Game.Model;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Frontend.Maps;

/// <summary>The world map: which worlds open, what each card says, and what a press does.</summary>
public sealed class WorldMapTests
{
    /// <summary>
    /// The card's scene object carries the enum member's exact name. A missing object or component
    /// ends the test with a null reference, not a failed assertion.
    /// </summary>
    private static TheWorldSelection Card(WORLD world) => SceneObject.Find(world.ToString())!.GetComponent<TheWorldSelection>()!;

    [Fact]
    public void A_new_player_sees_the_first_world_open_the_others_locked_and_nothing_won()
    {
        using var game = TestGame.Scene("WorldSelection");
        Assert.False(Card(WORLD.World_1).bLocked);
        Assert.False(Card(WORLD.World_1).objLock!.ActiveSelf);
        foreach (var world in new[] { WORLD.World_2, WORLD.World_3, WORLD.World_4 })
        {
            var card = Card(world);
            Assert.True(card.bLocked);
            Assert.True(card.objLock!.ActiveSelf);
            // The totals follow from 30 levels with at most 3 stars each on one difficulty: 30 * 3
            // = 90.
            Assert.Equal("0/30", card.txtCurrentLevel!.Value);
            Assert.Equal("0/90", card.txtStarHard!.Value);
        }

        Assert.Equal("PLATEAU", Card(WORLD.World_1).txtWorldName!.Value);
    }

    /// <summary>
    /// The two rows sit on either side of the limit. With one star per level the star count equals
    /// the level count, so 29 wins read 29/30 and 29/90, and a single star per level is enough to
    /// open the next world.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void The_second_world_opens_exactly_when_all_thirty_levels_of_the_first_are_won_on_easy(int won, bool locked)
    {
        using var game = TestGame.Scene("WorldSelection", Progress.Won(WORLD.World_1, won, stars: 1));
        Assert.Equal(locked, Card(WORLD.World_2).bLocked);
        Assert.Equal(won + "/30", Card(WORLD.World_1).txtCurrentLevel!.Value);
        Assert.Equal(won + "/90", Card(WORLD.World_1).txtStarEasy!.Value);
    }

    [Fact]
    public void A_press_on_a_locked_world_answers_with_the_back_sound_and_goes_nowhere_while_an_open_one_leads_to_its_levels()
    {
        using var game = TestGame.Scene("WorldSelection");
        Card(WORLD.World_3).ThisButton();
        game.StepSeconds(0.5f);
        Assert.Equal("WorldSelection", game.Engine.CurrentScene);
        Assert.Contains(game.Audio.OneShots, s => s.EndsWith("ClickBack", StringComparison.Ordinal));

        Card(WORLD.World_1).ThisButton();
        game.StepSeconds(0.5f);
        Assert.Equal("LevelSelection", game.Engine.CurrentScene);
        Assert.Equal(WORLD.World_1, TheDataManager.THE_PLAYER_DATA.CURRENT_WORLD);
    }

    [Fact]
    public void Each_visit_resets_the_chosen_difficulty_to_easy_when_no_preference_is_stored()
    {
        using var game = TestGame.Scene("LevelSelection");
        // Hard is set first, because Easy could otherwise be a value that was there all along.
        TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT = DIFFICUFT.Hard;
        TheUIManager.Instance!.OpenScene(TheUIManager.SCENE.WorldSelection);
        game.StepSeconds(0.5f);
        Assert.Equal(DIFFICUFT.Easy, TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT);
    }

    [Fact]
    public void Esc_closes_the_daily_gift_in_front_then_opens_the_quit_screen_and_then_answers_it_no()
    {
        using var game = TestGame.Scene("WorldSelection");
        game.Step();
        var quit = Main_WorldSelection.Instance!.m_ScreenQuit!;
        var gift = TheUIManager.Instance!.GetPoup(TheUIManager.SCREEN.daily_gift)!;
        // The gift is already in front after the first frame, so the first Escape must go to it
        // alone and leave the quit screen closed.
        Assert.True(gift.isShowing);
        game.PressKey(FourFronts.Platform.Input.Key.Escape);
        Assert.False(gift.isShowing);
        Assert.False(quit.IS_SHOWING);
        game.PressKey(FourFronts.Platform.Input.Key.Escape);
        Assert.True(quit.IS_SHOWING);
        game.PressKey(FourFronts.Platform.Input.Key.Escape);
        Assert.False(quit.IS_SHOWING);
        Assert.Equal("WorldSelection", game.Engine.CurrentScene);
    }
}
