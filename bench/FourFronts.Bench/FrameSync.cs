using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FourFronts.Bench;

/// <summary>
/// Waits until a frame is really drawn: one pixel of the frame is copied into a 1×1
/// target and read back, which the GPU can only answer after finishing the frame.
/// Reading the big target itself would copy all of it to the heap on every frame.
/// </summary>
internal sealed class FrameSync : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly RenderTarget2D _probe;
    private readonly SpriteBatch _batch;
    private readonly XnaColor[] _pixel = new XnaColor[1];

    public FrameSync(GraphicsDevice device)
    {
        _device = device;
        _probe = new RenderTarget2D(device, 1, 1);
        _batch = new SpriteBatch(device);
    }

    public XnaColor Wait(RenderTarget2D frame)
    {
        _device.SetRenderTarget(_probe);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        _batch.Draw(frame, new XnaRectangle(0, 0, 1, 1), new XnaRectangle(frame.Width / 2, frame.Height / 2, 1, 1), XnaColor.White);
        _batch.End();
        _device.SetRenderTarget(null);
        _probe.GetData(_pixel);
        return _pixel[0];
    }

    public void Dispose()
    {
        _batch.Dispose();
        _probe.Dispose();
    }
}
