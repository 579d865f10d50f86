/*
 * Tests points and rays against a circle in world units. Both queries start from Shape, so they
 * use the same centre and radius as collider overlap tests.
 */
using System.Numerics;

namespace FourFronts.Platform.Physics;

/// <summary>A circle of <see cref="Radius"/> (local units), scaled by the larger of its object's scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var shape = Shape();
        return Vector2.DistanceSquared(worldPoint, shape.Centre) <= shape.Radius * shape.Radius;
    }

    internal override float? RayDistance(Vector2 origin, Vector2 direction, float maxDistance)
    {
        var shape = Shape();
        var m = origin - shape.Centre;
        // Negative inside the circle and zero on its rim; both report distance 0.
        var c = m.LengthSquared() - shape.Radius * shape.Radius;
        if (c <= 0f) return 0f;
        var b = Vector2.Dot(m, direction);
        // Outside and heading away from the centre, so no hit lies ahead.
        if (b > 0f) return null;
        var disc = b * b - c;
        if (disc < 0f) return null;
        // Nearer root of t² + 2bt + c = 0, which holds only for a unit direction. Starting 3 left
        // of a radius 1 circle and heading right: b = -3, c = 8, disc = 1, t = 2.
        var t = -b - MathF.Sqrt(disc);
        return t <= maxDistance ? t : null;
    }

    internal override ColliderShape Shape()
    {
        Transform.GetWorld(out var position, out var rotation, out var scale);
        var offset = VectorMath.Rotate(Offset * scale, rotation);
        var radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return new ColliderShape(true, new Vector2(position.X, position.Y) + offset, Vector2.Zero, radius, rotation);
    }
}
