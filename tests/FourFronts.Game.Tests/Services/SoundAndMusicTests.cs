/*
 * Covers the effects and the music through a started game whose audio records what was played, and
 * the volume curve on its own. The switches are checked in the stored preferences as well as by
 * what is heard. Fades run on game time, so the music test steps the clock and reads the volume at
 * chosen points.
 */
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Platform.Storage;

namespace FourFronts.Game.Tests.Services;

/// <summary>The sound effects and the music: their switches and how tracks are drawn.</summary>
public sealed class SoundAndMusicTests
{
    [Fact]
    public void With_no_switch_stored_effects_are_heard_and_the_switch_is_written_on()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        Assert.False(TheSoundManager.Instance!.Mute);
        Assert.Equal("on", Preferences.GetString(TheSoundManager.PreferenceKey));
        TheSoundManager.PlaySound(TheSoundManager.SOUND.coin);
        Assert.Equal("Sounds/coin", game.Audio.OneShots[^1]);
        // Adding or removing a sound effect means changing this count. The next check makes sure
        // that each one has its clip loaded.
        Assert.Equal(32, TheSoundManager.Instance.LIST_SOUND.Count);
        Assert.All(TheSoundManager.Instance.LIST_SOUND, s => Assert.NotNull(s.auAudioClip));
    }

    [Fact]
    public void Muting_effects_is_remembered_and_announced_once_while_muting_music_is_only_remembered()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var told = 0;
        // Counts how often the switch is announced: once for the effects, and still once after the
        // music is muted.
        void Count() => told++;
        TheEventManager.OnSoundTurnOnOff += Count;
        try
        {
            TheSoundManager.Instance!.Mute = true;
            Assert.Equal(1, told);
            MusicManager.Instance!.Mute = true;
            Assert.Equal(1, told);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test and its game.
            TheEventManager.OnSoundTurnOnOff -= Count;
        }

        Assert.Equal("off", Preferences.GetString(TheSoundManager.PreferenceKey));
        Assert.Equal("off", Preferences.GetString(MusicManager.PreferenceKey));
        var heard = game.Audio.OneShots.Count;
        TheSoundManager.PlaySound(TheSoundManager.SOUND.coin);
        // A muted effect must not reach the audio at all. The engine noise kept by the enemy
        // manager is a source of its own, so its mute is checked separately.
        Assert.Equal(heard, game.Audio.OneShots.Count);
        Assert.True(Game.Enemies.TheEnemyManager.Instance!.objAudioOfCar!.GetComponent<Platform.Audio.AudioSource>()!.Mute);
    }

    [Fact]
    public void Play_leaves_a_playing_track_alone_while_PlayHard_fades_it_out_and_a_fresh_draw_in()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var music = MusicManager.Instance!;
        Assert.NotEmpty(music.LIST_SOUND_TRACK);
        Assert.True(music.IsPlaying);
        // Lets the fade of the starting track finish, so that full is the settled volume and not a
        // point on the way up.
        game.StepSeconds(MusicManager.FadeOutSeconds + MusicManager.FadeInSeconds);
        Assert.False(music.IsFading);
        var full = music.Volume;
        Assert.True(full > 0f);
        var started = game.Audio.MusicStarted.Count;
        music.Play();
        Assert.Equal(started, game.Audio.MusicStarted.Count);

        // no hard cut: the track playing goes down first, then the new one comes up from silence
        music.PlayHard();
        // Halfway through the fade-out the old track is still the one playing, at roughly half
        // volume. Just 0.05 s past its end the new one has started, still under a tenth of full.
        game.StepSeconds(MusicManager.FadeOutSeconds / 2f);
        Assert.Equal(started, game.Audio.MusicStarted.Count);
        Assert.InRange(music.Volume, full * 0.3f, full * 0.7f);
        game.StepSeconds(MusicManager.FadeOutSeconds / 2f + 0.05f);
        Assert.Equal(started + 1, game.Audio.MusicStarted.Count);
        Assert.True(music.Volume < full * 0.1f);
        game.StepSeconds(MusicManager.FadeInSeconds);
        Assert.False(music.IsFading);
        Assert.Equal(music.SliderVolume, music.Volume, 4);

        // Stopping leaves no track, so the same Play that did nothing earlier now has to start
        // one.
        music.Stop();
        Assert.Null(game.Audio.Music);
        music.Play();
        Assert.NotNull(game.Audio.Music);
    }

    [Fact]
    public void The_sliders_follow_a_loudness_curve_half_is_about_ten_decibels_down()
    {
        Assert.Equal(1f, SoundMix.Loudness(100));
        Assert.Equal(0f, SoundMix.Loudness(0));
        // Precision 0 compares whole decibels. A loudness near 0.316 gives -10 dB and one near
        // 0.022 gives -33 dB. Zero is checked directly above because its logarithm has no finite
        // value.
        Assert.Equal(-10f, 20f * MathF.Log10(SoundMix.Loudness(50)), 0);
        Assert.Equal(-33f, 20f * MathF.Log10(SoundMix.Loudness(10)), 0);
        // every step up is louder
        for (var p = 1; p <= 100; p++) Assert.True(SoundMix.Loudness(p) > SoundMix.Loudness(p - 1));
    }

    [Fact]
    public void A_fallen_soldier_plays_one_of_the_four_hit_sounds()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var heard = new HashSet<string>();
        // With an even draw, the chance that 200 plays miss one of four sounds is about 4 ×
        // 0.75^200, which is negligible. The comparison also fails if a fifth sound turns up.
        for (var i = 0; i < 200; i++)
        {
            TheSoundManager.PlaySoundOfEnemyDie();
            heard.Add(game.Audio.OneShots[^1]);
        }

        Assert.Equal(["Sounds/enemy_hit_1", "Sounds/enemy_hit_2", "Sounds/enemy_hit_3", "Sounds/enemy_hit_4"], heard);
    }
}
