/*
 * Checks that a component failing on every frame cannot flood the log. Both tests turn rethrowing
 * off, so stepping goes on after a failure, and collect the output in a ListLog. The engine is
 * disposed before the lines are read, because the closing totals are written then. One test
 * repeats a single failure, the other makes each failure different.
 */
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests;

public sealed class RepeatedErrorsTests
{
    [Fact]
    public void A_component_failing_every_frame_is_logged_in_full_once_then_only_counted()
    {
        var log = new ListLog();
        var engine = TestEngine.Create(log: log);
        engine.RethrowComponentErrors = false;
        new SceneObject("Broken").AddComponent<FailsEveryFrame>();

        for (var i = 0; i < 1234; i++) engine.Step();
        engine.Dispose();

        Assert.Equal(1234, engine.ComponentErrorCount);
        Assert.Single(log.Lines, l => l.Contains("at FourFronts", StringComparison.Ordinal)); // one stack trace
        // After the full first entry, repeats are logged at 10, 100 and 1000. The last line gives
        // the exact total of 1234, known only when the engine is disposed.
        Assert.Equal(
        [
            "ERROR in Update of FailsEveryFrame on \"Broken\" again: 10 times so far (InvalidOperationException: position is NaN)",
            "ERROR in Update of FailsEveryFrame on \"Broken\" again: 100 times so far (InvalidOperationException: position is NaN)",
            "ERROR in Update of FailsEveryFrame on \"Broken\" again: 1000 times so far (InvalidOperationException: position is NaN)",
            "ERROR in Update of FailsEveryFrame on \"Broken\": 1234 times in all (InvalidOperationException: position is NaN)",
        ], log.Lines.Skip(1));
    }

    [Fact]
    public void Past_two_hundred_different_failures_new_ones_are_counted_not_logged()
    {
        var log = new ListLog();
        var engine = TestEngine.Create(log: log);
        engine.RethrowComponentErrors = false;
        var faulty = new SceneObject("Many").AddComponent<FailsDifferently>();

        for (var i = 0; i < 500; i++) engine.Step();
        engine.Dispose();

        Assert.Equal(500, faulty.Calls);
        // Two hundred failures are logged, with room for up to three summary lines; the other 500
        // - 200 = 300 are only counted.
        Assert.InRange(log.Lines.Count, 200, 203);
        Assert.Contains(log.Lines, l => l.Contains("300 further failures", StringComparison.Ordinal));
    }

    private sealed class FailsEveryFrame : Component
    {
        protected override void Update() => throw new InvalidOperationException("position is NaN");
    }

    private sealed class FailsDifferently : Component
    {
        public int Calls { get; private set; }

        /// <summary>
        /// The rising number makes every message different, from "failure 0" to "failure 499", and
        /// also proves that the component was still called each time.
        /// </summary>
        protected override void Update() => throw new InvalidOperationException("failure " + Calls++);
    }
}
