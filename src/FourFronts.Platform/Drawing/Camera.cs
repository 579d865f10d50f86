using System.Numerics;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Drawing;

/// <summary>
/// An orthographic view of the world. It looks down the depth axis from its object's
/// position; <see cref="OrthographicSize"/> is half the viewport's height in world
/// units. Cameras draw in order of <see cref="Depth"/> (then creation), each into its
/// <see cref="Viewport"/>, showing only the layers in <see cref="CullingMask"/>.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    public float Depth { get; set; }

    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    public CameraClear Clear { get; set; } = CameraClear.SolidColour;

    public Colour ClearColour { get; set; } = Colour.Black;

    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Marks the scene's main camera (the one <see cref="Main"/> returns).</summary>
    public bool IsMain { get; set; }

    /// <summary>
    /// The first active main camera (by creation), or else the first active camera;
    /// null when there is none.
    /// </summary>
    public static Camera? Main => Engine.Current.Cameras.Main;

    /// <summary>The viewport in canvas pixels: x, y, width, height.</summary>
    public Vector4 PixelRect => new(
        Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var h = Viewport.Height * Screen.Height;
            return OrthographicSize <= 0f ? 0f : h / (2f * OrthographicSize);
        }
    }

    /// <summary>A canvas pixel (origin top-left, y down) as a world point at the camera's depth.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 canvasPixel)
    {
        var rect = PixelRect;
        var ppu = PixelsPerUnit;
        var eye = Transform.Position;
        if (ppu <= 0f) return eye;
        var x = eye.X + (canvasPixel.X - (rect.X + rect.Z * 0.5f)) / ppu;
        var y = eye.Y - (canvasPixel.Y - (rect.Y + rect.W * 0.5f)) / ppu;
        return new Vector3(x, y, eye.Z);
    }

    /// <summary>A world point as a canvas pixel.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var rect = PixelRect;
        var ppu = PixelsPerUnit;
        var eye = Transform.Position;
        return new Vector2(
            rect.X + rect.Z * 0.5f + (world.X - eye.X) * ppu,
            rect.Y + rect.W * 0.5f - (world.Y - eye.Y) * ppu);
    }

    internal override void RegisterWithEngine(Engine engine) => engine.Cameras.Add(this);

    internal override void UnregisterFromEngine(Engine engine) => engine.Cameras.Remove(this);
}
