using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Ui;

/// <summary>
/// Places a UI element inside its parent's rectangle (the canvas, 1920 × 1080, for a
/// top element). Everything is in canvas pixels with y down: anchors 0..1 from the
/// parent's top-left, pivot 0..1 from the element's own top-left. The anchors mark a
/// point (or a stretched area) of the parent; <see cref="Size"/> is the element's size
/// (added to the anchored area when the anchors are apart); <see cref="Offset"/> moves
/// the pivot from the anchor point. The object's local scale and rotation apply around
/// the pivot, to the element and its children.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100f, 100f);

    private PixelRect _canvasRect;

    /// <summary>Where the element lands in this step's layout, in canvas pixels.</summary>
    public PixelRect CanvasRect
    {
        get
        {
            UiSystem.EnsureLaidOut(this);
            return _canvasRect;
        }
        internal set => _canvasRect = value;
    }

    /// <summary>Anchors both corners to one point of the parent.</summary>
    public void SetAnchor(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> pixels on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Offset = Vector2.Zero;
        Size = new Vector2(-2f * inset, -2f * inset);
    }

    /// <summary>Where the element lies inside a parent of <paramref name="parentSize"/>, in the parent's own pixels (also while it is hidden).</summary>
    public PixelRect PlacedOn(Vector2 parentSize) => Resolve(new PixelRect(0f, 0f, parentSize.X, parentSize.Y));

    /// <summary>The element's rectangle in the parent's unscaled frame.</summary>
    internal PixelRect Resolve(PixelRect parent)
    {
        var minX = parent.X + AnchorMin.X * parent.Width;
        var minY = parent.Y + AnchorMin.Y * parent.Height;
        var maxX = parent.X + AnchorMax.X * parent.Width;
        var maxY = parent.Y + AnchorMax.Y * parent.Height;
        var width = maxX - minX + Size.X;
        var height = maxY - minY + Size.Y;
        var pivotX = minX + (maxX - minX) * Pivot.X + Offset.X;
        var pivotY = minY + (maxY - minY) * Pivot.Y + Offset.Y;
        return new PixelRect(pivotX - Pivot.X * width, pivotY - Pivot.Y * height, width, height);
    }
}
