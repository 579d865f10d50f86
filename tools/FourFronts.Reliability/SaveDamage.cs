/*
 * Builds damaged saves from a seed and pairs each with the outcome the save store may show for it.
 * Write draws a sound record, turns it into XML and seals it, harming either the sealed bytes or
 * the XML before sealing; the last kinds put something other than a regular file at the path.
 * SaveProbe then starts the store there, runs IsSound on the loaded record, compares it with
 * Original and checks a kept copy against Bytes. One seeded generator supplies every draw in
 * sequence, so adding or reordering draws changes what existing seeds produce.
 */
using System.Diagnostics;
using System.Text;
using FourFronts.Game.Model;

namespace FourFronts.Reliability;

/// <summary>What a damaged save should come to: the same record, a mended one, a fresh one with the file set aside, or any record a game can write.</summary>
internal enum Expect
{
    /// <summary>
    /// The loaded record must equal Original; setting the file aside counts as a failure.
    /// </summary>
    Same,
    /// <summary>
    /// The store must log that it mended the record; setting the file aside counts as a failure.
    /// </summary>
    Mended,
    /// <summary>
    /// SaveProbe also accepts a load that equals Original, since some damage leaves the content
    /// readable.
    /// </summary>
    SetAside,
    SameOrSetAside,
    /// <summary>
    /// Any record that passes IsSound will do, because the edit may have produced another legal
    /// value.
    /// </summary>
    Sound,
}

/// <summary>
/// One damaged save, made from a seed: a sound record written as the game writes it, then
/// harmed on one of many ways a disk, an editor or a curious player harms a file.
/// </summary>
internal sealed class SaveDamage
{
    /// <summary>
    /// Must equal the number of switch branches in Write, default included: cases 0 to 24 plus
    /// default make 26. A new case needs this raised, or its number is never reached.
    /// </summary>
    public const int Kinds = 26;

    private SaveDamage(string name, Expect expect, ThePlayerData original)
    {
        Name = name;
        Expect = expect;
        Original = original;
    }

    public string Name { get; }

    public Expect Expect { get; }

    /// <summary>The sound record the damage started from (defaults where a field was dropped).</summary>
    public ThePlayerData Original { get; private set; }

    /// <summary>The bytes written as the save, or null when the save is not a regular file.</summary>
    public byte[]? Bytes { get; private set; }

    public static string Sealed(string xml) => TheEncryptionManager.EncryptData(xml);

