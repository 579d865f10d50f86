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
/// Safe to call from any thread: the analytics start-up check finishes on a worker thread.
/// When the file cannot be opened the log carries on with the error stream alone.
/// </remarks>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "FourFronts.log";

    /// <summary>How many of the latest lines <see cref="RecentLines"/> keeps.</summary>
    public const int RecentLineCount = 100;

    private readonly Lock _gate = new();
    private readonly IClock _clock;
    private readonly TextWriter? _echo;
    private readonly string[] _recent = new string[RecentLineCount];
    private int _written;
    private StreamWriter? _file;

    /// <param name="dataFolder">Folder of the log file.</param>
    /// <param name="clock">Stamps the lines.</param>
    /// <param name="echo">Where lines are echoed (the host passes the standard error stream); null for none.</param>
    public FileLog(string dataFolder, IClock clock, TextWriter? echo)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _echo = echo;
        FilePath = Path.Combine(dataFolder, FileName);
        _file = Open(FilePath, out var problem);
        if (problem is not null)
            Write($"LOG: cannot write {FilePath} ({problem}); logging to the error stream only");
    }

    public string FilePath { get; }

    public void Write(string message)
    {
        var line = _clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + message;
        lock (_gate)
        {
            _recent[_written % RecentLineCount] = line;
            _written++;
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; the echo still shows the line.
            }
            _echo?.WriteLine(line);
        }
    }

    /// <summary>The latest lines written, oldest first (still there after <see cref="Dispose"/>).</summary>
    public IReadOnlyList<string> RecentLines()
    {
        lock (_gate)
        {
            var count = Math.Min(_written, RecentLineCount);
            var lines = new string[count];
            for (var i = 0; i < count; i++) lines[i] = _recent[(_written - count + i) % RecentLineCount];
            return lines;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static StreamWriter? Open(string path, out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
            if (File.Exists(path))
                File.Move(path, path + ".previous", overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new StreamWriter(stream, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }
}
