using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace FourFronts.Reliability;

/// <summary>
/// Command lines fuzzed from the program's own <c>--help</c>: its verbs and each verb's
/// options (with the kind of value each takes) are read from the help text, and every seed
/// builds a command line from them, with values that fit, values just outside and values
/// that are junk (empty texts, huge numbers, pipes, folders and files where the other is
/// wanted, years at the ends of the calendar). Every run works in a sandbox (its home and
/// data folder), must end in time, never crash, end with an exit code the help lists, say
/// why on the error stream whenever it fails, and leave everything outside the sandbox alone.
/// </summary>
internal static partial class CommandProbe
{
    private static readonly int[] ListedExitCodes = [0, 1, 2, 3, 4];

    private static Dictionary<string, List<(string Name, string Value)>>? s_verbs;

    public static void Run(int seed, Figures figures)
    {
        s_verbs ??= ReadHelp(GameBinary.Required());
        GameBinary.InScratchFolder("fourfronts-probe-command-", root => Check(seed, GameBinary.Required(), root, figures));
    }

    private static void Check(int seed, string game, string root, Figures figures)
    {
        var random = new System.Random(seed);
        var sandbox = new Sandbox(root);
        var verbs = s_verbs!;
        string[] named = [.. verbs.Keys.Where(v => v.Length > 0)];
        var verb = named[random.Next(named.Length)];
        var args = new List<string>();
        if (verb != "play") args.Add(verb);
        if (verb == "screenshot") args.Add(sandbox.OutputPath(random));
        var options = verbs[verb].Concat(verbs[""]).ToList();
        for (var n = random.Next(0, 5); n > 0; n--)
        {
            var (name, value) = options[random.Next(options.Count)];
            var text = Value(value, random, sandbox);
            if (text is null) args.Add("--" + name);
            else if (random.Next(3) == 0) args.Add($"--{name}={text}");
            else args.AddRange(["--" + name, text]);
        }
        if (!args.Any(a => a.StartsWith("--data-dir", StringComparison.Ordinal))) args.AddRange(["--data-dir", sandbox.Data]);
        // A windowed game plays until its player quits: this one ends after its first picture.
        if (verb == "play") args.Add("--measure-start");
        figures.Add("cases");
        figures.Add("verb: " + verb);

        var line = string.Join(' ', args.Select(a => a.Length == 0 || a.Contains(' ', StringComparison.Ordinal) ? $"\"{a}\"" : a));
        var where = $"seed {seed}: {line}";
        var run = GameBinary.Start(game, args, TimeSpan.FromSeconds(120), sandbox.Environment);
        if (run.TimedOut)
        {
            figures.Fail("hangs", where);
            return;
        }
        figures.Add("exit " + run.ExitCode.ToString(CultureInfo.InvariantCulture));
        if (run.ExitCode == 70 || sandbox.CrashReports().Length > 0 || run.Errors.Contains("Unhandled exception", StringComparison.Ordinal))
        {
            figures.Fail("crashes", $"{where}: {Last(run.Errors)}");
            return;
        }
        if (Array.IndexOf(ListedExitCodes, run.ExitCode) < 0)
        {
            figures.Fail("crashes", $"{where}: exit code {run.ExitCode}, which the help does not list");
            return;
        }
        if (run.ExitCode != 0 && string.IsNullOrWhiteSpace(run.Errors))
        {
            figures.Fail("cases without a message", $"{where}: exit {run.ExitCode} and nothing on the error stream");
            return;
        }
        if (!sandbox.OutsideUntouched())
            figures.Fail("outside files touched", where);
    }

    /// <summary>A value for an option of the kind its help names: one that fits, one just outside, or junk. Null for a bare switch.</summary>
    private static string? Value(string kind, System.Random random, Sandbox sandbox)
    {
        var junk = random.Next(4) == 0;
        if (kind.Length == 0) return random.Next(3) == 0 ? Pick(random, "false", "true", "", "maybe") : null;
        if (junk) return Pick(random, "", " ", "-1", "2147483648", "99999999999999999999", "NaN", "\u00e9\u00e8\u2603", "--", "a;b@c", new string('x', 5000));
        switch (kind)
        {
            case "N": return random.Next(-2, 100).ToString(CultureInfo.InvariantCulture);
            case "DIR": return sandbox.FolderValue(random);
            case "FILE": return sandbox.FileValue(random);
            case "DATE": return Pick(random, "2026-12-25", "2026-12-25T08:00:00Z", "9999-12-31T23:59:59Z", "0001-01-01", "2199-12-31T23:59:59Z", "2000-01-01", "yesterday");
            case "KEY": return Pick(random, "abcdefghijklmnop12345678", "short", "brimfoxtelcad50798065");
            case "WORDS": return Pick(random, "ready", "never", "finished,ready", "skipped", "failed", "sometimes");
            case "WxH": return Pick(random, "640x360", "1920x1080", "0x0", "1x99999", "wide");
            case "X,Y": return Pick(random, "10,10", "1919,1079", "-5,3", "x,y");
            case "NAME": return Pick(random, "Slash", "Menu", "WorldSelection", "LevelSelection", "Gameplay", "win", "gameover", "note", "shop_items", "Nowhere");
        }
        if (kind.StartsWith('"')) return Pick(random, "960,540@5", "100,100@1;200,200@2", "1,1@-1", "@@");
        var range = RangeOf().Match(kind);
        if (range.Success)
        {
            var low = int.Parse(range.Groups[1].Value, CultureInfo.InvariantCulture);
            var high = int.Parse(range.Groups[2].Value, CultureInfo.InvariantCulture);
            // "all" plays every level of the game: a long run, not a command-line case.
            return random.Next(low - 1, high + 2).ToString(CultureInfo.InvariantCulture);
        }
        var words = kind.Split('|').Where(w => w != "all").ToArray();
        return random.Next(5) == 0 ? words[random.Next(words.Length)].ToLowerInvariant() : words[random.Next(words.Length)];
    }

