namespace FourFronts.Platform.Timing;

/// <summary>A record the timing lists hand out again once it is done with.</summary>
internal interface IRecycled
{
    /// <summary>False once the routine or call it holds has ended.</summary>
    bool InUse { get; }

    /// <summary>Lets go of what the record held before it goes back on the free list.</summary>
    void Recycle();
}

internal static class Recycling
{
    /// <summary>Drops the ended records from <paramref name="items"/>, keeping their order, and puts them back on <paramref name="free"/>.</summary>
    public static void Compact<T>(List<T> items, Stack<T> free) where T : class, IRecycled
    {
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.InUse)
            {
                items[kept++] = item;
                continue;
            }

            item.Recycle();
            free.Push(item);
        }

        items.RemoveRange(kept, items.Count - kept);
    }
}
