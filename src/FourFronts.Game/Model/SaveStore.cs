using System.Security.Cryptography;
using System.Text;
using System.Xml;
using FourFronts.Platform.Storage;

namespace FourFronts.Game.Model;

/// <summary>
/// The player's record and its save file: opened once at start-up (from the file, from a
/// progress file, or fresh), written whole or not at all, mended when it holds values no
/// game writes, set aside when it cannot be read, and wiped on a reset.
/// </summary>
public sealed class SaveStore
{
    private readonly Platform.Engine _engine;
    private readonly string _path;

    private SaveStore(Platform.Engine engine, bool inMemory)
    {
        _engine = engine;
        SavesInMemory = inMemory;
        _path = Path.Combine(engine.Services.DataFolder, TheDataManager.SAVE_FILE_NAME);
        _saveFile = DataFolderFile.Of(engine.Services, TheDataManager.SAVE_FILE_NAME, TheDataManager.MaxSaveFileBytes, "SERIALZER");
    }

    /// <summary>The save file under the data folder's rule.</summary>
    private readonly DataFolderFile _saveFile;

    /// <summary>The live progress record.</summary>
    public ThePlayerData Record { get; set; } = new();

    /// <summary>Full path of the save file.</summary>
    public string FilePath => _path;

    /// <summary>
    /// The store of a run starting: the progress file the settings name (already checked), else
    /// the save file (one written by an interrupted save is removed first), else a new record,
    /// written at once.
    /// </summary>
    public static SaveStore Open(Platform.Engine engine, Context.RunSettings settings)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(settings);
        var store = new SaveStore(engine, settings.SavesInMemory);
        var path = store._path;
        if (store.SavesInMemory)
        {
            engine.Log.Write("SERIALZER: saves of this run stay in memory; the data folder is not touched");
            if (settings.Progress is { } kept) store.StartFrom(kept);
            return store;
        }

