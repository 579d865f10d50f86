using System.Diagnostics;

namespace FourFronts.Platform.Tests.Storage;

/// <summary>
/// The things a player's folder can hold where a file of the game belongs, each made by a
/// small fixture: a folder, a FIFO, a link to a device, a dangling link, a link to a file
/// outside the folder, a file far too large. Kinds the system cannot make are left out.
/// </summary>
internal static class BadEntries
{
    public const string Folder = "folder";
    public const string Fifo = "FIFO";
    public const string DeviceLink = "link to /dev/zero";
    public const string Dangling = "dangling link";
    public const string Outside = "link out of the folder";
    public const string Huge = "huge file";

    /// <summary>The kinds this system can make.</summary>
    public static IEnumerable<string> Kinds()
    {
        yield return Folder;
        yield return Huge;
        if (OperatingSystem.IsWindows()) yield break;
        yield return Fifo;
        yield return DeviceLink;
        yield return Dangling;
        yield return Outside;
    }

    /// <summary>
    /// Makes <paramref name="kind"/> at <paramref name="path"/>; for a link out of the folder,
    /// returns the outside file it points at (its content is "outside\n"), else null.
    /// </summary>
    public static string? Make(string kind, string path, long hugeBytes)
    {
        switch (kind)
        {
            case Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                return null;
            case Huge:
                using (var stream = File.Create(path)) stream.SetLength(hugeBytes + 1);
                return null;
            case Fifo:
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                return null;
            case DeviceLink:
                File.CreateSymbolicLink(path, "/dev/zero");
                return null;
            case Dangling:
                File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "nothing-here"));
                return null;
            case Outside:
                var outside = Path.Combine(Path.GetTempPath(), "fourfronts-outside-" + Guid.NewGuid().ToString("N"));
                File.WriteAllText(outside, "outside\n");
                File.CreateSymbolicLink(path, outside);
                return outside;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>The names in <paramref name="folder"/> that a file set aside from <paramref name="name"/> carries.</summary>
    public static string[] SetAside(string folder, string name) =>
        Directory.GetFileSystemEntries(folder, name + ".corrupt-*").Select(e => Path.GetFileName(e)!).ToArray();
}
