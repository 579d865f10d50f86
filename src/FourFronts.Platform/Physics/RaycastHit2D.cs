using System.Numerics;

namespace FourFronts.Platform.Physics;

/// <summary>The first collider a ray met, or nothing (<see cref="Collider"/> null; false as a condition).</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, float Distance)
{
    public bool Hit => Collider is not null;

    public Scene.Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;
}
