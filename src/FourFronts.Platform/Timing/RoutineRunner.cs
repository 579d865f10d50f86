using System.Collections;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Timing;

/// <summary>
/// Resumes timed routines once per step, after the Updates. A routine waits for the
/// next step (<c>null</c>), a span of game or real time, a condition, or another routine.
/// </summary>
internal sealed class RoutineRunner
{
    /// <summary>Sums of 1/60 drift by a few ulps; a wait this close to its end is over.</summary>
    private const double Slack = 1e-6;

    private readonly Engine _engine;
    private readonly List<RoutineNode> _running = [];

    /// <summary>Records of finished routines, handed out again so that starting one allocates nothing once warm.</summary>
    private readonly Stack<RoutineNode> _free = new();

    public RoutineRunner(Engine engine) => _engine = engine;

    public Routine Start(Component owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            _engine.Log.Write($"Routine of {owner.GetType().Name} not started: \"{owner.SceneObject.Name}\" is inactive.");
            return new Routine(owner, null, 0);
        }

        var node = _free.Count > 0 ? _free.Pop() : new RoutineNode();
        node.Begin(owner, body);
        var handle = new Routine(owner, node, node.Generation);
        owner.RoutineCount++;
        _running.Add(node);
        Advance(node);
        return handle;
    }

    public void Stop(Component owner, Routine? routine)
    {
        if (routine is not { } handle || handle.Owner != owner || handle.Live is not { } node) return;
        Finish(node);
    }

    public void Stop(Component owner, IEnumerator? body)
    {
        if (body is null) return;
        foreach (var r in _running)
            if (r.IsRunning && r.Owner == owner && r.Body == body) Finish(r);
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _running)
            if (r.IsRunning && r.Owner == owner) Finish(r);
    }

    public void Run()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsRunning && IsReady(r)) Advance(r);
        }

        Compact();
    }

    /// <summary>Drops finished routines from the list and puts their records back on the free list.</summary>
    public void Compact() => Recycling.Compact(_running, _free);

    private bool IsReady(RoutineNode r)
    {
        if (r.YieldFrame >= _engine.Time.FrameCount) return false;
        switch (r.WaitKind)
        {
            case Wait.WaitKind.GameTime: return _engine.Time.GameTime >= r.WaitUntil - Slack;
            case Wait.WaitKind.RealTime: return _engine.Time.RealTime >= r.WaitUntil - Slack;
            case Wait.WaitKind.Condition:
                try { return r.WaitCondition!(); }
                catch (Exception e) when (e is not ComponentException)
                {
                    _engine.ReportComponentError(r.Owner, "routine condition", e);
                    Finish(r);
                    return false;
                }

            default: return r.WaitFor is null || r.WaitFor.Generation != r.WaitForGeneration || !r.WaitFor.IsRunning;
        }
    }

    /// <summary>Runs the routine's body up to its next yield and records what it waits for.</summary>
    private void Advance(RoutineNode r)
    {
        object? yielded;
        try
        {
            var current = r.Nested is { Count: > 0 } ? r.Nested.Peek() : r.Body;
            while (!current.MoveNext())
            {
                if (r.Nested is not { Count: > 0 }) { Finish(r); return; }
                r.Nested.Pop();
                current = r.Nested.Count > 0 ? r.Nested.Peek() : r.Body;
            }

            yielded = current.Current;
        }
        catch (Exception e) when (e is not ComponentException)
        {
            Finish(r);
            _engine.ReportComponentError(r.Owner, "routine", e);
            return;
        }

        if (!r.IsRunning) return; // the body stopped itself
        r.YieldFrame = _engine.Time.FrameCount;
        r.WaitKind = null;
        r.WaitFor = null;
        r.WaitCondition = null;
        switch (yielded)
        {
            case null: break;
            case Wait w:
                r.WaitKind = w.Kind;
                r.WaitCondition = w.Condition;
                r.WaitUntil = w.Kind == Wait.WaitKind.RealTime
                    ? _engine.Time.RealTime + w.Duration
                    : _engine.Time.GameTime + w.Duration;
                break;
            case Routine other:
                r.WaitFor = other.Live;
                r.WaitForGeneration = other.Generation;
                break;
            case IEnumerator inner:
                (r.Nested ??= new Stack<IEnumerator>()).Push(inner);
                Advance(r);
                break;
            default:
                _engine.Log.Write($"Routine of {r.Owner.GetType().Name} yielded {yielded.GetType().Name}; treated as the next step.");
                break;
        }
    }

    private static void Finish(RoutineNode r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        r.Owner.RoutineCount--;
    }
}
