using FourFronts.Platform.Storage;

namespace FourFronts.Game.Context;

/// <summary>
/// Checks of the paths a command line names, made while it is read so that a bad one ends
/// the run with exit 2 and the reason, before anything is opened or written.
/// </summary>
public static class PathArguments
{
    /// <summary>The full path of <paramref name="path"/>, which must name something (empty or malformed is refused).</summary>
    /// <exception cref="CommandLineException">It is empty, or not a path this system can use.</exception>
    public static string Full(string what, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (string.IsNullOrWhiteSpace(path)) throw new CommandLineException($"{what} needs a path, not an empty text");
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new CommandLineException($"{what} \"{path}\" is not a path this system can use ({e.Message.TrimEnd('.')})");
        }
    }

    /// <summary>A folder to work in: it may not exist yet, but no file may stand in its place.</summary>
    /// <exception cref="CommandLineException">The path is empty, malformed, or a file.</exception>
    public static string Folder(string what, string path)
    {
        var full = Full(what, path);
        var entry = FileEntry.At(full, Path.GetDirectoryName(full) ?? full);
        if (entry.Kind is not (EntryKind.Missing or EntryKind.Folder))
            throw new CommandLineException($"{what} {path} is {entry.Words}, not a folder");
        return full;
    }

    /// <summary>
    /// A file to write: its folder exists or can be made, and is writable; nothing but a
    /// regular file stands at the name (a folder cannot be written, a pipe would hang the run).
    /// </summary>
    /// <exception cref="CommandLineException">It cannot be written; the message says why.</exception>
    public static string OutputFile(string what, string path)
    {
        var full = Full(what, path);
        var folder = Path.GetDirectoryName(full) ?? full;
        var entry = FileEntry.At(full, folder);
        if (entry.Kind is not (EntryKind.Missing or EntryKind.RegularFile))
            throw new CommandLineException($"{what} {path} cannot be written: it is {entry.Words}");
        for (var parent = folder; !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            var above = FileEntry.At(parent, Path.GetDirectoryName(parent) ?? parent);
            if (above.Kind == EntryKind.Folder) break;
            if (above.Kind != EntryKind.Missing)
                throw new CommandLineException($"{what} {path} cannot be written: the file {parent} stands where a folder should be");
        }
        if (DataFolder.WhyNotWritable(folder) is { } why)
            throw new CommandLineException($"{what} {path} cannot be written: {why}");
        return full;
    }
}
