using FourFronts.Platform.Os;
using StbImageSharp;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// Puts the game's emblem on its window (title bar, task bar, window switcher) in place of
/// the framework's own picture. A missing or unreadable icon file only costs the picture.
/// </summary>
internal static class WindowIcon
{
    /// <summary>The size handed to the desktop, which scales it for each place it shows it.</summary>
    public const int Size = 64;

    public static string PathIn(string contentRoot) => Path.Combine(contentRoot, "Icon", $"FourFronts-{Size}.png");

    public static void Apply(IntPtr window, string contentRoot, ILog log)
    {
        var file = PathIn(contentRoot);
        try
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
            SdlNative.SetWindowIcon(window, image.Data, image.Width, image.Height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Write($"Window: no icon ({file}: {e.Message})");
        }
    }
}
