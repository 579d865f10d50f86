namespace FourFronts.Platform.Analytics;

/// <summary>An analytics client for tests (and the engine's default): it keeps every event in memory.</summary>
public sealed class RecordingAnalytics : IAnalyticsClient
{
    public List<AnalyticsEvent> Events { get; } = [];

    /// <summary>The status the start-up check reports.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>When set, every event throws, as a broken service would.</summary>
    public Exception? FailWith { get; set; }

    public void CheckDependencies(Action<DependencyStatus> completed) => completed(Status);

    public void LogEvent(in AnalyticsEvent analyticsEvent)
    {
        if (FailWith is not null) throw FailWith;
        Events.Add(analyticsEvent);
    }
}
