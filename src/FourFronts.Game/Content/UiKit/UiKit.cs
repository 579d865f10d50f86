using System.Numerics;
using FourFronts.Platform.Drawing;

namespace FourFronts.Game.Content.UiKit;

/// <summary>
/// The one set of builders every menu, map and popup is made of, so that they all share
/// one look and a change of style is one change here. Positions are canvas pixels
/// (1920 × 1080, y down): an anchor point of the parent, the offset of the element's
/// centre from it, and the element's size. A screen that needs a widget the kit lacks
/// adds it as a new file of this class.
/// </summary>
public static partial class UiKit
{
    /// <summary>
    /// No text on screen is smaller than this (canvas pixels). At the default 1280×720
    /// window it is still about 19 real pixels tall, which stays readable.
    /// </summary>
    public const float SmallestTextSize = 28f;

    public static readonly Colour Cream = Colour.FromBytes(255, 244, 214);
    public static readonly Colour Gold = Colour.FromBytes(255, 210, 80);
    public static readonly Colour Ink = Colour.FromBytes(30, 22, 14);
    public static readonly Colour Muted = Colour.FromBytes(190, 190, 190);
    public static readonly Colour GemBlue = Colour.FromBytes(90, 200, 255);

    /// <summary>How dark the layer behind a popup is.</summary>
    public const float BackdropOpacity = 0.6f;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = Vector2.Zero;
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
}
