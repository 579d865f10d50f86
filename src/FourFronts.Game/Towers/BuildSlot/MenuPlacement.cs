using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Towers.BuildSlot;

/// <summary>Puts a build or tower menu beside the spot it belongs to, kept whole on the screen.</summary>
public static class MenuPlacement
{
    /// <summary>Canvas pixels between the chosen spot and the menu's edge.</summary>
    public const float Gap = 70f;

    /// <summary>Canvas pixels at the top kept for the hearts, gold and wave counters, which a menu never covers (where the HUD has not said how many it takes).</summary>
    public const float CountersBar = 100f;

    public static void PlaceNear(SceneObject menu, Vector3 worldPoint)
    {
        var rect = menu.GetComponent<UiRect>();
        var camera = Camera.Main;
        if (rect is null || camera is null) return;

        // in the canvas's own pixels, which are fewer as the interface is drawn larger
        var canvas = menu.Parent?.GetComponent<Canvas>();
        var (origin, pixel) = canvas?.Frame() ?? (Vector2.Zero, 1f);
        var screen = canvas?.LogicalSize ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var top = menu.Parent?.GetComponent<Hud.HudReflow>() is { Card: { } card } ? card.TopLeft.Y : CountersBar;
        var spot = (camera.WorldToScreenPoint(worldPoint) - origin) / pixel;
        var size = rect.Size;
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = new Vector2(0.5f, 0.5f);

        // Above the spot when there is room, otherwise below it.
        var y = spot.Y - Gap - size.Y * 0.5f;
        if (y - size.Y * 0.5f < top) y = spot.Y + Gap + size.Y * 0.5f;
        var x = Math.Clamp(spot.X, size.X * 0.5f, Math.Max(size.X * 0.5f, screen.X - size.X * 0.5f));
        y = Math.Clamp(y, top + size.Y * 0.5f, Math.Max(top + size.Y * 0.5f, screen.Y - size.Y * 0.5f));
        rect.Offset = new Vector2(x, y);
    }
}
