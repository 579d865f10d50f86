using System.Numerics;

namespace FourFronts.Platform.Physics;

/// <summary>Queries against the current engine's colliders.</summary>
public static class Physics2D
{
    /// <summary>
    /// The first collider met by a ray from <paramref name="origin"/> along
    /// <paramref name="direction"/> within <paramref name="distance"/>, on the layers of
    /// <paramref name="layerMask"/>. A collider that contains the origin is met at distance
    /// 0; with a zero direction only such colliders count.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask layerMask) =>
        Engine.Current.Physics.Raycast(origin, direction, distance, layerMask.Value);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        Raycast(origin, direction, distance, LayerMask.DefaultRaycastLayers);

    /// <summary>The collider under a world point (nearest the viewer), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, LayerMask layerMask) =>
        Engine.Current.Physics.OverlapPoint(point, layerMask.Value);

    public static Collider2D? OverlapPoint(Vector2 point) => OverlapPoint(point, LayerMask.DefaultRaycastLayers);
}
