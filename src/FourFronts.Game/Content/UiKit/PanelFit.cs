using System.Numerics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.UiKit;

/// <summary>
/// Keeps a popup's panel on the screen at any interface size: where its canvas, drawn larger,
/// no longer has room for it (with its ribbon and close button above its top edge), the panel
/// is drawn only as large as still fits; at the panel's own size it is left alone.
/// </summary>
public sealed class PanelFit : Component
{
    /// <summary>What stands out above the panel's top edge: half the ribbon and the close button.</summary>
    public const float Overhang = 70f;

    /// <summary>What the panel keeps free at the screen's edges.</summary>
    public const float Margin = 16f;

    private Canvas? _canvas;
    private float _fittedFor = 1f;

    protected override void Update()
    {
        _canvas ??= CanvasAbove();
        if (_canvas is null || _canvas.Scale == _fittedFor || GetComponent<UiRect>() is not { } rect) return;
        _fittedFor = _canvas.Scale;
        var room = new Vector2(Canvas.ReferenceWidth / _fittedFor - 2f * Margin, Canvas.ReferenceHeight / _fittedFor - 2f * Margin - Overhang);
        var fit = MathF.Min(1f, MathF.Min(room.X / rect.Size.X, room.Y / rect.Size.Y));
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
