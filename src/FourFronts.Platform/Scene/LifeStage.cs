namespace FourFronts.Platform.Scene;

/// <summary>
/// Where a component stands in its life cycle (see <see cref="Component"/>'s remarks): one
/// value, changed by the scene graph alone as it delivers the steps.
/// </summary>
/// <remarks>
/// <code>
///  New --Awake--> Awake --enable--> Queued --Start--> Running &lt;--enable/disable--> Sleeping
///                   ^                  |disable
///                   +---queue runs-- QueuedAsleep (still in the start queue) --enable--> Queued
///  any stage --destroyed at a flush--> Destroyed
/// </code>
/// </remarks>
internal enum LifeStage : byte
{
    /// <summary>Made; Awake has not run (the object was never active).</summary>
    New,

    /// <summary>Awake ran; not live, never started, not waiting to start.</summary>
    Awake,

    /// <summary>Live (enabled, object active), waiting in the start queue for its first Start.</summary>
    Queued,

    /// <summary>Went out of life while waiting to start; the start queue drops it when it next runs.</summary>
    QueuedAsleep,

    /// <summary>Live and started: it updates every step.</summary>
    Running,

    /// <summary>Started, then disabled or deactivated: no updates until it is live again.</summary>
    Sleeping,

    /// <summary>Gone: OnDestroy ran (if Awake had), nothing more is delivered.</summary>
    Destroyed,
}
