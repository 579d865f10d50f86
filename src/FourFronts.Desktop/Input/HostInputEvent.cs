using System.Numerics;
using FourFronts.Platform.Input;

namespace FourFronts.Desktop.Input;

internal enum HostInputKind : byte
{
    PointerMove,
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,

    /// <summary>The mouse wheel; its notches ride in the position's y (positive: up).</summary>
    Wheel,

    /// <summary>A pad button (or the stick pushed past half way) went down or up.</summary>
    PadDown,
    PadUp,
}

/// <summary>One thing the player did, as the window reported it; pointer positions in canvas pixels.</summary>
internal readonly record struct HostInputEvent(HostInputKind Kind, Vector2 Position, Key Key = Key.None, PadButton Pad = PadButton.None);
