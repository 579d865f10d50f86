namespace FourFronts.Desktop.Hosting;

/// <summary>
/// A crash on purpose, to try the crash report: with FOURFRONTS_CRASH_TEST=frame the host's
/// frame loop (the window's, or the screenshot's) throws on its first frame; with =start the
/// run throws as soon as it is set up. Not an option: players have no use for it.
/// </summary>
internal static class DevelopmentCrash
{
    public const string Variable = "FOURFRONTS_CRASH_TEST";
    public const string AtFrame = "frame";
    public const string AtStart = "start";

    // Read once: the frame loop asks every frame and must not allocate.
    private static readonly string? Where = Environment.GetEnvironmentVariable(Variable);

    /// <exception cref="InvalidOperationException">The switch names this place.</exception>
    public static void At(string place)
    {
        if (string.Equals(Where, place, StringComparison.Ordinal))
            throw new InvalidOperationException($"A crash on purpose, asked for by {Variable}={place}");
    }
}
