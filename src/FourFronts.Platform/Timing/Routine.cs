using System.Collections;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Timing;

/// <summary>A running timed routine; yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    /// <summary>False once the routine has finished or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator Body { get; }

    /// <summary>Nested iterators yielded by the body, innermost last (rarely used, so made on demand).</summary>
    internal Stack<IEnumerator>? Nested { get; set; }

    internal Wait.WaitKind? WaitKind;
    internal double WaitUntil;
    internal Func<bool>? WaitCondition;
    internal Routine? WaitFor;
    internal int YieldFrame;
}
