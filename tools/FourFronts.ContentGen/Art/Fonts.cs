using SkiaSharp;

namespace FourFronts.ContentGen.Art;

/// <summary>The game's own font files, used for the words painted into banners, the logo and tutorial pages.</summary>
internal static class Fonts
{
    private static SKTypeface? _display;
    private static SKTypeface? _body;

    public static void Load(string contentFolder)
    {
        _display = Open(Path.Combine(contentFolder, "Fonts", "Display.ttf"));
        _body = Open(Path.Combine(contentFolder, "Fonts", "Body.ttf"));
    }

    public static SKTypeface Display => _display ?? throw new InvalidOperationException("Fonts not loaded.");
    public static SKTypeface Body => _body ?? throw new InvalidOperationException("Fonts not loaded.");

    private static SKTypeface Open(string path) =>
        SKTypeface.FromFile(path) ?? throw new FileNotFoundException("Font missing or unreadable.", path);
}
