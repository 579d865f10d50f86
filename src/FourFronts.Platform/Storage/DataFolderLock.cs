#pragma warning disable RS0030 // storage: the data folder's files are opened here
namespace FourFronts.Platform.Storage;

/// <summary>
/// One game per data folder: a lock file held open without sharing for the whole run. The
/// operating system drops the lock when the process ends, however it ends, so a game that
/// was killed never locks its player out; a second game on the same folder finds the lock
/// taken and stops before it reads or writes anything there.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "FourFronts.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>The lock of <paramref name="folder"/>, or null when another game holds it.</summary>
    /// <exception cref="DataFolderException">The lock file cannot be made at all.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            // No sharing is an exclusive advisory lock on Unix and a sharing lock on Windows;
            // both belong to the process and vanish with it.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            throw DataFolderException.Unusable(folder, "permission denied", e);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (IOException e)
        {
            throw DataFolderException.Unusable(folder, e.Message, e);
        }
    }

    /// <summary>What a second game says when the folder is taken.</summary>
    public static string TakenMessage(string folder) =>
        $"Four Fronts is already running with the data folder {folder}. " +
        "Close the other game first (or give this one another folder with --data-dir); nothing was changed.";

    public void Dispose() => _stream.Dispose();
}
