using System.Numerics;

namespace FourFronts.Platform.Drawing;

/// <summary>A rectangle in canvas pixels: top-left corner, width and height (y down).</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public Vector4 ToVector4() => new(X, Y, Width, Height);
}
