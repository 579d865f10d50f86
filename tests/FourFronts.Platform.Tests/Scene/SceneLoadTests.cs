/*
 * Checks how scenes replace one another and what is left when an engine is disposed. A scene is
 * registered as a builder under a name; LoadScene only notes the request, and the swap happens at
 * a frame boundary, before or after a step's updates. StepRecorder's static log shows the order of
 * teardown and building, so tests clear it before the part they check. Small components ask for
 * loads or spawn objects at awkward moments.
 */
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests.Scene;

public sealed class SceneLoadTests
{
    [Fact]
    public void Loading_a_scene_replaces_everything_but_the_survivors_at_the_next_frame_boundary()
    {
        StepRecorder.Log.Clear();
        using var engine = TestEngine.Create();
        engine.RegisterScene("Menu", _ =>
        {
            var manager = new SceneObject("Manager");
            manager.AddComponent<StepRecorder>();
            // Marked as a survivor, so Manager outlives the menu that built it.
            SceneObject.DontDestroyOnLoad(manager);
            new SceneObject("MenuThing").AddComponent<StepRecorder>();
        });
        engine.RegisterScene("Gameplay", _ => new SceneObject("Level").AddComponent<StepRecorder>());
        engine.LoadScene("Menu");
        // This step builds the menu and runs its first update; the log is cleared afterwards so
        // that just the swap is compared.
        engine.Step();
        StepRecorder.Log.Clear();

        engine.LoadScene("Gameplay");
        Assert.NotNull(SceneObject.Find("MenuThing")); // not before the boundary
        engine.Step();

        Assert.Equal("Gameplay", engine.CurrentScene);
        Assert.NotNull(SceneObject.Find("Manager"));
        Assert.Null(SceneObject.Find("MenuThing"));
        Assert.NotNull(SceneObject.Find("Level"));
        // The old scene is gone completely before the new one wakes. Manager logs only an update,
        // because it started in the menu and is neither woken nor started again.
        Assert.Equal(
            "MenuThing.OnDisable, MenuThing.OnDestroy, Level.Awake, Level.OnEnable, Level.Start, Manager.Update, Level.Update",
            string.Join(", ", StepRecorder.Log));
    }

    [Fact]
    public void A_load_asked_for_during_a_step_swaps_after_that_step_has_finished()
    {
        using var engine = TestEngine.Create();
        engine.RegisterScene("Menu", _ => new SceneObject("Menu").AddComponent<LoadOnUpdate>());
        engine.RegisterScene("Gameplay", _ => new SceneObject("Level"));
        engine.LoadScene("Menu");
        StepRecorder.Log.Clear();
        engine.Step(); // Menu is built before the step; its update asks for Gameplay; the swap follows the step

        // A single entry shows that the menu was updated once and not again after asking for the
        // load.
        Assert.Equal(["Menu updated"], StepRecorder.Log);
        Assert.Equal("Gameplay", engine.CurrentScene);
        Assert.NotNull(SceneObject.Find("Level"));
        Assert.Null(SceneObject.Find("Menu"));
    }

    [Fact]
    public void Disposing_the_engine_destroys_the_survivors_too_and_leaves_no_current_engine()
    {
        StepRecorder.Log.Clear();
        var engine = TestEngine.Create();
        var manager = new SceneObject("Manager");
        manager.AddComponent<StepRecorder>();
        SceneObject.DontDestroyOnLoad(manager);

        engine.Dispose();

        // No step was taken, so neither Start nor Update appears, but the survivor still gets its
        // full ending.
        Assert.Equal("Manager.Awake, Manager.OnEnable, Manager.OnDisable, Manager.OnDestroy", string.Join(", ", StepRecorder.Log));
        Assert.Null(Engine.CurrentOrNull);
        // Static lookups need a current engine: without one they throw, where an unknown name
        // would give null.
        Assert.Throws<InvalidOperationException>(() => SceneObject.Find("Manager"));
    }

    [Fact]
    public void Objects_made_while_the_scene_or_the_engine_is_torn_down_are_destroyed_with_it()
    {
        StepRecorder.Log.Clear();
        var engine = TestEngine.Create();
        engine.RegisterScene("Gameplay", _ => new SceneObject("Enemy").AddComponent<SpawnOnDestroy>());
        engine.RegisterScene("Menu", _ => { });
        engine.LoadScene("Gameplay");
        engine.Step();

        // The scene swap: the effect born in the enemy's OnDestroy does not leak into the menu.
        engine.LoadScene("Menu");
        engine.Step();
        Assert.Null(SceneObject.Find("Explosion"));
        // The explosion is woken and ended within the same teardown, before any update could reach
        // it. The enemy itself does not appear, since its component writes nothing to the log.
        Assert.Equal("Explosion.Awake, Explosion.OnEnable, Explosion.OnDisable, Explosion.OnDestroy", string.Join(", ", StepRecorder.Log));

        // The end of the run: a survivor that spawns on its way out leaves nothing behind either.
        StepRecorder.Log.Clear();
        // This time the spawn happens while the engine itself is being disposed, so no later scene
        // swap could clean up after it.
        SceneObject.DontDestroyOnLoad(new SceneObject("Manager").AddComponent<SpawnOnDestroy>().SceneObject);
        engine.Dispose();
        Assert.Equal("Explosion.Awake, Explosion.OnEnable, Explosion.OnDisable, Explosion.OnDestroy", string.Join(", ", StepRecorder.Log));
    }

    [Fact]
    public void Disposing_an_older_engine_leaves_the_newer_one_current()
    {
        var older = TestEngine.Create();
        // The engine created last becomes the current one, although the older one is still alive.
        using var newer = TestEngine.Create();

        // Disposal must clear the current engine only if it is the one being disposed; otherwise
        // static calls would lose the newer engine.
        older.Dispose();

        Assert.Same(newer, Engine.CurrentOrNull);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_its_name()
    {
        using var engine = TestEngine.Create();
        // The name is checked when the load is asked for, so the mistake surfaces at the caller
        // and not at the next frame boundary.
        var error = Assert.Throws<ArgumentException>(() => engine.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", error.Message, StringComparison.Ordinal);
    }

    /// <summary>Leaves an effect behind when it goes, as a dying unit does.</summary>
    private sealed class SpawnOnDestroy : Component
    {
        protected override void OnDestroy() => new SceneObject("Explosion").AddComponent<StepRecorder>();
    }

    private sealed class LoadOnUpdate : Component
    {
        protected override void Update()
        {
            // Logged before the request, so the entry is there however the load is handled.
            StepRecorder.Log.Add("Menu updated");
            SceneObject.Engine.LoadScene("Gameplay");
        }
    }
}
