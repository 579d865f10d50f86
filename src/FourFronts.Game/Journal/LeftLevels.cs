using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using FourFronts.Game.Model;
using FourFronts.Platform;
using FourFronts.Platform.Storage;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Journal;

/// <summary>A level left unfinished, as the world map offers it: resumed, given up, or (after a resume that died) reported.</summary>
public sealed record LeftLevel(JournalFile Journal, bool CanResume, string ResumeText, string Why);

/// <summary>
/// The level a previous run left in the middle (its journal in the data folder): found at the
/// next start, resumed once, given up, or saved to a report when its resume kept failing. A
/// journal that cannot be read, or that opens a level the player's record has not opened, is
/// never resumed.
/// </summary>
public static class LeftLevels
{
    /// <summary>The level left unfinished in this run's data folder, or null.</summary>
    public static LeftLevel? Find(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (TheDataManager.Instance is not { SavesInMemory: false }) return null;
        var path = LevelSession.PathIn(engine.Services.DataFolder);
        AtomicFile.RemoveStale(path);
        // the data folder's one file rule: anything but a regular file of fitting size is set aside, with a log line naming it
        var file = DataFolderFile.Of(engine.Services, LevelSession.FileName, JournalText.MaxBytes, "JOURNAL");
        var load = file.Load();
        if (load.Outcome != LoadOutcome.Read) return null;
        var read = JournalReader.Read(load.Bytes, ContentFingerprint.Of(engine.Services.ContentRoot), allowCutTail: true);
        if (read.Journal is not { } journal)
        {
            file.Damaged(read.Message);
            return null;
        }

        if (journal.Ended)
        {
            Forget(engine);
            return null;
        }

        var h = journal.Header;
        var wave = journal.Entries.LastOrDefault(static e => e.Kind == EntryKind.Wave);
        var text = $"Resume {h.Place} (wave {Math.Max(1, wave.Value + 1).ToString(CultureInfo.InvariantCulture)} of {wave.Stars.ToString(CultureInfo.InvariantCulture)})";
        if (journal.ResumeOpen) return new LeftLevel(journal, false, text, "The last try to resume this level did not get through.");
        if (!IsOpen(TheDataManager.THE_PLAYER_DATA, h.World, h.Level, h.Difficulty))
            return new LeftLevel(journal, false, text, "This level is not open in your progress.");
        return new LeftLevel(journal, true, text, "");
    }

    /// <summary>Whether the record has opened the level on that difficulty.</summary>
    public static bool IsOpen(ThePlayerData record, WORLD world, int level, DIFFICUFT difficulty)
    {
        ArgumentNullException.ThrowIfNull(record);
        var index = level - 1;
        if (!record.CheckUnlockWorld(world)) return false;
        if (index > 0 && record.GetStarOfLevel(world, DIFFICUFT.Easy, index - 1) <= 0) return false;
        return difficulty switch
        {
            DIFFICUFT.Easy => true,
            DIFFICUFT.Normal => record.GetStarOfLevel(world, DIFFICUFT.Easy, index) == 3,
            _ => record.GetStarOfLevel(world, DIFFICUFT.Normal, index) == 3,
        };
    }

    /// <summary>Plays the left level on: its journal replayed to its last step without drawing, then the player's again.</summary>
    public static void Resume(Engine engine, LeftLevel left)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(left);
        var h = left.Journal.Header;
        var record = TheDataManager.THE_PLAYER_DATA;
        record.CURRENT_WORLD = h.World;
        record.iCurrentLevel = h.Level - 1;
        record.CURRENT_DIFFICUFT = h.Difficulty;
        LevelPlan.ForNextLevel(new LevelPlan
        {
            Replay = left.Journal,
            Mode = ReplayMode.Resume,
            JournalPath = LevelSession.PathIn(engine.Services.DataFolder),
        });
    }

    /// <summary>Gives the left level up: its journal goes (a reset of all progress does the same).</summary>
    public static void Forget(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var path = LevelSession.PathIn(engine.Services.DataFolder);
        try
        {
            if (DataFile.AnythingAt(path) && BoundedFile.IsRegularFile(path)) DataFile.Delete(path);
            else if (DataFile.AnythingAt(path)) engine.Log.Write($"JOURNAL: {path} is not a file of the game's; it is left alone");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"JOURNAL: {path} could not be removed ({e.Message})");
        }
    }

    /// <summary>Writes a report with the left level's journal into the data folder, gives the level up, and returns the report's path.</summary>
    public static string SaveReport(Engine engine, LeftLevel left)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(left);
        var now = engine.Services.Clock.UtcNow;
        var path = Path.Combine(engine.Services.DataFolder,
            "FourFronts-report-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".txt");
        var text = new StringBuilder()
            .AppendLine(CultureInfo.InvariantCulture, $"Four Fronts {JournalHeader.ThisGameVersion} on {RuntimeInformation.RuntimeIdentifier} ({RuntimeInformation.OSDescription})")
            .AppendLine(CultureInfo.InvariantCulture, $"{left.Journal.Header.Place}, {left.Journal.Header.Difficulty}: {left.Why}")
            .AppendLine("The level's journal follows; `FourFronts replay FILE --check` on it (this part saved alone) replays it.")
            .AppendLine()
            .Append(JournalText.Utf8.GetString(left.Journal.WholeBytes));
        AtomicFile.WriteAllText(path, text.ToString());
        Forget(engine);
        return path;
    }
}
