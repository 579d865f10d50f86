/*
 * Checks how coroutines run on an engine stepped by hand: which clock a wait follows, when a body
 * resumes, what stops it and how one routine waits for another. Each test starts iterators from
 * the bottom of the class on a bare Host component, steps the engine, then compares recorded
 * frames or the order of messages. Frame numbers come from Time.FrameCount, which is 0 before the
 * first step.
 */
using System.Collections;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;
using FourFronts.Platform.Timing;

namespace FourFronts.Platform.Tests.Timing;

public sealed class RoutineTests
{
    [Theory]
    [InlineData(1f, false, 60)]   // 1 s of game time at scale 1
    [InlineData(2f, false, 30)]   // fast-forward: game time runs double
    [InlineData(0f, false, -1)]   // halted: a game-time wait never ends
    [InlineData(0f, true, 60)]    // real time runs on whatever the scale
    [InlineData(2f, true, 60)]
    public void A_one_second_wait_ends_after_the_steps_its_clock_needs(float scale, bool realTime, int expectedSteps)
    {
        using var engine = TestEngine.Create();
        engine.Time.TimeScale = scale;
        var host = new SceneObject("Host").AddComponent<Host>();
        var done = false;
        host.StartCoroutine(WaitThen(realTime ? Wait.RealSeconds(1f) : Wait.Seconds(1f), () => done = true));

        var steps = 0;
        // The cap lets the halted case finish; a wait still open after 200 steps is reported as
        // -1.
        while (!done && steps < 200)
        {
            engine.Step();
            steps++;
        }

        Assert.Equal(expectedSteps, done ? steps : -1);
    }

    [Fact]
    public void Null_resumes_on_the_next_step_and_the_body_runs_up_to_its_first_yield_at_once()
    {
        using var engine = TestEngine.Create();
        var host = new SceneObject("Host").AddComponent<Host>();
        var frames = new List<int>();

        host.StartCoroutine(EveryStep(frames, 3));
        // Recorded before any step, so the body ran inside StartCoroutine itself.
        Assert.Equal([0], frames);
        engine.Step();
        engine.Step();
        Assert.Equal([0, 1, 2], frames);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_and_they_do_not_come_back()
    {
        using var engine = TestEngine.Create();
        var host = new SceneObject("Host").AddComponent<Host>();
        var frames = new List<int>();
        var routine = host.StartCoroutine(EveryStep(frames, 100));
        engine.Step();

        host.SceneObject.SetActive(false);
        engine.Step();
        host.SceneObject.SetActive(true);
        engine.Step();

        Assert.False(routine.IsRunning);
        // Frame 0 comes from the start and frame 1 from the first step; neither the inactive step
        // nor the one after reactivation adds any.
        Assert.Equal([0, 1], frames);
    }

    [Fact]
    public void A_routine_can_be_stopped_by_handle_or_by_its_iterator_and_an_inactive_object_starts_none()
    {
        using var engine = TestEngine.Create();
        var host = new SceneObject("Host").AddComponent<Host>();
        var byHandle = host.StartCoroutine(EveryStep([], 100));
        // Kept in a variable because stopping by iterator needs the same object; another call to
        // EveryStep would make a different one.
        var body = EveryStep([], 100);
        var byBody = host.StartCoroutine(body);

        host.StopCoroutine(byHandle);
        host.StopCoroutine(body);
        Assert.False(byHandle.IsRunning);
        Assert.False(byBody.IsRunning);

        host.SceneObject.SetActive(false);
        // Starting on an inactive object still returns a handle, one that is not running.
        Assert.False(host.StartCoroutine(EveryStep([], 1)).IsRunning);
    }

    [Fact]
    public void Yielding_a_routine_or_a_nested_iterator_waits_for_its_end()
    {
        using var engine = TestEngine.Create();
        var host = new SceneObject("Host").AddComponent<Host>();
        var order = new List<string>();

        host.StartCoroutine(Outer(host, order));
        engine.StepSeconds(1f);

        // The waits follow one another, 0.5 s and then 0.1 s, so one second covers both.
        Assert.Equal(["inner 0.5 s done", "nested done", "outer done"], order);
    }

    [Fact]
    public void A_handle_of_a_finished_routine_reaches_neither_the_routine_that_reuses_its_record_nor_its_waiters()
    {
        using var engine = TestEngine.Create();
        var host = new SceneObject("Host").AddComponent<Host>();

        var stale = host.StartCoroutine(EveryStep([], 0)); // over at once
        engine.Step();
        var frames = new List<int>();
        var later = host.StartCoroutine(EveryStep(frames, 100));
        // The old handle must do nothing here. If it were matched by its reused record alone, it
        // would stop the later routine.
        host.StopCoroutine(stale);
        engine.Step();
        Assert.False(stale.IsRunning);
        Assert.True(later.IsRunning);
        // One entry from the start and one from the step after the stale stop.
        Assert.Equal(2, frames.Count);

        // The waited-for routine ends in the step where its waiter has already looked; its
        // record then goes to a new routine before the waiter looks again.
        var order = new List<string>();
        host.StartCoroutine(WaitForInner(host, order));
        engine.StepSeconds(0.5f);
        // The inner routine has ended, but its waiter has not yet noticed.
        Assert.Equal(["inner 0.5 s done"], order);
        // Takes over the freed record. A waiter that looked only at the record would now wait for
        // this long routine, and "waiter done" would be missing.
        host.StartCoroutine(EveryStep([], 100));
        engine.Step();
        Assert.Equal(["inner 0.5 s done", "waiter done"], order);
    }

    private static IEnumerator WaitThen(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Notes the frame before each yield, so a count of 3 started at frame 0 records 0, 1 and 2 and
    /// ends on the following resume. A count of 0 ends without yielding.
    /// </summary>
    private static IEnumerator EveryStep(List<int> frames, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frames.Add(Time.FrameCount);
            yield return null;
        }
    }

    /// <summary>
    /// Waits in both supported ways: on the handle of a routine started separately, and on a bare
    /// iterator that is yielded without being started.
    /// </summary>
    private static IEnumerator Outer(Host host, List<string> order)
    {
        yield return host.StartCoroutine(WaitThen(Wait.Seconds(0.5f), () => order.Add("inner 0.5 s done")));
        yield return Nested(order);
        order.Add("outer done");
    }

    /// <summary>
    /// Keeps no handle of the inner routine after the yield, so its only link to that routine is
    /// the yielded value.
    /// </summary>
    private static IEnumerator WaitForInner(Host host, List<string> order)
    {
        yield return host.StartCoroutine(WaitThen(Wait.Seconds(0.5f), () => order.Add("inner 0.5 s done")));
        order.Add("waiter done");
    }

    private static IEnumerator Nested(List<string> order)
    {
        yield return Wait.Seconds(0.1f);
        order.Add("nested done");
    }

    private sealed class Host : Component;
}
