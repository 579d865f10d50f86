using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Drawing;

/// <summary>
/// Something drawn in the world through the cameras. Within one camera, renderers draw
/// by <see cref="SortingOrder"/> (low first), then by depth (larger z, farther away,
/// first), then by creation order.
/// </summary>
public abstract class WorldRenderer : Component
{
    private int _sortingOrder;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            DepthChanged();
        }
    }

    /// <summary>This renderer's slot in the drawing order; -1 while not live.</summary>
    internal int DrawSlot = -1;

    /// <summary>The drawing order has been told that this renderer's key changed and has not read it yet.</summary>
    internal bool KeyStale;

    /// <summary>The object's layer as a culling-mask bit, kept here so the draw list need not visit the object.</summary>
    internal int LayerBit;

    /// <summary>The drawing order this renderer is live in (null while not live).</summary>
    internal DrawOrder? Order;

    /// <summary>Drawn from the drawing order's arrays (<see cref="DrawnSprites"/>) rather than by <see cref="Emit"/>.</summary>
    internal virtual bool DrawsFromArrays => false;

    internal abstract void Emit(DrawList list, in CameraView view);

    /// <summary>The sorting order or the world depth changed: the drawing order reads the key again.</summary>
    internal void DepthChanged() => Order?.KeyChanged(this);

    internal override void LiveChanged(bool live)
    {
        var order = SceneObject.Engine.DrawBuilder.Renderers;
        LayerBit = 1 << SceneObject.Layer;
        if (live) order.Join(this);
        else order.Leave(this);
    }
}
