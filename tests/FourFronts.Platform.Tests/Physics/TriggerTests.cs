/*
 * Steps a test engine over trigger areas and checks the enter and exit callbacks that components
 * record. Home builds a trigger box, and Flyer a small circle that starts at the origin and so
 * overlaps that box from the beginning. TriggerLog keeps the events of one object, while EventLog
 * writes those of several triggers into one shared list, so that their order can be compared too.
 * Scene objects are given no engine, so each test creates one before them.
 */
using System.Numerics;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;
using FourFronts.Platform.Timing;

namespace FourFronts.Platform.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void A_collider_that_moves_out_of_a_trigger_reports_its_exit_once_to_both_sides()
    {
        using var engine = TestEngine.Create();
        var home = Home();
        var plane = Flyer("Plane", speed: 3f);

        engine.StepSeconds(0.5f); // x = 1.5: inside the 2-unit-wide area
        Assert.Equal(["enter Plane"], home.Events);
        engine.StepSeconds(1f);   // x = 4.5: out

        // The circle is clear of the box once x passes 2.25, after 0.75 seconds. The steps in the
        // remaining 0.75 seconds must add no second exit.
        Assert.Equal(["enter Plane", "exit Plane"], home.Events);
        Assert.Equal(["enter Home", "exit Home"], plane.Events);
    }

    [Fact]
    public void A_collider_deactivated_inside_a_trigger_leaves_without_an_exit()
    {
        using var engine = TestEngine.Create();
        var home = Home();
        var plane = Flyer("Plane", speed: 0f);
        engine.Step();

        // Deactivating makes the trigger forget the collider without a word, so coming back counts
        // as a new enter although the plane did not move.
        plane.SceneObject.SetActive(false);
        engine.StepSeconds(0.5f);
        plane.SceneObject.SetActive(true);
        engine.Step();

        Assert.Equal(["enter Plane", "enter Plane"], home.Events);
    }

    [Fact]
    public void A_trigger_hears_only_its_layers_and_one_that_stops_being_a_trigger_hears_nothing()
    {
        using var engine = TestEngine.Create();
        engine.Layers.Name(9, "Ground");
        var home = Home();
        var area = home.GetComponent<BoxCollider2D>()!;
        // Set before the first step, so that the tank on layer 9 is filtered out from the start.
        area.TriggerLayers = LayerMask.GetMask("Default");
        Flyer("Plane", speed: 0f);
        Flyer("Tank", speed: 0f).SceneObject.Layer = 9;
        engine.Step();
        Assert.Equal(["enter Plane"], home.Events);

        // While the flag is off, the step with Jet reports nothing. Turning it on again starts the
        // tracking afresh: Plane enters a second time, Jet for the first, and no exit is told.
        area.IsTrigger = false;
        Flyer("Jet", speed: 0f);
        engine.Step();
        area.IsTrigger = true;
        engine.Step();

        Assert.Equal(["enter Plane", "enter Plane", "enter Jet"], home.Events);
    }

    [Fact]
    public void Colliders_destroyed_in_any_order_leave_the_others_tracked()
    {
        using var engine = TestEngine.Create();
        var home = Home();
        var flyers = new List<TriggerLog>();
        for (var i = 0; i < 6; i++) flyers.Add(Flyer("F" + i, speed: 0f));
        engine.Step();
        // One is taken from the front and one from the middle, so the four that remain must stay
        // tracked whatever gaps this leaves. Neither destroyed flyer may report an exit.
        SceneObject.Destroy(flyers[0].SceneObject);
        SceneObject.Destroy(flyers[4].SceneObject);
        engine.Step();
        // The destroyed flyers are moved as well and must stay silent. At x = 9 all are far beyond
        // the box, whose right edge is at 2.
        foreach (var f in flyers) f.Transform.LocalPosition = new Vector3(9, 0, 0);
        engine.Step();

        // Sorted because this test checks who left, not in which order.
        Assert.Equal(["exit F1", "exit F2", "exit F3", "exit F5"], home.Events.Where(e => e.StartsWith("exit", StringComparison.Ordinal)).Order());
    }

    [Fact]
    public void Triggers_near_a_crowd_tell_the_same_enters_and_exits_in_the_same_order_as_testing_every_collider()
    {
        // The two limits force the two ways of searching: with the largest number every collider
        // is tested, with zero the grid is used from the outset. The event lists must match entry
        // for entry.
        var everyCollider = CrowdEvents(gridFrom: long.MaxValue);
        Assert.Equal(everyCollider, CrowdEvents(gridFrom: 0));
        // Guards against a run in which nothing leaves, where equal lists would prove little.
        Assert.Contains(everyCollider, e => e.Contains("exit", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three triggers (a turned box, a circle, a wide box) and a crowd of circles and turned boxes
    /// wandering over them, some leaping far off or to NaN, some destroyed and made by the
    /// triggers' own callbacks in the middle of a step: every event of 200 steps, in order.
    /// </summary>
    private static List<string> CrowdEvents(long gridFrom)
    {
        using var engine = TestEngine.Create();
        // Set before any collider exists, so the whole run is searched in one way.
        engine.Physics.GridFrom = gridFrom;
        var events = new List<string>();
        // One seeded generator serves both the movements and the triggers' callbacks. A single
        // missing, extra or reordered enter therefore shifts the later draws, and the two runs
        // drift apart visibly.
        var random = new System.Random(5);
        var turned = new SceneObject("Turned");
        turned.Transform.LocalRotation = 30f;
        var box = turned.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(3, 1);
        box.IsTrigger = true;
        var round = new SceneObject("Round");
        round.Transform.LocalPosition = new Vector3(4, 2, 0);
        var circle = round.AddComponent<CircleCollider2D>();
        circle.Radius = 1.5f;
        circle.IsTrigger = true;
        var wide = new SceneObject("Wide");
        wide.Transform.LocalPosition = new Vector3(-3, -2, 0);
        var area = wide.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(6, 0.5f);
        area.IsTrigger = true;
        foreach (var trigger in new[] { turned, round, wide }) trigger.AddComponent<EventLog>().Init(events, random);

        var crowd = new List<SceneObject>();
        for (var i = 0; i < 150; i++)
        {
            var unit = new SceneObject("U" + i);
            // Every third unit is a box, 50 of the 150. The circles take five radii from 0.1 to
            // 0.4.
            if (i % 3 == 0) unit.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 0.9f);
            else unit.AddComponent<CircleCollider2D>().Radius = 0.1f + 0.3f * (i % 5) / 4f;
            crowd.Add(unit);
        }

        for (var step = 0; step < 200; step++)
        {
            foreach (var unit in crowd)
            {
                // Units destroyed by a callback stay in this list and must be passed over. Units
                // made by a callback are not in it, so they are not moved here.
                if (unit.IsDestroyed) continue;
                var roll = random.NextDouble();
                var t = unit.Transform;
                // One roll in a hundred gives NaN, one a spot far off, and eight a jump to
                // somewhere around the triggers. The rest move at most 0.3 along each axis, or
                // return to the origin if they were lost; the pattern "is float.NaN" does match
                // NaN, which == would not.
                t.LocalPosition = roll switch
                {
                    < 0.01 => new Vector3(float.NaN, 0, 0),
                    < 0.02 => new Vector3(1e7f, -1e7f, 0),
                    < 0.1 => new Vector3((float)(random.NextDouble() * 14 - 7), (float)(random.NextDouble() * 8 - 4), 0),
                    _ => t.LocalPosition.X is float.NaN or > 1e6f
                        ? Vector3.Zero
                        : t.LocalPosition + new Vector3((float)(random.NextDouble() - 0.5) * 0.6f, (float)(random.NextDouble() - 0.5) * 0.6f, 0),
                };
                t.LocalRotation += (float)random.NextDouble() * 20f;
            }

            // The marker ties each event to its step, so an event that comes one step late shows
            // up as a difference.
            events.Add("step " + step);
            engine.Step();
        }

        return events;
    }

    private sealed class EventLog : Component
    {
        private List<string> _events = null!;
        private System.Random _random = null!;

        /// <summary>
        /// Has to be called before the first step, since the callbacks use both fields and these
        /// are null until then.
        /// </summary>
        public void Init(List<string> events, System.Random random)
        {
            _events = events;
            _random = random;
        }

        protected override void OnTriggerEnter2D(Collider2D other) => Heard("enter", other);

        protected override void OnTriggerExit2D(Collider2D other) => Heard("exit", other);

        /// <summary>Now and then a unit that enters is destroyed at once, or brings a new one along.</summary>
        private void Heard(string what, Collider2D other)
        {
            _events.Add($"{Name} {what} {other.Name}");
            // Exits return before the draw, so only enters advance the shared generator. About 3
            // in 100 enters destroy the unit and 3 in 100 make a new one at the origin, inside the
            // turned box, where it can enter in turn.
            if (what != "enter") return;
            var roll = _random.NextDouble();
            if (roll < 0.03) Destroy(other.SceneObject);
            else if (roll < 0.06) new SceneObject(other.Name + "+").AddComponent<CircleCollider2D>().Radius = 0.3f;
        }
    }

    private static TriggerLog Home()
    {
        var home = new SceneObject("Home");
        home.Transform.LocalPosition = new Vector3(1, 0, 0);
        var area = home.AddComponent<BoxCollider2D>();
        // Centred on x = 1, the box reaches from 0 to 2 across and from -1 to 1 in height.
        area.Size = new Vector2(2, 2);
        area.IsTrigger = true;
        return home.AddComponent<TriggerLog>();
    }

    private static TriggerLog Flyer(string name, float speed)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<CircleCollider2D>().Radius = 0.25f;
        obj.AddComponent<Mover>().Speed = speed;
        return obj.AddComponent<TriggerLog>();
    }

    private sealed class Mover : Component
    {
        public float Speed;

        /// <summary>
        /// Scaled by the step's time, so the distance is speed times elapsed seconds: 3 for 0.5
        /// seconds gives 1.5.
        /// </summary>
        protected override void Update() => Transform.Translate(new Vector3(Speed * Time.DeltaTime, 0, 0));
    }

    private sealed class TriggerLog : Component
    {
        public List<string> Events { get; } = [];

        protected override void OnTriggerEnter2D(Collider2D other) => Events.Add("enter " + other.Name);

        protected override void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.Name);
    }
}
