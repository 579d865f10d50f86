using FourFronts.Game.Context;
using FourFronts.Game.Services.Analytics;
using FourFronts.Platform.Analytics;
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
        if (!File.Exists(current) && !File.Exists(previous))
        {
            output.WriteLine($"No analytics file in {dataFolder} yet: play a level and run the report again.");
            return 0;
        }

        var report = AnalyticsReport.Read(Lines(previous, current));
        report.Print(output);
        return 0;
    }

    private static IEnumerable<string> Lines(params string[] files)
    {
        foreach (var file in files)
        {
            if (!File.Exists(file)) continue;
            foreach (var line in File.ReadLines(file)) yield return line;
        }
    }
}
