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
    /// One flag per entry of <see cref="_updating"/>: set when the component could update (enabled,
    /// active and started), cleared when it stops. Most entries belong to pooled or closed objects,
    /// and a step then skips them without visiting them.
    /// </summary>
    private bool[] _mayUpdate = new bool[256];
    private readonly List<Component> _joining = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _built = [];
    private long _nextIndex;
    private int _buildDepth;
    private bool _anyRemoved;

    public SceneGraph(Engine engine) => _engine = engine;

    public bool IsBuilding => _buildDepth > 0;

    /// <summary>All objects ever registered and not yet removed, in creation order.</summary>
    public List<SceneObject> All => _objects;

    public long NextSerial() => _nextIndex++;

    public long Register(SceneObject obj)
    {
        _objects.Add(obj);
        return _nextIndex++;
    }

    public void ComponentAdded(Component component)
    {
        component.RegisterWithEngine(_engine);
        if (NeedsUpdate(component.GetType()))
        {
            component.InUpdateList = true;
            _joining.Add(component);
        }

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
        if (!c.Awoken)
        {
            if (IsBuilding) return;
            c.Awoken = true;
            Call(c, Step.Awake);
            if (c.IsDestroyed || c.EnableDelivered || !c.SceneObject.ActiveInHierarchy) return;
        }

        if (!c.Enabled) return;
        c.EnableDelivered = true;
        if (c.Started) MayUpdate(c, true);
        c.LiveChanged(true);
        c.EnabledFrame = _engine.Time.FrameCount;
        if (!c.Started && !c.QueuedForStart)
        {
            c.QueuedForStart = true;
            _startQueue.Add(c);
        }

        Call(c, Step.OnEnable);
    }

    public void DeliverDeactivation(Component c, bool stopRoutines)
    {
        if (stopRoutines) StopTimers(c);
        if (!c.EnableDelivered) return;
        c.EnableDelivered = false;
        MayUpdate(c, false);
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
            if (c.IsDestroyed || !c.IsActiveAndEnabled) { c.QueuedForStart = false; continue; }
            if (c.EnabledFrame >= frame) { _startQueue[kept++] = c; continue; }
            c.QueuedForStart = false;
            c.Started = true;
            MayUpdate(c, true);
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
        var mayUpdate = _mayUpdate;
        for (var i = 0; i < count; i++)
        {
            if (!mayUpdate[i]) continue;
            var c = _updating[i];
            if (c.IsDestroyed || !c.Started || !c.IsActiveAndEnabled || c.EnabledFrame >= frame) continue;
            Call(c, Step.Update);
        }
    }

    private void MayUpdate(Component c, bool may)
    {
        if (c.UpdateSlot >= 0) _mayUpdate[c.UpdateSlot] = may && !c.NoOwnUpdate;
    }

    /// <summary>
    /// The base Update ran: <paramref name="c"/>'s type has no Update of its own. It is not
    /// called again, and components of its type made from now on never join the per-step list.
    /// </summary>
    public void HasNoOwnUpdate(Component c)
    {
        UpdatesByType[c.GetType()] = false;
        c.NoOwnUpdate = true;
        if (c.UpdateSlot >= 0) _mayUpdate[c.UpdateSlot] = false;
    }

    /// <summary>Gives every entry of the update list from <paramref name="from"/> on its index and flag.</summary>
    private void Index(int from)
    {
        if (_mayUpdate.Length < _updating.Count) Array.Resize(ref _mayUpdate, Math.Max(_updating.Count, _mayUpdate.Length * 2));
        for (var i = from; i < _updating.Count; i++)
        {
            var c = _updating[i];
            c.UpdateSlot = i;
            _mayUpdate[i] = c.Started && c.IsActiveAndEnabled && !c.IsDestroyed && !c.NoOwnUpdate;
        }
    }

    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && !o._removed && o.Name == name) return o;
        return null;
    }

    public void Destroy(SceneObject obj)
    {
        if (obj._destroying || obj._removed) return;
        obj._destroying = true;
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
        if (!_anyRemoved) return;
        _anyRemoved = false;
        _objects.RemoveAll(static o => o._removed);
        _updating.RemoveAll(static c => c.IsDestroyed);
        Index(0);
        _engine.Routines.Compact();
        _engine.Schedule.Compact();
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
                if (o.Parent is not null || o._destroying || o._removed) continue;
                if (keepSurvivors && (o._survives || o.IsTemplateRoot)) continue;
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
        if (obj._removed) return;
        obj._removed = true;
        _anyRemoved = true;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            DeliverDeactivation(c, stopRoutines: true);
            if (c.Awoken) Call(c, Step.OnDestroy);
            c.IsDestroyed = true;
            MayUpdate(c, false);
            c.UpdateSlot = -1;
            StopTimers(c);
            c.UnregisterFromEngine(_engine);
        }

        for (var i = 0; i < obj.ChildCount; i++) Remove(obj.GetChild(i));
        if (obj.Parent is { _removed: false }) obj.DetachFromParent();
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
