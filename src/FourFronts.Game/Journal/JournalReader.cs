/*
 * Turns a journal's bytes into a JournalFile, or into a refusal with a problem kind and a message.
 * Read makes one pass over the lines: it splits at each newline, checks the seal, then gives the
 * first six lines to ParseHeader and the later ones to TryEntry, and returns at the first thing
 * wrong. The running state is in Read's locals; the helpers keep nothing between calls. The line
 * forms accepted here mirror those JournalWriter emits, so a change to one side needs the same
 * change on the other.
 */
using System.Globalization;
using FourFronts.Game.Gameplay.Commands;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Journal;

/// <summary>Why a journal cannot be used: the replay command's exit code 2 and its message say which.</summary>
public enum JournalProblem
{
    /// <summary>
    /// Goes with a journal that was read; Refused takes one of the others.
    /// </summary>
    None,

    /// <summary>Not a journal at all, or cut, garbled, reordered or far too large.</summary>
    Damaged,

    /// <summary>Another journal format or another version of the game.</summary>
    OtherVersion,

    /// <summary>Recorded with other content files (levels, balance).</summary>
    OtherContent,

    /// <summary>The file could not be read.</summary>
    Unreadable,
}

/// <summary>A journal read back, or why it could not be: never both.</summary>
public sealed record JournalRead(JournalFile? Journal, JournalProblem Problem, string Message)
{
    public bool Usable => Journal is not null;

    public static JournalRead Refused(JournalProblem problem, string message) => new(null, problem, message);
}

/// <summary>
/// Reads a journal defensively: everything about it is checked before a single step is
/// replayed (the size, the format and game version, the content, each line's checksum and
/// its place in the chain, the steps' order, every word), and whatever is wrong is named
/// with its line. A journal is only ever read, so no damage can pay or unlock anything.
/// </summary>
public static class JournalReader
{
    /// <summary>
    /// Format, game, content, level, seed and record, in the order JournalWriter.HeaderLines yields
    /// them. ParseHeader indexes the lines by that order.
    /// </summary>
    private const int HeaderLines = 6;
    /// <summary>
    /// Far below int's limit, so sums such as JournalCheck's last step plus its overrun cannot
    /// overflow.
    /// </summary>
    private const int MaxStep = 100_000_000;
    /// <summary>
    /// Upper bound for the gems and each item stock in the record line.
    /// </summary>
    private const int MaxCount = 1_000_000;

