namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Which pixels of a page's art are not fully opaque, one bit each, so the renderer can
/// tell whether a region covers what lies under it and may be drawn without blending.
/// </summary>
internal sealed class OpacityMap
{
    private readonly ulong[] _translucent;
    private readonly int _wordsPerRow;
    private readonly int _width;
    private readonly int _height;

    /// <summary>A map of an art <paramref name="width"/> × <paramref name="height"/> pixels, all opaque until marked.</summary>
    public OpacityMap(int width, int height)
    {
        _wordsPerRow = (width + 63) / 64;
        _translucent = new ulong[_wordsPerRow * height];
        _width = width;
        _height = height;
    }

    /// <summary>The pixel at <paramref name="x"/>, <paramref name="y"/> (from the top-left) is not fully opaque.</summary>
    public void MarkTranslucent(int x, int y) => _translucent[y * _wordsPerRow + (x >> 6)] |= 1UL << (x & 63);

    /// <summary>Of row <paramref name="y"/>'s pixels 64 × <paramref name="word"/> onwards, the ones whose bit is set in <paramref name="pixels"/> are not fully opaque.</summary>
    public void MarkTranslucent(int y, int word, ulong pixels) => _translucent[y * _wordsPerRow + word] |= pixels;

    /// <summary>Whether every pixel of the rectangle is opaque; a rectangle reaching outside the art is not.</summary>
    public bool IsOpaque(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0 || x < 0 || y < 0 || x + width > _width || y + height > _height) return false;
        var firstWord = x >> 6;
        var lastWord = (x + width - 1) >> 6;
        var firstMask = ~0UL << (x & 63);
        var lastMask = ~0UL >> (63 - ((x + width - 1) & 63));
        for (var row = y; row < y + height; row++)
        {
            var at = row * _wordsPerRow;
            for (var w = firstWord; w <= lastWord; w++)
            {
                var mask = ~0UL;
                if (w == firstWord) mask &= firstMask;
                if (w == lastWord) mask &= lastMask;
                if ((_translucent[at + w] & mask) != 0) return false;
            }
        }

        return true;
    }
}
