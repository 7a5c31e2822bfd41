namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>Turns a path written in a scene into a file inside one content folder, and nothing outside it.</summary>
public static class ContentFile
{
    public static string? Resolve(string folder, string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative)) return null;
        if (relative.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || relative.Contains('\0')) return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
