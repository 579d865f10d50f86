namespace FourFronts.Platform.Analytics;

/// <summary>Where the player stood: world and level names, difficulty and the gem balance at the moment of an event.</summary>
public readonly record struct AnalyticsContext(string World, int Level, string Difficulty, int Gems);
