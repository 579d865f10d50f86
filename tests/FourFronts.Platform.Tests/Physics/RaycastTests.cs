/*
 * Casts rays through small hand-placed scenes and checks which collider is hit, at what distance
 * and at what point. Each test creates an engine first, because scene objects, layer names and
 * physics queries all work on the current one. Box supplies unit squares, so a face lies 0.5 from
 * the centre and the expected distances can be worked out by hand.
 */
using System.Numerics;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void A_ray_hits_the_nearest_collider_on_the_masked_layers_only()
    {
        using var engine = TestEngine.Create();
        engine.Layers.Name(8, "Touch");
        engine.Layers.Name(9, "Enemy");
        Box("Near enemy", new Vector2(2, 0), layer: 9);
        Box("Far spot", new Vector2(5, 0), layer: 8);
        Box("Farther spot", new Vector2(8, 0), layer: 8);

        var any = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f);
        // The direction is three units long on purpose: the hit must still be at x = 4.5, the near
        // face of the box at 5, so length does not scale the result.
        var touch = Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0), 20f, LayerMask.GetMask("Touch"));
        // The nearest Touch face is 4.5 away, just beyond the range of 4.
        var tooShort = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 4f, LayerMask.GetMask("Touch"));

        Assert.Equal("Near enemy", any.Collider!.Name);
        Assert.Equal(1.5f, any.Distance, 1e-5f);
        Assert.Equal("Far spot", touch.Collider!.Name);
        Assert.Equal(new Vector2(4.5f, 0), touch.Point);
        Assert.False(tooShort);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_once_even_with_a_zero_direction()
    {
        using var engine = TestEngine.Create();
        engine.Layers.Name(8, "Touch");
        Box("Spot", new Vector2(3, 3), layer: 8);
        var mask = LayerMask.GetMask("Touch");

        // The tap rule: cast from the tap point in the direction of the point itself, one unit.
        var tap = new Vector2(3.2f, 2.9f);
        // The spot covers 2.5 to 3.5 on both axes, so the tap lies inside it and the distance is
        // 0.
        Assert.Equal(0f, Physics2D.Raycast(tap, tap, 1f, mask).Distance);
        Assert.True(Physics2D.Raycast(tap, Vector2.Zero, 1f, mask));
        // With no direction the ray is just its start point, which here lies outside the spot.
        Assert.False(Physics2D.Raycast(new Vector2(-3, -3), Vector2.Zero, 1f, mask));
    }

    [Fact]
    public void Turned_boxes_circles_and_inactive_objects_are_handled()
    {
        using var engine = TestEngine.Create();
        var diamond = Box("Diamond", new Vector2(0, 5), layer: 0);
        diamond.Transform.LocalRotation = 45f; // corner points down at y = 5 - 0.707
        var ball = new SceneObject("Ball");
        ball.Transform.LocalPosition = new Vector3(0, -5, 0);
        ball.Transform.LocalScale = new Vector2(2, 2);
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        // If inactive objects counted, the upward ray would stop here at 1.5 and never reach the
        // diamond.
        var hidden = Box("Hidden", new Vector2(0, 2), layer: 0);
        hidden.SetActive(false);

        Assert.Equal(5f - MathF.Sqrt(0.5f), Physics2D.Raycast(Vector2.Zero, Vector2.UnitY).Distance, 1e-4f);
        // The scale of 2 doubles the radius to 1, so the ball centred at y = -5 begins at y = -4.
        Assert.Equal(4f, Physics2D.Raycast(Vector2.Zero, -Vector2.UnitY).Distance, 1e-4f);
        Assert.Throws<ArgumentException>(() => LayerMask.GetMask("Nope"));
    }

    private static SceneObject Box(string name, Vector2 at, int layer)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.AddComponent<BoxCollider2D>().Size = Vector2.One;
        return obj;
    }
}
