using SixRooms.Platform.SceneFiles;

namespace SixRooms.Platform.Tests.SceneFiles;

/// <summary>The fixture content folder copied next to the tests, and a catalog that knows the test components.</summary>
internal static class SceneFixtures
{
    public static ContentPaths Content => new(Path.Combine(AppContext.BaseDirectory, "Fixtures", "content"));

    public static readonly ComponentCatalog Catalog = new(typeof(SceneFixtures).Assembly);

    public static SceneFileLoader Loader(ContentPaths content) => new(Catalog, content);
}

/// <summary>A throwaway content folder with scenes/, art/ and sounds/, for scene files written by a test.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent(IReadOnlyDictionary<string, string> sceneFiles)
    {
        Root = Path.Combine(Path.GetTempPath(), "sixrooms-scenes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "art"));
        Directory.CreateDirectory(Path.Combine(Root, "sounds"));
        File.WriteAllText(Path.Combine(Root, "art", "ok.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"/>");
        File.WriteAllText(Path.Combine(Root, "sounds", "ok.wav"), "");
        foreach (var (name, text) in sceneFiles)
        {
            var path = Path.Combine(Root, "scenes", name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }

    public string Root { get; }
    public ContentPaths Content => new(Root);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
