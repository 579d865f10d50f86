/*
 * Checks how a scene object's world placement is worked out from local values along its parent
 * chain, and how the tree of children is ordered and searched. Each test creates an engine first
 * and then scene objects, which take only a name, and compares world values read through Transform
 * with sums done by hand. Results that involve turning go mostly through AssertNear, since
 * rotation leaves rounding errors; values that should come back unchanged are compared exactly.
 */
using System.Numerics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests.Scene;

public sealed class TransformTests
{
    [Fact]
    public void World_placement_follows_the_parent_chain_and_survives_reparenting()
    {
        using var engine = TestEngine.Create();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector2(2, 2);
        var child = new SceneObject("Child");
        child.SetParent(parent, keepWorldPlacement: false);
        child.Transform.LocalPosition = new Vector3(1, 0, -3);

        // Scale applies first, then rotation, then the parent's position: (1, 0) doubles to (2,
        // 0), turns by 90 degrees to (0, 2) and lands at (10, 2). Depth is only added, 1 + -3 =
        // -2, so neither scale nor rotation touches z.
        AssertNear(new Vector3(10, 2, -2), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Rotation);
        Assert.Equal(new Vector2(2, 2), child.Transform.LossyScale);

        child.SetParent(null); // keeps its world placement
        // With no parent left, local and world values must be the same, so the former world values
        // now show up as the local ones.
        AssertNear(new Vector3(10, 2, -2), child.Transform.LocalPosition);
        Assert.Equal(90f, child.Transform.LocalRotation);
        Assert.Equal(new Vector2(2, 2), child.Transform.LocalScale);
    }

    [Fact]
    public void A_kept_world_placement_follows_every_later_change_up_the_chain()
    {
        using var engine = TestEngine.Create();
        var root = new SceneObject("Root");
        var middle = new SceneObject("Middle");
        middle.SetParent(root, keepWorldPlacement: false);
        middle.Transform.LocalPosition = new Vector3(1, 0, 0);
        var leaf = new SceneObject("Leaf");
        leaf.SetParent(middle, keepWorldPlacement: false);
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        // This read matters: it makes the leaf hold a computed placement, so the later asserts
        // would catch a change higher up that failed to renew it.
        AssertNear(new Vector3(2, 0, 0), leaf.Transform.Position); // read once: now kept

        root.Transform.LocalPosition = new Vector3(0, 5, 0);
        AssertNear(new Vector3(2, 5, 0), leaf.Transform.Position);
        middle.Transform.LocalRotation = 90f;
        // The leaf's (1, 0) turns to (0, 1) around the middle object; adding the middle's (1, 0)
        // and the root's (0, 5) gives (1, 6).
        AssertNear(new Vector3(1, 6, 0), leaf.Transform.Position);
        root.Transform.LocalScale = new Vector2(2, 2);
        // The root's scale acts on the whole offset below it: (1, 1) becomes (2, 2), plus (0, 5)
        // gives (2, 7).
        AssertNear(new Vector3(2, 7, 0), leaf.Transform.Position);
        Assert.Equal(new Vector2(2, 2), leaf.Transform.LossyScale);

        var other = new SceneObject("Other");
        other.Transform.LocalPosition = new Vector3(-10, 0, 0);
        middle.SetParent(other, keepWorldPlacement: false);
        // The middle keeps its local values under the new parent, so the leaf's offset is (1, 1)
        // again, without the old root's scale: (-10, 0) + (1, 1) = (-9, 1).
        AssertNear(new Vector3(-9, 1, 0), leaf.Transform.Position);
        Assert.Equal(90f, leaf.Transform.Rotation);
    }

    [Fact]
    public void Setting_a_world_position_under_a_turned_parent_lands_there()
    {
        using var engine = TestEngine.Create();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(-3, 4, 0);
        parent.Transform.LocalRotation = 30f;
        var child = new SceneObject("Child");
        child.SetParent(parent);

        // The setter has to undo the parent's shift and turn to find a local position, which the
        // getter then applies again; the tolerance covers the rounding of that round trip.
        child.Transform.Position = new Vector3(5, 5, 0);

        AssertNear(new Vector3(5, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void A_destroyed_object_keeps_its_last_world_placement_while_new_objects_take_its_place_in_the_store()
    {
        using var engine = TestEngine.Create();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(2, 1, 0);
        parent.Transform.LocalRotation = 90f;
        var child = new SceneObject("Child");
        child.SetParent(parent, keepWorldPlacement: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Works out as (2, 2, 0): the local (1, 0) turned to (0, 1), plus the parent's (2, 1).
        var kept = child.Transform.Position;

        SceneObject.Destroy(parent);
        engine.Step();
        var newcomers = new List<SceneObject>();
        for (var i = 0; i < 4; i++)
        {
            var o = new SceneObject("New" + i);
            // The position is far from the others on purpose: if a newcomer shared storage with
            // the destroyed parent, -9 would show up in the asserts below.
            o.Transform.LocalPosition = new Vector3(-9, -9, 0);
            newcomers.Add(o);
        }

        Assert.Equal(kept, child.Transform.Position);
        Assert.Equal(90f, child.Transform.Rotation);
        Assert.Equal(new Vector3(2, 1, 0), parent.Transform.Position);
        // The move runs along the world axes, not the child's own turned ones: (2, 2, 0) goes to
        // (3, 2, 0) although its rotation is 90.
        child.Transform.Translate(new Vector3(1, 0, 0)); // still movable, on its own now
        Assert.Equal(kept + new Vector3(1, 0, 0), child.Transform.Position);
        Assert.All(newcomers, o => Assert.Equal(new Vector3(-9, -9, 0), o.Transform.Position));
    }

    [Fact]
    public void Children_keep_their_order_and_can_be_found_by_path()
    {
        using var engine = TestEngine.Create();
        var panel = new SceneObject("Panel");
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        a.SetParent(panel);
        b.SetParent(panel);
        var close = new SceneObject("Close");
        close.SetParent(b);

        b.SetAsFirstSibling();

        Assert.Equal([b, a], panel.Children);
        Assert.Equal(1, a.SiblingIndex);
        Assert.Same(close, panel.FindChild("B/Close"));
        Assert.Null(panel.FindChild("A/Close"));
        // Close sits under B, which sits under the panel, so this call would close a loop in the
        // tree and must be refused.
        Assert.Throws<InvalidOperationException>(() => panel.SetParent(close));
    }

    /// <summary>
    /// Measures the distance over all three axes, so an error in depth counts too; a NaN in the
    /// result fails, because its comparison is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
