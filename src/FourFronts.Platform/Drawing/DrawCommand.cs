using System.Numerics;

namespace FourFronts.Platform.Drawing;

public enum DrawKind : byte
{
    /// <summary>Start drawing through a camera: clip to <see cref="CameraStart.Viewport"/>, clear it if <see cref="CameraStart.ClearViewport"/>.</summary>
    BeginCamera,

    /// <summary>A sprite (or a plain rectangle when <see cref="DrawCommand.Sprite"/> is null).</summary>
    Sprite,

    /// <summary>A textured, coloured strip from <see cref="DrawCommand.Position"/> to <see cref="DrawCommand.End"/>.</summary>
    Line,

    /// <summary>A string of text.</summary>
    Text,
}

public enum FillMethod : byte
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

public enum FontFace : byte
{
    /// <summary>Sturdy face for numbers, labels and body text.</summary>
    Body,

    /// <summary>Bold display face for titles and buttons.</summary>
    Display,
}

public enum TextAlign : byte
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>
/// One entry of the frame's draw list. Every coordinate is in canvas pixels: the
/// 16:9 frame is 1920 × 1080, origin top-left, y down; the host scales the whole list
/// to its render target. The core converts world units through each camera, so the
/// host never sees a world coordinate. What only a camera's start or a text needs is kept
/// apart (<see cref="DrawList.CameraOf"/>, <see cref="DrawList.TextOf"/>), so the sprites
/// that fill a crowded frame stay small to write and to read.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Sprite: atlas region (null draws a solid rectangle). Line: the strip's texture (null: solid).</summary>
    public Sprite? Sprite;

    /// <summary>
    /// Sprite: where the pivot lands. Line: start. Text: anchor point of the layout box,
    /// that is the point of the box that <see cref="TextPart.Align"/> names (its middle for
    /// Center, its top-left corner for TopLeft, the middle of its right edge for Right);
    /// with a zero <see cref="Size"/> the text is aligned around this point.
    /// </summary>
    public Vector2 Position;

    /// <summary>Line: end point.</summary>
    public Vector2 End;

    /// <summary>Sprite: drawn size in pixels (negative flips). Text: the layout box (0 = unbounded).</summary>
    public Vector2 Size;

    /// <summary>Sprite: pivot within the drawn rectangle, 0..1 from the top-left.</summary>
    public Vector2 Origin;

    /// <summary>Clockwise on screen, in radians (world rotation is counter-clockwise; the core flips it).</summary>
    public float Rotation;

    /// <summary>Line: width in pixels. Text: font size in pixels.</summary>
    public float Width;

    public Colour Colour;

    /// <summary>Image fill (UI): method, amount 0..1, origin (for radial: 0 = top, clockwise when <see cref="FillClockwise"/>).</summary>
    public FillMethod Fill;

    public float FillAmount;
    public int FillOrigin;
    public bool FillClockwise;

    /// <summary>Sprite: draw the region as a 9-slice using its borders (scaled by <see cref="SliceScale"/>).</summary>
    public bool Sliced;

    public float SliceScale;

    /// <summary>BeginCamera and Text: where their own part lies in the list; -1 for the others.</summary>
    internal int Extra;
}

/// <summary>The start of a camera (or of a canvas drawn over the screen).</summary>
public struct CameraStart
{
    /// <summary>The viewport in canvas pixels (x, y, width, height).</summary>
    public Vector4 Viewport;

    public bool ClearViewport;
    public Colour ClearColour;
}

/// <summary>What a text draws beyond the common fields: its characters, font, alignment and outline.</summary>
public struct TextPart
{
    /// <summary>The characters (a string's or a label's own buffer, valid until the label changes).</summary>
    public ReadOnlyMemory<char> Text;

    public FontFace Font;
    public TextAlign Align;
    public Colour OutlineColour;
    public float OutlineWidth;
}
