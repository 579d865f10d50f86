/*
 * Builds the services an engine needs to run inside a probe's own process; logged lines and player
 * messages land in lists on the Headless object, which the probe keeps to read afterwards.
 */
using FourFronts.Platform;
using FourFronts.Platform.Os;

namespace FourFronts.Reliability;

/// <summary>Services for a game with no window: a log and the player's messages the probe can read, a fixed clock.</summary>
internal sealed class Headless
{
    /// <summary>
    /// Grows until the caller clears it, as KillProbe's saver does past 1000 entries.
    /// </summary>
    public List<string> Log { get; } = [];

    public List<string> Told { get; } = [];

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public EngineServices Services(string dataFolder, int seed = 1, string? contentRoot = null) => new()
    {
        ContentRoot = contentRoot ?? ContentRoot,
        DataFolder = dataFolder,
        Clock = new FixedClock(),
        Log = new ListLog(Log),
        Os = new QuietOs(),
        Messages = new ToldList(Told),
        Seed = seed,
    };

    private sealed class FixedClock : IClock
    {
        /// <summary>
        /// The same instant on every read, so a rerun of one seed cannot differ by time of day.
        /// </summary>
        public DateTime UtcNow => new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    }

    private sealed class ListLog(List<string> lines) : ILog
    {
        public void Write(string message)
        {
            // Locks the shared list itself, since List.Add does not support concurrent writers.
            lock (lines) lines.Add(message);
        }
    }

    private sealed class ToldList(List<string> told) : IPlayerMessages
    {
        public void Show(string title, string message) => told.Add(title + ": " + message);
    }

    private sealed class QuietOs : IOsServices
    {
        public bool OpenUrl(string url) => true;

        /// <summary>
        /// Does nothing, so a quit request leaves the probe's process alive to report.
        /// </summary>
        public void Quit() { }

        public string Version => "reliability";

        public int TargetFrameRate { get; set; }

        public bool KeepScreenAwake { get; set; }
    }
}
