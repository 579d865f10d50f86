/*
 * Checks that calls scheduled on a component fire after their delay in game time, repeat at their
 * own rate, and stop on cancelling or deactivation. Each test creates the engine first, because
 * the scene objects are never handed to it and yet are driven by its steps. Time passes only
 * through Step and StepSeconds, and a private component counts its calls for the asserts.
 */
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests.Timing;

public sealed class ScheduledCallTests
{
    [Fact]
    public void Invoke_fires_once_after_its_delay_of_game_time()
    {
        using var engine = TestEngine.Create();
        var tower = new SceneObject("Tower").AddComponent<Counter>();
        tower.Invoke(tower.Count, 0.5f);

        // Stops one sixtieth of a second short of the delay, so the single Step below has to be
        // the one that fires the call.
        engine.StepSeconds(0.5f - 1f / 60f);
        Assert.Equal(0, tower.Calls);
        Assert.True(tower.IsInvoking(tower.Count));
        engine.Step();
        Assert.Equal(1, tower.Calls);
        engine.StepSeconds(2f);
        Assert.Equal(1, tower.Calls);
        Assert.False(tower.IsInvoking());
    }

    /// <summary>
    /// At scale 2 the 3 s of game time hold calls at 0.5, 0.8 and so on up to 2.9, which makes
    /// nine.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]   // first at 0.5 s, then 0.8, 1.1, 1.4
    [InlineData(2f, 9)]   // fast-forward: 1.5 s real is 3 s of game time
    [InlineData(0f, 0)]   // halted
    public void InvokeRepeating_follows_game_time(float scale, int expectedCalls)
    {
        using var engine = TestEngine.Create();
        engine.Time.TimeScale = scale;
        var tower = new SceneObject("Tower").AddComponent<Counter>();
        tower.InvokeRepeating(tower.Count, 0.5f, 0.3f);

        engine.StepSeconds(1.5f);

        Assert.Equal(expectedCalls, tower.Calls);
    }

    [Fact]
    public void CancelInvoke_stops_only_the_named_call_and_deactivation_stops_all()
    {
        using var engine = TestEngine.Create();
        var tower = new SceneObject("Tower").AddComponent<Counter>();
        tower.InvokeRepeating(tower.Count, 0f, 0.1f);
        tower.InvokeRepeating(tower.Other, 0f, 0.1f);

        // Cancelled before any step has run, so even a call with no delay must not have fired
        // while it was being scheduled.
        tower.CancelInvoke(tower.Count);
        engine.StepSeconds(0.5f);
        Assert.Equal(0, tower.Calls);
        Assert.True(tower.OtherCalls > 0);
        Assert.True(tower.IsInvoking(tower.Other));

        tower.SceneObject.SetActive(false);
        Assert.False(tower.IsInvoking());
    }

    [Fact]
    public void A_call_scheduled_after_earlier_ones_ended_keeps_its_own_delay_and_rate()
    {
        using var engine = TestEngine.Create();
        var tower = new SceneObject("Tower").AddComponent<Counter>();
        tower.Invoke(tower.Count, 0f);
        tower.InvokeRepeating(tower.Count, 0f, 0.1f);
        // Both calls are due at once, so this step brings Calls to 2, one from each; the repeating
        // one is cancelled before its next turn.
        engine.Step();
        tower.CancelInvoke(tower.Count);
        engine.Step();
        Assert.Equal(2, tower.Calls);

        tower.InvokeRepeating(tower.Other, 0.5f, 0.3f); // first at 0.5 s, then 0.8, 1.1, 1.4
        engine.StepSeconds(1.5f);

        Assert.Equal(2, tower.Calls);
        Assert.Equal(4, tower.OtherCalls);
        Assert.True(tower.IsInvoking(tower.Other));
        Assert.False(tower.IsInvoking(tower.Count));
    }

    private sealed class Counter : Component
    {
        public int Calls;
        public int OtherCalls;

        public void Count() => Calls++;

        public void Other() => OtherCalls++;
    }
}
