using FontStashSharp;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Os;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// The game's two faces, each backed by the symbol font for signs it lacks, rendered at
/// whatever pixel size a text asks for. A missing face falls back to the other (and is
/// reported once); with no font at all, text is simply not drawn. A damaged font file is
/// treated as missing (see <see cref="FontFileCheck"/>): the rasteriser would crash on it.
/// The files are read when the first text is drawn, not before: the splash draws none, and
/// the faces and their glyph caches would only add to the memory of the first frame.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private readonly string _contentRoot;
    private readonly ILog _log;
    private FontSystem? _display;
    private FontSystem? _body;
    private bool _loaded;

    public FontLibrary(string contentRoot, ILog log)
    {
        _contentRoot = contentRoot;
        _log = log;
    }

    /// <summary>The face at <paramref name="pixelSize"/>, or null when no font loaded.</summary>
    public SpriteFontBase? Get(FontFace face, float pixelSize)
    {
        if (!_loaded) Load();
        var system = face == FontFace.Display ? _display ?? _body : _body ?? _display;
        // Whole pixel sizes keep the glyph cache small while sizes animate.
        return system?.GetFont(MathF.Max(1f, MathF.Round(pixelSize)));
    }

    /// <summary>The font files a run needs, by path under the content folder.</summary>
    public static readonly string[] Files = ["Fonts/Display.ttf", "Fonts/Body.ttf", "Fonts/Symbols.ttf"];

    /// <summary>What is wrong with a font file (missing, unreadable, damaged), or null when it is sound.</summary>
    public static string? Problem(string path)
    {
        try
        {
            return FontFileCheck.Problem(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private void Load()
    {
        _loaded = true;
        var fonts = Path.Combine(_contentRoot, "Fonts");
        var symbols = Read(Path.Combine(fonts, "Symbols.ttf"), _log);
        _display = Create(Read(Path.Combine(fonts, "Display.ttf"), _log), symbols);
        _body = Create(Read(Path.Combine(fonts, "Body.ttf"), _log), symbols);
        if (_display is null && _body is null) _log.Write("Drawing: no font could be loaded; texts are not drawn");
    }

    private static byte[]? Read(string path, ILog log)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (FontFileCheck.Problem(bytes) is { } problem)
            {
                log.Write($"Drawing: font {Path.GetFileName(path)} is damaged ({problem}); using another face");
                return null;
            }
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Drawing: font {Path.GetFileName(path)} is missing ({e.Message}); using another face");
            return null;
        }
    }

    private static FontSystem? Create(byte[]? face, byte[]? symbols)
    {
        if (face is null) return null;
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
        system.AddFont(face);
        if (symbols is not null) system.AddFont(symbols);
        return system;
    }

    public void Dispose()
    {
        _display?.Dispose();
        _body?.Dispose();
    }
}