    private static string Pick(System.Random random, params string[] values) => values[random.Next(values.Length)];

    /// <summary>Each verb's options from the help (the key "" holds the options of every verb).</summary>
    private static Dictionary<string, List<(string Name, string Value)>> ReadHelp(string game)
    {
        var help = GameBinary.Start(game, ["--help"], TimeSpan.FromSeconds(60));
        var verbs = new Dictionary<string, List<(string, string)>>(StringComparer.Ordinal);
        List<(string, string)>? current = null;
        foreach (var line in help.Output.Split('\n'))
        {
            var option = OptionLine().Match(line);
            if (option.Success && current is not null)
            {
                current.Add((option.Groups[1].Value, option.Groups[2].Value.Trim()));
                continue;
            }
            if (line.StartsWith("options of every verb", StringComparison.Ordinal)) verbs[""] = current = [];
            else if (VerbLine().Match(line) is { Success: true } verb) verbs[verb.Groups[1].Value] = current = [];
        }
        if (verbs.Count < 2 || !verbs.ContainsKey("")) throw new InvalidOperationException("the help text lists no verbs and options");
        return verbs;
    }

    [GeneratedRegex(@"^  --([a-z][a-z-]*)( \S+(?: \S+)*?)?\s{2,}")]
    private static partial Regex OptionLine();

    [GeneratedRegex(@"^([a-z]+)( [A-Z]+)?\s{2,}\S")]
    private static partial Regex VerbLine();

    [GeneratedRegex(@"^(\d+)\.\.(\d+)")]
    private static partial Regex RangeOf();

    private static string Last(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Length == 0 ? "no output" : string.Join(" | ", lines.TakeLast(3));
    }

    /// <summary>A run's own home and data folder, the odd files a path option may be given, and a sentinel outside it all.</summary>
    private sealed class Sandbox
    {
        private readonly string _root;
        private readonly string _sentinel;

        public Sandbox(string root)
        {
            _root = root;
            Data = Path.Combine(root, "data");
            var home = Path.Combine(root, "home");
            Directory.CreateDirectory(home);
            Directory.CreateDirectory(Path.Combine(root, "folder"));
            File.WriteAllText(Path.Combine(root, "file"), "not a folder\n");
            using (var mkfifo = Process.Start("mkfifo", [Path.Combine(root, "fifo")])) mkfifo.WaitForExit();
            using (var huge = File.Create(Path.Combine(root, "huge"))) huge.SetLength(3L << 30);
            var outside = Path.Combine(root, "outside");
            Directory.CreateDirectory(outside);
            _sentinel = Path.Combine(outside, "target.txt");
            File.WriteAllText(_sentinel, "outside\n");
            File.CreateSymbolicLink(Path.Combine(root, "outside-link"), _sentinel);
            Environment = new Dictionary<string, string>
            {
                ["HOME"] = home,
                ["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share"),
                ["FOURFRONTS_DATA_DIR"] = "",
                ["FOURFRONTS_SAVE_KEY"] = "",
                ["TMPDIR"] = Path.Combine(root, "tmp"),
            };
            Directory.CreateDirectory(Environment["TMPDIR"]);
        }

        public string Data { get; }

        public Dictionary<string, string> Environment { get; }

        private string[] Odd => ["", Path.Combine(_root, "fifo"), Path.Combine(_root, "folder"), Path.Combine(_root, "file"), Path.Combine(_root, "huge"),
            Path.Combine(_root, "missing"), Path.Combine(_root, "file", "below"), Path.Combine(_root, "outside-link"), "/dev/zero"];

        public string FolderValue(System.Random random) => random.Next(2) == 0 ? Data : Odd[random.Next(Odd.Length - 1)];

        public string FileValue(System.Random random) => Odd[random.Next(Odd.Length)];

        /// <summary>The picture's file: a plain one, or an odd one (not the link: a picture written where the user's link points is the user's wish).</summary>
        public string OutputPath(System.Random random)
        {
            string[] odd = [.. Odd.Where(o => !o.EndsWith("outside-link", StringComparison.Ordinal) && o != "/dev/zero")];
            return random.Next(3) == 0 ? odd[random.Next(odd.Length)] : Path.Combine(_root, "shot.png");
        }

        public string[] CrashReports() =>
            Directory.EnumerateFiles(_root, "FourFronts-crash-*", SearchOption.AllDirectories).ToArray();

        public bool OutsideUntouched() => File.ReadAllText(_sentinel) == "outside\n" && Directory.GetFileSystemEntries(Path.GetDirectoryName(_sentinel)!).Length == 1;
    }
}
