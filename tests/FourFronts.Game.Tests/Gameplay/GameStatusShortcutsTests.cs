/*
 * Sends keys through the engine's input, as a real keyboard would, and reads the resulting game
 * status, time scale and popup state. A fresh level waits in the Loading status, which the tests
 * use as their starting point.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Tests.Gameplay;

/// <summary>The keyboard extras of a level press the same buttons as the mouse.</summary>
public sealed class GameStatusShortcutsTests
{
    /// <summary>
    /// Holds the key for one step and releases it for another, so that a second press of the same
    /// key is seen as a new one.
    /// </summary>
    private static void Press(TestGame game, Key key)
    {
        game.Engine.Input.SetKey(key, true);
        game.Step();
        game.Engine.Input.SetKey(key, false);
        game.Step();
    }

    [Fact]
    public void Space_starts_and_halts_and_F_switches_the_speed()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        Press(game, Key.Space);
        Assert.Equal(TheGameStatus.GAME_STATUS.Playing, TestGame.Status.m_eGamestatus);
        Press(game, Key.F);
        Assert.Equal(2f, TheDataManager.TIME_SCALE);
        Press(game, Key.Space);
        Assert.Equal(TheGameStatus.GAME_STATUS.WaittingUser, TestGame.Status.m_eGamestatus);
    }

    [Fact]
    public void Escape_opens_the_pause_menu_and_closes_it_again_with_its_close_button_while_other_keys_wait_behind_it()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var pause = GameStatusTests.AddPopup(TheUIManager.SCREEN.pause);
        // Escape closes a popup by way of its close button, so the test popup needs one.
        var close = new SceneObject("Close");
        close.SetParent(pause.SceneObject);
        pause.buClose = close.AddComponent<Button>();
        Press(game, Key.Escape);
        Assert.True(pause.isShowing);
        Press(game, Key.Space);
        // Space would have turned Loading into Playing, so an unchanged status shows that the open
        // menu kept the key from the level.
        Assert.Equal(TheGameStatus.GAME_STATUS.Loading, TestGame.Status.m_eGamestatus);
        Press(game, Key.Escape);
        Assert.False(pause.isShowing);
    }
}
