/*
 * Reads a TrueType file's bytes and returns the code points that map to a glyph. Read finds the
 * cmap table in the font's table directory, picks the best Unicode subtable in it and hands its
 * offset to Format4 or Format12. Glyph 0 means a missing character, so such code points are left
 * out. A font without a usable map raises InvalidDataException.
 */
using System.Buffers.Binary;

namespace Game.Tests.Support;

/// <summary>The characters a TrueType font has glyphs for, read from its Unicode character map (formats 4 and 12).</summary>
internal static class TrueTypeCmap
{
    public static HashSet<int> Read(string path)
    {
        var font = File.ReadAllBytes(path);
        var tables = U16(font, 4);
        var cmap = -1;
        for (var i = 0; i < tables; i++)
        {
            // Table records start at byte 12 and take 16 bytes each, with the table's offset 8
            // bytes in: record 2 starts at 44 and its offset is at 52.
            var record = 12 + i * 16;
            if (font.AsSpan(record, 4).SequenceEqual("cmap"u8)) cmap = (int)U32(font, record + 8);
        }
        if (cmap < 0) throw new InvalidDataException($"{path} has no character map");

        var best = -1;
        var bestFormat = 0;
        for (var i = 0; i < U16(font, cmap + 2); i++)
        {
            var record = cmap + 4 + i * 8;
            var (platform, encoding) = (U16(font, record), U16(font, record + 2));
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
            var offset = cmap + (int)U32(font, record + 4);
            var format = U16(font, offset);
            // Format 12 beats format 4 because it can also hold code points above 0xFFFF; between
            // two of the same format the first stays.
            if (format is 4 or 12 && format > bestFormat) (best, bestFormat) = (offset, format);
        }
        if (best < 0) throw new InvalidDataException($"{path} has no Unicode character map");
        return bestFormat == 12 ? Format12(font, best) : Format4(font, best);
    }

    private static HashSet<int> Format4(byte[] font, int table)
    {
        var set = new HashSet<int>();
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // Skips a 2-byte pad after the ends. With 3 segments the four arrays start 14, 22, 28 and
        // 34 bytes into the table.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            var delta = (short)U16(font, deltas + s * 2);
            var rangeOffset = U16(font, ranges + s * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own slot in the ranges array, not from the
                    // start of the table.
                    glyph = U16(font, ranges + s * 2 + rangeOffset + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) set.Add(c);
            }
        }
        return set;
    }

    private static HashSet<int> Format12(byte[] font, int table)
    {
        var set = new HashSet<int>();
        var groups = U32(font, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + g * 12;
            var (start, end, glyph) = (U32(font, group), U32(font, group + 4), U32(font, group + 8));
            // Glyph numbers rise with the characters, so a group starting at glyph 0 loses its
            // first character and the next one maps to glyph 1.
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) != 0) set.Add((int)c);
        }
        return set;
    }

    private static int U16(byte[] data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset));
    private static uint U32(byte[] data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset));
}
