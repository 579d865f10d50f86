using System.Numerics;
using System.Runtime.CompilerServices;
using FourFronts.Platform.Drawing;

namespace FourFronts.Platform.Scene;

/// <summary>
/// Every transform of an engine, one entry each, laid out by field in arrays of their own:
/// local and world position, rotation and scale, the world rotation's sine and cosine, the
/// stale flag, and the links to parent, children and the sprites drawn from the entry. A
/// transform is a handle on its entry (<see cref="Transform"/>).
/// </summary>
/// <remarks>
/// A crowd's moves mark its parts stale and the draw reads their world values: both walk
/// these arrays, where the entries of one unit sit side by side (its parts are made one after
/// another), not a chain of objects spread over the heap. The child links are in no order
/// (marking stale needs none); the object keeps its children's order. An entry given back
/// (<see cref="Release"/>) is handed out again.
/// </remarks>
internal sealed class TransformStore
{
    private const byte Stale = 1;
    private const byte TrigFresh = 2;

    private DrawOrder? _order;

    internal Vector3[] LocalPosition;
    internal float[] LocalRotation;
    internal Vector2[] LocalScale;
    internal Vector3[] WorldPosition;
    internal float[] WorldRotation;
    internal Vector2[] WorldScale;
    private float[] _sin;
    private float[] _cos;
    private byte[] _flags;
    private int[] _parent;
    private int[] _firstChild;
    private int[] _nextSibling;
    private int[] _previousSibling;

    /// <summary>The first drawing-order slot drawn from the entry (-1: none); the rest follow through <see cref="DrawOrder.NextOnTransform"/>.</summary>
    private int[] _firstSlot;

    private int[] _free = new int[64];
    private int _freeCount;
    private int _count;

    public TransformStore()
        : this(256, released: false)
    {
    }

    private TransformStore(int capacity, bool released)
    {
        IsReleasedStore = released;
        LocalPosition = new Vector3[capacity];
        LocalRotation = new float[capacity];
        LocalScale = new Vector2[capacity];
        WorldPosition = new Vector3[capacity];
        WorldRotation = new float[capacity];
        WorldScale = new Vector2[capacity];
        _sin = new float[capacity];
        _cos = new float[capacity];
        _flags = new byte[capacity];
        _parent = new int[capacity];
        _firstChild = new int[capacity];
        _nextSibling = new int[capacity];
        _previousSibling = new int[capacity];
        _firstSlot = new int[capacity];
    }

    /// <summary>A new root entry at the origin, unturned, at scale 1, stale.</summary>
    public int Add()
    {
        int id;
        if (_freeCount > 0)
        {
            id = _free[--_freeCount];
        }
        else
        {
            if (_count == _flags.Length) Grow(_count * 2);
            id = _count++;
        }

        LocalPosition[id] = Vector3.Zero;
        LocalRotation[id] = 0f;
        LocalScale[id] = Vector2.One;
        _flags[id] = Stale;
        _parent[id] = -1;
        _firstChild[id] = -1;
        _nextSibling[id] = -1;
        _previousSibling[id] = -1;
        _firstSlot[id] = -1;
        return id;
    }

    /// <summary>
    /// Gives the entry back and moves its local values into a store of its own, under
    /// <paramref name="parent"/> (the destroyed object's parent, itself destroyed): the transform
    /// of a destroyed object still answers as before, and its entry serves a new object.
    /// </summary>
    public TransformStore Release(int id, Transform? parent)
    {
        var own = new TransformStore(1, released: true) { ReleasedParent = parent };
        own.Add();
        own.LocalPosition[0] = LocalPosition[id];
        own.LocalRotation[0] = LocalRotation[id];
        own.LocalScale[0] = LocalScale[id];
        Unlink(id);
        for (var c = _firstChild[id]; c >= 0;)
        {
            var next = _nextSibling[c];
            _parent[c] = -1;
            _nextSibling[c] = _previousSibling[c] = -1;
            c = next;
        }

        _firstChild[id] = -1;
        if (_freeCount == _free.Length) Array.Resize(ref _free, _freeCount * 2);
        _free[_freeCount++] = id;
        return own;
    }

    /// <summary>Hangs <paramref name="id"/> under <paramref name="parent"/> (-1: a root); the caller marks it stale.</summary>
    public void SetParent(int id, int parent)
    {
        Unlink(id);
        _parent[id] = parent;
        if (parent < 0) return;
        var first = _firstChild[parent];
        _nextSibling[id] = first;
        if (first >= 0) _previousSibling[first] = id;
        _firstChild[parent] = id;
    }

    /// <summary>The drawing order whose sprites are drawn from these entries, told when they go stale.</summary>
    public void DrawsFor(DrawOrder order) => _order = order;

    /// <summary>The store of one destroyed object's transform (<see cref="Release"/>).</summary>
    public bool IsReleasedStore { get; }

    /// <summary>
    /// A destroyed object's parent, reached through its transform: a destroyed object's world
    /// values are worked out afresh on every read, rare as that is, since no link tells it when
    /// the parent moves.
    /// </summary>
    public Transform? ReleasedParent { get; set; }

    public bool IsStale(int id) => (_flags[id] & Stale) != 0;

