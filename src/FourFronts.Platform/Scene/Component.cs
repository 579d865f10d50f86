using System.Collections;
using System.Numerics;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Timing;

namespace FourFronts.Platform.Scene;

/// <summary>
/// A piece of behaviour or data on a <see cref="Scene.SceneObject"/>.
/// </summary>
/// <remarks>
/// <para><b>The order of the steps</b> (the one place where it is written down):</para>
/// <list type="number">
/// <item><c>Awake</c> runs once, the first time the object is active in the hierarchy:
/// inside <see cref="SceneObject.AddComponent{T}"/> on an active object, inside the
/// <c>SetActive(true)</c> that first activates it, or at the end of
/// <see cref="Prefab"/> instantiation and of a scene build (so every object of the
/// tree exists, with its fields set, before the first Awake). An object that is never
/// activated never wakes — a prefab's <see cref="Prefab.Template"/> stays asleep.</item>
/// <item><c>OnEnable</c> runs right after Awake, and again each time the object becomes
/// active in the hierarchy (itself and every parent active) while the component is
/// <see cref="Enabled"/>, or when <see cref="Enabled"/> turns true.</item>
/// <item><c>OnDisable</c> runs each time that ends: the object or a parent is
/// deactivated, the component is disabled, or the object is destroyed. Deactivation
/// also stops the component's timed routines and scheduled calls. Activation and
/// deactivation visit the object's components in order, then its children in sibling
/// order.</item>
/// <item><c>Start</c> runs once, in the first step after the component was enabled,
/// before any <c>Update</c> of that step.</item>
/// <item><c>Update</c> runs every step while the component is enabled and its object is
/// active. A component added, enabled or activated during a step first updates in the
/// next step.</item>
/// <item><c>OnDestroy</c> runs at the end of the step in which the object was destroyed
/// (the object is inactive from the destroy call on), only if Awake had run.</item>
/// </list>
/// <para>One step: UI pointer, <c>OnMouseDown</c> / <c>OnMouseUpAsButton</c>, Starts,
/// Updates, scheduled calls, timed routines, <c>OnTriggerExit2D</c>, then the flush
/// point where destructions and additions take effect. Scene swaps happen between
/// steps.</para>
/// </remarks>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    /// <summary>The object's transform, kept here: the hot paths read it through the component every step.</summary>
    public Transform Transform { get; private set; } = null!;

    public string Name => SceneObject.Name;

    /// <summary>A disabled component gets no Start, Update or pointer calls; its object may still be active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            var objects = SceneObject.Engine.Objects;
            if (value) objects.DeliverActivation(this);
            else objects.DeliverDeactivation(this, stopRoutines: false);
        }
    }

    /// <summary>Enabled, awake, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && EnableDelivered;

    public bool IsDestroyed => Stage == LifeStage.Destroyed;

    /// <summary>Where it stands in its life cycle; only the scene graph changes it (<see cref="SceneGraph.SetStage"/>).</summary>
    internal LifeStage Stage { get; private set; }

    /// <summary>Awake has run (and it may be destroyed since).</summary>
    internal bool Awoken => Stage != LifeStage.New;

    /// <summary>OnEnable was delivered and OnDisable not yet: enabled on an active object.</summary>
    internal bool EnableDelivered => Stage is LifeStage.Queued or LifeStage.Running;

    /// <summary>The step in which it last went live: it first updates in the step after.</summary>
    internal int LiveSince = -1;

    /// <summary>Index in the scene graph's update list; -1 when it does not update or has not joined yet.</summary>
    internal int UpdateSlot = -1;

    /// <summary>This component's type turned out to have no Update of its own.</summary>
    internal bool NoOwnUpdate;

    /// <summary>Timed routines and scheduled calls it owns, so a component without any is stopped without a search.</summary>
    internal int RoutineCount;
    internal int ScheduledCount;

    /// <summary>The scene graph's one way to move it along its life cycle.</summary>
    internal void MoveTo(LifeStage stage) => Stage = stage;

    /// <summary>Creation order of components across the engine (ties in drawing order go to the older).</summary>
    internal long Serial;

    internal void Attach(SceneObject owner, long serial)
    {
        SceneObject = owner;
        Transform = owner.Transform;
        Serial = serial;
    }

    /// <summary>The engine's way in to the protected steps.</summary>
    internal void RunStep(SceneGraph.Step step)
    {
        switch (step)
        {
            case SceneGraph.Step.Awake: Awake(); break;
            case SceneGraph.Step.OnEnable: OnEnable(); break;
            case SceneGraph.Step.OnDisable: OnDisable(); break;
            case SceneGraph.Step.Start: Start(); break;
#pragma warning disable RS0030 // the scene graph's own call of the step
            case SceneGraph.Step.Update: Update(); break;
#pragma warning restore RS0030
            case SceneGraph.Step.OnDestroy: OnDestroy(); break;
            case SceneGraph.Step.Pause: OnApplicationPause(true); break;
            case SceneGraph.Step.Resume: OnApplicationPause(false); break;
            case SceneGraph.Step.MouseDown: OnMouseDown(); break;
            case SceneGraph.Step.MouseUpAsButton: OnMouseUpAsButton(); break;
        }
    }

    internal void RunTrigger(Collider2D other, bool entered)
    {
        if (entered) OnTriggerEnter2D(other);
        else OnTriggerExit2D(other);
    }

    /// <summary>Engine-side lists (renderers, colliders, cameras...) that must know of this component.</summary>
    internal virtual void RegisterWithEngine(Engine engine) { }

    internal virtual void UnregisterFromEngine(Engine engine) { }

    /// <summary>The component became live (active and enabled, awake) or stopped being live.</summary>
    internal virtual void LiveChanged(bool live) { }

    /// <summary>Once, when the object is first active. Other objects of the same build exist already.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void Start() { }

    /// <remarks>
    /// The base does nothing but tell the scene graph that this type has no Update of its own,
    /// so the graph stops calling it; an override must therefore never call <c>base.Update()</c>.
    /// </remarks>
    protected virtual void Update() => SceneObject.Engine.Objects.HasNoOwnUpdate(this);

    protected virtual void OnDestroy() { }

    /// <summary>The window lost (true) or regained (false) focus.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>The pointer went down on this object's collider (not through a UI element).</summary>
    protected virtual void OnMouseDown() { }

    /// <summary>A press that began on this object's collider was released over it.</summary>
    protected virtual void OnMouseUpAsButton() { }

    /// <summary>A collider started to overlap this object's trigger (or this collider entered a trigger).</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>A collider stopped overlapping this object's trigger (or this collider left a trigger).</summary>
    protected virtual void OnTriggerExit2D(Collider2D other) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool activeOnly = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(activeOnly);

    /// <summary>
    /// Starts a timed routine owned by this component and runs it up to its first
    /// <c>yield</c>. Yield <c>null</c> for the next step, <see cref="Wait.Seconds"/> for
    /// game time, <see cref="Wait.RealSeconds"/> for real time, or another routine to
    /// wait for its end. The routine stops when the object becomes inactive or is
    /// destroyed.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return SceneObject.Engine.Routines.Start(this, routine);
    }

    public void StopCoroutine(Routine? routine) => SceneObject.Engine.Routines.Stop(this, routine);

    /// <summary>Stops the routine that was started with this very iterator.</summary>
    public void StopCoroutine(IEnumerator? routine) => SceneObject.Engine.Routines.Stop(this, routine);

    public void StopAllCoroutines() => SceneObject.Engine.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => SceneObject.Engine.Schedule.Add(this, action, delay, repeatRate: -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float repeatRate) =>
        SceneObject.Engine.Schedule.Add(this, action, delay, Math.Max(0f, repeatRate));

    /// <summary>Cancels the pending calls of this component to <paramref name="action"/> (same target and method).</summary>
    public void CancelInvoke(Action action) => SceneObject.Engine.Schedule.Cancel(this, action);

    public void CancelInvoke() => SceneObject.Engine.Schedule.Cancel(this, null);

    public bool IsInvoking(Action action) => SceneObject.Engine.Schedule.IsPending(this, action);

    public bool IsInvoking() => SceneObject.Engine.Schedule.IsPending(this, null);

    protected static SceneObject Instantiate(Prefab prefab, Vector3 position, float rotation = 0f) =>
        SceneObject.Instantiate(prefab, position, rotation);

    protected static SceneObject Instantiate(Prefab prefab, SceneObject? parent = null) => SceneObject.Instantiate(prefab, parent);

    protected static void Destroy(SceneObject? obj) => SceneObject.Destroy(obj);

    protected static void DontDestroyOnLoad(SceneObject obj) => SceneObject.DontDestroyOnLoad(obj);

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";
}
