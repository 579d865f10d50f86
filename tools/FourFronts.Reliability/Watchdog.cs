namespace FourFronts.Reliability;

/// <summary>
/// Runs one case on a thread of its own with a wall-clock limit. A case that does not end
/// in time is a hang: the figures say so and the worker stops (a stuck thread cannot be
/// taken back), which the parent counts.
/// </summary>
internal static class Watchdog
{
    /// <returns>The exception the case threw (null when it ended well); throws <see cref="TimeoutException"/> on a hang.</returns>
    public static Exception? Run(Action body, TimeSpan limit)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                thrown = e;
            }
        }, maxStackSize: 16 * 1024 * 1024) { IsBackground = true };
        thread.Start();
        if (!thread.Join(limit)) throw new TimeoutException($"the case was still running after {limit.TotalSeconds:0} s");
        return thrown;
    }
}
