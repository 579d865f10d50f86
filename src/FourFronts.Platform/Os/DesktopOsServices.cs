using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using FourFronts.Platform.Storage;

namespace FourFronts.Platform.Os;

/// <summary>
/// What the game asks of a desktop: links opened by the desktop's opener, quitting through
/// the host, the version of the game, and the frame rate and screen-saver wishes that the
/// host applies to its window.
/// </summary>
public sealed class DesktopOsServices : IOsServices
{
    private readonly Action _quit;
    private readonly ILog _log;
    private readonly Func<ProcessStartInfo, Process?> _startProcess;
    private readonly DataFolder.DesktopKind _desktop;
    private int _targetFrameRate = 60;
    private bool _keepScreenAwake;

    /// <param name="quit">The host's way of closing the game at the end of the frame.</param>
    /// <param name="versionSource">The assembly whose version is the game's (the host's own).</param>
    /// <param name="log">Where refused links and opener failures are written.</param>
    public DesktopOsServices(Action quit, Assembly versionSource, ILog log)
#pragma warning disable RS0030 // the OS services: the desktop opener is the one program the game starts
        : this(quit, versionSource, log, Process.Start, DataFolder.CurrentDesktop())
#pragma warning restore RS0030
    {
    }

    /// <summary>For tests: the process starter and the desktop kind are given.</summary>
    public DesktopOsServices(Action quit, Assembly versionSource, ILog log,
        Func<ProcessStartInfo, Process?> startProcess, DataFolder.DesktopKind desktop)
    {
        _quit = quit ?? throw new ArgumentNullException(nameof(quit));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _startProcess = startProcess ?? throw new ArgumentNullException(nameof(startProcess));
        _desktop = desktop;
        Version = VersionOf(versionSource ?? throw new ArgumentNullException(nameof(versionSource)));
    }

    /// <summary>Raised when the frame rate or the screen-saver wish changes, for the host to apply.</summary>
    public event Action? DisplayWishesChanged;

    public string Version { get; }

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            // Zero or less means "as the host likes": keep the usual 60.
            var rate = value > 0 ? value : 60;
            if (rate == _targetFrameRate)
                return;
            _targetFrameRate = rate;
            DisplayWishesChanged?.Invoke();
        }
    }

    public bool KeepScreenAwake
    {
        get => _keepScreenAwake;
        set
        {
            if (value == _keepScreenAwake)
                return;
            _keepScreenAwake = value;
            DisplayWishesChanged?.Invoke();
        }
    }

    /// <summary>How long a click waits to hear that the opener gave up (it hands the link on and ends, or fails at once).</summary>
    public static readonly TimeSpan OpenerVerdict = TimeSpan.FromMilliseconds(400);

    public bool OpenUrl(string url)
    {
        var link = LinkPolicy.Accept(url);
        if (link is null)
        {
            _log.Write($"OS: not opening '{url}': only http, https and mailto links are opened");
            return false;
        }
        try
        {
            using var process = _startProcess(DesktopOpener.CommandFor(link, _desktop));
            if (process is null) return true;
            // An opener that finds no program for the link ends at once with an error; one still
            // running has found its program. Either way the game only waits a moment.
            if (!process.WaitForExit(OpenerVerdict) || process.ExitCode == 0) return true;
            _log.Write($"OS: could not open {link}: the desktop opener ended with code {process.ExitCode}");
            return false;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Write($"OS: could not open {link}: no desktop opener ({e.Message})");
            return false;
        }
    }

    public void Quit() => _quit();

    /// <summary>The informational version without build metadata ("1.2.0+abc" gives "1.2.0"), else the assembly version.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="assembly"/> is null.</exception>
    public static string VersionOf(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(informational))
        {
            var plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus > 0 ? informational[..plus] : informational;
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
