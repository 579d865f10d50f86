using System.Security.Cryptography;
using System.Xml;

namespace FourFronts.Game.Model;

/// <summary>
/// A progress record handed in from outside (to look at a screen with a given progress):
/// either the plain XML of the record or a save file as the game writes it.
/// </summary>
public static class ProgressFile
{
    /// <exception cref="InvalidDataException">The text is neither a record nor a save file that opens under the save key.</exception>
    public static ThePlayerData Read(string text)
    {
        var trimmed = text.Trim();
        if (trimmed.Length == 0) throw new InvalidDataException("the file is empty");
        try
        {
            return PlayerDataXml.Read(trimmed.StartsWith('<') ? trimmed : TheEncryptionManager.DecryptData(trimmed));
        }
        catch (XmlException e)
        {
            throw new InvalidDataException("it is not a progress record (" + e.Message + ")", e);
        }
        catch (InvalidDataException)
        {
            throw;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException or OverflowException)
        {
            throw new InvalidDataException("it is neither a progress record in XML nor a save file that opens under the save key", e);
        }
    }
}
