/*
 * Loads Fixture.yaml from the content folder next to the tests and checks the result first at rest
 * and then running. LoadFixture insists that the validator finds nothing before it hands over the
 * scene. One test reads the tree and the values set on the Tally component; the other takes the
 * scene live, taps a button through the fake pointer and moves the manual clock to let an
 * animation play. Time, input, sound and log all come from the one FakeServices object, so nothing
 * depends on real time or devices.
 */
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Tests.SceneFiles;

public class FixtureSceneTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so clock, pointer and recordings
    /// start fresh every time.
    /// </summary>
    private readonly FakeServices _services = new();

    private GameScene LoadFixture()
    {
        var loaded = SceneFixtures.Loader(SceneFixtures.Content).Load("Fixture.yaml", _services);
        Assert.Empty(SceneValidator.Check(loaded));
        return loaded.Scene;
    }

    [Fact]
    public void Included_files_take_their_place_in_the_tree_and_references_point_anywhere_in_it()
    {
        var scene = LoadFixture();

        Assert.Equal("Fixture", scene.Name);
        Assert.False(scene.IsLive);
        // The order is depth first, parents before children: Open follows its parent Door before
        // key and coin, the other children of Room. The root Canvas is not among its own
        // descendants.
        Assert.Equal(
            ["Background", "Room", "Door", "Open", "key", "coin", "Hud", "Counter", "Label", "TapButton"],
            scene.Roots.Single().Descendants().Select(o => o.Name));

        var counter = scene.FindPath("/Canvas/Hud/Counter")!;
        var tally = counter.GetComponent<Tally>()!;
        Assert.Same(scene.FindPath("/Canvas/Room/Door"), tally.door);
        Assert.Same(scene.FindPath("/Canvas/Hud/Label")!.GetComponent<TextLabel>(), tally.label);
        Assert.Equal(
            ["/Canvas/Room/Door", "/Canvas/Hud", "/Canvas/TapButton", "/Canvas/Room/key", "/Canvas/Room/coin"],
            tally.slots.Select(o => o.Path));
        Assert.Equal([3, 1, 4], tally.codes);
        Assert.Equal("tap.wav", tally.clip!.Path);
        Assert.Equal(new ColorF(1, 0, 0, 128 / 255f), tally.tint);
        Assert.Equal(new RectF(1, 2, 3, 4), tally.area);
        Assert.Equal(new Vec3(7, 8, 0), tally.offset);
        Assert.Equal(TextAlign.Right, tally.align);
        Assert.Equal(0.25f, tally.ratio);
        Assert.Equal(new Vec3(5, 6, 0), counter.LocalPosition);
        Assert.Equal(new Vec3(2, 3, 1), counter.LocalScale);
        Assert.False(scene.FindPath("/Canvas/Room/Door/Open")!.ActiveSelf);
        // An included object's origin is its place in the included file, not the line of the
        // include.
        Assert.Equal("parts/room.yaml:2:1", scene.FindPath("/Canvas/Room")!.Origin);
    }

    [Fact]
    public void A_tap_on_the_button_runs_its_bindings_and_the_animation_it_shows_fires_its_events()
    {
        var scene = LoadFixture();
        var tally = scene.FindPath("/Canvas/Hud/Counter")!.GetComponent<Tally>()!;
        var open = scene.FindPath("/Canvas/Room/Door/Open")!;
        // The scene must be live before the tap, and it gets its time from the same clock that the
        // later frames read.
        scene.GoLive(_services.Clock.Now);

        TapAt(scene, 150, 150);

        Assert.Equal(2, tally.count);
        Assert.Equal("7", tally.last);
        Assert.Equal("7", tally.label!.Text);
        Assert.Equal(["tap.wav"], _services.RecordingAudio.Played.Select(p => p.Clip));
        Assert.True(open.ActiveInTree);
        Assert.False(scene.FindPath("/Canvas/TapButton")!.ActiveSelf);

        // TapAt leaves the clock alone, so exactly 0.6 seconds separate the tap from the next
        // frame.
        _services.ManualClock.Advance(0.6);
        scene.Frame(_services.Clock.Now);

        Assert.Equal("opened", tally.last);
        Assert.False(scene.FindPath("/Canvas/Room/coin")!.ActiveSelf);
        // Compared to three decimals, because the alpha is a computed float.
        Assert.Equal(0.6f, open.GetComponent<ImageElement>()!.Color.A, 3);
        Assert.Empty(_services.RecordingLog.Errors);
    }

    /// <summary>
    /// Plays a tap as two frames at one clock time, press and then release. The fake's flags are
    /// set and cleared by hand here; without the last reset, the next frame a test runs would see a
    /// second release.
    /// </summary>
    private void TapAt(GameScene scene, float x, float y)
    {
        var pointer = _services.FakePointer;
        (pointer.X, pointer.Y) = (x, y);
        pointer.PressedThisFrame = pointer.PrimaryHeld = true;
        scene.Frame(_services.Clock.Now);
        pointer.PressedThisFrame = pointer.PrimaryHeld = false;
        pointer.ReleasedThisFrame = true;
        scene.Frame(_services.Clock.Now);
        pointer.ReleasedThisFrame = false;
    }
}
