namespace FourFronts.Platform.Drawing;

/// <summary>The canvas the game is drawn on: always 1920 × 1080 pixels (the host letterboxes it).</summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;
}
