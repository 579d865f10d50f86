using System.Reflection;
using System.Runtime.InteropServices;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// The few SDL2 calls MonoGame does not expose: hints set before the window exists and
/// an event watch that sees every mouse event, however short. We bind to the very SDL
/// library MonoGame ships and has already loaded.
/// </summary>
internal static unsafe partial class SdlNative
{
    private const string Library = "SDL2";

    public const uint EventWindow = 0x200;
    public const uint EventMouseMotion = 0x400;
    public const uint EventMouseButtonDown = 0x401;
    public const uint EventMouseButtonUp = 0x402;
    public const uint EventMouseWheel = 0x403;

    public const byte WindowEventMinimized = 7;
    public const byte WindowEventRestored = 9;

    public const byte ButtonLeft = 1;

    static SdlNative() => NativeLibrary.SetDllImportResolver(typeof(SdlNative).Assembly, Resolve);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SDL_SetHint(string name, string value);

    [LibraryImport(Library)]
    private static partial void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [LibraryImport(Library)]
    private static partial void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [LibraryImport(Library)]
    private static partial void SDL_DisableScreenSaver();

    [LibraryImport(Library)]
    private static partial void SDL_EnableScreenSaver();

    /// <summary>Whether the desktop may blank the screen or start its screen saver while the game runs.</summary>
    public static void AllowScreenSaver(bool allow)
    {
        if (allow) SDL_EnableScreenSaver();
        else SDL_DisableScreenSaver();
    }

    /// <summary>Sets an SDL hint; takes effect for hints read at start-up only before the window is made.</summary>
    public static bool SetHint(string name, string value) => SDL_SetHint(name, value);

    public static void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter) => SDL_AddEventWatch(filter, IntPtr.Zero);

    public static void DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter) => SDL_DelEventWatch(filter, IntPtr.Zero);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library) return IntPtr.Zero;
        string file;
        string rid;
        if (OperatingSystem.IsWindows())
        {
            file = "SDL2.dll";
            rid = RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "win-arm64" : "win-x64";
        }
        else if (OperatingSystem.IsMacOS())
        {
            file = "libSDL2-2.0.0.dylib";
            rid = "osx";
        }
        else
        {
            file = "libSDL2-2.0.so.0";
            rid = RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64";
        }

        string[] candidates =
        [
            Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", file),
            Path.Combine(AppContext.BaseDirectory, file),
        ];
        foreach (var path in candidates)
        {
            if (File.Exists(path) && NativeLibrary.TryLoad(path, out var handle)) return handle;
        }

        return NativeLibrary.TryLoad(file, assembly, searchPath, out var fallback) ? fallback : IntPtr.Zero;
    }
}
