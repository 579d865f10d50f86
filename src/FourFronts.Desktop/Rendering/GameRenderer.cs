using FourFronts.Platform.Drawing;
using FourFronts.Platform.Os;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Desktop.Rendering;

/// <summary>The drawing side of a run: atlas pages, fonts and the draw-list renderer, sharing one device.</summary>
internal sealed class GameRenderer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private readonly DrawListRenderer _renderer;

    public GameRenderer(GraphicsDevice device, string contentRoot, ILog log, PagePrefetch? prefetch = null)
    {
        Device = device;
        _textures = new TextureCache(device, contentRoot, log, prefetch);
        _fonts = new FontLibrary(contentRoot, log);
        _renderer = new DrawListRenderer(device, _textures, _fonts);
    }

    public GraphicsDevice Device { get; }

    /// <summary>The atlas pages loaded so far, in the order they were first needed.</summary>
    public IReadOnlyList<string> LoadedPages => _textures.Loaded;

    /// <summary>Draws the list into <paramref name="target"/>, which should be 16:9.</summary>
    public void Render(DrawList list, RenderTarget2D target) => Render(list, target, target.Width, target.Height);

    /// <summary>Draws the list into <paramref name="target"/> (the window's back buffer when null) of the given 16:9 size, then binds the back buffer.</summary>
    public void Render(DrawList list, RenderTarget2D? target, int width, int height)
    {
        _textures.LoadFor(list.Commands);
        Device.SetRenderTarget(target);
        _renderer.Render(list, width, height);
        Device.SetRenderTarget(null);
    }

    /// <inheritdoc cref="DrawListRenderer.DrawsAsBefore"/>
    internal bool DrawsAsBefore
    {
        get => _renderer.DrawsAsBefore;
        set => _renderer.DrawsAsBefore = value;
    }

    /// <inheritdoc cref="DrawListRenderer.Recorder"/>
    internal IQuadRecorder? Recorder
    {
        get => _renderer.Recorder;
        set => _renderer.Recorder = value;
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}
