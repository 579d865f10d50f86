using System.Numerics;

namespace FourFronts.Platform.Physics;

/// <summary>
/// The step's colliders binned by where they stand, so a trigger tests only those near it.
/// Built once a step from the colliders' shapes: cells about twice the average collider's
/// width, hashed into a table about twice the colliders' number (so one parked far off costs
/// nothing), each collider in every cell its bounding box touches, in one counting pass that
/// allocates nothing once the arrays have grown to the crowd.
/// </summary>
/// <remarks>
/// Bounding boxes are widened a little, so two shapes that overlap always share a cell whatever
/// the rounding; a near miss or two cells hashed together merely cost one exact test. A collider
/// that would cover many cells, or has no finite box, is kept apart and checked by its box on
/// every query.
/// </remarks>
internal sealed class TriggerGrid
{
    /// <summary>A collider whose box would cover more cells than this is kept apart.</summary>
    private const int MaxCellsOfOne = 16;

    /// <summary>Cell coordinates beyond this are not hashed (their collider is kept apart).</summary>
    private const float FarthestCell = 1e8f;

    private float _cellSize = 1f;
    private int _mask;
    private int[] _bucketStart = new int[2];
    private int[] _entries = new int[64];
    private Vector4[] _bounds = new Vector4[64];

    /// <summary>Per collider, whether it sits in the cells this step (or apart, or not at all).</summary>
    private bool[] _binned = new bool[64];

    /// <summary>Per collider, the last query that listed it, so a collider in several cells is listed once.</summary>
    private int[] _listedBy = new int[64];

    private int _query;

    /// <summary>Colliders kept out of the cells (see the remarks), in ascending order.</summary>
    private int[] _apart = new int[8];
    private int _apartCount;

    /// <summary>Bins the colliders for which <paramref name="live"/> is set by their <paramref name="shapes"/>.</summary>
    public void Build(ReadOnlySpan<ColliderShape> shapes, ReadOnlySpan<bool> live)
    {
        var count = shapes.Length;
        if (_bounds.Length < count)
        {
            _bounds = new Vector4[count * 2];
            _binned = new bool[count * 2];
            _listedBy = new int[count * 2];
        }

        var widths = 0.0;
        var finite = 0;
        for (var i = 0; i < count; i++)
        {
            if (!live[i]) continue;
            var b = Bounds(shapes[i]);
            _bounds[i] = b;
            if (!IsFinite(b)) continue;
            widths += b.Z - b.X;
            finite++;
        }

        _cellSize = finite == 0 ? 1f : MathF.Max(1e-3f, (float)(2 * widths / finite));
        var buckets = 2;
        while (buckets < 2 * finite) buckets *= 2;
        _mask = buckets - 1;
        if (_bucketStart.Length < buckets + 1) _bucketStart = new int[buckets * 2 + 1];
        Array.Clear(_bucketStart, 0, buckets + 1);

        // count per bucket, then starts, then fill in index order (so each bucket is ascending)
        _apartCount = 0;
        var total = 0;
        for (var i = 0; i < count; i++)
        {
            _binned[i] = false;
            if (!live[i]) continue;
            if (Cells(_bounds[i], out var x0, out var y0, out var x1, out var y1) && (x1 - x0 + 1) * (y1 - y0 + 1) <= MaxCellsOfOne)
            {
                _binned[i] = true;
                for (var y = y0; y <= y1; y++)
                    for (var x = x0; x <= x1; x++) _bucketStart[Bucket(x, y) + 1]++;
                total += (x1 - x0 + 1) * (y1 - y0 + 1);
                continue;
            }

            if (_apartCount == _apart.Length) Array.Resize(ref _apart, _apartCount * 2);
            _apart[_apartCount++] = i;
        }

        for (var c = 0; c < buckets; c++) _bucketStart[c + 1] += _bucketStart[c];
        if (_entries.Length < total) _entries = new int[total * 2];
        for (var i = 0; i < count; i++)
        {
            if (!_binned[i]) continue;
            Cells(_bounds[i], out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++) _entries[_bucketStart[Bucket(x, y)]++] = i;
        }

        // each start was moved to the next bucket's; move them back
        for (var c = buckets; c > 0; c--) _bucketStart[c] = _bucketStart[c - 1];
        _bucketStart[0] = 0;
    }

