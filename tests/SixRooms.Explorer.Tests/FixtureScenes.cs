using SixRooms.Explorer;
using SixRooms.Game;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Replay;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;

namespace SixRooms.Explorer.Tests;

/// <summary>The small test scenes beside the tests, played through the real loader.</summary>
internal static class FixtureScenes
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Fixtures");

    public static PlaySession Start(string name) => new(build: services => Build(name, services));

    /// <summary>A fixture scene by name, or else the game's own scene (the endings).</summary>
    public static GameScene Build(string name, IGameServices services) =>
        File.Exists(Path.Combine(Folder, name + ".yaml"))
            ? new SceneFileLoader(new ComponentCatalog(typeof(GameScenes).Assembly), Folder).Load(name + ".yaml", services).Scene
            : GameScenes.Build(name, services);

    /// <summary>Plays a replay from its start on a frame loop of its own, as the game's --replay does.</summary>
    public static (FrameLoop Loop, FakeServices Services) Replay(ReplayFile replay)
    {
        var services = new FakeServices();
        var loop = new FrameLoop(Build) { Services = services };
        services.Scenes = loop;
        ReplayPlayer.Play(replay, loop, services);
        return (loop, services);
    }

    public static StateGraph Explore(string name) => new StateExplorer(() => Start(name)).Explore();
}
