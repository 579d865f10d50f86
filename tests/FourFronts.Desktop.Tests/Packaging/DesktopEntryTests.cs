/*
 * Runs the real install script through /bin/sh and looks at what it leaves in a home folder.
 * MakeGameFolder copies the script, the entry and the icons from the repository into a temporary
 * release folder, and Shell runs the script there with HOME pointed into the same temporary tree.
 * One test installs, compares the results and uninstalls; the other hands both the packaged entry
 * and the installed one to desktop-file-validate. Dispose deletes the whole tree, so the player's
 * own menu is never touched.
 */
using System.Diagnostics;

namespace FourFronts.Desktop.Tests.Packaging;

/// <summary>
/// The Linux desktop entry and the script that puts it into the player's own menu, run on a
/// game folder laid out as the release archive lays it out, with a home folder of its own.
/// </summary>
public sealed class DesktopEntryTests : IDisposable
{
    /// <summary>
    /// Names the .desktop file and the installed icons, and is the value of the entry's Icon line;
    /// the three have to agree for the menu to find the picture.
    /// </summary>
    private const string Id = "example.fourfronts.FourFronts";
    private static readonly string Packaging = Path.Combine(RepositoryFolder.Root(), "tools", "packaging", "linux");

    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-entry-").FullName;

    [LinuxFact]
    public void The_install_script_puts_the_entry_and_every_icon_size_below_the_home_and_takes_them_out_again()
    {
        // A folder name with a space, a dollar and a quote: the entry must still start the program.
        var game = MakeGameFolder("My \"Games\" $HOME");
        var home = Path.Combine(_folder, "home");

        var install = Shell(home, Path.Combine(game, "install-desktop-entry.sh"));

        Assert.True(install.ExitCode == 0, install.Output);
        var entry = Path.Combine(home, ".local", "share", "applications", Id + ".desktop");
        var lines = File.ReadAllLines(entry);
        // Exec is escaped twice: once for the quoted argument and once more for the entry file's
        // own string rules. A quote or a dollar in the path thus gets two backslashes before it,
        // so $HOME is written \\$HOME.
        Assert.Contains("Exec=\"" + game.Replace("\"", "\\\\\"", StringComparison.Ordinal).Replace("$", "\\\\$", StringComparison.Ordinal) + "/FourFronts\"", lines);
        // TryExec holds a bare path and not a command line, so the quote and the dollar stand in
        // it unescaped.
        Assert.Contains("TryExec=" + game + "/FourFronts", lines);
        Assert.Contains("Icon=" + Id, lines);
        foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            var icon = Path.Combine(home, ".local", "share", "icons", "hicolor", $"{size}x{size}", "apps", Id + ".png");
            Assert.Equal(File.ReadAllBytes(Path.Combine(game, "content", "Icon", $"FourFronts-{size}.png")), File.ReadAllBytes(icon));
        }

        var uninstall = Shell(home, Path.Combine(game, "install-desktop-entry.sh"), "--uninstall");

        Assert.True(uninstall.ExitCode == 0, uninstall.Output);
        Assert.False(File.Exists(entry));
        // GetFiles throws when the folder is missing, so the uninstall may take out the pictures
        // but has to leave the icons folder itself.
        Assert.Empty(Directory.GetFiles(Path.Combine(home, ".local", "share", "icons"), "*.png", SearchOption.AllDirectories));
    }

    [DesktopFileValidateFact]
    public void The_entry_and_the_installed_copy_pass_desktop_file_validate()
    {
        var game = MakeGameFolder("games");
        var home = Path.Combine(_folder, "home");
        Assert.Equal(0, Shell(home, Path.Combine(game, "install-desktop-entry.sh")).ExitCode);

        foreach (var file in new[] { Path.Combine(Packaging, Id + ".desktop"), Path.Combine(home, ".local", "share", "applications", Id + ".desktop") })
        {
            var check = Run("desktop-file-validate", home, file);
            // The validator also prints remarks that do not change its exit code, so any output at
            // all counts as a failure.
            Assert.True(check.ExitCode == 0 && check.Output.Length == 0, $"{file}: {check.Output}");
        }
    }

    /// <summary>The files of a Linux release folder that the script uses, with a stand-in program.</summary>
    private string MakeGameFolder(string name)
    {
        // The script finds its files relative to a folder laid out like this one. The name goes in
        // as a parent folder, so odd characters in it end up in the path the entry must carry.
        var game = Directory.CreateDirectory(Path.Combine(_folder, name, "FourFronts-linux-x64")).FullName;
        File.Copy(Path.Combine(Packaging, "install-desktop-entry.sh"), Path.Combine(game, "install-desktop-entry.sh"));
        File.Copy(Path.Combine(Packaging, Id + ".desktop"), Path.Combine(game, Id + ".desktop"));
        var icons = Directory.CreateDirectory(Path.Combine(game, "content", "Icon")).FullName;
        foreach (var png in Directory.GetFiles(Path.Combine(RepositoryFolder.Root(), "content", "Icon"), "*.png"))
            File.Copy(png, Path.Combine(icons, Path.GetFileName(png)));
        var program = Path.Combine(game, "FourFronts");
        File.WriteAllText(program, "#!/bin/sh\n");
        // File modes exist only on Unix, and the method throws on Windows; the check also
        // satisfies the platform analyser.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return game;
    }

    private static (int ExitCode, string Output) Shell(string home, params string[] args) => Run("/bin/sh", home, args);

    private static (int ExitCode, string Output) Run(string program, string home, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // XDG_DATA_HOME takes precedence over .local/share below HOME. Left in place, it could
        // send the script's files to the real data folder of whoever runs the tests.
        start.Environment["HOME"] = home;
        start.Environment.Remove("XDG_DATA_HOME");
        using var process = Process.Start(start)!;
        // Both streams are read while the program runs. Waiting first could hang, since a program
        // that fills one pipe blocks until somebody reads it.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
