using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// A loaded atlas page. Each page carries a small block of opaque white below the art,
/// so plain rectangles and untextured lines drawn between sprites of the same page do
/// not force the sprite batch to switch textures.
/// </summary>
internal sealed class AtlasTexture : IDisposable
{
    public AtlasTexture(Texture2D texture, Rectangle white)
    {
        Texture = texture;
        White = white;
    }

    public Texture2D Texture { get; }

    /// <summary>Source rectangle inside <see cref="Texture"/> that samples pure white, even with linear filtering.</summary>
    public Rectangle White { get; }

    public void Dispose() => Texture.Dispose();
}
