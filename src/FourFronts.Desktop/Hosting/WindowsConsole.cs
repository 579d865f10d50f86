using System.Runtime.InteropServices;
using System.Text;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// The console on Windows. The released game is a windowed program with a console twin
/// beside it (<c>FourFronts.com</c>, which a command prompt picks before the .exe): the
/// twin owns the prompt's console, so the prompt waits for it and <c>%errorlevel%</c> is
/// its exit code. The windowed program, started from a prompt all the same, borrows the
/// prompt's console so that its output is not lost, though the prompt does not wait for it.
/// </summary>
internal static partial class WindowsConsole
{
    private const int AttachParentProcess = -1;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    /// <summary>Call first thing, before anything touches the console.</summary>
    public static void Prepare()
    {
        if (!OperatingSystem.IsWindows()) return;
        // Fails harmlessly when started from Explorer (no parent console) or when the program has its own.
        AttachConsole(AttachParentProcess);
        // A console shows text through its own wide-character calls; text sent into a file or a
        // pipe would otherwise go out in the console's code page ("×" as one byte 0xD7).
        if (Console.IsOutputRedirected) Console.SetOut(Utf8(Console.OpenStandardOutput()));
        if (Console.IsErrorRedirected) Console.SetError(Utf8(Console.OpenStandardError()));
    }

    private static StreamWriter Utf8(Stream stream) => new(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
}
