namespace SixRooms.Game.Tests;

/// <summary>Where the repository's content folder is, found from the test's own folder.</summary>
internal static class RepoPaths
{
    public static readonly string Root = FindRoot();
    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "scenes"))) return dir.FullName;
        throw new DirectoryNotFoundException("no content/scenes above " + AppContext.BaseDirectory);
    }
}
