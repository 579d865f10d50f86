namespace FourFronts.Platform.Os;

/// <summary>
/// A wall clock that starts at a chosen UTC instant and then runs at the real pace, for
/// trying the game on another date (the daily gift) without touching the machine's clock.
/// </summary>
public sealed class ShiftedClock(IClock real, DateTime start) : IClock
{
    private readonly TimeSpan _shift = DateTime.SpecifyKind(start, DateTimeKind.Utc) - real.UtcNow;

    /// <summary>The shifted time; it stops at the ends of the calendar instead of overflowing.</summary>
    public DateTime UtcNow
    {
        get
        {
            var now = real.UtcNow;
            if (_shift > TimeSpan.Zero && now > DateTime.MaxValue - _shift) return DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);
            if (_shift < TimeSpan.Zero && now < DateTime.MinValue - _shift) return DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
            return now + _shift;
        }
    }
}
