using System.Numerics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.UiKit;

/// <summary>
/// Keeps a popup's panel on the screen at any interface size: where its canvas, drawn larger,
/// no longer has room for it (with its ribbon and close button above its top edge), the panel
/// is drawn only as large as still fits, and never smaller than at the interface's own size;
/// at the panel's own size it is left alone. The settings and the tutorial, the largest
/// panels, reach that floor from 120 % on (the popups' tests print each panel's fit).
/// A popup that lays itself out again for a smaller room sets <see cref="Arrange"/>: it is
/// called with the room (<see cref="Room"/>) before each fit, so a panel it sized to that
/// room is drawn at the chosen size.
/// </summary>
public sealed class PanelFit : Component
{
    /// <summary>What stands out above the panel's top edge: half the ribbon and the close button.</summary>
    public const float Overhang = 70f;

    /// <summary>What the panel keeps free at the screen's edges.</summary>
    public const float Margin = 16f;

    private Canvas? _canvas;
    private float _fittedFor;
    private Vector2 _fittedAt;
    private Vector2 _fittedSize;

    /// <summary>Lays the popup out for the largest centred panel the canvas has room for at its size.</summary>
    public Action<Vector2>? Arrange { get; set; }

    /// <summary>What the close button at a panel's corner stands out beyond its side.</summary>
    public const float CloseRoom = 30f;

    /// <summary>A panel of <paramref name="full"/> size, made only as large as <paramref name="room"/> (see <see cref="Room"/>) leaves it, its close button on the screen.</summary>
    public static Vector2 Within(Vector2 full, Vector2 room) => new(MathF.Min(full.X, room.X - 2f * CloseRoom), MathF.Min(full.Y, room.Y));

    /// <summary>The largest panel that stands whole, centred, on a canvas of <paramref name="logicalSize"/>, with its overhang above.</summary>
    public static Vector2 Room(Vector2 logicalSize) =>
        new(logicalSize.X - 2f * Margin, logicalSize.Y - 2f * (Margin + Overhang));

    protected override void Update()
    {
        _canvas ??= CanvasAbove();
        // fitted again when the canvas is drawn at another size, or the panel was moved (its popup's own reflow)
        if (_canvas is null || GetComponent<UiRect>() is not { } rect) return;
        if (_canvas.Scale != _fittedFor) Arrange?.Invoke(Room(_canvas.LogicalSize));
        if (_canvas.Scale == _fittedFor && rect.Offset == _fittedAt && rect.Size == _fittedSize) return;
        _fittedFor = _canvas.Scale;
        _fittedAt = rect.Offset;
        _fittedSize = rect.Size;
        // the room from the panel's middle (which may stand off the screen's middle) to each edge
        var screen = _canvas.LogicalSize;
        var middle = screen / 2f + rect.Offset;
        var half = rect.Size / 2f;
        var across = MathF.Min(middle.X - Margin, screen.X - Margin - middle.X) / half.X;
        var down = MathF.Min((middle.Y - Margin) / (half.Y + Overhang), (screen.Y - Margin - middle.Y) / half.Y);
        // never smaller than at the interface's own size, where every panel has its room
        var fit = MathF.Max(1f / _fittedFor, MathF.Min(1f, MathF.Min(across, down)));
        Transform.LocalScale = new Vector2(fit, fit);
    }

    private Canvas? CanvasAbove()
    {
        for (var at = SceneObject.Parent; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { } canvas) return canvas;
        }

        return null;
    }
}
