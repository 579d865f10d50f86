using System.Buffers.Binary;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Checks a TrueType/OpenType file before the font rasteriser sees it: the rasteriser
/// trusts every offset in the file, so a damaged font would read outside it and take the
/// process down. The table directory must fit the file, the tables a face needs must be
/// there, and every table must match the checksum the file records for it.
/// </summary>
internal static class FontFileCheck
{
    private const int HeaderBytes = 12;
    private const int RecordBytes = 16;

    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>What is wrong with the font, or null for a sound one.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < HeaderBytes) return "it is too short to be a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u)) return "it is not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || HeaderBytes + tables * RecordBytes > font.Length) return "its table directory does not fit the file";

        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var record = font.Slice(HeaderBytes + i * RecordBytes, RecordBytes);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset > (uint)font.Length || length > (uint)font.Length - offset) return $"its table {tag} lies outside the file";
            var table = font.Slice((int)offset, (int)length);
            if (Checksum(table, skipAdjustment: tag == "head") != checksum) return $"its table {tag} is damaged (checksum mismatch)";
            found.Add(tag);
        }

        foreach (var tag in Required)
        {
            if (!found.Contains(tag)) return $"it has no {tag} table";
        }
        if (!(found.Contains("glyf") && found.Contains("loca")) && !found.Contains("CFF ")) return "it has no glyph outlines";
        return null;
    }

    /// <summary>The sum of the table as big-endian 32-bit words (zero-padded); the head table's own adjustment field counts as 0.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool skipAdjustment)
    {
        uint sum = 0;
        for (var i = 0; i < table.Length; i += 4)
        {
            if (skipAdjustment && i == 8) continue;
            uint word = 0;
            for (var b = 0; b < 4; b++) word = (word << 8) | (i + b < table.Length ? table[i + b] : 0u);
            sum = unchecked(sum + word);
        }
        return sum;
    }
}
