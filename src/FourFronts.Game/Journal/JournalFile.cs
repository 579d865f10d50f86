namespace FourFronts.Game.Journal;

/// <summary>A journal read back whole and found sound: its header and its lines, in order.</summary>
public sealed class JournalFile
{
    internal JournalFile(JournalHeader header, IReadOnlyList<JournalEntry> entries, byte[] wholeBytes, uint lastLink, int cutTail)
    {
        Header = header;
        Entries = entries;
        WholeBytes = wholeBytes;
        LastLink = lastLink;
        CutTail = cutTail;
        LastStep = entries.Count == 0 ? 0 : entries[^1].Step;
        foreach (var entry in entries)
        {
            if (entry.Kind == EntryKind.End) End = entry;
            else if (entry.Kind == EntryKind.ResumeBegun) ResumeOpen = true;
            else if (entry.Kind == EntryKind.Resumed) ResumeOpen = false;
        }
    }

    public JournalHeader Header { get; }

    public IReadOnlyList<JournalEntry> Entries { get; }

    /// <summary>The bytes of every whole line (without a last line cut short).</summary>
    public byte[] WholeBytes { get; }

    /// <summary>The checksum of the last whole line: where the chain goes on.</summary>
    public uint LastLink { get; }

    /// <summary>Bytes of a last line cut short (a run killed in the middle of a write), dropped.</summary>
    public int CutTail { get; }

    /// <summary>The step of the last line.</summary>
    public int LastStep { get; }

    /// <summary>The closing line, when the level ended.</summary>
    public JournalEntry? End { get; }

    public bool Ended => End is not null;

    /// <summary>A resume began and never reached its step: the run died while replaying (a crash that repeats).</summary>
    public bool ResumeOpen { get; }

    /// <summary>The commands, in order.</summary>
    public IEnumerable<JournalEntry> Commands => Entries.Where(static e => e.Kind == EntryKind.Command);
}
