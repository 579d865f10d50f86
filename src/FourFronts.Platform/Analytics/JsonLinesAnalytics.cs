#pragma warning disable RS0030 // storage: the analytics sink appends its own file in the data folder, and its start-up check completes off the game thread (it only writes a log line)
using System.Globalization;
using System.Text.Json;
using FourFronts.Platform.Os;
using FourFronts.Platform.Storage;

namespace FourFronts.Platform.Analytics;

/// <summary>
/// The game's own analytics sink: each event is one JSON line appended to
/// "analytics.jsonl" in the data folder, and nothing leaves the machine. A line is
/// written with one append and flushed; a line torn by a crash can only be the last one,
/// and the next run cuts it off before it appends, so no broken line ever sits in the
/// middle of the file. Past <see cref="MaxBytes"/> the file becomes
/// "analytics.jsonl.previous" (replacing the one before) and a new file starts.
/// A file that cannot be written costs the events, never the game: the first failure is
/// logged, later ones are silent. The file goes by the data folder's rule
/// (<see cref="DataFolderFile"/>): a folder, pipe, device or link out of the folder in its
/// place is set aside before anything is opened, so no append ever lands outside the folder.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousSuffix = ".previous";
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly IClock _clock;
    private readonly ILog _log;
    private readonly Lock _gate = new();
    private readonly DataFolderFile _file;
    private bool _repaired;
    private bool _failureLogged;

    public JsonLinesAnalytics(string dataFolder, IClock clock, ILog log, long maxBytes = DefaultMaxBytes)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _file = new DataFolderFile(dataFolder, FileName, maxBytes, clock, log, "ANALYTICS");
        FilePath = _file.Path;
        MaxBytes = maxBytes;
    }

    public string FilePath { get; }

    public string PreviousPath => FilePath + PreviousSuffix;

    public long MaxBytes { get; }

    /// <summary>The one thing this service depends on is a data folder it can write to; checked off the game's thread.</summary>
    public void CheckDependencies(Action<DependencyStatus> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        var folder = Path.GetDirectoryName(FilePath)!;
        _ = Task.Run(() => completed(Directory.Exists(folder) ? DependencyStatus.Available : DependencyStatus.UnavailableMissing));
    }

    public void LogEvent(in AnalyticsEvent analyticsEvent)
    {
        var line = Line(analyticsEvent, _clock.UtcNow);
        lock (_gate)
        {
            try
            {
                if (!_repaired)
                {
                    bool ours;
                    using (var whole = _file.OpenUnshared()) ours = CutTornTail(whole);
                    // A tail without a line end for longer than any line of ours is not our file.
                    if (!ours) _file.Damaged($"its last {MaxLineBytes} bytes hold no line end");
                    _repaired = true;
                }

                using var stream = OpenRolledOver();
                stream.Write(line);
                stream.Flush(flushToDisk: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_failureLogged) return;
                _failureLogged = true;
                _log.Write($"ANALYTICS: cannot write {FilePath} ({e.Message}); events are dropped from now on without a word");
            }
        }
    }

    /// <summary>The file to append to; a full one first becomes the previous file.</summary>
    private FileStream OpenRolledOver()
    {
        var stream = _file.OpenAppend();
        if (stream.Length < MaxBytes) return stream;
        stream.Dispose();
        File.Move(FilePath, PreviousPath, overwrite: true);
        return _file.OpenAppend();
    }

    /// <summary>The event as one line of UTF-8 JSON, newline included.</summary>
    public static byte[] Line(in AnalyticsEvent e, DateTime utcNow)
    {
        using var buffer = new MemoryStream(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString(AnalyticsLine.Time, utcNow.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString(AnalyticsLine.Event, e.Name);
            json.WriteString(AnalyticsLine.Parameter, e.Parameter);
            if (e.Number is { } number) json.WriteNumber(AnalyticsLine.Value, number);
            else json.WriteString(AnalyticsLine.Value, e.Text ?? "");
            json.WriteString(AnalyticsLine.World, e.Context.World);
            json.WriteNumber(AnalyticsLine.Level, e.Context.Level);
            json.WriteString(AnalyticsLine.Difficulty, e.Context.Difficulty);
            json.WriteNumber(AnalyticsLine.Gems, e.Context.Gems);
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>No event line comes near this; a tail longer without a line end was not written here.</summary>
    public const int MaxLineBytes = 64 * 1024;

    /// <summary>
    /// Cuts a last line that a crash left without its newline, looking at most
    /// <see cref="MaxLineBytes"/> back; false when that far back holds no line end at all.
    /// </summary>
    private static bool CutTornTail(FileStream stream)
    {
        var length = stream.Length;
        if (length == 0) return true;
        var window = (int)Math.Min(length, MaxLineBytes);
        var tail = new byte[window];
        stream.Position = length - window;
        stream.ReadExactly(tail);
        var lastLineEnd = Array.LastIndexOf(tail, (byte)'\n');
        if (lastLineEnd < 0 && length > window) return false;
        var end = length - window + lastLineEnd + 1;
        if (end != length) stream.SetLength(end);
        return true;
    }
}
