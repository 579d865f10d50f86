namespace FourFronts.Platform.Headless;

/// <summary>
/// A log that keeps its lines in memory for the run to read back (or, with
/// <see cref="Discard"/>, keeps nothing). Safe to write from any thread: the analytics
/// start-up check finishes on a worker thread.
/// </summary>
public sealed class ListLog : Os.ILog
{
    private readonly Lock _gate = new();
    private readonly List<string>? _lines;

    /// <param name="lines">Where the lines go; a new list when none is given.</param>
    public ListLog(List<string>? lines = null) => _lines = lines ?? [];

    private ListLog(bool keep) => _lines = keep ? [] : null;

    /// <summary>A log that writes nowhere, for runs that measure or only want results.</summary>
    public static ListLog Discard() => new(keep: false);

    /// <summary>The lines written so far (empty for a discarding log).</summary>
    public List<string> Lines => _lines ?? [];

    public void Write(string message)
    {
        if (_lines is null) return;
        lock (_gate) _lines.Add(message);
    }
}
