using System.Numerics;
using FourFronts.Platform.Drawing;

namespace FourFronts.Platform.Ui;

/// <summary>Where a UI element landed in the last layout: its rectangle in canvas pixels, pivot, rotation and scale.</summary>
internal struct UiPlacement
{
    public PixelRect Rect;
    public Vector2 Pivot;
    public float Rotation;
    public Vector2 Scale;

    public readonly Vector2 PivotPoint => new(Rect.X + Pivot.X * Rect.Width, Rect.Y + Pivot.Y * Rect.Height);
}
