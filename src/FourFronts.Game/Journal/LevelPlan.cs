namespace FourFronts.Game.Journal;

/// <summary>How a journal given to a level is played.</summary>
public enum ReplayMode
{
    /// <summary>Replayed to its end and compared, headless; nothing is kept (<c>replay FILE --check</c>).</summary>
    Check,

    /// <summary>Replayed for the player to watch; nothing is recorded, paid or kept (<c>replay FILE</c>).</summary>
    View,

    /// <summary>Replayed to its last step without drawing, then played on by the player (a resumed level).</summary>
    Resume,
}

/// <summary>
/// What the next level opened is to be: its seed, a journal to replay and how, and where its
/// own journal goes. The start popup, the resume offer, the replay command and the headless
/// runs set it just before the gameplay scene opens; the scene takes it once.
/// </summary>
public sealed record LevelPlan
{
    /// <summary>The level's seed; null draws a fresh one (or takes the run's own seed outside the window).</summary>
    public int? Seed { get; init; }

    /// <summary>A journal to replay; its header then gives the level, the difficulty, the seed and the record.</summary>
    public JournalFile? Replay { get; init; }

    public ReplayMode Mode { get; init; }

    /// <summary>Where a replay hands over to live play (the resume's step, <c>--resume-at</c>); null: at its last step, or never for a check.</summary>
    public int? LiveFrom { get; init; }

    /// <summary>The file the level's journal is written to (and, for a resume, goes on in); null keeps it in memory only.</summary>
    public string? JournalPath { get; init; }

    private static LevelPlan? _next;

    /// <summary>Sets the plan of the next level to open.</summary>
    public static void ForNextLevel(LevelPlan plan) => _next = plan;

    /// <summary>The plan of the level now opening, once; null when none was set.</summary>
    internal static LevelPlan? Take()
    {
        var plan = _next;
        _next = null;
        return plan;
    }
}
