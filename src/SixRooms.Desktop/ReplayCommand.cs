using SixRooms.Game;
using SixRooms.Game.Core;
using SixRooms.Platform.Desktop;
using SixRooms.Platform.Desktop.Audio;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Replay;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Desktop;

/// <summary>
/// `--replay FILE`: plays a replay file headless, on its own clock and a store in memory (never the saved game
/// on disk; no sound, no outside links, no advertisements), and says where it ended. A file that cannot be
/// played is refused with the reason before anything is played.
/// </summary>
public static class ReplayCommand
{
    public static int Run(string file, ContentPaths content, TextWriter output, TextWriter errors)
    {
        ReplayFile replay;
        try
        {
            replay = ReplayFile.Load(file);
        }
        catch (ReplayFileException e)
        {
            errors.WriteLine($"{SixRoomsGame.Title}: cannot replay {e.Message}");
            return DesktopApp.ExitUsage;
        }
        catch (IOException e)
        {
            errors.WriteLine($"{SixRoomsGame.Title}: cannot read {file}: {e.Message}");
            return DesktopApp.ExitUsage;
        }

        var input = new ReplayInput();
        var host = new HostServices
        {
            Clock = input, Pointer = input, Audio = new SilentAudio(), Store = new MemorySettingsStore(),
            Screen = new DesignScreen(), Links = new NoLinks(), Network = new NoNetwork(), Log = new StandardErrorLog(),
            Ads = _ => new NoAdvertising(),
        };
        var runtime = new GameRuntime(host, (name, services) => GameScenes.Build(name, services, content));
        try
        {
            ReplayPlayer.Play(replay, runtime.Loop, input, runtime.Store);
        }
        catch (ArgumentException e)
        {
            errors.WriteLine($"{SixRoomsGame.Title}: cannot replay {file}: {e.Message}");
            return DesktopApp.ExitUsage;
        }
        output.WriteLine($"replayed {replay.Frames} frames: {Where(runtime.Loop.Current)}");
        return DesktopApp.ExitOk;
    }

    /// <summary>The scene, and in the game scene the room, wall and items held.</summary>
    private static string Where(GameScene? scene)
    {
        if (scene is null) return "no scene";
        var hub = scene.ComponentsOf<GameManager>().FirstOrDefault();
        if (scene.Name != GameScenes.Game || hub is null) return $"scene {scene.Name}";
        var held = hub.have_items.Where(o => !ReferenceEquals(o, hub.item_empty)).Select(o => o.Name);
        return $"scene {scene.Name}, room {hub.rooms[hub.room_now].Name}, wall {hub.wallNo}, holding [{string.Join(", ", held)}]";
    }

    private sealed class DesignScreen : IScreen
    {
        public int Width => (int)Design.Width;
        public int Height => (int)Design.Height;
    }

    private sealed class NoLinks : ILinkOpener
    {
        public void Open(string url) { }
    }

    private sealed class NoNetwork : INetworkReachability
    {
        public bool IsReachable => false;
    }
}
