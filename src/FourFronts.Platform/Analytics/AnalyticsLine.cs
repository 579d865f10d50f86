namespace FourFronts.Platform.Analytics;

/// <summary>The property names of one line of the analytics file, for its writer and its readers.</summary>
public static class AnalyticsLine
{
    public const string Time = "time";
    public const string Event = "event";
    public const string Parameter = "parameter";
    public const string Value = "value";
    public const string World = "world";
    public const string Level = "level";
    public const string Difficulty = "difficulty";
    public const string Gems = "gems";
}
