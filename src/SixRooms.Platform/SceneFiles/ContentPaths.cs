namespace SixRooms.Platform.SceneFiles;

/// <summary>Where the game's content folder and its parts are.</summary>
public sealed record ContentPaths(string Root)
{
    public string Scenes => Path.Combine(Root, "scenes");
    public string Art => Path.Combine(Root, "art");
    public string Sounds => Path.Combine(Root, "sounds");
    public string Fonts => Path.Combine(Root, "fonts");

    /// <summary>The nearest content/ holding scenes/, from the program's folder upwards.</summary>
    public static ContentPaths Find() => Find(AppContext.BaseDirectory);

    public static ContentPaths Find(string startFolder)
    {
        for (var dir = new DirectoryInfo(startFolder); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "scenes"))) return new ContentPaths(content);
        }
        throw new DirectoryNotFoundException($"no content/scenes folder above {startFolder}");
    }
}
