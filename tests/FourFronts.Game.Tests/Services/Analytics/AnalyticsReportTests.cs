/*
 * Checks the summary table that AnalyticsReport builds from logged events. The input lines are
 * produced by JsonLinesAnalytics itself, so the tests also fail if writer and reader stop agreeing
 * on the format. Read gathers counts per world and level, item purchases and gem movements, and
 * Print turns them into text.
 */
using FourFronts.Game.Services.Analytics;
using FourFronts.Platform.Analytics;

namespace FourFronts.Game.Tests.Services.Analytics;

/// <summary>The designer's table read back from analytics lines.</summary>
public sealed class AnalyticsReportTests
{
    /// <summary>
    /// The value decides the kind of event: "2" parses as a whole number and is sent as a number,
    /// while "lvl2" stays text. The final newline is cut off because Read takes lines without one.
    /// </summary>
    private static string Line(string name, string parameter, string value, string world, int level, string difficulty, int gems)
    {
        var context = new AnalyticsContext(world, level, difficulty, gems);
        var e = long.TryParse(value, out var number) ? AnalyticsEvent.WithNumber(name, parameter, number, context)
            : AnalyticsEvent.WithText(name, parameter, value, context);
        return System.Text.Encoding.UTF8.GetString(JsonLinesAnalytics.Line(e, new DateTime(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc))).TrimEnd('\n');
    }

    [Fact]
    public void Levels_count_their_total_events_by_difficulty_and_gems_follow_the_balance()
    {
        string[] lines =
        [
            Line("START_LEVEL", "total", "lvl2", "World_1", 2, "Easy", 50),
            Line("START_LEVEL", "easy", "lvl2", "World_1", 2, "Easy", 50),
            Line("GAMEOVER", "total", "2", "World_1", 2, "Easy", 50),
            Line("GAMEOVER_MODE", "easy", "lvl2", "World_1", 2, "Easy", 50),
            Line("CONTINUE_LEVEL", "ads", "with_gems", "World_1", 2, "Easy", 40),
            Line("CONTINUE_LEVEL", "ads", "with_ads", "World_1", 2, "Easy", 40),
            Line("CONTINUE_LEVEL", "ads", "with_ads", "World_1", 2, "Easy", 40),
            Line("CLICK_BUTTON", "button", "continue_game", "World_1", 2, "Easy", 40),
            Line("VICTORY", "total", "lvl2", "World_1", 2, "Easy", 48),
            Line("VICTORY_MODE", "easy", "lvl2", "World_1", 2, "Easy", 48),
            Line("START_LEVEL", "total", "lvl1", "World_1", 1, "Hard", 48),
            Line("BUY_ITEMS", "item", "freeze", "World_1", 1, "Hard", 23),
            Line("BUY_ITEMS", "item", "freeze", "World_1", 1, "Hard", 0),
            """{"time":"2026-12-24T08:00:00.000Z","event":"VIC""",
        ];

        var report = AnalyticsReport.Read(lines);

        // The 13 complete lines are counted, and the last one, cut off in the middle of its JSON,
        // is skipped without stopping the read.
        Assert.Equal(13, report.Events);
        Assert.Equal(1, report.Skipped);
        var second = report.Levels[("World_1", 2)];
        // The columns are easy, normal and hard. Each start, defeat and victory was logged twice,
        // as a total and by difficulty, and counting both would give 2 here.
        Assert.Equal([1, 0, 0], second.Starts);
        Assert.Equal([1, 0, 0], second.Defeats);
        Assert.Equal([1, 0, 0], second.Victories);
        // The input holds two with_ads lines and one continue_game click, yet one video continue
        // is expected, so with_ads lines must not be counted one for one.
        Assert.Equal((1, 1), (second.ContinuesWithGems, second.ContinuesWithVideo));
        Assert.Equal([0, 0, 1], report.Levels[("World_1", 1)].Starts);
        // Gems come from changes in the balance between lines: 40 to 48 earns 8, while 50 to 40,
        // 48 to 23 and 23 to 0 spend 10 + 25 + 23 = 58.
        Assert.Equal(8, report.GemsEarned);
        Assert.Equal(58, report.GemsSpent);
        Assert.Equal(2, report.Items["freeze"]);

        var printed = new StringWriter();
        report.Print(printed);
        var text = printed.ToString();
        Assert.Contains("World_1       2  1/0/0       1/0/0       1/0/0       1          1", text, StringComparison.Ordinal);
        Assert.Contains("Gems earned 8, gems spent 58", text, StringComparison.Ordinal);
        Assert.Contains("Items bought 2 (freeze 2)", text, StringComparison.Ordinal);
        // Level 1 is printed first although its events were read after those of level 2, so rows
        // follow the level and not the order of reading.
        Assert.True(text.IndexOf("World_1       1", StringComparison.Ordinal) < text.IndexOf("World_1       2", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_file_says_there_is_nothing_yet()
    {
        var printed = new StringWriter();
        AnalyticsReport.Read([]).Print(printed);
        Assert.StartsWith("No analytics events yet", printed.ToString(), StringComparison.Ordinal);
    }
}
