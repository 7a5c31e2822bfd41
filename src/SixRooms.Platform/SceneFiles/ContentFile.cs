namespace SixRooms.Platform.SceneFiles;

/// <summary>
/// The one rule for a path written in a scene (a picture, a sound): relative to its content folder, plain steps
/// only, so it names a file inside that folder and nothing outside it. The loader checks it; the desktop opens
/// files through it.
/// </summary>
public static class ContentFile
{
    /// <summary>Relative, no ".." and no empty step, nothing a path may not hold.</summary>
    public static bool IsWellFormed(string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative)) return false;
        if (relative.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || relative.Contains('\0')) return false;
        return !relative.Split('/', '\\').Any(step => step is ".." or "");
    }

    /// <summary>The file inside the folder the path names, or null when the path breaks the rule.</summary>
    public static string? Resolve(string folder, string relative)
    {
        if (!IsWellFormed(relative)) return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
