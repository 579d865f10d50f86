using FourFronts.Platform.Audio;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void A_loop_that_plays_while_its_object_is_active_stops_when_it_is_deactivated()
    {
        var audio = new RecordingAudio();
        using var engine = TestEngine.Create(audio: audio);
        var noise = new SceneObject("Tank noise");
        // The object is switched off before the source is added, so that clip, loop and volume are
        // set by the time activation starts the sound.
        noise.SetActive(false);
        var source = noise.AddComponent<AudioSource>();
        source.Clip = new AudioClip("Sounds/Tank");
        source.Loop = true;
        source.PlayOnEnable = true;
        source.Volume = 0.5f;

        noise.SetActive(true);
        Assert.True(source.IsPlaying);
        source.Mute = true;
        source.Mute = false;
        noise.SetActive(false);

        Assert.False(source.IsPlaying);
        // Muting sets the running loop to volume 0 and unmuting restores 0.5; the loop is not
        // stopped and started again.
        Assert.Equal(["loop+ 1 Sounds/Tank 0.5", "loop~ 1 0", "loop~ 1 0.5", "loop- 1"], audio.Calls);
    }

    [Fact]
    public void One_shots_overlap_are_silent_while_muted_and_music_goes_to_the_music_channel()
    {
        var audio = new RecordingAudio();
        using var engine = TestEngine.Create(audio: audio);
        var sounds = new SceneObject("Sounds").AddComponent<AudioSource>();
        var click = new AudioClip("Sounds/ClickNext");

        sounds.PlayOneShot(click);
        sounds.PlayOneShot(click, 0.5f);
        sounds.Mute = true;
        sounds.PlayOneShot(click);
        var music = new SceneObject("Music").AddComponent<AudioSource>();
        music.IsMusic = true;
        music.Loop = true;
        music.Clip = new AudioClip("Music/World_1");
        music.Play();
        music.Volume = 0.25f;

        // The third click leaves no entry because the source was muted.
        Assert.Equal(["shot Sounds/ClickNext 1", "shot Sounds/ClickNext 0.5", "music Music/World_1 1 True", "music~ 0.25"], audio.Calls);
        // The using declaration disposes the engine a second time at the end, so Dispose has to
        // tolerate being repeated.
        engine.Dispose();
        Assert.Equal("music-", audio.Calls[^1]);
    }
}
