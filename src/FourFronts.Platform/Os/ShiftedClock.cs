namespace FourFronts.Platform.Os;

/// <summary>
/// A wall clock that starts at a chosen UTC instant and then runs at the real pace, for
/// trying the game on another date (the daily gift) without touching the machine's clock.
/// </summary>
public sealed class ShiftedClock(IClock real, DateTime start) : IClock
{
    private readonly TimeSpan _shift = DateTime.SpecifyKind(start, DateTimeKind.Utc) - real.UtcNow;

    public DateTime UtcNow => real.UtcNow + _shift;
}
