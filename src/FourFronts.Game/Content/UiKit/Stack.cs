using System.Numerics;

namespace FourFronts.Game.Content.UiKit;

/// <summary>
/// Lines one under another at a fixed pitch, handed out in order: <see cref="Next"/> gives the
/// centre of the next line (an offset from the parent's anchor), so a list built in a loop, or
/// a line added between two others, never counts rows itself.
/// </summary>
public sealed class Stack(Vector2 first, float pitch)
{
    private int _lines;

    /// <summary>How many lines were handed out.</summary>
    public int Count => _lines;

    /// <summary>The centre of the next line.</summary>
    public Vector2 Next() => first + new Vector2(0f, _lines++ * pitch);
}
