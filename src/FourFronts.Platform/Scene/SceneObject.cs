using System.Numerics;
using FourFronts.Platform.Drawing;

namespace FourFronts.Platform.Scene;

/// <summary>
/// A thing in the scene: a name, a layer, an active flag, a place in the hierarchy, a
/// <see cref="Transform"/> and components. It belongs to the engine that was current when
/// it was made. See <see cref="Component"/> for the order of the component steps.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private int _layer;
    private bool _activeSelf = true;

    /// <summary>Creates an active root object in the current engine's scene.</summary>
    public SceneObject(string name = "Object")
        : this(Engine.Current, name, isTemplate: false)
    {
    }

    internal SceneObject(Engine engine, string name, bool isTemplate)
    {
        Engine = engine;
        Name = name;
        IsTemplateRoot = isTemplate;
        Transform = new Transform(this);
        CreationIndex = engine.Objects.Register(this);
        ActiveInHierarchy = !isTemplate;
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    /// <summary>Layer 0..31; named through <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0..31.");
            _layer = value;
            foreach (var c in _components)
            {
                if (c is not WorldRenderer r) continue;
                r.LayerBit = 1 << value;
                Engine.DrawBuilder.Renderers.LayerChanged(r);
            }
        }
    }

    public Transform Transform { get; }

    /// <summary>The object's own flag, whatever its parents say.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, all its parents active, not being destroyed and not a template.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public SceneObject? Parent { get; private set; }

    public int ChildCount => _children.Count;

    /// <summary>Children in sibling order (drawing order for UI, first drawn first).</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>True once <see cref="Destroy(SceneObject)"/> has been called on it or an ancestor.</summary>
    public bool IsDestroyed => DestroyRequested || (Parent?.IsDestroyed ?? false);

    /// <summary>Marked to survive scene loads (kept on the root).</summary>
    public bool SurvivesSceneLoad => Root.KeptAcrossLoads;

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent is not null) o = o.Parent;
            return o;
        }
    }

    internal long CreationIndex { get; }

    internal bool IsTemplateRoot { get; }

    internal List<Component> ComponentList => _components;

    internal bool DestroyRequested;
    internal bool KeptAcrossLoads;
    internal bool Removed;

    /// <summary>Position among its parent's children (or 0 for a root).</summary>
    public int SiblingIndex
    {
        get => Parent is null ? 0 : Parent._children.IndexOf(this);
        set
        {
            if (Parent is null) return;
            var list = Parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Activates or deactivates the object; its active descendants hear OnEnable / OnDisable.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: to the root), as the last
    /// child. With <paramref name="keepWorldPlacement"/> its world position, rotation and
    /// scale stay as they were.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent) return;
        if (parent is not null)
        {
            if (parent.Engine != Engine) throw new InvalidOperationException("Objects of two engines cannot be joined.");
            for (var p = parent; p is not null; p = p.Parent)
                if (p == this) throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant \"{parent.Name}\".");
        }

        Transform.GetWorld(out var position, out var rotation, out var scale);
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Transform.ParentChanged();
        if (keepWorldPlacement)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            Transform.SetWorldScale(scale);
        }

        RefreshActive();
    }

    /// <summary>Adds a component; on an active object it runs Awake and OnEnable before returning.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"\"{Name}\" is destroyed; no component can be added.");
        var component = new T();
        component.Attach(this, Engine.Objects.NextSerial());
        _components.Add(component);
        Engine.Objects.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    // The child lookups walk the whole tree below this object, hidden parts included: a
    // popup wires its labels and reads them while it is still hidden, and a lookup that
    // skipped hidden objects would hand back nothing (or a stale default) exactly then.
    // Activation says what runs and draws, not what exists; a caller that wants only the
    // live part asks for it with activeOnly. A destroyed object is gone at once, as for Find.

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants (depth first, in sibling order).</summary>
    public T? GetComponentInChildren<T>(bool activeOnly = false) where T : class
    {
        if (IsDestroyed || (activeOnly && !ActiveInHierarchy)) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(activeOnly);
            if (found is not null) return found;
        }

        return null;
    }

    /// <summary>Appends every <typeparamref name="T"/> on this object and its descendants (depth first, in sibling order).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool activeOnly = false) where T : class
    {
        if (IsDestroyed || (activeOnly && !ActiveInHierarchy)) return;
        GetComponents(results);
        foreach (var child in _children) child.GetComponentsInChildren(results, activeOnly);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }

        return null;
    }

    /// <summary>A direct child by name, or a path of names separated by '/' ("Panel/Close").</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        var start = 0;
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var segment = path.AsSpan(start, end - start);
            SceneObject? next = null;
            foreach (var child in current._children)
            {
                if (!child.IsDestroyed && segment.SequenceEqual(child.Name)) { next = child; break; }
            }

            if (next is null) return null;
            current = next;
            start = end + 1;
        }

        return current;
    }

    /// <summary>The first active object with this name in the current engine, or null.</summary>
    public static SceneObject? Find(string name) => Engine.Current.Objects.Find(name);

    /// <summary>Destroys the object and its descendants: inactive at once, gone at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj) => obj?.Engine.Objects.Destroy(obj);

    /// <summary>Keeps the object's whole tree (from its root) alive through scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Root.KeptAcrossLoads = true;
    }

    /// <summary>Builds a fresh copy of <paramref name="prefab"/> in the current scene at a world position and rotation (degrees).</summary>
    public static SceneObject Instantiate(Prefab prefab, Vector3 position, float rotation = 0f) => Instantiate(prefab, position, rotation, null);

    /// <summary>Builds a fresh copy of <paramref name="prefab"/>, placed under <paramref name="parent"/> with its authored local placement.</summary>
    public static SceneObject Instantiate(Prefab prefab, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        return prefab.Build(Engine.Current, parent, null, 0f);
    }

    public static SceneObject Instantiate(Prefab prefab, Vector3 position, float rotation, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        return prefab.Build(Engine.Current, parent, position, rotation);
    }

    public override string ToString() => Name;

    internal void RefreshActive()
    {
        var parentActive = Parent is null ? !IsTemplateRoot : Parent.ActiveInHierarchy;
        var now = parentActive && _activeSelf && !DestroyRequested;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        var objects = Engine.Objects;
        for (var i = 0; i < _components.Count; i++)
        {
            if (ActiveInHierarchy != now) return; // a step changed this object again; that call finished the work
            if (now) objects.DeliverActivation(_components[i]);
            else objects.DeliverDeactivation(_components[i], stopRoutines: true);
        }

        for (var i = 0; i < _children.Count; i++)
        {
            if (ActiveInHierarchy != now) return;
            _children[i].RefreshActive();
        }
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        Transform.ParentChanged();
    }
}
