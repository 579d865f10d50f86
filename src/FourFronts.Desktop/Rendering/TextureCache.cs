using FourFronts.Platform.Os;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Atlas pages by content path ("Sprites/Towers.png"), loaded from PNG on first use
/// with premultiplied alpha. A page that cannot be read is reported once in the log and
/// then drawn as nothing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Transparent rows between the art and the white block, so filtering never mixes them.</summary>
    private const int Gap = 2;

    private const int WhiteBlock = 4;

    private readonly GraphicsDevice _device;
    private readonly string _contentRoot;
    private readonly ILog _log;
    private readonly Dictionary<string, AtlasTexture?> _pages = new(StringComparer.Ordinal);

    public TextureCache(GraphicsDevice device, string contentRoot, ILog log)
    {
        _device = device;
        _contentRoot = contentRoot;
        _log = log;
        Blank = CreateBlank(device);
    }

    /// <summary>A tiny white page for plain shapes drawn before any atlas.</summary>
    public AtlasTexture Blank { get; }

    public AtlasTexture? Get(string texturePath)
    {
        if (_pages.TryGetValue(texturePath, out var page)) return page;
        page = Load(texturePath);
        _pages[texturePath] = page;
        return page;
    }

    private AtlasTexture? Load(string texturePath)
    {
        var file = Path.Combine(_contentRoot, texturePath);
        try
        {
            using var stream = File.OpenRead(file);
            using var art = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
            return WithWhiteBlock(art);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A missing or damaged picture must not end the game: its sprites draw as nothing.
            _log.Write($"Drawing: cannot load the atlas page {texturePath}: {e.Message}");
            return null;
        }
    }

    private AtlasTexture WithWhiteBlock(Texture2D art)
    {
        var width = Math.Max(art.Width, WhiteBlock);
        var height = art.Height + Gap + WhiteBlock;
        var pixels = new Color[width * height];
        var artPixels = new Color[art.Width * art.Height];
        art.GetData(artPixels);
        for (var y = 0; y < art.Height; y++) Array.Copy(artPixels, y * art.Width, pixels, y * width, art.Width);
        for (var y = art.Height + Gap; y < height; y++)
        {
            for (var x = 0; x < WhiteBlock; x++) pixels[y * width + x] = Color.White;
        }

        var page = new Texture2D(_device, width, height);
        page.SetData(pixels);
        return new AtlasTexture(page, new Rectangle(1, art.Height + Gap + 1, WhiteBlock - 2, WhiteBlock - 2));
    }

    private static AtlasTexture CreateBlank(GraphicsDevice device)
    {
        var texture = new Texture2D(device, WhiteBlock, WhiteBlock);
        var pixels = new Color[WhiteBlock * WhiteBlock];
        Array.Fill(pixels, Color.White);
        texture.SetData(pixels);
        return new AtlasTexture(texture, new Rectangle(1, 1, WhiteBlock - 2, WhiteBlock - 2));
    }

    public void Dispose()
    {
        foreach (var page in _pages.Values) page?.Dispose();
        _pages.Clear();
        Blank.Dispose();
    }
}
