/*
 * Parses just enough of a TrueType file to list the code points it maps to glyphs. Characters
 * checks the version, finds the cmap table through FindTable, picks the best Unicode subtable and
 * hands its absolute offset to Format4 or Format12. Numbers are big-endian, as the font format
 * requires. A file that is not TrueType, has no Unicode map or uses another subtable format throws
 * InvalidDataException rather than giving an empty set.
 */
using System.Buffers.Binary;

namespace FourFronts.Game.Tests.Content;

/// <summary>The characters a TrueType font has glyphs for, read from its Unicode character map.</summary>
internal static class TrueTypeCmap
{
    public static HashSet<int> Characters(string path)
    {
        var font = File.ReadAllBytes(path);
        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version != 0x00010000) throw new InvalidDataException($"{path} is not a TrueType font");
        var cmap = FindTable(font, "cmap");
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        // Starting at -1 lets a rank 0 record be taken, which the check after the loop then
        // rejects along with an empty table.
        int best = -1, bestRank = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record));
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record + 2));
            // Subtable offsets count from the start of cmap, not from the start of the file.
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            // Full-range Unicode maps rank 3 and maps limited to the basic plane rank 2; on a tie
            // the earlier record stays.
            var rank = (platform, encoding) switch { (3, 10) => 3, (0, 4) => 3, (3, 1) => 2, (0, 3) => 2, _ => 0 };
            if (rank > bestRank) (best, bestRank) = (offset, rank);
        }
        if (bestRank <= 0) throw new InvalidDataException($"{path} has no Unicode character map");
        return BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(best)) switch
        {
            4 => Format4(font, best),
            12 => Format12(font, best),
            var f => throw new InvalidDataException($"{path}: character map format {f} is not read here"),
        };
    }

    private static int FindTable(byte[] font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        throw new InvalidDataException($"font has no {tag} table");
    }

    private static HashSet<int> Format4(byte[] f, int at)
    {
        int U16(int o) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(o));
        // The field holds twice the segment count.
        var segments = U16(at + 6) / 2;
        var ends = at + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        var result = new HashSet<int>();
        for (var s = 0; s < segments; s++)
        {
            int start = U16(starts + s * 2), end = U16(ends + s * 2), delta = U16(deltas + s * 2), range = U16(rangeOffsets + s * 2);
            // 0xFFFF is left out because the closing segment uses it as an end marker.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                {
                    // The sum wraps at 65536: character 65 with delta 65500 gives 65565, which is
                    // glyph 29.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset is counted in bytes from the position of its own entry in
                    // the array.
                    var g = U16(rangeOffsets + s * 2 + range + (c - start) * 2);
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add(c);
            }
        }
        return result;
    }

    private static HashSet<int> Format12(byte[] f, int at)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at + 12));
        var result = new HashSet<int>();
        for (var g = 0; g < groups; g++)
        {
            // Groups of 12 bytes follow a 16-byte header; the third field, the first glyph, is not
            // read, so a group's whole range counts as present.
            var o = at + 16 + g * 12;
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(o));
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(o + 4));
            for (var c = start; c <= end; c++) result.Add(c);
        }
        return result;
    }
}
