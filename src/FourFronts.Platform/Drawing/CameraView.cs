/*
 * Copies a camera's position, viewport centre and scale once, so later camera moves don't affect
 * the points it converts.
 */
using System.Numerics;

namespace FourFronts.Platform.Drawing;

/// <summary>A camera frozen for one draw-list build: world to canvas pixels.</summary>
internal readonly struct CameraView
{
    private readonly Vector2 _eye;
    private readonly Vector2 _centre;

    public CameraView(Camera camera)
    {
        var rect = camera.PixelRect;
        var eye = camera.Transform.Position;
        _eye = new Vector2(eye.X, eye.Y);
        _centre = new Vector2(rect.X + rect.Z * 0.5f, rect.Y + rect.W * 0.5f);
        PixelsPerUnit = camera.PixelsPerUnit;
    }

    public float PixelsPerUnit { get; }

    public Vector2 ToCanvas(Vector3 world) => ToCanvas(world.X, world.Y);

    /// <summary>
    /// Canvas y runs down, hence the minus: with eye y 0, centre y 540 and 108 pixels per unit,
    /// world y 1 gives 432.
    /// </summary>
    public Vector2 ToCanvas(float x, float y) => new(
        _centre.X + (x - _eye.X) * PixelsPerUnit,
        _centre.Y - (y - _eye.Y) * PixelsPerUnit);
}
