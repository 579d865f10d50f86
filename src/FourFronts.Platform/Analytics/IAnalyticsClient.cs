namespace FourFronts.Platform.Analytics;

/// <summary>The analytics service's client: a start-up check and events of one parameter each.</summary>
public interface IAnalyticsClient
{
    /// <summary>Checks that the service can run; <paramref name="completed"/> gets the status, perhaps off the game's thread.</summary>
    void CheckDependencies(Action<DependencyStatus> completed);

    /// <summary>Sends one event. Implementations may throw; callers guard every call.</summary>
    void LogEvent(in AnalyticsEvent analyticsEvent);
}
