using System.Numerics;
using FourFronts.Platform.Drawing;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// Where the 16:9 game picture sits inside a window of any shape: as large as fits,
/// centred, with black bars on the two sides that are left over.
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Picture pixels per canvas pixel.</summary>
    public float Scale => Width / DrawList.CanvasWidth;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0);
        const float aspect = DrawList.CanvasWidth / DrawList.CanvasHeight;
        int width, height;
        if (windowWidth >= windowHeight * aspect)
        {
            height = windowHeight;
            width = Math.Min(windowWidth, (int)MathF.Round(height * aspect));
        }
        else
        {
            width = windowWidth;
            height = Math.Min(windowHeight, (int)MathF.Round(width / aspect));
        }

        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point (pixels from the top-left) as canvas pixels; points on the bars fall outside 0..1920 × 0..1080.</summary>
    public Vector2 WindowToCanvas(float x, float y)
    {
        if (Width == 0 || Height == 0) return Vector2.Zero;
        return new Vector2(
            (x - X) * DrawList.CanvasWidth / Width,
            (y - Y) * DrawList.CanvasHeight / Height);
    }
}
