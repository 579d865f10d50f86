using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Ui;

/// <summary>
/// The root of a UI tree, laid out on a 1920 × 1080 reference canvas and fitted (by
/// height, centred) into the viewport of <see cref="Camera"/> (the whole canvas when
/// none). Canvases draw after every camera, in order of <see cref="SortingOrder"/>, then
/// creation; within a canvas, in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public Camera? Camera { get; set; }

    public int SortingOrder { get; set; }

    internal override void RegisterWithEngine(Engine engine) => engine.Ui.Canvases.Add(this);

    internal override void UnregisterFromEngine(Engine engine) => engine.Ui.Canvases.Remove(this);
}
