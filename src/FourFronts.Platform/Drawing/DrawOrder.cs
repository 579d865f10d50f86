namespace FourFronts.Platform.Drawing;

/// <summary>
/// The live renderers, kept in drawing order from frame to frame: sorting order, then depth
/// (farther, larger z, first), then creation. A renderer joins when it goes live and leaves
/// when it stops, so pooled objects waiting off the field cost nothing. Each frame the keys
/// are read again; when nothing moved in order the check is one pass and no sort runs, a few
/// moves are mended in place, and newcomers are sorted on their own and merged in.
/// </summary>
internal sealed class DrawOrder
{
    /// <summary>Mending in place stops after this many moves per renderer, and a full sort takes over.</summary>
    private const int MovesPerRenderer = 4;

    private Entry[] _entries = new Entry[256];
    private Entry[] _spare = new Entry[256];
    private int _count;

    /// <summary>Entries before this index were in order at the last frame; the rest joined since.</summary>
    private int _ordered;

    private int _holes;

    public int Count => _count;

    public WorldRenderer this[int index] => _entries[index].Renderer!;

    public void Join(WorldRenderer renderer)
    {
        if (_count == _entries.Length) Grow();
        renderer.DrawSlot = _count;
        _entries[_count++] = new Entry(renderer, renderer.Serial, 0);
    }

    public void Leave(WorldRenderer renderer)
    {
        if (renderer.DrawSlot < 0) return;
        _entries[renderer.DrawSlot] = default;
        renderer.DrawSlot = -1;
        _holes++;
    }

    /// <summary>Brings the list into this frame's drawing order.</summary>
    public void Update()
    {
        if (_holes > 0) Compact();
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            e.Key = SortKey(e.Renderer!.SortingOrder, e.Renderer.Transform.Position.Z);
        }

        var moved = Mend(0, _ordered);
        if (_ordered < _count)
        {
            // the newcomers move among themselves, and maybe in among the rest
            _entries.AsSpan(_ordered, _count - _ordered).Sort(Compare);
            Merge();
            moved = true;
        }

        _ordered = _count;
        if (!moved) return;
        for (var i = 0; i < _count; i++) _entries[i].Renderer!.DrawSlot = i;
    }

    /// <summary>Sorting order in the high half, depth in the low half (farther, larger z, first), as unsigned.</summary>
    internal static ulong SortKey(int sortingOrder, float z)
    {
        // -0 and 0 are the same depth; their bit patterns are not.
        var bits = BitConverter.SingleToUInt32Bits(z == 0f ? 0f : z);
        var nearerFirst = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ((ulong)(uint)(sortingOrder ^ int.MinValue) << 32) | ~nearerFirst;
    }

    private static bool Before(in Entry a, in Entry b) => a.Key < b.Key || (a.Key == b.Key && a.Serial < b.Serial);

    // Cached: a method group passed in place would be a new delegate on every sort.
    private static readonly Comparison<Entry> Compare = static (a, b) =>
    {
        var c = a.Key.CompareTo(b.Key);
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    };

    /// <summary>Insertion sort of a run that was in order last frame; past its budget of moves, a full sort. True when anything moved.</summary>
    private bool Mend(int from, int to)
    {
        var budget = MovesPerRenderer * (to - from) + 16;
        var moved = false;
        for (var i = from + 1; i < to; i++)
        {
            if (!Before(_entries[i], _entries[i - 1])) continue;
            moved = true;
            var item = _entries[i];
            var j = i - 1;
            while (j >= from && Before(item, _entries[j]))
            {
                _entries[j + 1] = _entries[j];
                j--;
                if (--budget >= 0) continue;
                _entries[j + 1] = item;
                _entries.AsSpan(from, to - from).Sort(Compare);
                return true;
            }

            _entries[j + 1] = item;
        }

        return moved;
    }

    /// <summary>Merges the sorted newcomers into the sorted rest (nothing to do when they all come after it).</summary>
    private void Merge()
    {
        if (_ordered == 0 || !Before(_entries[_ordered], _entries[_ordered - 1])) return;
        if (_spare.Length < _entries.Length) _spare = new Entry[_entries.Length];
        int a = 0, b = _ordered, o = 0;
        while (a < _ordered && b < _count) _spare[o++] = Before(_entries[b], _entries[a]) ? _entries[b++] : _entries[a++];
        while (a < _ordered) _spare[o++] = _entries[a++];
        while (b < _count) _spare[o++] = _entries[b++];
        (_entries, _spare) = (_spare, _entries);
        Array.Clear(_spare, 0, _count);
    }

    /// <summary>Closes the holes left by renderers that stopped, keeping the order.</summary>
    private void Compact()
    {
        var kept = 0;
        var ordered = 0;
        for (var i = 0; i < _count; i++)
        {
            if (_entries[i].Renderer is not { } r) continue;
            if (i < _ordered) ordered++;
            r.DrawSlot = kept;
            _entries[kept++] = _entries[i];
        }

        Array.Clear(_entries, kept, _count - kept);
        _count = kept;
        _ordered = ordered;
        _holes = 0;
    }

    private void Grow()
    {
        Array.Resize(ref _entries, _entries.Length * 2);
        _spare = new Entry[_entries.Length];
    }

    private struct Entry(WorldRenderer renderer, long serial, ulong key)
    {
        public readonly WorldRenderer? Renderer = renderer;
        public readonly long Serial = serial;
        public ulong Key = key;
    }
}
