/*
 * Turns a few control points into a path of evenly spaced waypoints and measures such paths.
 * SmoothPath samples a curve densely through CatmullRom, then Resample walks those samples and
 * picks the waypoints. SharpestTurn and DistanceToPath work on any list of points, and nothing
 * here keeps state.
 */
using System.Numerics;

namespace FourFronts.LevelDesign;

/// <summary>Smooth curves through control points, cut into evenly spaced waypoints.</summary>
public static class Curves
{
    /// <summary>
    /// A centripetal Catmull-Rom curve through every control point (it never loops or
    /// overshoots at tight corners), resampled every <paramref name="spacing"/> units.
    /// The first and last waypoints are exactly the first and last control points.
    /// </summary>
    public static List<Vector2> SmoothPath(IReadOnlyList<Vector2> controls, float spacing)
    {
        var dense = new List<Vector2>();
        var n = controls.Count;
        for (var i = 0; i + 1 < n; i++)
        {
            // The curve needs a neighbour beyond each end, so the second point is mirrored through
            // the first: (0, 0) and (2, 0) give (-2, 0). The far end does the same.
            var p0 = i == 0 ? 2 * controls[0] - controls[1] : controls[i - 1];
            Vector2 p1 = controls[i], p2 = controls[i + 1];
            var p3 = i + 2 < n ? controls[i + 2] : 2 * controls[n - 1] - controls[n - 2];
            const int steps = 24;
            // u stops at 23/24, because the segment's end is added as the start of the next one,
            // or after the loop for the last.
            for (var s = 0; s < steps; s++) dense.Add(CatmullRom(p0, p1, p2, p3, s / (float)steps));
        }

        dense.Add(controls[n - 1]);
        return Resample(dense, spacing);
    }

    public static List<Vector2> Resample(List<Vector2> dense, float spacing)
    {
        var total = 0f;
        for (var i = 0; i + 1 < dense.Count; i++) total += Vector2.Distance(dense[i], dense[i + 1]);
        // Spacing is a wish: it is adjusted so that whole steps fit. Length 10 at spacing 3 gives
        // 3 segments of 3.33 and 4 waypoints.
        var segments = Math.Max(1, (int)MathF.Round(total / spacing));
        var step = total / segments;
        var result = new List<Vector2> { dense[0] };
        float travelled = 0f, nextMark = step;
        for (var i = 0; i + 1 < dense.Count && result.Count < segments; i++)
        {
            var length = Vector2.Distance(dense[i], dense[i + 1]);
            // One piece may hold several marks. Stopping at the segment count leaves the end to
            // the exact last point, so rounding cannot add a near-duplicate before it.
            while (length > 0f && travelled + length >= nextMark && result.Count < segments)
            {
                var t = (nextMark - travelled) / length;
                result.Add(Vector2.Lerp(dense[i], dense[i + 1], t));
                nextMark += step;
            }

            travelled += length;
        }

        result.Add(dense[^1]);
        return result;
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u)
    {
        // centripetal knots: t(i+1) = t(i) + |p(i+1) - p(i)|^0.5
        var t0 = 0f;
        var t1 = t0 + Knot(p0, p1);
        var t2 = t1 + Knot(p1, p2);
        var t3 = t2 + Knot(p2, p3);
        // Maps u from 0..1 onto the knots of p1 and p2; the blends below give exactly p1 at u = 0.
        var t = t1 + (t2 - t1) * u;
        Vector2 a1 = Blend(p0, p1, t0, t1, t), a2 = Blend(p1, p2, t1, t2, t), a3 = Blend(p2, p3, t2, t3, t);
        Vector2 b1 = Blend(a1, a2, t0, t2, t), b2 = Blend(a2, a3, t1, t3, t);
        return Blend(b1, b2, t1, t2, t);
    }

    /// <summary>
    /// Without the floor, coinciding points would get equal knots and Blend would divide by zero.
    /// </summary>
    private static float Knot(Vector2 a, Vector2 b) => MathF.Max(1e-4f, MathF.Sqrt(Vector2.Distance(a, b)));

    private static Vector2 Blend(Vector2 a, Vector2 b, float ta, float tb, float t) =>
        (tb - t) / (tb - ta) * a + (t - ta) / (tb - ta) * b;

    /// <summary>The largest change of heading at any waypoint, in degrees.</summary>
    public static float SharpestTurn(IReadOnlyList<Vector2> path)
    {
        var sharpest = 0f;
        for (var i = 1; i + 1 < path.Count; i++)
        {
            // Neighbouring waypoints must differ, as a zero vector normalises to NaN, which
            // MathF.Max passes on.
            Vector2 a = Vector2.Normalize(path[i] - path[i - 1]), b = Vector2.Normalize(path[i + 1] - path[i]);
            // Rounding can push the dot product just past 1, where Acos gives NaN, hence the
            // clamp.
            var angle = MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
            sharpest = MathF.Max(sharpest, angle);
        }

        return sharpest;
    }

    public static float DistanceToPath(Vector2 p, IReadOnlyList<Vector2> path)
    {
        var best = float.PositiveInfinity;
        for (var i = 0; i + 1 < path.Count; i++)
        {
            Vector2 a = path[i], ab = path[i + 1] - a;
            // Clamping keeps the nearest point within the segment. The small floor makes a
            // zero-length segment count as its start point.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }

        return path.Count == 1 ? Vector2.Distance(p, path[0]) : best;
    }
}
