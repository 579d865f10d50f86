using System.Text;
using FourFronts.Game.Context;
using FourFronts.Game.Journal;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Reliability;

/// <summary>
/// Damaged journals at goal size: the journal of a long level (World 4 level 30 on Hard, over
/// twenty minutes of play, as large as a level's journal gets) damaged one way per seed (cut
/// anywhere, bits flipped, lines swapped, doubled or dropped, garbage, a byte-order mark,
/// Windows line ends, far too large, a value changed and every checksum sealed again). Each
/// must be refused with a message saying why, or, when the damage still reads as a journal,
/// replayed to a named difference; never a crash, a hang, or a damaged journal passed as sound.
/// </summary>
internal static class JournalProbe
{
    private static byte[]? s_goal;

    private static readonly string[] Damages =
        ["cut", "cut at a line", "flip", "swap lines", "double a line", "drop a line", "garbage line", "byte-order mark", "crlf", "huge", "resealed"];

    public static void Run(int seed, Figures figures)
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-probe-journal-").FullName;
        try
        {
            var goal = s_goal ??= Record(folder);
            var random = new Random(seed);
            var damage = Damages[seed % Damages.Length];
            var bytes = Damage(goal, damage, random);
            figures.Add("cases");
            figures.Add("damage: " + damage);
            var where = $"seed {seed} ({damage})";
            JournalRead? read = null;
            CheckOutcome? check = null;
            var thrown = Watchdog.Run(() =>
            {
                read = JournalReader.Read(JournalText.Within(bytes), ContentFingerprint.Of(Headless.ContentRoot), allowCutTail: false);
                if (read.Journal is { } journal && damage is "resealed") check = JournalCheck.Run(new Headless().Services(folder), journal);
            }, TimeSpan.FromSeconds(60));
            if (thrown is not null)
            {
                figures.Fail(thrown is TimeoutException ? "hangs" : "crashes", $"{where}: {thrown.GetType().Name}: {thrown.Message}");
                return;
            }

            Judge(read!, check, damage, where, figures);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Judge(JournalRead read, CheckOutcome? check, string damage, string where, Figures figures)
    {
        if (!read.Usable)
        {
            figures.Add("refused with a message");
            if (string.IsNullOrWhiteSpace(read.Message)) figures.Fail("cases without a message", where);
            return;
        }

        switch (damage)
        {
            case "cut at a line":
                // a journal cut between two lines is a sound, shorter journal: a level left there
                figures.Add("read as a journal cut short");
                break;
            case "resealed" when check is { ExitCode: CheckOutcome.Differs } && check.Message.Contains("at step ", StringComparison.Ordinal):
                figures.Add("replayed to a named difference");
                break;
            case "resealed":
                figures.Fail("silent wrong games", $"{where}: a changed journal replayed as sound: {check?.Message}");
                break;
            default:
                figures.Fail("silent wrong games", $"{where}: a damaged journal was read as sound");
                break;
        }
    }

    private static byte[] Record(string folder)
    {
        var path = Path.Combine(folder, "goal.journal");
        var services = new Headless().Services(folder, seed: 7);
        LevelRun.PlayApart(services, WORLD.World_4, 30, DIFFICUFT.Hard, TowerBot.Create("strong"), settings: new RunSettings { Record = path });
        return File.ReadAllBytes(path);
    }

    private static byte[] Damage(byte[] goal, string damage, Random random)
    {
        var lines = Encoding.UTF8.GetString(goal).Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        // a line of the battle, never the first six (the header) nor the last (the result), so each damage changes something read
        var at = random.Next(6, lines.Count - 2);
        switch (damage)
        {
            case "cut":
                var cut = random.Next(1, goal.Length - 1);
                while (goal[cut - 1] == (byte)'\n') cut++;
                return goal[..cut];
            case "cut at a line":
                return Encoding.UTF8.GetBytes(string.Join('\n', lines.Take(at)) + "\n");
            case "flip":
                var flipped = goal.ToArray();
                var i = random.Next(goal.Length);
                flipped[i] ^= (byte)(1 << random.Next(7));
                return flipped;
            case "swap lines":
                (lines[at], lines[at + 1]) = (lines[at + 1], lines[at]);
                break;
            case "double a line":
                lines.Insert(at, lines[at]);
                break;
            case "drop a line":
                lines.RemoveAt(at);
                break;
            case "garbage line":
                lines.Insert(at, Convert.ToBase64String(BitConverter.GetBytes(random.NextInt64())));
                break;
            case "byte-order mark":
                return [0xEF, 0xBB, 0xBF, .. goal];
            case "crlf":
                return Encoding.UTF8.GetBytes(string.Join("\r\n", lines) + "\r\n");
            case "huge":
                return [.. goal, .. new byte[JournalText.MaxBytes]];
            case "resealed":
                return Resealed(lines, at);
        }

        return Encoding.UTF8.GetBytes(string.Join('\n', lines) + "\n");
    }

    /// <summary>A hash line changed and every checksum sealed again: a journal that reads as sound but did not happen.</summary>
    private static byte[] Resealed(List<string> lines, int at)
    {
        var hash = lines.FindIndex(at, static l => l.Contains(" hash ", StringComparison.Ordinal));
        if (hash < 0) hash = lines.FindIndex(6, static l => l.Contains(" hash ", StringComparison.Ordinal));
        var text = new StringBuilder();
        var link = JournalText.FirstLink;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i][..^10];
            if (i == hash) line = line[..^8] + (line[^1] == '0' ? "1" : "0").PadLeft(8, 'f');
            var bytes = Encoding.UTF8.GetBytes(line);
            link = JournalText.Link(link, bytes);
            text.Append(line).Append(" ~").Append(link.ToString("x8", System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        }

        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
