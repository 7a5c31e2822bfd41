/*
 * Runs the desktop app on a small fixture scene for four frames, saves a screenshot and checks its
 * colours at chosen points. FixtureScene goes to DesktopGame as the scene builder, DesktopApp.Run
 * writes the image, and the test decodes it and uses ScreenMapping to turn design points into
 * pixels. The window constants set both the camera viewport and the window, and the literal 1000
 * and 700 in the checks must match them.
 */
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;
using SixRooms.Testing;
using SkiaSharp;

namespace SixRooms.Platform.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class WindowTests
{
    /// <summary>
    /// Dividing by 255 lets each channel land back on its exact byte; the checks compare with 0x20,
    /// 0x40 and 0x60 without tolerance.
    /// </summary>
    private static readonly ColorF Background = new(0x20 / 255f, 0x40 / 255f, 0x60 / 255f, 1);

    private const int WindowWidth = 1000, WindowHeight = 700;

    /// <summary>A camera fitted to the window, a coloured background, a picture and a Japanese label.</summary>
    private static GameScene FixtureScene(string name, IGameServices services)
    {
        var scene = new GameScene(name, services);
        var cam = scene.AddRoot(new SceneObject("Camera"));
        cam.AddComponent<Camera>().Viewport = AspectFit.Viewport(WindowWidth, WindowHeight, Design.Width, Design.Height);
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        // Added first, so the picture and label draw over it. It is given no Rect, and the check
        // at (2400, 1150) relies on it covering that point.
        canvas.AddChild(new SceneObject("Background")).AddComponent<ImageElement>().Color = Background;
        var picture = canvas.AddChild(new SceneObject("Picture") { Rect = new RectF(200, 200, 600, 400) });
        picture.AddComponent<ImageElement>().Sprite = "fixture/red_square.svg";
        var label = canvas.AddChild(new SceneObject("Label") { Rect = new RectF(1200, 400, 1300, 300) });
        var text = label.AddComponent<TextLabel>();
        text.Text = "六つの部屋からの脱出";
        text.fontSize = 120;
        text.Color = ColorF.White;
        // Its rectangle spans (200, 700) to (800, 1100), around the point (500, 900) checked
        // later, where green would show if an inactive object were drawn.
        var hidden = canvas.AddChild(new SceneObject("Hidden", active: false) { Rect = new RectF(200, 700, 600, 400) });
        hidden.AddComponent<ImageElement>().Color = new ColorF(0, 1, 0, 1);
        return scene;
    }

    [DisplayFact]
    public void The_window_draws_the_scene_inside_the_camera_viewport_with_bars_outside()
    {
        // SIXROOMS_TEST_SHOTS names a folder to keep the frame in, to look at it.
        var keep = Environment.GetEnvironmentVariable("SIXROOMS_TEST_SHOTS");
        // The process id keeps two runs at the same time from overwriting each other's frame.
        var shot = Path.Combine(keep ?? Path.GetTempPath(), $"sixrooms-window-{Environment.ProcessId}.png");
        var errors = new StringWriter();
        var options = new DesktopOptions { Frames = 4, ScreenshotPath = shot, Scene = "Fixture", Width = WindowWidth, Height = WindowHeight };
        var game = new DesktopGame { Title = "fixture", FontFile = Fixture.FontFile, BuildScene = FixtureScene };

        var code = DesktopApp.Run(game, options, Fixture.Content, errors: errors);

        Assert.True(code == 0, errors.ToString());
        using var image = SKBitmap.Decode(shot);
        Assert.Equal((1000, 700), (image.Width, image.Height));
        // 1000 x 700 letterboxes: the design is 372 pixels high with bars of 119 above and below.
        var mapping = Rendering.ScreenMapping.DesignFit(1000, 700);
        // Design point to pixel: the scale is 1000 / 2688, about 0.372, so (500, 400) maps to
        // (186.0, 119.0 + 148.8) and the casts cut that to pixel (186, 267).
        SKColor At(float dx, float dy)
        {
            var w = mapping.ToWindow(new RectF(dx, dy, 0, 0));
            return image.GetPixel((int)w.X, (int)w.Y);
        }

        // The picture covers rows 119 to 581, so rows 20 and 690 lie in the bars.
        Assert.Equal(SKColors.Black, image.GetPixel(500, 20));
        Assert.Equal(SKColors.Black, image.GetPixel(500, 690));
        Assert.Equal(new SKColor(0xd0, 0x20, 0x20), At(500, 400));
        Assert.Equal(new SKColor(0x20, 0x40, 0x60), At(2400, 1150));
        Assert.Equal(new SKColor(0x20, 0x40, 0x60), At(500, 900));   // the hidden picture draws nothing
        // Samples every fourth design unit of the label's area, 325 x 75 points. The background's
        // red is 0x20 and the ink is white, so red above 0x80 means a pixel about half covered or
        // more. A low count keeps the check free of exact glyph shapes.
        var labelInk = 0;
        for (var x = 1200; x < 2500; x += 4)
            for (var y = 400; y < 700; y += 4)
                if (At(x, y).Red > 0x80) labelInk++;
        Assert.True(labelInk > 50, $"only {labelInk} label pixels");
        // Reached only when the checks pass, so a failed run leaves its frame behind even in the
        // temporary folder.
        if (keep is null) File.Delete(shot);
    }
}
