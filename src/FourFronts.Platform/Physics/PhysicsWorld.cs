using System.Numerics;

namespace FourFronts.Platform.Physics;

/// <summary>
/// The engine's colliders: ray-casts, point queries and trigger tracking. Each step, every
/// live trigger is tested against the live colliders on the layers it listens for; a pair
/// that stops overlapping reports <c>OnTriggerExit2D</c> to the components of both objects.
/// A collider that is deactivated or destroyed inside a trigger simply leaves it, without
/// an exit (a pooled enemy killed over the home base has not left it).
/// </summary>
/// <remarks>
/// Costs grow with the colliders, never with their square: the list is unordered (a
/// removal swaps the last one into the hole), triggers are kept apart, what is inside a
/// trigger is a set, and each trigger tests only the colliders near it (<see cref="TriggerGrid"/>)
/// and those it holds, in the order of the list, as a test of every one would. Ties in the
/// queries go by creation, not by place in the list.
/// </remarks>
internal sealed class PhysicsWorld
{
    private readonly Engine _engine;
    private readonly List<Collider2D> _colliders = [];
    private readonly List<Collider2D> _triggers = [];
    private ColliderShape[] _shapes = new ColliderShape[64];
    private bool[] _live = new bool[64];
    private readonly TriggerGrid _grid = new();
    private int[] _candidates = new int[64];

    /// <summary>
    /// Triggers times colliders from which the grid is built; below it every trigger tests every
    /// collider (settable for the test that holds both ways to the same events).
    /// </summary>
    internal long GridFrom { get; set; } = 4096;

    /// <summary>Moves on whenever a collider joins or leaves the list (and the indices may shift).</summary>
    private int _version;

    public PhysicsWorld(Engine engine) => _engine = engine;

    public void Add(Collider2D collider)
    {
        collider.WorldIndex = _colliders.Count;
        _colliders.Add(collider);
        _version++;
        if (collider.IsTrigger) JoinTriggers(collider);
    }

    public void Remove(Collider2D collider)
    {
        if (collider.WorldIndex < 0) return;
        _version++;
        SwapRemove(_colliders, collider.WorldIndex, static (c, i) => c.WorldIndex = i);
        collider.WorldIndex = -1;
        if (collider.TriggerIndex >= 0) LeaveTriggers(collider);
        for (var i = 0; i < _triggers.Count; i++) _triggers[i].Inside?.Remove(collider);
    }

    /// <summary>A registered collider became a trigger or stopped being one.</summary>
    public void TriggerChanged(Collider2D collider)
    {
        if (collider.WorldIndex < 0) return;
        if (collider.IsTrigger && collider.TriggerIndex < 0) JoinTriggers(collider);
        else if (!collider.IsTrigger && collider.TriggerIndex >= 0) LeaveTriggers(collider);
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
            // the older collider wins a tie
            if (d is { } hit && (hit < bestDistance || (hit == bestDistance && c.Serial < best!.Serial)))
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
            if (z < bestZ || (z == bestZ && (best is null || c.Serial > best.Serial)))
            {
                best = c;
                bestZ = z;
            }
        }

