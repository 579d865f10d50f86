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

    private OpacityMap(ulong[] translucent, int wordsPerRow, int width, int height)
    {
        _translucent = translucent;
        _wordsPerRow = wordsPerRow;
        _width = width;
        _height = height;
    }

    /// <summary>Reads the alpha of RGBA pixels, <paramref name="width"/> to a row.</summary>
    public static OpacityMap Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var wordsPerRow = (width + 63) / 64;
        var bits = new ulong[wordsPerRow * height];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            for (var x = 0; x < width; x++)
                if (row[x * 4 + 3] != 255) bits[y * wordsPerRow + (x >> 6)] |= 1UL << (x & 63);
        }

        return new OpacityMap(bits, wordsPerRow, width, height);
    }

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
