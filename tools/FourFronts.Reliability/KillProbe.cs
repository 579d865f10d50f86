using System.Diagnostics;
using System.Globalization;
using FourFronts.Game.Context;
using FourFronts.Game.Model;
using FourFronts.Platform;
using FourFronts.Platform.Storage;

namespace FourFronts.Reliability;

/// <summary>
/// Kills during saves: a child process holds the data folder's lock and saves as fast as
/// it can, printing each save it finished; it is killed at a random moment. The folder must
/// then open at once (the lock died with the child), the save must read (never torn), hold
/// at least the last save the child finished, and the next start must clear the child's
/// unfinished temporary files.
/// </summary>
internal static class KillProbe
{
    public const string SaverVerb = "saver";

    public static void Run(int seed, Figures figures)
    {
        var random = new System.Random(seed);
        var folder = Directory.CreateTempSubdirectory("fourfronts-probe-kill-").FullName;
        var where = $"seed {seed}";
        try
        {
            var acknowledged = KillDuringSaves(folder, random.Next(60, 700));
            figures.Add("cases");
            figures.Add("saves finished before the kill", Math.Max(0, acknowledged));
            var leftovers = Directory.GetFiles(folder, "." + TheDataManager.SAVE_FILE_NAME + ".*.tmp").Length;
            figures.Add("unfinished temporary saves left by kills", leftovers);

            using (var held = DataFolderLock.TryAcquire(folder))
            {
                if (held is null) figures.Fail("locked out", $"{where}: the killed game's lock is still held");
            }

            var headless = new Headless();
            var thrown = Watchdog.Run(() =>
            {
                using var engine = GameContext.StartSavesOnly(new Engine(headless.Services(folder, seed)), new RunSettings()).Engine;
            }, TimeSpan.FromSeconds(30));
            if (thrown is not null)
            {
                figures.Fail("crashes", $"{where}: {thrown.Message}");
                return;
            }
            if (headless.Log.Exists(l => l.StartsWith("SERIALZER: cannot read", StringComparison.Ordinal)))
                figures.Fail("saves lost", $"{where}: the save was torn by the kill");
            else if (TheDataManager.THE_PLAYER_DATA.iPlayerGem < acknowledged)
                figures.Fail("saves lost", $"{where}: {TheDataManager.THE_PLAYER_DATA.iPlayerGem} gems, yet save {acknowledged} was finished");
            else figures.Add("save whole after the kill");
            if (Directory.GetFiles(folder, "*.tmp").Length != 0) figures.Fail("saves lost", $"{where}: temporary files survived the next start");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <returns>The last save the child reported finished (-1 for none).</returns>
    private static int KillDuringSaves(string folder, int milliseconds)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var self = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(KillProbe).Assembly.Location);
        start.FileName = self;
        start.ArgumentList.Add(SaverVerb);
        start.ArgumentList.Add(folder);

        var last = -1;
        using var child = Process.Start(start)!;
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && int.TryParse(line, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) Volatile.Write(ref last, n);
        };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        Thread.Sleep(milliseconds);
        try
        {
            child.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
        child.WaitForExit();
        return Volatile.Read(ref last);
    }

    /// <summary>The child: takes the folder's lock and saves a growing gem count until killed.</summary>
    public static int Saver(string folder)
    {
        using var held = DataFolderLock.TryAcquire(folder);
        if (held is null) return 3;
        var headless = new Headless();
        using var engine = GameContext.StartSavesOnly(new Engine(headless.Services(folder)), new RunSettings()).Engine;
        var store = TheDataManager.Instance!;
        var output = Console.Out;
        for (var i = TheDataManager.THE_PLAYER_DATA.iPlayerGem + 1; i < int.MaxValue; i++)
        {
            TheDataManager.THE_PLAYER_DATA.iPlayerGem = i;
            store.SavePlayerData();
            output.WriteLine(i.ToString(CultureInfo.InvariantCulture));
            output.Flush();
            if (headless.Log.Count > 1000) headless.Log.Clear();
        }
        return 0;
    }
}
