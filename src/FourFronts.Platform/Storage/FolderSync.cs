using System.Runtime.InteropServices;

namespace FourFronts.Platform.Storage;

/// <summary>
/// Makes a rename in a folder durable: on Unix a rename lives in the folder's own entry,
/// which reaches the disk only when the folder is synced; without it a power cut just
/// after a save can bring back the older file. Windows journals renames itself.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Syncs <paramref name="folder"/>; false when the system would not (never an error for the caller).</summary>
    public static bool Sync(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        try
        {
            var descriptor = Open(folder, ReadOnly);
            if (descriptor < 0) return false;
            var synced = FileSync(descriptor) == 0;
            _ = Close(descriptor);
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
