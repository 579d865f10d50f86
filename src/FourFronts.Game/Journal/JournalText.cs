using System.Globalization;
using System.Text;

namespace FourFronts.Game.Journal;

/// <summary>
/// The journal's text form. Every line ends in " ~" and eight hex digits: a checksum of the
/// line and of the checksum before it, so a damaged, cut, reordered or spliced line is found
/// where it is. The first line names the format and its version.
/// </summary>
public static class JournalText
{
    /// <summary>The first line's words before the format version.</summary>
    public const string Magic = "FourFronts journal";

    public const int FormatVersion = 1;

    /// <summary>The most a journal may hold: far more than the longest level needs (20 minutes take under 64 KB).</summary>
    public const int MaxBytes = 512 * 1024;

    /// <summary>The checksum a journal starts its chain with.</summary>
    public const uint FirstLink = 2166136261u;

    public static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The chained checksum (FNV-1a, 32 bits) of a line's text after the one before it.</summary>
    public static uint Link(uint previous, ReadOnlySpan<byte> line)
    {
        var hash = FirstLink;
        for (var i = 0; i < 4; i++) hash = (hash ^ (byte)(previous >> (8 * i))) * 16777619u;
        foreach (var b in line) hash = (hash ^ b) * 16777619u;
        return hash;
    }

    /// <summary>Writes " ~xxxxxxxx\n" after the line's text at <paramref name="length"/>; returns the new length.</summary>
    public static int Seal(Span<byte> buffer, int length, uint link)
    {
        buffer[length++] = (byte)' ';
        buffer[length++] = (byte)'~';
        for (var i = 7; i >= 0; i--) buffer[length++] = (byte)"0123456789abcdef"[(int)(link >> (4 * i)) & 0xF];
        buffer[length++] = (byte)'\n';
        return length;
    }

    /// <summary>
    /// The journal inside a text that ends with one (a crash report): from its first line on.
    /// Anything else is returned as it is, for the reader to judge.
    /// </summary>
    public static ReadOnlySpan<byte> Within(ReadOnlySpan<byte> bytes)
    {
        var magic = Utf8.GetBytes("\n" + Magic + " ");
        if (bytes.StartsWith(magic.AsSpan(1))) return bytes;
        var at = bytes.IndexOf(magic);
        return at < 0 ? bytes : bytes[(at + 1)..];
    }

    /// <summary>Parses eight lower-case hex digits.</summary>
    public static bool TryHex(ReadOnlySpan<char> text, out uint value)
    {
        value = 0;
        // only the writer's own spelling, eight lowercase digits: a flipped bit that turns "f" into "F"
        // spells the same number, and must read as damage
        if (text.Length != 8) return false;
        foreach (var c in text)
            if (!char.IsAsciiHexDigitLower(c)) return false;
        return uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
    }
}
