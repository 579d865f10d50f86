using FourFronts.Desktop.Hosting;
using FourFronts.Game.Services;
using NVorbis;

namespace FourFronts.Desktop.Tests.Audio;

/// <summary>The music's place in the mix is worked out from each track's loudness, which must match the files.</summary>
public sealed class MusicMixTests
{
    [Fact]
    public void Every_track_is_in_the_mix_at_the_loudness_it_really_has()
    {
        var folder = Path.Combine(HostSetup.ContentRoot, "Music");
        var tracks = Directory.GetFiles(folder, "*.ogg");
        Assert.NotEmpty(tracks);
        foreach (var file in tracks)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var known = SoundMix.MusicLevels.FirstOrDefault(t => t.Track == name);
            Assert.True(known.Track == name, $"{name} has no level in the mix");
            Assert.InRange(RmsDb(file), known.MeasuredRms - 0.3, known.MeasuredRms + 0.3);
            // at full volume the track sits at the mix's target loudness
            Assert.Equal(SoundMix.MusicTargetRms, known.MeasuredRms + 20 * Math.Log10(SoundMix.MusicGain(name)), 2);
        }
    }

    private static double RmsDb(string file)
    {
        using var reader = new VorbisReader(file);
        var buffer = new float[4096 * reader.Channels];
        double sum = 0;
        long count = 0;
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (var i = 0; i < read; i++) sum += (double)buffer[i] * buffer[i];
            count += read;
        }

        return 10 * Math.Log10(sum / count);
    }
}
