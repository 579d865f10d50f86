namespace FourFronts.Platform.Os;

/// <summary>
/// Lines written before the log file exists (the data folder's lock is taken first, so that a
/// second game never touches the first one's log), kept to be written into the log once it is open.
/// </summary>
public sealed class NotesLog : ILog
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string message) => _lines.Add(message);

    /// <summary>Writes every kept line into <paramref name="log"/>.</summary>
    public void HandOn(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        foreach (var line in _lines) log.Write(line);
        _lines.Clear();
    }
}
