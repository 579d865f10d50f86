using System.Buffers.Binary;

namespace FourFronts.Game.Tests.Content;

/// <summary>The music: a track per world and one for the menus, stereo Ogg Vorbis of a sensible length.</summary>
public sealed class MusicTrackTests
{
    private static string Folder => Path.Combine(ContentFolder.Root, "Music");

    [Theory]
    [InlineData("Menu")]
    [InlineData("World_1")]
    [InlineData("World_2")]
    [InlineData("World_3")]
    [InlineData("World_4")]
    public void Each_track_is_stereo_vorbis_between_thirty_and_ninety_seconds(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Folder, name + ".ogg"));
        Assert.True(bytes.AsSpan(0, 4).SequenceEqual("OggS"u8), $"{name} does not start with an Ogg page");
        // The first packet is the Vorbis identification header: type 1, "vorbis", version, channels, rate.
        var id = bytes.AsSpan(27 + bytes[26]);
        Assert.True(id[0] == 1 && id.Slice(1, 6).SequenceEqual("vorbis"u8), $"{name} is not Vorbis");
        var channels = id[11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(id[12..]);
        Assert.Equal(2, channels);
        Assert.Equal(44100, rate);
        Assert.InRange(LastGranule(bytes) / (double)rate, 30, 90);
    }

    [Fact]
    public void The_whole_content_folder_stays_well_under_thirty_megabytes()
    {
        var bytes = Directory.EnumerateFiles(ContentFolder.Root, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.InRange(bytes, 1, 25L * 1024 * 1024);
    }

    /// <summary>The sample count at the end of the stream: the granule position of the last Ogg page.</summary>
    private static long LastGranule(byte[] bytes)
    {
        var span = bytes.AsSpan();
        for (var at = span.Length - 27; at >= 0; at--)
            if (span.Slice(at, 4).SequenceEqual("OggS"u8)) return BinaryPrimitives.ReadInt64LittleEndian(span[(at + 6)..]);
        throw new InvalidDataException("no Ogg page found");
    }
}
