#pragma warning disable RS0030 // storage: every file write of the data folder happens here

namespace FourFronts.Platform.Storage;

/// <summary>
/// Whole-file writes that never leave a torn file: the bytes go to a temporary file beside
/// the target, are flushed to the disk, and the temporary file is then renamed over the
/// target, and the folder is synced so that the rename itself survives a power cut. A crash
/// at any point leaves either the old file or the new one, whole; a crash before the rename
/// leaves a temporary file, which <see cref="RemoveStaleIn"/> clears for every file on the next start.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(path, bytes, beforeReplace: null);

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));

    /// <param name="path">The file to replace or create.</param>
    /// <param name="bytes">Its whole new content.</param>
    /// <param name="beforeReplace">Called with the temporary file's path just before the rename (lets tests interrupt a write).</param>
    internal static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, Action<string>? beforeReplace)
    {
        var target = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(target) ?? ".";
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, TemporaryPrefix(target) + Guid.NewGuid().ToString("N") + TemporarySuffix);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(temporary);
            File.Move(temporary, target, overwrite: true);
            FolderSync.Sync(folder);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private const string TemporarySuffix = ".tmp";

    private static string TemporaryPrefix(string target) => "." + Path.GetFileName(target) + ".";

    /// <summary>
    /// Deletes the temporary files that interrupted writes of <paramref name="path"/> left
    /// behind. Only for a folder this game holds alone (see <see cref="DataFolderLock"/>):
    /// another writer's file in flight would look the same.
    /// </summary>
    /// <returns>How many were removed.</returns>
    public static int RemoveStale(string path)
    {
        var target = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(target) ?? ".";
        if (!Directory.Exists(folder)) return 0;
        var removed = 0;
        try
        {
            foreach (var stale in Directory.EnumerateFiles(folder, TemporaryPrefix(target) + "*" + TemporarySuffix))
            {
                if (TryDelete(stale)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its strays; they are never read.
        }
        return removed;
    }

    /// <summary>
    /// Deletes the temporary files interrupted writes of any file left in <paramref name="folder"/>
    /// (the save, the preferences, the first pages, the run journal: everything written
    /// through here). Same condition as <see cref="RemoveStale"/>: the folder is this game's alone.
    /// </summary>
    /// <returns>How many were removed.</returns>
    public static int RemoveStaleIn(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (!Directory.Exists(folder)) return 0;
        var removed = 0;
        try
        {
            foreach (var stale in Directory.EnumerateFiles(folder, ".*" + TemporarySuffix))
            {
                if (IsTemporaryName(Path.GetFileName(stale)) && TryDelete(stale)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its strays; they are never read.
        }
        return removed;
    }

    /// <summary>Whether <paramref name="name"/> is one of ours: "." + the target's name + "." + 32 hex digits + ".tmp".</summary>
    internal static bool IsTemporaryName(string name)
    {
        const int Unique = 32;
        if (!name.StartsWith('.') || !name.EndsWith(TemporarySuffix, StringComparison.Ordinal)) return false;
        var end = name.Length - TemporarySuffix.Length;
        var start = end - Unique;
        if (start < 3 || name[start - 1] != '.') return false;
        foreach (var c in name.AsSpan(start, Unique))
        {
            if (!char.IsAsciiHexDigit(c)) return false;
        }
        return true;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Best effort: a stray temporary file is harmless and never read.
            return false;
        }
    }
}
