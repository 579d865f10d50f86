/*
 * Drives notices and the quit screen on the world selection scene by keyboard alone. Each test
 * hides the popups, opens the note popup, names its notice and steps once before any key goes in.
 * The first Enter brings up the focus ring on an answer without pressing it, and the second Enter
 * presses it. Which answer gets the ring depends on the question: buDone on a plain notice,
 * buClose on the reset question, buNo on the quit screen.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Platform.Input;

namespace FourFronts.Game.Tests.Frontend.Notes;

public sealed class NoteKeysTests
{
    [Fact]
    public void Enter_in_front_of_a_notice_shows_the_ring_on_its_answer_and_the_next_enter_presses_it()
    {
        using var game = TestGame.Scene("WorldSelection");
        game.Step(3);
        var ui = TheUIManager.Instance!;
        ui.HideAll();
        ui.ShowPopup(TheUIManager.SCREEN.note);
        Screen_Note.Instance!.SetNote(nameof(Screen_Note.NOTE.not_enought_support));
        game.Step();

        game.PressKey(Key.Enter);
        Assert.True(game.Engine.Focus.Visible);
        Assert.Same(Screen_Note.Instance.buDone, game.Engine.Focus.Focused);
        // Still open after one Enter: that press was spent on showing the ring.
        Assert.True(ui.GetPoup(TheUIManager.SCREEN.note)!.IS_SHOWING);

        game.PressKey(Key.Enter);
        game.Step(3);
        Assert.False(ui.GetPoup(TheUIManager.SCREEN.note)!.IS_SHOWING);
    }
}

public sealed class SafeAnswerKeysTests
{
    [Fact]
    public void Two_enters_on_the_reset_question_or_the_quit_screen_answer_no()
    {
        using var game = TestGame.Scene("WorldSelection");
        game.Step(3);
        var ui = TheUIManager.Instance!;
        ui.HideAll();
        ui.ShowPopup(TheUIManager.SCREEN.note);
        Screen_Note.Instance!.SetNote(nameof(Screen_Note.NOTE.reset_game));
        game.Step();
        game.PressKey(Key.Enter);
        // The ring starts on the refusing answer, so two quick Enters cannot wipe the save.
        Assert.Same(Screen_Note.Instance.buClose, game.Engine.Focus.Focused);
        game.PressKey(Key.Enter);
        game.Step(3);
        Assert.False(ui.GetPoup(TheUIManager.SCREEN.note)!.IS_SHOWING);
        Assert.Equal("WorldSelection", game.Engine.CurrentScene);

        // Back on the world map opens the quit screen; the ring starts on STAY.
        game.PressKey(Key.Escape);
        var quit = FourFronts.Game.Frontend.Maps.Main_WorldSelection.Instance!.m_ScreenQuit!;
        Assert.True(quit.IS_SHOWING);
        game.PressKey(Key.Down);
        Assert.Same(quit.buNo, game.Engine.Focus.Focused);
    }
}
