using System.Globalization;
using System.Text.Json;
using FourFronts.Platform.Analytics;
using static FourFronts.Game.Services.Analytics.TheAnalyticsManager;

namespace FourFronts.Game.Services.Analytics;

/// <summary>
/// The designer's table from the analytics file: per world and level, starts, victories
/// and defeats by difficulty and continues by gems and by video; then the gems earned and
/// spent and the items bought. Gems are read from the balance each line carries: a rise
/// between two events counts as earned, a fall as spent.
/// </summary>
public sealed class AnalyticsReport
{
    /// <summary>
    /// The position here is the index into the three arrays of LevelRow and the order Triple
    /// prints, so a new difficulty needs longer arrays and a wider Triple as well.
    /// </summary>
    private static readonly string[] Difficulties = ["Easy", "Normal", "Hard"];

    private readonly SortedDictionary<(string World, int Level), LevelRow> _levels = [];
    private readonly SortedDictionary<string, int> _items = new(StringComparer.Ordinal);
    private int? _lastGems;

    /// <summary>
    /// Includes events whose name Count ignores, since their gems still move the balance.
    /// </summary>
    public int Events { get; private set; }

    /// <summary>Lines that are not events of ours (a line torn by a crash that has not been cut yet).</summary>
    public int Skipped { get; private set; }

    /// <summary>Non-blank lines looked at, events and skipped ones together.</summary>
    public int LinesRead { get; private set; }

    /// <summary>Why lines were skipped, with how many for each reason.</summary>
    public IReadOnlyDictionary<string, int> SkipReasons => _skipReasons;

    private readonly SortedDictionary<string, int> _skipReasons = new(StringComparer.Ordinal);

    public const string NotJson = "not JSON (a line torn by a crash, or edited by hand)";
    public const string NotAnEvent = "JSON but not an analytics event of this game";

    public int GemsEarned { get; private set; }

    public int GemsSpent { get; private set; }

    public string? First { get; private set; }

    public string? Last { get; private set; }

    /// <summary>
    /// A live view, not a copy: later calls of Add show through it.
    /// </summary>
    public IReadOnlyDictionary<(string World, int Level), LevelRow> Levels => _levels;

    public IReadOnlyDictionary<string, int> Items => _items;

    /// <summary>
    /// Counts for one world and level, created by Row at the first event that counts there; a level
    /// without such events has no row.
    /// </summary>
    public sealed class LevelRow
    {
        public readonly int[] Starts = new int[3];
        public readonly int[] Victories = new int[3];
        public readonly int[] Defeats = new int[3];
        public int ContinuesWithGems;
        public int ContinuesWithVideo;
    }

    /// <summary>Reads lines in the order they were written (the previous file's first).</summary>
    public static AnalyticsReport Read(IEnumerable<string> lines)
    {
        var report = new AnalyticsReport();
        foreach (var line in lines) report.Add(line);
        return report;
    }

