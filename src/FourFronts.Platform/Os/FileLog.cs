#pragma warning disable RS0030 // the log file is the OS services' own, appended to as the run goes

using System.Globalization;

namespace FourFronts.Platform.Os;

/// <summary>
/// The debug log: each line stamped with the UTC time, appended to a file in the data
/// folder and echoed to the error stream the host gives. Each run starts a new file and
/// keeps the previous run's as "&lt;name&gt;.previous", so a crash report can be found after
/// a restart. Lines are flushed as they are written, and the last ones are kept in memory
/// for a crash report, which must not depend on the file being readable.
/// </summary>
/// <remarks>
/// The file never grows past <see cref="MaxFileBytes"/>: when it would, it becomes the
/// previous file and a new one starts, so the log holds at most two files' worth however
/// long the game runs or whatever goes wrong. A full disk or a broken stream never takes
/// the game down: the line is dropped from the file and the echo still shows it.
/// Safe to call from any thread: the analytics start-up check finishes on a worker thread.
/// When the file cannot be opened the log carries on with the error stream alone.
/// </remarks>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "FourFronts.log";

    public const string PreviousSuffix = ".previous";

    /// <summary>Far more than a long session writes when all is well.</summary>
    public const long DefaultMaxFileBytes = 8L * 1024 * 1024;

    /// <summary>How many of the latest lines <see cref="RecentLines"/> keeps.</summary>
    public const int RecentLineCount = 100;

    private readonly Lock _gate = new();
    private readonly IClock _clock;
    private readonly TextWriter? _echo;
    private readonly Func<string, Stream> _openFile;
    private readonly string[] _recent = new string[RecentLineCount];
    private int _lineCount;
    private StreamWriter? _file;
    private long _written;
    private bool _fileTroubleReported;

    /// <param name="dataFolder">Folder of the log file.</param>
    /// <param name="clock">Stamps the lines.</param>
    /// <param name="echo">Where lines are echoed (the host passes the standard error stream); null for none.</param>
    public FileLog(string dataFolder, IClock clock, TextWriter? echo)
        : this(dataFolder, clock, echo, DefaultMaxFileBytes, static path => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read))
    {
    }

    /// <param name="dataFolder">Folder of the log file.</param>
    /// <param name="clock">Stamps the lines.</param>
    /// <param name="echo">Where lines are echoed; null for none.</param>
    /// <param name="maxFileBytes">How large the file may grow before it becomes the previous one.</param>
    /// <param name="openFile">Opens a fresh file at the given path (tests hand in a stream that fails).</param>
    internal FileLog(string dataFolder, IClock clock, TextWriter? echo, long maxFileBytes, Func<string, Stream> openFile)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _echo = echo;
        _openFile = openFile;
        MaxFileBytes = maxFileBytes;
        _notes = new NotesLog();
        _current = new Storage.DataFolderFile(dataFolder, FileName, 0, clock, _notes, "LOG");
        _previous = new Storage.DataFolderFile(dataFolder, FileName + PreviousSuffix, 0, clock, _notes, "LOG");
        FilePath = _current.Path;
        _file = Open(out var problem);
        if (problem is not null)
        {
            OpenProblem = $"LOG: cannot write {FilePath} ({problem}); logging to the error stream only";
            Write(OpenProblem);
        }
        _notes.HandOn(this);
    }

    private readonly NotesLog _notes;
    private readonly Storage.DataFolderFile _current;
    private readonly Storage.DataFolderFile _previous;

    public string FilePath { get; }

    /// <summary>Why the log file could not be opened at start (the host says it on the error stream), or null.</summary>
    public string? OpenProblem { get; }

    public long MaxFileBytes { get; }

    public void Write(string message)
    {
        var line = _clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + message;
        lock (_gate)
        {
            _recent[_lineCount % RecentLineCount] = line;
            _lineCount++;
            WriteToFile(line);
            try
            {
                _echo?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A closed or full error stream is no reason to stop.
            }
        }
    }

    /// <summary>The latest lines written, oldest first (still there after <see cref="Dispose"/>).</summary>
    public IReadOnlyList<string> RecentLines()
    {
        lock (_gate)
        {
            var count = Math.Min(_lineCount, RecentLineCount);
            var lines = new string[count];
            for (var i = 0; i < count; i++) lines[i] = _recent[(_lineCount - count + i) % RecentLineCount];
            return lines;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Close();
        }
    }

    private void WriteToFile(string line)
    {
        if (_file is null) return;
        var bytes = line.Length + 1L;
        if (_written + bytes > MaxFileBytes && _written > 0)
        {
            Close();
            _file = Open(out _);
            if (_file is null) return;
        }
        try
        {
            _file.WriteLine(line);
            _written += bytes;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk must not take the game down with it; the echo still shows the line.
            if (_fileTroubleReported) return;
            _fileTroubleReported = true;
            try
            {
                _echo?.WriteLine($"LOG: cannot write {FilePath} ({e.Message}); lines go to the error stream only until it can");
            }
            catch (Exception echoTrouble) when (echoTrouble is IOException or ObjectDisposedException)
            {
            }
        }
    }

    /// <summary>Closes the file; the bytes still buffered may not fit on a full disk, which is no error.</summary>
    private void Close()
    {
        var file = _file;
        _file = null;
        if (file is null) return;
        try
        {
            file.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Dispose flushes; on a full disk that flush fails and the stream is gone all the same.
        }
    }

    private void SetAsideIfNotAFile(Storage.DataFolderFile file)
    {
        var entry = file.Inspect();
        if (entry.Kind is Storage.EntryKind.Missing or Storage.EntryKind.RegularFile) return;
        _notes.Write($"LOG: {file.Path} is {entry.Words}; moving it aside to start the log");
        _ = file.SetAside() ?? throw new IOException($"{file.Path} is {entry.Words} and could not be moved aside");
    }

    /// <summary>Moves the current file (if any) to the previous one and starts a new file.</summary>
    private StreamWriter? Open(out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath) ?? ".");
            // A folder, pipe or link out of the folder where a log file belongs is moved aside
            // (and said in the log), never written into or through.
            SetAsideIfNotAFile(_previous);
            SetAsideIfNotAFile(_current);
            if (File.Exists(FilePath))
                File.Move(FilePath, FilePath + PreviousSuffix, overwrite: true);
            _written = 0;
            return new StreamWriter(_openFile(FilePath), new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }
}
