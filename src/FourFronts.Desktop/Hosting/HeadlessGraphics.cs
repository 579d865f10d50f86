using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// A graphics device with no visible window, for screenshots, tests and benchmarks.
/// SDL is told to use its offscreen video driver (EGL and Mesa), so no display server
/// is needed; an SDL_VIDEODRIVER set in the environment still wins.
/// </summary>
internal sealed class HeadlessGraphics : IDisposable
{
    private readonly Microsoft.Xna.Framework.Game _game;

    private HeadlessGraphics(Microsoft.Xna.Framework.Game game) => _game = game;

    public GraphicsDevice Device => _game.GraphicsDevice;

    /// <summary>A device whose hidden window's back buffer has the given size.</summary>
    public static HeadlessGraphics Create(int backBufferWidth = 64, int backBufferHeight = 64)
    {
        SdlNative.SetHint("SDL_VIDEODRIVER", "offscreen");
        var game = new Microsoft.Xna.Framework.Game();
        try
        {
            var graphics = new GraphicsDeviceManager(game)
            {
                PreferredBackBufferWidth = backBufferWidth,
                PreferredBackBufferHeight = backBufferHeight,
                SynchronizeWithVerticalRetrace = false,
            };
            ((IGraphicsDeviceManager)graphics).CreateDevice();
            return new HeadlessGraphics(game);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public void Dispose() => _game.Dispose();
}
