namespace FourFronts.Desktop.Hosting;

/// <summary>
/// Turns real elapsed time into a whole number of fixed game steps, carrying the
/// remainder to the next frame. After a long stall (a dragged window, a debugger) it
/// gives up the backlog instead of racing through seconds of game at once.
/// </summary>
internal sealed class FixedStepClock
{
    public const double StepSeconds = 1.0 / 60.0;

    /// <summary>Most steps one drawn frame may run.</summary>
    public const int MaxStepsPerFrame = 8;

    private double _carried;

    public int StepsFor(double elapsedSeconds)
    {
        if (elapsedSeconds <= 0) return 0;
        _carried += elapsedSeconds;
        var steps = (int)(_carried / StepSeconds);
        if (steps > MaxStepsPerFrame)
        {
            _carried = 0;
            return MaxStepsPerFrame;
        }

        _carried -= steps * StepSeconds;
        return steps;
    }
}
