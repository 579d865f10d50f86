/*
 * Sets up cameras, sprite renderers and canvases in a test engine, has it build a draw list and
 * compares the result with an order or with commands worked out separately. Describe turns the
 * list into a line of names for the order tests, while Build hands over the commands where
 * position, size or rotation matter. Many tests build more than once on the same engine, changing
 * the scene in between, and work out the expected result afresh. Creation order breaks ties, so
 * the order in which a test makes its sprites is part of its setup.
 */
using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;
using FourFronts.Platform.Ui;

namespace FourFronts.Platform.Tests.Drawing;

public sealed class DrawOrderTests
{
    /// <summary>
    /// At 100 by 100 pixels this is one world unit each way with the default pixels per unit. Other
    /// art in these tests borrows its texture path.
    /// </summary>
    private static readonly Sprite Square = new("Square", "Sprites/Test.png", 0, 0, 100, 100);

    [Fact]
    public void Within_a_camera_sprites_draw_by_sorting_order_then_farther_first_then_oldest_first()
    {
        using var engine = TestEngine.Create();
        MakeCamera("Main", depth: 0);
        Sprite("A", order: 1, z: 0);
        Sprite("B", order: 0, z: 0);
        Sprite("C", order: 0, z: -1);
        Sprite("D", order: 0, z: 0);
        Sprite("E", order: -1, z: 5);

        // E leads by its order of -1. Of the three at order 0, B and D at depth 0 are farther than
        // C at -1, and B is older than D. A has the highest order and comes last.
        Assert.Equal("camera Main | E B D C A", Describe(engine));
    }

    [Fact]
    public void A_crowd_of_sprites_with_many_ties_keeps_every_rule_and_creation_order_among_equals()
    {
        using var engine = TestEngine.Create();
        MakeCamera("Main", depth: 0);
        float[] depths = [3f, 0f, -0f, -2f, 0.5f, -0.5f];
        var made = new List<(string Name, int Order, float Z, int Age)>();
        for (var i = 0; i < 60; i++)
        {
            // Order and depth both repeat every six sprites, so the 60 share six pairs, ten
            // sprites to a pair. Sprite 1 gets order 7 % 3 - 1 = 0 and depths[5] = -0.5.
            var order = i * 7 % 3 - 1;
            var z = depths[i * 5 % depths.Length];
            Sprite("S" + i, order, z);
            made.Add(("S" + i, order, z, i));
        }

        // Age is the last key, so each group of ten must come out in the order it was made.
        var expected = made.OrderBy(s => s.Order).ThenByDescending(s => s.Z).ThenBy(s => s.Age).Select(s => s.Name);
        Assert.Equal("camera Main | " + string.Join(" ", expected), Describe(engine));
    }

    [Fact]
    public void From_frame_to_frame_the_order_follows_moves_pooled_renderers_that_come_back_and_newcomers()
    {
        using var engine = TestEngine.Create();
        MakeCamera("Main", depth: 0);
        var sprites = new List<SpriteRenderer>();
        for (var i = 0; i < 40; i++) sprites.Add(Sprite("S" + i, order: i % 4, z: 0));
        // The result is dropped; the build is there so that the changes below meet an engine that
        // has already drawn a frame.
        Describe(engine);

        // a few step forward or back, one pooled unit goes away and comes back, one new one joins
        sprites[3].Transform.LocalPosition = new Vector3(0, 0, 2);
        sprites[17].SortingOrder = -1;
        sprites[30].Transform.LocalPosition = new Vector3(0, 0, -1);
        // One frame is built without this sprite before it returns. It must then take its old
        // place by age and not go behind its equals as a newcomer would.
        sprites[8].SceneObject.SetActive(false);
        Describe(engine);
        sprites[8].SceneObject.SetActive(true);
        // Switching off the component, with its object still active, must also take the sprite out
        // of the picture.
        sprites[12].Enabled = false;
        sprites.Add(Sprite("S40", order: 0, z: 1));
        var shown = Describe(engine);

        var live = sprites.Where(s => s != sprites[12]);
        // The number in the name is the creation order, so it serves as the age. It is parsed
        // because as text S10 would come before S2.
        var expected = live.OrderBy(s => s.SortingOrder).ThenByDescending(s => s.Transform.Position.Z)
            .ThenBy(s => int.Parse(s.Name[1..], System.Globalization.CultureInfo.InvariantCulture)).Select(s => s.Name);
        Assert.Equal("camera Main | " + string.Join(" ", expected), shown);
        Assert.Equal(shown, Describe(engine)); // a frame where nothing moved keeps it
    }

