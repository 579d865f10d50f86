using FourFronts.Platform.Drawing;
using FourFronts.Platform.Os;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Atlas pages by content path ("Sprites/Towers.png"), with premultiplied alpha. Before a
/// frame is drawn, the pages it needs that are not loaded yet (and were not decoded ahead by
/// <see cref="PagePrefetch"/>) are decoded all at once on
/// worker threads, premultiplied in the decoder's own buffer, and uploaded from it (the white
/// block below the art as a second, small piece); a page that cannot be read is reported once in the log
/// and then drawn as nothing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Transparent rows between the art and the white block, so filtering never mixes them.</summary>
    public const int Gap = 2;

    public const int WhiteBlock = 4;

    private readonly GraphicsDevice _device;
    private readonly string _contentRoot;
    private readonly ILog _log;
    private readonly Dictionary<string, AtlasTexture?> _pages = new(StringComparer.Ordinal);
    private readonly List<string> _missing = [];
    private readonly PagePrefetch? _prefetch;
    private DecodedPage?[] _decoded = [];

    public TextureCache(GraphicsDevice device, string contentRoot, ILog log, PagePrefetch? prefetch = null)
    {
        _device = device;
        _contentRoot = contentRoot;
        _log = log;
        _prefetch = prefetch;
        Blank = CreateBlank(device);
    }

    /// <summary>A tiny white page for plain shapes drawn before any atlas.</summary>
    public AtlasTexture Blank { get; }

    /// <summary>The pages loaded so far, in the order they were first needed.</summary>
    public List<string> Loaded { get; } = [];

    public AtlasTexture? Get(string texturePath)
    {
        if (_pages.TryGetValue(texturePath, out var page)) return page;
        LoadAll([texturePath]);
        return _pages[texturePath];
    }

    /// <summary>Loads, together, every page the commands use that is not loaded yet.</summary>
    public void LoadFor(ReadOnlySpan<DrawCommand> commands)
    {
        string? last = null;
        foreach (ref readonly var c in commands)
        {
            // Runs of commands share a page; look each run up once.
            if (c.Sprite?.Texture is not { } path || ReferenceEquals(path, last)) continue;
            last = path;
            if (!_pages.ContainsKey(path) && !_missing.Contains(path)) _missing.Add(path);
        }

        if (_missing.Count == 0) return;
        LoadAll(_missing);
        _missing.Clear();
    }

    private void LoadAll(List<string> paths)
    {
        if (_decoded.Length < paths.Count) _decoded = new DecodedPage?[paths.Count];
        var decoded = _decoded;
        var left = paths.Count;
        for (var i = 0; i < paths.Count; i++)
            if (_prefetch is not null && _prefetch.TryTake(paths[i], out decoded[i])) left--;
        if (left == 1)
        {
            var only = Array.IndexOf(decoded, null, 0, paths.Count);
            decoded[only] = Decode(paths[only]);
        }
        else if (left > 1)
        {
            Parallel.For(0, paths.Count, i => decoded[i] ??= Decode(paths[i]));
        }
        for (var i = 0; i < paths.Count; i++)
        {
            _pages[paths[i]] = decoded[i] is { } page ? Upload(page) : null;
            Loaded.Add(paths[i]);
            decoded[i] = null;
        }

        if (Loaded.Count != paths.Count) return;
        // The first pages are on the device now, and their decoded pixels (megabytes each) are
        // garbage: hand the memory back before the first draw, whose shader compiler is the
        // largest cost of the first frame, so the two do not add up.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>The page's pixels, premultiplied, with the gap and the white block below; null (and a line in the log) when unreadable.</summary>
    private DecodedPage? Decode(string texturePath)
    {
        try
        {
            var file = File.ReadAllBytes(Path.Combine(_contentRoot, texturePath));
            return DecodedPage.From(file, Gap, WhiteBlock);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A missing or damaged picture must not end the game: its sprites draw as nothing.
            _log.Write($"Drawing: cannot load the atlas page {texturePath}: {e.Message}");
            return null;
        }
    }

    private AtlasTexture Upload(DecodedPage decoded)
    {
        var page = new Texture2D(_device, decoded.Width, decoded.Height);
        page.SetData(0, new Rectangle(0, 0, decoded.ArtWidth, decoded.ArtHeight), decoded.Art, 0, decoded.Art.Length);
        page.SetData(0, new Rectangle(0, decoded.ArtHeight, decoded.Width, decoded.Height - decoded.ArtHeight), decoded.Below, 0, decoded.Below.Length);
        return new AtlasTexture(page, new Rectangle(1, decoded.ArtHeight + Gap + 1, WhiteBlock - 2, WhiteBlock - 2), decoded.Opacity);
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
