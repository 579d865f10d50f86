using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FourFronts.Desktop.Hosting;

namespace FourFronts.Desktop.Input;

/// <summary>
/// Sees every mouse event as SDL receives it. The window's own mouse state is only
/// sampled once per frame, so a click whose press and release fall inside one frame
/// (a light tap on a touchpad, an automated click) would never be seen; here each
/// press and release is queued with the position it happened at. Also notices when the
/// window is minimised and restored.
/// </summary>
internal static unsafe class SdlEventWatch
{
    // SDL_MouseButtonEvent / SDL_MouseMotionEvent: x and y follow type, timestamp, windowID, which and 4 bytes.
    private const int ButtonOffset = 16;
    private const int PositionOffset = 20;
    private const int WindowEventOffset = 12;
    private const int WheelYOffset = 20;

    private static InputQueue? _queue;
    private static Letterbox _letterbox;
    private static bool _installed;

    /// <summary>True between a minimise and the following restore.</summary>
    public static bool IsMinimised { get; private set; }

    public static void Install(InputQueue queue)
    {
        _queue = queue;
        if (_installed) return;
        SdlNative.AddEventWatch(&OnEvent);
        _installed = true;
    }

    public static void Uninstall()
    {
        if (_installed) SdlNative.DelEventWatch(&OnEvent);
        _installed = false;
        _queue = null;
    }

    /// <summary>Where the picture sits in the window, in the mouse's coordinates; updated when the window changes.</summary>
    public static void SetLetterbox(Letterbox letterbox) => _letterbox = letterbox;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // An exception must never cross back into native code.
        try
        {
            Handle((byte*)sdlEvent);
        }
        catch (Exception)
        {
            // Dropping one event is better than taking the game down from inside SDL.
        }

        return 1;
    }

    private static void Handle(byte* e)
    {
        var type = *(uint*)e;
        var queue = _queue;
        switch (type)
        {
            case SdlNative.EventMouseMotion when queue is not null:
                queue.Enqueue(new HostInputEvent(HostInputKind.PointerMove, At(e)));
                break;
            case SdlNative.EventMouseButtonDown or SdlNative.EventMouseButtonUp when queue is not null:
                if (e[ButtonOffset] != SdlNative.ButtonLeft) return;
                var kind = type == SdlNative.EventMouseButtonDown ? HostInputKind.PointerDown : HostInputKind.PointerUp;
                queue.Enqueue(new HostInputEvent(kind, At(e)));
                break;
            case SdlNative.EventMouseWheel when queue is not null:
                // the wheel event: type, time, window, mouse, then x and y notches
                queue.Enqueue(new HostInputEvent(HostInputKind.Wheel, new System.Numerics.Vector2(0f, *(int*)(e + WheelYOffset))));
                break;
            case SdlNative.EventWindow:
                var windowEvent = e[WindowEventOffset];
                if (windowEvent == SdlNative.WindowEventMinimized) IsMinimised = true;
                else if (windowEvent == SdlNative.WindowEventRestored) IsMinimised = false;
                break;
        }
    }

    private static System.Numerics.Vector2 At(byte* e) =>
        _letterbox.WindowToCanvas(*(int*)(e + PositionOffset), *(int*)(e + PositionOffset + 4));
}
