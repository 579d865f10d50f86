using FourFronts.Desktop.Hosting;
using FourFronts.Platform.Drawing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Puts a frame's picture in the window. When the 16:9 picture fills the whole window it
/// is drawn straight into it; otherwise it is drawn into a picture of its own shown size and
/// copied between the black bars (so the bars' edges never cut a camera's clear or a text).
/// </summary>
internal sealed class FramePresenter : IDisposable
{
    private readonly GameRenderer _renderer;
    private readonly SpriteBatch _copy;
    private RenderTarget2D? _picture;

    public FramePresenter(GameRenderer renderer)
    {
        _renderer = renderer;
        _copy = new SpriteBatch(renderer.Device);
    }

    /// <summary>Draws every frame through a picture of its own, even one that fills the window (as all frames once were).</summary>
    internal bool AlwaysThroughPicture { get; set; }

    /// <summary>Draws <paramref name="list"/> into a window of the given size (<paramref name="window"/>: its back buffer when null).</summary>
    public void Present(DrawList list, int windowWidth, int windowHeight, RenderTarget2D? window = null)
    {
        var device = _renderer.Device;
        var box = Letterbox.Fit(windowWidth, windowHeight);
        if (box.Width <= 0 || box.Height <= 0)
        {
            device.SetRenderTarget(window);
            device.Clear(Color.Black);
            return;
        }

        if (!AlwaysThroughPicture && box.X == 0 && box.Y == 0 && box.Width == windowWidth && box.Height == windowHeight)
        {
            _renderer.Render(list, window, windowWidth, windowHeight);
            return;
        }

        EnsurePicture(box);
        _renderer.Render(list, _picture!);
        device.SetRenderTarget(window);
        device.Clear(Color.Black);
        _copy.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _copy.Draw(_picture, new Rectangle(box.X, box.Y, box.Width, box.Height), Color.White);
        _copy.End();
        if (window is not null) device.SetRenderTarget(null);
    }

    /// <summary>The picture is drawn at the size it is shown, so nothing is scaled twice.</summary>
    private void EnsurePicture(Letterbox box)
    {
        if (_picture is not null && _picture.Width == box.Width && _picture.Height == box.Height) return;
        _picture?.Dispose();
        _picture = new RenderTarget2D(_renderer.Device, box.Width, box.Height, false, SurfaceFormat.Color, DepthFormat.None);
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _copy.Dispose();
    }
}
