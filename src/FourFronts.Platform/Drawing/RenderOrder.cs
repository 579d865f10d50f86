namespace FourFronts.Platform.Drawing;

/// <summary>
/// A stable sort of a frame's renderers by their whole-number keys: a byte-wise radix
/// sort, which costs a few passes over the list instead of tens of thousands of
/// comparisons. A pass whose byte is the same in every key (the high bytes of small
/// sorting orders, the depth of a flat scene) is skipped, so a typical frame needs one
/// or two passes.
/// </summary>
internal static class RenderOrder
{
    /// <summary>
    /// Sorts <paramref name="keys"/> ascending and moves <paramref name="order"/> along;
    /// equal keys keep their order. The spare spans, as long as the keys, are scratch room.
    /// </summary>
    public static void Sort(Span<ulong> keys, Span<int> order, Span<ulong> spareKeys, Span<int> spareOrder)
    {
        var n = keys.Length;
        if (n < 2) return;
        Span<int> starts = stackalloc int[256];
        var inSpare = false;
        for (var shift = 0; shift < 64; shift += 8)
        {
            var from = inSpare ? spareKeys : keys;
            var fromOrder = inSpare ? spareOrder : order;
            starts.Clear();
            for (var i = 0; i < n; i++) starts[(int)(from[i] >> shift) & 0xFF]++;
            if (starts[(int)(from[0] >> shift) & 0xFF] == n) continue;

            var sum = 0;
            for (var b = 0; b < 256; b++)
            {
                var count = starts[b];
                starts[b] = sum;
                sum += count;
            }

            var to = inSpare ? keys : spareKeys;
            var toOrder = inSpare ? order : spareOrder;
            for (var i = 0; i < n; i++)
            {
                var at = starts[(int)(from[i] >> shift) & 0xFF]++;
                to[at] = from[i];
                toOrder[at] = fromOrder[i];
            }

            inSpare = !inSpare;
        }

        if (!inSpare) return;
        spareKeys.CopyTo(keys);
        spareOrder.CopyTo(order);
    }
}
