using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Drawing;

/// <summary>
/// The live renderers, kept in drawing order from frame to frame: sorting order, then depth
/// (farther, larger z, first), then creation. A renderer joins when it goes live and leaves
/// when it stops, so pooled objects waiting off the field cost nothing. Each frame one pass
/// drops the renderers that left and takes up the keys that changed; when nothing moved in
/// order no sort runs, a few moves are mended in place, and newcomers are sorted on their own
/// and merged in.
/// </summary>
/// <remarks>
/// What the pass and the draw read lies in flat arrays: each live renderer holds a slot, and
/// the slot's ticket, sort key and layer bit sit in arrays of their own, while the entries in
/// drawing order carry the slot, the key and the layer bit. A renderer's key changes only when
/// its sorting order or its depth does (<see cref="KeyChanged"/>, told by the renderer and by
/// its transform), so a crowd that only moves across the field is never visited for its keys;
/// the pass reads the arrays in order and touches a renderer only to draw it.
/// A renderer that leaves gives back its slot; its entry, whose ticket no longer matches the
/// slot's, falls out in the next pass.
/// </remarks>
internal sealed class DrawOrder
{
    /// <summary>Mending in place stops after this many moves per renderer, and a full sort takes over.</summary>
    private const int MovesPerRenderer = 4;

    private Entry[] _entries = new Entry[256];
    private Entry[] _spare = new Entry[256];
    private int _count;
    private int _lastTicket;

    private WorldRenderer?[] _renderers = new WorldRenderer?[256];
    private int[] _tickets = new int[256];
    private ulong[] _keys = new ulong[256];
    private int[] _layers = new int[256];
    private bool[] _fromArrays = new bool[256];
    private bool[] _drawnStale = new bool[256];
    private int[] _nextOnTransform = new int[256];
    private int[] _freeSlots = new int[256];
    private int _freeCount;
    private int _slotCount;

    /// <summary>Slots whose renderer's key must be read again before the next frame.</summary>
    private int[] _stale = new int[64];
    private int _staleCount;

    /// <summary>Slots whose renderer's drawn fields must be taken down again before the next frame.</summary>
    private int[] _touched = new int[64];
    private int _touchedCount;

    /// <summary>Entries before this index were in order at the last frame; the rest joined since.</summary>
    private int _ordered;

    /// <summary>Entries, those of renderers that left since the last <see cref="Update"/> included.</summary>
    public int Count => _count;

    /// <summary>What the live sprite renderers draw, by slot.</summary>
    public DrawnSprites Sprites { get; }

    public DrawOrder(TransformStore transforms) => Sprites = new DrawnSprites(transforms);

    public WorldRenderer this[int index] => _renderers[_entries[index].Slot]!;

    public void Join(WorldRenderer renderer)
    {
        if (renderer.DrawSlot >= 0) return;
        if (_count == _entries.Length) GrowEntries();
        var slot = TakeSlot();
        // tickets only need to differ from the one a slot held before; wrapping past zero skips it
        if (++_lastTicket == 0) _lastTicket = 1;
        renderer.DrawSlot = slot;
        renderer.KeyStale = false;
        renderer.Order = this;
        _renderers[slot] = renderer;
        _tickets[slot] = _lastTicket;
        _keys[slot] = KeyOf(renderer);
        _layers[slot] = renderer.LayerBit;
        _fromArrays[slot] = renderer.DrawsFromArrays;
        _drawnStale[slot] = false;
        _nextOnTransform[slot] = -1;
        if (renderer is SpriteRenderer sprite)
        {
            Sprites.Take(slot, sprite);
            sprite.Transform.AddDrawnSlot(slot);
            TouchSlot(slot);
        }
        _entries[_count++] = new Entry(slot, renderer.Serial, _lastTicket) { Key = _keys[slot], LayerBit = _layers[slot] };
    }

    public void Leave(WorldRenderer renderer)
    {
        var slot = renderer.DrawSlot;
        if (slot < 0) return;
        if (_fromArrays[slot])
        {
            renderer.Transform.RemoveDrawnSlot(slot);
            Sprites.Clear(slot);
        }

        renderer.DrawSlot = -1;
        renderer.Order = null;
        _tickets[slot] = 0;
        _renderers[slot] = null;
        if (_freeCount == _freeSlots.Length) Array.Resize(ref _freeSlots, _freeCount * 2);
        _freeSlots[_freeCount++] = slot;
    }

