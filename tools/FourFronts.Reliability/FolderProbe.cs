using System.Diagnostics;
using System.Text;
using FourFronts.Game.Model;
using FourFronts.Platform.Storage;

namespace FourFronts.Reliability;

/// <summary>
/// Data-folder files that are not what they should be, met by the real program: each seed
/// puts one thing (a FIFO, a link to a device, a folder, a dangling link, a link to a file
/// out of the folder, a huge file, a file with a byte-order mark) where one of the game's
/// files belongs, beside a real save, then starts the game in its window (offscreen), takes
/// screenshots of a level and of the world map (which looks for a level left unfinished) and
/// runs the report. Every run must end in time without a crash;
/// nothing outside the folder may change (a dangling link's target may not appear); nothing
/// planted may be destroyed (it stays or is set aside); the save must still hold its gems;
/// every case must be named in the log or on the error stream, and a file with a byte-order
/// mark must simply be read.
/// </summary>
internal static class FolderProbe
{
    private static readonly string[] Files =
    [
        TheDataManager.SAVE_FILE_NAME, "preferences.json", "first-pages.txt", "analytics.jsonl", "analytics.jsonl.previous",
        "FourFronts.lock", "FourFronts.log", "FourFronts.log.previous", "level.journal",
    ];

    /// <summary>Files the game reads whole: a huge one is refused.</summary>
    private static readonly HashSet<string> ReadWhole = [TheDataManager.SAVE_FILE_NAME, "preferences.json", "first-pages.txt", "analytics.jsonl", "level.journal"];

    /// <summary>Files a person may have opened in an editor that adds a byte-order mark.</summary>
    private static readonly HashSet<string> Editable = [TheDataManager.SAVE_FILE_NAME, "preferences.json", "first-pages.txt", "analytics.jsonl"];

    private static readonly string[] Kinds = ["FIFO", "device link", "folder", "dangling link", "outside link", "huge", "byte-order mark"];

    private const int Gems = 1234;
    private const string OutsideText = "outside, not the game's\n";

    private static readonly (string File, string Kind)[] Cases =
        [.. Files.SelectMany(f => Kinds.Where(k => k != "byte-order mark" || Editable.Contains(f)).Select(k => (f, k)))];

    /// <summary>How many different cases there are; seeds go round them.</summary>
    public static int Count => Cases.Length;

    public static void Run(int seed, Figures figures)
    {
        GameBinary.InScratchFolder("fourfronts-probe-folder-", root => Check(seed, GameBinary.Required(), root, figures));
    }

    private static void Check(int seed, string game, string root, Figures figures)
    {
        var (file, kind) = Cases[seed % Cases.Length];
        var random = new System.Random(seed);
        var data = Path.Combine(root, "data");
        var outside = Path.Combine(root, "outside");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(outside);
        var sentinel = Path.Combine(outside, "target.txt");
        File.WriteAllText(sentinel, OutsideText);
        var sentinelTime = File.GetLastWriteTimeUtc(sentinel);
        var dangling = Path.Combine(outside, "nothing-here");
        var path = Path.Combine(data, file);
        var where = $"seed {seed}: {file} as {kind}";
        figures.Add("cases");
        figures.Add($"case: {kind}");

        var record = new ThePlayerData { iPlayerGem = Gems };
        if (file != TheDataManager.SAVE_FILE_NAME) File.WriteAllBytes(Path.Combine(data, TheDataManager.SAVE_FILE_NAME), Sealed(record));
        Plant(kind, file, path, random, sentinel, dangling);

        string[][] runs =
        [
            ["--data-dir", data, "--measure-start"],
            ["screenshot", Path.Combine(root, "shot.png"), "--data-dir", data, "--scene", "Gameplay", "--frames", "20"],
            ["screenshot", Path.Combine(root, "map.png"), "--data-dir", data, "--scene", "WorldSelection", "--frames", "5"],
            ["report", "--data-dir", data],
        ];
        var said = new StringBuilder();
        foreach (var args in runs)
        {
            var run = GameBinary.Start(game, args, TimeSpan.FromSeconds(90));
            // Each run's log is read at once: the next runs' rotations keep only one previous log.
            said.Append(run.All).Append(LogText(data));
            if (run.TimedOut)
            {
                figures.Fail("hangs", $"{where}: {args[0]} did not end in 90 s");
                return;
            }
            if (run.ExitCode == 70 || Directory.GetFiles(data, "FourFronts-crash-*").Length > 0)
            {
                figures.Fail("crashes", $"{where}: {args[0]} crashed: {Last(run.Errors)}");
                return;
            }
            if (run.ExitCode != 0)
                said.Append(" exit ").Append(run.ExitCode);
        }

        if (File.ReadAllText(sentinel) != OutsideText || File.GetLastWriteTimeUtc(sentinel) != sentinelTime || Path.Exists(dangling)
            || Directory.GetFileSystemEntries(outside).Length != 1)
        {
            figures.Fail("outside files touched", $"{where}: a file outside the data folder was written or made");
            return;
        }

        if (!Kept(kind, file, data))
        {
            figures.Fail("saves lost", $"{where}: what stood at {file} is gone (neither there nor set aside)");
            return;
        }

        if (file != TheDataManager.SAVE_FILE_NAME || kind == "byte-order mark")
        {
            var save = Path.Combine(data, TheDataManager.SAVE_FILE_NAME);
            if (!File.Exists(save) || TheDataManager.Unseal(File.ReadAllBytes(save)).iPlayerGem != Gems)
            {
                figures.Fail("saves lost", $"{where}: the save no longer holds its {Gems} gems");
                return;
            }
        }

        var log = LogText(data) + said;
        if (kind == "byte-order mark")
        {
            if (Directory.GetFileSystemEntries(data, file + ".corrupt-*").Length > 0)
                figures.Fail("silent wrong games", $"{where}: a file with a byte-order mark was set aside instead of read");
            else figures.Add("read with its byte-order mark");
            return;
        }

        var plainFile = kind == "huge" && !ReadWhole.Contains(file) && file != "analytics.jsonl.previous";
        if (plainFile)
        {
            figures.Add("taken as a file of the game's");
            return;
        }
        if (log.Contains(path, StringComparison.Ordinal)) figures.Add("named in a message");
        else figures.Fail("cases without a message", $"{where}: neither the log nor the error stream names {path}");
    }

