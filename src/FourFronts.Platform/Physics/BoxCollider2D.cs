/*
 * Tests points and rays against a rotated, scaled rectangle. Point tests go into the object's
 * local space, while rays use the world-space result of Shape, which also serves overlap tests
 * between colliders. Both count the edges as inside.
 */
using System.Numerics;

namespace FourFronts.Platform.Physics;

/// <summary>A rectangle of <see cref="Size"/> (local units), turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint) - Offset;
        var half = Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    internal override float? RayDistance(Vector2 origin, Vector2 direction, float maxDistance)
    {
        // The rotation into the box's frame keeps lengths, so distances found there are world
        // distances.
        var shape = Shape();
        // Into the box's frame, where it is axis-aligned around the origin.
        var o = VectorMath.Rotate(origin - shape.Centre, -shape.Rotation);
        var d = VectorMath.Rotate(direction, -shape.Rotation);
        var h = shape.HalfSize;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y) return 0f;
        // Starting at 0 rejects a box behind the ray: its exit distance is negative, below tMin.
        var tMin = 0f;
        var tMax = maxDistance;
        if (!Slab(o.X, d.X, h.X, ref tMin, ref tMax) || !Slab(o.Y, d.Y, h.Y, ref tMin, ref tMax)) return null;
        return tMin;
    }

    internal override ColliderShape Shape()
    {
        Transform.GetWorld(out var position, out var rotation, out var scale);
        var offset = VectorMath.Rotate(Offset * scale, rotation);
        // Abs keeps the half size non-negative under a mirroring scale, as the comparisons against
        // it need.
        var half = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * 0.5f;
        return new ColliderShape(false, new Vector2(position.X, position.Y) + offset, half, 0f, rotation);
    }

    private static bool Slab(float origin, float direction, float half, ref float tMin, ref float tMax)
    {
        // A ray parallel to this slab never crosses its sides, so it hits only if it starts
        // between them.
        if (MathF.Abs(direction) < 1e-12f) return MathF.Abs(origin) <= half;
        var t1 = (-half - origin) / direction;
        var t2 = (half - origin) / direction;
        if (t1 > t2) (t1, t2) = (t2, t1);
        // Narrows the range shared by both axes; an empty range is a miss. Origin -3, direction 1,
        // half 1 gives entry 2, exit 4.
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }
}
