using System.Collections;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Timing;

/// <summary>
/// The engine's record of one running routine. Records of finished routines go back to
/// a free list and are handed to later starts; <see cref="Generation"/> counts the uses,
/// so a <see cref="Routine"/> handle from an earlier use no longer reaches the record.
/// </summary>
internal sealed class RoutineNode : IRecycled
{
    public Component Owner = null!;
    public IEnumerator Body = null!;
    public bool IsRunning;
    public int Generation;

    /// <summary>Nested iterators yielded by the body, innermost last (rarely used, so made on demand and kept).</summary>
    public Stack<IEnumerator>? Nested;

    public Wait.WaitKind? WaitKind;
    public double WaitUntil;
    public Func<bool>? WaitCondition;
    public RoutineNode? WaitFor;
    public int WaitForGeneration;
    public int YieldFrame;

    public bool InUse => IsRunning;

    public void Begin(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
        IsRunning = true;
    }

    /// <summary>Lets go of everything the routine held and ends this use of the record.</summary>
    public void Recycle()
    {
        Generation++;
        Owner = null!;
        Body = null!;
        Nested?.Clear();
        WaitKind = null;
        WaitCondition = null;
        WaitFor = null;
    }
}
