using System.Diagnostics;
using System.Globalization;
using FourFronts.Desktop.Hosting;

namespace FourFronts.Bench.Fill;

/// <summary>
/// <c>fill-game WxH SECONDS [QUADS-FILE]</c>: the game's own window and program (the play
/// verb) on World 4 level 30 on Hard with the waves started, frames drawn as fast as they come
/// for the given seconds after a warm-up, in a real window of that size (run under a display
/// and with <c>GALLIUM_HUD</c> to have Mesa count the fragments). Prints the frames per
/// second it drew; with a file named, takes down the quads of one frame in the middle of the
/// run for the bare window to replay.
/// </summary>
internal static class FillGame
{
    /// <summary>Frames drawn before the clock starts: the waves are out by then.</summary>
    private const int WarmFrames = 120;

    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length < 2) throw new ArgumentException("fill-game WxH SECONDS [QUADS-FILE]");
        var (width, height) = ParseSize(args[0]);
        var seconds = double.Parse(args[1], CultureInfo.InvariantCulture);
        var quadsFile = args.Length > 2 ? args[2] : null;
        var data = Directory.CreateTempSubdirectory("fourfronts-fill-").FullName;
        File.WriteAllText(Path.Combine(data, "preferences.json"),
            FormattableString.Invariant($"{{\"WindowWidth\": {width}, \"WindowHeight\": {height}, \"VSync\": \"off\"}}"));

        var recording = quadsFile is null ? null : new QuadRecording();
        var clock = new Stopwatch();
        long measuredFrom = 0, recordAt = -1, lastFrame = 0;
        WindowProbe.Current = new WindowProbe
        {
            Unpaced = true,
            BeforeFrame = (renderer, frame) =>
            {
                if (frame == recordAt) renderer.Recorder = recording;
            },
            AfterFrame = (renderer, frame) =>
            {
                lastFrame = frame;
                if (frame == recordAt && recording is not null)
                {
                    renderer.Recorder = null;
                    recording.Save(quadsFile!, width, height);
                }

                if (frame == WarmFrames)
                {
                    clock.Start();
                    measuredFrom = frame;
                    recordAt = frame + 60;
                }

                return clock.IsRunning && clock.Elapsed.TotalSeconds >= seconds;
            },
        };

        try
        {
            var exit = Desktop.Program.Main(["play", "--scene", "Gameplay", "--world", "4", "--level", "30", "--difficulty", "Hard", "--start", "auto",
                "--data-dir", data, "--seed", "7"]);
            var frames = lastFrame - measuredFrom;
            var taken = recording is null ? "" : $"; {recording.Quads} quads of frame {recordAt} taken down";
            output.WriteLine(FormattableString.Invariant(
                $"game {width}x{height}: {frames} frames in {clock.Elapsed.TotalSeconds:F2} s, {frames / clock.Elapsed.TotalSeconds:F1} frames per second{taken}"));
            return exit;
        }
        finally
        {
            WindowProbe.Current = null;
            Directory.Delete(data, recursive: true);
        }
    }

    public static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
