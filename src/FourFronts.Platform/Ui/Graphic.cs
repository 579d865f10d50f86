using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Ui;

/// <summary>A visible UI element. With <see cref="RaycastTarget"/> it takes the pointer, so presses on it never reach the map.</summary>
public abstract class Graphic : Component
{
    public Colour Color { get; set; } = Colour.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Where it lands in this step's layout.</summary>
    public PixelRect CanvasRect
    {
        get
        {
            UiSystem.EnsureLaidOut(this);
            return Placement.Rect;
        }
    }

    /// <summary>Multiplied into the colour by a button's state.</summary>
    internal Colour Tint = Colour.White;

    internal UiPlacement Placement;

    internal abstract void Emit(DrawList list);
}
