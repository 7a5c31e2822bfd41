/*
 * Finds where named functions sit inside a shared object by parsing the file's bytes, without
 * loading the library. Find checks the file header, walks the section headers to a symbol table,
 * follows that table's link to the strings holding its names, and keeps the functions asked for. A
 * name that was not found is simply absent from the result, so a caller has to check for each one.
 */
using System.Buffers.Binary;
using System.Text;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// Reads function addresses from a 64-bit little-endian shared object's full symbol table (.symtab), which
/// also lists the functions the library keeps to itself. Values are offsets from where the library is loaded.
/// </summary>
internal static class ElfSymbols
{
    private const int SectionSymbolTable = 2;

    /// <summary>The offsets of the wanted names that the file lists; an empty result for anything else.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] elf;
        try
        {
            elf = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        // 64 bytes is the whole 64-bit file header, so the fixed-offset reads below stay inside
        // the array.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var sectionsAt = (long)U64(elf, 0x28);
        var sectionSize = U16(elf, 0x3a);
        var sectionCount = U16(elf, 0x3c);
        // The last header field read ends at 0x38 + 8 = 64, hence the least section size.
        if (sectionSize < 64 || sectionsAt <= 0 || sectionsAt + (long)sectionSize * sectionCount > elf.Length) return found;

        for (var s = 0; s < sectionCount; s++)
        {
            var header = (int)(sectionsAt + s * sectionSize);
            if (U32(elf, header + 4) != SectionSymbolTable) continue;
            var tableAt = (long)U64(elf, header + 0x18);
            var tableSize = (long)U64(elf, header + 0x20);
            var link = (int)U32(elf, header + 0x28);
            var entrySize = (long)U64(elf, header + 0x38);
            // A 64-bit symbol entry takes 24 bytes; the loop steps by the size the file states,
            // which may be larger.
            if (entrySize < 24 || link >= sectionCount || tableAt + tableSize > elf.Length) continue;
            var strings = (int)(sectionsAt + link * sectionSize);
            var stringsAt = (long)U64(elf, strings + 0x18);
            var stringsSize = (long)U64(elf, strings + 0x20);
            if (stringsAt + stringsSize > elf.Length) continue;

            for (var at = tableAt; at + entrySize <= tableAt + tableSize; at += entrySize)
            {
                var entry = (int)at;
                // The low four bits hold the symbol's type, 2 being a function; a value of zero
                // marks one this library only imports.
                var isFunction = (elf[entry + 4] & 0xf) == 2;
                var value = U64(elf, entry + 8);
                if (!isFunction || value == 0) continue;
                var nameAt = U32(elf, entry);
                if (nameAt >= stringsSize) continue;
                var start = (int)(stringsAt + nameAt);
                var end = Array.IndexOf(elf, (byte)0, start, (int)(stringsAt + stringsSize - start));
                if (end < 0) continue;
                var name = Encoding.ASCII.GetString(elf, start, end - start);
                // When a name is listed twice, the later entry wins.
                if (wanted.Contains(name)) found[name] = value;
            }
        }
        return found;
    }

    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));
    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
    private static ulong U64(byte[] b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b.AsSpan(at));
}