    [Fact]
    public void Frame_after_frame_of_mixed_changes_the_order_is_the_one_worked_out_from_scratch()
    {
        using var engine = TestEngine.Create();
        MakeCamera("Main", depth: 0);
        // A fixed seed gives the same changes on each run, so a failure can be repeated.
        var random = new System.Random(5);
        var sprites = new List<SpriteRenderer>();
        // Counts up and never goes back, even after a sprite is destroyed, so a name's number
        // stays a true age.
        var next = 0;
        for (; next < 30; next++) sprites.Add(Sprite("S" + next, order: random.Next(3), z: random.Next(-2, 3)));
        for (var frame = 0; frame < 60; frame++)
        {
            // Between none and seven changes a frame. The same sprite can be picked twice, so a
            // toggle may undo an earlier one.
            for (var change = random.Next(8); change > 0; change--)
            {
                var s = sprites[random.Next(sprites.Count)];
                switch (random.Next(6))
                {
                    // Depths run only from -2 to 2 and orders from 0 to 2, which keeps ties
                    // frequent among 30 or so sprites.
                    case 0: s.Transform.LocalPosition = new Vector3(0, 0, random.Next(-2, 3)); break;
                    case 1: s.SortingOrder = random.Next(3); break;
                    case 2: s.SceneObject.SetActive(!s.SceneObject.ActiveSelf); break;
                    case 3: s.Enabled = !s.Enabled; break;
                    case 4: sprites.Add(Sprite("S" + next++, order: random.Next(3), z: random.Next(-2, 3))); break;
                    default:
                        SceneObject.Destroy(s.SceneObject);
                        // Dropped from the test's list as well, so the expected order no longer
                        // asks for it.
                        sprites.Remove(s);
                        break;
                }
            }

            engine.Step();
            // IsActiveAndEnabled covers both ways of hiding used above, the object's and the
            // component's.
            var expected = sprites.Where(s => s.IsActiveAndEnabled).OrderBy(s => s.SortingOrder).ThenByDescending(s => s.Transform.Position.Z)
                .ThenBy(s => int.Parse(s.Name[1..], System.Globalization.CultureInfo.InvariantCulture)).Select(s => s.Name);
            Assert.Equal("camera Main | " + string.Join(" ", expected), Describe(engine));
        }
    }

    [Fact]
    public void A_parent_that_moves_in_depth_or_a_new_parent_reorders_the_renderers_below_it()
    {
        using var engine = TestEngine.Create();
        var camera = MakeCamera("Main", depth: 0);
        var near = new SceneObject("Near");
        var far = new SceneObject("Far");
        far.Transform.LocalPosition = new Vector3(0, 0, 5);
        var a = Sprite("A", order: 0, z: 1);
        var b = Sprite("B", order: 0, z: 0);
        // Local placement is kept, so the parent's depth adds to the child's: A lies at 0 + 1 = 1
        // and B at 5 + 0 = 5, and the farther B draws first.
        a.SceneObject.SetParent(near, keepWorldPlacement: false);
        b.SceneObject.SetParent(far, keepWorldPlacement: false);
        Assert.Equal("camera Main | B A", Describe(engine));

        // the near parent goes behind the far one: its child follows without being touched
        near.Transform.LocalPosition = new Vector3(3, 4, 10);
        // A is now at 10 + 1 = 11 and B still at 5.
        Assert.Equal("camera Main | A B", Describe(engine));
        // moving across the field does not change depth
        near.Transform.LocalPosition = new Vector3(-3, 0, 10);
        Assert.Equal("camera Main | A B", Describe(engine));
        // a new parent far behind both
        var back = new SceneObject("Back");
        back.Transform.LocalPosition = new Vector3(0, 0, 50);
        b.SceneObject.SetParent(back, keepWorldPlacement: false);
        Assert.Equal("camera Main | B A", Describe(engine));
        // a renderer moved to a layer the camera does not show leaves its picture
        camera.CullingMask = new LayerMask(~(1 << 3));
        // The mask has every bit but bit 3, so B stays visible until this line moves it to layer
        // 3.
        b.SceneObject.Layer = 3;
        Assert.Equal("camera Main | A", Describe(engine));
    }

