namespace FourFronts.Desktop.Tests.Packaging;

/// <summary>A test of the release tools written in Python; skipped, saying so, where python3 is missing.</summary>
public sealed class PythonFactAttribute : LinuxFactAttribute
{
    public PythonFactAttribute()
    {
        if (Skip is null && !File.Exists("/usr/bin/python3"))
            Skip = "python3 is not installed";
    }
}
