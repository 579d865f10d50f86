namespace FourFronts.Game.Journal;

/// <summary>A journal read back whole and found sound: its header and its lines, in order.</summary>
public sealed class JournalFile
{
    private readonly int[] _lineEnds;
    private readonly uint[] _lineLinks;
    private readonly int _headerEnd;
    private readonly uint _headerLink;

    internal JournalFile(JournalHeader header, IReadOnlyList<JournalEntry> entries, byte[] wholeBytes, uint lastLink, int cutTail,
        int[] lineEnds, uint[] lineLinks, int headerEnd, uint headerLink)
    {
        _lineEnds = lineEnds;
        _lineLinks = lineLinks;
        _headerEnd = headerEnd;
        _headerLink = headerLink;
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

    /// <summary>The journal as it stood after the last line of <paramref name="step"/>: what a level left there would have left.</summary>
    public JournalFile Until(int step)
    {
        var count = 0;
        while (count < Entries.Count && Entries[count].Step <= step) count++;
        if (count == Entries.Count && CutTail == 0) return this;
        var end = count == 0 ? _headerEnd : _lineEnds[count - 1];
        var link = count == 0 ? _headerLink : _lineLinks[count - 1];
        return new JournalFile(Header, Entries.Take(count).ToArray(), WholeBytes[..end], link, 0, _lineEnds[..count], _lineLinks[..count], _headerEnd, _headerLink);
    }

    /// <summary>The commands, in order.</summary>
    public IEnumerable<JournalEntry> Commands => Entries.Where(static e => e.Kind == EntryKind.Command);
}
