using FourFronts.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Bench.Fill;

/// <summary>
/// Takes down one frame's quads as the game's renderer drew them, with the pixels of every
/// texture they used, in the file that <c>FourFronts.BareWindow replay</c> draws with a plain
/// sprite batch. The layout (little-endian): "FFQ1", the window's width and height; the
/// textures (count, then width, height and RGBA bytes each); the calls (count, then a kind
/// byte each: 0 a batch opened: opaque byte, scissor x, y, w, h, scale; 1 a quad: texture,
/// x, y, source x, y, w, h, colour, rotation, origin x, y, scale x, y, effects byte; 2 a
/// clear: x, y, w, h, colour).
/// </summary>
internal sealed class QuadRecording : IQuadRecorder
{
    private readonly List<Texture2D> _textures = [];
    private readonly MemoryStream _calls = new();
    private readonly BinaryWriter _out;
    private int _count;

    public QuadRecording() => _out = new BinaryWriter(_calls);

    public int Quads { get; private set; }

    public void Begin(bool opaque, Rectangle scissor, float scale)
    {
        _out.Write((byte)0);
        _out.Write(opaque);
        Write(scissor);
        _out.Write(scale);
        _count++;
    }

    public void Quad(Texture2D texture, Vector2 position, Rectangle source, Color colour, float rotation, Vector2 origin, Vector2 scale, SpriteEffects effects)
    {
        var index = _textures.IndexOf(texture);
        if (index < 0)
        {
            index = _textures.Count;
            _textures.Add(texture);
        }

        _out.Write((byte)1);
        _out.Write(index);
        _out.Write(position.X);
        _out.Write(position.Y);
        Write(source);
        _out.Write(colour.PackedValue);
        _out.Write(rotation);
        _out.Write(origin.X);
        _out.Write(origin.Y);
        _out.Write(scale.X);
        _out.Write(scale.Y);
        _out.Write((byte)effects);
        _count++;
        Quads++;
    }

    public void Clear(Rectangle area, Color colour)
    {
        _out.Write((byte)2);
        Write(area);
        _out.Write(colour.PackedValue);
        _count++;
    }

    private void Write(Rectangle r)
    {
        _out.Write(r.X);
        _out.Write(r.Y);
        _out.Write(r.Width);
        _out.Write(r.Height);
    }

    /// <summary>Writes the file; the textures are read back from the device here, on its thread.</summary>
    public void Save(string file, int windowWidth, int windowHeight)
    {
        using var output = new BinaryWriter(File.Create(file));
        output.Write("FFQ1"u8);
        output.Write(windowWidth);
        output.Write(windowHeight);
        output.Write(_textures.Count);
        foreach (var texture in _textures)
        {
            var pixels = new byte[texture.Width * texture.Height * 4];
            texture.GetData(pixels);
            output.Write(texture.Width);
            output.Write(texture.Height);
            output.Write(pixels);
        }

        _out.Flush();
        output.Write(_count);
        output.Write(_calls.GetBuffer(), 0, (int)_calls.Length);
    }
}
