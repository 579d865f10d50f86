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
    public void There_are_exactly_the_thirty_two_sounds_of_the_game()
    {
        Assert.Equal(32, Enum.GetValues<SOUND>().Length);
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
        var steps = new float[s.Length - 1];
        for (var i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        var usualStep = steps[(int)(steps.Length * 0.99)];
        // Going from the last sample back to the first must be no rougher than an ordinary step inside the loop,
        var seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= usualStep, $"{name} jumps by {seam:0.000} at its loop point (99% of inner steps are below {usualStep:0.000})");
        // and the loudness must carry on across it.
        var window = clip.SampleRate / 20;
        var end = Rms(s.AsSpan(s.Length - window));
        var start = Rms(s.AsSpan(0, window));
        Assert.InRange(end / start, 0.67, 1.5);
        Assert.InRange(s.Select(Math.Abs).Average(), 0.05, 0.8);
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var v in samples) sum += v * v;
        return Math.Sqrt(sum / samples.Length);
    }
}
