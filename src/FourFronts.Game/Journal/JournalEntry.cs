using FourFronts.Game.Gameplay.Commands;

namespace FourFronts.Game.Journal;

/// <summary>What a journal line after the header holds.</summary>
public enum EntryKind
{
    /// <summary>A player command that took effect at the start of the step.</summary>
    Command,

    /// <summary>The time scale the step ran at, written whenever it changes (speed, a popup, the pause screen).</summary>
    Scale,

    /// <summary>The wave the level reached in the step (0 is the first; -1 before it, again after a revive).</summary>
    Wave,

    /// <summary>The level's state hash at the end of the step: one every second of game time.</summary>
    Hash,

    /// <summary>The closing line: the result.</summary>
    End,

    /// <summary>A resume began: the journal was replayed up to this step.</summary>
    ResumeBegun,

    /// <summary>That resume reached its step with the same state and the level went on.</summary>
    Resumed,
}

/// <summary>
/// One journal line after the header, at its step (steps count from the level's first);
/// <see cref="Value"/> is a scale's or a wave's number, <see cref="Stars"/> the result's stars or the level's count of waves.
/// </summary>
public readonly record struct JournalEntry(int Step, EntryKind Kind, PlayerCommand Command = default, int Value = 0, uint Hash = 0,
    string Result = "", int Stars = 0);
