#pragma warning disable RS0030 // storage: every file write of the data folder happens here

namespace FourFronts.Platform.Storage;

/// <summary>
/// Whole-file writes that never leave a torn file: the bytes go to a temporary file beside
/// the target, are flushed to the disk, and the temporary file is then renamed over the
/// target. A crash at any point leaves either the old file or the new one, whole.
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
        var temporary = Path.Combine(folder, "." + Path.GetFileName(target) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(temporary);
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // Best effort: a stray temporary file is harmless and never read.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
