/*
 * Checks that a ShiftedClock set one second before the last possible DateTime stays at that
 * maximum when the clock beneath it advances two days.
 */
using FourFronts.Platform.Os;

namespace FourFronts.Platform.Tests.Os;

public sealed class ShiftedClockTests
{
    [Fact]
    public void A_clock_shifted_to_the_end_of_the_calendar_stops_there_instead_of_overflowing()
    {
        var real = new FixedClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var late = new ShiftedClock(real, DateTime.MaxValue.AddSeconds(-1));
        real.UtcNow = real.UtcNow.AddDays(2);

        Assert.Equal(DateTime.MaxValue, late.UtcNow);
    }
}
