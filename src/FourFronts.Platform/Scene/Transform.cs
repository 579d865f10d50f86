using System.Numerics;

namespace FourFronts.Platform.Scene;

/// <summary>
/// Where an object is: position (x, y in world units, y up; z only orders drawing,
/// smaller is nearer), rotation in degrees counter-clockwise, and scale (x, y). Local
/// values are relative to the parent; world values are derived through the parent chain.
/// </summary>
/// <remarks>
/// The values live in the engine's <see cref="TransformStore"/>, in arrays by field; a transform
/// is its entry there. World values are kept once worked out and marked stale when this
/// object's or an ancestor's local values change or the parent changes: a stale object has only
/// stale descendants, so marking stops at the first one already stale, and a read walks up only
/// as far as the first fresh ancestor.
/// </remarks>
public sealed class Transform
{
    private TransformStore _store;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
        _store = owner.Engine.Transforms;
        Id = _store.Add();
    }

    public SceneObject SceneObject { get; }

    /// <summary>This transform's entry in its store.</summary>
    internal int Id { get; private set; }

    public Vector3 LocalPosition
    {
        get => _store.LocalPosition[Id];
        set
        {
            ref var local = ref _store.LocalPosition[Id];
            var deeper = value.Z != local.Z;
            local = value;
            _store.MarkStale(Id);
            if (deeper) DepthChanged();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _store.LocalRotation[Id];
        set
        {
            _store.LocalRotation[Id] = value;
            _store.MarkStale(Id);
        }
    }

    public Vector2 LocalScale
    {
        get => _store.LocalScale[Id];
        set
        {
            _store.LocalScale[Id] = value;
            _store.MarkStale(Id);
        }
    }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public int ChildCount => SceneObject.ChildCount;

    public Transform GetChild(int index) => SceneObject.GetChild(index).Transform;

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            _store.Refresh(Id);
            return _store.WorldPosition[Id];
        }
        set
        {
            if (SceneObject.Parent is null) { LocalPosition = value; return; }
            SceneObject.Parent.Transform.GetWorld(out var pp, out var pr, out var ps);
            var local = VectorMath.Rotate(new Vector2(value.X - pp.X, value.Y - pp.Y), -pr);
            LocalPosition = new Vector3(SafeDivide(local.X, ps.X), SafeDivide(local.Y, ps.Y), value.Z - pp.Z);
        }
    }

    /// <summary>World rotation in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get
        {
            _store.Refresh(Id);
            return _store.WorldRotation[Id];
        }
        set => LocalRotation = value - (SceneObject.Parent is { } parent ? parent.Transform.Rotation : 0f);
    }

    /// <summary>World scale: the product of the scales up the chain.</summary>
    public Vector2 LossyScale
    {
        get
        {
            _store.Refresh(Id);
            return _store.WorldScale[Id];
        }
    }

    /// <summary>The direction the art points in (up at rotation 0).</summary>
    public Vector2 Up => VectorMath.Rotate(Vector2.UnitY, Rotation);

    public Vector2 Right => VectorMath.Rotate(Vector2.UnitX, Rotation);

    /// <summary>World position, rotation and scale, worked out once and kept until something up the chain changes.</summary>
    public void GetWorld(out Vector3 position, out float rotation, out Vector2 scale)
    {
        var store = _store;
        var id = Id;
        store.Refresh(id);
        position = store.WorldPosition[id];
        rotation = store.WorldRotation[id];
        scale = store.WorldScale[id];
    }

    /// <summary>The parent changed: the world values must be worked out again.</summary>
    internal void ParentChanged()
    {
        var parent = SceneObject.Parent?.Transform;
        if (_store.IsReleasedStore) _store.ReleasedParent = parent;
        // a parent already destroyed has left the store: this object hangs as a root there
        else _store.SetParent(Id, parent is not null && parent._store == _store ? parent.Id : -1);
        _store.MarkStale(Id);
        DepthChanged();
    }

    /// <summary>The object is gone from the scene: its entry is given back, and its values stay readable here.</summary>
    internal void Release()
    {
        if (_store.IsReleasedStore) return;
        _store = _store.Release(Id, SceneObject.Parent?.Transform);
        Id = 0;
    }

    /// <summary>A sprite drawn from this transform's world values is told when they change.</summary>
    internal void AddDrawnSlot(int slot) => _store.AddSlot(Id, slot);

    internal void RemoveDrawnSlot(int slot) => _store.RemoveSlot(Id, slot);

    /// <summary>The world depth of this object and all below it changed: their renderers' drawing keys with it.</summary>
    private void DepthChanged()
    {
        var owner = SceneObject;
        var components = owner.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Drawing.WorldRenderer r) r.DepthChanged();
        for (var i = 0; i < owner.ChildCount; i++) owner.GetChild(i).Transform.DepthChanged();
    }

    /// <summary>A point in this object's local space, in world units.</summary>
    public Vector2 TransformPoint(Vector2 local)
    {
        GetWorld(out var p, out var r, out var s);
        var v = VectorMath.Rotate(local * s, r);
        return new Vector2(p.X + v.X, p.Y + v.Y);
    }

    /// <summary>A world point in this object's local space.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        GetWorld(out var p, out var r, out var s);
        var v = VectorMath.Rotate(new Vector2(world.X - p.X, world.Y - p.Y), -r);
        return new Vector2(SafeDivide(v.X, s.X), SafeDivide(v.Y, s.Y));
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    public void Rotate(float degrees) => LocalRotation += degrees;

    public void SetParent(Transform? parent, bool keepWorldPlacement = true) =>
        SceneObject.SetParent(parent?.SceneObject, keepWorldPlacement);

    /// <summary>A direct child by name or '/'-separated path.</summary>
    public Transform? Find(string path) => SceneObject.FindChild(path)?.Transform;

    internal void SetWorldScale(Vector2 worldScale)
    {
        var parentScale = SceneObject.Parent?.Transform.LossyScale ?? Vector2.One;
        LocalScale = new Vector2(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y));
    }

    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
