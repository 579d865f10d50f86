namespace FourFronts.Desktop.Tests.Packaging;

/// <summary>A test of the Linux packaging, which needs a POSIX shell; skipped elsewhere.</summary>
public class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the Linux packaging is tried on Linux only";
    }
}
