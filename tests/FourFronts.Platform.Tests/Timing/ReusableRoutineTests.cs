/*
 * Checks a routine that can be started again and again: a first part that may decline, a wait,
 * then a second part. The tests cover overlapping runs, a declined start and a run cut off by
 * deactivating its host.
 */
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;
using FourFronts.Platform.Timing;

namespace FourFronts.Platform.Tests.Timing;

public sealed class ReusableRoutineTests
{
    [Fact]
    public void Overlapping_starts_each_wait_their_own_time_and_a_declined_start_skips_the_second_part()
    {
        using var engine = TestEngine.Create();
        var host = new SceneObject("Host").AddComponent<Host>();
        var goOn = true;
        var before = 0;
        var after = new List<int>();
        // The last argument is the first part; returning false ends that run before its wait.
        var burst = new ReusableRoutine(host, Wait.Seconds(0.2f), () => after.Add(Time.FrameCount), () => { before++; return goOn; });

        var first = burst.Start();
        Assert.Equal(1, before); // the first part runs at the start, as a routine's body does
        engine.StepSeconds(0.1f);
        var second = burst.Start(); // at 0.1 s, while the first waits
        goOn = false;
        var declined = burst.Start();
        Assert.False(declined.IsRunning);
        engine.StepSeconds(0.3f);

        Assert.Equal(3, before);
        // At 60 steps a second 0.2 s is 12 steps: the first start at frame 0 ends at 12, the
        // second at frame 6 ends at 18.
        Assert.Equal([12, 18], after); // 0.2 s after each start that went on
        Assert.False(first.IsRunning || second.IsRunning);
    }

    [Fact]
    public void A_run_stopped_by_deactivation_never_finishes_and_the_next_start_begins_afresh()
    {
        using var engine = TestEngine.Create();
        var host = new SceneObject("Host").AddComponent<Host>();
        var after = 0;
        var setUp = new ReusableRoutine(host, Wait.Seconds(0.05f), () => after++);

        var stopped = setUp.Start();
        host.SceneObject.SetActive(false);
        host.SceneObject.SetActive(true);
        var again = setUp.Start();
        // The wait is three steps long, so this runs two and leaves the last to Step. Had the
        // stopped run lived on, the count would reach 2.
        engine.StepSeconds(0.05f - 1f / 60f);
        Assert.Equal(0, after);
        Assert.True(again.IsRunning);
        engine.Step();

        Assert.False(stopped.IsRunning);
        Assert.False(again.IsRunning);
        Assert.Equal(1, after);
    }

    private sealed class Host : Component;
}
