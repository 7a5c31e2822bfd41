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
/// `--replay FILE [--window]`: plays a replay file headless (or in the window), on its own clock and a store
/// in memory (never the saved game on disk; headless: no sound, no outside links; advertising as the file says
/// it went, nothing shown), and says
/// where it ended and what the game saved when closed there. A file that cannot be played is refused with the
/// reason before anything is played.
/// </summary>
public static class ReplayCommand
{
    /// <param name="window">Plays it in the game's window, at the game's own rate, instead of headless.</param>
    public static int Run(string file, ContentPaths content, TextWriter output, TextWriter errors, bool window = false)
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
        return window ? InWindow(replay, content, output, errors) : Headless(replay, file, content, output, errors);
    }

    private static int Headless(ReplayFile replay, string file, ContentPaths content, TextWriter output, TextWriter errors)
    {
        var input = new ReplayInput();
        var ads = new ReplayAds();
        var store = new MemorySettingsStore();
        var host = new HostServices
        {
            Clock = input, Pointer = input, Audio = new SilentAudio(), Store = store,
            Screen = new DesignScreen(), Links = new NoLinks(), Network = new NoNetwork(), Log = new StandardErrorLog(),
            Ads = _ => ads,
        };
        var runtime = new GameRuntime(host, (name, services) => GameScenes.Build(name, services, content));
        try
        {
            ReplayPlayer.Play(replay, runtime.Loop, input, runtime.Store, ads);
        }
        catch (ArgumentException e)
        {
            errors.WriteLine($"{SixRoomsGame.Title}: cannot replay {file}: {e.Message}");
            return DesktopApp.ExitUsage;
        }
        var where = Where(runtime.Loop.Current);
        // The game is closed at the end, as the window closing would: it saves what the replay reached.
        runtime.Loop.Quit();
        Tell(output, replay, where, store);
        return DesktopApp.ExitOk;
    }

    private static int InWindow(ReplayFile replay, ContentPaths content, TextWriter output, TextWriter errors)
    {
        var playing = new WindowReplay(replay);
        var options = SixRoomsGame.DefaultOptions with { Scene = replay.Scene };
        string? where = null;
        MemorySettingsStore? store = null;
        var code = DesktopApp.Run(SixRoomsGame.Desktop, options, content, errors: errors, replay: playing, afterFrame: loop =>
        {
            if (!playing.Done) return true;
            where = Where(loop.Current);
            store = (MemorySettingsStore)loop.Current!.Services.Store;
            return false;
        });
        if (code != DesktopApp.ExitOk) return code;
        if (where is null || store is null)
        {
            errors.WriteLine($"{SixRoomsGame.Title}: the window closed before the replay's end");
            return DesktopApp.ExitFailed;
        }
        Tell(output, replay, where, store);
        return DesktopApp.ExitOk;
    }

    /// <summary>Where the replay ended, then the saved game it left, one "saved key type value" line each.</summary>
    private static void Tell(TextWriter output, ReplayFile replay, string where, MemorySettingsStore store)
    {
        output.WriteLine($"replayed {replay.Frames} frames: {where}");
        foreach (var (key, value) in store.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal))
            output.WriteLine("saved " + ReplayFile.StoreLine(key, value));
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