    /// <summary>
    /// Appends to <paramref name="into"/> (from <paramref name="count"/> on) every collider whose
    /// box meets <paramref name="shape"/>'s, each once, and returns the new count.
    /// </summary>
    public int Near(in ColliderShape shape, ref int[] into, int count)
    {
        if (++_query == int.MaxValue)
        {
            _query = 1;
            Array.Clear(_listedBy);
        }

        var b = Bounds(shape);
        for (var k = 0; k < _apartCount; k++) List(_apart[k], b, ref into, ref count);
        // a trigger at no finite place, or wider than there are buckets, looks through them all
        if (!Cells(b, out var x0, out var y0, out var x1, out var y1) || (long)(x1 - x0 + 1) * (y1 - y0 + 1) > _mask + 1)
        {
            for (var e = 0; e < _bucketStart[_mask + 1]; e++) List(_entries[e], b, ref into, ref count);
            return count;
        }

        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var bucket = Bucket(x, y);
                for (var e = _bucketStart[bucket]; e < _bucketStart[bucket + 1]; e++) List(_entries[e], b, ref into, ref count);
            }
        }

        return count;
    }

    private void List(int i, Vector4 b, ref int[] into, ref int count)
    {
        if (_listedBy[i] == _query || !Meets(_bounds[i], b)) return;
        _listedBy[i] = _query;
        if (count == into.Length) Array.Resize(ref into, count * 2);
        into[count++] = i;
    }

    private int Bucket(int x, int y) => (int)(((uint)x * 73856093u) ^ ((uint)y * 19349663u)) & _mask;

    /// <summary>The cells a box covers; false when it has no finite place or lies too far out to hash.</summary>
    private bool Cells(Vector4 b, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = y0 = x1 = y1 = 0;
        if (!IsFinite(b)) return false;
        var fx0 = MathF.Floor(b.X / _cellSize);
        var fy0 = MathF.Floor(b.Y / _cellSize);
        var fx1 = MathF.Floor(b.Z / _cellSize);
        var fy1 = MathF.Floor(b.W / _cellSize);
        if (MathF.Abs(fx0) > FarthestCell || MathF.Abs(fy0) > FarthestCell || MathF.Abs(fx1) > FarthestCell || MathF.Abs(fy1) > FarthestCell) return false;
        x0 = (int)fx0;
        y0 = (int)fy0;
        x1 = (int)fx1;
        y1 = (int)fy1;
        return true;
    }

    /// <summary>Two boxes meet; one with a NaN side meets everything, and the exact test decides.</summary>
    private static bool Meets(Vector4 o, Vector4 b) => !(o.X > b.Z || o.Z < b.X || o.Y > b.W || o.W < b.Y);

    private static bool IsFinite(Vector4 b) => float.IsFinite(b.X) && float.IsFinite(b.Y) && float.IsFinite(b.Z) && float.IsFinite(b.W);

    /// <summary>The shape's box (min x, min y, max x, max y), widened for rounding; a box's by its half-diagonal, whatever its turn.</summary>
    private static Vector4 Bounds(in ColliderShape s)
    {
        var reach = s.IsCircle ? MathF.Abs(s.Radius) : s.HalfSize.Length();
        var slack = 1e-3f + 1e-4f * (MathF.Abs(s.Centre.X) + MathF.Abs(s.Centre.Y) + reach);
        reach += slack;
        return new Vector4(s.Centre.X - reach, s.Centre.Y - reach, s.Centre.X + reach, s.Centre.Y + reach);
    }
}
