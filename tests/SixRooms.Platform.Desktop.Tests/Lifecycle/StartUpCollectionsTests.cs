/*
 * Checks that the garbage collector's no-GC region is not left in force once start-up is over. One
 * test runs the app in a window and samples the latency mode after each frame; the others use
 * StartUpCollections directly, once past its budget and once nested. The latency mode belongs to
 * the whole process, so a test running alongside could disturb these results.
 */
using System.Runtime;
using SixRooms.Platform.Desktop.Lifecycle;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;
using SixRooms.Testing;

namespace SixRooms.Platform.Desktop.Tests.Lifecycle;

[Collection(WindowCollection.Name)]
public class StartUpCollectionsTests
{
    [DisplayFact]
    public void The_collector_works_as_usual_from_the_first_frame_on_and_after_the_run()
    {
        var modes = new List<GCLatencyMode>();
        var options = new DesktopOptions { Frames = 3, Scene = "Fixture", Width = 400, Height = 300 };
        var game = new DesktopGame
        {
            Title = "fixture",
            FontFile = Fixture.FontFile,
            BuildScene = (name, services) =>
            {
                var scene = new GameScene(name, services);
                scene.AddRoot(new SceneObject("Canvas")).AddComponent<ImageElement>().Sprite = "fixture/red_square.svg";
                return scene;
            },
        };
        var errors = new StringWriter();

        var code = DesktopApp.Run(game, options, Fixture.Content, errors: errors, afterFrame: _ =>
        {
            modes.Add(GCSettings.LatencyMode);
            return true;
        });

        Assert.True(code == 0, errors.ToString());
        // Without this check, a run that never reached the callback would pass the next one on an
        // empty list.
        Assert.NotEmpty(modes);
        Assert.DoesNotContain(GCLatencyMode.NoGCRegion, modes);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    [Fact]
    public void A_start_up_that_makes_more_than_its_budget_ends_without_a_fault()
    {
        // Holding the arrays keeps all 96 MiB reachable, so a collection cannot win the space
        // back.
        var kept = new List<byte[]>();
        using (var startUp = new StartUpCollections(64, 64))
        {
            // Far past the budget for so small a window: the collector takes over on its own.
            for (var i = 0; i < 96; i++) kept.Add(new byte[1 << 20]);
            // The runtime leaves the region by itself once the budget is exceeded, so both End
            // calls, and the Dispose after them, find nothing left to end and must not throw.
            startUp.End();
            startUp.End();
        }
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        GC.KeepAlive(kept);
    }

    [Fact]
    public void A_start_up_inside_another_leaves_the_outer_one_to_end_it()
    {
        using var outer = new StartUpCollections(64, 64);
        // The runtime allows one no-GC region at a time, so the inner object has to cope with one
        // already running. The outer End, and its Dispose at the end of the test, must still work
        // afterwards.
        using (var inner = new StartUpCollections(64, 64)) inner.End();
        outer.End();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
