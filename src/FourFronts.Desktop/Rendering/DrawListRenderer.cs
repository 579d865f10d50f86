using FourFronts.Platform.Drawing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Executes a frame's draw list into the bound render target. The list is already in
/// drawing order; this only turns each command into sprite-batch quads. One batch pass
/// runs per camera (a camera's viewport is a scissor rectangle), and plain shapes reuse
/// the white block of the atlas page in use, so they never cost a texture switch.
/// </summary>
/// <remarks>
/// On a software rasteriser every shaded pixel counts, so nothing is drawn that a cheaper
/// operation does: a camera's clear of the whole picture (every camera of the game) is a clear
/// of the device, not a quad; a corner view's clear of its own part is an unblended quad,
/// the whole target is cleared only when the first camera does not cover it, and a large
/// sprite of fully opaque art (the ground's tiles) is drawn without blending, which gives
/// the same pixels without reading the ones under it.
/// </remarks>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>Most copies of a strip's art along one line; longer lines stretch the copies.</summary>
    private const int MaxLineTiles = 256;

    private readonly GraphicsDevice _device;
    private readonly TextureCache _textures;
    private readonly TextRenderer _text;
    /// <summary>Opaque sprites smaller than this many target pixels stay in the blended batch: a switch would cost more.</summary>
    private const float OpaqueArea = 64 * 64;

    private readonly QuadBatch _batch;
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly ImagePiece[] _pieces = new ImagePiece[ImagePieces.MaxPieces];

    private AtlasTexture _page;
    private bool _batchOpen;
    private bool _opaqueBatch;
    private float _scale;
    private Matrix _matrix;
    private Rectangle _target;

    /// <summary>The scissor of the camera being drawn.</summary>
    private Rectangle _clip;

    public DrawListRenderer(GraphicsDevice device, TextureCache textures, FontLibrary fonts)
    {
        _device = device;
        _textures = textures;
        _text = new TextRenderer(fonts);
        _batch = new QuadBatch(device);
        _page = textures.Blank;
    }

    /// <summary>
    /// Draws the frames as they were drawn before fill was saved: every camera's clear a
    /// blended quad, the whole target cleared first, nothing drawn without blending. Kept so
    /// a test can show that both ways give the same picture.
    /// </summary>
    internal bool DrawsAsBefore { get; set; }

    /// <summary>Takes down what the frames draw while set (see <see cref="QuadBatch.Recorder"/>).</summary>
    internal IQuadRecorder? Recorder
    {
        get => _batch.Recorder;
        set => _batch.Recorder = value;
    }

    /// <summary>Draws <paramref name="list"/> over the bound target of the given pixel size, black where no camera clears.</summary>
    public void Render(DrawList list, int targetWidth, int targetHeight)
    {
        var commands = list.Commands;
        _target = new Rectangle(0, 0, targetWidth, targetHeight);
        _scale = targetWidth / DrawList.CanvasWidth;
        _matrix = Matrix.CreateScale(_scale, _scale, 1f);
        _page = _textures.Blank;
        _device.Viewport = new Viewport(_target);
        _clip = _target;
        if (DrawsAsBefore || !FirstCameraClearsAll(list)) _batch.Clear(_target, Color.Black);

        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawKind.BeginCamera:
                    BeginCamera(list.CameraOf(command));
                    break;
                case DrawKind.Sprite:
                    DrawSprite(command);
                    break;
                case DrawKind.Line:
                    EnsureBatch();
                    DrawLine(command);
                    break;
                case DrawKind.Text:
                    EnsureBatch();
                    _text.Draw(_batch, command, list.TextOf(command), _scale);
                    break;
            }
        }

        if (_batchOpen) _batch.End();
        _batchOpen = false;
    }

    private bool FirstCameraClearsAll(DrawList list)
    {
        var commands = list.Commands;
        if (commands.Length == 0 || commands[0].Kind != DrawKind.BeginCamera) return false;
        ref readonly var camera = ref list.CameraOf(commands[0]);
        return camera.ClearViewport && PixelsOf(camera.Viewport).Contains(_target);
    }

    /// <summary>A viewport in canvas pixels as the target's pixels it covers.</summary>
    private Rectangle PixelsOf(System.Numerics.Vector4 v)
    {
        var left = (int)MathF.Round(v.X * _scale);
        var top = (int)MathF.Round(v.Y * _scale);
        var right = (int)MathF.Round((v.X + v.Z) * _scale);
        var bottom = (int)MathF.Round((v.Y + v.W) * _scale);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private void BeginCamera(in CameraStart camera)
    {
        if (_batchOpen) _batch.End();
        _batchOpen = false;
        var area = Rectangle.Intersect(PixelsOf(camera.Viewport), _target);
        _clip = area;
        var clear = Premultiplied.From(camera.ClearColour with { A = 1f });
        if (!camera.ClearViewport || area.Width <= 0 || area.Height <= 0) return;
        if (!DrawsAsBefore && area == _target)
        {
            _batch.Clear(_target, clear);
            return;
        }

        // A corner view clears its own part only: an unblended quad there (the device's clear
        // takes the whole target), or, drawn as before, a blended one.
        Open(opaque: !DrawsAsBefore);
        var v = camera.Viewport;
        _batch.Draw(_page.Texture, new Vector2(v.X, v.Y), _page.White, clear, 0f, Vector2.Zero,
            new Vector2(v.Z / _page.White.Width, v.W / _page.White.Height), SpriteEffects.None);
    }

    /// <summary>An open batch of the given blending, clipped to the camera being drawn.</summary>
    private void EnsureBatch(bool opaque = false)
    {
        if (_batchOpen && _opaqueBatch == opaque) return;
        if (_batchOpen) _batch.End();
        Open(opaque);
    }

    private void Open(bool opaque)
    {
        _device.ScissorRectangle = _clip;
        _batch.Begin(opaque ? BlendState.Opaque : BlendState.AlphaBlend, _scissored, _matrix);
        _batchOpen = true;
        _opaqueBatch = opaque;
    }

    private void DrawSprite(in DrawCommand command)
    {
        if (command.Colour.A <= 0f) return;
        var colour = Premultiplied.From(command.Colour);
        var flipX = command.Size.X < 0f;
        var flipY = command.Size.Y < 0f;
        var width = MathF.Abs(command.Size.X);
        var height = MathF.Abs(command.Size.Y);
        var pivot = new Vector2(command.Origin.X * width, command.Origin.Y * height);

        var sprite = command.Sprite;
        int count;
        if (sprite is null)
        {
            EnsureBatch();
            // A plain rectangle still honours its fill: a health bar may be nothing but colour.
            count = ImagePieces.BuildSolid(command, _page.White, _pieces);
        }
        else
        {
            var page = _textures.Get(sprite.Texture);
            if (page is null) return;
            _page = page;
            EnsureBatch(CoversWhatIsUnder(command, sprite, width, height));
            count = ImagePieces.Build(command, sprite, _pieces);
        }

        for (var i = 0; i < count; i++) DrawPiece(_page.Texture, _pieces[i], command.Position, pivot, command.Rotation, flipX, flipY, colour);
    }

    /// <summary>
    /// Whether the sprite hides what is under it everywhere it draws, so blending it would
    /// change nothing: opaque art at full opacity, drawn whole, large, and not magnified
    /// (a magnified edge would filter in the transparent pixels beside its region).
    /// </summary>
    private bool CoversWhatIsUnder(in DrawCommand command, Sprite sprite, float width, float height)
    {
        if (DrawsAsBefore || command.Colour.A < 1f || command.Fill != FillMethod.None || command.Sliced || sprite.Border.IsSliced) return false;
        var targetWidth = width * _scale;
        var targetHeight = height * _scale;
        if (targetWidth * targetHeight < OpaqueArea || targetWidth > sprite.Width || targetHeight > sprite.Height) return false;
        return _page.IsOpaque(sprite);
    }

    /// <summary>
    /// Draws one part of an image so that the whole image turns and mirrors about its
    /// pivot, which lands on <paramref name="position"/>.
    /// </summary>
    private void DrawPiece(Texture2D texture, in ImagePiece piece, Vector2 position, Vector2 pivot, float rotation, bool flipX, bool flipY, Color colour)
    {
        var scale = new Vector2((piece.X1 - piece.X0) / piece.Source.Width, (piece.Y1 - piece.Y0) / piece.Source.Height);
        var origin = new Vector2(
            (flipX ? piece.X1 - pivot.X : pivot.X - piece.X0) / scale.X,
            (flipY ? piece.Y1 - pivot.Y : pivot.Y - piece.Y0) / scale.Y);
        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        _batch.Draw(texture, position, piece.Source, colour, rotation, origin, scale, effects);
    }

    /// <summary>
    /// A strip from start to end. Strip art runs vertically, like all art pointing up, so
    /// its bottom edge sits at the start; it repeats along the line at its own proportions
    /// (a road, a laser), the last copy cut short at the end.
    /// </summary>
    private void DrawLine(in DrawCommand command)
    {
        if (command.Colour.A <= 0f || command.Width <= 0f) return;
        var delta = command.End - command.Position;
        var length = delta.Length();
        if (length < 1e-3f) return;

        var texture = _page.Texture;
        var source = _page.White;
        var tileLength = length;
        if (command.Sprite is { } sprite && _textures.Get(sprite.Texture) is { } page)
        {
            _page = page;
            texture = page.Texture;
            source = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
            tileLength = MathF.Max(length / MaxLineTiles, sprite.Height * command.Width / sprite.Width);
        }

        var direction = delta / length;
        var colour = Premultiplied.From(command.Colour);
        // Turns the art's up (0, -1 on screen) onto the line's direction.
        var rotation = MathF.Atan2(direction.X, -direction.Y);
        var widthScale = command.Width / source.Width;
        for (var along = 0f; along < length; along += tileLength)
        {
            var piece = MathF.Min(tileLength, length - along);
            var texels = Math.Max(1, (int)MathF.Round(source.Height * piece / tileLength));
            var cut = new Rectangle(source.X, source.Bottom - texels, source.Width, texels);
            var start = command.Position + direction * along;
            _batch.Draw(texture, new Vector2(start.X, start.Y), cut, colour, rotation, new Vector2(source.Width * 0.5f, texels),
                new Vector2(widthScale, piece / texels), SpriteEffects.None);
        }
    }

    public void Dispose()
    {
        _batch.Dispose();
        _scissored.Dispose();
    }
}