    /// <param name="bytes">The file's bytes.</param>
    /// <param name="contentHash">This game's content hash; null skips that check.</param>
    /// <param name="allowCutTail">True where a run may have been killed in the middle of a line (a resume): that last line is dropped, not refused.</param>
    public static JournalRead Read(ReadOnlySpan<byte> bytes, string? contentHash, bool allowCutTail)
    {
        // Exactly MaxBytes still passes: JournalWriter stops only when a line would go beyond it.
        if (bytes.Length > JournalText.MaxBytes)
            return Damaged($"the file holds {bytes.Length} bytes, more than any journal ({JournalText.MaxBytes})");
        if (bytes.IsEmpty) return Damaged("the file is empty");

        // Holds the checksum of the line before the current one; the first line is chained to this
        // fixed start.
        var link = JournalText.FirstLink;
        var header = new string[HeaderLines];
        var entries = new List<JournalEntry>();
        var ends = new List<int>();
        var links = new List<uint>();
        var headerEnd = 0;
        var lineNumber = 0;
        var position = 0;
        var cutTail = 0;
        JournalHeader? parsed = null;
        while (position < bytes.Length)
        {
            lineNumber++;
            var rest = bytes[position..];
            var end = rest.IndexOf((byte)'\n');
            if (end < 0)
            {
                // A tail is dropped only once the header is complete, since without it there is no
                // level to resume. The dropped bytes are not examined, only counted.
                if (allowCutTail && parsed is not null)
                {
                    cutTail = rest.Length;
                    break;
                }

                return lineNumber == 1 && !LooksLikeJournal(rest) ? NotAJournal() : Damaged($"it is cut off in line {lineNumber}");
            }

            var raw = rest[..end];
            position += end + 1;
            // The seal without its newline takes 10 bytes: a space, "~" and eight digits. At least
            // one byte of text must precede it, hence 11. A file converted to CRLF fails here,
            // because the extra "\r" shifts "~" to the place where the space is expected.
            if (raw.Length < 11 || raw[^10] != (byte)' ' || raw[^9] != (byte)'~')
                return lineNumber == 1 && !LooksLikeJournal(raw) ? NotAJournal() : Damaged($"line {lineNumber} has no checksum");
            var text = raw[..^10];
            if (!TryDecode(text, out var line)) return Damaged($"line {lineNumber} is not text");
            // Judged before the checksum, so a first line naming another format is reported as
            // another version and not as damage. Null means the format is this one.
            if (lineNumber == 1 && Version(line) is { } problem) return problem;
            // The checksum covers the previous line's checksum as well as this text, so an intact
            // line that was moved, or whose predecessor was removed, does not match either.
            if (!JournalText.TryHex(JournalText.Utf8.GetString(raw[^8..]), out var seal) || seal != JournalText.Link(link, text))
            {
                return Damaged($"line {lineNumber} is damaged or out of place (its checksum does not match)");
            }
            link = seal;

            if (lineNumber <= HeaderLines)
            {
                header[lineNumber - 1] = line;
                if (lineNumber < HeaderLines) continue;
                var header1 = ParseHeader(header, out var why);
                if (header1 is null) return Damaged(why);
                // The game version is compared before the content, so a journal that differs in
                // both is reported as another version.
                if (header1.GameVersion != JournalHeader.ThisGameVersion)
                {
                    return JournalRead.Refused(JournalProblem.OtherVersion,
                        $"it was recorded by Four Fronts {header1.GameVersion}; this is {JournalHeader.ThisGameVersion}");
                }

                if (contentHash is not null && header1.ContentHash != contentHash)
                {
                    return JournalRead.Refused(JournalProblem.OtherContent,
                        $"it was recorded with other content (levels and balance {header1.ContentHash}; this game's are {contentHash})");
                }

                parsed = header1;
                // Position is already past the newline, so this is the length of the header in
                // bytes. JournalFile.Until cuts there when no entry is kept.
                headerEnd = position;
                continue;
            }

            if (!TryEntry(line, out var entry)) return Damaged($"line {lineNumber} is not a journal line: \"{Short(line)}\"");
            var previous = entries.Count == 0 ? 0 : entries[^1].Step;
            // Equal steps are allowed, as one step can hold several lines, such as a command and a
            // wave.
            if (entry.Step < previous) return Damaged($"line {lineNumber} goes back from step {previous} to step {entry.Step}");
            if (entries.Count > 0 && entries[^1].Kind == EntryKind.End) return Damaged($"line {lineNumber} follows the result");
            // The three lists grow together: ends[i] and links[i] are the byte offset just after
            // entry i's line and its checksum. JournalFile.Until relies on the shared index to cut
            // the journal after an entry.
            entries.Add(entry);
            ends.Add(position);
            links.Add(link);
        }

        if (parsed is null) return lineNumber <= 1 ? NotAJournal() : Damaged($"it is cut off in its header, after line {lineNumber}");
        // Only whole lines are kept, so link, the last one's checksum, fits the end of these bytes
        // and JournalWriter.Continue can go on from both.
        var whole = bytes[..(bytes.Length - cutTail)].ToArray();
        // With no entries the chain still stands at the header; otherwise link has moved on and
        // the header's checksum is read back from its line.
        var headerLink = links.Count == 0 ? link : HeaderLink(whole, headerEnd);
        return new JournalRead(new JournalFile(parsed, entries, whole, link, cutTail, [.. ends], [.. links], headerEnd, headerLink),
            JournalProblem.None, "");
    }

    /// <summary>The checksum of the header's last line, read from its seal.</summary>
    private static uint HeaderLink(byte[] whole, int headerEnd)
    {
        // The byte at headerEnd - 1 is the newline, so the eight digits start at headerEnd - 9.
        // They were already parsed and matched in Read's loop.
        JournalText.TryHex(JournalText.Utf8.GetString(whole, headerEnd - 9, 8), out var link);
        return link;
    }

    private static JournalRead Damaged(string why) => JournalRead.Refused(JournalProblem.Damaged, "the journal is damaged: " + why);

    /// <summary>
    /// Shares the Damaged kind with broken journals; only the wording differs.
    /// </summary>
    private static JournalRead NotAJournal() => JournalRead.Refused(JournalProblem.Damaged, "the file is not a Four Fronts journal");

    /// <summary>
    /// Compares raw bytes, so it works on a first line that has no seal or is not valid text.
    /// </summary>
    private static bool LooksLikeJournal(ReadOnlySpan<byte> start) =>
        start.StartsWith(JournalText.Utf8.GetBytes(JournalText.Magic));

    private static JournalRead? Version(string line)
    {
        if (!line.StartsWith(JournalText.Magic + " ", StringComparison.Ordinal))
            return NotAJournal();
        var version = line[(JournalText.Magic.Length + 1)..];
        // Compared as text, so "01" counts as another format even though it is the same number.
        if (version == JournalText.FormatVersion.ToString(CultureInfo.InvariantCulture)) return null;
        return JournalRead.Refused(JournalProblem.OtherVersion,
            $"it is written in journal format {Short(version)}; this game reads format {JournalText.FormatVersion}");
    }

    private static bool TryDecode(ReadOnlySpan<byte> text, out string line)
    {
        try
        {
            line = JournalText.Utf8.GetString(text);
            // A carriage return or a NUL is valid UTF-8 but is refused inside a line.
            return line.IndexOfAny(['\r', '\0']) < 0;
        }
        catch (System.Text.DecoderFallbackException)
        {
            line = "";
            return false;
        }
    }

    private static string Short(string text) => text.Length <= 40 ? text : text[..40] + "…";

