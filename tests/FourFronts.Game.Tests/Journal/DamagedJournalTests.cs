/*
 * Damages a good journal in many ways and checks that the reader refuses it for the right reason,
 * or that the replay check finds the step where it differs. One recorded journal serves as the
 * source of all the damage; the helpers work on copies and give back new bytes. Damage to raw
 * bytes tests the checksums, while Resealed rebuilds them after an edit so that the rules behind
 * the checksums are reached.
 */
using System.Text;
using FourFronts.Game.Journal;
using FourFronts.Platform;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Journal;

/// <summary>Journals that cannot be used are refused with a message that says why; one that replays differently names the step.</summary>
public sealed class DamagedJournalTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fourfronts-damaged-");
    /// <summary>
    /// Static because xUnit makes a new instance, and so a new folder, for each test case; the
    /// recording is made once and shared. Its bytes must not be changed in place, or the cases that
    /// run later would start from a damaged journal.
    /// </summary>
    private static byte[]? s_good;

    public void Dispose() => _folder.Delete(recursive: true);

    private EngineServices Services() => HeadlessServices.Create(ContentFolder.Root, _folder.FullName, 7);

    private byte[] Good() => s_good ??= RecordAndCheckTests.Recorded(Services(), WORLD.World_1, 3, DIFFICUFT.Easy, "casual", out _).WholeBytes;

    private static string Content => ContentFingerprint.Of(ContentFolder.Root);

    /// <summary>The journal's lines with one changed and every checksum sealed again, as a tool that knew the format would write it.</summary>
    private static byte[] Resealed(byte[] journal, Func<string, string> change)
    {
        var text = Encoding.UTF8.GetString(journal);
        var link = JournalText.FirstLink;
        var output = new StringBuilder();
        // Dropping empty entries matters: the text after the last newline is empty and too short
        // for the cut below.
        foreach (var raw in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // A line ends in a space, a tilde and eight hex digits, ten characters in all, so
            // "99999 start ~00000000" becomes "99999 start".
            var line = change(raw[..^10]);
            var bytes = Encoding.UTF8.GetBytes(line);
            // Each checksum also takes in the one before it, so a change in one line alters the
            // seal of every line after it; that is why all lines are sealed again and not only the
            // edited one.
            link = JournalText.Link(link, bytes);
            output.Append(line).Append(" ~").Append(link.ToString("x8", System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        }

        return Encoding.UTF8.GetBytes(output.ToString());
    }

    public static TheoryData<string, string, JournalProblem> Damages => new()
    {
        { "cut", "cut off in line", JournalProblem.Damaged },
        { "garbled", "line 12 is damaged or out of place", JournalProblem.Damaged },
        { "checksum in capitals", "is damaged or out of place", JournalProblem.Damaged },
        { "reordered", "line 12 is damaged or out of place", JournalProblem.Damaged },
        { "huge", "more than any journal", JournalProblem.Damaged },
        { "empty", "the file is empty", JournalProblem.Damaged },
        { "not a journal", "not a Four Fronts journal", JournalProblem.Damaged },
        { "binary", "not a Four Fronts journal", JournalProblem.Damaged },
        { "other format", "journal format 2", JournalProblem.OtherVersion },
        { "other game", "recorded by Four Fronts 0.9.0", JournalProblem.OtherVersion },
        { "other content", "recorded with other content", JournalProblem.OtherContent },
        { "backwards", "goes back from step", JournalProblem.Damaged },
        { "after the end", "follows the result", JournalProblem.Damaged },
        { "unknown command", "is not a journal line", JournalProblem.Damaged },
        { "impossible record", "record line", JournalProblem.Damaged },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_journal_is_refused_with_what_is_wrong(string damage, string message, JournalProblem problem)
    {
        var good = Good();
        var lines = Encoding.UTF8.GetString(good).Split('\n');
        // The arms that go through Resealed carry valid checksums, so only the altered content can
        // get them refused. In "after the end" the change is none at all: resealing is what gives
        // the appended line a proper checksum. In "backwards" the start command gets a step so
        // high that what follows it must go back.
        var bytes = damage switch
        {
            "cut" => good[..(good.Length / 2)],
            "garbled" => Garble(good, LineStart(good, 11) + 2),
            "checksum in capitals" => CapitalInChecksum(good),
            "reordered" => Encoding.UTF8.GetBytes(string.Join('\n', [.. lines[..11], lines[12], lines[11], .. lines[13..]])),
            "huge" => good.Concat(new byte[JournalText.MaxBytes]).ToArray(),
            "empty" => Array.Empty<byte>(),
            "not a journal" => Encoding.UTF8.GetBytes("<ThePlayerData><iPlayerGem>9999</iPlayerGem></ThePlayerData>\n"),
            "binary" => [0xFF, 0xD8, 0x00, 0x10, 0x0A, 0x42],
            "other format" => Resealed(good, static l => l.StartsWith(JournalText.Magic, StringComparison.Ordinal) ? JournalText.Magic + " 2" : l),
            "other game" => Resealed(good, static l => l.StartsWith("game ", StringComparison.Ordinal) ? "game 0.9.0" : l),
            "other content" => Resealed(good, static l => l.StartsWith("content ", StringComparison.Ordinal) ? "content 0000000000000000" : l),
            "backwards" => Resealed(good, static l => l.EndsWith(" start", StringComparison.Ordinal) ? "99999999 start" : l),
            "after the end" => Resealed(good.Concat("99999 start ~00000000\n"u8.ToArray()).ToArray(), static l => l),
            "unknown command" => Resealed(good, static l => l.EndsWith(" start", StringComparison.Ordinal) ? l.Replace(" start", " win", StringComparison.Ordinal) : l),
            "impossible record" => Resealed(good, static l => l.StartsWith("record ", StringComparison.Ordinal) ? l.Replace("gems 50", "gems -5", StringComparison.Ordinal) : l),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };

        var read = JournalReader.Read(bytes, Content, allowCutTail: false);
        Assert.False(read.Usable);
        Assert.Equal(problem, read.Problem);
        Assert.Contains(message, read.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_cut_by_a_kill_is_dropped_for_a_resume_and_refused_for_a_check()
    {
        var good = Good();
        // Keeps 20 whole lines and 5 bytes of the next one, which are the 5 bytes reported as
        // CutTail below; the 14 entries come from the whole lines.
        var cut = good[..(LineStart(good, 20) + 5)];
        Assert.False(JournalReader.Read(cut, Content, allowCutTail: false).Usable);
        var resumable = JournalReader.Read(cut, Content, allowCutTail: true);
        Assert.True(resumable.Usable, resumable.Message);
        Assert.Equal(14, resumable.Journal!.Entries.Count);
        Assert.Equal(5, resumable.Journal.CutTail);
    }

    [Fact]
    public void A_journal_whose_hash_differs_names_the_step_and_what_differs()
    {
        var good = Good();
        var second = true;
        var changed = Resealed(good, l =>
        {
            if (!l.Contains(" hash ", StringComparison.Ordinal)) return l;
            // The flag starts true and flips before it is used, so the first hash line stays, the
            // second is changed, the third stays, and so on. It relies on Resealed calling this
            // once per line, in order.
            second = !second;
            return second ? l[..^8] + "00000000" : l;
        });
        var journal = JournalReader.Read(changed, Content, allowCutTail: false).Journal!;
        // Skips the untouched first hash; the check has to name the step of the second, although
        // later ones are changed too.
        var firstChanged = journal.Entries.Where(static e => e.Kind == EntryKind.Hash).Skip(1).First().Step;

        var check = JournalCheck.Run(Services(), journal);
        Assert.Equal(CheckOutcome.Differs, check.ExitCode);
        Assert.Contains($"at step {firstChanged}: the state differs (hearts ", check.Message, StringComparison.Ordinal);
    }

    /// <summary>One bit flipped in a line's checksum, turning a hex letter into a capital: the same number, another spelling.</summary>
    private static byte[] CapitalInChecksum(byte[] good)
    {
        var bytes = good.ToArray();
        // Goes on from line to line because a checksum may consist of digits alone, with no letter
        // to turn.
        for (var line = 11; ; line++)
        {
            var end = LineStart(bytes, line + 1) - 1;
            // The newline sits at end, so the eight bytes before it are the checksum.
            for (var i = end - 8; i < end; i++)
            {
                if (bytes[i] is < (byte)'a' or > (byte)'f') continue;
                // Clears the bit that sets small letters apart from capitals: 'a' is 0x61 and
                // becomes 0x41, 'A'.
                bytes[i] ^= 0x20;
                return bytes;
            }
        }
    }

    /// <summary>
    /// Flips one bit in a copy, so the shared journal stays whole: a '0' (0x30) would become a '4'
    /// (0x34).
    /// </summary>
    private static byte[] Garble(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x04;
        return copy;
    }

    private static int LineStart(byte[] bytes, int line)
    {
        var at = 0;
        for (var i = 0; i < line; i++) at = Array.IndexOf(bytes, (byte)'\n', at) + 1;
        return at;
    }
}
