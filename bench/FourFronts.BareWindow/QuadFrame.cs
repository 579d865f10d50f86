/*
 * Parses a recorded frame into memory and replays it through a SpriteBatch. Read needs no graphics
 * device and keeps the pixels and calls as plain data; Upload then turns the pixels into device
 * textures, which Draw looks up by index. The calls must therefore run in the order Read, Upload,
 * Draw. Draw changes neither list, so it can repeat the same frame any number of times.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.BareWindow;

/// <summary>
/// One recorded frame of the game: its textures' pixels and its calls (batches opened with
/// their blending and scissor, quads, clears), read from the file the benchmark's
/// <c>fill-game</c> writes, and drawn with a plain sprite batch in the same order.
/// </summary>
internal sealed class QuadFrame
{
    private readonly List<(int Width, int Height, byte[] Pixels)> _pixels = [];
    private readonly List<Call> _calls = [];
    /// <summary>
    /// The device ignores ScissorRectangle unless the rasterizer state enables the scissor test, so
    /// each batch in Draw uses this state.
    /// </summary>
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    /// <summary>
    /// Empty until Upload; afterwards index i matches _pixels[i] and the Texture number in a quad
    /// call.
    /// </summary>
    private Texture2D[] _textures = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Quads { get; private set; }

    public static QuadFrame Read(string file)
    {
        using var input = new BinaryReader(File.OpenRead(file));
        // ReadBytes returns fewer bytes at the end of the stream, so a file shorter than four
        // bytes also ends in this exception.
        if (!input.ReadBytes(4).AsSpan().SequenceEqual("FFQ1"u8)) throw new InvalidDataException($"{file} is not a recorded frame");
        var frame = new QuadFrame { Width = input.ReadInt32(), Height = input.ReadInt32() };
        var textures = input.ReadInt32();
        for (var i = 0; i < textures; i++)
        {
            int w = input.ReadInt32(), h = input.ReadInt32();
            // Four bytes per pixel: a 64 by 32 texture takes 8,192 bytes.
            frame._pixels.Add((w, h, input.ReadBytes(w * h * 4)));
        }

        var calls = input.ReadInt32();
        for (var i = 0; i < calls; i++)
        {
            var call = new Call { Kind = input.ReadByte() };
            switch (call.Kind)
            {
                case 0:
                    call.Opaque = input.ReadBoolean();
                    call.Area = ReadRectangle(input);
                    call.Scale = input.ReadSingle();
                    break;
                case 1:
                    call.Texture = input.ReadInt32();
                    call.Position = new Vector2(input.ReadSingle(), input.ReadSingle());
                    call.Area = ReadRectangle(input);
                    call.Colour = new Color(input.ReadUInt32());
                    call.Rotation = input.ReadSingle();
                    call.Origin = new Vector2(input.ReadSingle(), input.ReadSingle());
                    call.Size = new Vector2(input.ReadSingle(), input.ReadSingle());
                    call.Effects = (SpriteEffects)input.ReadByte();
                    frame.Quads++;
                    break;
                case 2:
                    call.Area = ReadRectangle(input);
                    call.Colour = new Color(input.ReadUInt32());
                    break;
                default:
                    // Calls carry no length, so an unknown kind can't be skipped: the start of the
                    // next call would be unknown.
                    throw new InvalidDataException($"{file}: unknown call {call.Kind}");
            }

            // Call is a struct and the list stores a copy, so it is added only once its fields are
            // filled.
            frame._calls.Add(call);
        }

        return frame;
    }

    /// <summary>
    /// C# evaluates arguments left to right, which keeps the reads in the order x, y, width,
    /// height.
    /// </summary>
    private static Rectangle ReadRectangle(BinaryReader input) => new(input.ReadInt32(), input.ReadInt32(), input.ReadInt32(), input.ReadInt32());

    public void Upload(GraphicsDevice device)
    {
        _textures = new Texture2D[_pixels.Count];
        for (var i = 0; i < _pixels.Count; i++)
        {
            var (w, h, pixels) = _pixels[i];
            _textures[i] = new Texture2D(device, w, h);
            _textures[i].SetData(pixels);
        }
    }

    public void Draw(GraphicsDevice device, SpriteBatch batch)
    {
        var open = false;
        var whole = device.Viewport;
        foreach (var call in _calls)
        {
            switch (call.Kind)
            {
                case 0:
                    // Deferred sprites reach the device at End, so the old batch must end before
                    // the scissor changes, or its quads would be clipped by the new rectangle.
                    if (open) batch.End();
                    device.ScissorRectangle = call.Area;
                    batch.Begin(SpriteSortMode.Deferred, call.Opaque ? BlendState.Opaque : BlendState.AlphaBlend, SamplerState.LinearClamp,
                        DepthStencilState.None, _scissored, null, Matrix.CreateScale(call.Scale, call.Scale, 1f));
                    open = true;
                    break;
                case 1:
                    // Needs an open batch, so a kind 0 call must come first, also after a clear.
                    // Size is a scale factor: a source 32 wide with Size.X of 2 covers 64 units,
                    // then the batch's own scale applies.
                    batch.Draw(_textures[call.Texture], call.Position, call.Area, call.Colour, call.Rotation, call.Origin, call.Size, call.Effects, 0f);
                    break;
                case 2:
                    // Flushes the queued quads first, so that the clear covers them as recorded.
                    if (open) batch.End();
                    open = false;
                    device.Viewport = new Viewport(call.Area);
                    device.Clear(call.Colour);
                    // Later batches project through the viewport, so the full one is put back.
                    device.Viewport = whole;
                    break;
            }
        }

        if (open) batch.End();
    }

    /// <summary>
    /// One flat shape for all three kinds; fields a kind doesn't read keep their defaults. Area is
    /// the scissor for kind 0, the source rectangle for kind 1 and the cleared region for kind 2.
    /// </summary>
    private struct Call
    {
        public byte Kind;
        public bool Opaque;
        public Rectangle Area;
        public float Scale;
        public int Texture;
        public Vector2 Position;
        public Color Colour;
        public float Rotation;
        public Vector2 Origin;
        public Vector2 Size;
        public SpriteEffects Effects;
    }
}
