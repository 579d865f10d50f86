using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Timing;

/// <summary>
/// Delayed and repeating calls on game time (Invoke, InvokeRepeating). A call is due in
/// the first step whose game time reaches it, fires at most once per step, and belongs to
/// its component: deactivation or destruction cancels it.
/// </summary>
internal sealed class ScheduledCalls
{
    private const double Slack = 1e-6;

    private readonly Engine _engine;
    private readonly List<Entry> _entries = [];

    /// <summary>Entries of calls that are done or cancelled, handed out again so that scheduling allocates nothing once warm.</summary>
    private readonly Stack<Entry> _free = new();

    public ScheduledCalls(Engine engine) => _engine = engine;

    public void Add(Component owner, Action action, float delay, float repeatRate)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            _engine.Log.Write($"Call of {owner.GetType().Name} not scheduled: \"{owner.SceneObject.Name}\" is inactive.");
            return;
        }

        owner.ScheduledCount++;
        var entry = _free.Count > 0 ? _free.Pop() : new Entry();
        entry.Owner = owner;
        entry.Action = action;
        entry.Due = _engine.Time.GameTime + Math.Max(0f, delay);
        entry.RepeatRate = repeatRate;
        entry.AddedFrame = _engine.Time.FrameCount;
        entry.Live = true;
        _entries.Add(entry);
    }

    /// <summary>Cancels the owner's calls to <paramref name="action"/>, or all of them when null.</summary>
    public void Cancel(Component owner, Action? action)
    {
        foreach (var e in _entries)
        {
            if (e.Live && e.Owner == owner && (action is null || e.Action.Equals(action)))
            {
                e.Live = false;
                owner.ScheduledCount--;
            }
        }
    }

    public bool IsPending(Component owner, Action? action)
    {
        foreach (var e in _entries)
            if (e.Live && e.Owner == owner && (action is null || e.Action.Equals(action))) return true;
        return false;
    }

    public void Run()
    {
        var now = _engine.Time.GameTime;
        var frame = _engine.Time.FrameCount;
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (!e.Live || e.AddedFrame >= frame || now < e.Due - Slack) continue;
            if (e.RepeatRate < 0f)
            {
                e.Live = false;
                e.Owner.ScheduledCount--;
            }
            else
            {
                e.Due += e.RepeatRate;
                if (e.Due < now - Slack) e.Due = now; // a fallen-behind repeat catches up instead of firing in bursts
            }

            try { e.Action(); }
            catch (Exception ex) when (ex is not ComponentException)
            {
                _engine.ReportComponentError(e.Owner, "scheduled call " + e.Action.Method.Name, ex);
            }
        }

        Compact();
    }

    /// <summary>Drops finished and cancelled calls from the list and puts their entries back on the free list.</summary>
    public void Compact() => Recycling.Compact(_entries, _free);

    /// <summary>One pending call; reused once it is done or cancelled (nothing outside this class holds one).</summary>
    private sealed class Entry : IRecycled
    {
        public Component Owner = null!;
        public Action Action = null!;
        public float RepeatRate;
        public int AddedFrame;
        public double Due;
        public bool Live;

        public bool InUse => Live;

        public void Recycle()
        {
            Owner = null!;
            Action = null!;
        }
    }
}