    /// <summary>Writes damage number <paramref name="seed"/> as <paramref name="savePath"/>.</summary>
    public static SaveDamage Write(int seed, string savePath)
    {
        var random = new Random(seed);
        var record = RandomRecord(random);
        var xml = PlayerDataXml.Write(record);
        var sealedBytes = Encoding.ASCII.GetBytes(Sealed(xml));
        // Harms the file from outside: these bytes reach the disk as they are, so the damage meets
        // the decoding step first.
        SaveDamage Bytes(string name, Expect expect, byte[] bytes)
        {
            var damage = new SaveDamage(name, expect, record) { Bytes = bytes };
            File.WriteAllBytes(savePath, bytes);
            return damage;
        }
        // Harms the record from inside: the altered text is sealed properly, so it decrypts well
        // and the damage reaches the XML reader or the range checks.
        SaveDamage Xml(string name, Expect expect, string text) => Bytes(name, expect, Encoding.ASCII.GetBytes(Sealed(text)));

        // The remainder picks the kind, so 26 consecutive seeds cover each kind once; seed 27
        // gives kind 1.
        switch (seed % Kinds)
        {
            case 0: return Bytes("one bit flipped", Expect.SameOrSetAside, FlipBits(random, sealedBytes, 1));
            case 1: return Bytes("bytes overwritten", Expect.SameOrSetAside, FlipBits(random, sealedBytes, random.Next(2, 33)));
            // The upper bound is exclusive, so at least five bytes are lost; a draw of zero leaves
            // an empty file.
            case 2: return Bytes("cut short", Expect.SetAside, sealedBytes[..random.Next(0, sealedBytes.Length - 4)]);
            case 3: return Bytes("garbage appended", Expect.SetAside, [.. sealedBytes, .. RandomBytes(random, random.Next(1, 64), printable: true)]);
            case 4: return Bytes("byte-order mark before", Expect.Same, [0xEF, 0xBB, 0xBF, .. sealedBytes]);
            case 5: return Bytes("line end after", Expect.Same, [.. sealedBytes, (byte)'\r', (byte)'\n']);
            case 6: return Bytes("random bytes", Expect.SetAside, RandomBytes(random, random.Next(1, 5000), printable: false));
            case 7: return Bytes("empty", Expect.SetAside, []);
            // The smallest size is one byte over the store's limit.
            case 8: return Bytes("far too large", Expect.SetAside, Enumerable.Repeat((byte)'A', TheDataManager.MaxSaveFileBytes + 1 + random.Next(1000)).ToArray());
            case 9: return Bytes("characters inserted", Expect.SetAside, Insert(sealedBytes, random.Next(sealedBytes.Length), RandomBytes(random, random.Next(1, 9), printable: false)));
            // Either -1 to -999,999 or 1,000,000,001 to 1,000,001,000, which is outside the range
            // IsSound allows for each field listed.
            case 10: return Xml("impossible count", Expect.Mended, Replace(xml, random, ["iPlayerGem", "iNumberOfSupport_Freeze", "iNumberOfSupport_LevelUp", "iNumberOfSupport_CoinX2", "iNumberOfSupport_HomDefense", "iCurrentLevel", "iMonth", "iDate"], random.Next(2) == 0 ? -random.Next(1, 1_000_000) : 1_000_000_001 + random.Next(1000)));
            case 11: return Xml("impossible stars", Expect.Mended, StarsOutOfRange(xml, random));
            case 12: return Xml("star list too long", Expect.Mended, LongList(xml, random));
            case 13: return Xml("unknown world", Expect.SetAside, ReplaceText(xml, "<CURRENT_WORLD>" + record.CURRENT_WORLD + "<", "<CURRENT_WORLD>World_" + random.Next(5, 99) + "<"));
            case 14: return Xml("words for a number", Expect.SetAside, ReplaceText(xml, "<iPlayerGem>" + record.iPlayerGem + "<", "<iPlayerGem>lots<"));
            case 15: return Xml("byte-order mark inside", Expect.Same, "\uFEFF" + xml);
            case 16: return Xml("unknown elements", Expect.Same, ReplaceText(xml, "<iPlayerGem>", "<Cheats><on>1</on></Cheats><iPlayerGem>"));
            case 17:
            {
                var damage = Xml("elements missing", Expect.Same, ReplaceText(xml, "<iNumberOfSupport_Freeze>" + record.iNumberOfSupport_Freeze + "</iNumberOfSupport_Freeze>", ""));
                // Original is read back from the same shortened text, so the comparison expects
                // the reader's default for the dropped field and not the value first drawn.
                damage.Original = PlayerDataXml.Read(ReplaceText(xml, "<iNumberOfSupport_Freeze>" + record.iNumberOfSupport_Freeze + "</iNumberOfSupport_Freeze>", ""));
                return damage;
            }
            // The XML declaration is cut off first, because it may stand only at the very start of
            // a document.
            case 18: return Xml("document type", Expect.SetAside, "<!DOCTYPE ThePlayerData [<!ENTITY a \"aaaaaaaaaa\">]>" + xml[(xml.IndexOf("?>", StringComparison.Ordinal) + 2)..]);
            // At least 21 characters go, more than the 16 of the closing root tag, so the document
            // is never complete.
            case 19: return Xml("record cut short", Expect.SetAside, xml[..random.Next(1, xml.Length - 20)]);
            case 20: return Xml("number too big", Expect.SetAside, ReplaceText(xml, "<iPlayerGem>" + record.iPlayerGem + "<", "<iPlayerGem>99999999999<"));
            case 21: return Xml("one character changed", Expect.Sound, ChangeOne(xml, random));
            case 22:
                Directory.CreateDirectory(savePath);
                return new SaveDamage("a folder", Expect.SetAside, record);
            case 23:
                // Opening a FIFO to read normally blocks until a writer appears, so a store that
                // just opens the path would hang until the watchdog ends the case. Waiting for
                // mkfifo ensures the FIFO exists before the store starts.
                using (var mkfifo = Process.Start("mkfifo", savePath)!) mkfifo.WaitForExit();
                return new SaveDamage("a FIFO", Expect.SetAside, record);
            case 24:
                // This device never reaches an end, so reading to the end of the file would not
                // finish.
                File.CreateSymbolicLink(savePath, "/dev/zero");
                return new SaveDamage("a link to /dev/zero", Expect.SetAside, record);
            default:
                File.CreateSymbolicLink(savePath, savePath + ".gone");
                return new SaveDamage("a dangling link", Expect.SetAside, record);
        }
    }

    /// <summary>A record a game could have written: levels won in order, stars 1..3, sensible stocks.</summary>
    private static ThePlayerData RandomRecord(Random random)
    {
        var record = new ThePlayerData
        {
            CURRENT_WORLD = (TheEnumManager.WORLD)random.Next(4),
            CURRENT_DIFFICUFT = (TheEnumManager.DIFFICUFT)random.Next(3),
            iPlayerGem = random.Next(0, 5000),
            iCurrentLevel = random.Next(0, 30),
            iNumberOfSupport_Freeze = random.Next(0, 20),
            iNumberOfSupport_LevelUp = random.Next(0, 20),
            iNumberOfSupport_CoinX2 = random.Next(0, 20),
            iNumberOfSupport_HomDefense = random.Next(0, 20),
            iYear = random.Next(2024, 2027),
            iMonth = random.Next(1, 13),
            iDate = random.Next(1, 29),
        };
        foreach (var world in Enum.GetValues<TheEnumManager.WORLD>())
        {
            // Wins run from level 0 without gaps: a draw of 3 fills levels 0, 1 and 2, and 30
            // fills the whole list.
            var won = random.Next(0, 31);
            for (var level = 0; level < won; level++) record.SetStarOfLevel(world, TheEnumManager.DIFFICUFT.Easy, level, random.Next(1, 4));
        }
        return record;
    }

