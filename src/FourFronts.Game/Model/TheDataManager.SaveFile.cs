using System.Security.Cryptography;
using System.Text;
using System.Xml;
using FourFronts.Platform.Storage;

namespace FourFronts.Game.Model;

/// <summary>Writing, reading and setting aside the save file.</summary>
public sealed partial class TheDataManager
{
    /// <summary>A full record is a few kilobytes; a file far beyond that is not a save of ours.</summary>
    internal const long MaxSaveFileBytes = 2 * 1024 * 1024;

    /// <summary>
    /// Writes the record as one line of Base64 ASCII, atomically: a crash mid-save leaves the
    /// previous save whole. The log says "SAVE DONE" only once the file is really written.
    /// </summary>
    private void SerialzerPlayerData()
    {
        var log = SceneObject.Engine.Log;
        try
        {
            var xml = PlayerDataXml.Write(THE_PLAYER_DATA);
            var sealedText = TheEncryptionManager.EncryptData(xml);
            AtomicFile.WriteAllBytes(PATH_OF_PLAYER_DATA_XML, Encoding.ASCII.GetBytes(sealedText));
            log.Write("SERIALZER: SAVE DONE!!!!");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"SERIALZER: SAVE FAILED, {PATH_OF_PLAYER_DATA_XML} was not written ({e.Message})");
        }
    }

    /// <summary>The record in the save file, or null when there is no file.</summary>
    /// <exception cref="InvalidDataException">The file is too large, not Base64, does not decrypt, or is not a record.</exception>
    private ThePlayerData? DeserialzerPlayerData()
    {
        var log = SceneObject.Engine.Log;
        if (!DataFile.Exists(PATH_OF_PLAYER_DATA_XML))
        {
            log.Write("SERIALZER: NO FILE EXITS");
            return null;
        }
        try
        {
            var sealedText = DataFile.ReadAllText(PATH_OF_PLAYER_DATA_XML, Encoding.ASCII, MaxSaveFileBytes);
            var data = PlayerDataXml.Read(TheEncryptionManager.DecryptData(sealedText));
            log.Write("SERIALZER: GET PLAYER DATA DONE!");
            return data;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or XmlException or ArgumentException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>
    /// Loads the save file; one that cannot be read is kept beside it as
    /// "PlayerData.xml.corrupt-&lt;UTC time&gt;" and the game goes on with a new record.
    /// </summary>
    private void LoadOrSetAside()
    {
        var engine = SceneObject.Engine;
        try
        {
            var loaded = DeserialzerPlayerData();
            if (loaded is not null)
                THE_PLAYER_DATA = loaded;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"SERIALZER: cannot read the save file ({e.Message}); starting with a new record");
            CorruptFile.MoveAside(PATH_OF_PLAYER_DATA_XML, engine.Services.Clock, engine.Log);
        }
    }

    private void DeleteSaveFile()
    {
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
