using FourFronts.Game.Context;
using FourFronts.Game.Model;
using FourFronts.Platform;

namespace FourFronts.Reliability;

/// <summary>
/// Damaged saves: each seed writes one damaged PlayerData.xml (<see cref="SaveDamage"/>) and
/// starts the save store on it, as the game's first scene does. The store must come up
/// every time, in time, with a sound record; a file it cannot read must be kept byte for
/// byte and told to the player once; a damaged file must never be played as if it were the
/// player's true progress.
/// </summary>
internal static class SaveProbe
{
    public static void Run(int seed, Figures figures)
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-probe-save-").FullName;
        try
        {
            Check(seed, folder, figures);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Check(int seed, string folder, Figures figures)
    {
        var savePath = Path.Combine(folder, TheDataManager.SAVE_FILE_NAME);
        var damage = SaveDamage.Write(seed, savePath);
        figures.Add("cases");
        figures.Add("damage: " + damage.Name);
        var headless = new Headless();
        var where = $"seed {seed} ({damage.Name})";

        var thrown = Watchdog.Run(() => Start(headless, folder, seed), TimeSpan.FromSeconds(30));
        if (thrown is not null)
        {
            figures.Fail("crashes", $"{where}: {thrown.GetType().Name}: {thrown.Message}");
            return;
        }
        if (headless.Log.Exists(l => l.StartsWith("ERROR", StringComparison.Ordinal)))
        {
            figures.Fail("crashes", $"{where}: {headless.Log.Find(l => l.StartsWith("ERROR", StringComparison.Ordinal))}");
            return;
        }

        var loaded = TheDataManager.THE_PLAYER_DATA;
        var setAside = headless.Log.Exists(l => l.StartsWith("SERIALZER: cannot read the save file", StringComparison.Ordinal));
        var mended = headless.Log.Exists(l => l.StartsWith("SERIALZER: mended", StringComparison.Ordinal));
        if (!SaveDamage.IsSound(loaded))
        {
            figures.Fail("silent wrong games", $"{where}: the record in play holds values no game writes");
            return;
        }

        if (setAside)
        {
            figures.Add("outcome: set aside and told");
            if (!Same(loaded, new ThePlayerData())) figures.Fail("silent wrong games", $"{where}: set aside but not a fresh record");
            if (headless.Told.Count != 1) figures.Fail("silent wrong games", $"{where}: the player was told {headless.Told.Count} times ({string.Join(" / ", headless.Told)})");
            CheckKept(damage, folder, where, figures);
            if (damage.Expect is Expect.Same or Expect.Mended) figures.Fail("silent wrong games", $"{where}: a readable save was set aside");
            CheckToldOnlyOnce(folder, seed, where, figures);
            return;
        }

        if (!File.Exists(savePath)) figures.Fail("saves lost", $"{where}: the save file is gone");
        switch (damage.Expect)
        {
            case Expect.Same or Expect.SameOrSetAside when !Same(loaded, damage.Original):
                figures.Fail("silent wrong games", $"{where}: loaded as a record other than the one saved");
                break;
            case Expect.Mended when !mended:
                figures.Fail("silent wrong games", $"{where}: impossible values taken without mending");
                break;
            // Damage the reader cannot see (white space inside the Base64 line) leaves the very record
            // that was saved; anything else that loads was played as if sound.
            case Expect.SetAside when !Same(loaded, damage.Original):
                figures.Fail("silent wrong games", $"{where}: a damaged save was played as if sound");
                break;
        }
        figures.Add(mended ? "outcome: mended and noted"
            : Same(loaded, damage.Original) ? "outcome: loaded as saved"
            : "outcome: edited to other values a game can write, loaded");
        if (headless.Told.Count != 0) figures.Fail("silent wrong games", $"{where}: the player was told of trouble on a readable save");
    }

    private static void Start(Headless headless, string folder, int seed)
    {
        using var engine = GameContext.StartSavesOnly(new Engine(headless.Services(folder, seed)), new RunSettings()).Engine;
        engine.Step();
    }

    /// <summary>What could not be read is still there, beside the save, exactly as it was.</summary>
    private static void CheckKept(SaveDamage damage, string folder, string where, Figures figures)
    {
        var kept = Directory.GetFileSystemEntries(folder, TheDataManager.SAVE_FILE_NAME + ".corrupt-*");
        var stillThere = File.Exists(Path.Combine(folder, TheDataManager.SAVE_FILE_NAME)) || Directory.Exists(Path.Combine(folder, TheDataManager.SAVE_FILE_NAME));
        if (kept.Length == 0 && !stillThere)
        {
            figures.Fail("saves lost", $"{where}: the unreadable save was neither kept nor left in place");
            return;
        }
        if (damage.Bytes is null || kept.Length == 0) return;
        if (!File.ReadAllBytes(kept[0]).AsSpan().SequenceEqual(damage.Bytes)) figures.Fail("saves lost", $"{where}: the kept copy differs from the file");
        else figures.Add("kept byte for byte");
    }

    /// <summary>One in ten: the next start says nothing more (the announcement was once).</summary>
    private static void CheckToldOnlyOnce(string folder, int seed, string where, Figures figures)
    {
        if (seed % 10 != 0) return;
        var next = new Headless();
        var thrown = Watchdog.Run(() => Start(next, folder, seed), TimeSpan.FromSeconds(30));
        if (thrown is not null) figures.Fail("crashes", $"{where}, next start: {thrown.Message}");
        else if (next.Told.Count != 0 && !Directory.Exists(Path.Combine(folder, TheDataManager.SAVE_FILE_NAME)))
            figures.Fail("silent wrong games", $"{where}: told again on the next start");
        else figures.Add("next start quiet");
    }

    private static bool Same(ThePlayerData a, ThePlayerData b) => PlayerDataXml.Write(a) == PlayerDataXml.Write(b);
}
