using System.Security.Cryptography;
using System.Text;

namespace FourFronts.Game.Model;

/// <summary>
/// The cipher of the save file: AES-128 in ECB mode with PKCS#7 padding, keyed by the first
/// 16 UTF-8 bytes of the key text, carried as one line of Base64. The format is kept as it
/// is so that saves stay readable with any standard AES tool under the same key.
/// </summary>
public static class TheEncryptionManager
{
    /// <summary>Key text the game ships with; content settings may replace it.</summary>
    public const string DEFAULT_KEY_FOR_ENCRYPTION = "brimfoxtelcad50798065";

    private const int KeyBytes = 16;

    private static string s_key = DEFAULT_KEY_FOR_ENCRYPTION;

    /// <summary>
    /// The key text of the save file. Only its first 16 UTF-8 bytes are used, so a file is
    /// readable under any key text that starts with the same 16 bytes.
    /// </summary>
    /// <exception cref="ArgumentException">The text is shorter than 16 UTF-8 bytes.</exception>
    public static string KEY_FOR_ENCRYPTION
    {
        get => s_key;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (Encoding.UTF8.GetByteCount(value) < KeyBytes)
                throw new ArgumentException($"The save key needs at least {KeyBytes} bytes of UTF-8 text.", nameof(value));
            s_key = value;
        }
    }

    /// <summary>UTF-8 bytes of the text, encrypted, as Base64.</summary>
    public static string EncryptData(string toEncrypt)
    {
        using var cipher = CreateRijndaelManaged();
        var plain = Encoding.UTF8.GetBytes(toEncrypt);
        return Convert.ToBase64String(cipher.EncryptEcb(plain, PaddingMode.PKCS7));
    }

    /// <summary>The inverse of <see cref="EncryptData"/>.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The data does not decrypt under the key (wrong key, length or padding).</exception>
    public static string DecryptData(string toDecrypt)
    {
        using var cipher = CreateRijndaelManaged();
        var encrypted = Convert.FromBase64String(toDecrypt);
        var plain = cipher.DecryptEcb(encrypted, PaddingMode.PKCS7);
        return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(plain);
    }

    /// <summary>A fresh cipher under the current key for each call, so no state outlives one operation.</summary>
    private static Aes CreateRijndaelManaged()
    {
        var key = new byte[KeyBytes];
        var keyText = Encoding.UTF8.GetBytes(s_key);
        Array.Copy(keyText, key, KeyBytes);
        var aes = Aes.Create();
        aes.KeySize = 128;
        aes.Key = key;
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }
}
