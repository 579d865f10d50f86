using FourFronts.Desktop.Rendering;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// What a benchmark that starts the game's own window asks of it: frames drawn as fast as
/// they come instead of paced, and a look at the renderer around each frame (to take one
/// frame's quads down). Set before the window is made; the game itself never sets one.
/// </summary>
internal sealed class WindowProbe
{
    public static WindowProbe? Current { get; set; }

    /// <summary>Frames follow one another without waiting for the game's frame rate or the display.</summary>
    public bool Unpaced { get; init; }

    /// <summary>Called before each frame is drawn, with the frame's number from 0.</summary>
    public Action<GameRenderer, long>? BeforeFrame { get; init; }

    /// <summary>Called after each frame is drawn; true ends the run.</summary>
    public Func<GameRenderer, long, bool>? AfterFrame { get; init; }
}
