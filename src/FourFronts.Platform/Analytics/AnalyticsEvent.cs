namespace FourFronts.Platform.Analytics;

/// <summary>
/// One event with its one parameter (a text or a whole number), and beside it where the
/// player stood when it happened, so that a report can group events without guessing.
/// </summary>
public readonly record struct AnalyticsEvent(string Name, string Parameter, string? Text, long? Number, AnalyticsContext Context)
{
    public static AnalyticsEvent WithText(string name, string parameter, string value, AnalyticsContext context) =>
        new(name, parameter, value, null, context);

    public static AnalyticsEvent WithNumber(string name, string parameter, long value, AnalyticsContext context) =>
        new(name, parameter, null, value, context);
}