    /// <summary>The entry's and all below it go stale; the sprites drawn from them are told once, on the way from fresh to stale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void MarkStale(int id)
    {
        if ((_flags[id] & Stale) == 0) MarkFreshStale(id);
    }

    private void MarkFreshStale(int id)
    {
        _flags[id] |= Stale;
        if (_order is not null)
            for (var s = _firstSlot[id]; s >= 0; s = _order.NextOnTransform(s)) _order.TouchSlot(s);
        for (var c = _firstChild[id]; c >= 0; c = _nextSibling[c])
            if ((_flags[c] & Stale) == 0) MarkFreshStale(c);
    }

    /// <summary>Works the world values out again if stale, through the parents as far as the first fresh one.</summary>
    /// <remarks>A released store's entry never counts as fresh.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Refresh(int id)
    {
        if ((_flags[id] & Stale) != 0) RefreshStale(id);
    }

    private void RefreshStale(int id)
    {
        if (IsReleasedStore)
        {
            RefreshReleased();
            return;
        }

        var up = _parent[id];
        if (up < 0)
        {
            WorldPosition[id] = LocalPosition[id];
            WorldRotation[id] = LocalRotation[id];
            WorldScale[id] = LocalScale[id];
        }
        else
        {
            if ((_flags[up] & Stale) != 0) RefreshStale(up);
            var pp = WorldPosition[up];
            var ps = WorldScale[up];
            var local = LocalPosition[id];
            var offset = RotateByWorld(up, new Vector2(local.X * ps.X, local.Y * ps.Y));
            WorldPosition[id] = new Vector3(pp.X + offset.X, pp.Y + offset.Y, pp.Z + local.Z);
            WorldRotation[id] = WorldRotation[up] + LocalRotation[id];
            WorldScale[id] = ps * LocalScale[id];
        }

        _flags[id] = 0;
    }

    /// <summary>The one entry of a released store, through its parent's transform, with the arithmetic of <see cref="Refresh"/>.</summary>
    private void RefreshReleased()
    {
        var local = LocalPosition[0];
        if (ReleasedParent is not { } parent)
        {
            WorldPosition[0] = local;
            WorldRotation[0] = LocalRotation[0];
            WorldScale[0] = LocalScale[0];
            return;
        }

        parent.GetWorld(out var pp, out var pr, out var ps);
        var offset = VectorMath.Rotate(new Vector2(local.X * ps.X, local.Y * ps.Y), pr);
        WorldPosition[0] = new Vector3(pp.X + offset.X, pp.Y + offset.Y, pp.Z + local.Z);
        WorldRotation[0] = pr + LocalRotation[0];
        WorldScale[0] = ps * LocalScale[0];
    }

    /// <summary>A sprite drawn from the entry joins the list its moves tell.</summary>
    public void AddSlot(int id, int slot)
    {
        _order!.SetNextOnTransform(slot, _firstSlot[id]);
        _firstSlot[id] = slot;
    }

    public void RemoveSlot(int id, int slot)
    {
        var order = _order!;
        if (_firstSlot[id] == slot)
        {
            _firstSlot[id] = order.NextOnTransform(slot);
        }
        else
        {
            for (var s = _firstSlot[id]; s >= 0; s = order.NextOnTransform(s))
            {
                if (order.NextOnTransform(s) != slot) continue;
                order.SetNextOnTransform(s, order.NextOnTransform(slot));
                break;
            }
        }

        order.SetNextOnTransform(slot, -1);
    }

    /// <summary>
    /// <paramref name="v"/> turned by the (fresh) world rotation of <paramref name="id"/>: the same
    /// arithmetic as <see cref="VectorMath.Rotate"/>, with the sine and cosine kept for all its
    /// children, so a unit whose parts follow its turning body pays for them once.
    /// </summary>
    private Vector2 RotateByWorld(int id, Vector2 v)
    {
        var rotation = WorldRotation[id];
        if (rotation == 0f) return v;
        if ((_flags[id] & TrigFresh) == 0)
        {
            (_sin[id], _cos[id]) = ManagedMath.SinCosDegrees(rotation);
            _flags[id] |= TrigFresh;
        }

        var sin = _sin[id];
        var cos = _cos[id];
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private void Unlink(int id)
    {
        var parent = _parent[id];
        if (parent < 0) return;
        var previous = _previousSibling[id];
        var next = _nextSibling[id];
        if (previous >= 0) _nextSibling[previous] = next;
        else _firstChild[parent] = next;
        if (next >= 0) _previousSibling[next] = previous;
        _previousSibling[id] = _nextSibling[id] = -1;
        _parent[id] = -1;
    }

    private void Grow(int size)
    {
        Array.Resize(ref LocalPosition, size);
        Array.Resize(ref LocalRotation, size);
        Array.Resize(ref LocalScale, size);
        Array.Resize(ref WorldPosition, size);
        Array.Resize(ref WorldRotation, size);
        Array.Resize(ref WorldScale, size);
        Array.Resize(ref _sin, size);
        Array.Resize(ref _cos, size);
        Array.Resize(ref _flags, size);
        Array.Resize(ref _parent, size);
        Array.Resize(ref _firstChild, size);
        Array.Resize(ref _nextSibling, size);
        Array.Resize(ref _previousSibling, size);
        Array.Resize(ref _firstSlot, size);
    }
}
