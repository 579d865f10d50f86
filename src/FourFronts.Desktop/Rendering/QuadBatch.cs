using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// The sprite batch every quad of a frame goes through, the letters' included, so a
/// <see cref="Recorder"/> can take down exactly what one frame drew (a benchmark replays it
/// in a bare window to compare fill with the game's).
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer, IDisposable
{
    private readonly SpriteBatch _batch;

    public QuadBatch(GraphicsDevice device) => _batch = new SpriteBatch(device);

    public GraphicsDevice GraphicsDevice => _batch.GraphicsDevice;

    /// <summary>Takes down every batch opened, quad drawn and area cleared while set.</summary>
    public IQuadRecorder? Recorder { get; set; }

    public void Begin(BlendState blend, RasterizerState rasterizer, Matrix matrix)
    {
        _batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.LinearClamp, DepthStencilState.None, rasterizer, null, matrix);
        Recorder?.Begin(blend == BlendState.Opaque, GraphicsDevice.ScissorRectangle, matrix.M11);
    }

    public void End() => _batch.End();

    public void Draw(Texture2D texture, Vector2 position, Rectangle source, Color colour, float rotation, Vector2 origin, Vector2 scale, SpriteEffects effects)
    {
        _batch.Draw(texture, position, source, colour, rotation, origin, scale, effects, 0f);
        Recorder?.Quad(texture, position, source, colour, rotation, origin, scale, effects);
    }

    /// <summary>Fills the whole bound target with a colour: a clear of the device, not a drawn quad.</summary>
    public void Clear(Rectangle target, Color colour)
    {
        GraphicsDevice.Viewport = new Viewport(target);
        GraphicsDevice.Clear(colour);
        Recorder?.Clear(target, colour);
    }

    // The letters come here from the font library.
    void IFontStashRenderer.Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        Draw(texture, pos, src ?? texture.Bounds, color, rotation, Vector2.Zero, scale, SpriteEffects.None);

    public void Dispose() => _batch.Dispose();
}

/// <summary>What a <see cref="QuadBatch"/> drew, call by call.</summary>
internal interface IQuadRecorder
{
    void Begin(bool opaque, Rectangle scissor, float scale);

    void Quad(Texture2D texture, Vector2 position, Rectangle source, Color colour, float rotation, Vector2 origin, Vector2 scale, SpriteEffects effects);

    void Clear(Rectangle area, Color colour);
}
