using static FourFronts.Game.Services.TheSoundManager;

namespace FourFronts.Game.Tests.Content;

/// <summary>Every sound effect the game can play, and the engine noises, are there and audible.</summary>
public sealed class SoundClipTests
{
    private static string Folder => Path.Combine(ContentFolder.Root, "Sounds");

    public static TheoryData<string> EverySound() => [.. Enum.GetNames<SOUND>()];

    [Theory]
    [MemberData(nameof(EverySound))]
    public void Every_sound_value_has_an_audible_clip_at_its_name(string name)
    {
        var clip = WavClip.Read(Path.Combine(Folder, name + ".wav"));
        Assert.Equal(1, clip.Format);
        Assert.Equal(16, clip.BitsPerSample);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(clip.Seconds, 0.03, 3.0);
        Assert.InRange(clip.Samples.Max(Math.Abs), 0.2f, 1f);
    }

    [Fact]
    public void There_are_exactly_the_thirty_one_sounds_of_the_game()
    {
        Assert.Equal(31, Enum.GetValues<SOUND>().Length);
    }

    [Theory]
    [InlineData("Engine_Tank")]
    [InlineData("Engine_Car")]
    [InlineData("Engine_Airplane")]
    public void Each_engine_noise_loops_without_a_click(string name)
    {
        var clip = WavClip.Read(Path.Combine(Folder, name + ".wav"));
        Assert.InRange(clip.Seconds, 1.0, 5.0);
        var s = clip.Samples;
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
        // Going from the last sample back to the first must be no rougher than any step inside the loop.
        Assert.True(Math.Abs(s[0] - s[^1]) <= largestStep, $"{name} jumps by {Math.Abs(s[0] - s[^1]):0.000} at its loop point (largest inner step {largestStep:0.000})");
        Assert.InRange(s.Select(Math.Abs).Average(), 0.05, 0.8);
    }
}
