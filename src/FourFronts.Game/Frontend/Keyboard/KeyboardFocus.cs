using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Keyboard;

/// <summary>
/// Tells the UI's focus where it may go: inside the popup in front, else where the scene
/// says. It lives with the screen manager for the whole run.
/// </summary>
public sealed class KeyboardFocus : Component
{
    /// <summary>The scene's answer, set by its controller while it is active.</summary>
    public static IFocusScene? Scene { get; set; }

    protected override void Awake()
    {
        var focus = SceneObject.Engine.Focus;
        focus.Region = Region;
        focus.Edge = static direction => Scene?.FocusEdge(direction) == true;
    }

    protected override void OnDestroy()
    {
        var focus = SceneObject.Engine.Focus;
        focus.Region = null;
        focus.Edge = null;
        Scene = null;
    }

    public static FocusRegion Region()
    {
        if (TheUIManager.Instance is { } ui && FrontKeys.FrontPopup(ui) is { } front) return FocusRegion.Inside(front.SceneObject);
        return Scene?.FocusRegion ?? FocusRegion.Anywhere;
    }

    /// <summary>Asks the focus to show the ring on <paramref name="rect"/>, a thing of the map that is not a button.</summary>
    public static void Mark(Platform.Engine engine, Platform.Drawing.PixelRect? rect) => engine.Focus.Marked = rect;
}
