using FourFronts.Game.Frontend;
using FourFronts.Game.Model;
using FourFronts.Game.Tests.Gameplay;

namespace FourFronts.Game.Tests.Frontend;

/// <summary>The screen manager: popups by kind, the reward overlay, and scene changes.</summary>
public sealed class TheUIManagerTests
{
    [Fact]
    public void Showing_a_popup_twice_shows_it_once_and_says_so_once()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var note = GameStatusTests.AddPopup(TheUIManager.SCREEN.note);
        var shown = 0;
        void Count() => shown++;
        // The event is static and outlives this test, so the handler is taken off in the finally
        // block; otherwise it would go on counting popups of later tests.
        TheEventManager.OnShowPopup += Count;
        try
        {
            TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.note);
            TheUIManager.Instance.ShowPopup(TheUIManager.SCREEN.note);
        }
        finally
        {
            TheEventManager.OnShowPopup -= Count;
        }

        Assert.True(note.isShowing);
        Assert.Equal(1, shown);
        Assert.True(TheUIManager.Instance.isShowing);
        // The last child of its parent lies in front, so a shown popup must have moved to the end.
        Assert.Equal(note.SceneObject.Parent!.ChildCount - 1, note.SceneObject.SiblingIndex);
    }

    [Fact]
    public void The_reward_overlay_never_counts_as_showing_and_only_its_own_lifetime_takes_it_away()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var ui = TheUIManager.Instance!;
        var success = GameStatusTests.AddPopup(TheUIManager.SCREEN.success);
        int shown = 0, hidden = 0;
        void Shown() => shown++;
        void Hidden() => hidden++;
        TheEventManager.OnShowPopup += Shown;
        TheEventManager.OnHidePopup += Hidden;
        try
        {
            // Unlike an ordinary popup, the overlay announces itself on both calls, hence two show
            // events. The two hiding calls after them must change nothing and raise no hide event.
            ui.ShowPopup(TheUIManager.SCREEN.success);
            ui.ShowPopup(TheUIManager.SCREEN.success);
            ui.HidePopup(TheUIManager.SCREEN.success);
            ui.HideAll();
        }
        finally
        {
            TheEventManager.OnShowPopup -= Shown;
            TheEventManager.OnHidePopup -= Hidden;
        }

        Assert.Equal(2, shown);
        Assert.Equal(0, hidden);
        Assert.True(success.SceneObject.ActiveSelf);
        Assert.False(success.isShowing);
        Assert.False(ui.isShowing);
    }

    [Fact]
    public void The_reward_overlay_does_not_hold_a_level_and_goes_away_by_itself_even_while_time_stands_still()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        game.PressStart();
        var overlay = TheUIManager.Instance!.GetPoup(TheUIManager.SCREEN.success)!;
        TheUIManager.Instance.ShowPopup(TheUIManager.SCREEN.success);
        Assert.True(overlay.SceneObject.ActiveSelf);
        Assert.False(TheUIManager.Instance.isShowing);
        // An ordinary popup would have set the time scale to 0 here; the overlay lets the battle
        // run on.
        Assert.Equal(1f, TheDataManager.TIME_SCALE);

        TheUIManager.Instance.HidePopup(TheUIManager.SCREEN.success);
        TheUIManager.Instance.ShowPopup(TheUIManager.SCREEN.success);
        // With level time at zero, just a lifetime counted in real time can still end the overlay.
        TheDataManager.TIME_SCALE = 0f;
        game.StepSeconds(Game.Content.SuccessOverlay.Seconds + 0.1f);
        Assert.False(overlay.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_close_button_hides_its_popup_with_the_back_sound()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var popup = GameStatusTests.AddPopup(TheUIManager.SCREEN.setting);
        // A bare test popup comes without a close button, so one is built and assigned before the
        // popup is shown.
        var close = new Platform.Scene.SceneObject("Close");
        close.SetParent(popup.SceneObject);
        popup.buClose = close.AddComponent<Platform.Ui.Button>();
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.setting);
        game.Step();
        popup.buClose.Click();
        Assert.False(popup.isShowing);
        Assert.Contains(game.Audio.OneShots, c => c == "Sounds/ClickBack");
    }

    [Fact]
    public void Two_scene_requests_within_the_pause_load_only_the_first_and_hide_the_popups()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var ui = TheUIManager.Instance!;
        var loaded = new List<string>();
        // These builders record the scene's name and build nothing, so the list shows which scenes
        // loaded and in what order.
        game.Engine.RegisterScene("LevelSelection", _ => loaded.Add("LevelSelection"));
        game.Engine.RegisterScene("WorldSelection", _ => loaded.Add("WorldSelection"));
        var popup = GameStatusTests.AddPopup(TheUIManager.SCREEN.pause);
        ui.ShowPopup(TheUIManager.SCREEN.pause);
        ui.OpenScene(TheUIManager.SCENE.LevelSelection);
        ui.OpenScene(TheUIManager.SCENE.WorldSelection);
        // Nothing may load by 0.25 s, and the scene must be there by 0.35 s, so the pause has to
        // end between the two. The second request is dropped, not queued behind the first.
        game.StepSeconds(0.25f);
        Assert.Empty(loaded);
        TheDataManager.TIME_SCALE = 0f; // the pause counts real time
        game.StepSeconds(0.1f);
        Assert.Equal(["LevelSelection"], loaded);
        Assert.False(popup.isShowing);
        Assert.False(ui.isLoadingScene);
    }
}
