using System.Diagnostics;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// Notes, once, how long the player waited: from the program's start, and from the first
/// scene being asked for, to the first frame that shows the game's own picture (a frame
/// with something drawn in it, not an empty black one). With <c>--measure-start</c> it also prints the figures and ends the program, so a
/// benchmark can time the start from outside and read the peak memory up to that frame.
/// </summary>
internal sealed class StartTimer
{
    public const string Setting = "measure-start";

    private readonly long _sceneAsked;
    private readonly bool _measuring;
    private bool _blackFrameNoted;
    private bool _done;

    /// <summary>True once a frame with the game's picture was on screen.</summary>
    public bool PictureShown => _done;

    /// <param name="measuring">Print the figures and end at the first picture (<c>--measure-start</c>).</param>
    public StartTimer(bool measuring)
    {
        _sceneAsked = Stopwatch.GetTimestamp();
        _measuring = measuring;
    }

    /// <summary>Called after each presented frame; true when the program should now end.</summary>
    public bool FramePresented(DrawList list, Engine engine)
    {
        if (_done) return false;
        var sinceStart = SinceProcessStart();
        if (!ShowsPicture(list))
        {
            if (!_blackFrameNoted) engine.Log.Write($"Window: a frame without a picture drawn {sinceStart:F0} ms after the program started");
            _blackFrameNoted = true;
            return false;
        }

        _done = true;
        var sinceAsked = Stopwatch.GetElapsedTime(_sceneAsked).TotalMilliseconds;
        engine.Log.Write($"Window: first picture drawn {sinceStart:F0} ms after the program started, {sinceAsked:F0} ms after its scene was asked for");
        if (!_measuring) return false;
        Console.WriteLine(FormattableString.Invariant($"first picture: {sinceStart:F1} ms after start, {sinceAsked:F1} ms after the scene was asked for"));
        return true;
    }

    private static bool ShowsPicture(DrawList list)
    {
        foreach (ref readonly var c in list.Commands)
            if (c.Kind is DrawKind.Sprite or DrawKind.Text) return true;
        return false;
    }

    private static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
