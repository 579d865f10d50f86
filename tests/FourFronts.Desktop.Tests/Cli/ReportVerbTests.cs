/*
 * Exercises the report verb in-process against analytics files laid down in a temporary folder.
 * Tests either log events through JsonLinesAnalytics or write raw lines by hand, then call Run,
 * which passes the folder as --data-dir and hands back the printed text. Between them they cover
 * the totals across the current and the previous file, and the account given of lines or files
 * that could not be used.
 */
using FourFronts.Desktop.Cli;
using FourFronts.Game.Context;
using FourFronts.Platform.Analytics;
using FourFronts.Platform.Os;

namespace FourFronts.Desktop.Tests.Cli;

/// <summary>The report verb reads the rolled-over file before the current one.</summary>
public sealed class ReportVerbTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-report-").FullName;

    private sealed class Clock(DateTime now) : IClock
    {
        public DateTime UtcNow => now;
    }

    private sealed class QuietLog : ILog
    {
        public void Write(string message) { }
    }

    /// <summary>
    /// Asserts exit code 0 on each call, so missing, torn or wholly unreadable analytics must still
    /// count as a successful report.
    /// </summary>
    private string Run()
    {
        var output = new StringWriter();
        Assert.Equal(0, ReportVerb.Run(RunSettings.Read(CommandLine.Parse(["report", "--data-dir", _folder], static v => v == "report"), ReportVerb.Spec.AllOptions), output));
        return output.ToString();
    }

    [Fact]
    public void Without_a_file_it_says_so_and_with_both_files_it_counts_them_all()
    {
        Assert.StartsWith("No analytics file in", Run(), StringComparison.Ordinal);

        var where = new AnalyticsContext("World_2", 3, "Normal", 40);
        var older = new JsonLinesAnalytics(_folder, new Clock(new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc)), new QuietLog());
        older.LogEvent(AnalyticsEvent.WithText("START_LEVEL", "total", "lvl3", where));
        // Moving the first log to the previous path imitates a rollover. It has to happen before
        // the newer events are logged, or they would join the same file and the two-file reading
        // would go untested.
        File.Move(older.FilePath, older.PreviousPath);
        var newer = new JsonLinesAnalytics(_folder, new Clock(new DateTime(2026, 12, 2, 0, 0, 0, DateTimeKind.Utc)), new QuietLog());
        newer.LogEvent(AnalyticsEvent.WithText("START_LEVEL", "total", "lvl3", where));
        // Gems rise from 40 at the start to 55 at the victory, which gives the 15 earned below.
        // With the older file's start, the middle slot, for Normal, shows two starts and one
        // victory.
        newer.LogEvent(AnalyticsEvent.WithText("VICTORY", "total", "lvl3", where with { Gems = 55 }));

        var text = Run();
        Assert.StartsWith("3 events, 2026-12-01T00:00:00.000Z to 2026-12-02T00:00:00.000Z", text, StringComparison.Ordinal);
        Assert.Contains("World_2       3  0/2/0       0/1/0       0/0/0", text, StringComparison.Ordinal);
        Assert.Contains("Gems earned 15, gems spent 0", text, StringComparison.Ordinal);
    }

    [Fact]
    public void It_says_how_many_lines_it_read_and_skipped_and_why_and_names_a_file_it_would_not_read()
    {
        var current = Path.Combine(_folder, JsonLinesAnalytics.FileName);
        var good = """{"time":"2026-12-01T00:00:00.000Z","event":"START_LEVEL","parameter":"total","value":"lvl1","world":"World_1","level":1,"difficulty":"Easy","gems":50}""";
        // A byte order mark precedes the good line and must not spoil it. The torn line is not
        // JSON, while the object without the needed fields and the array are JSON but no event: 1
        // + 1 + 2 makes 4 lines read, and the blank line is not counted.
        File.WriteAllText(current, "\uFEFF" + good + "\n{\"torn\n" + """{"event":"START_LEVEL","level":"one"}""" + "\n[1,2]\n\n");
        // A folder under the previous file's name makes that path exist without being readable as
        // a file.
        Directory.CreateDirectory(current + JsonLinesAnalytics.PreviousSuffix);

        var text = Run();

        Assert.Contains($"Not read: {current}{JsonLinesAnalytics.PreviousSuffix} is a folder, not a file.", text, StringComparison.Ordinal);
        Assert.Contains("4 line(s) read: 1 event(s), 3 skipped (2 JSON but not an analytics event of this game, " +
            "1 not JSON (a line torn by a crash, or edited by hand))", text, StringComparison.Ordinal);
        Assert.True(Directory.Exists(current + JsonLinesAnalytics.PreviousSuffix));
    }

    [Fact]
    public void Lines_that_are_all_unreadable_are_counted_instead_of_said_to_be_no_events()
    {
        // One line is not JSON and the other has a number as its event, so both are skipped for
        // different reasons.
        File.WriteAllText(Path.Combine(_folder, JsonLinesAnalytics.FileName), "not json\n{\"event\":1}\n");

        Assert.StartsWith("No analytics events could be read: 2 line(s) read: 0 event(s), 2 skipped", Run(), StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
