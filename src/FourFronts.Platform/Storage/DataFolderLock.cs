#pragma warning disable RS0030 // storage: the data folder's files are opened here
using FourFronts.Platform.Os;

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
    /// <param name="folder">The data folder.</param>
    /// <param name="notes">Where a lock file that had to be set aside (a folder, a pipe, a link out of the folder) is noted.</param>
    /// <exception cref="DataFolderException">The lock file cannot be made at all; the message names it and says why.</exception>
    public static DataFolderLock? TryAcquire(string folder, ILog? notes = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var file = new DataFolderFile(folder, FileName, 0, new SystemClock(), notes ?? new NotesLog(), "LOCK");
        try
        {
            // No sharing is an exclusive advisory lock on Unix and a sharing lock on Windows;
            // both belong to the process and vanish with it.
            return new DataFolderLock(file.OpenUnshared());
        }
        catch (IOException e) when (DataFolderFile.IsInUse(e))
        {
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            throw DataFolderException.Unusable(folder, $"its lock file {file.Path} cannot be opened (permission denied)", e);
        }
        catch (IOException e) when (file.Inspect() is { IsRegularFile: false, Kind: not EntryKind.Missing } entry)
        {
            throw DataFolderException.Unusable(folder, $"its lock file {file.Path} is {entry.Words} and could not be moved aside", e);
        }
        catch (IOException e)
        {
            throw DataFolderException.Unusable(folder, $"its lock file {file.Path} cannot be opened ({e.Message.TrimEnd('.')})", e);
        }
    }

    /// <summary>What a second game says when the folder is taken (the title already says the game is running).</summary>
    public static string TakenMessage(string folder) =>
        $"The data folder {folder} is in use by a game already running. " +
        "Close that game first (or give this one another folder with --data-dir); nothing was changed.";

    public void Dispose() => _stream.Dispose();
}
