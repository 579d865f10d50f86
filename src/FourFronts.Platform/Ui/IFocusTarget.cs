using FourFronts.Platform.Drawing;

namespace FourFronts.Platform.Ui;

/// <summary>
/// Something the keyboard's and pad's focus can rest on and press: every button, and things
/// of the map that act like one (a level on the level map). Map things join the focus through
/// <see cref="FocusNavigator.MapTargets"/> and sit under every canvas.
/// </summary>
public interface IFocusTarget
{
    /// <summary>Where it is, in canvas pixels, in this step.</summary>
    PixelRect FocusRect { get; }

    /// <summary>It may take the focus now (shown, open to presses).</summary>
    bool CanTakeFocus { get; }

    /// <summary>Where the focus starts when its screen opens from the keyboard or pad.</summary>
    bool FocusFirst { get; }

    /// <summary>What Confirm does with the focus on it: a click for a button.</summary>
    void PressFromFocus();
}
