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
        // a journal being replayed plays with a record that is not to be kept
        if (Gameplay.Commands.PlayerCommands.Replaying) return;
        if (SavesInMemory)
        {
            // The record itself is what this run keeps; sealing a file nobody writes is wasted
            // work (and a headless run's first XML writer and cipher cost more than its level).
            engine.Log.Write("SERIALZER: SAVE DONE!!!! (kept in memory for this run)");
            return;
        }

        var xml = PlayerDataXml.Write(THE_PLAYER_DATA);
        var sealedBytes = Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(xml));
        try
        {
            AtomicFile.WriteAllBytes(PATH_OF_PLAYER_DATA_XML, sealedBytes);
            engine.Log.Write("SERIALZER: SAVE DONE!!!!");
            _toldSaveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"SERIALZER: SAVE FAILED, {PATH_OF_PLAYER_DATA_XML} was not written ({e.Message})");
            if (_toldSaveFailed) return;
            _toldSaveFailed = true;
            engine.TellPlayer(SAVE_TROUBLE_TITLE,
                $"Your progress could not be saved to {PATH_OF_PLAYER_DATA_XML} ({WhyNotWritten(e)}).\n" +
                "Free some disk space or make that folder writable. The game keeps playing and tries again at every save; " +
                "progress made until a save works is lost if the game is closed.");
        }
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

    /// <summary>The record in the save file, or null when there is no file.</summary>
    /// <exception cref="InvalidDataException">The file is not a regular file, too large, not Base64, does not decrypt, or is not a record.</exception>
    private ThePlayerData? DeserialzerPlayerData()
    {
        var log = SceneObject.Engine.Log;
        if (!DataFile.AnythingAt(PATH_OF_PLAYER_DATA_XML))
        {
            log.Write("SERIALZER: NO FILE EXITS");
            return null;
        }
        var data = Unseal(BoundedFile.ReadAll(PATH_OF_PLAYER_DATA_XML, MaxSaveFileBytes));
        log.Write("SERIALZER: GET PLAYER DATA DONE!");
        return data;
    }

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
    /// Loads the save file; one that cannot be read is kept beside it as
    /// "PlayerData.xml.corrupt-&lt;UTC time&gt;", the player is told where, and the game goes
    /// on with a new record. Values no game writes are mended and noted in the log.
    /// </summary>
    private void LoadOrSetAside()
    {
        var engine = SceneObject.Engine;
        try
        {
            var loaded = DeserialzerPlayerData();
            if (loaded is null) return;
            THE_PLAYER_DATA = MendAndNote(loaded, engine.Log);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"SERIALZER: cannot read the save file ({e.Message}); starting with a new record");
            var kept = CorruptFile.MoveAside(PATH_OF_PLAYER_DATA_XML, engine.Services.Clock, engine.Log);
            var where = kept is null
                ? $"It could not be moved aside either, so it stays at {PATH_OF_PLAYER_DATA_XML} until a save can take its place."
                : $"The damaged file was kept as {kept}, so nothing is thrown away; the log says what was wrong with it.";
            engine.TellPlayer(SAVE_TROUBLE_TITLE,
                $"Your saved progress in {PATH_OF_PLAYER_DATA_XML} is damaged and could not be read, so the game starts with new progress.\n{where}");
        }
    }

    private void DeleteSaveFile()
    {
        if (SavesInMemory) return;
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
