using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// Finds functions of the window library (GLFW) that raylib builds in but does not export, through the symbol
/// table of raylib's own shared object. Only where that table is there (Linux builds keep it); elsewhere none.
/// </summary>
internal static class WindowLibraryFunctions
{
    /// <summary>Two exported functions check that the loaded library is the file that was read.</summary>
    private const string Anchor = "InitWindow", Check = "CloseWindow";

    /// <summary>Each wanted name's address in this process, or null when any of them cannot be found.</summary>
    public static Dictionary<string, nint>? Find(IReadOnlyCollection<string> names)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return null;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, Anchor, out var anchor) || !NativeLibrary.TryGetExport(library, Check, out var check))
            return null;
        if (LoadedFileAt(anchor) is not { } path) return null;

        var offsets = ElfSymbols.Find(path, [.. names, Anchor, Check]);
        if (!offsets.TryGetValue(Anchor, out var anchorOffset) || !offsets.TryGetValue(Check, out var checkOffset)) return null;
        var loadedAt = (ulong)anchor - anchorOffset;
        if (loadedAt + checkOffset != (ulong)check) return null;

        var found = new Dictionary<string, nint>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            if (!offsets.TryGetValue(name, out var offset)) return null;
            found[name] = (nint)(loadedAt + offset);
        }
        return found;
    }

    /// <summary>The file mapped at an address of this process, from /proc/self/maps.</summary>
    private static string? LoadedFileAt(nint address)
    {
        try
        {
            var at = (ulong)address;
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // "start-end perms offset dev inode path"
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6) continue;
                var range = fields[0].Split('-');
                if (range.Length != 2
                    || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                    || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
                    continue;
                if (at >= start && at < end) return fields[5].Trim() is { Length: > 0 } path && path.StartsWith('/') ? path : null;
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
