using System.Numerics;

namespace FourFronts.Platform.Physics;

/// <summary>
/// The step's colliders binned by where they stand, so a trigger tests only those near it.
/// Built once a step from the colliders' shapes, in one counting pass: each collider goes into
/// every cell its bounding box touches, cells hold collider indices in ascending order, and
/// nothing is allocated once the arrays have grown to the crowd.
/// </summary>
/// <remarks>
/// Bounding boxes are widened a little, so two shapes that overlap always share a cell whatever
/// the rounding; a near miss merely costs one exact test.
/// </remarks>
internal sealed class TriggerGrid
{
    /// <summary>Cells across the occupied area at most, in each direction.</summary>
    private const int MaxCellsAcross = 64;

    private float _minX;
    private float _minY;
    private float _cellSize = 1f;
    private int _columns;
    private int _rows;
    private int[] _cellStart = new int[1];
    private int[] _entries = new int[64];
    private Vector4[] _bounds = new Vector4[64];

    /// <summary>Per collider, the last query that listed it, so a collider in several cells is listed once.</summary>
    private int[] _listedBy = new int[64];

    private int _query;

    /// <summary>Bins the colliders for which <paramref name="live"/> is set by their <paramref name="shapes"/>.</summary>
    public void Build(ReadOnlySpan<ColliderShape> shapes, ReadOnlySpan<bool> live)
    {
        var count = shapes.Length;
        if (_bounds.Length < count)
        {
            _bounds = new Vector4[count * 2];
            _listedBy = new int[count * 2];
        }

        float minX = float.PositiveInfinity, minY = float.PositiveInfinity;
        float maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        for (var i = 0; i < count; i++)
        {
            if (!live[i]) continue;
            var b = Bounds(shapes[i]);
            _bounds[i] = b;
            // comparisons, not Min/Max: a box gone NaN must not spoil the others' area
            if (b.X < minX) minX = b.X;
            if (b.Y < minY) minY = b.Y;
            if (b.Z > maxX) maxX = b.Z;
            if (b.W > maxY) maxY = b.W;
        }

        Lay(minX, minY, maxX, maxY);
        var cells = _columns * _rows;
        if (_cellStart.Length < cells + 1) _cellStart = new int[cells * 2 + 1];
        Array.Clear(_cellStart, 0, cells + 1);

        // count per cell, then starts, then fill in index order (so each cell is ascending)
        var total = 0;
        for (var i = 0; i < count; i++)
        {
            if (!live[i]) continue;
            Cells(_bounds[i], out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++) _cellStart[y * _columns + x + 1]++;
            total += (x1 - x0 + 1) * (y1 - y0 + 1);
        }

        for (var c = 0; c < cells; c++) _cellStart[c + 1] += _cellStart[c];
        if (_entries.Length < total) _entries = new int[total * 2];
        for (var i = 0; i < count; i++)
        {
            if (!live[i]) continue;
            Cells(_bounds[i], out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++) _entries[_cellStart[y * _columns + x]++] = i;
        }

        // each start was moved to the next cell's; move them back
        for (var c = cells; c > 0; c--) _cellStart[c] = _cellStart[c - 1];
        _cellStart[0] = 0;
    }

    /// <summary>
    /// Appends to <paramref name="into"/> (from <paramref name="count"/> on) every binned collider
    /// whose box meets <paramref name="shape"/>'s, each once, and returns the new count.
    /// </summary>
    public int Near(in ColliderShape shape, ref int[] into, int count)
    {
        if (_columns == 0) return count;
        if (++_query == int.MaxValue)
        {
            _query = 1;
            Array.Clear(_listedBy);
        }

        var b = Bounds(shape);
        Cells(b, out var x0, out var y0, out var x1, out var y1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = y * _columns + x;
                for (var e = _cellStart[cell]; e < _cellStart[cell + 1]; e++)
                {
                    var i = _entries[e];
                    if (_listedBy[i] == _query) continue;
                    _listedBy[i] = _query;
                    var o = _bounds[i];
                    if (o.X > b.Z || o.Z < b.X || o.Y > b.W || o.W < b.Y) continue;
                    if (count == into.Length) Array.Resize(ref into, count * 2);
                    into[count++] = i;
                }
            }
        }

        return count;
    }

    /// <summary>Lays cells over the occupied area: about one unit each, never more than <see cref="MaxCellsAcross"/> a side.</summary>
    private void Lay(float minX, float minY, float maxX, float maxY)
    {
        if (!(minX <= maxX) || !(minY <= maxY) || !float.IsFinite(maxX - minX) || !float.IsFinite(maxY - minY))
        {
            _columns = _rows = 0;
            _minX = _minY = 0f;
            _cellSize = 1f;
            if (minX <= maxX) _columns = _rows = 1; // something far out or endless: one cell holds all
            return;
        }

        _minX = minX;
        _minY = minY;
        _cellSize = MathF.Max(1f, MathF.Max(maxX - minX, maxY - minY) / MaxCellsAcross);
        _columns = Math.Min(MaxCellsAcross, (int)((maxX - minX) / _cellSize) + 1);
        _rows = Math.Min(MaxCellsAcross, (int)((maxY - minY) / _cellSize) + 1);
    }

    private void Cells(Vector4 b, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(b.X - _minX, _columns);
        x1 = Cell(b.Z - _minX, _columns);
        y0 = Cell(b.Y - _minY, _rows);
        y1 = Cell(b.W - _minY, _rows);
    }

    private int Cell(float offset, int cells)
    {
        var c = offset / _cellSize;
        // NaN and what lies outside fall into the edge cells
        return c >= 1f ? Math.Min(cells - 1, (int)c) : 0;
    }

    /// <summary>The shape's box (min x, min y, max x, max y), widened for rounding; a box's by its half-diagonal, whatever its turn.</summary>
    private static Vector4 Bounds(in ColliderShape s)
    {
        var reach = s.IsCircle ? MathF.Abs(s.Radius) : s.HalfSize.Length();
        var slack = 1e-3f + 1e-4f * (MathF.Abs(s.Centre.X) + MathF.Abs(s.Centre.Y) + reach);
        reach += slack;
        return new Vector4(s.Centre.X - reach, s.Centre.Y - reach, s.Centre.X + reach, s.Centre.Y + reach);
    }
}
