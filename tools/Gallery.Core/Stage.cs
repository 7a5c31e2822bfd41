using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SixRooms.Desktop;
using SixRooms.Desktop.Ads;
using SixRooms.Platform.Desktop;
using SixRooms.Platform.Desktop.Lifecycle;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Game;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;
using SkiaSharp;

namespace SixRooms.Gallery;

/// <summary>
/// One window with the game's own renderer in it. Scenes run on a manual clock with a store in memory, the
/// house ads of the desktop draw over them, and any frame can be taken as a picture.
/// </summary>
public sealed class Stage : IDisposable
{
    private readonly Rasterizer _rasterizer;
    private readonly SceneRenderer _renderer;
    private FrameLoop _loop = null!;
    private FakeServices _services = null!;
    private HouseAdsSdk _ads = null!;

    public Stage(ContentPaths content, int width, int height, List<string> warnings)
    {
        Width = width;
        Height = height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        if (X11Display.Problem(Environment.GetEnvironmentVariable, Thread.Sleep, out var held) is { } problem)
            throw new InvalidOperationException(problem);
        using (held) Raylib.InitWindow(width, height, SixRoomsGame.Title + " - gallery");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        Raylib.SetTargetFPS(0);
        _rasterizer = new Rasterizer(content.Art, Path.Combine(content.Fonts, SixRoomsGame.FontFile), warnings.Add);
        _renderer = new SceneRenderer(_rasterizer);
    }

    public int Width { get; }
    public int Height { get; }

    public GameScene Scene => _loop.Current ?? throw new InvalidOperationException("no scene is loaded");

    public FakeServices Services => _services;

    /// <summary>Starts a scene afresh on its own store and runs its first two frames.</summary>
    public GameScene Load(string name, ISettingsStore store)
    {
        _loop?.Quit();
        _services = new FakeServices { Store = store };
        _services.FixedScreen.Width = Width;
        _services.FixedScreen.Height = Height;
        _loop = _services.Start(GameScenes.Build, frames => _ads = new HouseAdsSdk(frames.Post)).Loop;
        _loop.LoadNow(name);
        Frames(2);
        return Scene;
    }

    /// <summary>Frames of 1/60 s on the scene's clock.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _services.ManualClock.Advance(1.0 / 60);
            _loop.Step();
        }
    }

    public void Wait(double seconds) => Frames((int)Math.Ceiling(seconds * 60) + 1);

    /// <summary>
    /// The house ads load on a worker after a real moment; frames run until one of them is on screen or the
    /// time is up. Returns whether one showed.
    /// </summary>
    public bool WaitForAds(TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            Frames(1);
            if (_ads.Overlays.Any(o => o.Visible)) return true;
            Thread.Sleep(20);
        }
        return false;
    }

    /// <summary>
    /// The rewarded ad counts down in real time; frames run until the ad on screen offers its close button (the
    /// reward is earned) or the time is up. Returns whether it did.
    /// </summary>
    public bool WaitForAdClose(TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            Frames(1);
            if (_ads.Overlays.Any(o => o.Visible && o.Controls.Count > 0)) return true;
            Thread.Sleep(20);
        }
        return false;
    }

    /// <summary>Faults the running scene logged (a handler that threw), named by scene.</summary>
    public void ReportErrors(List<string> into) =>
        into.AddRange(_services.RecordingLog.Errors.Select(e => $"{Scene.Name}: {e}"));

    /// <summary>The renderer the views are drawn with.</summary>
    public SceneRenderer Renderer => _renderer;

    /// <summary>Runs one frame, draws it as the game's window does, and reads it back.</summary>
    public SKBitmap Capture()
    {
        Prepare();
        return DrawAndRead();
    }

    /// <summary>
    /// Runs one frame and records it, its pictures waited for; a view the renderer composes off the screen over a
    /// few frames is prepared until it is ready to show (the scene is not stepped meanwhile). Returns how many
    /// frames were composed off the screen.
    /// </summary>
    public int Prepare()
    {
        Frames(1);
        var offScreen = 0;
        while (offScreen < 16 && _renderer.Prepare(_loop.Current, _ads.Overlays, Width, Height, waitForPictures: true) == FrameChange.Waiting
               && _renderer.ComposedOffScreen)
            offScreen++;
        return offScreen;
    }

    /// <summary>Draws the prepared frame (again, if it was drawn already) and reads the window back.</summary>
    public SKBitmap DrawAndRead()
    {
        Raylib.BeginDrawing();
        _renderer.Present();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return ToBitmap(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        }
    }

    private static unsafe SKBitmap ToBitmap(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            throw new InvalidOperationException($"the screen came back as {image.Format}");
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var bytes = image.Width * image.Height * 4;
        var copy = new byte[bytes];
        Marshal.Copy((IntPtr)image.Data, copy, 0, bytes);
        // The screen has no transparency worth keeping.
        for (var i = 3; i < bytes; i += 4) copy[i] = 255;
        Marshal.Copy(copy, 0, bitmap.GetPixels(), bytes);
        return bitmap;
    }

    public void Dispose()
    {
        _loop?.Quit();
        _renderer.Dispose();
        _rasterizer.Dispose();
        Raylib.CloseWindow();
    }
}
