/*
 * Pins down when the engine wakes, starts, updates, disables and destroys components, and when it
 * finds or drops objects. Each entry of Scenarios pairs an action with its expected trace; Cases
 * hands the keys to one theory, which runs the action and compares the joined log. The Step helper
 * puts a "|" after each engine step, so calls made between steps show up after the previous mark.
 * StepRecorder.Log is shared by the tests, so those that read it clear it first. The later tests
 * use small probes and counters instead of the trace.
 */
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests.Scene;

public sealed class LifecycleTests
{
    /// <summary>Each case drives an engine; "|" marks the end of a step in the recorded order.</summary>
    public static TheoryData<string> Cases => [.. Scenarios.Keys];

    /// <summary>
    /// Only the key travels through the theory data, and the action and its trace are looked up by
    /// it. A new case therefore needs nothing but a new entry here.
    /// </summary>
    private static readonly Dictionary<string, (Action<Engine> Run, string Expected)> Scenarios = new()
    {
        ["an object created active wakes at once and starts on the next step"] = (e =>
        {
            // Waking happens inside AddComponent, before any step. Start then comes once, ahead of
            // the first update, and the second step brings an update alone.
            new SceneObject("A").AddComponent<StepRecorder>();
            Step(e, 2);
        }, "A.Awake, A.OnEnable, A.Start, A.Update, |, A.Update, |"),

        ["an object created inactive sleeps until it is activated"] = (e =>
        {
            var a = new SceneObject("A");
            // Must come before AddComponent, which would otherwise wake the component at once. The
            // first step then leaves nothing but its mark.
            a.SetActive(false);
            a.AddComponent<StepRecorder>();
            Step(e, 1);
            a.SetActive(true);
            Step(e, 1);
        }, "|, A.Awake, A.OnEnable, A.Start, A.Update, |"),

        ["deactivating a parent disables its children; reactivating enables them again"] = (e =>
        {
            var parent = new SceneObject("P");
            parent.AddComponent<StepRecorder>();
            var child = new SceneObject("C");
            child.SetParent(parent);
            child.AddComponent<StepRecorder>();
            Step(e, 1);
            // Both disable calls are logged by SetActive itself, parent first, and the step that
            // follows updates nothing. Activating the parent again repeats neither Awake nor
            // Start.
            parent.SetActive(false);
            Step(e, 1);
            parent.SetActive(true);
            Step(e, 1);
        }, "P.Awake, P.OnEnable, C.Awake, C.OnEnable, P.Start, C.Start, P.Update, C.Update, |, "
           + "P.OnDisable, C.OnDisable, |, P.OnEnable, C.OnEnable, P.Update, C.Update, |"),

        ["an object destroyed during an update is inactive at once and gone at the end of the step"] = (e =>
        {
            var a = new SceneObject("A").AddComponent<StepRecorder>();
            var b = new SceneObject("B");
            b.AddComponent<StepRecorder>();
            Step(e, 1);
            // A updates before B, so B is destroyed ahead of its turn: it is disabled at once,
            // misses this update and gets OnDestroy before the step ends.
            a.DuringUpdate = () => SceneObject.Destroy(b);
            Step(e, 2);
        }, "A.Awake, A.OnEnable, B.Awake, B.OnEnable, A.Start, B.Start, A.Update, B.Update, |, "
           + "A.Update, B.OnDisable, B.OnDestroy, |, A.Update, |"),

        ["a component added during an update wakes at once and first updates on the next step"] = (e =>
        {
            var a = new SceneObject("A").AddComponent<StepRecorder>();
            // N wakes in the middle of A's update but has to wait for the next step, where its
            // Start precedes all updates. Two steps yield just one N, so the recorder runs this
            // action once.
            a.DuringUpdate = () => new SceneObject("N").AddComponent<StepRecorder>();
            Step(e, 2);
        }, "A.Awake, A.OnEnable, A.Start, A.Update, N.Awake, N.OnEnable, |, N.Start, A.Update, N.Update, |"),

        ["an object activated during an update first updates on the next step"] = (e =>
        {
            var a = new SceneObject("A").AddComponent<StepRecorder>();
            var b = new SceneObject("B");
            b.AddComponent<StepRecorder>();
            Step(e, 1);
            // Logged outside a step, hence B.OnDisable ahead of the second A.Update. B is then
            // enabled during that update and, although its turn would come after A's, is not
            // updated until the third step. Its Start is not repeated.
            b.SetActive(false);
            a.DuringUpdate = () => b.SetActive(true);
            Step(e, 2);
        }, "A.Awake, A.OnEnable, B.Awake, B.OnEnable, A.Start, B.Start, A.Update, B.Update, |, "
           + "B.OnDisable, A.Update, B.OnEnable, |, A.Update, B.Update, |"),

        ["a prefab's tree wakes only once it is complete; its template never wakes"] = (e =>
        {
            var prefab = new Prefab("Root", root =>
            {
                root.AddComponent<StepRecorder>();
                var child = new SceneObject("Child");
                child.SetParent(root);
                child.AddComponent<StepRecorder>();
                StepRecorder.Log.Add("built");
            });
            // Reading the template and making the instance account for the two "built" entries.
            // Only one tree logs Awake, and only after its builder has finished, so root and child
            // wake together.
            _ = prefab.Template;
            SceneObject.Instantiate(prefab);
            Step(e, 1);
        }, "built, built, Root.Awake, Root.OnEnable, Child.Awake, Child.OnEnable, Root.Start, Child.Start, Root.Update, Child.Update, |"),

        ["destroying a parent ends its children too"] = (e =>
        {
            var parent = new SceneObject("P");
            parent.AddComponent<StepRecorder>();
            var child = new SceneObject("C");
            child.SetParent(parent);
            child.AddComponent<StepRecorder>();
            // Destroyed before its first step, the pair gets no Start. Both are disabled, parent
            // first, before either receives OnDestroy.
            SceneObject.Destroy(parent);
            Step(e, 1);
        }, "P.Awake, P.OnEnable, C.Awake, C.OnEnable, P.OnDisable, C.OnDisable, P.OnDestroy, C.OnDestroy, |"),

        ["a disabled component keeps its object but gets no update until enabled"] = (e =>
        {
            var a = new SceneObject("A").AddComponent<StepRecorder>();
            // The component woke when it was added, so only Start and Update are held back. Start
            // runs in the first step after it is enabled again, and Awake is not repeated.
            a.Enabled = false;
            Step(e, 1);
            a.Enabled = true;
            Step(e, 1);
        }, "A.Awake, A.OnEnable, A.OnDisable, |, A.OnEnable, A.Start, A.Update, |"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Steps_run_in_the_documented_order(string scenario)
    {
        var (run, expected) = Scenarios[scenario];
        StepRecorder.Log.Clear();
        // Disposed at the end of the method, after the comparison, so nothing logged during
        // disposal can enter the trace.
        using var engine = TestEngine.Create();
        run(engine);
        Assert.Equal(expected, string.Join(", ", StepRecorder.Log));
    }

    [Fact]
    public void A_destroyed_object_is_no_longer_found_and_its_parent_loses_it_at_the_end_of_the_step()
    {
        using var engine = TestEngine.Create();
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.SetParent(parent);
        Assert.Same(child, SceneObject.Find("Child"));

        SceneObject.Destroy(child);
        Assert.Null(SceneObject.Find("Child"));
        Assert.True(child.IsDestroyed);
        // Lookup and IsDestroyed change at once, but the parent counts the child until the step is
        // over. Code that walks the children in the same step can still meet it.
        Assert.Equal(1, parent.ChildCount);

        engine.Step();
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void Awake_sees_the_fields_the_prefab_set_after_adding_the_component()
    {
        using var engine = TestEngine.Create();
        var prefab = new Prefab("Tower", root =>
        {
            var probe = root.AddComponent<AwakeProbe>();
            // Set after AddComponent, so Awake can see 3.5 only if it is held back until the
            // builder returns.
            probe.Range = 3.5f;
        });

        var built = SceneObject.Instantiate(prefab, new System.Numerics.Vector3(2, 1, 0), 90f);

        Assert.Equal(3.5f, built.GetComponent<AwakeProbe>()!.RangeSeenInAwake);
        Assert.Equal(new System.Numerics.Vector3(2, 1, 0), built.Transform.Position);
        Assert.Equal(90f, built.Transform.Rotation);
        // Null means that the template's Awake did not run, although its builder did.
        Assert.Null(prefab.Template.GetComponent<AwakeProbe>()!.RangeSeenInAwake);
        Assert.Same(built, SceneObject.Find("Tower")); // the sleeping template is never found
    }

    [Fact]
    public void Objects_built_together_outside_a_scene_wake_only_once_their_fields_are_set()
    {
        using var engine = TestEngine.Create();
        AwakeProbe? probe = null;
        // Build holds back waking until its callback returns: the probe has seen nothing inside it
        // and 2 afterwards. Outside Build, Awake would run within AddComponent and see 0.
        engine.Build(() =>
        {
            probe = new SceneObject("Manager").AddComponent<AwakeProbe>();
            Assert.Null(probe.RangeSeenInAwake);
            probe.Range = 2f;
        });

        Assert.Equal(2f, probe!.RangeSeenInAwake);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_others_still_run_when_errors_are_not_rethrown()
    {
        var log = new ListLog();
        using var engine = TestEngine.Create(log: log);
        // With this off, an exception from a component is counted and logged, and the step carries
        // on.
        engine.RethrowComponentErrors = false;
        StepRecorder.Log.Clear();
        new SceneObject("Faulty").AddComponent<Faulty>();
        // Added after the faulty one, so its update shows that the loop went on past the
        // exception.
        new SceneObject("B").AddComponent<StepRecorder>();

        engine.Step();

        Assert.Equal(1, engine.ComponentErrorCount);
        Assert.Contains(log.Lines, l => l.Contains("Update of Faulty", StringComparison.Ordinal));
        Assert.Contains("B.Update", StepRecorder.Log);
    }

    private static void Step(Engine engine, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            engine.Step();
            StepRecorder.Log.Add("|");
        }
    }

    [Fact]
    public void Frame_after_frame_of_pooling_enabling_and_destroying_exactly_the_live_components_update()
    {
        using var engine = TestEngine.Create();
        // The constant seed makes each run repeat the same changes, so a failure can be
        // reproduced.
        var random = new System.Random(9);
        var counters = new List<UpdateCounter>();
        for (var i = 0; i < 40; i++) counters.Add(new SceneObject("U" + i).AddComponent<UpdateCounter>());
        for (var frame = 0; frame < 80; frame++)
        {
            // Between zero and nine changes come before each step, and several may hit the same
            // counter, such as being switched off and on again.
            for (var change = random.Next(10); change > 0; change--)
            {
                var c = counters[random.Next(counters.Count)];
                switch (random.Next(5))
                {
                    case 0: c.SceneObject.SetActive(!c.SceneObject.ActiveSelf); break;
                    case 1: c.Enabled = !c.Enabled; break;
                    case 2: counters.Add(new SceneObject("U" + frame).AddComponent<UpdateCounter>()); break;
                    case 3:
                        SceneObject.Destroy(c.SceneObject);
                        // A destroyed counter leaves the list, so later changes cannot pick it and
                        // the check below does not expect updates from it.
                        counters.Remove(c);
                        break;
                    default: break;
                }
            }

            // Taken after the changes and before the step. A counter added in this frame thus
            // starts at 0 and must reach 1, while one that is disabled or inactive must stay where
            // it was.
            var before = counters.ToDictionary(c => c, c => c.Updates);
            engine.Step();
            foreach (var c in counters)
                Assert.Equal(before[c] + (c.IsActiveAndEnabled ? 1 : 0), c.Updates);
        }
    }

    [Fact]
    public void Components_made_before_their_type_was_known_to_have_no_update_leave_the_update_list()
    {
        using var engine = TestEngine.Create();
        var counters = new List<UpdateCounter>();
        var inert = new List<WithoutUpdate>();
        for (var i = 0; i < 30; i++)
        {
            counters.Add(new SceneObject("U" + i).AddComponent<UpdateCounter>());
            var sleeper = new SceneObject("I" + i);
            // Ten of the thirty are put to sleep before they get their component, so they wake
            // only when frame 3 activates them.
            if (i % 3 == 0) sleeper.SetActive(false);
            inert.Add(sleeper.AddComponent<WithoutUpdate>());
        }

        for (var frame = 0; frame < 6; frame++)
        {
            // the pooled ones wake after their type was learned, and switching counters off and on
            // after the list shrank checks every slot still names its own component
            if (frame == 3) inert.ForEach(c => c.SceneObject.SetActive(true));
            // Frames 0 to 5 pick counters 0, 7, 14, 21, 28 and 5. The even frames pass true to
            // objects that are already active, so the odd ones make the change, switching off 7,
            // 21 and 5.
            counters[(frame * 7) % counters.Count].SceneObject.SetActive(frame % 2 == 0);
            var before = counters.ToDictionary(c => c, c => c.Updates);
            engine.Step();
            foreach (var c in counters)
                Assert.Equal(before[c] + (c.IsActiveAndEnabled ? 1 : 0), c.Updates);
        }

        // Thirty entries remain although three counters are inactive: a component that is switched
        // off keeps its place, while those without an Update have lost theirs.
        Assert.Equal(counters.Count, engine.Objects.UpdateListCount);
    }

    /// <summary>
    /// Overrides nothing, which is what lets the engine drop it from the update list.
    /// </summary>
    private sealed class WithoutUpdate : Component;

    private sealed class UpdateCounter : Component
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    private sealed class AwakeProbe : Component
    {
        public float Range;
        /// <summary>
        /// Nullable, so that "Awake has not run" stays distinct from "Awake saw the default range
        /// of 0".
        /// </summary>
        public float? RangeSeenInAwake;

        protected override void Awake() => RangeSeenInAwake = Range;
    }

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }
}
