using FourFronts.Game.Context;
using FourFronts.Game.Services.Analytics;
using System.Text;
using FourFronts.Platform.Analytics;
using FourFronts.Platform.Os;
using FourFronts.Platform.Storage;

namespace FourFronts.Desktop.Cli;

/// <summary>
/// <c>report [--data-dir DIR]</c>: reads the analytics file of the data folder (the
/// rolled-over previous file first) and prints where players win, lose and pay.
/// </summary>
internal static class ReportVerb
{
    public static readonly VerbSpec Spec = new("report", "", "print, per world and level, where players win, lose and pay (from the analytics file)", Run, []);

    public static int Run(RunSettings settings) => Run(settings, Console.Out);

    public static int Run(RunSettings settings, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var dataFolder = DataFolder.Locate(settings.DataDir, Environment.GetEnvironmentVariable(DataFolder.EnvironmentOverride),
            Environment.GetEnvironmentVariable, DataFolder.CurrentDesktop());
        var current = Path.Combine(dataFolder, JsonLinesAnalytics.FileName);
        var previous = current + JsonLinesAnalytics.PreviousSuffix;
        if (!DataFile.AnythingAt(current) && !DataFile.AnythingAt(previous))
        {
            output.WriteLine($"No analytics file in {dataFolder} yet: play a level and run the report again.");
            return 0;
        }

        // The report only looks: a file that breaks the data folder's rule is named and left as it is.
        var report = new AnalyticsReport();
        var notes = new NotesLog();
        foreach (var name in new[] { JsonLinesAnalytics.FileName + JsonLinesAnalytics.PreviousSuffix, JsonLinesAnalytics.FileName })
        {
            var load = new DataFolderFile(dataFolder, name, MaxFileBytes, new SystemClock(), notes, "REPORT").Load(readOnly: true);
            if (load.Outcome == LoadOutcome.Read)
            {
                foreach (var line in Encoding.UTF8.GetString(load.Bytes).TrimStart('\uFEFF').Split('\n')) report.Add(line);
            }
            else if (load.IsTrouble)
            {
                output.WriteLine($"Not read: {Path.Combine(dataFolder, name)} {load.Detail}.");
            }
        }
        report.Print(output);
        return 0;
    }

    /// <summary>The game rolls its file over at a megabyte; a report reads far more, but never without end.</summary>
    public const long MaxFileBytes = 64L * JsonLinesAnalytics.DefaultMaxBytes;
}
