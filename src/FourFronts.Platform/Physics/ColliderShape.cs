/*
 * Decides whether two colliders, reduced to plain world-space values, overlap. Overlap picks the
 * test by the kinds of the pair: centre distance for two circles, nearest point for a circle and a
 * box, separating axes for two boxes. Touching counts as overlapping in each.
 */
using System.Numerics;

namespace FourFronts.Platform.Physics;

/// <summary>A collider in world units for one overlap test: a circle, or a box turned by <see cref="Rotation"/> degrees.</summary>
internal readonly record struct ColliderShape(bool IsCircle, Vector2 Centre, Vector2 HalfSize, float Radius, float Rotation)
{
    public static bool Overlap(in ColliderShape a, in ColliderShape b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Centre, b.Centre) <= r * r;
        }

        if (a.IsCircle) return CircleBox(a, b);
        // Swapped because CircleBox takes the circle first; the answer doesn't depend on order.
        if (b.IsCircle) return CircleBox(b, a);
        return BoxBox(a, b);
    }

    private static bool CircleBox(in ColliderShape circle, in ColliderShape box)
    {
        var local = VectorMath.Rotate(circle.Centre - box.Centre, -box.Rotation);
        // Nearest point of the box to the circle's centre, or the centre itself when inside,
        // giving distance 0. Clamping needs a non-negative HalfSize.
        var closest = Vector2.Clamp(local, -box.HalfSize, box.HalfSize);
        return Vector2.DistanceSquared(local, closest) <= circle.Radius * circle.Radius;
    }

    /// <summary>Separating axes: the two edge directions of each box.</summary>
    private static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        var ax = VectorMath.Rotate(Vector2.UnitX, a.Rotation);
        var ay = VectorMath.Rotate(Vector2.UnitY, a.Rotation);
        var bx = VectorMath.Rotate(Vector2.UnitX, b.Rotation);
        var by = VectorMath.Rotate(Vector2.UnitY, b.Rotation);
        var d = b.Centre - a.Centre;
        // One separating axis proves a gap, so the boxes overlap only when all four fail to
        // separate them.
        return !Separated(ax, d, a, b, ax, ay, bx, by) && !Separated(ay, d, a, b, ax, ay, bx, by)
            && !Separated(bx, d, a, b, ax, ay, bx, by) && !Separated(by, d, a, b, ax, ay, bx, by);
    }

    private static bool Separated(Vector2 axis, Vector2 d, in ColliderShape a, in ColliderShape b,
        Vector2 ax, Vector2 ay, Vector2 bx, Vector2 by)
    {
        // Half the length of each box's shadow on the axis. A box with half size (1, 1) reaches 1
        // along its own edge direction but about 1.414 at 45 degrees, so that pair separates there
        // beyond 2.414.
        var ra = a.HalfSize.X * MathF.Abs(Vector2.Dot(ax, axis)) + a.HalfSize.Y * MathF.Abs(Vector2.Dot(ay, axis));
        var rb = b.HalfSize.X * MathF.Abs(Vector2.Dot(bx, axis)) + b.HalfSize.Y * MathF.Abs(Vector2.Dot(by, axis));
        return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb;
    }
}
