/*
 * Damages one content file at a time in a temporary copy and judges how the game takes it. Run
 * picks and harms the file from the seed, passes the case to Check under a watchdog, then puts the
 * original text back. Check records a refusal, which must name the file, or goes on to a level
 * played by a bot. One Random runs through the choice of file, the damage and the play, so the
 * order of draws is part of what a seed means. Cases on one instance share the copy and must run
 * one after another.
 */
using FourFronts.Game;
using FourFronts.Game.Level;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Reliability;

/// <summary>
/// Damaged level and balance files: each seed harms one file of a private copy of the
/// content (<see cref="JsonDamage"/>). A damaged file must be refused, by name (a level like a
/// missing one, a balance file at start); one that still keeps every rule is played with a
/// bot and must end, won or lost, in time and without an error, and never with a win
/// nobody fought for.
/// </summary>
internal sealed class ContentProbe : IDisposable
{
    private static readonly string[] ConfigFiles = ["Towers", "Enemies", "Support", "Shop", "InfoGame", "DataManager"];

    private readonly string _content = Directory.CreateTempSubdirectory("fourfronts-probe-content-").FullName;

    public ContentProbe()
    {
        CopyFolder(Path.Combine(Headless.ContentRoot, "Data"), Path.Combine(_content, "Data"));
        // Damage is written only below Data, so that folder is a real copy. These four are links,
        // and a write through them would reach the shared content.
        foreach (var shared in new[] { "Sprites", "Sounds", "Music", "Fonts" })
            Directory.CreateSymbolicLink(Path.Combine(_content, shared), Path.Combine(Headless.ContentRoot, shared));
    }

    /// <summary>
    /// A recursive delete removes the symbolic links themselves and leaves the folders they point
    /// to.
    /// </summary>
    public void Dispose() => Directory.Delete(_content, recursive: true);

    public void Run(int seed, Figures figures)
    {
        var random = new System.Random(seed);
        // Draws 0 to 5 choose a level file, so about six cases in ten harm a level and the rest a
        // balance file.
        var isLevel = random.Next(10) < 6;
        // The upper bound of Next is exclusive: worlds run from 1 to 4 and levels from 1 to 30.
        // Both are drawn for balance files too, though their path does not use them.
        var world = random.Next(1, 5);
        var level = random.Next(1, 31);
        var relative = isLevel ? $"Data/Levels/World_{world}/Level_{level}" : "Data/Config/" + ConfigFiles[random.Next(ConfigFiles.Length)];
        var file = Path.Combine(_content, relative + ".json");
        var original = File.ReadAllText(file);
        var (damaged, name) = JsonDamage.Apply(original, random);
        File.WriteAllText(file, damaged);
        figures.Add("cases");
        figures.Add(isLevel ? "level files" : "balance files");
        var where = $"seed {seed}: {relative}.json, {name}";
        try
        {
            var thrown = Watchdog.Run(() => Check(isLevel, relative, world, level, seed, random, where, figures), TimeSpan.FromSeconds(120));
            if (thrown is not null) figures.Fail("crashes", $"{where}: {thrown.GetType().Name}: {thrown.Message}");
        }
        finally
        {
            // Runs after a crash as well, so the next seed meets its own damage and not this one's
            // too.
            File.WriteAllText(file, original);
        }
    }

    private void Check(bool isLevel, string relative, int world, int level, int seed, System.Random random, string where, Figures figures)
    {
        var headless = new Headless();
        var folder = Directory.CreateTempSubdirectory("fourfronts-probe-run-").FullName;
        try
        {
            // Made outside the engine block because the same services serve the bot's run after
            // this first engine is disposed.
            var services = headless.Services(folder, seed, _content);
            using (var engine = new Engine(services))
            {
                GameScenes.Register(engine);
                if (isLevel)
                {
                    if (LevelLoader.Load(engine, relative) is null)
                    {
                        // A null level counts as a proper refusal only if a log line starts with
                        // "LEVEL: " and contains this path; any other null is a failure. Both ways
                        // return before play.
                        if (headless.Log.Exists(l => l.StartsWith("LEVEL: ", StringComparison.Ordinal) && l.Contains(relative, StringComparison.Ordinal)))
                            figures.Add("outcome: refused by name");
                        else figures.Fail("silent wrong games", $"{where}: refused without saying which file");
                        return;
                    }
                }
                else if (GameContent.Problems(engine) is { Count: > 0 } problems)
                {
                    var file = relative + ".json";
                    if (problems.Exists(p => p.Contains(file, StringComparison.Ordinal))) figures.Add("outcome: refused at start by name");
                    else figures.Fail("silent wrong games", $"{where}: refused, but the problem names no file ({problems[0]})");
                    return;
                }
            }

            // A damaged level must itself be played, so its world and level stand. Balance files
            // belong to no single level, so a fresh one is drawn.
            if (!isLevel)
            {
                world = random.Next(1, 5);
                level = random.Next(1, 31);
            }
            var difficulty = (DIFFICUFT)random.Next(3);
            // World numbers start at 1 and the enum's values at 0, hence the subtraction: world 3
            // is passed as value 2.
            var result = LevelRun.PlayApart(services, (WORLD)(world - 1), level, difficulty, TowerBot.Create("strong"));
            // Errors are tested first, so a run that had some counts as a crash however it ended.
            if (result.ComponentErrors > 0)
                figures.Fail("crashes", $"{where}: {result.ComponentErrors} errors in play ({headless.Log.Find(l => l.StartsWith("ERROR", StringComparison.Ordinal))})");
            else if (result.Result is not ("Winning" or "Losing"))
                figures.Fail("silent wrong games", $"{where}: accepted, and the level ended as {result.Result}");
            else if (result.Won && result.Kills == 0)
                figures.Fail("silent wrong games", $"{where}: accepted, and won without a fight");
            else
                figures.Add("outcome: still within every rule, played to a proper end");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        // File.Copy does not create folders and refuses to overwrite, so the target is made first
        // and must not already hold these files.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
