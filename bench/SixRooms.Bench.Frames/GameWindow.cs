using System.Diagnostics;
using Raylib_cs;
using SixRooms.Desktop;
using SixRooms.Game;
using SixRooms.Game.Core;
using SixRooms.Game.Presentation;
using SixRooms.Game.Save;
using SixRooms.Gallery;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using SixRooms.Testing;

namespace SixRooms.Bench.Frames;

/// <summary>
/// The game's renderer in a real window, on a frame loop with a manual clock and a returning player's store
/// in memory. Frames are stepped, prepared and drawn as the game's own loop does.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private Rasterizer _rasterizer = null!;
    private PicturesAhead? _ahead;

    public GameWindow(int width, int height)
    {
        Width = width;
        Height = height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(width, height, "frames bench");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (run under xvfb-run)");
        Raylib.SetTargetFPS(0);
        Fresh();
    }

    public int Width { get; }
    public int Height { get; }
    public ContentPaths Content { get; } = ContentPaths.Find();
    public FakeServices Services { get; private set; } = null!;
    public FrameLoop Loop { get; private set; } = null!;
    public SceneRenderer Renderer { get; private set; } = null!;
    public GameScene Scene => Loop.Current!;
    public Rasterizer Rasterizer => _rasterizer;

    /// <summary>A new rasterizer, renderer and loop: nothing read or rasterised yet.</summary>
    public void Fresh()
    {
        Loop?.Quit();
        _ahead?.Finish();
        Renderer?.Dispose();
        _rasterizer?.Dispose();
        _rasterizer = new Rasterizer(Content.Art, Path.Combine(Content.Fonts, SixRoomsGame.FontFile), _ => { });
        Renderer = new SceneRenderer(_rasterizer);
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        Services = new FakeServices { Store = store };
        Services.FixedScreen.Width = Width;
        Services.FixedScreen.Height = Height;
        Loop = Services.Start(GameScenes.Build).Loop;
        _ahead = new PicturesAhead(Loop, Renderer, _rasterizer);
    }

    /// <summary>One frame as the game's loop runs it; returns whether it was drawn.</summary>
    public FrameChange Frame(bool redraw = false)
    {
        Services.ManualClock.Advance(1.0 / 60);
        Loop.Step();
        if (redraw) Renderer.Invalidate();
        _ahead!.Offer(Scene, Width, Height);
        var change = Renderer.Prepare(Scene, [], Width, Height);
        if (change == FrameChange.Changed)
        {
            Raylib.BeginDrawing();
            Renderer.Present();
            Raylib.EndDrawing();
        }
        else
        {
            Raylib.PollInputEvents();
        }
        var busy = Renderer.RasterizeAhead(Scene) || change == FrameChange.Waiting;
        _ahead.WhenIdle(busy, Width, Height);
        return change;
    }

    /// <summary>Frames at the display's pace until one is drawn; the view's pictures come from workers.</summary>
    public void UntilDrawn()
    {
        for (var i = 0; i < 3000; i++)
        {
            if (Frame() == FrameChange.Changed) return;
            Thread.Sleep(16);
        }
        throw new TimeoutException("no frame was drawn in 48 s");
    }

    /// <summary>
    /// Frames at the display's pace until the workers have nothing left to rasterise ahead, nor a scene the
    /// current one expects next to build ahead: the scene sits idle.
    /// </summary>
    public void Settle()
    {
        for (var i = 0; i < 3000 && (Renderer.Rasterizing > 0 || Renderer.RasterizeAhead(Scene) || _ahead!.Busy || Loop.Preloading); i++)
        {
            Frame();
            Thread.Sleep(16);
        }
    }

    public GameManager Hub => Scene.FindPath("/Canvas/GameManager")!.GetComponent<GameManager>()!;

    /// <summary>The views of a room, as the gallery walks them.</summary>
    public static List<SceneObject> Walls(SceneObject room) => GameViews.Walls(room).ToList();

    /// <summary>Only this room shown, with the turn buttons it has.</summary>
    public void ShowRoom(int index) => GameViews.ShowRoom(Hub, index);

    /// <summary>The close-ups a wall opens directly: tap areas shown with the wall whose first child is the view.</summary>
    public static List<SceneObject> CloseUpsOn(SceneObject wall) =>
        wall.Descendants().Where(o => o.ActiveInTree && o.GetComponent<zoomNextImage>() is not null && o.FirstChild is { } v
            && v.Name.Contains("zoomed", StringComparison.Ordinal)).ToList();

    /// <summary>Opens a close-up as a tap does; dispose puts it back.</summary>
    public static IDisposable Open(SceneObject tapArea)
    {
        var index = tapArea.SiblingIndex;
        var view = tapArea.FirstChild!;
        tapArea.GetComponent<zoomNextImage>()!.PushZoom();
        return new Undo(() =>
        {
            view.Hide();
            tapArea.SetSiblingIndex(index);
        });
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    public static double CpuMs() => Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;

    public static long MemoryBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    public void Dispose()
    {
        Loop.Quit();
        _ahead?.Finish();
        Renderer.Dispose();
        _rasterizer.Dispose();
        Raylib.CloseWindow();
    }
}
