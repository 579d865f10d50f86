/*
 * Holds the icon files to what the window and the two icon containers need of them. One test
 * decodes the icon found beside the built program, at the path WindowIcon gives; the others read
 * the repository's content/Icon folder. The PNGs there are the reference: the pictures inside the
 * .ico must equal them byte for byte, so a redrawn PNG needs a rebuilt .ico. The .icns is walked
 * entry by entry for its total length and its list of types.
 */
using System.Buffers.Binary;
using FourFronts.Desktop.Hosting;
using StbImageSharp;

namespace FourFronts.Desktop.Tests.Hosting;

public class WindowIconTests
{
    private static readonly string Icons = Path.Combine(RepositoryFolder.Root(), "content", "Icon");

    [Fact]
    public void The_window_icon_ships_beside_the_program_at_its_size_with_a_see_through_background()
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(WindowIcon.PathIn(Path.Combine(AppContext.BaseDirectory, "content"))), ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((WindowIcon.Size, WindowIcon.Size), (image.Width, image.Height));
        Assert.Equal(0, image.Data[3]); // the top-left corner is outside the shield
        // Pixels lie row by row at four bytes each, alpha last. For a size of 64 the centre starts
        // at (32 * 64 + 32) * 4 = 8320, and its alpha is byte 8323.
        var centre = (WindowIcon.Size / 2 * WindowIcon.Size + WindowIcon.Size / 2) * 4;
        Assert.Equal(255, image.Data[centre + 3]);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(256)]
    [InlineData(512)]
    [InlineData(1024)]
    public void Each_size_of_the_emblem_is_drawn_at_that_size(int size)
    {
        using var file = File.OpenRead(Path.Combine(Icons, $"FourFronts-{size}.png"));
        var info = ImageInfo.FromStream(file)!.Value;
        Assert.Equal((size, size), (info.Width, info.Height));
    }

    [Fact]
    public void The_ico_and_icns_hold_the_same_pictures_as_the_pngs()
    {
        var ico = File.ReadAllBytes(Path.Combine(Icons, "FourFronts.ico"));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(7, count); // 16 to 256; an .ico stops at 256
        for (var i = 0; i < count; i++)
        {
            // The 16-byte entries follow a 6-byte header. The width has a single byte, so 256 is
            // stored as 0; the offset counts from the start of the file.
            var entry = ico.AsSpan(6 + 16 * i);
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(File.ReadAllBytes(Path.Combine(Icons, $"FourFronts-{size}.png")), ico.AsSpan(offset, length).ToArray());
        }

        var icns = File.ReadAllBytes(Path.Combine(Icons, "FourFronts.icns"));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // An entry's length includes its own 8 bytes of type and length, so adding it lands on the
        // next entry's type.
        for (var at = 8; at < icns.Length; at += (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4)))
            types.Add(System.Text.Encoding.ASCII.GetString(icns, at, 4));
        // every size macOS asks of a bundle, each Retina entry too, up to 512@2x (1024 pixels)
        Assert.Equal(["icp4", "icp5", "ic11", "icp6", "ic12", "ic07", "ic08", "ic13", "ic09", "ic14", "ic10"], types);
    }
}
