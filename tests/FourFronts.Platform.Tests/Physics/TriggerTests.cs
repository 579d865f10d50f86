/*
 * Checks when trigger areas report colliders entering and leaving. Home builds a trigger area,
 * Flyer a small circle that starts inside it, and both carry a TriggerLog that records the
 * callbacks in order. Contacts are worked out as the engine steps, so every change to the scene is
 * followed by a step before the logs are read.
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
        // The circle now begins at 4.5 - 0.25 = 4.25, well past the area's right edge at x = 2.
        engine.StepSeconds(1f);   // x = 4.5: out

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

        // Deactivation drops the contact silently, so the return below counts as a new entry: two
        // enters with no exit between them.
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
        area.TriggerLayers = LayerMask.GetMask("Default");
        Flyer("Plane", speed: 0f);
        // The layer is changed before the first step, so the tank is never seen on the default
        // layer that the area listens to.
        Flyer("Tank", speed: 0f).SceneObject.Layer = 9;
        engine.Step();
        Assert.Equal(["enter Plane"], home.Events);

        // Switching the trigger off forgets its contacts without an exit. Once it is on again,
        // Plane is reported a second time and Jet, which arrived in between, for the first time.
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
        // One flyer from the front and one from the middle are removed, so tracking has to stay
        // right when gaps open at different places. The four left must each report an exit, and
        // the two destroyed ones none.
        SceneObject.Destroy(flyers[0].SceneObject);
        SceneObject.Destroy(flyers[4].SceneObject);
        engine.Step();
        foreach (var f in flyers) f.Transform.LocalPosition = new Vector3(9, 0, 0);
        engine.Step();

        // The names are sorted because the order of exits within one step is not part of what is
        // checked.
        Assert.Equal(["exit F1", "exit F2", "exit F3", "exit F5"], home.Events.Where(e => e.StartsWith("exit", StringComparison.Ordinal)).Order());
    }

    /// <summary>
    /// The area is 2 wide around x = 1, so it spans 0 to 2. A flyer starts at the origin, on its
    /// left edge, and overlaps it from the first step.
    /// </summary>
    private static TriggerLog Home()
    {
        var home = new SceneObject("Home");
        home.Transform.LocalPosition = new Vector3(1, 0, 0);
        var area = home.AddComponent<BoxCollider2D>();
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
        /// Movement is scaled by the frame time, so the distance depends on the simulated seconds
        /// and not on the number of steps.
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
