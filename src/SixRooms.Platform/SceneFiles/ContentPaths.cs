namespace SixRooms.Platform.SceneFiles;

/// <summary>Where the game's content lives: scenes, pictures, sound clips and fonts under one root folder.</summary>
public sealed class ContentPaths
{
    public ContentPaths(string root) => Root = Path.GetFullPath(root);

    /// <summary>The content folder itself.</summary>
    public string Root { get; }

    public string Scenes => Path.Combine(Root, "scenes");
    public string Art => Path.Combine(Root, "art");
    public string Sounds => Path.Combine(Root, "sounds");
    public string Fonts => Path.Combine(Root, "fonts");

    /// <summary>
    /// Walks up from the program's folder (or the given one) to the first folder holding content/scenes,
    /// so the same lookup serves a built program, a test run and a checkout.
    /// </summary>
    public static ContentPaths Find(string? startFolder = null) =>
        TryFind(startFolder) ?? throw new DirectoryNotFoundException(
            $"no content/scenes folder in {startFolder ?? AppContext.BaseDirectory} or any folder above it");

    public static ContentPaths? TryFind(string? startFolder = null)
    {
        for (var dir = new DirectoryInfo(startFolder ?? AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "scenes"))) return new ContentPaths(content);
        }
        return null;
    }

    public override string ToString() => Root;
}
