using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.UiKit;

/// <summary>
/// Puts elements that were built without a place where they belong: in a row or a column
/// centred on a point, spread across a width, in a grid, or pinned
/// inside one of the parent's edges. Each element keeps its own size; the helpers only set
/// its anchor and offset, so adding a button to a row or moving it to another is one line
/// in the call, and the others make room. Gaps come from <see cref="Spacing"/>; lines at a
/// fixed pitch, whose pieces are built in a loop, come from a <see cref="Stack"/>.
/// </summary>
public static class UiLayout
{
    /// <summary>Side by side, <paramref name="gap"/> apart, the whole row centred on <paramref name="centre"/> (an offset from <paramref name="anchor"/>).</summary>
    public static void Row(Vector2 anchor, Vector2 centre, float gap, params ReadOnlySpan<Component> items) =>
        Line(anchor, centre, gap, items, horizontal: true);

    /// <summary>Side by side, <paramref name="gap"/> apart, the first one's left edge at <paramref name="start"/> (its y is the row's middle).</summary>
    public static void RowFrom(Vector2 anchor, Vector2 start, float gap, params ReadOnlySpan<Component> items) =>
        Row(anchor, start + new Vector2(Length(items, gap, horizontal: true) / 2f, 0f), gap, items);

    /// <summary>One under another, <paramref name="gap"/> apart, the whole column centred on <paramref name="centre"/>.</summary>
    public static void Column(Vector2 anchor, Vector2 centre, float gap, params ReadOnlySpan<Component> items) =>
        Line(anchor, centre, gap, items, horizontal: false);

    /// <summary>A row that fills <paramref name="width"/>: the first and last items touch its ends, the gaps share what is left.</summary>
    public static void Spread(Vector2 anchor, Vector2 centre, float width, params ReadOnlySpan<Component> items)
    {
        var taken = 0f;
        foreach (var item in items) taken += Rect(item).Size.X;
        var gap = items.Length > 1 ? (width - taken) / (items.Length - 1) : 0f;
        Row(anchor, centre, gap, items);
    }

    /// <summary>
    /// Rows of <paramref name="columns"/> items, each row centred on <paramref name="firstRow"/>'s x,
    /// the first row's centre at its y, the rows <paramref name="gap"/>.Y apart and their items <paramref name="gap"/>.X.
    /// </summary>
    public static void Grid(Vector2 anchor, Vector2 firstRow, Vector2 gap, int columns, params ReadOnlySpan<Component> items)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        var y = firstRow.Y;
        for (var start = 0; start < items.Length; start += columns)
        {
            var row = items.Slice(start, Math.Min(columns, items.Length - start));
            Row(anchor, new Vector2(firstRow.X, y), gap.X, row);
            var height = 0f;
            foreach (var item in row) height = MathF.Max(height, Rect(item).Size.Y);
            if (start + columns < items.Length)
            {
                // the next row's centre: half this row, the gap, half the next
                var next = 0f;
                foreach (var item in items.Slice(start + columns, Math.Min(columns, items.Length - start - columns)))
                    next = MathF.Max(next, Rect(item).Size.Y);
                y += height / 2f + gap.Y + next / 2f;
            }
        }
    }

    /// <summary>
    /// Left to right from <paramref name="topLeft"/>, <paramref name="gap"/>.X apart, starting a new
    /// line <paramref name="gap"/>.Y below whenever the next item would pass <paramref name="right"/>;
    /// each line's items are centred on its middle. Returns the bottom edge of the last line.
    /// </summary>
    public static float Flow(Vector2 anchor, Vector2 topLeft, Vector2 gap, float right, params ReadOnlySpan<Component> items)
    {
        var top = topLeft.Y;
        var first = 0;
        while (first < items.Length)
        {
            var end = first + 1;
            var x = topLeft.X + Rect(items[first]).Size.X;
            while (end < items.Length && x + gap.X + Rect(items[end]).Size.X <= right) x += gap.X + Rect(items[end++]).Size.X;
            var line = items[first..end];
            var height = 0f;
            foreach (var item in line) height = MathF.Max(height, Rect(item).Size.Y);
            RowFrom(anchor, new Vector2(topLeft.X, top + height / 2f), gap.X, line);
            top += height + gap.Y;
            first = end;
        }

        return top - gap.Y;
    }

    /// <summary>
    /// Anchors <paramref name="item"/> to <paramref name="edge"/> of its parent (a corner, a side's
    /// middle or the centre) with its centre <paramref name="inset"/> in from it: positive numbers
    /// always point into the parent, so <c>Pin(b, Bottom, (0, 100))</c> sits 100 above the bottom.
    /// </summary>
    public static T Pin<T>(T item, Vector2 edge, Vector2 inset)
        where T : Component
    {
        Place(Rect(item), edge, new Vector2(Inward(edge.X) * inset.X, Inward(edge.Y) * inset.Y));
        return item;
    }

    /// <summary>
    /// Where <paramref name="item"/> and its children lie together (a button with its caption
    /// under it), in the pixels of a parent of <paramref name="parentSize"/>, also while hidden.
    /// </summary>
    public static PixelRect Extent(UiRect item, Vector2 parentSize)
    {
        var own = item.PlacedOn(parentSize);
        var (left, top, right, bottom) = (own.X, own.Y, own.X + own.Width, own.Y + own.Height);
        for (var i = 0; i < item.SceneObject.ChildCount; i++)
        {
            if (item.SceneObject.GetChild(i).GetComponent<UiRect>() is not { } child) continue;
            var rect = child.PlacedOn(new Vector2(own.Width, own.Height));
            left = MathF.Min(left, own.X + rect.X);
            top = MathF.Min(top, own.Y + rect.Y);
            right = MathF.Max(right, own.X + rect.X + rect.Width);
            bottom = MathF.Max(bottom, own.Y + rect.Y + rect.Height);
        }

        return new PixelRect(left, top, right - left, bottom - top);
    }

    private static float Inward(float anchor) => anchor >= 1f ? -1f : 1f;

    private static void Line(Vector2 anchor, Vector2 centre, float gap, ReadOnlySpan<Component> items, bool horizontal)
    {
        var at = Along(centre, horizontal) - Length(items, gap, horizontal) / 2f;
        foreach (var item in items)
        {
            var rect = Rect(item);
            var length = Along(rect.Size, horizontal);
            var middle = at + length / 2f;
            Place(rect, anchor, horizontal ? new Vector2(middle, centre.Y) : new Vector2(centre.X, middle));
            at += length + gap;
        }
    }

    private static float Length(ReadOnlySpan<Component> items, float gap, bool horizontal)
    {
        var total = gap * (items.Length - 1);
        foreach (var item in items) total += Along(Rect(item).Size, horizontal);
        return total;
    }

    private static float Along(Vector2 v, bool horizontal) => horizontal ? v.X : v.Y;

    private static void Place(UiRect rect, Vector2 anchor, Vector2 offset)
    {
        rect.SetAnchor(anchor);
        rect.Offset = offset;
    }

    private static UiRect Rect(Component item) =>
        item as UiRect ?? item.GetComponent<UiRect>() ?? throw new ArgumentException($"{item.SceneObject.Name} is not a UI element", nameof(item));
}
