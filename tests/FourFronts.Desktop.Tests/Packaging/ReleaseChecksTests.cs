/*
 * Tries the Python release tools on files small enough to build in a moment. Each test lays out
 * its input in a temporary folder, calls a script through Python and judges it by its exit code or
 * by the PASS and FAIL lines it prints. PeImage and MachOArm64 make bare headers in place of real
 * programs, while the icon and the Info.plist come from the repository, so a change to either can
 * fail the bundle test. The wording of the printed lines is part of what is checked and must
 * change here together with the script.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace FourFronts.Desktop.Tests.Packaging;

/// <summary>
/// The cheap part of the release check: its readings of a Windows program's header and of a
/// macOS bundle, on small files made here (the whole check builds every archive and is not run
/// with the tests).
/// </summary>
public sealed class ReleaseChecksTests : IDisposable
{
    private static readonly string Packaging = Path.Combine(RepositoryFolder.Root(), "tools", "packaging");
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-release-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [PythonFact]
    public void The_console_twin_is_the_windowed_program_with_the_console_subsystem_and_nothing_else_changed()
    {
        var windowed = Path.Combine(_folder, "FourFronts.exe");
        // In a Windows program's header, subsystem 2 is a windowed program and 3 a console one.
        File.WriteAllBytes(windowed, PeImage(subsystem: 2));

        var (status, output) = Python("windows/console_twin.py", windowed, Path.Combine(_folder, "FourFronts.com"));

        Assert.True(status == 0, output);
        var twin = File.ReadAllBytes(Path.Combine(_folder, "FourFronts.com"));
        // The whole file is compared, so a single byte changed outside the subsystem field would
        // fail.
        Assert.Equal(PeImage(subsystem: 3), twin);
        // a program that is a console one already, or no program at all, is refused
        Assert.Equal(1, Python("windows/console_twin.py", Path.Combine(_folder, "FourFronts.com"), Path.Combine(_folder, "again.com")).Status);
        File.WriteAllText(windowed, "not a program");
        Assert.Equal(1, Python("windows/console_twin.py", windowed, Path.Combine(_folder, "again.com")).Status);
    }

    [PythonFact]
    public void A_bundle_passes_its_layout_checks_only_with_nothing_but_code_in_Contents_MacOS()
    {
        var app = Path.Combine(_folder, "Four Fronts.app");
        var programs = Path.Combine(app, "Contents", "MacOS");
        var resources = Path.Combine(app, "Contents", "Resources");
        Directory.CreateDirectory(Path.Combine(resources, "content", "Data", "Config"));
        Directory.CreateDirectory(programs);
        File.WriteAllText(Path.Combine(resources, "content", "Data", "Config", "Towers.json"), "[]");
        File.Copy(Path.Combine(RepositoryFolder.Root(), "content", "Icon", "FourFronts.icns"), Path.Combine(resources, "FourFronts.icns"));
        // The repository's Info.plist is a template; its two placeholders are filled here so that
        // the checks see finished values.
        File.WriteAllText(Path.Combine(app, "Contents", "Info.plist"), File.ReadAllText(Path.Combine(Packaging, "macos", "Info.plist"))
            .Replace("@VERSION@", "1.2.3", StringComparison.Ordinal).Replace("@COPYRIGHT@", "Copyright © 2027 The Four Fronts developers", StringComparison.Ordinal));
        File.WriteAllBytes(Path.Combine(programs, "FourFronts"), MachOArm64());
        // The bits are rwxr-xr-x, or 755 in octal: the launcher must be executable to count as
        // code.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(programs, "FourFronts"), (UnixFileMode)0b111_101_101);
        File.WriteAllBytes(Path.Combine(programs, "FourFronts.dll"), "MZ"u8.ToArray());
        // The .NET host looks for these two settings files beside the launcher, yet they are not
        // code. The real files therefore go into Resources, with links to them in MacOS. A link's
        // relative target is resolved from the folder the link is in, so ../Resources means
        // Contents/Resources.
        foreach (var settings in new[] { "FourFronts.runtimeconfig.json", "FourFronts.deps.json" })
        {
            File.WriteAllText(Path.Combine(resources, settings), "{}");
            File.CreateSymbolicLink(Path.Combine(programs, settings), "../Resources/" + settings);
        }

        // Only the output is kept, not the exit code, because one check is expected to fail even
        // on this good bundle.
        var good = Python("release_checks.py", "macos", app, "1.2.3", "osx-arm64").Output;
        Assert.Contains("PASS Contents/MacOS holds only code", good, StringComparison.Ordinal);
        Assert.Contains("PASS what the .NET host reads beside the launcher links into Contents/Resources", good, StringComparison.Ordinal);
        Assert.Contains("PASS CFBundleShortVersionString and CFBundleVersion are 1.2.3", good, StringComparison.Ordinal);
        Assert.Contains("PASS NSHumanReadableCopyright has the year and the holder", good, StringComparison.Ordinal);
        Assert.Contains("PASS the icon has every size up to 1024 pixels", good, StringComparison.Ordinal);
        // the made-up launcher carries no signature, which an Apple processor would refuse to run
        Assert.Contains("FAIL the launcher carries an ad-hoc signature", good, StringComparison.Ordinal);

        // Spoils the bundle in two ways: a file that is not code, and a settings file that is no
        // longer a link.
        File.WriteAllText(Path.Combine(programs, "FourFronts.pdb"), "symbols");
        // The link has to be deleted first. Writing through it would only change the file in
        // Resources and leave the link as it was.
        File.Delete(Path.Combine(programs, "FourFronts.deps.json"));
        File.WriteAllText(Path.Combine(programs, "FourFronts.deps.json"), "{}");
        // The bundle still says 1.2.3; asking for 1.2.4 must make the version check fail as well.
        var bad = Python("release_checks.py", "macos", app, "1.2.4", "osx-arm64").Output;
        Assert.Contains("FAIL Contents/MacOS holds only code (executables, libraries, assemblies): FourFronts.deps.json, FourFronts.pdb", bad, StringComparison.Ordinal);
        Assert.Contains("FAIL CFBundleShortVersionString and CFBundleVersion are 1.2.4", bad, StringComparison.Ordinal);
    }

    /// <summary>The headers of a 64-bit Windows program, as far as the tools read them.</summary>
    private static byte[] PeImage(ushort subsystem)
    {
        var image = new byte[0x200];
        "MZ"u8.CopyTo(image);
        // The four bytes at 0x3C give the place of the PE signature, here 0x80.
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(0x3C), 0x80);
        "PE\0\0"u8.CopyTo(image.AsSpan(0x80));
        // The optional header begins after the 4-byte signature and the 20-byte file header, at
        // 0x80 + 24 = 0x98. Its first field, 0x20B, marks the 64-bit layout.
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(0x80 + 24), 0x20B);
        // The subsystem lies 68 bytes into the optional header, at 0x98 + 68 = 0xDC. It is the
        // only field that differs between the images for 2 and 3.
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(0x80 + 24 + 68), subsystem);
        return image;
    }

    /// <summary>A thin arm64 Mach-O executable's header with no load commands.</summary>
    private static byte[] MachOArm64()
    {
        // A 64-bit Mach-O header is 32 bytes long. The bytes not written below stay zero, among
        // them the number of load commands, and a signature would need one of those.
        var header = new byte[32];
        BinaryPrimitives.WriteUInt32LittleEndian(header, 0xFEEDFACF);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 0x0100000C);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), 2); // an executable
        return header;
    }

    /// <summary>
    /// Takes the script's path relative to the packaging folder and returns its exit code with
    /// standard output followed by standard error, so a Python traceback shows up in a failed
    /// assertion's message.
    /// </summary>
    private static (int Status, string Output) Python(string script, params string[] args)
    {
        var start = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(Packaging, script));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Reading both streams before the wait keeps the script from blocking on a full pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }
}
