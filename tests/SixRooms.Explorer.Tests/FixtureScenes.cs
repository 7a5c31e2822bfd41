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

    /// <summary>Plays a replay from its start on a runtime of its own, as the game's --replay does.</summary>
    public static (FrameLoop Loop, IGameServices Services, HeadlessServices.FaultLog Log) Replay(ReplayFile replay)
    {
        var input = new ReplayInput();
        var headless = new HeadlessServices();
        var host = new HostServices
        {
            Clock = input, Pointer = input, Audio = headless.Audio, Store = headless.Store, Screen = headless.Screen,
            Links = headless.Links, Network = headless.Network, Log = headless.Faults, Ads = _ => headless.Ads,
        };
        var runtime = new GameRuntime(host, Build);
        var log = headless.Faults;
        ReplayPlayer.Play(replay, runtime.Loop, input, runtime.Store);
        return (runtime.Loop, runtime, log);
    }

    public static StateGraph Explore(string name, bool reduce = true, bool leaveSelectionOut = true, bool leaveInspectOut = true) =>
        new StateExplorer(() => Start(name)) { Reduce = reduce, LeaveSelectionOut = leaveSelectionOut, LeaveInspectOut = leaveInspectOut }.Explore();
}
