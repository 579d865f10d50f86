namespace FourFronts.Platform.Timing;

/// <summary>
/// What a timed routine yields to pause: a span of game time, a span of real time, or
/// a condition. A wait may be kept and yielded again (it holds no state of its own).
/// </summary>
public sealed class Wait
{
    private Wait(WaitKind kind, float duration, Func<bool>? condition)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
    }

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>Seconds of game time: longer under fast-forward's scale, endless while the scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds, null);

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds, null);

    /// <summary>Resumes in the first step in which <paramref name="condition"/> is true.</summary>
    public static Wait Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new(WaitKind.Condition, 0f, condition);
    }

    internal enum WaitKind : byte
    {
        GameTime,
        RealTime,
        Condition,
    }
}
