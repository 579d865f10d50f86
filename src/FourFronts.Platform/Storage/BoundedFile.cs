#pragma warning disable RS0030 // storage: the data folder's files are opened here

namespace FourFronts.Platform.Storage;

/// <summary>
/// Reads a file the player's folder may hold, defensively: only a regular file (a FIFO
/// would block the start for ever, a link to a device would never end), and never more
/// than a set number of bytes.
/// </summary>
public static class BoundedFile
{
    /// <summary>The whole file.</summary>
    /// <exception cref="InvalidDataException">It is not a regular file, or larger than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    public static byte[] ReadAll(string path, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!IsRegularFile(path)) throw new InvalidDataException("it is not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var buffer = new byte[(int)Math.Min(maxBytes + 1L, Math.Max(stream.Length + 1, 4096))];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > maxBytes) throw new InvalidDataException($"it is larger than {maxBytes} bytes");
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }
            var read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        if (total > maxBytes) throw new InvalidDataException($"it is larger than {maxBytes} bytes");
        Array.Resize(ref buffer, total);
        return buffer;
    }

    /// <summary>Whether <paramref name="path"/> (links followed) is a plain file; where the system cannot tell, anything that is not a folder.</summary>
    public static bool IsRegularFile(string path)
    {
        if (Directory.Exists(path) || !File.Exists(path)) return false;
        return FileEntry.TypeOf(path) == EntryKind.RegularFile;
    }
}