    /// <summary>A live renderer's sorting order or depth changed: its key is read again before the next frame.</summary>
    public void KeyChanged(WorldRenderer renderer)
    {
        if (renderer.DrawSlot < 0 || renderer.KeyStale) return;
        renderer.KeyStale = true;
        if (_staleCount == _stale.Length) Array.Resize(ref _stale, _staleCount * 2);
        _stale[_staleCount++] = renderer.DrawSlot;
    }

    /// <summary>The place or size of the sprite in <paramref name="slot"/> is worked out again before the next frame.</summary>
    public void TouchSlot(int slot)
    {
        if (_drawnStale[slot]) return;
        _drawnStale[slot] = true;
        if (_touchedCount == _touched.Length) Array.Resize(ref _touched, _touchedCount * 2);
        _touched[_touchedCount++] = slot;
    }

    /// <summary>The next slot drawn from the same transform (-1: none).</summary>
    public int NextOnTransform(int slot) => _nextOnTransform[slot];

    public void SetNextOnTransform(int slot, int next) => _nextOnTransform[slot] = next;

    /// <summary>A live renderer's object moved to another layer.</summary>
    public void LayerChanged(WorldRenderer renderer)
    {
        if (renderer.DrawSlot >= 0) _layers[renderer.DrawSlot] = renderer.LayerBit;
    }

    /// <summary>Brings the list into this frame's drawing order, with only live renderers in it.</summary>
    public void Update()
    {
        ReadStaleKeys();
        TakeDownTouched();
        var kept = 0;
        var ordered = 0;
        for (var i = 0; i < _count; i++)
        {
            var e = _entries[i];
            if (_tickets[e.Slot] != e.Ticket) continue;
            if (i < _ordered) ordered++;
            e.Key = _keys[e.Slot];
            e.LayerBit = _layers[e.Slot];
            _entries[kept++] = e;
        }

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

    /// <summary>Draws, in order, the renderers on the layers of <paramref name="mask"/> through one camera.</summary>
    public void Emit(DrawList list, in CameraView view, int mask)
    {
        for (var i = 0; i < _count; i++)
        {
            ref readonly var e = ref _entries[i];
            if ((mask & e.LayerBit) == 0) continue;
            if (_fromArrays[e.Slot]) Sprites.Emit(list, view, e.Slot);
            else _renderers[e.Slot]!.Emit(list, view);
        }
    }

    /// <remarks>
    /// In the order they were told, which is the order the step moved them in: the parts of one
    /// unit one after another, near each other in memory.
    /// </remarks>
    private void TakeDownTouched()
    {
        for (var i = 0; i < _touchedCount; i++)
        {
            var slot = _touched[i];
            // a slot given up (and maybe taken again, and told again) since: taken down once, if live
            if (!_drawnStale[slot]) continue;
            _drawnStale[slot] = false;
            if (_tickets[slot] != 0) Sprites.Place(slot);
        }

        _touchedCount = 0;
    }

    private void ReadStaleKeys()
    {
        for (var i = 0; i < _staleCount; i++)
        {
            var slot = _stale[i];
            // a renderer that left (and maybe a newcomer in its slot, read when it joined) has nothing stale
            if (_renderers[slot] is not { KeyStale: true } renderer) continue;
            renderer.KeyStale = false;
            _keys[slot] = KeyOf(renderer);
        }

        _staleCount = 0;
    }

    private static ulong KeyOf(WorldRenderer renderer) => SortKey(renderer.SortingOrder, renderer.Transform.Position.Z);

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
    }

    private int TakeSlot()
    {
        if (_freeCount > 0) return _freeSlots[--_freeCount];
        if (_slotCount == _renderers.Length)
        {
            var size = _slotCount * 2;
            Array.Resize(ref _renderers, size);
            Array.Resize(ref _tickets, size);
            Array.Resize(ref _keys, size);
            Array.Resize(ref _layers, size);
            Array.Resize(ref _fromArrays, size);
            Array.Resize(ref _drawnStale, size);
            Array.Resize(ref _nextOnTransform, size);
            Sprites.Grow(size);
        }

        return _slotCount++;
    }

    private void GrowEntries()
    {
        Array.Resize(ref _entries, _entries.Length * 2);
        _spare = new Entry[_entries.Length];
    }

    /// <summary>A renderer's place in the drawing order: plain numbers only, so the pass never leaves these arrays.</summary>
    private struct Entry(int slot, long serial, int ticket)
    {
        public readonly int Slot = slot;
        public readonly int Ticket = ticket;
        public readonly long Serial = serial;
        public ulong Key;
        public int LayerBit;
    }
}
