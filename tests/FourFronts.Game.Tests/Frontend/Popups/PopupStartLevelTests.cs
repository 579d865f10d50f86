/*
 * Opens the level-start popup from a level button and checks what the stored stars lead to.
 * Progress fills the record before the scene is built, Open presses the button and returns the
 * popup, and the choice is read from CURRENT_DIFFICUFT. In these cases three stars on one
 * difficulty open the next, and the popup starts on the hardest open one.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Maps;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Game.Model;
using FourFronts.Game.Tests.Frontend.Maps;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Frontend.Popups;

/// <summary>The level-start popup: which difficulties are open, which one it opens on, and play.</summary>
public sealed class PopupStartLevelTests
{
    /// <summary>Opens the popup for a level, and lets a frame pass so that its buttons are wired.</summary>
    private static Popup_StartLevel Open(TestGame game, int level)
    {
        // The button is found by name, so LevelSelection must be the current scene. Levels count
        // from 0 here, which makes level 9 the one shown as LEVEL 10.
        SceneObject.Find(PopupShowcase.LevelButtonName(level))!.GetComponent<TheButtonLevel>()!.OpenStartPopup();
        game.Step();
        return Main_LevelSelection.Instance!.m_PopupStartLevel!;
    }

    /// <summary>
    /// The Lock child is there on open difficulties too and is hidden by its alpha, so finding it
    /// is not enough to call a button locked.
    /// </summary>
    private static bool Locked(Button button) => button.SceneObject.FindChild("Lock")!.GetComponent<Image>()!.Color.A > 0f;

    private static bool Chosen(Popup_StartLevel popup, Button button) => button.GetComponent<Image>()!.Sprite == popup.sprButtonRed;

    [Fact]
    public void A_level_never_won_opens_on_easy_with_the_harder_difficulties_locked_and_no_stars()
    {
        using var game = TestGame.Scene("LevelSelection");
        game.Step();
        var popup = Open(game, 0);
        Assert.True(Chosen(popup, popup.buEasy));
        Assert.False(Locked(popup.buEasy));
        Assert.True(Locked(popup.buNormal) && Locked(popup.buHard));
        // Entry 0 of the star sprites is the picture for no stars.
        Assert.Same(popup.GetMode(DIFFICUFT.Easy).LIST_SPRITE_STAR[0], popup.imaStarOfLevel!.Sprite);
        Assert.Equal("LEVEL 1", popup.txtLevel!.Value);
    }

    [Fact]
    public void Three_stars_on_easy_and_one_on_normal_open_on_normal_and_a_press_on_hard_shows_the_notice_and_keeps_normal()
    {
        using var game = TestGame.Scene("LevelSelection", Progress.Won(WORLD.World_1, 1, stars: 3).With(WORLD.World_1, DIFFICUFT.Normal, 0, 1));
        game.Step();
        var popup = Open(game, 0);
        Assert.Equal(DIFFICUFT.Normal, TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT);
        Assert.True(Chosen(popup, popup.buNormal));
        Assert.True(Locked(popup.buHard));

        // A locked button still takes the click. It answers with the notice and must leave the
        // choice untouched.
        popup.buHard.Click();
        Assert.Equal(DIFFICUFT.Normal, TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT);
        Assert.True(Chosen(popup, popup.buNormal));
        Assert.True(TheUIManager.Instance!.GetPoup(TheUIManager.SCREEN.note)!.isShowing);
        Assert.Equal("YOU NEED 3 STARS TO UNLOCK!", Screen_Note.Instance!.txtContent.Value);
    }

    [Fact]
    public void Three_stars_on_easy_and_normal_open_on_hard_and_easy_then_play_starts_the_level_on_easy()
    {
        using var game = TestGame.Scene("LevelSelection", Progress.Won(WORLD.World_1, 1).With(WORLD.World_1, DIFFICUFT.Normal, 0, 3));
        game.Step();
        var popup = Open(game, 0);
        Assert.Equal(DIFFICUFT.Hard, TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT);
        Assert.False(Locked(popup.buHard));

        // The popup has already chosen Hard, so this click must replace that choice before Enter
        // presses play.
        popup.buEasy.Click();
        game.PressKey(Key.Enter);
        game.StepSeconds(0.5f);
        Assert.Equal("Gameplay", game.Engine.CurrentScene);
        Assert.Equal(DIFFICUFT.Easy, TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT);
    }

    [Fact]
    public void Opening_the_popup_for_another_level_starts_afresh()
    {
        // Levels 0 to 9 have three stars on Easy, but only level 0 has them on Normal. Level 0
        // therefore opens on Hard and level 9 on Normal, so anything kept from the first opening
        // would show.
        using var game = TestGame.Scene("LevelSelection", Progress.Won(WORLD.World_1, 10).With(WORLD.World_1, DIFFICUFT.Normal, 0, 3));
        game.Step();
        var popup = Open(game, 0);
        popup.buClose.Click();
        Open(game, 9);
        Assert.Equal("LEVEL 10", popup.txtLevel!.Value);
        Assert.Equal(DIFFICUFT.Normal, TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT);
        Assert.True(Locked(popup.buHard));
        Assert.Same(popup.GetMode(DIFFICUFT.Normal).LIST_SPRITE_STAR[0], popup.imaStarOfLevel!.Sprite);
    }
}
