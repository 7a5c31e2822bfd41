/*
 * Sends one press and one release through PointerRouter with a single overlay and checks that both
 * halves of the tap go the same way. Down and Up return true when the scene is to get the event
 * and false when an overlay took it. The nested Overlay gives a fixed answer and logs its calls,
 * so the test sees the routing result as well as what the overlay was told.
 */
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
            // Logged before answering, so a press the overlay lets pass is recorded too.
            Seen.Add((pressed, released));
            return takes;
        }

        public bool Takes(float x, float y) => takes;
        public IReadOnlyList<RectF> Controls => [];
        public bool Cancel() => false;
        public void Draw(IOverlayCanvas canvas) { }
    }

    [Theory]
    [InlineData(true, true, false)]    // a shown overlay that takes the press keeps the whole tap from the scene
    [InlineData(true, false, true)]    // an overlay that lets it pass
    [InlineData(false, true, true)]    // a hidden overlay is not asked
    public void A_tap_goes_to_the_overlay_or_the_scene_never_half_to_each(bool visible, bool takes, bool sceneGetsTap)
    {
        var router = new PointerRouter();
        var overlay = new Overlay(takes) { Visible = visible };
        IScreenOverlay[] overlays = [overlay];

        var scenePress = router.Down(overlays, 10, 20);
        var sceneRelease = router.Up(overlays, 10, 20);

        Assert.Equal(sceneGetsTap, scenePress);
        Assert.Equal(sceneGetsTap, sceneRelease);
        // The list compares in order: the press first, then the release, each exactly once.
        if (visible && takes) Assert.Equal([(true, false), (false, true)], overlay.Seen);
        if (!visible) Assert.Empty(overlay.Seen);
    }
}