    public void Add(string line)
    {
        if (string.IsNullOrWhiteSpace(line)) return;
        LinesRead++;
        try
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            var name = root.GetProperty(AnalyticsLine.Event).GetString() ?? "";
            var parameter = root.GetProperty(AnalyticsLine.Parameter).GetString() ?? "";
            var value = root.GetProperty(AnalyticsLine.Value);
            var world = root.GetProperty(AnalyticsLine.World).GetString() ?? "";
            var level = root.GetProperty(AnalyticsLine.Level).GetInt32();
            var difficulty = Array.IndexOf(Difficulties, root.GetProperty(AnalyticsLine.Difficulty).GetString());
            var gems = root.GetProperty(AnalyticsLine.Gems).GetInt32();
            var time = root.GetProperty(AnalyticsLine.Time).GetString();
            Count(name, parameter, value, world, level, difficulty);
            Balance(gems);
            Events++;
            // Runs with a shifted clock may append out of order: the span is the earliest and latest time seen.
            if (First is null || string.CompareOrdinal(time, First) < 0) First = time;
            if (Last is null || string.CompareOrdinal(time, Last) > 0) Last = time;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Skip(e is JsonException ? NotJson : NotAnEvent);
        }
    }

    /// <summary>Counts a line left out, under <paramref name="reason"/>.</summary>
    public void Skip(string reason, int lines = 1)
    {
        Skipped += lines;
        _skipReasons[reason] = _skipReasons.GetValueOrDefault(reason) + lines;
    }

    /// <summary>"12 lines read: 10 events, 2 skipped (2 not JSON ...)".</summary>
    public string LineSummary()
    {
        var c = CultureInfo.InvariantCulture;
        var reasons = string.Join(", ", _skipReasons.Select(r => string.Format(c, "{0} {1}", r.Value, r.Key)));
        return string.Format(c, "{0} line(s) read: {1} event(s), {2} skipped{3}", LinesRead, Events, Skipped, Skipped > 0 ? " (" + reasons + ")" : "");
    }

    private void Count(string name, string parameter, JsonElement value, string world, int level, int difficulty)
    {
        // Only the total line of a start, victory or defeat is counted; the same event with
        // another parameter adds nothing here.
        var total = parameter == TotalParameter;
        switch (name)
        {
            case nameof(USER_PROPERTIES.START_LEVEL) when total && difficulty >= 0:
                Row(world, level).Starts[difficulty]++;
                break;
            case nameof(USER_PROPERTIES.VICTORY) when total && difficulty >= 0:
                Row(world, level).Victories[difficulty]++;
                break;
            case nameof(USER_PROPERTIES.GAMEOVER) when total && difficulty >= 0:
                Row(world, level).Defeats[difficulty]++;
                break;
            case nameof(USER_PROPERTIES.CONTINUE_LEVEL) when value.GetString() == "with_gems":
                Row(world, level).ContinuesWithGems++;
                break;
            // The video's press is reported before the video plays; a revive by video counts once it was watched.
            case nameof(USER_PROPERTIES.CLICK_BUTTON) when value.GetString() == nameof(Ads.TheAdsManager.REWARED_VIDEO.continue_game):
                // The matched text is the enum name TheAdsManager reports after a finished video,
                // so renaming that member would stop older lines from matching.
                Row(world, level).ContinuesWithVideo++;
                break;
            case nameof(USER_PROPERTIES.BUY_ITEMS):
                var item = value.GetString() ?? "?";
                _items[item] = _items.GetValueOrDefault(item) + 1;
                break;
        }
    }

    private void Balance(int gems)
    {
        // Balances of 100, 110 and 81 give 10 earned and 29 spent; an unchanged balance adds zero
        // to spent.
        if (_lastGems is { } before)
        {
            if (gems > before) GemsEarned += gems - before;
            else GemsSpent += before - gems;
        }

        _lastGems = gems;
    }

    private LevelRow Row(string world, int level)
    {
        if (!_levels.TryGetValue((world, level), out var row)) _levels[(world, level)] = row = new LevelRow();
        return row;
    }

    public void Print(TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        if (Events == 0)
        {
            output.WriteLine(LinesRead == 0
                ? "No analytics events yet: play a level and run the report again."
                : "No analytics events could be read: " + LineSummary() + ".");
            return;
        }

        output.WriteLine(string.Format(c, "{0} events, {1} to {2} (UTC)", Events, First, Last));
        output.WriteLine(LineSummary() + ".");
        output.WriteLine();
        output.WriteLine("Counts are Easy/Normal/Hard.");
        output.WriteLine(string.Format(c, "{0,-9} {1,5}  {2,-11} {3,-11} {4,-11} {5,-10} {6,-10}", "World", "Level", "Starts", "Victories", "Defeats", "Cont.gems", "Cont.video"));
        foreach (var ((world, level), row) in _levels)
        {
            output.WriteLine(string.Format(c, "{0,-9} {1,5}  {2,-11} {3,-11} {4,-11} {5,-10} {6,-10}", world, level,
                Triple(row.Starts), Triple(row.Victories), Triple(row.Defeats), row.ContinuesWithGems, row.ContinuesWithVideo));
        }

        output.WriteLine();
        var bought = 0;
        var parts = new List<string>();
        foreach (var (item, count) in _items)
        {
            bought += count;
            parts.Add(string.Format(c, "{0} {1}", item, count));
        }

        output.WriteLine(string.Format(c, "Gems earned {0}, gems spent {1}", GemsEarned, GemsSpent));
        output.WriteLine(string.Format(c, "Items bought {0}{1}", bought, parts.Count > 0 ? " (" + string.Join(", ", parts) + ")" : ""));
    }

    private static string Triple(int[] counts) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", counts[0], counts[1], counts[2]);
}
