using FourFronts.Platform.Timing;

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// Turns real elapsed time into a whole number of the engine's fixed steps
/// (<see cref="FrameClock.FixedStepSeconds"/>), carrying the
/// remainder to the next frame. After a long stall (a dragged window, a debugger) it
/// gives up the backlog instead of racing through seconds of game at once.
/// </summary>
internal sealed class FixedStepClock
{
    /// <summary>Most steps one drawn frame may run.</summary>
    public const int MaxStepsPerFrame = 8;

    private double _carried;

    public int StepsFor(double elapsedSeconds)
    {
        if (elapsedSeconds <= 0) return 0;
        _carried += elapsedSeconds;
        var steps = (int)(_carried / FrameClock.FixedStepSeconds);
        if (steps > MaxStepsPerFrame)
        {
            _carried = 0;
            return MaxStepsPerFrame;
        }

        _carried -= steps * FrameClock.FixedStepSeconds;
        return steps;
    }
}
