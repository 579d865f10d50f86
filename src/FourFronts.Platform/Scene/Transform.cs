using System.Numerics;

namespace FourFronts.Platform.Scene;

/// <summary>
/// Where an object is: position (x, y in world units, y up; z only orders drawing,
/// smaller is nearer), rotation in degrees counter-clockwise, and scale (x, y). Local
/// values are relative to the parent; world values are derived through the parent chain.
/// </summary>
/// <remarks>
/// World values are kept once worked out and marked stale when this object's or an
/// ancestor's local values change or the parent changes: a stale object has only stale
/// descendants, so marking stops at the first one already stale, and a read walks up only
/// as far as the first fresh ancestor.
/// </remarks>
public sealed class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private bool _stale = true;
    private Vector3 _worldPosition;
    private float _worldRotation;
    private Vector2 _worldScale;

    /// <summary>Sine and cosine of the world rotation, worked out for the first child that needs them after a refresh.</summary>
    private float _worldSin;
    private float _worldCos;
    private bool _trigFresh;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            var deeper = value.Z != _localPosition.Z;
            _localPosition = value;
            MarkStale();
            if (deeper) DepthChanged();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkStale();
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkStale();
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
            GetWorld(out var p, out _, out _);
            return p;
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
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = value - (SceneObject.Parent is { } parent ? parent.Transform.Rotation : 0f);
    }

    /// <summary>World scale: the product of the scales up the chain.</summary>
    public Vector2 LossyScale
    {
        get
        {
            Refresh();
            return _worldScale;
        }
    }

    /// <summary>The direction the art points in (up at rotation 0).</summary>
    public Vector2 Up => VectorMath.Rotate(Vector2.UnitY, Rotation);

    public Vector2 Right => VectorMath.Rotate(Vector2.UnitX, Rotation);

    /// <summary>World position, rotation and scale, worked out once and kept until something up the chain changes.</summary>
    public void GetWorld(out Vector3 position, out float rotation, out Vector2 scale)
    {
        Refresh();
        position = _worldPosition;
        rotation = _worldRotation;
        scale = _worldScale;
    }

    /// <summary>The parent changed: the world values must be worked out again.</summary>
    internal void ParentChanged()
    {
        MarkStale();
        DepthChanged();
    }

    /// <summary>The world depth of this object and all below it changed: their renderers' drawing keys with it.</summary>
    private void DepthChanged()
    {
        var owner = SceneObject;
        var components = owner.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Drawing.WorldRenderer r) r.DepthChanged();
        for (var i = 0; i < owner.ChildCount; i++) owner.GetChild(i).Transform.DepthChanged();
    }

    private void MarkStale()
    {
        if (_stale) return;
        _stale = true;
        var owner = SceneObject;
        for (var i = 0; i < owner.ChildCount; i++) owner.GetChild(i).Transform.MarkStale();
    }

    private void Refresh()
    {
        if (!_stale) return;
        if (SceneObject.Parent is not { } parent)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            var up = parent.Transform;
            up.Refresh();
            var pp = up._worldPosition;
            var pr = up._worldRotation;
            var ps = up._worldScale;
            var offset = up.RotateByWorld(new Vector2(_localPosition.X * ps.X, _localPosition.Y * ps.Y));
            _worldPosition = new Vector3(pp.X + offset.X, pp.Y + offset.Y, pp.Z + _localPosition.Z);
            _worldRotation = pr + _localRotation;
            _worldScale = ps * _localScale;
        }

        _stale = false;
        _trigFresh = false;
    }

    /// <summary>
    /// <paramref name="v"/> turned by this (fresh) transform's world rotation: the same arithmetic
    /// as <see cref="VectorMath.Rotate"/>, with the sine and cosine kept for all the children, so
    /// a unit whose parts follow its turning body pays for them once.
    /// </summary>
    private Vector2 RotateByWorld(Vector2 v)
    {
        if (_worldRotation == 0f) return v;
        if (!_trigFresh)
        {
            (_worldSin, _worldCos) = ManagedMath.SinCosDegrees(_worldRotation);
            _trigFresh = true;
        }

        return new Vector2(v.X * _worldCos - v.Y * _worldSin, v.X * _worldSin + v.Y * _worldCos);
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
