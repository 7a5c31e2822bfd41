using SixRooms.Platform.Desktop.Input;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Desktop.Tests;

public class PointerRouterTests
{
    private sealed class Overlay(bool takes) : IScreenOverlay
    {
        public bool Visible { get; set; } = true;
        public List<(bool Pressed, bool Released)> Seen { get; } = new();

        public bool HandlePointer(float x, float y, bool pressed, bool released)
        {
            Seen.Add((pressed, released));
            return takes;
        }

        public void Draw(IOverlayCanvas canvas) { }
    }

    [Theory]
    [InlineData(true, true, false)]    // a shown overlay that takes the press keeps the whole tap from the scene
    [InlineData(true, false, true)]    // an overlay that lets it pass
    [InlineData(false, true, true)]    // a hidden overlay is not asked
    public void A_tap_goes_to_the_overlay_or_the_scene_never_half_to_each(bool visible, bool takes, bool sceneGetsTap)
    {
        var pointer = new MousePointer();
        var router = new PointerRouter(pointer);
        var overlay = new Overlay(takes) { Visible = visible };
        IScreenOverlay[] overlays = [overlay];

        router.Route(overlays, held: true, pressed: true, released: false, 10, 20);
        var scenePressed = pointer.PressedThisFrame;
        router.Route(overlays, held: true, pressed: false, released: false, 10, 20);
        var sceneHeld = pointer.PrimaryHeld;
        router.Route(overlays, held: false, pressed: false, released: true, 10, 20);

        Assert.Equal(sceneGetsTap, scenePressed);
        Assert.Equal(sceneGetsTap, sceneHeld);
        Assert.Equal(sceneGetsTap, pointer.ReleasedThisFrame);
        Assert.Equal((10f, 20f), (pointer.X, pointer.Y));
        if (visible && takes) Assert.Equal([(true, false), (false, true)], overlay.Seen);
        if (!visible) Assert.Empty(overlay.Seen);
    }

    [Fact]
    public void A_tap_that_presses_and_releases_between_two_frames_is_still_a_whole_tap()
    {
        var pointer = new MousePointer();
        var router = new PointerRouter(pointer);

        // The window saw only the release: the press came and went within the same frame.
        router.Route([], held: false, pressed: false, released: true, 10, 20);

        Assert.True(pointer.PressedThisFrame);
        Assert.True(pointer.ReleasedThisFrame);
        Assert.True(pointer.PrimaryHeld);

        // A release that ends a press the window did report is not doubled.
        router.Route([], held: true, pressed: true, released: false, 10, 20);
        router.Route([], held: false, pressed: false, released: true, 10, 20);
        Assert.False(pointer.PressedThisFrame);
    }
}
