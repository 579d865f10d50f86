using System.Numerics;

namespace FourFronts.Platform.Physics;

/// <summary>
/// The engine's colliders: ray-casts, point queries and trigger tracking. Each step,
/// every live trigger is tested against every other live collider; a pair that stops
/// overlapping reports <c>OnTriggerExit2D</c> to the components of both objects. A
/// collider that is deactivated or destroyed inside a trigger simply leaves its list,
/// without an exit (a pooled enemy killed over the home base has not left it).
/// </summary>
internal sealed class PhysicsWorld
{
    private readonly Engine _engine;
    private readonly List<Collider2D> _colliders = [];
    private readonly Dictionary<Collider2D, List<Collider2D>> _inside = [];
    private readonly Stack<List<Collider2D>> _spareLists = new();
    private ColliderShape[] _shapes = new ColliderShape[64];
    private bool[] _live = new bool[64];

    public PhysicsWorld(Engine engine) => _engine = engine;

    public void Add(Collider2D collider) => _colliders.Add(collider);

    public void Remove(Collider2D collider)
    {
        _colliders.Remove(collider);
        if (_inside.Remove(collider, out var list)) Recycle(list);
        foreach (var entry in _inside) entry.Value.Remove(collider);
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var length = direction.Length();
        var unit = length > 1e-12f ? direction / length : Vector2.Zero;
        var max = float.IsNaN(distance) || distance < 0f ? 0f : distance;
        Collider2D? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var c in _colliders)
        {
            if (!c.IsLive || (layerMask & (1 << c.SceneObject.Layer)) == 0) continue;
            var d = unit == Vector2.Zero ? (c.OverlapPoint(origin) ? 0f : null) : c.RayDistance(origin, unit, max);
            if (d is { } hit && hit < bestDistance)
            {
                best = c;
                bestDistance = hit;
            }
        }

        return best is null ? default : new RaycastHit2D(best, origin + unit * bestDistance, bestDistance);
    }

    /// <summary>The collider under a world point nearest the viewer (smallest z; the newest on a tie).</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        Collider2D? best = null;
        var bestZ = float.PositiveInfinity;
        foreach (var c in _colliders)
        {
            if (!c.IsLive || (layerMask & (1 << c.SceneObject.Layer)) == 0 || !c.OverlapPoint(point)) continue;
            var z = c.Transform.Position.Z;
            if (z <= bestZ)
            {
                best = c;
                bestZ = z;
            }
        }

        return best;
    }

    public void CheckTriggers()
    {
        var count = _colliders.Count;
        if (_shapes.Length < count)
        {
            _shapes = new ColliderShape[count * 2];
            _live = new bool[count * 2];
        }

        var anyTrigger = false;
        for (var i = 0; i < count; i++)
        {
            var c = _colliders[i];
            _live[i] = c.IsLive;
            if (_live[i]) _shapes[i] = c.Shape();
            anyTrigger |= _live[i] && c.IsTrigger;
        }

        DropDeparted();
        if (!anyTrigger) return;
        for (var t = 0; t < count && t < _colliders.Count; t++)
        {
            var trigger = _colliders[t];
            if (!_live[t] || !trigger.IsTrigger) continue;
            for (var o = 0; o < count && o < _colliders.Count; o++)
            {
                var other = _colliders[o];
                if (o == t || !_live[o] || other.SceneObject == trigger.SceneObject) continue;
                var overlapping = ColliderShape.Overlap(_shapes[t], _shapes[o]);
                var list = InsideOf(trigger, create: overlapping);
                var known = list is not null && list.Contains(other);
                if (overlapping == known) continue;
                if (overlapping) list!.Add(other);
                else list!.Remove(other);
                Notify(trigger, other, overlapping);
                Notify(other, trigger, overlapping);
                if (!trigger.IsLive) break;
            }
        }
    }

    /// <summary>Forgets pairs whose trigger or member is no longer live; no callbacks.</summary>
    private void DropDeparted()
    {
        foreach (var entry in _inside)
        {
            if (!entry.Key.IsLive) entry.Value.Clear();
            else entry.Value.RemoveAll(static c => !c.IsLive);
        }
    }

    private List<Collider2D>? InsideOf(Collider2D trigger, bool create)
    {
        if (_inside.TryGetValue(trigger, out var list)) return list;
        if (!create) return null;
        list = _spareLists.Count > 0 ? _spareLists.Pop() : [];
        _inside[trigger] = list;
        return list;
    }

    private void Recycle(List<Collider2D> list)
    {
        list.Clear();
        _spareLists.Push(list);
    }

    private void Notify(Collider2D receiver, Collider2D other, bool entered)
    {
        var components = receiver.SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                c.RunTrigger(other, entered);
            }
            catch (Exception e) when (e is not ComponentException)
            {
                _engine.ReportComponentError(c, entered ? "OnTriggerEnter2D" : "OnTriggerExit2D", e);
            }
        }
    }
}
