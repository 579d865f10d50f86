namespace FourFronts.Platform.Drawing;

/// <summary>
/// A named region of an atlas texture. Atlases live in <c>content/Sprites</c> as
/// <c>&lt;Atlas&gt;.png</c> (straight alpha) beside <c>&lt;Atlas&gt;.json</c>:
/// <code>
/// { "texture": "Towers.png", "pixelsPerUnit": 100,
///   "sprites": [ { "name": "Tower_Spiner_Body", "x": 0, "y": 0, "w": 128, "h": 128,
///                  "pivotX": 0.5, "pivotY": 0.5, "border": [0, 0, 0, 0] } ] }
/// </code>
/// x, y are the top-left pixel of the region; pivot is measured from the region's
/// bottom-left (0,0) to top-right (1,1); border is left, bottom, right, top in pixels
/// for 9-slice drawing (all zero when the sprite is not sliced). Sprite names are
/// unique across all atlases, so a sprite is loaded as <c>"Sprites/" + name</c>.
/// Art points up at rotation 0.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, string texture, int x, int y, int width, int height,
        float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 100f, SpriteBorder border = default)
    {
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        PivotX = pivotX;
        PivotY = pivotY;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }

    /// <summary>Texture path relative to the content root, e.g. "Sprites/Towers.png".</summary>
    public string Texture { get; }

    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public float PivotX { get; }
    public float PivotY { get; }
    public float PixelsPerUnit { get; }
    public SpriteBorder Border { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public float WorldWidth => Width / PixelsPerUnit;

    public float WorldHeight => Height / PixelsPerUnit;

    public override string ToString() => Name;
}

/// <summary>9-slice borders in pixels.</summary>
public readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top)
{
    public bool IsSliced => Left > 0 || Bottom > 0 || Right > 0 || Top > 0;
}
