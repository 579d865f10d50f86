using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.BareWindow;

/// <summary>
/// The yardsticks the game is measured against, with none of the game's code:
/// <list type="bullet">
/// <item>no arguments: a bare MonoGame DesktopGL window of the game's size (1280×720) that
/// draws one textured sprite on its first frame (so it pays the shader compile every real
/// first frame pays), prints how long after the program's start that frame was on screen, and
/// ends;</item>
/// <item><c>replay QUADS-FILE SECONDS</c>: a window of the recorded size drawing, as fast as it
/// can, the quads one frame of the game drew (taken down by the benchmark's <c>fill-game</c>),
/// with a plain sprite batch, and printing its frames per second.</item>
/// </list>
/// Run it on the same device as the game (<c>SDL_VIDEODRIVER=offscreen</c>, or a display) and compare.
/// </summary>
internal sealed class BareWindow : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly QuadFrame? _replay;
    private readonly double _seconds;
    private readonly Stopwatch _clock = new();
    private SpriteBatch? _batch;
    private Texture2D? _sprite;
    private long _frames;

    private BareWindow(QuadFrame? replay, double seconds)
    {
        _replay = replay;
        _seconds = seconds;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = replay?.Width ?? 1280,
            PreferredBackBufferHeight = replay?.Height ?? 720,
            SynchronizeWithVerticalRetrace = replay is null,
        };
        IsFixedTimeStep = replay is null;
        Window.Title = "Bare window";
    }

    public static void Main(string[] args)
    {
        QuadFrame? replay = null;
        double seconds = 0;
        if (args is ["replay", var file, var time])
        {
            replay = QuadFrame.Read(file);
            seconds = double.Parse(time, CultureInfo.InvariantCulture);
        }
        else if (args.Length > 0)
        {
            Console.Error.WriteLine("usage: FourFronts.BareWindow [replay QUADS-FILE SECONDS]");
            Environment.Exit(2);
        }

        using var window = new BareWindow(replay, seconds);
        window.Run();
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        if (_replay is not null)
        {
            _replay.Upload(GraphicsDevice);
            return;
        }

        _sprite = new Texture2D(GraphicsDevice, 64, 64);
        var pixels = new Color[64 * 64];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color(i % 64 * 4, i / 64 * 4, 128, 255);
        _sprite.SetData(pixels);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_replay is not null)
        {
            _replay.Draw(GraphicsDevice, _batch!);
        }
        else
        {
            GraphicsDevice.Clear(Color.CornflowerBlue);
            _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
            _batch.Draw(_sprite, new Rectangle(608, 328, 64, 64), Color.White);
            _batch.End();
        }

        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_replay is not null)
        {
            // as the game's run: the clock starts once the first frames (and their shader compiles) are behind
            if (++_frames == 120) _clock.Start();
            if (!_clock.IsRunning || _clock.Elapsed.TotalSeconds < _seconds) return;
            var frames = _frames - 120;
            Console.WriteLine(FormattableString.Invariant(
                $"bare {_replay.Width}x{_replay.Height}: {frames} frames in {_clock.Elapsed.TotalSeconds:F2} s, {frames / _clock.Elapsed.TotalSeconds:F1} frames per second; {_replay.Quads} quads a frame"));
            Exit();
            return;
        }

        using var process = Process.GetCurrentProcess();
        var ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
        Console.WriteLine(FormattableString.Invariant($"first frame: {ms:F1} ms after start ({_graphics.PreferredBackBufferWidth}×{_graphics.PreferredBackBufferHeight})"));
        Exit();
    }
}
