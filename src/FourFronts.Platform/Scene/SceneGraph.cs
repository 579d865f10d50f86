using System.Collections.Concurrent;

namespace FourFronts.Platform.Scene;

/// <summary>
/// The engine's book of objects and components: who exists, who updates, who starts,
/// who is being destroyed. Every structural change made during a step is applied at
/// <see cref="Flush"/>, the one flush point per step.
/// </summary>
internal sealed class SceneGraph
{
    private static readonly ConcurrentDictionary<Type, bool> UpdatesByType = new();

    /// <summary>Teardown rounds before giving up on objects that make more objects each time they go.</summary>
    private const int TeardownPasses = 8;

    private readonly Engine _engine;
    private readonly List<SceneObject> _objects = [];
    private readonly List<Component> _updating = [];

    /// <summary>
    /// Per entry of <see cref="_updating"/>, whether its stage is <see cref="LifeStage.Running"/>:
    /// most entries belong to pooled or closed objects, and a step skips them without visiting
    /// them. Written only where a stage or a slot changes (<see cref="SetStage"/>, <see cref="Index"/>).
    /// </summary>
    private bool[] _running = new bool[256];
    private readonly List<Component> _joining = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _built = [];
    private long _nextIndex;
    private int _buildDepth;
    private bool _anyRemoved;

    /// <summary>
    /// A component found out since the last flush that its type has no Update of its own. Those
    /// of its type that joined the update list before that was known (a fresh process builds a
    /// level's pools and templates before any of them ran) leave the list at the next flush, so
    /// a step does not walk past them for the rest of the run.
    /// </summary>
    private bool _typeLearned;

    public SceneGraph(Engine engine) => _engine = engine;

    public bool IsBuilding => _buildDepth > 0;

    /// <summary>All objects ever registered and not yet removed, in creation order.</summary>
    public List<SceneObject> All => _objects;

    /// <summary>Components in the per-step list, running or not.</summary>
    internal int UpdateListCount => _updating.Count;

    public long NextSerial() => _nextIndex++;

    public long Register(SceneObject obj)
    {
        _objects.Add(obj);
        return _nextIndex++;
    }

    public void ComponentAdded(Component component)
    {
        component.RegisterWithEngine(_engine);
        if (NeedsUpdate(component.GetType())) _joining.Add(component);

        if (IsBuilding) _built.Add(component);
        else DeliverActivation(component);
    }

