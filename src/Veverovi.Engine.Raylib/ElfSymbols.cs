/*
 * Looks up symbol addresses by walking an ELF file read whole into memory. Find checks the file
 * header, steps through the section headers and passes each full symbol table, with the string
 * table it links to, to ReadTable. Matches from each table gather in one dictionary, which is
 * returned empty if the file is rejected. Addresses are the values stored in the file, with no
 * load base added.
 */
using System.Buffers.Binary;
using System.Text;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Reads the addresses of named functions from the full symbol table of a 64-bit little-endian ELF shared
/// library, including the ones it does not export. Answers only the names it found; a stripped library, another
/// format or an unreadable file answers none.
/// </summary>
internal static class ElfSymbols
{
    /// <summary>
    /// Section type 2 is SHT_SYMTAB; the dynamic symbol table has another type and is passed over.
    /// </summary>
    private const uint SymbolTableSection = 2;
    private const int SymbolSize = 24;

    public static IReadOnlyDictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        // 64 bytes is the size of the ELF64 header, so the fixed header offsets read below exist.
        // Byte 4 is the class (2 for 64-bit), byte 5 the byte order (1 for little-endian).
        if (file.Length < 64 || !file.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1)
        {
            return found;
        }
        var sections = (long)U64(file, 0x28);
        var sectionSize = U16(file, 0x3A);
        var sectionCount = U16(file, 0x3C);
        for (var index = 0; index < sectionCount; index++)
        {
            var header = sections + (long)index * sectionSize;
            if (header + sectionSize > file.Length || U32(file, header + 4) != SymbolTableSection)
            {
                continue;
            }
            // The link field at 0x28 is a section index: with 64-byte headers, link 5 means the
            // header 320 bytes after the first.
            var strings = sections + (long)U32(file, header + 0x28) * sectionSize;
            ReadTable(file, (long)U64(file, header + 0x18), (long)U64(file, header + 0x20), (long)U64(file, strings + 0x18), names, found);
        }
        return found;
    }

    private static void ReadTable(byte[] file, long offset, long size, long stringsOffset, IReadOnlyCollection<string> names,
        Dictionary<string, ulong> found)
    {
        // An entry is read only if all 24 bytes lie inside both the table and the file.
        for (var symbol = offset; symbol + SymbolSize <= Math.Min(offset + size, file.Length); symbol += SymbolSize)
        {
            var value = U64(file, symbol + 8);
            var nameStart = stringsOffset + U32(file, symbol);
            // Undefined symbols, such as imports, have value 0 and so no address to give.
            if (value == 0 || nameStart >= file.Length)
            {
                continue;
            }
            var nameEnd = Array.IndexOf(file, (byte)0, (int)nameStart);
            var name = Encoding.ASCII.GetString(file, (int)nameStart, (nameEnd < 0 ? file.Length : nameEnd) - (int)nameStart);
            if (names.Contains(name))
            {
                // When a name occurs more than once, the last entry read wins.
                found[name] = value;
            }
        }
    }

    private static ushort U16(byte[] file, long at) => BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan((int)at));

    private static uint U32(byte[] file, long at) => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan((int)at));

    private static ulong U64(byte[] file, long at) => BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan((int)at));
}
