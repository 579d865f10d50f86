/*
 * Checks the desktop services without opening a browser or ending the process. Services builds the
 * object with replaced parts: quitting raises a counter, and starting a process records its start
 * information. The desktop kind is passed in, so the commands for Linux, macOS and Windows can be
 * checked on any machine. Refusals and failures are read from the in-memory log.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using FourFronts.Platform.Os;
using FourFronts.Platform.Storage;

namespace FourFronts.Platform.Tests.Os;

public sealed class DesktopOsServicesTests
{
    private readonly List<ProcessStartInfo> _started = [];
    private readonly ListLog _log = new();
    private int _quits;

    /// <summary>
    /// The default starter returns null, as Process.Start may do, so the services must cope without
    /// a process object.
    /// </summary>
    private DesktopOsServices Services(DataFolder.DesktopKind desktop, Func<ProcessStartInfo, Process?>? start = null) =>
        new(() => _quits++, typeof(DesktopOsServices).Assembly, _log,
            start ?? (info => { _started.Add(info); return null; }), desktop);

    [Theory]
    [InlineData(DataFolder.DesktopKind.Linux, "xdg-open", new[] { "https://example.org/x;%20rm%20-rf" })]
    [InlineData(DataFolder.DesktopKind.MacOs, "open", new[] { "https://example.org/x;%20rm%20-rf" })]
    [InlineData(DataFolder.DesktopKind.Windows, "rundll32.exe", new[] { "url.dll,FileProtocolHandler", "https://example.org/x;%20rm%20-rf" })]
    public void A_link_goes_to_the_desktop_opener_as_one_argument_without_a_shell(
        DataFolder.DesktopKind desktop, string opener, string[] arguments)
    {
        // The space is escaped to %20 and the semicolon stays, so the link remains one argument
        // with nothing split off.
        Services(desktop).OpenUrl("https://example.org/x; rm -rf");

        var start = Assert.Single(_started);
        Assert.Equal(opener, start.FileName);
        Assert.Equal(arguments, start.ArgumentList);
        Assert.False(start.UseShellExecute);
        // ProcessStartInfo takes either Arguments or ArgumentList and fails on start when both are
        // filled, so this one must stay empty.
        Assert.Empty(start.Arguments);
    }

    [Fact]
    public void A_refused_link_starts_nothing_and_says_why()
    {
        Services(DataFolder.DesktopKind.Linux).OpenUrl("file:///home/ana/.ssh/id_rsa");

        Assert.Empty(_started);
        Assert.Contains("only http, https and mailto", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_machine_without_an_opener_gets_a_log_line_not_a_crash()
    {
        // Process.Start throws Win32Exception when the program cannot be found, which is the case
        // of a desktop without an opener.
        var services = Services(DataFolder.DesktopKind.Linux, _ => throw new Win32Exception(2, "No such file"));

        services.OpenUrl("mailto:help@example.org");

        Assert.Contains("no desktop opener", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Quit_asks_the_host_and_display_wishes_are_announced_once_per_change()
    {
        var services = Services(DataFolder.DesktopKind.Linux);
        var announced = 0;
        services.DisplayWishesChanged += () => announced++;

        services.Quit();
        services.TargetFrameRate = 60;
        services.TargetFrameRate = 30;
        services.KeepScreenAwake = true;
        services.KeepScreenAwake = true;
        // A rate of 0 reads back as 60, so this is a change from 30. With the 30 and the first
        // KeepScreenAwake it makes three announcements; the opening 60 and the repeated true
        // change nothing.
        services.TargetFrameRate = 0;

        Assert.Equal(1, _quits);
        Assert.Equal(3, announced);
        Assert.Equal(60, services.TargetFrameRate);
        Assert.True(services.KeepScreenAwake);
    }

    [Fact]
    public void The_version_comes_from_the_assembly_without_build_metadata()
    {
        var version = DesktopOsServices.VersionOf(typeof(DesktopOsServices).Assembly);
        var informational = typeof(DesktopOsServices).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

        // The version is the part before the plus sign: 1.2.0+abc would give 1.2.0.
        Assert.StartsWith(version, informational, StringComparison.Ordinal);
        Assert.DoesNotContain('+', version);
        Assert.NotEmpty(version);
    }
}
