namespace FourFronts.Platform.Drawing;

/// <summary>
/// The live renderers, kept in drawing order from frame to frame: sorting order, then depth
/// (farther, larger z, first), then creation. A renderer joins when it goes live and leaves
/// when it stops, so pooled objects waiting off the field cost nothing. Each frame one pass
/// drops the renderers that left and reads the keys again; when nothing moved in order no
/// sort runs, a few moves are mended in place, and newcomers are sorted on their own and
/// merged in.
/// </summary>
/// <remarks>
/// A renderer that leaves is not looked for: it gives back the ticket it joined with, and
/// its entry, whose ticket no longer matches, falls out in the next pass. So neither leaving
/// nor the order's moves write to the renderers, and a crowd of thousands is visited once a
/// frame here and once by the draw.
/// </remarks>
internal sealed class DrawOrder
{
    /// <summary>Mending in place stops after this many moves per renderer, and a full sort takes over.</summary>
    private const int MovesPerRenderer = 4;

    private Entry[] _entries = new Entry[256];
    private Entry[] _spare = new Entry[256];
    private int _count;
    private int _lastTicket;

    /// <summary>Entries before this index were in order at the last frame; the rest joined since.</summary>
    private int _ordered;

    /// <summary>Entries, those of renderers that left since the last <see cref="Update"/> included.</summary>
    public int Count => _count;

    public WorldRenderer this[int index] => _entries[index].Renderer!;

    public void Join(WorldRenderer renderer)
    {
        if (renderer.DrawTicket != 0) return;
        if (_count == _entries.Length) Grow();
        // tickets only need to differ from the one a renderer held before; wrapping past zero skips it
        if (++_lastTicket == 0) _lastTicket = 1;
        renderer.DrawTicket = _lastTicket;
        _entries[_count++] = new Entry(renderer, renderer.Serial, _lastTicket);
    }

    public void Leave(WorldRenderer renderer) => renderer.DrawTicket = 0;

    /// <summary>Brings the list into this frame's drawing order, with only live renderers in it.</summary>
    public void Update()
    {
        var kept = 0;
        var ordered = 0;
        for (var i = 0; i < _count; i++)
        {
            var e = _entries[i];
            var r = e.Renderer!;
            if (r.DrawTicket != e.Ticket) continue;
            if (i < _ordered) ordered++;
            e.Key = SortKey(r.SortingOrder, r.Transform.Position.Z);
            _entries[kept++] = e;
        }

        if (kept < _count) Array.Clear(_entries, kept, _count - kept);
        _count = kept;
        _ordered = ordered;

        Mend(0, _ordered);
        if (_ordered < _count)
        {
            // the newcomers move among themselves, and maybe in among the rest
            _entries.AsSpan(_ordered, _count - _ordered).Sort(Compare);
            Merge();
        }

        _ordered = _count;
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

    /// <summary>Insertion sort of a run that was in order last frame; past its budget of moves, a full sort.</summary>
    private void Mend(int from, int to)
    {
        var budget = MovesPerRenderer * (to - from) + 16;
        for (var i = from + 1; i < to; i++)
        {
            if (!Before(_entries[i], _entries[i - 1])) continue;
            var item = _entries[i];
            var j = i - 1;
            while (j >= from && Before(item, _entries[j]))
            {
                _entries[j + 1] = _entries[j];
                j--;
                if (--budget >= 0) continue;
                _entries[j + 1] = item;
                _entries.AsSpan(from, to - from).Sort(Compare);
                return;
            }

            _entries[j + 1] = item;
        }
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

    private void Grow()
    {
        Array.Resize(ref _entries, _entries.Length * 2);
        _spare = new Entry[_entries.Length];
    }

    private struct Entry(WorldRenderer renderer, long serial, int ticket)
    {
        public readonly WorldRenderer? Renderer = renderer;
        public readonly long Serial = serial;
        public readonly int Ticket = ticket;
        public ulong Key;
    }
}
