namespace FourFronts.Platform.Timing;

/// <summary>
/// One engine's time. Every step is 1/60 s of real time (<see cref="StepsPerSecond"/>); game time advances by that
/// step times <see cref="TimeScale"/>, so it stands still at scale 0 and runs double at
/// scale 2. Time is counted in steps, not read from a wall clock, so a run replays
/// exactly from its seed and inputs.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Game steps per second of real time: the one definition of the fixed step.</summary>
    public const int StepsPerSecond = 60;

    /// <summary>One step, in seconds, as the game's single-precision time counts it.</summary>
    public const float FixedStep = 1f / StepsPerSecond;

    /// <summary>One step, in seconds, as a host's double-precision clock counts it.</summary>
    public const double FixedStepSeconds = 1.0 / StepsPerSecond;

    private float _timeScale = 1f;

    /// <summary>Steps taken so far (the first step is frame 1).</summary>
    public int FrameCount { get; private set; }

    /// <summary>Pictures the host has drawn so far (one per <see cref="Engine.BuildDrawList"/>); several steps may share one.</summary>
    public int DrawnFrameCount { get; private set; }

    /// <summary>Game time of this step: the step times the scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real time of this step (always the fixed step once stepping).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the engine started.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real time since the engine started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Multiplies game time: 0 halts it, 2 doubles it. Negative or non-finite values count as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    internal void FrameDrawn() => DrawnFrameCount++;

    internal void Advance()
    {
        FrameCount++;
        UnscaledDeltaTime = FixedStep;
        DeltaTime = FixedStep * _timeScale;
        RealTime += FixedStep;
        GameTime += (double)FixedStep * _timeScale;
    }
}
