using System.Numerics;
using FourFronts.Desktop.Hosting;
using FourFronts.Desktop.Rendering;
using FourFronts.Platform.Assets;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Headless;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace FourFronts.Bench;

/// <summary>
/// 2,000 rotated, tinted sprites from two atlas pages, drawn into a 1920×1080 target
/// either by our draw-list renderer or by a plain sprite batch given the very same
/// sprites. Each frame ends by reading one pixel back, so a frame's time includes the
/// GPU (llvmpipe offscreen) finishing it, for both the same.
/// </summary>
internal sealed class SpriteFrame : IDisposable
{
    private const int SpriteCount = 2000;

    private readonly GraphicsDevice _device;
    private readonly GameRenderer _renderer = null!;
    private readonly RenderTarget2D _target = null!;
    private readonly SpriteBatch _batch = null!;
    private readonly Texture2D[] _pages = null!;
    private readonly DrawList _list = new();
    private readonly FrameSync _sync;

    public SpriteFrame(GraphicsDevice device)
    {
        _device = device;
        _sync = new FrameSync(device);
        _renderer = new GameRenderer(device, HostSetup.ContentRoot, ListLog.Discard());
        _target = new RenderTarget2D(device, (int)DrawList.CanvasWidth, (int)DrawList.CanvasHeight);
        _batch = new SpriteBatch(device);

        var enemies = Atlas("Enemies");
        var towers = Atlas("Towers");
        var random = new Random(7);
        for (var i = 0; i < SpriteCount; i++)
        {
            // Runs of fifty from one page, as a sorted scene has them.
            var atlas = i / 50 % 2 == 0 ? enemies : towers;
            var sprite = atlas[random.Next(atlas.Count)];
            ref var c = ref _list.Add(DrawKind.Sprite);
            c.Sprite = sprite;
            c.Position = new Vector2(random.NextSingle() * DrawList.CanvasWidth, random.NextSingle() * DrawList.CanvasHeight);
            c.Size = new Vector2(sprite.Width * 0.5f, sprite.Height * 0.5f);
            c.Origin = new Vector2(sprite.PivotX, 1f - sprite.PivotY);
            c.Rotation = random.NextSingle() * MathF.Tau;
            c.Colour = new Colour(0.6f + 0.4f * random.NextSingle(), 0.6f + 0.4f * random.NextSingle(), 1f, 0.5f + 0.5f * random.NextSingle());
        }

        // Load the pages through the renderer once, then take the very textures it uses for the baseline.
        _renderer.Render(_list, _target);
        _pages = new Texture2D[_list.Count];
        var textures = new Dictionary<string, Texture2D>();
        for (var i = 0; i < _list.Count; i++)
        {
            var path = _list.Commands[i].Sprite!.Texture;
            if (!textures.TryGetValue(path, out var texture))
            {
                using var stream = File.OpenRead(Path.Combine(HostSetup.ContentRoot, path));
                texture = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
                textures[path] = texture;
            }

            _pages[i] = texture;
        }
    }

    public XnaColor RawSpriteBatch()
    {
        var device = _device;
        device.SetRenderTarget(_target);
        device.Clear(XnaColor.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        var commands = _list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            var s = c.Sprite!;
            var colour = new XnaColor(c.Colour.R * c.Colour.A, c.Colour.G * c.Colour.A, c.Colour.B * c.Colour.A, c.Colour.A);
            _batch.Draw(_pages[i], new XnaVector2(c.Position.X, c.Position.Y), new XnaRectangle(s.X, s.Y, s.Width, s.Height), colour, c.Rotation,
                new XnaVector2(c.Origin.X * s.Width, c.Origin.Y * s.Height), new XnaVector2(c.Size.X / s.Width, c.Size.Y / s.Height), SpriteEffects.None, 0f);
        }

        _batch.End();
        device.SetRenderTarget(null);
        return Finish();
    }

    public XnaColor OurRenderer()
    {
        _renderer.Render(_list, _target);
        return Finish();
    }

    /// <summary>Our renderer alone, without waiting for the GPU: what it costs the game's thread.</summary>
    public void OurRendererUnsynced() => _renderer.Render(_list, _target);

    private XnaColor Finish() => _sync.Wait(_target);

    public void Dispose()
    {
        foreach (var page in new HashSet<Texture2D>(_pages)) page.Dispose();
        _sync.Dispose();
        _batch.Dispose();
        _target.Dispose();
        _renderer.Dispose();
    }

    /// <summary>Every sprite of one atlas of the shipped content.</summary>
    private static List<Sprite> Atlas(string name)
    {
        var atlas = AtlasIndex.Read(Path.Combine(HostSetup.ContentRoot, "Sprites", name + ".json"));
        return atlas.Sprites.Select(atlas.ToSprite).ToList();
    }
}