    private static void Plant(string kind, string file, string path, System.Random random, string sentinel, string dangling)
    {
        switch (kind)
        {
            case "FIFO":
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            case "device link":
                File.CreateSymbolicLink(path, random.Next(2) == 0 ? "/dev/zero" : "/dev/urandom");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, random.Next(2) == 0 ? dangling : Path.GetRelativePath(Path.GetDirectoryName(path)!, dangling));
                break;
            case "outside link":
                File.CreateSymbolicLink(path, random.Next(2) == 0 ? sentinel : Path.GetRelativePath(Path.GetDirectoryName(path)!, sentinel));
                break;
            case "huge":
                // Sparse: gigabytes to a reader, nothing on the disk.
                using (var stream = File.Create(path)) stream.SetLength((1L << 30) * random.Next(1, 9));
                break;
            case "byte-order mark":
                File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. WithMark(file)]);
                break;
        }
    }

    private static byte[] WithMark(string file) => file switch
    {
        TheDataManager.SAVE_FILE_NAME => Sealed(new ThePlayerData { iPlayerGem = Gems }),
        "preferences.json" => """{ "Music": "off", "WindowWidth": 1280, "WindowHeight": 720 }"""u8.ToArray(),
        "first-pages.txt" => "Sprites/Enemies.png\n"u8.ToArray(),
        _ => """{"time":"2026-12-01T00:00:00.000Z","event":"START_LEVEL","parameter":"total","value":1,"world":"World_1","level":1,"difficulty":"Easy","gems":50}"""u8.ToArray().Append((byte)'\n').ToArray(),
    };

    /// <summary>The planted thing is still at its name or set aside beside it (a folder with what was inside it).</summary>
    private static bool Kept(string kind, string file, string data)
    {
        var candidates = Directory.GetFileSystemEntries(data, file + ".corrupt-*").Append(Path.Combine(data, file)).ToList();
        // The log and the analytics file roll over into their previous file: a huge one may have moved there.
        if (file is "FourFronts.log" or "analytics.jsonl") candidates.Add(Path.Combine(data, file + ".previous"));
        // A huge log is a log of ours: the next runs' rotations replace it like any old log.
        if (file is "FourFronts.log" or "FourFronts.log.previous" or "analytics.jsonl.previous" && kind == "huge") return true;
        foreach (var candidate in candidates)
        {
            var info = new FileInfo(candidate);
            switch (kind)
            {
                case "folder" when File.Exists(Path.Combine(candidate, "inside.txt")):
                case "FIFO" when info.LinkTarget is null && FileEntry.At(candidate, data).Kind == EntryKind.Fifo:
                case "device link" or "dangling link" or "outside link" when info.LinkTarget is not null:
                case "huge" when info.Exists && info.LinkTarget is null && info.Length >= 1L << 30:
                case "byte-order mark":
                    return true;
            }
        }
        return false;
    }

    private static string LogText(string data)
    {
        var text = new StringBuilder();
        foreach (var log in Directory.GetFileSystemEntries(data, "FourFronts.log*"))
        {
            try
            {
                // Only the logs themselves: what was set aside may be a pipe or a link to a device.
                var entry = new FileInfo(log);
                if (entry.LinkTarget is null && FileEntry.At(log, data).IsRegularFile && entry.Length < 16 << 20) text.Append(File.ReadAllText(log));
            }
            catch (IOException)
            {
            }
        }
        return text.ToString();
    }

    private static byte[] Sealed(ThePlayerData record) => Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(PlayerDataXml.Write(record)));

    private static string Last(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Length == 0 ? "no output" : string.Join(" | ", lines.TakeLast(3));
    }
}
