namespace FourFronts.Platform.Drawing;

/// <summary>
/// What a label or a world text shows: a string, or characters written into a buffer the
/// label owns, so a counter that changes every frame (gold, hearts, a damage number) is fed
/// without a new string each time. The string form is made only when someone reads it.
/// </summary>
internal sealed class TextContent
{
    private string? _value = "";
    /// <summary>Room for any number a counter shows, made with the label: a pooled text's first use makes nothing.</summary>
    private char[] _chars = new char[16];
    private int _length;

    public string Value
    {
        get => _value ??= new string(_chars, 0, _length);
        set => _value = value ?? "";
    }

    public ReadOnlyMemory<char> Memory => _value is { } s ? s.AsMemory() : _chars.AsMemory(0, _length);

    public bool IsEmpty => _value is { } s ? s.Length == 0 : _length == 0;

    /// <summary>True when the text reads exactly <paramref name="text"/>.</summary>
    public bool Reads(ReadOnlySpan<char> text) => Memory.Span.SequenceEqual(text);

    public void Set(ReadOnlySpan<char> text)
    {
        if (_chars.Length < text.Length) _chars = new char[Math.Max(16, text.Length * 2)];
        text.CopyTo(_chars);
        _length = text.Length;
        _value = null;
    }
}
