using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Game;
using SixRooms.Game.Save;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Store;
using SixRooms.Testing;

namespace SixRooms.Desktop.Tests.Frames;

/// <summary>A frame where nothing happens makes no garbage, so the collector never interrupts a steady scene.</summary>
public class SteadyFrameGarbageTests
{
    [DisplayTheory]
    [InlineData(GameScenes.Title)]
    [InlineData(GameScenes.Game)]
    public void A_steady_frame_of_a_shipped_scene_allocates_nothing_whether_it_is_drawn_or_not(string scene)
    {
        WindowThread.Run(() => Measure(scene));
    }

    private static void Measure(string scene)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        using var stage = new RendererStage(1344, 621, GameScenes.Build, scene, ContentPaths.Find(), SixRoomsGame.FontFile, store);
        stage.FrameUntilDrawn();
        stage.SettleAhead();
        // Warm: every path of a frame has run once, so the measure sees only what each frame makes.
        var unexpected = 0;
        for (var i = 0; i < 30; i++) unexpected += Steady(stage);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) unexpected += Steady(stage);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, unexpected);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Logic with the frame recorded and found unchanged, then the same frame drawn anyway, as after the window
    /// was covered. Returns how many of the two went otherwise than expected.
    /// </summary>
    private static int Steady(RendererStage stage)
    {
        var unexpected = stage.Frame() == FrameChange.None ? 0 : 1;
        stage.Renderer.Invalidate();
        if (stage.Renderer.Prepare(stage.Scene, [], stage.Width, stage.Height) != FrameChange.Changed) unexpected++;
        stage.Present();
        return unexpected;
    }
}
