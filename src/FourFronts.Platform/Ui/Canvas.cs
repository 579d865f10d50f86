using System.Numerics;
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

    /// <summary>
    /// How large the tree is drawn, 1 for its reference size: at 1.5 it is laid out on a canvas
    /// two thirds the reference size and drawn half as large again, so what is anchored to an
    /// edge stays at that edge and everything, text included, grows.
    /// </summary>
    public float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    private float _scale = 1f;

    /// <summary>Where the tree's own pixels land on the screen: canvas pixel <c>p</c> is drawn at <c>Origin + Pixel × p</c>.</summary>
    public (Vector2 Origin, float Pixel) Frame()
    {
        var viewport = Camera is { } camera ? camera.PixelRect : new Vector4(0f, 0f, Screen.Width, Screen.Height);
        var fit = viewport.W / ReferenceHeight;
        return (new Vector2(viewport.X + (viewport.Z - ReferenceWidth * fit) * 0.5f, viewport.Y), fit * _scale);
    }

    /// <summary>The size of the tree's own canvas: the reference size, made smaller as the tree is drawn larger.</summary>
    public Vector2 LogicalSize => new(ReferenceWidth / _scale, ReferenceHeight / _scale);

    /// <summary>Where a rectangle in the tree's own pixels lands on the screen.</summary>
    public PixelRect ToScreen(PixelRect rect)
    {
        var (origin, pixel) = Frame();
        return new PixelRect(origin.X + pixel * rect.X, origin.Y + pixel * rect.Y, pixel * rect.Width, pixel * rect.Height);
    }

    internal override void RegisterWithEngine(Engine engine) => engine.Ui.Canvases.Add(this);

    internal override void UnregisterFromEngine(Engine engine) => engine.Ui.Canvases.Remove(this);
}
