#pragma warning disable RS0030 // storage: the data folder's append-only files are written here

namespace FourFronts.Platform.Storage;

/// <summary>
/// A data-folder file that grows a line at a time and survives a kill at any moment: it
/// starts whole (its first bytes written through <see cref="AtomicFile"/>, so an interrupted
/// start leaves only a temporary file that <see cref="AtomicFile.RemoveStale"/> clears), then
/// every append goes straight to the system, and to the disk when asked. It is only ever a
/// regular file of its own: a link, a folder or a pipe in its place is refused, never followed.
/// It never grows past its bound.
/// </summary>
public sealed class AppendFile : IDisposable
{
    private readonly FileStream _stream;

    private AppendFile(string path, FileStream stream, long maxBytes)
    {
        Path = path;
        _stream = stream;
        MaxBytes = maxBytes;
    }

    public string Path { get; }

    public long MaxBytes { get; }

    public long Length => _stream.Length;

    /// <summary>Starts the file afresh with <paramref name="first"/> (replacing what stood there) and opens it for appends.</summary>
    /// <exception cref="IOException">It cannot be written.</exception>
    public static AppendFile Create(string path, ReadOnlySpan<byte> first, long maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (first.Length > maxBytes) throw new IOException($"the first {first.Length} bytes are more than the {maxBytes} the file may hold");
        AtomicFile.RemoveStale(path);
        AtomicFile.WriteAllBytes(path, first);
        return Open(path, maxBytes);
    }

    /// <summary>Opens a file this game started for more appends.</summary>
    /// <exception cref="IOException">It is not a regular file of its own, or cannot be opened.</exception>
    public static AppendFile Open(string path, long maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        var info = new FileInfo(path);
        if (info.LinkTarget is not null || !BoundedFile.IsRegularFile(path))
            throw new IOException($"{path} is not a regular file; it is left alone");
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        return new AppendFile(path, stream, maxBytes);
    }

    /// <summary>Appends the bytes, flushed to the system (and to the disk with <paramref name="toDisk"/>); false when they would pass the bound.</summary>
    /// <exception cref="IOException">The write failed (a full disk, a folder gone).</exception>
    public bool TryAppend(ReadOnlySpan<byte> bytes, bool toDisk)
    {
        if (_stream.Length + bytes.Length > MaxBytes) return false;
        _stream.Write(bytes);
        if (toDisk) _stream.Flush(flushToDisk: true);
        return true;
    }

    public void Dispose() => _stream.Dispose();
}
