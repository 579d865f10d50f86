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

    internal abstract void Emit(DrawList list, in CameraView view);

    internal override void RegisterWithEngine(Engine engine) => engine.Renderers.Add(this);

    internal override void UnregisterFromEngine(Engine engine) => engine.Renderers.Remove(this);
}
