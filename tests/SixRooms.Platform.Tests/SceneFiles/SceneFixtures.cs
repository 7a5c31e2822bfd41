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
        File.WriteAllBytes(Path.Combine(Root, "sounds", "ok.wav"), SilentWav);
        foreach (var (name, text) in sceneFiles)
        {
            var path = Path.Combine(Root, "scenes", name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }

    /// <summary>A WAV file of no samples: the smallest clip the loader takes.</summary>
    public static readonly byte[] SilentWav =
    [
        .."RIFF"u8, 36, 0, 0, 0, .."WAVE"u8, .."fmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x22, 0x56, 0, 0, 0x44, 0xac, 0, 0, 2, 0, 16, 0,
        .."data"u8, 0, 0, 0, 0,
    ];

    public string Root { get; }
    public ContentPaths Content => new(Root);

    /// <summary>Writes a file into the content folder (art/..., sounds/...).</summary>
    public void Add(string relativePath, byte[] bytes) => File.WriteAllBytes(Path.Combine(Root, relativePath), bytes);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
