using System.Globalization;
using System.Text;
using FourFronts.Game.Gameplay.Commands;
using FourFronts.Platform.Storage;

namespace FourFronts.Game.Journal;

/// <summary>
/// Writes a journal a line at a time: into memory always (the battle report's "Save replay"
/// and a crash report read it there), and into a data-folder file when given one, each line
/// flushed as it is written, a command's also to the disk. Hash and scale lines are formatted
/// into a buffer made up front, so steady play allocates nothing for them. A journal that
/// reaches <see cref="JournalText.MaxBytes"/> stops growing and says so once.
/// </summary>
public sealed class JournalWriter : IDisposable
{
    private readonly byte[] _line = new byte[512];
    private byte[] _written;
    private int _length;
    private uint _link = JournalText.FirstLink;
    private AppendFile? _file;
    private readonly Action<string> _log;

    private JournalWriter(AppendFile? file, Action<string> log, int capacity)
    {
        _file = file;
        _log = log;
        _written = new byte[capacity];
    }

    /// <summary>True once the journal reached its bound, or its file failed: later lines are lost.</summary>
    public bool Full { get; private set; }

    /// <summary>The step of the last line written.</summary>
    public int LastStep { get; private set; }

    /// <summary>The file written to, or null for a journal kept in memory only.</summary>
    public string? FilePath => _file?.Path;

    /// <summary>Everything written so far.</summary>
    public ReadOnlySpan<byte> Bytes => _written.AsSpan(0, _length);

    /// <summary>A new journal with its header; into <paramref name="path"/> when given (replacing what stood there).</summary>
    /// <exception cref="IOException">The file cannot be started.</exception>
    public static JournalWriter Start(JournalHeader header, string? path, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(header);
        ArgumentNullException.ThrowIfNull(log);
        var writer = new JournalWriter(null, log, 64 * 1024);
        foreach (var line in HeaderLines(header)) writer.Seal(Encoding(line));
        if (path is not null) writer._file = AppendFile.Create(path, writer.Bytes, JournalText.MaxBytes);
        return writer;
    }

    /// <summary>Goes on writing a journal read back (a resumed level), after its last whole line; in its file at <paramref name="path"/> when given.</summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    public static JournalWriter Continue(JournalFile journal, string? path, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(journal);
        ArgumentNullException.ThrowIfNull(log);
        var writer = new JournalWriter(null, log, Math.Max(64 * 1024, journal.WholeBytes.Length * 2));
        journal.WholeBytes.CopyTo(writer._written);
        writer._length = journal.WholeBytes.Length;
        writer._link = journal.LastLink;
        writer.LastStep = journal.LastStep;
        if (path is null) return writer;
        // a line cut short by the kill that ended the run is dropped before anything follows it
        if (journal.CutTail > 0) AtomicFile.WriteAllBytes(path, journal.WholeBytes);
        writer._file = AppendFile.Open(path, JournalText.MaxBytes);
        return writer;
    }

    private static byte[] Encoding(string line) => JournalText.Utf8.GetBytes(line);

    internal static IEnumerable<string> HeaderLines(JournalHeader h)
    {
        var r = h.Record;
        yield return $"{JournalText.Magic} {JournalText.FormatVersion.ToString(CultureInfo.InvariantCulture)}";
        yield return "game " + h.GameVersion;
        yield return "content " + h.ContentHash;
        yield return FormattableString.Invariant($"level {h.World} {h.Level} {h.Difficulty}");
        yield return FormattableString.Invariant($"seed {h.Seed}");
        yield return FormattableString.Invariant(
            $"record gems {r.Gems} items {r.LevelUps} {r.Freezes} {r.CoinX2s} {r.HomeDefenses} stars {r.StarsEasy} {r.StarsNormal} {r.StarsHard} before {r.StarsBefore}");
    }

    public void Command(int step, PlayerCommand command)
    {
        var text = new StringBuilder(32);
        text.Append(step.ToString(CultureInfo.InvariantCulture)).Append(' ');
        command.AppendTo(text);
        Write(step, Encoding(text.ToString()), toDisk: true);
    }

    public void Scale(int step, int scale) => WriteNumbered(step, "scale"u8, scale, hex: false);

    /// <summary>The wave reached, and how many the level has (for the resume offer's "wave 5 of 12").</summary>
    public void Wave(int step, int wave, int total) => Write(step, Encoding(FormattableString.Invariant($"{step} wave {wave} {total}")), toDisk: false);

    public void Hash(int step, uint hash) => WriteNumbered(step, "hash"u8, unchecked((int)hash), hex: true);

    /// <summary>The closing line; nothing is written after it.</summary>
    public void End(int step, string result, int stars)
    {
        Write(step, Encoding(FormattableString.Invariant($"{step} end {result} {stars}")), toDisk: true);
        Ended = true;
    }

    /// <summary>True once the closing line is written.</summary>
    public bool Ended { get; private set; }

    public void ResumeBegun(int step) => Write(step, Encoding(FormattableString.Invariant($"{step} resume")), toDisk: true);

    public void Resumed(int step) => Write(step, Encoding(FormattableString.Invariant($"{step} resumed")), toDisk: true);

    private void WriteNumbered(int step, ReadOnlySpan<byte> word, int value, bool hex)
    {
        var line = _line.AsSpan();
        step.TryFormat(line, out var n, provider: CultureInfo.InvariantCulture);
        line[n++] = (byte)' ';
        word.CopyTo(line[n..]);
        n += word.Length;
        line[n++] = (byte)' ';
        int digits;
        if (hex) ((uint)value).TryFormat(line[n..], out digits, "x8", CultureInfo.InvariantCulture);
        else value.TryFormat(line[n..], out digits, default, CultureInfo.InvariantCulture);
        Write(step, line[..(n + digits)], toDisk: false);
    }

    private void Write(int step, ReadOnlySpan<byte> text, bool toDisk)
    {
        if (Full || Ended) return;
        if (text.Length + 11 > _line.Length || _length + text.Length + 11 > JournalText.MaxBytes)
        {
            Stop($"the journal reached its {JournalText.MaxBytes} bytes at step {step}; the rest of this level is not recorded");
            return;
        }

        var start = _length;
        Seal(text);
        LastStep = step;
        if (_file is null) return;
        try
        {
            if (!_file.TryAppend(_written.AsSpan(start, _length - start), toDisk)) Stop($"the journal file reached its bound at step {step}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stop($"the journal file {_file.Path} cannot be written ({e.Message}); this level can no longer be resumed");
        }
    }

    private void Seal(ReadOnlySpan<byte> text)
    {
        if (_length + text.Length + 11 > _written.Length) Array.Resize(ref _written, Math.Max(_written.Length * 2, _length + text.Length + 11));
        text.CopyTo(_written.AsSpan(_length));
        _link = JournalText.Link(_link, text);
        _length = JournalText.Seal(_written, _length + text.Length, _link);
    }

    private void Stop(string why)
    {
        Full = true;
        _log("JOURNAL: " + why);
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
