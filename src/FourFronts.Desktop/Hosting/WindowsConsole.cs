using System.Runtime.InteropServices;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// The released Windows program is a windowed one and has no console of its own; started
/// from a command prompt it borrows the prompt's, so --help, --version and the verbs
/// still print where they were asked for.
/// </summary>
internal static partial class WindowsConsole
{
    private const int AttachParentProcess = -1;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    /// <summary>Call first thing, before anything touches the console.</summary>
    public static void BorrowParentsConsole()
    {
        if (!OperatingSystem.IsWindows()) return;
        // Fails harmlessly when started from Explorer (no parent console) or when already attached.
        AttachConsole(AttachParentProcess);
    }
}
