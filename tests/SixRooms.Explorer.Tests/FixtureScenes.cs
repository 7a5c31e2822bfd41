using SixRooms.Explorer;
using SixRooms.Game;
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Explorer.Tests;

/// <summary>The small test scenes beside the tests, played through the real loader.</summary>
internal static class FixtureScenes
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Fixtures");

    public static PlaySession Start(string name) =>
        new(build: services => new SceneFileLoader(new ComponentCatalog(typeof(GameScenes).Assembly), Folder).Load(name + ".yaml", services).Scene);

    public static StateGraph Explore(string name) => new StateExplorer(() => Start(name)).Explore();
}
