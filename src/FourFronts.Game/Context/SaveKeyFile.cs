using System.Text;
using FourFronts.Platform.Storage;

namespace FourFronts.Game.Context;

/// <summary>
/// The save key kept in a file (<c>--save-key-file</c>): only its first line counts, without
/// the line end or a byte-order mark. A key on the command line shows in the process list
/// to every user of the machine; a file can be kept readable by its owner alone.
/// </summary>
public static class SaveKeyFile
{
    /// <summary>A key is a line of text; a file far larger is not a key file.</summary>
    public const int MaxBytes = 4096;

    /// <summary>The key in <paramref name="path"/>.</summary>
    /// <exception cref="CommandLineException">The file cannot be read, or holds no key; the message says why (never the key).</exception>
    public static string Read(string path)
    {
        var full = PathArguments.Full("--save-key-file", path);
        var entry = FileEntry.At(full, Path.GetDirectoryName(full) ?? full);
        if (!entry.IsRegularFile) throw new CommandLineException($"--save-key-file {path} cannot be read: it is {(entry.Kind == EntryKind.Missing ? "not there" : entry.Words)}");
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAll(full, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new CommandLineException($"--save-key-file {path} cannot be read: {e.Message.TrimEnd('.')}");
        }
        var text = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        var end = text.IndexOfAny(['\r', '\n']);
        var key = (end < 0 ? text : text[..end]).Trim();
        if (key.Length == 0) throw new CommandLineException($"--save-key-file {path} holds no key on its first line");
        return key;
    }
}
