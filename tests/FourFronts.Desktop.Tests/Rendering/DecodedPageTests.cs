/*
 * Checks a decoded sprite page against a reference built from the same file with the general
 * decoder and the framework's premultiplying step. The art and its opacity map are compared first,
 * then the rows added below the art: a clear gap followed by a white block in the left corner.
 */
using FourFronts.Desktop.Hosting;
using FourFronts.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace FourFronts.Desktop.Tests.Rendering;

public sealed class DecodedPageTests
{
    [Fact]
    public void A_page_decodes_to_the_frameworks_premultiplied_pixels_its_opaque_ones_noted_with_the_gap_and_white_block_below()
    {
        var png = File.ReadAllBytes(Path.Combine(HostSetup.ContentRoot, "Sprites", "Enemies.png"));
        // what the framework's own loader uploads: the decoded pixels through its premultiplying step
        var framework = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        // Premultiplying changes the array in place, so it works on a copy and the decoder's own
        // result stays intact for the opacity check.
        var expected = (byte[])framework.Data.Clone();
        DefaultColorProcessors.PremultiplyAlpha(expected);

        var page = DecodedPage.From(png, gap: 2, whiteBlock: 4);

        // The extra 6 rows are the gap of 2 plus the white block of 4.
        Assert.Equal((framework.Width, framework.Width, framework.Height + 6, framework.Height), (page.Width, page.ArtWidth, page.Height, page.ArtHeight));
        Assert.True(expected.AsSpan().SequenceEqual(page.Art), "the art differs from the framework's loader");
        for (var y = 0; y < page.ArtHeight; y++)
        {
            for (var x = 0; x < page.ArtWidth; x++)
            {
                if (page.Opacity.IsOpaque(x, y, 1, 1) != (framework.Data[(y * page.ArtWidth + x) * 4 + 3] == 255))
                    Assert.Fail($"the opacity map is wrong at {x}, {y}");
            }
        }

        var rowBytes = page.Width * 4;
        Assert.Equal(6 * rowBytes, page.Below.Length);
        Assert.True(page.Below.AsSpan(0, 2 * rowBytes).IndexOfAnyExcept((byte)0) < 0, "the gap is not transparent");
        for (var y = 2; y < 6; y++)
        {
            // 16 bytes are the block's 4 pixels; IndexOfAnyExcept returns -1 when every byte
            // matches.
            Assert.True(page.Below.AsSpan(y * rowBytes, 16).IndexOfAnyExcept((byte)0xFF) < 0, $"row {y} of the white block is not white");
            Assert.True(page.Below.AsSpan(y * rowBytes + 16, rowBytes - 16).IndexOfAnyExcept((byte)0) < 0, $"row {y} right of the block is not clear");
        }
    }
}
