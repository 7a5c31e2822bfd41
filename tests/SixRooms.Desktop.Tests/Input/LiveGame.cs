using System.Collections.Concurrent;
using SixRooms.Game;
using SixRooms.Platform.Desktop;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Desktop.Tests.Input;

/// <summary>
/// The shipped game in a real window on a private virtual screen, running on a thread of its own as it runs
/// for a player, with a store in memory or the one the test gives it. The test reads the game on the frame-loop thread between frames and
/// sends real input with xdotool (the X test extension), as a player's mouse and keyboard would.
/// </summary>
internal sealed class LiveGame : IDisposable
{
    public const int Width = 1344, Height = 621;

    private readonly PrivateScreen _screen = new();
    private readonly ConcurrentQueue<Action<FrameLoop>> _reads = new();
    private readonly Thread _thread;
    private readonly StringWriter _errors = new();
    private volatile bool _stop;
    private int _exit = -1;

    /// <param name="windowFile">Where the window's place is kept between runs; none when null.</param>
    /// <param name="savedGame">The store the game runs on, as the test left it; a new one in memory when null.</param>
    public LiveGame(string scene = "TitleScene", bool returningPlayer = true, string? windowFile = null, ISettingsStore? savedGame = null)
    {
        var store = savedGame ?? new MemorySettingsStore();
        if (returningPlayer) SixRoomsGame.Desktop.ReturningPlayer(store);
        var options = new DesktopOptions { Scene = scene, Width = Width, Height = Height, WindowFile = windowFile };
        var content = ContentPaths.Find();
        _thread = new Thread(() =>
        {
            _exit = DesktopApp.Run(SixRoomsGame.Desktop, options, content, () => store, TextWriter.Synchronized(_errors), loop =>
            {
                while (_reads.TryDequeue(out var read)) read(loop);
                return !_stop;
            });
        }) { IsBackground = true, Name = "live game" };
        _thread.Start();
        Window = _screen.XDoTool("search", "--sync", "--onlyvisible", "--pid", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Read(_ => 0);
    }

    /// <summary>The X window id, as xdotool names it.</summary>
    public string Window { get; }

    /// <summary>Reads the game on its own thread, after the frame that is being drawn.</summary>
    public T Read<T>(Func<FrameLoop, T> read)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _reads.Enqueue(loop =>
        {
            try
            {
                done.SetResult(read(loop));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        // Only so that a game that stopped drawing cannot hang the test run.
        if (!done.Task.Wait(TimeSpan.FromSeconds(60))) throw new Xunit.Sdk.XunitException($"the game stopped drawing; {_errors}");
        return done.Task.Result;
    }

    public GameScene Scene => Read(loop => loop.Current!);

    /// <summary>Lets a few frames pass, so that input sent before has surely been drained.</summary>
    public void Frames(int count = 8)
    {
        for (var i = 0; i < count; i++) Read(_ => 0);
    }

    /// <summary>Waits frame by frame until the condition holds on the game's thread.</summary>
    public void Until(Func<FrameLoop, bool> condition, string what)
    {
        for (var i = 0; i < 3000; i++)
            if (Read(condition)) return;
        throw new Xunit.Sdk.XunitException($"never happened: {what}; {_errors}");
    }

    /// <summary>The middle of an object of the current scene, in window pixels.</summary>
    public (int X, int Y) WindowPoint(string path) => Read(loop =>
    {
        var o = loop.Current!.FindPath(path) ?? throw new Xunit.Sdk.XunitException($"no {path}");
        var r = ScreenMapping.DesignFit(Width, Height).ToWindow(Layout.WorldRect(o));
        return ((int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2));
    });

    /// <summary>A design point in window pixels.</summary>
    public static (int X, int Y) WindowPoint(float designX, float designY)
    {
        var r = ScreenMapping.DesignFit(Width, Height).ToWindow(new RectF(designX, designY, 0, 0));
        return ((int)r.X, (int)r.Y);
    }

    /// <summary>Moves the pointer over the point, then presses and releases the button with no time between.</summary>
    public void Click((int X, int Y) at, int times = 1)
    {
        var args = new List<string> { "mousemove", "--window", Window, Num(at.X), Num(at.Y) };
        for (var i = 0; i < times; i++) args.AddRange(["mousedown", "1", "mouseup", "1"]);
        _screen.XDoTool([.. args]);
    }

    public void Click(string path, int times = 1) => Click(WindowPoint(path), times);

    /// <summary>Presses and releases keys with no time between ("Right", "Escape", "shift+Tab").</summary>
    public void Keys(params string[] keys)
    {
        var args = new List<string>();
        foreach (var key in keys) args.AddRange(["keydown", key, "keyup", key]);
        _screen.XDoTool([.. args]);
    }

    /// <summary>Where the window lies on the screen and its size, as the X server has it.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var values = _screen.XDoTool("getwindowgeometry", "--shell", Window).Split('\n')
            .Select(line => line.Split('=', 2)).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Moves and sizes the window as a window manager would for the player.</summary>
    public void Place(int x, int y, int width, int height)
    {
        _screen.XDoTool("windowsize", Window, Num(width), Num(height));
        _screen.XDoTool("windowmove", Window, Num(x), Num(y));
    }

    /// <summary>The window's X properties as xprop prints them.</summary>
    public string Properties(params string[] names) => _screen.Tool("xprop", ["-id", Window, .. names]);

    /// <summary>Puts the pointer over the window so that keys go to it (there is no window manager to focus it).</summary>
    public void PointerOver() => _screen.XDoTool("mousemove", "--window", Window, "5", "5");

    public string Errors => _errors.ToString();

    public void Dispose()
    {
        _stop = true;
        if (!_thread.Join(TimeSpan.FromSeconds(60))) throw new Xunit.Sdk.XunitException("the game did not stop");
        _screen.Dispose();
        Assert.True(_exit == 0, $"exit {_exit}: {_errors}");
    }

    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
