/*
 * Checks a component that fits a camera's viewport to a fixed design aspect, and another that
 * drives an image's alpha frame by frame. CameraScene prepares the camera and a fake screen but
 * runs no frame, so the caller steps the scene before reading the fit. Screen sizes are changed on
 * the fake services between frames, which is how a resize is played.
 */
using SixRooms.Game.Presentation;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Presentation;

public class ScreenFitTests
{
    private static (GameScene Scene, FakeServices Services, Camera Camera) CameraScene(int screenWidth, int screenHeight)
    {
        var services = new FakeServices();
        services.FixedScreen.Width = screenWidth;
        services.FixedScreen.Height = screenHeight;
        var scene = new GameScene("fit", services);
        var camObject = scene.AddRoot(new SceneObject("Main Camera"));
        var camera = camObject.AddComponent<Camera>();
        // A value unlike the expected 6.21, so the later check proves that the component sets the
        // size itself.
        camera.OrthographicSize = 1;
        camObject.AddComponent<StableAspect>();
        scene.GoLive(0);
        return (scene, services, camera);
    }

    /// <summary>
    /// The design is 2688 by 1242, an aspect of about 2.1643. A 1920 by 1080 screen has 1.7778, so
    /// the height is 1.7778 / 2.1643 = 0.82143 and y is half the rest, 0.08929. When the screen is
    /// the wider one the division is turned round: 3000 by 1000 gives a width of 2.1643 / 3 =
    /// 0.72142.
    /// </summary>
    [Theory]
    // screen W, H -> viewport x, y, width, height (normalised, origin bottom left)
    [InlineData(1920, 1080, 0f, 0.08929f, 1f, 0.82143f)]     // wider design than screen: letterbox
    [InlineData(2400, 1080, 0.01304f, 0f, 0.97391f, 1f)]     // screen wider than design: pillarbox
    [InlineData(2688, 1242, 0f, 0f, 1f, 1f)]                 // exactly the design: whole screen
    [InlineData(1344, 621, 0f, 0f, 1f, 1f)]                  // half the design: whole screen
    [InlineData(1080, 1920, 0f, 0.37005f, 1f, 0.25990f)]     // portrait: full width, under half the height
    [InlineData(3000, 1000, 0.13929f, 0f, 0.72142f, 1f)] 
    public void The_camera_gets_a_centred_viewport_at_the_design_aspect(int w, int h, float x, float y, float vw, float vh)
    {
        var (scene, _, camera) = CameraScene(w, h);
        scene.Frame(0.016);

        var v = camera.Viewport;
        Assert.Equal(x, v.X, 0.0001f);
        Assert.Equal(y, v.Y, 0.0001f);
        Assert.Equal(vw, v.Width, 0.0001f);
        Assert.Equal(vh, v.Height, 0.0001f);
        Assert.Equal(6.21f, camera.OrthographicSize, 0.0001f);
    }

    [Fact]
    public void A_resize_refits_on_the_next_frame_and_a_zero_sized_screen_keeps_the_last_fit()
    {
        var (scene, services, camera) = CameraScene(1920, 1080);
        scene.Frame(0.016);
        // Only the width changes, which makes the screen 2400 by 1080 and turns the letterbox into
        // a pillarbox.
        services.FixedScreen.Width = 2400;
        scene.Frame(0.032);
        Assert.Equal(0.97391f, camera.Viewport.Width, 0.0001f);

        // An aspect taken from 0 / 0 would be NaN and spoil the viewport, so the earlier fit has
        // to stay.
        services.FixedScreen.Width = 0;
        services.FixedScreen.Height = 0;
        scene.Frame(0.048);
        Assert.Equal(0.97391f, camera.Viewport.Width, 0.0001f);
        Assert.False(float.IsNaN(camera.Viewport.X));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.8f, 0.2f, 0.1f, 1f)]
    [InlineData(0f, 0f, 0f, 0.5f)]
    public void A_fading_image_is_transparent_from_its_first_frame_and_keeps_its_colour(float r, float g, float b, float a)
    {
        var scene = new GameScene("fade", new FakeServices());
        var o = scene.AddRoot(new SceneObject("fade"));
        var image = o.AddComponent<ImageElement>();
        image.Color = new ColorF(r, g, b, a);
        var fade = o.AddComponent<FadeInOut>();
        scene.GoLive(0);

        // The first frame puts alpha at 0 whatever it was before, 0.5 in the last case, and leaves
        // the colour channels alone.
        scene.Frame(0.016);
        Assert.Equal(new ColorF(r, g, b, 0f), image.Color);

        scene.Frame(0.032);
        scene.Frame(0.048);
        // Alpha isn't held at zero: two more frames take it below, with alfa at -0.03.
        Assert.True(image.Color.A < 0);
        Assert.Equal((r, g, b), (image.Color.R, image.Color.G, image.Color.B));
        Assert.Equal(-0.03f, fade.alfa, 0.0001f);
    }
}
