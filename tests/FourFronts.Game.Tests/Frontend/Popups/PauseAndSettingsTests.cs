/*
 * Clicks and keys the real pause and settings popups of a small custom level and reads the result
 * from captions, managers, preferences and the time scale. Both popups show the same mute state,
 * held by the music and sound managers, so a switch pressed in one must be seen in the other.
 * Popups are opened through PopupTestKit, which steps the game once after showing them. Tests that
 * count events subscribe to static events and must unsubscribe before they end.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Tests.Frontend.Popups.PopupTestKit;

namespace FourFronts.Game.Tests.Frontend.Popups;

/// <summary>The pause and settings popups: the audio switches they share, where pause leads, and what opens it.</summary>
public sealed class PauseAndSettingsTests
{
    private static string Caption(Button button) => button.SceneObject.GetComponentInChildren<Text>()!.Value;

    private static Colour Look(Button button) => button.GetComponent<Image>()!.Color;

    [Fact]
    public void Music_and_sound_switched_off_in_the_pause_popup_show_off_and_grey_in_the_settings_popup()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var pause = Show<Screen_Pause>(game, TheUIManager.SCREEN.pause);
        Assert.Equal("MUSIC ON", Caption(pause.m_buMusic!));
        pause.m_buMusic!.Click();
        pause.m_buSound!.Click();
        Assert.Equal("MUSIC OFF", Caption(pause.m_buMusic));
        Assert.Equal("SOUND OFF", Caption(pause.m_buSound!));
        Assert.True(MusicManager.Instance!.Mute);
        Assert.True(TheSoundManager.Instance!.Mute);
        // Pause is closed before the settings open, so the second popup has to take its captions
        // and colours from the managers and not from these buttons.
        pause.buClose!.Click();

        var setting = Show<Screen_Setting>(game, TheUIManager.SCREEN.setting);
        Assert.Equal("MUSIC OFF", Caption(setting.m_buMusic!));
        Assert.Equal("SOUND OFF", Caption(setting.m_buSound!));
        Assert.Equal(AudioButtons.OffGrey, Look(setting.m_buMusic!));
        Assert.Equal(AudioButtons.OffGrey, Look(setting.m_buSound!));

        setting.m_buMusic!.Click();
        Assert.Equal("MUSIC ON", Caption(setting.m_buMusic));
        Assert.Equal(Colour.White, Look(setting.m_buMusic));
        // The click also writes the preference at once, with no separate save or closing of the
        // popup.
        Assert.Equal("on", Platform.Storage.Preferences.GetString(MusicManager.PreferenceKey));
    }

    [Fact]
    public void The_sound_switch_pressed_twice_is_back_where_it_was_and_was_announced_twice()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var setting = Show<Screen_Setting>(game, TheUIManager.SCREEN.setting);
        var told = 0;
        void Count() => told++;
        TheEventManager.OnSoundTurnOnOff += Count;
        // The event is static and would keep the counter after this game is gone, so it is removed
        // even when a click throws.
        try
        {
            setting.m_buSound!.Click();
            setting.m_buSound.Click();
        }
        finally
        {
            TheEventManager.OnSoundTurnOnOff -= Count;
        }

        Assert.Equal(2, told);
        // Two clicks cancel out, and each of them raised the event, so listeners hear both the
        // switching off and the switching on.
        Assert.False(TheSoundManager.Instance!.Mute);
        Assert.Equal("SOUND ON", Caption(setting.m_buSound));
    }

    [Fact]
    public void Losing_focus_in_a_level_opened_at_launch_pauses_it_once_and_regaining_focus_changes_nothing()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        // No scene change has run in this game, so the manager must already know that it is in
        // Gameplay; the test depends on that starting point.
        Assert.Equal(TheUIManager.SCENE.Gameplay, TheUIManager.Instance!.eCurrentScene);
        game.PressStart();
        game.Step();
        var shown = 0;
        void Count() => shown++;
        TheEventManager.OnShowPopup += Count;
        try
        {
            game.Engine.SetApplicationPaused(true);
            game.Step();
            game.Engine.SetApplicationPaused(false);
            game.Step();
            // Focus is back by now and the popup is still up: the player resumes by hand.
            Assert.True(Showing(TheUIManager.SCREEN.pause));
            // A second loss of focus while pause is already open must not show it again, which is
            // why the count below stays at 1.
            game.Engine.SetApplicationPaused(true);
            game.Engine.SetApplicationPaused(false);
        }
        finally
        {
            TheEventManager.OnShowPopup -= Count;
        }

        Assert.Equal(1, shown);
        Assert.Equal(0f, TheDataManager.TIME_SCALE);
        var gameTime = Platform.Timing.Time.GameTime;
        game.StepSeconds(1f);
        // Exact equality is meant: with the time scale at 0, a whole second of steps adds nothing
        // to the game time.
        Assert.Equal(gameTime, Platform.Timing.Time.GameTime);
    }

    [Theory]
    [InlineData("Restart", TheUIManager.SCENE.Gameplay)]
    [InlineData("LevelSelection", TheUIManager.SCENE.LevelSelection)]
    [InlineData("Menu", TheUIManager.SCENE.WorldSelection)]
    public void Each_way_out_of_the_pause_popup_leads_to_its_scene_after_the_scene_delay_with_the_level_gone(string button, TheUIManager.SCENE scene)
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        // The two map scenes need to exist before a button can lead to them; the registered ones
        // are empty.
        RegisterMaps(game);
        game.PressStart();
        game.StepSeconds(2f);
        // Kept to tell a rebuilt level from the old one by identity, since a restart ends in the
        // same scene with a new level object.
        var level = ThePrefabLevel.Instance;
        var pause = Show<Screen_Pause>(game, TheUIManager.SCREEN.pause);
        // Any name but the first two falls through to the menu button, so a misspelt row would
        // test the menu without saying so.
        var pressed = button switch { "Restart" => pause.m_buRestart, "LevelSelection" => pause.m_buLevelSelection, _ => pause.m_buMenu };
        pressed!.Click();

        // Checked on both sides of the delay: 0.1 seconds before it ends the old level and the
        // popup are still there, and 0.2 seconds later, 0.1 past the end, the new scene is in.
        game.StepSeconds(TheUIManager.SceneChangeDelay - 0.1f);
        Assert.Same(level, ThePrefabLevel.Instance);
        Assert.True(Showing(TheUIManager.SCREEN.pause));
        game.StepSeconds(0.2f);

        Assert.Equal(scene.ToString(), game.Engine.CurrentScene);
        Assert.False(Showing(TheUIManager.SCREEN.pause));
        Assert.NotSame(level, ThePrefabLevel.Instance);
        if (scene == TheUIManager.SCENE.Gameplay)
        {
            // Loading and wave -1 show that the start and the two seconds of play were not carried
            // over into the new level.
            Assert.Equal(TheGameStatus.GAME_STATUS.Loading, TestGame.Status.m_eGamestatus);
            Assert.Equal(-1, ThePrefabLevel.Instance!.m_iCurrentWave);
            // The first level of World 1 starts again with its tutorial in front.
            Assert.True(Showing(TheUIManager.SCREEN.tutorial));
        }
        else
        {
            Assert.Null(Main_Gameplay.Instance);
            // The time scale is static and outlives the level, so leaving from pause has to put it
            // back to 1 or the map would stand still.
            Assert.Equal(1f, TheDataManager.TIME_SCALE);
        }
    }

    [Fact]
    public void P_pauses_a_running_level_and_resumes_it_from_the_pause_popup()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        game.PressStart();
        game.Step();
        Press(game, Key.P);
        Assert.True(Showing(TheUIManager.SCREEN.pause));
        Assert.Equal(0f, TheDataManager.TIME_SCALE);
        // Press also releases the key and steps again, so this is a fresh key press and not the
        // first one still held.
        Press(game, Key.P);
        Assert.False(Showing(TheUIManager.SCREEN.pause));
        Assert.Equal(1f, TheDataManager.TIME_SCALE);
    }

    [Fact]
    public void The_settings_show_the_version_and_only_the_like_and_more_games_links_are_counted()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var setting = Show<Screen_Setting>(game, TheUIManager.SCREEN.setting);
        Assert.Equal("Version: " + game.Os.Version, setting.txtVersion!.Value);
        var info = TheDataManager.Instance!.INFO_GAME!;
        // Events from starting the level and opening the popup are dropped, leaving those of the
        // clicks below.
        game.Analytics.Events.Clear();

        setting.m_buFacebook!.Click();
        Assert.Equal(info.strFacebook, game.Os.OpenedUrls[^1]);
        Assert.Empty(game.Analytics.Events);

        setting.m_buLikeUs!.Click();
        setting.m_buMoreGame!.Click();
        // The last two entries are compared because the address opened by the first click is still
        // in the list.
        Assert.Equal([info.strLinkLike, info.strLinkMoreGame], game.Os.OpenedUrls[^2..]);
        Assert.Equal(["like", "more_game"], game.Analytics.Events.ConvertAll(e => e.Text!));

        setting.buAboutUs!.Click();
        Assert.True(Showing(TheUIManager.SCREEN.about_us));
    }

    [Fact]
    public void F1_opens_the_keys_panel_anywhere_and_closes_it_again_while_F3_switches_the_frame_rate()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        Press(game, Key.F1);
        Assert.True(Showing(TheUIManager.SCREEN.keys));
        // The keys panel opens directly, without the settings popup behind it.
        Assert.False(Showing(TheUIManager.SCREEN.setting));
        Press(game, Key.F1);
        Assert.False(Showing(TheUIManager.SCREEN.keys));

        Press(game, Key.F3);
        Assert.True(Game.Services.Settings.PlayerSettings.Current.ShowFps);
        Press(game, Key.F3);
        Assert.False(Game.Services.Settings.PlayerSettings.Current.ShowFps);
    }
}
