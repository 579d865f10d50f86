using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Drawing;

/// <summary>
/// Something drawn in the world through the cameras. Within one camera, renderers draw
/// by <see cref="SortingOrder"/> (low first), then by depth (larger z, farther away,
/// first), then by creation order.
/// </summary>
public abstract class WorldRenderer : Component
{
    public int SortingOrder { get; set; }

    /// <summary>The ticket this renderer joined the drawing order with; 0 while not live.</summary>
    internal int DrawTicket;

    /// <summary>The object's layer as a culling-mask bit, kept here so the draw list need not visit the object.</summary>
    internal int LayerBit;

    internal abstract void Emit(DrawList list, in CameraView view);

    internal override void LiveChanged(bool live)
    {
        var order = SceneObject.Engine.DrawBuilder.Renderers;
        LayerBit = 1 << SceneObject.Layer;
        if (live) order.Join(this);
        else order.Leave(this);
    }
}
