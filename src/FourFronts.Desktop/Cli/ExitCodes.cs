namespace FourFronts.Desktop.Cli;

/// <summary>What the program's exit code tells a script or a launcher (the README lists them too).</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The run finished but did not go well: a simulated level had errors or no level file.</summary>
    public const int Failed = 1;

    /// <summary>The command line was not understood; the help text was printed.</summary>
    public const int Usage = 2;

    /// <summary>A headless picture was asked for but this machine has no offscreen OpenGL.</summary>
    public const int NoGraphics = 3;

    /// <summary>The game could not start: its data folder is unusable or taken, or its files are damaged (the message says which).</summary>
    public const int CouldNotStart = 4;

    /// <summary>The game stopped on an error it could not recover from and wrote a crash report.</summary>
    public const int Crashed = 70;
}
