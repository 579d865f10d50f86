using System.Security.Cryptography;
using System.Text;
using System.Xml;
using FourFronts.Platform.Storage;

namespace FourFronts.Game.Model;

/// <summary>Writing, reading, mending and setting aside the save file.</summary>
public sealed partial class TheDataManager
{
    /// <summary>A full record is a few kilobytes; a file far beyond that is not a save of ours.</summary>
    internal const int MaxSaveFileBytes = 2 * 1024 * 1024;

    /// <summary>The window title of save trouble told to the player.</summary>
    public const string SAVE_TROUBLE_TITLE = "Four Fronts: progress";

    /// <summary>Set once the player has been told a save failed; cleared by the next save that works.</summary>
    private bool _toldSaveFailed;

    /// <summary>The save file under the data folder's rule (made when the store is created).</summary>
    private DataFolderFile _saveFile = null!;

    /// <summary>Whether this run's saves stay in memory instead of the data folder.</summary>
    public bool SavesInMemory { get; private set; }

    /// <summary>
    /// Writes the record as one line of Base64 ASCII, atomically: a crash mid-save leaves the
    /// previous save whole. The log says "SAVE DONE" only once the file is really written;
    /// a save that fails is told to the player once, until one works again.
    /// </summary>
    private void SerialzerPlayerData()
    {
        var engine = SceneObject.Engine;
        if (SavesInMemory)
        {
            // The record itself is what this run keeps; sealing a file nobody writes is wasted
            // work (and a headless run's first XML writer and cipher cost more than its level).
            engine.Log.Write("SERIALZER: SAVE DONE!!!! (kept in memory for this run)");
            return;
        }

        if (_saveFile.WritesHeldBack)
        {
            // The file there could not be read; writing over it would lose the progress in it.
            engine.Log.Write($"SERIALZER: SAVE HELD BACK, {PATH_OF_PLAYER_DATA_XML} could not be read at start and is not written over in this run");
            return;
        }

        var xml = PlayerDataXml.Write(THE_PLAYER_DATA);
        var sealedBytes = Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(xml));
        try
        {
            _saveFile.WriteAll(sealedBytes);
            engine.Log.Write("SERIALZER: SAVE DONE!!!!");
            _toldSaveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"SERIALZER: SAVE FAILED, {PATH_OF_PLAYER_DATA_XML} was not written ({e.Message})");
            if (_toldSaveFailed) return;
            _toldSaveFailed = true;
            var inUse = DataFolderFile.IsInUse(e) || (e is UnauthorizedAccessException && DataFolderFile.HeldByAnother(PATH_OF_PLAYER_DATA_XML));
            engine.TellPlayer(SAVE_TROUBLE_TITLE, SaveFailedMessage(PATH_OF_PLAYER_DATA_XML, e, inUse));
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
            var bytes = BoundedFile.ReadAll(path, MaxSaveFileBytes);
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
    private static ThePlayerData MendAndNote(ThePlayerData data, Platform.Os.ILog log)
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
        var engine = SceneObject.Engine;
        var load = _saveFile.Load();
        switch (load.Outcome)
        {
            case LoadOutcome.Missing:
                engine.Log.Write("SERIALZER: NO FILE EXITS");
                return;
            case LoadOutcome.Read:
                try
                {
                    THE_PLAYER_DATA = MendAndNote(Unseal(load.Bytes), engine.Log);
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
        engine.TellPlayer(SAVE_TROUBLE_TITLE, SaveUnreadableMessage(PATH_OF_PLAYER_DATA_XML, load));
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
        if (SavesInMemory) return;
        if (_saveFile.WritesHeldBack)
        {
            SceneObject.Engine.Log.Write($"SERIALZER: {PATH_OF_PLAYER_DATA_XML} could not be read at start, so a reset leaves it as it is");
            return;
        }
        try
        {
            DataFile.Delete(PATH_OF_PLAYER_DATA_XML);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SceneObject.Engine.Log.Write($"SERIALZER: could not delete {PATH_OF_PLAYER_DATA_XML} ({e.Message})");
        }
    }
}
