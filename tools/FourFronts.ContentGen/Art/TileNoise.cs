using SkiaSharp;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// Smooth gradient noise that wraps at the picture's edges, so terrain tiles repeat
/// without seams. Several octaves are summed; the result lies in about 0..1.
/// Gradient noise (not value noise) keeps the ground free of blocky, diagonal streaks.
/// </summary>
internal sealed class TileNoise
{
    private readonly float[][] _grids;
    private readonly int[] _cells;

    public TileNoise(ulong seed, params int[] cellsPerOctave)
    {
        var rng = new ArtRandom(seed);
        _cells = cellsPerOctave;
        // Each grid point holds a gradient direction, stored as an angle.
        _grids = cellsPerOctave.Select(n => Enumerable.Range(0, n * n).Select(_ => (float)(rng.NextDouble() * Math.PI * 2)).ToArray()).ToArray();
    }

    /// <summary>Noise at (u, v) in tile coordinates 0..1.</summary>
    public float At(float u, float v)
    {
        float sum = 0, weight = 0, amp = 1;
        for (var o = 0; o < _cells.Length; o++)
        {
            sum += amp * Octave(o, u, v);
            weight += amp;
            amp *= 0.5f;
        }
        return sum / weight;
    }

    private float Octave(int o, float u, float v)
    {
        var n = _cells[o];
        var x = u * n;
        var y = v * n;
        var x0 = (int)Math.Floor(x);
        var y0 = (int)Math.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        float Dot(int gx, int gy, float dx, float dy)
        {
            var a = _grids[o][((gy % n + n) % n) * n + ((gx % n + n) % n)];
            return (float)Math.Cos(a) * dx + (float)Math.Sin(a) * dy;
        }
        var sx = Fade(fx);
        var sy = Fade(fy);
        var top = Dot(x0, y0, fx, fy) + (Dot(x0 + 1, y0, fx - 1, fy) - Dot(x0, y0, fx, fy)) * sx;
        var bottom = Dot(x0, y0 + 1, fx, fy - 1) + (Dot(x0 + 1, y0 + 1, fx - 1, fy - 1) - Dot(x0, y0 + 1, fx, fy - 1)) * sx;
        return 0.5f + 0.75f * (top + (bottom - top) * sy);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    /// <summary>Paints a w×h picture whose colour at each pixel comes from the noise there.</summary>
    public void Paint(SKCanvas canvas, int w, int h, Func<float, float, float, SKColor> colour)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var u = (float)x / w;
                var v = (float)y / h;
                var c = colour(At(u, v), u, v);
                bitmap.SetPixel(x, y, c);
            }
        }

        canvas.DrawBitmap(bitmap, 0, 0, SKSamplingOptions.Default);
    }

    /// <summary>Draws something at (x, y) and again at its wrapped copies, so details crossing an edge reappear on the other side.</summary>
    public static void Wrapped(int w, int h, float x, float y, float reach, Action<float, float> draw)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var px = x + dx * w;
                var py = y + dy * h;
                if (px + reach < 0 || px - reach > w || py + reach < 0 || py - reach > h) continue;
                draw(px, py);
            }
        }
    }
}
