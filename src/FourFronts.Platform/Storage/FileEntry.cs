#pragma warning disable RS0030 // storage: what stands at a data-folder path is looked at here
using System.Runtime.InteropServices;

namespace FourFronts.Platform.Storage;

/// <summary>What stands at a path of the data folder, looked at without opening it.</summary>
public enum EntryKind
{
    Missing,
    RegularFile,
    Folder,
    Fifo,
    Device,
    Socket,
    DanglingLink,
    LinkOutOfFolder,
}

/// <summary>
/// What stands at a path, in words a player can follow, with the link's target when it is
/// a link. A link to a regular file inside the same folder counts as that file.
/// </summary>
public readonly partial record struct FileEntry(EntryKind Kind, string? LinkTarget)
{
    public bool IsRegularFile => Kind == EntryKind.RegularFile;

    /// <summary>The entry in words: "a folder", "a FIFO (named pipe)", "a link to /x outside the data folder".</summary>
    public string Words => Kind switch
    {
        EntryKind.Missing => "missing",
        EntryKind.RegularFile => "a regular file",
        EntryKind.Folder => "a folder, not a file",
        EntryKind.Fifo => "a FIFO (named pipe), not a regular file",
        EntryKind.Device => LinkTarget is null ? "a device, not a regular file" : $"a link to the device {LinkTarget}, not a regular file",
        EntryKind.Socket => "a socket, not a regular file",
        EntryKind.DanglingLink => $"a link to {LinkTarget}, which does not exist",
        EntryKind.LinkOutOfFolder => $"a link to {LinkTarget}, outside the data folder",
        _ => Kind.ToString(),
    };

    /// <summary>Looks at <paramref name="path"/>; links are followed only to tell where they lead.</summary>
    public static FileEntry At(string path, string folder)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(folder);
        var info = new FileInfo(path);
        string? target = null;
        try
        {
            if (info.LinkTarget is not null)
            {
                var final = info.ResolveLinkTarget(returnFinalTarget: true);
                target = final?.FullName ?? info.LinkTarget;
                if (final is null || !(final.Exists || Directory.Exists(final.FullName)))
                    return new FileEntry(EntryKind.DanglingLink, target);
                if (!Inside(final.FullName, folder))
                    return new FileEntry(final.FullName.StartsWith("/dev/", StringComparison.Ordinal) ? EntryKind.Device : EntryKind.LinkOutOfFolder, target);
            }
        }
        catch (IOException)
        {
            // A loop of links leads nowhere.
            return new FileEntry(EntryKind.DanglingLink, target ?? info.LinkTarget);
        }

        if (Directory.Exists(path)) return new FileEntry(EntryKind.Folder, target);
        if (!File.Exists(path)) return new FileEntry(EntryKind.Missing, null);
        return new FileEntry(TypeOf(path), target);
    }

    private static bool Inside(string path, string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        return Path.GetFullPath(path).StartsWith(root, comparison);
    }

    private const int AtCurrentFolder = -100;
    private const uint WantType = 0x1;

    /// <summary>The type of a file that exists (links followed); where the system cannot tell, a regular file.</summary>
    internal static EntryKind TypeOf(string path)
    {
        if (!OperatingSystem.IsLinux()) return EntryKind.RegularFile;
        var status = new byte[256];
        try
        {
            if (StatX(AtCurrentFolder, path, 0, WantType, status) != 0) return EntryKind.Missing;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return EntryKind.RegularFile;
        }
        // statx's layout is the same on every Linux: the 16-bit mode sits at byte 28.
        var mode = (status[28] | (status[29] << 8)) & 0xF000;
        return mode switch
        {
            0x8000 => EntryKind.RegularFile,
            0x4000 => EntryKind.Folder,
            0x1000 => EntryKind.Fifo,
            0x2000 or 0x6000 => EntryKind.Device,
            0xC000 => EntryKind.Socket,
            _ => EntryKind.Device,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatX(int folder, string path, int flags, uint mask, [Out] byte[] status);
}