    [Fact]
    public void When_every_renderer_changes_place_at_once_the_order_is_still_right()
    {
        using var engine = TestEngine.Create();
        MakeCamera("Main", depth: 0);
        var sprites = new List<SpriteRenderer>();
        for (var i = 0; i < 50; i++) sprites.Add(Sprite("S" + i, order: 0, z: i));
        Describe(engine);
        // Depth i becomes -i, which turns the whole order round: S49 was farthest before, and now
        // S0 at depth 0 is.
        foreach (var s in sprites) s.Transform.LocalPosition = new Vector3(0, 0, -s.Transform.LocalPosition.Z);

        var expected = Enumerable.Range(0, 50).Select(i => "S" + i);
        Assert.Equal("camera Main | " + string.Join(" ", expected), Describe(engine));
    }

    [Fact]
    public void Cameras_draw_by_depth_each_showing_only_its_layers_and_the_ui_comes_last_in_hierarchy_order()
    {
        using var engine = TestEngine.Create();
        // The name has to be given before GetMask looks it up.
        engine.Layers.Name(8, "Effects");
        var front = MakeCamera("Front", depth: 5);
        front.CullingMask = LayerMask.GetMask("Effects");
        front.Clear = CameraClear.Nothing;
        MakeCamera("Back", depth: -1).CullingMask = LayerMask.GetMask("Default");
        Sprite("Ground", order: 0, z: 0);
        var spark = Sprite("Spark", order: 0, z: 0);
        spark.SceneObject.Layer = 8;

        // Top is made first but has the higher sorting order, so Bottom still has to draw before
        // it.
        var top = MakeCanvas("Top", sortingOrder: 1);
        var bottom = MakeCanvas("Bottom", sortingOrder: 0);
        UiImage("Panel", top);
        UiImage("Label", top);
        UiImage("Back", bottom);
        UiImage("Icon", top.Children[0]); // a child draws after its parent, before the parent's next sibling

        Assert.Equal("camera Back | Ground | camera Front | Spark | ui | Back | ui | Panel Icon Label", Describe(engine));
        var list = new DrawList();
        engine.BuildDrawList(list);
        // Command 0 begins the Back camera, 1 is Ground and 2 begins the Front camera. Front has
        // to leave the picture under it standing, so only the first one clears.
        Assert.True(list.CameraOf(list.Commands[0]).ClearViewport);
        Assert.False(list.CameraOf(list.Commands[2]).ClearViewport);

        spark.SceneObject.Layer = 0; // a renderer already drawn follows its object to another layer
        // Layer 0 is in Back's mask and not in Front's. Front still begins but shows nothing, so
        // its part is followed directly by the ui.
        Assert.StartsWith("camera Back | Ground Spark | camera Front | ui", Describe(engine));
    }

