/*
 * Runs the analytics sink against a real temporary folder and reads back the files it leaves.
 * xUnit builds a new instance for each test, so a test has its own folder and log, and Dispose
 * removes the folder afterwards. Two sinks made over that folder in one test stand for two runs of
 * the program. The fixed clock and the constant context make the expected text exact.
 */
using System.Text.Json;
using FourFronts.Platform.Analytics;
using FourFronts.Platform.Os;
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests.Analytics;

/// <summary>The analytics file: one whole JSON line per event, whatever a crash or a full folder does.</summary>
public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-analytics-").FullName;
    private readonly TestLog _log = new();

    private static readonly AnalyticsContext Where = new("World_2", 7, "Hard", 35);

    private sealed class Clock : IClock
    {
        public DateTime UtcNow => new(2026, 12, 24, 8, 15, 30, 250, DateTimeKind.Utc);
    }

    private JsonLinesAnalytics Sink(long maxBytes = JsonLinesAnalytics.DefaultMaxBytes) => new(_folder, new Clock(), _log, maxBytes);

    [Fact]
    public void An_event_is_one_line_with_its_time_names_value_and_where_the_player_stood()
    {
        var sink = Sink();
        sink.LogEvent(AnalyticsEvent.WithNumber("GAMEOVER", "total", 7, Where));
        sink.LogEvent(AnalyticsEvent.WithText("GAMEOVER_MODE", "hard", "lvl7", Where));

        var lines = File.ReadAllLines(sink.FilePath);
        Assert.Equal(2, lines.Length);
        // Comparing the whole text pins the property order, the milliseconds in the UTC stamp and
        // the number being written without quotes.
        Assert.Equal(
            """{"time":"2026-12-24T08:15:30.250Z","event":"GAMEOVER","parameter":"total","value":7,"world":"World_2","level":7,"difficulty":"Hard","gems":35}""",
            lines[0]);
        Assert.Equal("lvl7", JsonDocument.Parse(lines[1]).RootElement.GetProperty("value").GetString());
    }

    [Fact]
    public void A_line_torn_by_a_crash_is_cut_before_the_next_run_appends_so_every_line_reads()
    {
        var first = Sink();
        first.LogEvent(AnalyticsEvent.WithText("START_LEVEL", "total", "lvl1", Where));
        // The fragment has no line end, so an event appended straight after it would join it on
        // one line and neither could be parsed.
        File.AppendAllText(first.FilePath, """{"time":"2026-12-24T08:15:31.000Z","event":"VIC""");

        var next = Sink();
        next.LogEvent(AnalyticsEvent.WithText("START_LEVEL", "easy", "lvl1", Where));

        var lines = File.ReadAllLines(next.FilePath);
        Assert.Equal(2, lines.Length);
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
        Assert.EndsWith("\n", File.ReadAllText(next.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void Past_its_size_the_file_rolls_over_to_one_previous_file()
    {
        // One of these lines takes about 157 bytes, so twelve come to nearly 1,900 and pass the
        // limit of 400 more than once.
        var sink = Sink(maxBytes: 400);
        for (int i = 0; i < 12; i++) sink.LogEvent(AnalyticsEvent.WithText("CLICK_BUTTON", "button", "free_gem", Where));

        Assert.True(File.Exists(sink.PreviousPath));
        // The extra 200 leaves room for one line that crosses the limit.
        Assert.True(new FileInfo(sink.FilePath).Length <= 400 + 200);
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
        var kept = File.ReadAllLines(sink.PreviousPath).Length + File.ReadAllLines(sink.FilePath).Length;
        // Fewer than twelve lines left shows that an older previous file was replaced, not added
        // to.
        Assert.InRange(kept, 3, 11);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_the_events_and_one_log_line_never_an_error()
    {
        // A plain file at the folder's path makes writing fail whatever rights the test runs with.
        var blocked = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var sink = new JsonLinesAnalytics(blocked, new Clock(), _log);
        sink.LogEvent(AnalyticsEvent.WithText("BUY_ITEMS", "item", "freeze", Where));
        sink.LogEvent(AnalyticsEvent.WithText("BUY_ITEMS", "item", "freeze", Where));
        Assert.Single(_log.Lines, line => line.StartsWith("ANALYTICS: cannot write", StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_up_check_finds_the_folder()
    {
        // The callback may come at once or from another thread; the event covers both, and the
        // status is read after the wait.
        using var done = new ManualResetEventSlim();
        DependencyStatus? status = null;
        Sink().CheckDependencies(s =>
        {
            status = s;
            done.Set();
        });
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(DependencyStatus.Available, status);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
