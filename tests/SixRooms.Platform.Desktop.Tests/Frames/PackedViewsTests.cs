using Raylib_cs;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;
using SixRooms.Testing;
using Camera = SixRooms.Platform.Ui.Camera;

namespace SixRooms.Platform.Desktop.Tests.Frames;

/// <summary>
/// Textures are kept for what shows and what is one show away; a picture further away is let go as a texture
/// and comes back from its packed pixels, never rasterised twice.
/// </summary>
[Collection(WindowCollection.Name)]
public class PackedViewsTests
{
    private const string Red = "fixture/red_square.svg";
    private const string Blue = "fixture/blue_square.svg";
    private const int Width = 640, Height = 320;

    /// <summary>Red in a shown room; blue two shows away, in a hidden part of a hidden room.</summary>
    private static GameScene Rooms(string name, IGameServices services)
    {
        var scene = new GameScene(name, services);
        scene.AddRoot(new SceneObject("Camera")).AddComponent<Camera>().Viewport = AspectFit.Viewport(Width, Height, Design.Width, Design.Height);
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        canvas.AddChild(new SceneObject("Near")).AddChild(new SceneObject("RedView")).AddComponent<ImageElement>().Sprite = Red;
        canvas.AddChild(new SceneObject("Far", active: false)).AddChild(new SceneObject("Deep", active: false))
            .AddChild(new SceneObject("BlueView")).AddComponent<ImageElement>().Sprite = Blue;
        return scene;
    }

    private static void Show(RendererStage stage, bool near)
    {
        foreach (var path in new[] { "/Canvas/Near", "/Canvas/Near/RedView" }) stage.Scene.FindPath(path)!.SetActive(near);
        foreach (var path in new[] { "/Canvas/Far", "/Canvas/Far/Deep" }) stage.Scene.FindPath(path)!.SetActive(!near);
        Assert.Equal(FrameChange.Changed, stage.FrameUntilDrawn());
        stage.SettleAhead();
    }

    private static void UntilPacked(RendererStage stage, int pictures)
    {
        for (var i = 0; i < 2000 && stage.Renderer.PackedPictures < pictures; i++) Thread.Sleep(5);
        Assert.Equal(pictures, stage.Renderer.PackedPictures);
    }

    [DisplayFact]
    public void A_picture_far_from_the_view_is_let_go_as_a_texture_and_comes_back_unpacked_as_it_was_without_rasterising_again()
    {
        WindowThread.Run(() =>
        {
            var made = new List<string>();
            using var stage = new RendererStage(Width, Height, Rooms, "Rooms", Fixture.Content, Path.GetFileName(Fixture.Font),
                pictures: r => (path, w, h) =>
                {
                    lock (made) made.Add(path);
                    return r.RasterizePicture(path, w, h);
                });
            var centre = (X: Width / 2, Y: Height / 2);
            stage.FrameUntilDrawn();
            stage.SettleAhead();
            var red = stage.At(stage.Capture(), centre.X, centre.Y);
            Assert.Equal(new Color(0xd0, 0x20, 0x20, 255), red);
            Assert.Equal(1, stage.Renderer.PictureTextures);

            Show(stage, near: false);
            Assert.Equal(new Color(0, 0, 255, 255), stage.At(stage.Capture(), centre.X, centre.Y));
            // Red is now two shows away: only blue is a texture, both are packed.
            Assert.Equal(1, stage.Renderer.PictureTextures);
            UntilPacked(stage, 2);

            Show(stage, near: true);
            Assert.Equal(red, stage.At(stage.Capture(), centre.X, centre.Y));
            Assert.Equal([Red, Blue], made);
            Assert.Empty(stage.Warnings);
        });
    }
}