    /// <summary>Runs <paramref name="build"/> with Awake held back until the whole tree exists.</summary>
    public void Build(Action<Engine> build, Engine engine)
    {
        BeginBuild();
        try { build(engine); }
        finally { EndBuild(); }
    }

    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // Awake (and OnEnable) for what the build made active, in the order it was added.
        for (var i = 0; i < _built.Count; i++) DeliverActivation(_built[i]);
        _built.Clear();
    }

    public void DeliverActivation(Component c)
    {
        if (c.IsDestroyed || c.EnableDelivered || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Stage == LifeStage.New)
        {
            if (IsBuilding) return;
            SetStage(c, LifeStage.Awake);
            Call(c, Step.Awake);
            if (c.IsDestroyed || c.EnableDelivered || !c.SceneObject.ActiveInHierarchy) return;
        }

        if (!c.Enabled) return;
        switch (c.Stage)
        {
            case LifeStage.Awake:
                _startQueue.Add(c);
                SetStage(c, LifeStage.Queued);
                break;
            case LifeStage.QueuedAsleep:
                SetStage(c, LifeStage.Queued);
                break;
            default:
                SetStage(c, LifeStage.Running);
                break;
        }

        c.LiveChanged(true);
        c.LiveSince = _engine.Time.FrameCount;
        Call(c, Step.OnEnable);
    }

    public void DeliverDeactivation(Component c, bool stopRoutines)
    {
        if (stopRoutines) StopTimers(c);
        if (!c.EnableDelivered) return;
        SetStage(c, c.Stage == LifeStage.Queued ? LifeStage.QueuedAsleep : LifeStage.Sleeping);
        c.LiveChanged(false);
        Call(c, Step.OnDisable);
    }

    public void RunStarts()
    {
        var frame = _engine.Time.FrameCount;
        var count = _startQueue.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var c = _startQueue[i];
            if (c.Stage != LifeStage.Queued)
            {
                // it went out of life (or was destroyed) before its first Start: it queues again when live
                if (c.Stage == LifeStage.QueuedAsleep) SetStage(c, LifeStage.Awake);
                continue;
            }

            if (c.LiveSince >= frame) { _startQueue[kept++] = c; continue; }
            SetStage(c, LifeStage.Running);
            Call(c, Step.Start);
        }

        // Components queued while the Starts ran wait for the next step.
        var added = _startQueue.Count - count;
        for (var i = 0; i < added; i++) _startQueue[kept + i] = _startQueue[count + i];
        _startQueue.RemoveRange(kept + added, _startQueue.Count - kept - added);
    }

    public void RunUpdates()
    {
        var frame = _engine.Time.FrameCount;
        var count = _updating.Count;
        var running = _running;
        for (var i = 0; i < count; i++)
        {
            if (!running[i]) continue;
            var c = _updating[i];
            if (c.Stage != LifeStage.Running || c.LiveSince >= frame) continue;
            Call(c, Step.Update);
        }
    }

    /// <summary>The one place a component's life stage changes.</summary>
    internal void SetStage(Component c, LifeStage stage)
    {
        c.MoveTo(stage);
        if (c.UpdateSlot >= 0) _running[c.UpdateSlot] = stage == LifeStage.Running && !c.NoOwnUpdate;
    }

    /// <summary>
    /// The base Update ran: <paramref name="c"/>'s type has no Update of its own. It is not
    /// called again, and components of its type made from now on never join the per-step list.
    /// </summary>
    public void HasNoOwnUpdate(Component c)
    {
        UpdatesByType[c.GetType()] = false;
        c.NoOwnUpdate = true;
        _typeLearned = true;
        if (c.UpdateSlot >= 0) _running[c.UpdateSlot] = false;
    }

    /// <summary>Gives every entry of the update list from <paramref name="from"/> on its index and running bit.</summary>
    private void Index(int from)
    {
        if (_running.Length < _updating.Count) Array.Resize(ref _running, Math.Max(_updating.Count, _running.Length * 2));
        for (var i = from; i < _updating.Count; i++)
        {
            var c = _updating[i];
            c.UpdateSlot = i;
            _running[i] = c.Stage == LifeStage.Running && !c.NoOwnUpdate;
        }
    }

    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && !o.Removed && o.Name == name) return o;
        return null;
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.DestroyRequested || obj.Removed) return;
        obj.DestroyRequested = true;
        _destroyQueue.Add(obj);
        obj.RefreshActive();
    }

    /// <summary>The flush point: component additions join, destroyed objects leave.</summary>
    public void Flush()
    {
        if (_joining.Count > 0)
        {
            var from = _updating.Count;
            _updating.AddRange(_joining);
            _joining.Clear();
            Index(from);
        }

        // OnDestroy may destroy more; keep going until the queue is empty.
        for (var i = 0; i < _destroyQueue.Count; i++) Remove(_destroyQueue[i]);
        _destroyQueue.Clear();
        if (_typeLearned) DropLearnedTypes();
        if (!_anyRemoved) return;
        _anyRemoved = false;
        _objects.RemoveAll(static o => o.Removed);
        _updating.RemoveAll(static c => c.IsDestroyed);
        Index(0);
        _engine.Routines.Compact();
        _engine.Schedule.Compact();
    }

    /// <summary>
    /// Takes the components of types now known to have no Update out of the update list. The
    /// base Update does nothing else, so the ones left run in the same order as before.
    /// </summary>
    private void DropLearnedTypes()
    {
        _typeLearned = false;
        if (_updating.RemoveAll(LeavesUpdates) > 0) Index(0);
    }

    private static bool LeavesUpdates(Component c)
    {
        if (!c.NoOwnUpdate && NeedsUpdate(c.GetType())) return false;
        c.UpdateSlot = -1;
        return true;
    }

    /// <summary>At a scene swap: every root that is neither a survivor nor a template goes, now.</summary>
    public void DestroySceneObjects() => TearDown(keepSurvivors: true);

    public void DestroyEverything()
    {
        TearDown(keepSurvivors: false);
        _startQueue.Clear();
    }

    /// <summary>
    /// Destroys the roots and flushes, again and again while the dying make new objects (a
    /// unit that leaves an explosion in its OnDestroy), so nothing born during a teardown
    /// outlives it and keeps a handler on the event bus.
    /// </summary>
    private void TearDown(bool keepSurvivors)
    {
        for (var pass = 0; pass < TeardownPasses; pass++)
        {
            var marked = false;
            for (var i = 0; i < _objects.Count; i++)
            {
                var o = _objects[i];
                if (o.Parent is not null || o.DestroyRequested || o.Removed) continue;
                if (keepSurvivors && (o.KeptAcrossLoads || o.IsTemplateRoot)) continue;
                Destroy(o);
                marked = true;
            }

            Flush();
            if (!marked) return;
        }

        _engine.Log.Write($"Objects kept making new objects while being destroyed; gave up after {TeardownPasses} passes.");
    }

    public void BroadcastApplicationPause(bool paused)
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var list = _objects[i].ComponentList;
            for (var j = 0; j < list.Count; j++)
            {
                var c = list[j];
                if (c.IsActiveAndEnabled) Call(c, paused ? Step.Pause : Step.Resume);
            }
        }
    }

    /// <summary>Calls one step of a component; a throwing step is logged and skipped.</summary>
    public void Call(Component c, Step step)
    {
        try
        {
            c.RunStep(step);
        }
        catch (Exception e) when (e is not ComponentException)
        {
            _engine.ReportComponentError(c, step.ToString(), e);
        }
    }

    private void Remove(SceneObject obj)
    {
        if (obj.Removed) return;
        obj.Removed = true;
        _anyRemoved = true;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            DeliverDeactivation(c, stopRoutines: true);
            if (c.Awoken) Call(c, Step.OnDestroy);
            SetStage(c, LifeStage.Destroyed);
            c.UpdateSlot = -1;
            StopTimers(c);
            c.UnregisterFromEngine(_engine);
        }

        for (var i = 0; i < obj.ChildCount; i++) Remove(obj.GetChild(i));
        if (obj.Parent is { Removed: false }) obj.DetachFromParent();
        obj.Transform.Release();
    }

    private void StopTimers(Component c)
    {
        if (c.RoutineCount > 0) _engine.Routines.StopAll(c);
        if (c.ScheduledCount > 0) _engine.Schedule.Cancel(c, null);
    }

    /// <summary>
    /// Only components that override Update stay in the per-step list. A type is taken to have
    /// its own Update until the base one runs for it (<see cref="HasNoOwnUpdate"/>): learned by
    /// running, not by reading the type's metadata, which a build compiled ahead of time does
    /// not keep.
    /// </summary>
    private static bool NeedsUpdate(Type type) => !UpdatesByType.TryGetValue(type, out var updates) || updates;

    internal enum Step : byte
    {
        Awake,
        OnEnable,
        OnDisable,
        Start,
        Update,
        OnDestroy,
        Pause,
        Resume,
        MouseDown,
        MouseUpAsButton,
    }
}
