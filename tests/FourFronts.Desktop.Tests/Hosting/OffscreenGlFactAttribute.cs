using System.Runtime.InteropServices;

namespace FourFronts.Desktop.Tests.Hosting;

/// <summary>
/// A test that draws through offscreen OpenGL (SDL's offscreen driver on EGL and Mesa).
/// It is skipped, saying why, only where that cannot exist: not Linux, or the EGL and
/// Mesa libraries are not installed. Anywhere else a failure to draw is a real failure.
/// </summary>
public sealed class OffscreenGlFactAttribute : FactAttribute
{
    public OffscreenGlFactAttribute()
    {
        var missing = MissingPieces();
        if (missing is not null) Skip = missing;
    }

    private static string? MissingPieces()
    {
        if (!OperatingSystem.IsLinux()) return "offscreen OpenGL rendering is set up for Linux only";
        if (!NativeLibrary.TryLoad("libEGL.so.1", out var egl))
            return "libEGL.so.1 is not installed (Debian: libegl1 libegl-mesa0 libgl1-mesa-dri)";
        NativeLibrary.Free(egl);
        string[] driverFolders = ["/usr/lib/x86_64-linux-gnu/dri", "/usr/lib/aarch64-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri"];
        foreach (var folder in driverFolders)
        {
            if (Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.so").Any()) return null;
        }

        return "no Mesa DRI driver is installed (Debian: libgl1-mesa-dri)";
    }
}