    [Fact]
    public void World_units_become_canvas_pixels_through_the_camera()
    {
        using var engine = TestEngine.Create();
        var camera = MakeCamera("Main", depth: 0);
        camera.OrthographicSize = 4f; // 1080 px show 8 units: 135 px per unit
        camera.Transform.LocalPosition = new Vector3(1, 0, -10);
        var sprite = Sprite("Tank", order: 0, z: 0);
        sprite.Transform.LocalPosition = new Vector3(2, 1, 0);
        sprite.Transform.LocalRotation = 90f;
        sprite.Transform.LocalScale = new Vector2(2, 1);

        // Command 0 begins the camera, so the sprite is command 1.
        var c = Build(engine)[1];

        // The sprite is one unit right of the camera and one above it. Up in the world is towards
        // smaller y on the canvas, so 135 is added to 960 and taken from 540.
        Assert.Equal(new Vector2(960 + 135, 540 - 135), c.Position);
        // The art is one unit square, so a scale of (2, 1) gives 2 * 135 by 1 * 135.
        Assert.Equal(new Vector2(270, 135), c.Size);
        Assert.Equal(-MathF.PI / 2f, c.Rotation, 1e-5f); // counter-clockwise in the world, clockwise on screen
        Assert.Equal(new Vector2(0.5f, 0.5f), c.Origin);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(0.125f, 0f, 0.75f, 1f)]   // pillar-boxed
    [InlineData(0f, 0.1f, 1f, 0.8f)]      // letter-boxed
    public void Screen_and_world_points_convert_both_ways_within_the_viewport(float x, float y, float w, float h)
    {
        using var engine = TestEngine.Create();
        var camera = MakeCamera("Main", depth: 0);
        camera.IsMain = true;
        camera.Viewport = new ViewportRect(x, y, w, h);
        camera.OrthographicSize = 4f;
        camera.Transform.LocalPosition = new Vector3(3, -2, -10);

        var centre = new Vector2((x + w / 2) * 1920, (y + h / 2) * 1080);
        // The middle of the viewport is the camera's own position, and the returned point also
        // carries the camera's z of -10.
        Assert.Equal(new Vector3(3, -2, -10), Camera.Main!.ScreenToWorldPoint(centre));
        var top = camera.ScreenToWorldPoint(new Vector2(centre.X, y * 1080));
        Assert.Equal(2f, top.Y, 1e-4f); // the top edge is half-height (4) above the centre
        var world = new Vector3(-1.5f, 0.25f, 0);
        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));
        // Only x and y are compared: the way back gives the camera's z, not the point's.
        Assert.Equal(world.X, back.X, 1e-4f);
        Assert.Equal(world.Y, back.Y, 1e-4f);
    }

    [Fact]
    public void Frame_after_frame_of_moves_turns_flips_new_art_and_reparenting_each_sprite_is_drawn_where_its_transform_says()
    {
        using var engine = TestEngine.Create();
        var camera = MakeCamera("Main", depth: 0);
        camera.OrthographicSize = 4f;
        var random = new System.Random(3);
        // A pivot off the centre and unequal sides make a wrong flip, turn or origin show up in
        // the numbers, which a centred square could hide.
        var wide = new Sprite("Wide", Square.Texture, 0, 0, 160, 40, pivotX: 0.2f, pivotY: 0.7f);
        var sliced = new Sprite("Sliced", Square.Texture, 0, 0, 90, 90, border: new SpriteBorder(4, 4, 4, 4));
        Sprite[] art = [Square, wide, sliced];
        var units = new List<SpriteRenderer>();
        for (var i = 0; i < 12; i++)
        {
            var body = Sprite("Body" + i, order: 0, z: 0);
            var part = Sprite("Part" + i, order: 1, z: 0);
            part.SceneObject.SetParent(body.SceneObject);
            // Set after the parent, so it is the offset from the body, and each move, turn or
            // scale of the body carries the part along.
            part.Transform.LocalPosition = new Vector3(0.3f, 0.1f, 0);
            units.Add(body);
            units.Add(part);
        }

        for (var frame = 0; frame < 40; frame++)
        {
            foreach (var r in units)
            {
                // Destroyed renderers stay in the list, and destroying a body takes its children
                // with it.
                if (r.SceneObject.IsDestroyed) continue;
                var t = r.Transform;
                // Rolls of 10 and 11 do nothing, nor does 9 outside each tenth frame, so some
                // sprites go through a frame untouched and must still be drawn correctly.
                switch (random.Next(12))
                {
                    case 0: t.LocalPosition += new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, 0); break;
                    case 1: t.LocalRotation += 37f; break;
                    case 2: t.LocalScale = new Vector2((float)random.NextDouble() * 2, -1.5f); break;
                    case 3: r.FlipX = !r.FlipX; break;
                    case 4: r.FlipY = !r.FlipY; break;
                    // One time in four the art is taken away. A renderer without art must write no
                    // command, and the expected list leaves it out too.
                    case 5: r.Sprite = random.Next(4) == 0 ? null : art[random.Next(art.Length)]; break;
                    case 6: r.Color = new Colour((float)random.NextDouble(), 0.5f, 0.25f, 0.75f); break;
                    case 7: r.SceneObject.SetActive(!r.SceneObject.ActiveSelf); break;
                    // A new parent must be alive, must not be the object itself and must not lie
                    // below it, since that would close a loop. Otherwise the object goes to the
                    // root.
                    case 8: r.SceneObject.SetParent(units[random.Next(units.Count)].SceneObject is { IsDestroyed: false } p && p != r.SceneObject && !IsBelow(p, r.SceneObject) ? p : null); break;
                    case 9 when frame % 10 == 9: SceneObject.Destroy(r.SceneObject); break;
                }
            }

            // new objects take the entries of the destroyed ones
            if (frame % 10 == 0) units.Add(Sprite("New" + frame, order: 2, z: 0));
            engine.Step();
            // Taken after the step, so the view matches the camera that the list is built with.
            var view = new CameraView(camera);
            var drawn = Build(engine).Where(c => c.Kind == DrawKind.Sprite).ToArray();
            // Depth is left out of the sort because no move here changes z from 0. Serial breaks
            // the ties.
            var expected = units.Where(r => r.IsActiveAndEnabled && r.Sprite is not null)
                .OrderBy(r => r.SortingOrder).ThenBy(r => r.Serial).Select(r => AsDrawnByItself(r, view)).ToArray();
            // Compared with no tolerance, so AsDrawnByItself has to do its arithmetic in a way
            // that rounds like the renderer's.
            Assert.Equal(expected, drawn);
        }
    }

    /// <summary>
    /// The object itself does not count as below itself, so the caller checks that case separately.
    /// </summary>
    private static bool IsBelow(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    /// <summary>The command a sprite renderer would write reading its own fields and its transform's world values.</summary>
    private static DrawCommand AsDrawnByItself(SpriteRenderer r, in CameraView view)
    {
        var list = new DrawList();
        var sprite = r.Sprite!;
        r.Transform.GetWorld(out var position, out var rotation, out var scale);
        // Add returns a reference into the list, so the lines below fill the entry itself.
        ref var c = ref list.Add(DrawKind.Sprite);
        c.Sprite = sprite;
        c.Position = view.ToCanvas(position);
        // A flip is a negative size: one unit at 135 pixels per unit with FlipX gives -135.
        // Together with a negative scale the two signs cancel.
        c.Size = new Vector2(
            sprite.WorldWidth * scale.X * view.PixelsPerUnit * (r.FlipX ? -1f : 1f),
            sprite.WorldHeight * scale.Y * view.PixelsPerUnit * (r.FlipY ? -1f : 1f));
        // The pivot is measured up from the bottom edge and the origin down from the top, so a
        // pivot of 0.7 becomes 0.3.
        c.Origin = new Vector2(sprite.PivotX, 1f - sprite.PivotY);
        c.Rotation = -rotation * VectorMath.DegToRad;
        c.Colour = r.Color;
        // Canvas pixels per pixel of art, which sizes the border: 135 / 100 = 1.35. Plain sprites
        // leave the field as Add made it.
        if (sprite.Border.IsSliced) c.SliceScale = view.PixelsPerUnit / sprite.PixelsPerUnit;
        return c;
    }

    private static Camera MakeCamera(string name, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    /// <summary>
    /// Each renderer gets art that bears its own name, because Describe can only read the name of
    /// the sprite in a command.
    /// </summary>
    private static SpriteRenderer Sprite(string name, int order, float z)
    {
        var r = new SceneObject(name).AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name, Square.Texture, 0, 0, 100, 100);
        r.SortingOrder = order;
        r.Transform.LocalPosition = new Vector3(0, 0, z);
        return r;
    }

    private static SceneObject MakeCanvas(string name, int sortingOrder)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return obj;
    }

    /// <summary>
    /// Siblings draw in the order they were attached, so the order of these calls matters.
    /// </summary>
    private static void UiImage(string name, SceneObject parent)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent);
        obj.AddComponent<UiRect>();
        obj.AddComponent<Image>().Sprite = new Sprite(name, Square.Texture, 0, 0, 10, 10);
    }

    private static DrawCommand[] Build(Engine engine)
    {
        var list = new DrawList();
        engine.BuildDrawList(list);
        return list.Commands.ToArray();
    }

    /// <summary>"camera Name | sprite names ..." in drawing order; canvases appear as "ui".</summary>
    private static string Describe(Engine engine)
    {
        // The commands do not carry the camera's name here, so cameras are sorted by depth and
        // matched to the begin commands in turn. Cameras of one test need different depths, since
        // Sort promises no order for equal ones.
        var sorted = new List<Camera>(engine.Cameras.All);
        sorted.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        var parts = new List<string>();
        var cameraIndex = 0;
        var run = new List<string>();
        foreach (var c in Build(engine))
        {
            if (c.Kind == DrawKind.BeginCamera)
            {
                // Closes the names gathered for the previous camera or canvas; a camera that
                // showed nothing adds no empty part.
                if (run.Count > 0) parts.Add(string.Join(" ", run));
                run.Clear();
                // Canvases also start with a begin command and come after the cameras, so once the
                // cameras are used up, what begins is ui.
                parts.Add(cameraIndex < sorted.Count ? "camera " + sorted[cameraIndex++].Name : "ui");
            }
            else
            {
                run.Add(c.Sprite!.Name);
            }
        }

        // No begin command follows the last run, so it is added here.
        if (run.Count > 0) parts.Add(string.Join(" ", run));
        return string.Join(" | ", parts);
    }
}
