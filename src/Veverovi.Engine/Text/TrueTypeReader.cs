/*
 * Turns the bytes of a font file into a FontMetrics. Read is the way in: it runs ReadTables, which
 * finds five tables by tag, checks the counts later steps index by, then builds the character map
 * and the advance widths. The helpers work on slices of the input and share no state. They leave
 * bounds to the span: a bad offset makes a slice throw, and Read turns that into
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Veverovi.Engine.Text;

/// <summary>
/// Reads the metrics of a TrueType or OpenType font: the tables head (units per em), hhea (ascent,
/// descent, line gap), hmtx (advance widths) and cmap (code point to glyph, formats 4 and 12).
/// Glyph outlines are the window's business; measuring needs only these.
/// </summary>
public static class TrueTypeReader
{
    private const ushort PlatformUnicode = 0;
    private const ushort PlatformWindows = 3;

    /// <summary>
    /// A null or empty array becomes an empty span, fails at the first read and ends as
    /// InvalidDataException too.
    /// </summary>
    public static FontMetrics Read(byte[] data)
    {
        try
        {
            return ReadTables(data);
        }
        catch (Exception exception) when (exception is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException("a font table points outside the file", exception);
        }
    }

    private static FontMetrics ReadTables(ReadOnlySpan<byte> data)
    {
        var head = FindTable(data, "head");
        var hhea = FindTable(data, "hhea");
        var hmtx = FindTable(data, "hmtx");
        var maxp = FindTable(data, "maxp");
        var cmap = FindTable(data, "cmap");

        var unitsPerEm = U16(head, 18);
        var glyphCount = U16(maxp, 4);
        var metricCount = U16(hhea, 34);
        // ReadAdvances falls back to record metricCount - 1, so a count of 0 would give it a
        // negative offset.
        if (unitsPerEm == 0 || metricCount == 0 || metricCount > glyphCount)
        {
            throw new InvalidDataException("the font's head, hhea or maxp table is inconsistent");
        }
        return new FontMetrics(unitsPerEm, I16(hhea, 4), I16(hhea, 6), I16(hhea, 8),
            ReadCharacterMap(cmap, glyphCount), ReadAdvances(hmtx, metricCount, glyphCount));
    }

    /// <summary>
    /// Walks the 16-byte directory records after the 12-byte header and slices out the first whose
    /// tag matches; the tag must have four characters.
    /// </summary>
    private static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> data, string tag)
    {
        var tableCount = U16(data, 4);
        for (var i = 0; i < tableCount; i++)
        {
            var record = data.Slice(12 + i * 16, 16);
            if (record[0] == tag[0] && record[1] == tag[1] && record[2] == tag[2] && record[3] == tag[3])
            {
                // An offset or length above int.MaxValue overflows here, which Read reports as a
                // bad table.
                return data.Slice(checked((int)U32(record, 8)), checked((int)U32(record, 12)));
            }
        }
        throw new InvalidDataException($"the font has no '{tag}' table");
    }

    /// <summary>
    /// Records are 4 bytes with the advance first: with 3 metrics, glyph 1 reads offset 4 and glyph
    /// 10 reads offset 8.
    /// </summary>
    private static ushort[] ReadAdvances(ReadOnlySpan<byte> hmtx, int metricCount, int glyphCount)
    {
        var advances = new ushort[glyphCount];
        for (var glyph = 0; glyph < glyphCount; glyph++)
        {
            // Glyphs past the last full metric share its advance (monospaced tails).
            advances[glyph] = U16(hmtx, Math.Min(glyph, metricCount - 1) * 4);
        }
        return advances;
    }

    private static Dictionary<int, int> ReadCharacterMap(ReadOnlySpan<byte> cmap, int glyphCount)
    {
        var subtableCount = U16(cmap, 2);
        var best = -1;
        var bestFormat = 0;
        for (var i = 0; i < subtableCount; i++)
        {
            var platform = U16(cmap, 4 + i * 8);
            if (platform != PlatformUnicode && platform != PlatformWindows)
            {
                continue;
            }
            var offset = (int)U32(cmap, 8 + i * 8);
            var format = U16(cmap, offset);
            // Format 12 beats format 4 wherever it stands in the list, as it also reaches code
            // points above 0xFFFF; among equals the first wins. Other formats are passed over.
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0)
        {
            throw new InvalidDataException("the font has no Unicode character map");
        }
        var map = new Dictionary<int, int>();
        if (bestFormat == 12)
        {
            ReadSegmentedCoverage(cmap[best..], glyphCount, map);
        }
        else
        {
            ReadSegmentMapping(cmap[best..], glyphCount, map);
        }
        return map;
    }

    /// <summary>
    /// The parallel arrays follow each other, with 2 bytes of padding after the end codes: for 2
    /// segments they start at 14, 20, 24 and 28.
    /// </summary>
    private static void ReadSegmentMapping(ReadOnlySpan<byte> table, int glyphCount, Dictionary<int, int> map)
    {
        var segmentCount = U16(table, 6) / 2;
        var endCodes = 14;
        var startCodes = endCodes + segmentCount * 2 + 2;
        var deltas = startCodes + segmentCount * 2;
        var rangeOffsets = deltas + segmentCount * 2;
        for (var segment = 0; segment < segmentCount; segment++)
        {
            int start = U16(table, startCodes + segment * 2);
            int end = U16(table, endCodes + segment * 2);
            var delta = I16(table, deltas + segment * 2);
            var rangeOffsetAt = rangeOffsets + segment * 2;
            int rangeOffset = U16(table, rangeOffsetAt);
            for (var code = start; code <= end && code != 0xFFFF; code++)
            {
                // Without a range offset the glyph is code plus delta modulo 65536: code 65 with
                // delta -29 gives 36. Otherwise the offset counts from its own position: at 30,
                // offset 4 and the fourth code read 30 + 4 + 6 = 40.
                var glyph = rangeOffset == 0
                    ? (code + delta) & 0xFFFF
                    : GlyphThroughRange(table, rangeOffsetAt + rangeOffset + (code - start) * 2, delta);
                AddMapping(map, code, glyph, glyphCount);
            }
        }
    }

    /// <summary>
    /// A stored 0 means no glyph and must skip the delta, which would turn it into a real glyph
    /// number.
    /// </summary>
    private static int GlyphThroughRange(ReadOnlySpan<byte> table, int at, int delta)
    {
        int glyph = U16(table, at);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static void ReadSegmentedCoverage(ReadOnlySpan<byte> table, int glyphCount, Dictionary<int, int> map)
    {
        var groupCount = U32(table, 12);
        for (var group = 0; group < groupCount; group++)
        {
            var record = table.Slice(16 + group * 12, 12);
            var start = (int)U32(record, 0);
            // The cap at the last Unicode code point keeps a huge end value from running the loop
            // on or turning negative in the cast.
            var end = (int)Math.Min(U32(record, 4), 0x10FFFF);
            var firstGlyph = (int)U32(record, 8);
            for (var code = start; code <= end; code++)
            {
                AddMapping(map, code, firstGlyph + code - start, glyphCount);
            }
        }
    }

    /// <summary>
    /// Glyph 0 and numbers past the glyph count are left out, so a mapped code has a valid index
    /// into the advances. A code met twice keeps its last glyph.
    /// </summary>
    private static void AddMapping(Dictionary<int, int> map, int code, int glyph, int glyphCount)
    {
        if (glyph > 0 && glyph < glyphCount)
        {
            map[code] = glyph;
        }
    }

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static short I16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
