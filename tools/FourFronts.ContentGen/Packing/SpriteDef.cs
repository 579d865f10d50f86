using SkiaSharp;

namespace FourFronts.ContentGen.Packing;

/// <summary>
/// One picture to draw: its name in the game, its size in pixels, its pivot
/// (0..1 from the bottom-left) and 9-slice border (left, bottom, right, top), and the
/// routine that paints it on a transparent canvas of that size (y grows downwards;
/// "up" in the game is towards y = 0).
/// </summary>
internal sealed record SpriteDef(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;
    public int[] Border { get; init; } = [0, 0, 0, 0];

    /// <summary>Tileable pictures wrap their edges into the padding so that tiling shows no seams.</summary>
    public bool Tileable { get; init; }

    /// <summary>Nine-sliced picture with the same border on every side.</summary>
    public SpriteDef Sliced(int border) => this with { Border = [border, border, border, border] };
}
