using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.BareWindow;

/// <summary>
/// The yardstick for the game's start: a bare MonoGame DesktopGL window of the game's
/// size (1280×720) that clears its first frame to a colour, prints how long after the
/// program's start that frame was on screen, and ends. Run it on the same device as the
/// game (<c>SDL_VIDEODRIVER=offscreen</c>, or a display) and compare.
/// </summary>
internal sealed class BareWindow : Game
{
    private readonly GraphicsDeviceManager _graphics;

    private BareWindow()
    {
        _graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
        Window.Title = "Bare window";
    }

    public static void Main()
    {
        using var window = new BareWindow();
        window.Run();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        using var process = Process.GetCurrentProcess();
        var ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
        Console.WriteLine(FormattableString.Invariant($"first frame: {ms:F1} ms after start ({_graphics.PreferredBackBufferWidth}×{_graphics.PreferredBackBufferHeight})"));
        Exit();
    }
}
