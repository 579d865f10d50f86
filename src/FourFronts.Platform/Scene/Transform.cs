using System.Numerics;

namespace FourFronts.Platform.Scene;

/// <summary>
/// Where an object is: position (x, y in world units, y up; z only orders drawing,
/// smaller is nearer), rotation in degrees counter-clockwise, and scale (x, y). Local
/// values are relative to the parent; world values are derived through the parent chain.
/// </summary>
public sealed class Transform
{
    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Vector3 LocalPosition { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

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
            var r = LocalRotation;
            for (var p = SceneObject.Parent; p is not null; p = p.Parent) r += p.Transform.LocalRotation;
            return r;
        }
        set
        {
            var parentRotation = 0f;
            for (var p = SceneObject.Parent; p is not null; p = p.Parent) parentRotation += p.Transform.LocalRotation;
            LocalRotation = value - parentRotation;
        }
    }

    /// <summary>World scale: the product of the scales up the chain.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var p = SceneObject.Parent; p is not null; p = p.Parent) s *= p.Transform.LocalScale;
            return s;
        }
    }

    /// <summary>The direction the art points in (up at rotation 0).</summary>
    public Vector2 Up => VectorMath.Rotate(Vector2.UnitY, Rotation);

    public Vector2 Right => VectorMath.Rotate(Vector2.UnitX, Rotation);

    /// <summary>World position, rotation and scale in one walk up the chain.</summary>
    public void GetWorld(out Vector3 position, out float rotation, out Vector2 scale)
    {
        if (SceneObject.Parent is null)
        {
            position = LocalPosition;
            rotation = LocalRotation;
            scale = LocalScale;
            return;
        }

        SceneObject.Parent.Transform.GetWorld(out var pp, out var pr, out var ps);
        var offset = VectorMath.Rotate(new Vector2(LocalPosition.X * ps.X, LocalPosition.Y * ps.Y), pr);
        position = new Vector3(pp.X + offset.X, pp.Y + offset.Y, pp.Z + LocalPosition.Z);
        rotation = pr + LocalRotation;
        scale = ps * LocalScale;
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
