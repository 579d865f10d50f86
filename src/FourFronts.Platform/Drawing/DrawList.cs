namespace FourFronts.Platform.Drawing;

/// <summary>
/// The flat, ordered list of what one frame shows. Reused frame after frame: it grows
/// to the largest frame seen and then allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    /// <summary>Canvas size all commands are expressed in.</summary>
    public const float CanvasWidth = 1920f;

    public const float CanvasHeight = 1080f;

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>Appends a command and returns it by reference for filling in.</summary>
    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        c = default;
        c.Kind = kind;
        c.Colour = Colour.White;
        c.SliceScale = 1f;
        return ref c;
    }
}
