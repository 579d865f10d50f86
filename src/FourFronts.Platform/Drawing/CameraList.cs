/*
 * Holds the cameras that register themselves and picks the main one by scanning on each read, so
 * switching a camera on or off needs no notice here.
 */
namespace FourFronts.Platform.Drawing;

/// <summary>The engine's cameras, in creation order.</summary>
internal sealed class CameraList
{
    private readonly List<Camera> _cameras = [];

    public List<Camera> All => _cameras;

    public void Add(Camera camera) => _cameras.Add(camera);

    public void Remove(Camera camera) => _cameras.Remove(camera);

    public Camera? Main
    {
        get
        {
            Camera? fallback = null;
            foreach (var c in _cameras)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.IsMain) return c;
                // Keeps only the first active camera; a later one marked main still wins.
                fallback ??= c;
            }

            return fallback;
        }
    }
}
