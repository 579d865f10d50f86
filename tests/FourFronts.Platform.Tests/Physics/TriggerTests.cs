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

        plane.SceneObject.SetActive(false);
        engine.StepSeconds(0.5f);
        plane.SceneObject.SetActive(true);
        engine.Step();

        Assert.Equal(["enter Plane", "enter Plane"], home.Events);
    }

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

        protected override void Update() => Transform.Translate(new Vector3(Speed * Time.DeltaTime, 0, 0));
    }

    private sealed class TriggerLog : Component
    {
        public List<string> Events { get; } = [];

        protected override void OnTriggerEnter2D(Collider2D other) => Events.Add("enter " + other.Name);

        protected override void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.Name);
    }
}
