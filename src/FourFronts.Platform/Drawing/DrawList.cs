namespace FourFronts.Platform.Drawing;

/// <summary>
/// The flat, ordered list of what one frame shows. Reused frame after frame: it grows
/// to the largest frame seen and then allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];
    private CameraStart[] _cameras = new CameraStart[8];
    private TextPart[] _texts = new TextPart[64];
    private int _cameraCount;
    private int _textCount;

    /// <summary>Canvas size all commands are expressed in.</summary>
    public const float CanvasWidth = 1920f;

    public const float CanvasHeight = 1080f;

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        _cameraCount = 0;
        _textCount = 0;
    }

    /// <summary>Appends a command and returns it by reference for filling in.</summary>
    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        c = default;
        c.Kind = kind;
        c.Colour = Colour.White;
        c.SliceScale = 1f;
        c.Extra = kind switch
        {
            DrawKind.BeginCamera => Reserve(ref _cameras, ref _cameraCount),
            DrawKind.Text => Reserve(ref _texts, ref _textCount),
            _ => -1,
        };
        return ref c;
    }

    /// <summary>The camera part of a <see cref="DrawKind.BeginCamera"/> command of this list.</summary>
    public ref CameraStart CameraOf(in DrawCommand command)
    {
        if (command.Kind != DrawKind.BeginCamera) throw new ArgumentException("Not a camera's start.", nameof(command));
        return ref _cameras[command.Extra];
    }

    /// <summary>
    /// Gives every text of the list one fill and outline colour, each letter staying where it
    /// was: the same frame drawn again with its texts clear shows what lies behind them, and
    /// drawn with a plain fill and a clear outline shows which pixels are the letters.
    /// </summary>
    public void RecolourTexts(Colour fill, Colour outline)
    {
        for (var i = 0; i < Count; i++)
        {
            ref var command = ref _items[i];
            if (command.Kind != DrawKind.Text) continue;
            command.Colour = fill;
            _texts[command.Extra].OutlineColour = outline;
        }
    }

    /// <summary>The text part of a <see cref="DrawKind.Text"/> command of this list.</summary>
    public ref TextPart TextOf(in DrawCommand command)
    {
        if (command.Kind != DrawKind.Text) throw new ArgumentException("Not a text.", nameof(command));
        return ref _texts[command.Extra];
    }

    private static int Reserve<T>(ref T[] parts, ref int count)
        where T : struct
    {
        if (count == parts.Length) Array.Resize(ref parts, parts.Length * 2);
        parts[count] = default;
        return count++;
    }
}