        return best;
    }

    public void CheckTriggers()
    {
        var heard = DropDeparted();
        if (heard == 0) return;
        var count = _colliders.Count;
        if (_shapes.Length < count)
        {
            _shapes = new ColliderShape[count * 2];
            _live = new bool[count * 2];
        }

        // Where everything stands before any callback moves it; only the layers some trigger hears.
        for (var i = 0; i < count; i++)
        {
            var c = _colliders[i];
            _live[i] = c.IsLive && (heard & (1 << c.SceneObject.Layer)) != 0;
            if (_live[i]) _shapes[i] = c.Shape();
        }

        // a few colliders are tested faster one by one, all in the cache, than binned first
        var useGrid = (long)count * _triggers.Count >= GridFrom;
        if (useGrid) _grid.Build(_shapes.AsSpan(0, count), _live.AsSpan(0, count));
        var built = _version;
        var triggers = _triggers.Count;
        for (var t = 0; t < triggers && t < _triggers.Count; t++)
        {
            var trigger = _triggers[t];
            if (!trigger.IsLive) continue;
            var shape = trigger.Shape();
            var layers = trigger.TriggerLayers;
            // once a callback has added or removed colliders, the indices no longer match the
            // grid's: from there on every collider is tested, as the list now stands
            if (_version != built || !useGrid)
            {
                TestAll(trigger, shape, layers, 0, count);
                continue;
            }

            var candidates = Candidates(trigger, shape);
            for (var k = 0; k < candidates; k++)
            {
                var o = _candidates[k];
                if (o >= count || o >= _colliders.Count) break;
                Test(trigger, shape, layers, o);
                if (!trigger.IsLive) break;
                if (_version == built) continue;
                TestAll(trigger, shape, layers, o + 1, count);
                break;
            }
        }
    }

    private void TestAll(Collider2D trigger, in ColliderShape shape, int layers, int from, int count)
    {
        for (var o = from; o < count && o < _colliders.Count; o++)
        {
            Test(trigger, shape, layers, o);
            if (!trigger.IsLive) break;
        }
    }

    /// <summary>
    /// The indices a trigger must test, ascending: the colliders near it (<see cref="TriggerGrid"/>)
    /// and those it holds inside, which may have left. Every other one neither overlaps it nor was
    /// inside, so testing it would change nothing; in ascending order, the enters and exits come
    /// in the order a test of every collider would give.
    /// </summary>
    private int Candidates(Collider2D trigger, in ColliderShape shape)
    {
        var n = _grid.Near(shape, ref _candidates, 0);
        if (trigger.Inside is { Count: > 0 } inside)
        {
            foreach (var member in inside)
            {
                if (n == _candidates.Length) Array.Resize(ref _candidates, n * 2);
                _candidates[n++] = member.WorldIndex;
            }
        }

        var span = _candidates.AsSpan(0, n);
        span.Sort();
        // members near the trigger are listed twice
        var kept = 0;
        for (var i = 0; i < n; i++)
            if (i == 0 || span[i] != span[kept - 1]) span[kept++] = span[i];
        return kept;
    }

    /// <summary>One collider against a trigger, by its place as the step began; an enter or exit is told to both.</summary>
    private void Test(Collider2D trigger, in ColliderShape shape, int layers, int o)
    {
        var other = _colliders[o];
        if (!_live[o] || (layers & (1 << other.SceneObject.Layer)) == 0 || other.SceneObject == trigger.SceneObject) return;
        var overlapping = ColliderShape.Overlap(shape, _shapes[o]);
        var inside = trigger.Inside;
        var known = inside is not null && inside.Contains(other);
        if (overlapping == known) return;
        // room for every collider there is, so a crowd at the gate never grows the set mid-battle
        if (overlapping) (trigger.Inside ??= new HashSet<Collider2D>(_colliders.Count)).Add(other);
        else inside!.Remove(other);
        Notify(trigger, other, overlapping);
        Notify(other, trigger, overlapping);
    }

    /// <summary>Forgets pairs whose trigger or member is no longer live, without callbacks; returns the layers live triggers hear.</summary>
    private int DropDeparted()
    {
        var heard = 0;
        for (var i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            var inside = trigger.Inside;
            if (!trigger.IsLive)
            {
                inside?.Clear();
                continue;
            }

            heard |= trigger.TriggerLayers;
            if (inside is { Count: > 0 }) inside.RemoveWhere(NotLive);
        }

        return heard;
    }

    // Cached: a lambda passed in place would be a new delegate on every call.
    private static readonly Predicate<Collider2D> NotLive = static c => !c.IsLive;

    private void JoinTriggers(Collider2D trigger)
    {
        trigger.TriggerIndex = _triggers.Count;
        _triggers.Add(trigger);
    }

    private void LeaveTriggers(Collider2D trigger)
    {
        SwapRemove(_triggers, trigger.TriggerIndex, static (c, i) => c.TriggerIndex = i);
        trigger.TriggerIndex = -1;
        trigger.Inside?.Clear();
    }

    /// <summary>Moves the last item into the hole at <paramref name="index"/> and tells it its new place.</summary>
    private static void SwapRemove(List<Collider2D> list, int index, Action<Collider2D, int> moved)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            moved(list[index], index);
        }

        list.RemoveAt(last);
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
