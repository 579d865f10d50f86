namespace FourFronts.Desktop.Tests.Packaging;

/// <summary>A test that needs desktop-file-validate (Debian: desktop-file-utils); skipped, saying so, where it is missing.</summary>
public sealed class DesktopFileValidateFactAttribute : LinuxFactAttribute
{
    public DesktopFileValidateFactAttribute()
    {
        if (Skip is null && !File.Exists("/usr/bin/desktop-file-validate"))
            Skip = "desktop-file-validate is not installed (Debian: desktop-file-utils)";
    }
}
