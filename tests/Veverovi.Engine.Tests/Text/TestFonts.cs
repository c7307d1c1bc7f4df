/*
 * Builds the fonts that the text tests measure with, so that expected widths and heights can be
 * worked out by hand. File writes the five tables a reader needs for metrics and hands them to
 * Assemble, which lays them out behind a directory. The sorted order of the characters ties the
 * tables together: the character at position i is glyph i + 1 in both the character map and the
 * widths, and glyph 0 stands for a missing character. Monospaced skips the file format and creates
 * the metrics directly.
 */
using System.Buffers.Binary;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.Tests.Text;

/// <summary>
/// Builds tiny but valid TrueType files in memory (1000 units per em, ascent 800, descent -200,
/// line gap 100) and fonts whose glyphs are all one width, so layouts are easy to reason about.
/// </summary>
internal static class TestFonts
{
    public const int MissingGlyphAdvance = 600;

    /// <summary>A font file mapping each character to its own glyph with the given advance.</summary>
    public static byte[] File(IReadOnlyDictionary<char, ushort> advances)
    {
        // Format 4 segments must ascend by character code, so the characters are sorted here, once
        // for both the map and the widths.
        var characters = advances.Keys.Order().ToArray();
        var glyphCount = characters.Length + 1;
        // Ordinal order gives the ascending tags that a TrueType table directory requires.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["cmap"] = CharacterMap(characters),
            ["head"] = Head(),
            ["hhea"] = HorizontalHeader(glyphCount),
            ["hmtx"] = Metrics([MissingGlyphAdvance, .. characters.Select(c => advances[c])]),
            ["maxp"] = MaximumProfile(glyphCount),
        };
        return Assemble(tables);
    }

    /// <summary>A font whose every glyph is half an em wide: 5 px per character at size 10.</summary>
    public static Font Monospaced(string name = "mono") =>
        new(name, null, new FontMetrics(1000, 800, -200, 0,
            Enumerable.Range(32, 95).ToDictionary(code => code, code => 1), [500, 500]));

    private static byte[] Head()
    {
        // Offset 18 holds the units per em; the other fields stay zero.
        var head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
        return head;
    }

    private static byte[] HorizontalHeader(int metricCount)
    {
        // Ascent, descent and line gap sit at offsets 4, 6 and 8. Offset 34 holds the number of
        // width entries, which must match the length of hmtx.
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(8), 100);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)metricCount);
        return hhea;
    }

    private static byte[] MaximumProfile(int glyphCount)
    {
        var maxp = new byte[6];
        BinaryPrimitives.WriteUInt16BigEndian(maxp.AsSpan(4), (ushort)glyphCount);
        return maxp;
    }

    private static byte[] Metrics(ushort[] advances)
    {
        // Each entry is four bytes: the advance, then a left side bearing that stays zero.
        var hmtx = new byte[advances.Length * 4];
        for (var i = 0; i < advances.Length; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(i * 4), advances[i]);
        }
        return hmtx;
    }

    /// <summary>A format 4 map with one segment per character and the closing 0xFFFF segment.</summary>
    private static byte[] CharacterMap(char[] characters)
    {
        var segments = characters.Length + 1;
        var subtable = new byte[16 + segments * 8];
        var span = subtable.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(span, 4);
        BinaryPrimitives.WriteUInt16BigEndian(span[2..], (ushort)subtable.Length);
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)(segments * 2));
        // The end codes follow a 14-byte header, and two padding bytes part them from the start
        // codes. For three characters there are four segments, so the arrays start at 14, 24 and
        // 32, and the range offsets at 40 stay zero, which makes the glyph simply code plus delta.
        var (ends, starts, deltas) = (14, 16 + segments * 2, 16 + segments * 4);
        for (var i = 0; i < segments; i++)
        {
            var code = i < characters.Length ? characters[i] : (char)0xFFFF;
            // The sum wraps at 16 bits. "A" (65) as first character gets delta -64 and so glyph 1;
            // the closing 0xFFFF with delta 1 wraps to glyph 0.
            var delta = i < characters.Length ? (short)(i + 1 - code) : (short)1;
            BinaryPrimitives.WriteUInt16BigEndian(span[(ends + i * 2)..], code);
            BinaryPrimitives.WriteUInt16BigEndian(span[(starts + i * 2)..], code);
            BinaryPrimitives.WriteInt16BigEndian(span[(deltas + i * 2)..], delta);
        }
        // One encoding record: platform 3, encoding 1 (Windows, Unicode), with the subtable
        // starting right after these 12 bytes.
        var header = new byte[12];
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(6), 1);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), 12);
        return [.. header, .. subtable];
    }

    private static byte[] Assemble(SortedDictionary<string, byte[]> tables)
    {
        var directory = 12 + tables.Count * 16;
        var file = new List<byte>(new byte[directory]);
        var index = 0;
        foreach (var (tag, data) in tables)
        {
            // This is where the table's data will start. The directory space is reserved up front,
            // so the offset is final before the data is added.
            var record = file.Count;
            var at = 12 + index++ * 16;
            var header = new byte[16];
            for (var i = 0; i < 4; i++)
            {
                header[i] = (byte)tag[i];
            }
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), (uint)record);
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12), (uint)data.Length);
            for (var i = 0; i < 16; i++)
            {
                file[at + i] = header[i];
            }
            file.AddRange(data);
            // Pads to a multiple of four so that the next table starts aligned; the recorded
            // length leaves the padding out.
            while (file.Count % 4 != 0)
            {
                file.Add(0);
            }
        }
        var bytes = file.ToArray();
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), (ushort)tables.Count);
        return bytes;
    }
}
