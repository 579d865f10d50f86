using System.Collections;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Timing;

/// <summary>
/// A short routine that a component starts over and over (a burst per shot, a set-up per
/// life) without making a new iterator each time: the first part runs at the start and
/// says whether to go on, then comes the wait, then the second part. Starts that overlap
/// each get their own run; runs that ended or were stopped are used again.
/// </summary>
public sealed class ReusableRoutine
{
    private readonly Component _owner;
    private readonly Func<bool>? _before;
    private readonly Wait _wait;
    private readonly Action _after;
    private readonly Run _first;

    /// <summary>Runs for starts that overlap the first one (a fast tower's bursts); made when first needed.</summary>
    private List<Run>? _more;

    public ReusableRoutine(Component owner, Wait wait, Action after, Func<bool>? before = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(wait);
        ArgumentNullException.ThrowIfNull(after);
        _owner = owner;
        _wait = wait;
        _after = after;
        _before = before;
        _first = new Run(this);
    }

    /// <summary>Starts one run, exactly as <see cref="Component.StartCoroutine"/> would start the same iterator.</summary>
    public Routine Start()
    {
        var run = FreeRun();

        run.Step = 0;
        run.Starting = true;
        try { run.Handle = _owner.StartCoroutine(run); }
        finally { run.Starting = false; }

        return run.Handle;
    }

    private Run FreeRun()
    {
        if (!_first.InUse) return _first;
        _more ??= [];
        foreach (var r in _more)
            if (!r.InUse) return r;

        var run = new Run(this);
        _more.Add(run);
        return run;
    }

    private sealed class Run(ReusableRoutine routine) : IEnumerator
    {
        public int Step;
        public bool Starting;
        public Routine Handle;

        public bool InUse => Starting || Handle.IsRunning;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            Current = null;
            switch (Step)
            {
                case 0:
                    Step = 1;
                    if (routine._before is not null && !routine._before()) return false;
                    Current = routine._wait;
                    return true;
                case 1:
                    Step = 2;
                    routine._after();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => Step = 0;
    }
}