    /// <summary>
    /// Tells whether each value is within the limits the probe accepts. Zero dates, zero stars and
    /// empty lists pass. A new count or star list must be added here, or bad values in it go
    /// unnoticed.
    /// </summary>
    public static bool IsSound(ThePlayerData p)
    {
        int[] counts = [p.iPlayerGem, p.iNumberOfSupport_Freeze, p.iNumberOfSupport_LevelUp, p.iNumberOfSupport_CoinX2, p.iNumberOfSupport_HomDefense];
        foreach (var n in counts)
        {
            if (n is < 0 or > 1_000_000_000) return false;
        }
        if (p.iCurrentLevel is < 0 or > 29 || p.iMonth is < 0 or > 12 || p.iDate is < 0 or > 31 || p.iYear is < 0 or > 9999) return false;
        List<int>[] lists = [p.WORLD_1_LIST_STAR_EASY, p.WORLD_1_LIST_STAR_NORMAL, p.WORLD_1_LIST_STAR_NIGHTMARE, p.WORLD_2_LIST_STAR_EASY,
            p.WORLD_2_LIST_STAR_NORMAL, p.WORLD_2_LIST_STAR_NIGHTMARE, p.WORLD_3_LIST_STAR_EASY, p.WORLD_3_LIST_STAR_NORMAL,
            p.WORLD_3_LIST_STAR_NIGHTMARE, p.WORLD_4_LIST_STAR_EASY, p.WORLD_4_LIST_STAR_NORMAL, p.WORLD_4_LIST_STAR_NIGHTMARE];
        foreach (var list in lists)
        {
            if (list.Count > 30 || list.Exists(s => s is < 0 or > 3)) return false;
        }
        return Enum.IsDefined(p.CURRENT_WORLD) && Enum.IsDefined(p.CURRENT_DIFFICUFT);
    }

    private static byte[] FlipBits(Random random, byte[] bytes, int count)
    {
        var copy = (byte[])bytes.Clone();
        // Positions may repeat, so several flips can hit one byte or even undo each other; a
        // single flip always changes the file.
        for (var i = 0; i < count; i++) copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return copy;
    }

    private static byte[] RandomBytes(Random random, int count, bool printable)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        if (printable)
        {
            // Maps to codes 33 to 126, which leaves out white space: 93 becomes 126 and 94 wraps
            // to 33.
            for (var i = 0; i < count; i++) bytes[i] = (byte)(33 + bytes[i] % 94);
        }
        return bytes;
    }

    private static byte[] Insert(byte[] bytes, int at, byte[] extra) => [.. bytes[..at], .. extra, .. bytes[at..]];

    private static string ReplaceText(string xml, string find, string replace)
    {
        var at = xml.IndexOf(find, StringComparison.Ordinal);
        // Throwing stops a case from running undamaged when the record's format no longer matches
        // the search text.
        if (at < 0) throw new InvalidOperationException($"'{find}' is not in the record");
        return string.Concat(xml.AsSpan(0, at), replace, xml.AsSpan(at + find.Length));
    }

    private static string Replace(string xml, Random random, string[] fields, int value)
    {
        var field = fields[random.Next(fields.Length)];
        // The 2 covers the angle brackets, so start is the first character of the value: for
        // iDate, 5 + 2 skips the 7-character tag.
        var start = xml.IndexOf("<" + field + ">", StringComparison.Ordinal) + field.Length + 2;
        var end = xml.IndexOf("</" + field + ">", start, StringComparison.Ordinal);
        return string.Concat(xml.AsSpan(0, start), value.ToString(System.Globalization.CultureInfo.InvariantCulture), xml.AsSpan(end));
    }

    private static string StarsOutOfRange(string xml, Random random)
    {
        var bad = random.Next(2) == 0 ? -random.Next(1, 100) : random.Next(4, 100000);
        // A later element of the same name replaces the list read before it.
        return ReplaceText(xml, "<iNumberOfSupport_Freeze>", $"<WORLD_3_LIST_STAR_NORMAL><int>{bad}</int></WORLD_3_LIST_STAR_NORMAL><iNumberOfSupport_Freeze>");
    }

    private static string LongList(string xml, Random random)
    {
        // Each entry is a legal star count, so only the length, 31 to 69,999 against a limit of
        // 30, is wrong.
        var entries = string.Concat(Enumerable.Repeat("<int>3</int>", random.Next(31, 70_000)));
        return ReplaceText(xml, "<iNumberOfSupport_Freeze>", $"<WORLD_4_LIST_STAR_EASY>{entries}</WORLD_4_LIST_STAR_EASY><iNumberOfSupport_Freeze>");
    }

    private static string ChangeOne(string xml, Random random)
    {
        var chars = xml.ToCharArray();
        // The draw may match the character already there, which leaves the record unchanged.
        chars[random.Next(chars.Length)] = (char)random.Next(32, 127);
        return new string(chars);
    }
}