    /// <summary>
    /// Returns null with the reason in why. The first line is not looked at, since Version has
    /// already judged it.
    /// </summary>
    private static JournalHeader? ParseHeader(string[] lines, out string why)
    {
        why = "";
        var game = Words(lines[1], "game", 1);
        var content = Words(lines[2], "content", 1);
        var level = Words(lines[3], "level", 3);
        var seed = Words(lines[4], "seed", 1);
        // Four labels and nine numbers make the 13 words after "record".
        var record = Words(lines[5], "record", 13);
        if (game is null || content is null || level is null || seed is null || record is null)
        {
            why = "its header is not the header of a journal";
            return null;
        }

        // Enum.TryParse also takes numbers, such as "1" for a name; comparing with ToString leaves
        // only the exact name. The seed may be any int, negative included.
        if (!Enum.TryParse<WORLD>(level[0], out var world) || !Enum.IsDefined(world) || level[0] != world.ToString()
            || !Number(level[1], 1, 30, out var levelNumber)
            || !Enum.TryParse<DIFFICUFT>(level[2], out var difficulty) || !Enum.IsDefined(difficulty) || level[2] != difficulty.ToString()
            || !int.TryParse(seed[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seedValue))
        {
            why = $"its level line \"{Short(lines[3])}\" or seed line \"{Short(lines[4])}\" is not one of the game's";
            return null;
        }

        if (record[0] != "gems" || record[2] != "items" || record[7] != "stars" || record[11] != "before") return BadRecord(lines[5], out why);
        // Positions of the nine numbers between the labels: gems at 1, items at 3 to 6, stars at 8
        // to 10, the level before at 12. Their order is that of RecordPart's parameters, which are
        // filled by position below.
        int[] at = [1, 3, 4, 5, 6, 8, 9, 10, 12];
        var values = new int[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            // the stars are 0 to 3; the level before has -1 when there is none
            var (min, max) = i switch { < 5 => (0, MaxCount), < 8 => (0, 3), _ => (-1, 3) };
            if (!Number(record[at[i]], min, max, out values[i])) return BadRecord(lines[5], out why);
        }

        return new JournalHeader(game[0], content[0], world, levelNumber, difficulty, seedValue,
            new RecordPart(values[0], values[1], values[2], values[3], values[4], values[5], values[6], values[7], values[8]));
    }

    private static JournalHeader? BadRecord(string line, out string why)
    {
        // Sets why and returns null together, so ParseHeader can leave with a single return.
        why = $"its record line \"{Short(line)}\" is not one of the game's";
        return null;
    }

    private static string[]? Words(string line, string key, int count)
    {
        // A doubled space yields an empty extra word, which counts towards the length. "level
        // World_1 3 Easy" splits into four words, and the three after the key are returned.
        var words = line.Split(' ');
        return words.Length == count + 1 && words[0] == key ? words[1..] : null;
    }

    /// <summary>
    /// Writing the value back must give the same word, so "007", "+5" and "-0" are refused although
    /// they parse.
    /// </summary>
    private static bool Number(string word, int min, int max, out int value) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max
        && word == value.ToString(CultureInfo.InvariantCulture);

    private static bool TryEntry(string line, out JournalEntry entry)
    {
        entry = default;
        var words = line.Split(' ');
        if (words.Length < 2 || !Number(words[0], 1, MaxStep, out var step)) return false;
        var rest = words.AsSpan(1);
        // A known word whose guard fails does not end the switch: "12 scale 17" is over the limit
        // of 16, so it goes to default and is offered to PlayerCommand.TryParse.
        switch (rest[0])
        {
            case "hash" when rest.Length == 2 && JournalText.TryHex(rest[1], out var hash):
                entry = new JournalEntry(step, EntryKind.Hash, Hash: hash);
                return true;
            case "scale" when rest.Length == 2 && Number(rest[1], 0, 16, out var scale):
                entry = new JournalEntry(step, EntryKind.Scale, Value: scale);
                return true;
            case "wave" when rest.Length == 3 && Number(rest[1], -1, 1000, out var wave) && Number(rest[2], 0, 1000, out var total):
                // Stars carries the level's count of waves here, not a result; a wave of -1 is
                // accepted.
                entry = new JournalEntry(step, EntryKind.Wave, Value: wave, Stars: total);
                return true;
            case "end" when rest.Length == 3 && rest[1] is "Winning" or "Losing" or "TimeUp" or "Left" && Number(rest[2], 0, 3, out var stars):
                entry = new JournalEntry(step, EntryKind.End, Result: rest[1], Stars: stars);
                return true;
            case "resume" when rest.Length == 1:
                entry = new JournalEntry(step, EntryKind.ResumeBegun);
                return true;
            case "resumed" when rest.Length == 1:
                entry = new JournalEntry(step, EntryKind.Resumed);
                return true;
            default:
                if (!PlayerCommand.TryParse(rest, out var command)) return false;
                entry = new JournalEntry(step, EntryKind.Command, command);
                return true;
        }
    }
}
