using SixRooms.Platform.SceneFiles;

namespace SixRooms.Platform.Desktop.Tests;

/// <summary>The tests' own content folder: fixture pictures and the game's font, copied beside the tests.</summary>
internal static class Fixture
{
    public static ContentPaths Content { get; } = new(Path.Combine(AppContext.BaseDirectory, "Fixtures"));

    public const string FontFile = "MTLmr3m.ttf";

    public static string Font => Path.Combine(Content.Fonts, FontFile);
}
