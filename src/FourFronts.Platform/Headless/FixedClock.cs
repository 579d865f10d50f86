namespace FourFronts.Platform.Headless;

/// <summary>A wall clock that stands still at a given UTC time until it is set to another.</summary>
public sealed class FixedClock : Os.IClock
{
    /// <summary>The moment headless runs start at when nobody says otherwise: 1 July 2025, 09:30 UTC.</summary>
    public static readonly DateTime DefaultTime = new(2025, 7, 1, 9, 30, 0, DateTimeKind.Utc);

    public FixedClock() : this(DefaultTime)
    {
    }

    public FixedClock(DateTime utcNow) => UtcNow = utcNow;

    public DateTime UtcNow { get; set; }
}
