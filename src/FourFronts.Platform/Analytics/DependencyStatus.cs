/*
 * Tells the CheckDependencies callback whether analytics can run.
 */
namespace FourFronts.Platform.Analytics;

public enum DependencyStatus
{
    Available,
    /// <summary>
    /// JsonLinesAnalytics reports this when its data folder is absent.
    /// </summary>
    UnavailableMissing,
    UnavailableOther,
}
