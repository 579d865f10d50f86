/*
 * Plays a small custom level and reads the resulting volumes and sound starts back from the
 * managers, the engine-noise sources and the recording audio of TestGame. Expected volumes are
 * computed with the same SoundMix functions, so the tests hold how the factors combine and not
 * fixed numbers. The managers are reached through static instances, which exist only once the game
 * is built, so each test creates its game first.
 */
using FourFronts.Game.Enemies;
using FourFronts.Game.Services;
using FourFronts.Platform.Audio;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Services;

/// <summary>The volume sliders, ads, and how many identical sounds may start at once.</summary>
public sealed class SoundLevelsTests
{
    [Fact]
    public void A_slider_at_zero_is_silent_but_leaves_the_switch_on_and_an_ad_closing_returns_to_the_slider()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var music = MusicManager.Instance!;
        var sound = TheSoundManager.Instance!;
        game.StepSeconds(MusicManager.FadeOutSeconds + MusicManager.FadeInSeconds); // the level's track is in
        music.VolumePercent = 0;
        sound.VolumePercent = 40;
        Assert.False(music.Mute);
        Assert.False(sound.Mute);
        Assert.Equal(0f, music.Volume);
        Assert.Equal(SoundMix.Loudness(40), sound.Volume, 3);

        // The slider leaves zero before the ad opens; at zero, the ad's silence and the return to
        // the slider would read the same.
        music.VolumePercent = 50;
        music.HandleOnAdsOpened();
        sound.HandleOnAdsOpened();
        TheEnemyManager.Instance!.HandleOnAdsOpened();
        Assert.Equal(0f, music.Volume);
        Assert.Equal(0f, sound.Volume);

        music.HandleOnAdsClosed();
        sound.HandleOnAdsClosed();
        TheEnemyManager.Instance.HandleOnAdsClosed();
        // Music is the slider's loudness times the gain of the current track, engine noise the
        // loudness times a factor for the enemy group, and plain effects the loudness alone.
        Assert.Equal(SoundMix.Loudness(50) * SoundMix.MusicGain(music.CurrentTrack), music.Volume, 3);
        Assert.Equal(SoundMix.Loudness(40), sound.Volume, 3);
        var tank = TheEnemyManager.Instance.objAudioOfTank!.GetComponent<AudioSource>()!;
        Assert.Equal(SoundMix.Loudness(40) * SoundMix.EngineNoise(GROUP_ENEMY.Tank), tank.Volume, 3);
    }

    [Fact]
    public void Moving_the_effects_slider_moves_the_engine_noises_with_it()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        TheSoundManager.Instance!.VolumePercent = 25;
        var car = TheEnemyManager.Instance!.objAudioOfCar!.GetComponent<AudioSource>()!;
        Assert.Equal(SoundMix.Loudness(25) * SoundMix.EngineNoise(GROUP_ENEMY.Car), car.Volume, 3);
    }

    [Fact]
    public void Only_three_copies_of_a_shot_ring_at_once_and_never_two_from_the_same_moment_while_other_sounds_still_play()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        // Starts are counted from here, so sounds played while the level was set up don't matter.
        var before = game.Audio.OneShots.Count;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.canon_shot);
        TheSoundManager.PlaySound(TheSoundManager.SOUND.canon_shot);
        // No step runs between the two calls, so they share one moment and only the first starts.
        Assert.Equal(1, game.Audio.OneShots.Count - before);

        // A cannon shot rings for most of a second: ten in half a second leave three.
        for (var i = 0; i < 9; i++)
        {
            // Nine rounds of four steps are 36 steps, 0.6 s at 60 steps a second. With a limit of
            // three, the first shot and two of these nine start; the rocket, counted apart, makes
            // four.
            game.Step(4);
            TheSoundManager.PlaySound(TheSoundManager.SOUND.canon_shot);
        }

        TheSoundManager.PlaySound(TheSoundManager.SOUND.rocket_shot);
        Assert.Equal(SoundMix.MaxSameSound + 1, game.Audio.OneShots.Count - before);

        // After this second the earlier shots no longer count against the limit, so the next one
        // starts and the total becomes five.
        game.StepSeconds(1f);
        TheSoundManager.PlaySound(TheSoundManager.SOUND.canon_shot);
        Assert.Equal("Sounds/canon_shot", game.Audio.OneShots[^1]);
        Assert.Equal(SoundMix.MaxSameSound + 2, game.Audio.OneShots.Count - before);
    }
}
