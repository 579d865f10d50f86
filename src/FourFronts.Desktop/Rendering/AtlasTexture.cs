using FourFronts.Platform.Drawing;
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
    private readonly OpacityMap? _opacity;
    private readonly Dictionary<Sprite, bool> _opaque = [];

    public AtlasTexture(Texture2D texture, Rectangle white, OpacityMap? opacity = null)
    {
        Texture = texture;
        White = white;
        _opacity = opacity;
    }

    public Texture2D Texture { get; }

    /// <summary>Source rectangle inside <see cref="Texture"/> that samples pure white, even with linear filtering.</summary>
    public Rectangle White { get; }

    /// <summary>Whether every pixel of the sprite's region is opaque (worked out once per sprite).</summary>
    public bool IsOpaque(Sprite sprite)
    {
        if (_opacity is null) return false;
        if (_opaque.TryGetValue(sprite, out var known)) return known;
        var opaque = _opacity.IsOpaque(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        _opaque[sprite] = opaque;
        return opaque;
    }

    public void Dispose() => Texture.Dispose();
}
