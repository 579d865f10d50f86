using System.Numerics;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Physics;

/// <summary>
/// A 2D shape on an object's layer, placed by its transform. A trigger reports colliders
/// that enter and leave it (<c>OnTriggerEnter2D</c>, <c>OnTriggerExit2D</c>) and is still
/// hit by ray-casts and pointer presses.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre offset from the object, in its local units.</summary>
    public Vector2 Offset { get; set; }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (SceneObject is { } owner) owner.Engine.Physics.TriggerChanged(this);
        }
    }

    /// <summary>As a trigger, the layers whose colliders it reports (a layer mask; all by default).</summary>
    public int TriggerLayers { get; set; } = ~0;

    private bool _isTrigger;

    /// <summary>Place in the physics world's list, -1 while not in it.</summary>
    internal int WorldIndex = -1;

    /// <summary>Place in the physics world's list of triggers, -1 for a collider that is none.</summary>
    internal int TriggerIndex = -1;

    /// <summary>As a trigger, the colliders inside it since the last check.</summary>
    internal HashSet<Collider2D>? Inside;

    /// <summary>Live for physics: enabled, and its object active.</summary>
    internal bool IsLive => IsActiveAndEnabled;

    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>Distance along the ray (unit <paramref name="direction"/>) to the shape: 0 when the origin is inside, null when missed.</summary>
    internal abstract float? RayDistance(Vector2 origin, Vector2 direction, float maxDistance);

    internal abstract ColliderShape Shape();

    internal override void RegisterWithEngine(Engine engine) => engine.Physics.Add(this);

    internal override void UnregisterFromEngine(Engine engine) => engine.Physics.Remove(this);
}
