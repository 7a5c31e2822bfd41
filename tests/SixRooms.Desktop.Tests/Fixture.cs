using SixRooms.Platform.SceneFiles;

namespace SixRooms.Desktop.Tests;

/// <summary>The tests' own content folder: fixture pictures and the game's font, copied beside the tests.</summary>
internal static class Fixture
{
    public static ContentPaths Content { get; } = new(Path.Combine(AppContext.BaseDirectory, "Fixtures"));

    public static string Font => Path.Combine(Content.Fonts, "MTLmr3m.ttf");
}