        // A run that opens a level or a progress record of its own reads the player's save but
        // never writes it: what it plays is not the player's progress.
        store.KeepsNoProgress = settings.KeepsNoProgress;
        engine.Log.Write("SERIALZER: save file " + path + (store.KeepsNoProgress ? " (read only: this run opens a level or progress of its own and keeps no progress)" : ""));
        var stale = AtomicFile.RemoveStale(path);
        if (stale > 0) engine.Log.Write($"SERIALZER: removed {stale} unfinished save(s) left by an interrupted run");
        if (settings.Progress is { } progress)
            store.StartFrom(progress);
        else if (store._saveFile.Inspect().Kind != EntryKind.Missing)
            store.LoadOrSetAside();
        else if (!store.KeepsNoProgress)
            store.Save();
        return store;
    }

    /// <summary>Writes the live record to the save file.</summary>
    public void Save() => SerialzerPlayerData();

    /// <summary>Starts over with a new record and no save file.</summary>
    public void Wipe()
    {
        Record = new ThePlayerData();
        DeleteSaveFile();
    }

    /// <summary>The run's starting record from a progress file the command line has already checked.</summary>
    private void StartFrom(string progressFile)
    {
        try
        {
            Record = MendAndNote(ReadProgressFile(progressFile), _engine.Log);
            _engine.Log.Write($"SERIALZER: this run starts from the progress in {progressFile}");
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _engine.Log.Write($"SERIALZER: the progress file {progressFile} cannot be read ({e.Message}); starting with a new record");
        }
    }

    /// <summary>Set once the player has been told a save failed; cleared by the next save that works.</summary>
    private bool _toldSaveFailed;

    /// <summary>Whether this run's saves stay in memory instead of the data folder.</summary>
    public bool SavesInMemory { get; }

    /// <summary>Whether this run reads the save file but never writes or removes it (a level or progress chosen on the command line).</summary>
    public bool KeepsNoProgress { get; private set; }

    /// <summary>
    /// Writes the record as one line of Base64 ASCII, atomically: a crash mid-save leaves the
    /// previous save whole. The log says "SAVE DONE" only once the file is really written;
    /// a save that fails is told to the player once, until one works again.
    /// </summary>
    private void SerialzerPlayerData()
    {
        var engine = _engine;
        // a journal being replayed plays with a record that is not to be kept
        if (Gameplay.Commands.PlayerCommands.Replaying) return;
        if (SavesInMemory)
        {
            // The record itself is what this run keeps; sealing a file nobody writes is wasted
            // work (and a headless run's first XML writer and cipher cost more than its level).
            engine.Log.Write("SERIALZER: SAVE DONE!!!! (kept in memory for this run)");
            return;
        }

        if (KeepsNoProgress)
        {
            engine.Log.Write("SERIALZER: SAVE DONE!!!! (kept in memory: this run keeps no progress)");
            return;
        }

        if (_saveFile.WritesHeldBack)
        {
            // The file there could not be read; writing over it would lose the progress in it.
            engine.Log.Write($"SERIALZER: SAVE HELD BACK, {_path} could not be read at start and is not written over in this run");
            return;
        }

        var xml = PlayerDataXml.Write(Record);
        var sealedBytes = Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(xml));
        try
        {
            _saveFile.WriteAll(sealedBytes);
            engine.Log.Write("SERIALZER: SAVE DONE!!!!");
            _toldSaveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"SERIALZER: SAVE FAILED, {_path} was not written ({e.Message})");
            if (_toldSaveFailed) return;
            _toldSaveFailed = true;
            var inUse = DataFolderFile.IsInUse(e) || (e is UnauthorizedAccessException && DataFolderFile.HeldByAnother(_path));
            engine.TellPlayer(TheDataManager.SAVE_TROUBLE_TITLE, SaveFailedMessage(_path, e, inUse));
        }
    }

    /// <summary>What the player is told when a save could not be written; <paramref name="inUse"/> when another program holds the file.</summary>
    public static string SaveFailedMessage(string path, Exception e, bool inUse)
    {
        var advice = inUse
            ? "Close the program that holds it open (a backup, antivirus or sync tool, perhaps)."
            : "Free some disk space or make that folder writable.";
        return $"Your progress could not be saved to {path} ({(inUse ? "the file is in use by another program" : WhyNotWritten(e))}).\n" +
            advice + " The game keeps playing and tries again at every save; " +
            "progress made until a save works is lost if the game is closed.";
    }

    /// <summary>The reason in the player's words; the log keeps the system's own.</summary>
    private static string WhyNotWritten(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        IOException when e.HResult == DiskFullErrorNumber || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase) => "the disk is full",
        _ => e.Message,
    };

    /// <summary>The system's error number for a full disk (ENOSPC).</summary>
    private const int DiskFullErrorNumber = 28;

    /// <summary>The record in a save file's bytes, as the file has it (see <see cref="PlayerDataMending"/>).</summary>
    /// <exception cref="InvalidDataException">The bytes are not a save.</exception>
    public static ThePlayerData Unseal(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            // An editor may have added a byte-order mark or a line end; neither is Base64.
            var text = Encoding.ASCII.GetString(WithoutByteOrderMark(bytes)).Trim();
            return PlayerDataXml.Read(TheEncryptionManager.DecryptData(text));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or XmlException or ArgumentException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>
    /// A progress file for a run: a save file as the game writes it, or the plain XML of a
    /// record (handier to write by hand for a screenshot or a test).
    /// </summary>
    /// <exception cref="InvalidDataException">It is neither, or cannot be read.</exception>
    public static ThePlayerData ReadProgressFile(string path)
    {
        try
        {
            var bytes = BoundedFile.ReadAll(path, TheDataManager.MaxSaveFileBytes);
            var text = Encoding.UTF8.GetString(WithoutByteOrderMark(bytes)).TrimStart();
            return text.StartsWith('<') ? PlayerDataXml.Read(text) : Unseal(bytes);
        }
        catch (XmlException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>Mends <paramref name="data"/> to values a game writes, noting each change in the log.</summary>
    internal static ThePlayerData MendAndNote(ThePlayerData data, Platform.Os.ILog log)
    {
        foreach (var note in PlayerDataMending.Mend(data))
            log.Write("SERIALZER: mended a value no game writes: " + note);
        return data;
    }

    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes;

    /// <summary>
    /// Loads the save file by the data folder's rule (<see cref="LoadOutcomes"/>): one that is
    /// damaged, not a regular file, a link out of the folder or too large is kept beside it as
    /// "PlayerData.xml.corrupt-&lt;UTC time&gt;"; one held open by another program is tried
    /// again, then left alone and never written over in this run. Either way the player is
    /// told and the game goes on with a new record. Values no game writes are mended and noted.
    /// </summary>
    private void LoadOrSetAside()
    {
        var engine = _engine;
        var load = _saveFile.Load();
        switch (load.Outcome)
        {
            case LoadOutcome.Missing:
                engine.Log.Write("SERIALZER: NO FILE EXITS");
                return;
            case LoadOutcome.Read:
                try
                {
                    Record = MendAndNote(Unseal(load.Bytes), engine.Log);
                    engine.Log.Write("SERIALZER: GET PLAYER DATA DONE!");
                    return;
                }
                catch (InvalidDataException e)
                {
                    load = _saveFile.Damaged(e.Message);
                }
                break;
        }

        engine.Log.Write($"SERIALZER: cannot read the save file ({load.Detail}); starting with a new record");
        engine.TellPlayer(TheDataManager.SAVE_TROUBLE_TITLE, SaveUnreadableMessage(_path, load));
    }

    /// <summary>What the player is told about a save that could not be read at start.</summary>
    public static string SaveUnreadableMessage(string path, FileLoad load)
    {
        ArgumentNullException.ThrowIfNull(load);
        return load.Outcome switch
        {
            LoadOutcome.InUse =>
                $"Your saved progress in {path} is in use by another program (a backup, antivirus or sync tool, perhaps), so it could not be read. " +
                "The game starts with new progress for this run and does not write over that file: " +
                "close the other program and start the game again to go on with your progress.",
            LoadOutcome.Damaged =>
                $"Your saved progress in {path} is damaged and could not be read, so the game starts with new progress.\n{load.WhatBecameOfIt(path)} The log says what was wrong with it.",
            _ =>
                $"Your saved progress in {path} could not be read: it {load.Detail}. The game starts with new progress.\n{load.WhatBecameOfIt(path)}",
        };
    }

    private void DeleteSaveFile()
    {
        if (SavesInMemory || KeepsNoProgress) return;
        if (_saveFile.WritesHeldBack)
        {
            _engine.Log.Write($"SERIALZER: {_path} could not be read at start, so a reset leaves it as it is");
            return;
        }
        try
        {
            DataFile.Delete(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Write($"SERIALZER: could not delete {_path} ({e.Message})");
        }
    }
}
