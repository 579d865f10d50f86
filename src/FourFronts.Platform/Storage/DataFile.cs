#pragma warning disable RS0030 // storage: the game's own files in the data folder are read and removed here

using System.Text;

namespace FourFronts.Platform.Storage;

/// <summary>Reading and removing a file of the data folder (writes go through <see cref="AtomicFile"/>).</summary>
public static class DataFile
{
    public static bool Exists(string path) => File.Exists(path);

    /// <summary>Whether anything at all stands at <paramref name="path"/>: a file, a folder, a link or a pipe.</summary>
    public static bool AnythingAt(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>The whole file as text.</summary>
    /// <exception cref="InvalidDataException">The file is larger than <paramref name="maxBytes"/>: not one of ours.</exception>
    public static string ReadAllText(string path, Encoding encoding, long maxBytes)
    {
        if (new FileInfo(path).Length > maxBytes)
            throw new InvalidDataException("the file is larger than any of ours");
        return File.ReadAllText(path, encoding);
    }

    /// <summary>Removes the file if it is there.</summary>
    public static void Delete(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>A new empty folder under the machine's temporary folder, for a run that must leave nothing behind.</summary>
    public static string CreateTemporaryFolder(string prefix) => Directory.CreateTempSubdirectory(prefix).FullName;

    /// <summary>Removes a folder and everything in it, if it is there.</summary>
    public static void DeleteFolder(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }
}
