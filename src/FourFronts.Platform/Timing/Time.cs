namespace FourFronts.Platform.Timing;

/// <summary>The current engine's clock (see <see cref="FrameClock"/>).</summary>
public static class Time
{
    private static FrameClock Clock => Engine.Current.Time;

    /// <summary>Game time of this step, in seconds (0 while the scale is 0).</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Real time of this step, in seconds.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Game time since start, in seconds.</summary>
    public static float GameTime => (float)Clock.GameTime;

    /// <summary>Real time since start, in seconds; does not stop with the time scale.</summary>
    public static float RealtimeSinceStartup => (float)Clock.RealTime;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>Pictures drawn so far: what a frame-rate counter counts.</summary>
    public static int DrawnFrameCount => Clock.DrawnFrameCount;

    public const float FixedStep = FrameClock.FixedStep;
}
