using FourFronts.Desktop.Rendering;

namespace FourFronts.Desktop.Tests.Rendering;

public sealed class OpacityMapTests
{
    // 150 pixels wide: rows span three words, so regions cross word edges
    private static OpacityMap Page(params (int X, int Y)[] translucent)
    {
        var map = new OpacityMap(150, 40);
        foreach (var (x, y) in translucent) map.MarkTranslucent(x, y);
        return map;
    }

    [Theory]
    [InlineData(0, 0, 150, 40, false)] // the whole page holds the translucent pixel
    [InlineData(0, 0, 70, 40, true)] // left of it, across the first word's edge
    [InlineData(72, 0, 78, 40, true)] // right of it, to the page's right edge
    [InlineData(71, 10, 1, 1, false)] // the pixel itself
    [InlineData(60, 9, 20, 1, true)] // the row above it
    [InlineData(60, 11, 20, 1, true)] // the row below it
    [InlineData(140, 0, 20, 10, false)] // reaching past the art is not opaque
    [InlineData(5, 5, 0, 3, false)] // an empty region draws nothing to rely on
    public void A_region_is_opaque_only_when_none_of_its_pixels_is_translucent(int x, int y, int width, int height, bool opaque) =>
        Assert.Equal(opaque, Page((71, 10)).IsOpaque(x, y, width, height));

    [Fact]
    public void Pixels_at_the_ends_of_a_word_count()
    {
        var map = Page((63, 3), (64, 5), (127, 7), (128, 9));
        Assert.False(map.IsOpaque(63, 3, 1, 1));
        Assert.False(map.IsOpaque(64, 5, 1, 1));
        Assert.False(map.IsOpaque(0, 7, 128, 1));
        Assert.True(map.IsOpaque(0, 7, 127, 1));
        Assert.False(map.IsOpaque(128, 9, 22, 1));
        Assert.True(map.IsOpaque(129, 9, 21, 1));
    }
}
