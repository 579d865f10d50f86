namespace FourFronts.Platform;

/// <summary>
/// How fast the host drives the engine: <see cref="Multiplier"/> steps for every step of real
/// time (a replay watched at x4 runs four), plus <see cref="CatchUp"/> steps to run at once
/// without drawing (a level being resumed replays its journal this way). The host honours
/// both; a headless run steps as fast as it can anyway.
/// </summary>
public sealed class StepPace
{
    private int _multiplier = 1;

    /// <summary>Steps per step of real time, 1 to 16.</summary>
    public int Multiplier
    {
        get => _multiplier;
        set => _multiplier = Math.Clamp(value, 1, 16);
    }

    /// <summary>While set, the host runs no step at all, only the interface's pointer handling (<see cref="Engine.HandleInterfaceOnly"/>): a replay being watched stands still.</summary>
    public bool Paused { get; set; }

    /// <summary>Steps owed beyond the real-time pace; the host runs them before the next picture.</summary>
    public int CatchUp { get; set; }

    /// <summary>How many steps to run for <paramref name="realTimeSteps"/> steps of real time: the paced ones and, once, what is owed.</summary>
    public int StepsFor(int realTimeSteps)
    {
        var owed = CatchUp;
        CatchUp = 0;
        return realTimeSteps * _multiplier + Math.Max(0, owed);
    }
}
