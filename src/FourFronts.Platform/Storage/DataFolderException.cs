namespace FourFronts.Platform.Storage;

/// <summary>
/// The data folder cannot hold the game's files (it is a file, cannot be created, is not
/// writable, is too long, or no home folder is known). The message names the folder and
/// says what the player can do about it.
/// </summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException() { }

    public DataFolderException(string message) : base(message) { }

    public DataFolderException(string message, Exception inner) : base(message, inner) { }

    /// <summary>The folder in question (empty when none could be worked out).</summary>
    public string Folder { get; init; } = "";

    internal static DataFolderException Unusable(string folder, string reason, Exception? inner = null)
    {
        var message = $"The data folder {folder} cannot be used: {reason}. " +
            "Make sure it is a folder you can write to (and that no file has taken its name), " +
            "or start the game with --data-dir pointing at one.";
        return inner is null ? new DataFolderException(message) { Folder = folder } : new DataFolderException(message, inner) { Folder = folder };
    }
}
