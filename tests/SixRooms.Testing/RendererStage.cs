using System.Runtime.InteropServices;
using Raylib_cs;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;

namespace SixRooms.Testing;

/// <summary>
/// A real window with the game's renderer in it, and a frame loop on a manual clock: frames are stepped,
/// prepared and drawn one at a time, and the screen can be read back.
/// </summary>
public sealed class RendererStage : IDisposable
{
    private readonly Rasterizer _rasterizer;

    /// <param name="pictures">Makes the pictures' pixels on the workers instead of the rasterizer itself.</param>
    public RendererStage(int width, int height, Func<string, IGameServices, GameScene> build, string scene,
        ContentPaths content, string fontFile, ISettingsStore? store = null, Func<Rasterizer, Func<string, int, int, Pixels?>>? pictures = null)
    {
        Width = width;
        Height = height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(width, height, "renderer test");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        _rasterizer = new Rasterizer(content.Art, Path.Combine(content.Fonts, fontFile), Warnings.Add);
        Renderer = pictures is null ? new SceneRenderer(_rasterizer) : new SceneRenderer(_rasterizer, pictures(_rasterizer));
        Services.FixedScreen.Width = width;
        Services.FixedScreen.Height = height;
        if (store is not null) Services.Store = store;
        Loop = Services.Start(build).Loop;
        Loop.LoadNow(scene);
    }

    public int Width { get; }
    public int Height { get; }
    public FakeServices Services { get; } = new();
    public FrameLoop Loop { get; }
    public SceneRenderer Renderer { get; }
    public List<string> Warnings { get; } = new();
    public GameScene Scene => Loop.Current!;

    /// <summary>One frame of 1/60 s: logic, then the frame recorded; drawn when it changed.</summary>
    public FrameChange Frame()
    {
        Services.ManualClock.Advance(1.0 / 60);
        Loop.Step();
        var change = Renderer.Prepare(Scene, [], Width, Height);
        if (change == FrameChange.Changed) Present();
        return change;
    }

    public void Present()
    {
        Raylib.BeginDrawing();
        Renderer.Present();
        Raylib.EndDrawing();
    }

    /// <summary>Frames until one is drawn; the pictures come from workers, so this may take a real moment.</summary>
    public FrameChange FrameUntilDrawn(int limit = 2000)
    {
        for (var i = 0; i < limit; i++)
        {
            var change = Frame();
            if (change == FrameChange.Changed) return change;
            Thread.Sleep(5);
        }
        return FrameChange.Waiting;
    }

    /// <summary>Frames until the workers have nothing left to rasterise ahead.</summary>
    public void SettleAhead(int limit = 4000)
    {
        for (var i = 0; i < limit && (Renderer.RasterizeAhead(Scene) || Renderer.Rasterizing > 0); i++)
        {
            Frame();
            Thread.Sleep(5);
        }
    }

    /// <summary>The prepared frame drawn and read back.</summary>
    public Color[] Capture()
    {
        Raylib.BeginDrawing();
        Renderer.Present();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return ToColors(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        }
    }

    private static Color[] ToColors(Image image)
    {
        var bytes = new byte[image.Width * image.Height * 4];
        unsafe
        {
            Marshal.Copy((IntPtr)image.Data, bytes, 0, bytes.Length);
        }
        var colors = new Color[image.Width * image.Height];
        for (var i = 0; i < colors.Length; i++) colors[i] = new Color(bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2], bytes[i * 4 + 3]);
        return colors;
    }

    public Color At(Color[] screen, int x, int y) => screen[y * Width + x];

    public void Dispose()
    {
        Loop.Quit();
        Renderer.Dispose();
        _rasterizer.Dispose();
        Raylib.CloseWindow();
    }
}
