using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;

namespace SixRooms.Game;

/// <summary>Builds the game's scenes by name from the content folder.</summary>
public static class GameScenes
{
    public const string Title = "TitleScene";
    public const string Game = "GameScene";
    public const string NormalEnd = "NormalEnd";
    public const string TrueEnd = "TrueEnd";

    // Made once, on a worker, while the first scene's files are read.
    private static readonly Lazy<Task<ComponentCatalog>> Catalog = new(() => Task.Run(() => new ComponentCatalog(typeof(GameScenes).Assembly)));

    /// <summary>Loads content/scenes/{name}.yaml into a scene that is built, checked, and not yet live.</summary>
    public static GameScene Build(string name, IGameServices services) => Build(name, services, ContentPaths.Find());

    /// <summary>The same from a given content folder.</summary>
    public static GameScene Build(string name, IGameServices services, ContentPaths content)
    {
        // A scene name is a plain word: it must never reach outside the scenes folder.
        var file = Path.Combine(content.Scenes, name + ".yaml");
        if (name.Length == 0 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') || !File.Exists(file))
        {
            var known = Directory.Exists(content.Scenes)
                ? string.Join(", ", Directory.GetFiles(content.Scenes, "*.yaml").Select(Path.GetFileNameWithoutExtension).Order())
                : "none";
            // Named like every other scene-file problem, so the program says it in the same one line.
            throw new SceneFileException(new SourceSpot(name + ".yaml", 1, 1), $"there is no such scene file in {content.Scenes} (scenes: {known})");
        }
        var loaded = new SceneFileLoader(Catalog.Value, content).Load(name + ".yaml", services);
        SceneValidator.ThrowIfInvalid(loaded);
        return loaded.Scene;
    }
}
